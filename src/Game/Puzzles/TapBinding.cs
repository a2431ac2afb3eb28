using Overtime.Engine;

namespace Overtime.Game.Puzzles;

/// <summary>Binds a tap on this object to an operation of another behaviour, set in the scene data.</summary>
public sealed class TapBinding(Action operation, Func<bool> answers) : Behaviour
{
    public override void OnTap() => operation();

    public override bool WouldAnswerTap => answers();
}
