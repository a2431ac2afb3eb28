/*
 * Runs the game as a separate process with faulty arguments and checks exit code 2, an empty
 * standard output and a single line on standard error that begins with the program's name and the
 * expected reason.
 */
using Overtime.Tests.CrashSafety;

namespace Overtime.Tests.BadInput;

/// <summary>The real program given a bad command line: exit code 2 and one clear line, never a stack trace.</summary>
public sealed class CommandLineProcessTests
{
    /// <summary>
    /// An option that follows --data-dir must not be swallowed as its value, while an empty name is
    /// a value that was given and gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData("--nope", "unknown argument '--nope'")]
    [InlineData("--size 1x1", "--size wants WIDTHxHEIGHT from 320x180 to 16384x16384, not '1x1'")]
    [InlineData("--size", "--size needs a value")]
    [InlineData("--ads maybe", "--ads wants on or off")]
    [InlineData("--scene NoSuchScene", "no scene named 'NoSuchScene'")]
    [InlineData("--headless", "--headless needs --script FILE")]
    [InlineData("--headless --script /no/such/script.txt", "script file not found")]
    [InlineData("--data-dir --headless", "--data-dir needs a value")]
    [InlineData("--headless --script /", "the script / is a folder, not a file")]
    [InlineData("--headless --script /dev/zero", "the script /dev/zero is a device, not a file")]
    [InlineData("--data-dir \"\"", "--data-dir needs a folder, not an empty name")]
    [InlineData("--data-dir /proc/nope", "--data-dir /proc/nope cannot be used: no folder can be made there")]
    [InlineData("--data-dir /dev/null", "--data-dir /dev/null cannot be used: it is not a folder")]
    public void A_bad_argument_exits_with_2_and_one_line(string args, string expected)
    {
        // No shell parses the row, so it is split on spaces and a pair of quotes is turned into an
        // empty argument by hand. An argument in a row therefore cannot contain a space.
        var run = GameProcess.Run([.. args.Split(' ').Select(a => a == "\"\"" ? "" : a)]);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Stdout);
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"OvertimeEscape: {expected}", line);
    }
}
