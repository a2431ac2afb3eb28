using System.Numerics;
using Overtime.Desktop.Window;
using Overtime.Engine;
using Raylib_cs;
using Camera = Overtime.Engine.Camera;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The 3D pass inside the canvas: viewport, a camera's view and projection (its vertical field of view at the
/// canvas's 16:9); disposing it puts raylib's 2D screen state back.
/// </summary>
public readonly struct View3D : IDisposable
{
    readonly Matrix4x4 savedProjection, savedModelView;

    public View3D(Letterbox box, Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
        var viewport = Viewport(box);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.SetMatrixProjection(Boundary.ForRaylib(projection));
        Rlgl.SetMatrixModelView(Boundary.ForRaylib(view));
        Rlgl.EnableDepthTest();
    }

    /// <summary>The letterboxed view's pixels, counted from the bottom row as OpenGL counts them.</summary>
    public static PixelArea Viewport(Letterbox box)
    {
        var area = box.Area;
        return new PixelArea((int)MathF.Round(area.X), (int)MathF.Round(Raylib.GetRenderHeight() - area.Bottom), (int)MathF.Round(area.Width), (int)MathF.Round(area.Height));
    }

    public static Matrix4x4 View(SceneNode cameraNode) => View(cameraNode.Position, cameraNode.Rotation);

    /// <summary>The view from a camera standing at a position with a rotation, in the scene's coordinates.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(Boundary.Transform(pose), out var view);
        return view;
    }

    /// <summary>An OpenGL perspective (depth -1..1) for row vectors.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        float f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float n = camera.Near, far = camera.Far;
        return new Matrix4x4(
            f / ReferenceCanvas.Aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + n) / (n - far), -1,
            0, 0, 2 * far * n / (n - far), 0);
    }

    /// <summary>How far from the eye the near plane reaches, out at the view's corners.</summary>
    public static float NearReach(Camera camera)
    {
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f), tanX = tanY * ReferenceCanvas.Aspect;
        return camera.Near * MathF.Sqrt(1 + tanX * tanX + tanY * tanY);
    }

    public void Dispose()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }
}
