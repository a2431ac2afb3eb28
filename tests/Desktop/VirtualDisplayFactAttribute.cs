namespace Overtime.Tests.Desktop;

/// <summary>
/// A fact that plays the game in a real window on Xvfb: skipped, with the reason, off Linux or where Xvfb is not
/// installed, so the test command works on a fresh machine. CI installs Xvfb first and runs it always.
/// </summary>
sealed class VirtualDisplayFactAttribute : FactAttribute
{
    public VirtualDisplayFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "plays the game on Xvfb, which only Linux has here";
        }
        else if (Environment.GetEnvironmentVariable("CI") is null && !OnPath("Xvfb"))
        {
            Skip = "plays the game on Xvfb: install the xvfb package (as .ci/run does) to run it";
        }
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));
}
