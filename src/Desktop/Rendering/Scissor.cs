using Raylib_cs;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The scissor while a frame draws only inside an area: each clip asked for is cut to that area, and without
/// a clip the area itself holds. Changing it draws what is batched first.
/// </summary>
public sealed class Scissor(PixelArea? within)
{
    PixelArea? current;

    public void Set(PixelArea? clip)
    {
        var wanted = clip is { } c ? within is { } w ? c.Intersect(w) : c : within;
        if (wanted == current)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        current = wanted;
        if (wanted is { } area)
        {
            var gl = area.BottomUp(Raylib.GetRenderHeight());
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(gl.X, gl.Y, gl.Width, gl.Height);
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }
}
