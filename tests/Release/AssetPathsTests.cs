/*
 * Checks how AssetPaths.Find picks an assets folder from a list of starting folders, and what the
 * message says when there is none. Each test lays out empty directories under its own temporary
 * root with Make, and Dispose removes the whole tree afterwards.
 */
using Overtime.Engine;

namespace Overtime.Tests.Release;

/// <summary>Where the game looks for its assets: published folders, the macOS bundle and a clone of the repository.</summary>
public sealed class AssetPathsTests : IDisposable
{
    /// <summary>
    /// The prefix ends in a space, so every path tested contains one.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("assets paths ").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Make(string relative)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(path);
        return path;
    }

    [Theory]
    [InlineData("ゲーム 1/assets/fonts", "ゲーム 1", "ゲーム 1/assets")]
    [InlineData("Game.app/Contents/Resources/assets/pictures", "Game.app/Contents/MacOS", "Game.app/Contents/Resources/assets")]
    [InlineData("clone/assets/fonts", "clone/src/Desktop/bin/Debug/net10.0", "clone/assets")]
    public void Finds_the_assets_of_each_layout(string assets, string start, string expected)
    {
        Make(assets);

        // Only the starting folder is passed in. In the clone case the assets lie beside src, five
        // levels above net10.0, and must be reached by going upwards.
        Assert.Equal(Path.Combine(root, expected), AssetPaths.Find([Make(start)]));
    }

    [Fact]
    public void The_folder_beside_the_program_wins_over_one_above_and_over_the_working_folder()
    {
        Make("clone/assets/fonts");
        Make("clone/out/game/assets/fonts");
        Make("elsewhere/assets/pictures");

        // Three folders qualify: one directly in the first start, one two levels above it, and one
        // in the second start. The nearest to the first start wins.
        var found = AssetPaths.Find([Make("clone/out/game"), Make("elsewhere")]);

        Assert.Equal(Path.Combine(root, "clone/out/game/assets"), found);
    }

    [Fact]
    public void A_folder_without_fonts_or_pictures_is_not_taken_and_the_message_says_where_it_looked()
    {
        // An assets folder does exist here, but with sounds alone it does not count.
        Make("game/assets/sounds");
        string program = Make("game"), working = Make("作業 フォルダ");

        Assert.Null(AssetPaths.Find([program, working]));
        var message = AssetPaths.MissingMessage([program, working]);
        Assert.Contains(Path.Combine(program, "assets"), message);
        Assert.Contains(Path.Combine(working, "assets"), message);
        Assert.DoesNotContain('\n', message);
    }
}
