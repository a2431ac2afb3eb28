/*
 * Checks which names ScreenshotFolder.Claim accepts and which it refuses with a ScriptFailure.
 * Each test works in its own temporary root, with the screenshot folder one level below it, so
 * that even ../escape.png would land inside what Dispose deletes. The folder itself is not created
 * up front; tests that need files in it create it first.
 */
using Overtime.Engine.Automation;

namespace Overtime.Tests.Automation;

/// <summary>A script's screenshots go only into their folder, as new files: nothing else is replaced or deleted.</summary>
public sealed class ScreenshotFolderTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("shots-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Shots => Path.Combine(root, "shots");

    [Theory]
    [InlineData("../escape.png")]
    [InlineData("/tmp/absolute.png")]
    [InlineData("sub/nested.png")]
    [InlineData("notes.txt")]
    [InlineData(".png")]
    [InlineData("..")]
    public void A_name_that_is_not_a_plain_png_in_the_folder_is_refused(string name)
    {
        var failure = Assert.Throws<ScriptFailure>(() => new ScreenshotFolder(Shots).Claim(name));
        Assert.Equal($"a screenshot is a file name ending in .png, written in {Shots}; not '{name}'", failure.Message);
    }

    [Fact]
    public void A_new_name_is_written_and_may_be_written_again_by_the_same_run()
    {
        var shots = new ScreenshotFolder(Shots);
        // Claiming works before the folder exists and only returns the path; the test creates the
        // folder and the file itself.
        var path = shots.Claim("title.png");
        Assert.Equal(Path.Combine(Shots, "title.png"), path);
        Directory.CreateDirectory(Shots);
        File.WriteAllText(path, "the run's own picture");
        // The file exists by now, yet the same instance accepts the name again because it has
        // already claimed it.
        Assert.Equal(path, shots.Claim("title.png"));
    }

    [Fact]
    public void A_file_or_link_already_there_is_left_alone()
    {
        Directory.CreateDirectory(Shots);
        File.WriteAllText(Path.Combine(Shots, "kept.png"), "not this run's");
        // The link's target does not exist, so it is the link itself that must count as already
        // there.
        File.CreateSymbolicLink(Path.Combine(Shots, "dangling.png"), Path.Combine(root, "nowhere"));
        var shots = new ScreenshotFolder(Shots);

        foreach (var name in new[] { "kept.png", "dangling.png" })
        {
            var failure = Assert.Throws<ScriptFailure>(() => shots.Claim(name));
            Assert.Equal($"{Path.Combine(Shots, name)} is already there; screenshots are only written as new files", failure.Message);
        }
        Assert.Equal("not this run's", File.ReadAllText(Path.Combine(Shots, "kept.png")));
    }
}
