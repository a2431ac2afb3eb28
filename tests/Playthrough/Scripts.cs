/*
 * Finds the scripts by climbing from the test binaries to the folder that holds the solution file,
 * so the tests don't depend on the working directory.
 */
namespace Overtime.Tests.Playthrough;

/// <summary>The repository's tests/scripts folder, found above the test binaries.</summary>
static class Scripts
{
    /// <summary>
    /// Searched once, on first use of the class, then shared.
    /// </summary>
    public static string Folder { get; } = Find();

    public static string Path(string file) => System.IO.Path.Combine(Folder, file);

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "OvertimeEscape.slnx")))
            {
                return System.IO.Path.Combine(dir.FullName, "tests", "scripts");
            }
        }
        throw new DirectoryNotFoundException("tests/scripts is not above the test binaries.");
    }
}
