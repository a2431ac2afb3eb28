using Overtime.Engine;
using Overtime.Game.Automation;
using Overtime.Game.Tables;
using Overtime.Tests.Playthrough;

namespace Overtime.Tests.BadInput;

/// <summary>Every saved key holding a value the game never writes: nothing reads as done, and the game plays to the escape.</summary>
public sealed class WrongValuesPlaythroughTests
{
    // One full game is seconds of play, so one store: flags of 2 (-1 and the rest are read the same way, see
    // BadKeysTests), face positions of 7 and a path for the held item.
    [Fact]
    public void The_solver_escapes_from_a_store_of_wrong_values()
    {
        const int WrongFlag = 2, WrongFacePosition = 7;
        const string HeldPath = "../../etc/passwd";
        var prefs = new MemoryPreferenceStore();
        foreach (var (key, kind) in SaveKeys.All)
        {
            switch (kind)
            {
                case SaveKind.Flag: prefs.SetInt(key, WrongFlag); break;
                case SaveKind.Number: prefs.SetInt(key, WrongFacePosition); break;
                default: prefs.SetString(key, HeldPath); break;
            }
        }
        var host = HeadlessGame.Create(new HostServices { Prefs = prefs, Log = new DebugLog(output: TextWriter.Null) });

        var outcome = Solver.Finish(host);

        Assert.True(outcome.Escaped, outcome.Failure);
        // The tutorial runs only while its flag is 1, so every step but the tutorial is played.
        Assert.Equal(Walkthrough.Steps.Select(s => s.Name).Where(n => n != "tutorial"), outcome.StepsPlayed);
    }
}
