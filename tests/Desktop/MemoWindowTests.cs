using System.Text.Json.Nodes;
using Overtime.Engine;

namespace Overtime.Tests.Desktop;

/// <summary>
/// Memos taken in the real window keep the 3D view as it is and nothing drawn over it: not the banner, the HUD, a
/// message or the focus ring; the colour aid's marks, which are part of the room, as they were when it was taken.
/// </summary>
public sealed class MemoWindowTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("memo-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [VirtualDisplayFact]
    public void A_memo_holds_the_view_alone_whatever_is_drawn_over_it()
    {
        VirtualDisplay.Play("memos.txt", folder, "--ads", "on");
        var memos = Path.Combine(folder, "data", MemoAlbum.FolderName);
        var index = JsonNode.Parse(File.ReadAllText(Path.Combine(memos, MemoAlbum.IndexName)))!["memos"]!.AsArray();
        var shots = index.Select(m => Shot.Load(Path.Combine(memos, $"memo-{(string)m!["id"]!}.png"))).ToList();
        Assert.Equal(4, shots.Count);
        var (bare, message, ring, aidOff) = (shots[0], shots[1], shots[2], shots[3]);
        var screen = Shot.Load(Path.Combine(folder, "desk-with-ring.png"));

        Assert.Equal((960, 540), (bare.Width, bare.Height));
        Assert.Equal(0, bare.PixelsApart(message, 8));
        Assert.Equal(0, bare.PixelsApart(ring, 8));
        // The pen stands' labels are gone with the aid: a small part of the picture, but a part.
        Assert.InRange(bare.PixelsApart(aidOff, 24), 200, 960 * 540 / 10);

        // Below the ring the window shows the memo's room; over the bands it draws the banner and the HUD, which the memo lacks.
        Assert.True(Apart(ring, screen, 0.42f, 0.82f) < 0.02f, "the memo is not the view on screen");
        Assert.True(Apart(ring, screen, 0f, 0.07f) > 0.5f, "the banner is in the memo");
        // The HUD's panels are dark and see-through: over the shaded floor they shift the room's colours less.
        Assert.True(Apart(ring, screen, 0.86f, 1f, step: 16f) > 0.3f, "the HUD's bottom band is in the memo");
    }

    [VirtualDisplayFact]
    public void A_memo_taken_as_the_game_ends_is_kept()
    {
        VirtualDisplay.Play("memo-at-the-end.txt", folder);
        var index = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "data", MemoAlbum.FolderName, MemoAlbum.IndexName)))!["memos"]!.AsArray();
        Assert.Single(index);
    }

    /// <summary>The share of places, on one grid over both pictures between two heights (of 1), whose colours differ plainly.</summary>
    static float Apart(Shot a, Shot b, float top, float bottom, float step = 40f)
    {
        const int Across = 160, Down = 24;
        int apart = 0;
        for (int j = 0; j < Down; j++)
        {
            for (int i = 0; i < Across; i++)
            {
                float u = (i + 0.5f) / Across, v = top + (bottom - top) * (j + 0.5f) / Down;
                var pa = a.At(new(u * a.Width, v * a.Height));
                var pb = b.At(new(u * b.Width, v * b.Height));
                if (System.Numerics.Vector3.Distance(pa, pb) > step)
                {
                    apart++;
                }
            }
        }
        return apart / (float)(Across * Down);
    }
}
