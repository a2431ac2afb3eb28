namespace Overtime.Engine;

/// <summary>Puts a node, and everything under it, inside an <see cref="Enclosure"/>.</summary>
public sealed class Enclosed(Enclosure by) : Component
{
    public Enclosure By { get; } = by;
}
