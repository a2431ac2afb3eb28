using System.Numerics;
using Overtime.Desktop.Window;
using Overtime.Engine;

namespace Overtime.Desktop.Rendering;

/// <summary>One view made ready for the passes: what it holds, seen from where its camera stands, what hides what, and where its labels go.</summary>
sealed class PreparedView(StaticBatch batch)
{
    public ViewContents Contents { get; } = new(batch);
    public WallOcclusion Occlusion { get; } = new();

    /// <summary>Each label's box and transform, and its texture once it is in sight (a label never seen is never drawn).</summary>
    public List<(Vector3 Min, Vector3 Max, Matrix4x4 Transform, TextTexture? Texture)> Labels { get; } = [];

    public Scene? Scene { get; set; }
    public Letterbox Box { get; set; }
    public Matrix4x4 View { get; set; }
    public Matrix4x4 Projection { get; set; }
    public Frustum Frustum { get; set; }
    public Vector3 Eye { get; set; }
}
