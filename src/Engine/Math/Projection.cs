using System.Numerics;

namespace Overtime.Engine;

/// <summary>The 16:9 reference canvas that the 3D view and the UI are laid out in; the window scales it.</summary>
public static class ReferenceCanvas
{
    public const float Width = 1280f;
    public const float Height = 720f;
    public const float Aspect = Width / Height;
    public static readonly Vector2 Size = new(Width, Height);
}

/// <summary>A ray in scene coordinates, from an origin along a direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float t) => Origin + Direction * t;
}

/// <summary>Camera math in scene coordinates and canvas pixels (origin top left, y down).</summary>
public static class Projection
{
    public static Vector2? WorldToCanvas(SceneNode cameraNode, Vector3 point) =>
        WorldToCanvasWithDepth(cameraNode, point) is { } p ? new Vector2(p.X, p.Y) : null;

    /// <summary>Canvas position and distance along the view axis; null behind the camera.</summary>
    public static Vector3? WorldToCanvasWithDepth(SceneNode cameraNode, Vector3 point)
    {
        var cam = cameraNode.Get<Camera>() ?? throw new InvalidOperationException($"{cameraNode.Name} has no camera.");
        var local = Vector3.Transform(point - cameraNode.Position, Quaternion.Inverse(cameraNode.Rotation));
        if (local.Z <= cam.Near)
        {
            return null;
        }
        float tanHalf = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        float nx = local.X / (local.Z * tanHalf * ReferenceCanvas.Aspect);
        float ny = local.Y / (local.Z * tanHalf);
        return new Vector3((nx + 1f) * 0.5f * ReferenceCanvas.Width, (1f - ny) * 0.5f * ReferenceCanvas.Height, local.Z);
    }

    public static Ray CanvasRay(SceneNode cameraNode, Vector2 canvasPoint)
    {
        var cam = cameraNode.Get<Camera>() ?? throw new InvalidOperationException($"{cameraNode.Name} has no camera.");
        float tanHalf = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        float nx = canvasPoint.X / ReferenceCanvas.Width * 2f - 1f;
        float ny = 1f - canvasPoint.Y / ReferenceCanvas.Height * 2f;
        var local = new Vector3(nx * tanHalf * ReferenceCanvas.Aspect, ny * tanHalf, 1f);
        var dir = Vector3.Normalize(Vector3.Transform(local, cameraNode.Rotation));
        return new Ray(cameraNode.Position, dir);
    }

    public static bool IsOnCanvas(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < ReferenceCanvas.Width && p.Y < ReferenceCanvas.Height;
}
