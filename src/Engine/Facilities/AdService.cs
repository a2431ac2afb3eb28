namespace Overtime.Engine;

/// <summary>The advertising network the game talks to.</summary>
public abstract class AdService
{
}

/// <summary>No network at all: nothing ever loads.</summary>
public sealed class NoAdService : AdService
{
}
