using System.Numerics;
using Overtime.Desktop.Window;
using Overtime.Engine;
using Raylib_cs;
using Camera = Overtime.Engine.Camera;

namespace Overtime.Desktop.Rendering;

/// <summary>
/// The 3D pass inside the canvas: viewport, the main camera's view and its vertical field of view at the
/// canvas's 16:9; disposing it puts raylib's 2D screen state back.
/// </summary>
public readonly struct View3D : IDisposable
{
    readonly Matrix4x4 savedProjection, savedModelView;

    public View3D(Letterbox box, SceneNode cameraNode, Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        savedProjection = Rlgl.GetMatrixProjection();
        savedModelView = Rlgl.GetMatrixModelview();
        var area = box.Area;
        int framebufferHeight = Raylib.GetRenderHeight();
        Rlgl.Viewport((int)MathF.Round(area.X), (int)MathF.Round(framebufferHeight - area.Bottom), (int)MathF.Round(area.Width), (int)MathF.Round(area.Height));
        Rlgl.SetMatrixProjection(Boundary.ForRaylib(Projection(camera)));
        Rlgl.SetMatrixModelView(Boundary.ForRaylib(View(cameraNode)));
        Rlgl.EnableDepthTest();
    }

    public static Matrix4x4 View(SceneNode cameraNode)
    {
        var pose = Matrix4x4.CreateFromQuaternion(cameraNode.Rotation) * Matrix4x4.CreateTranslation(cameraNode.Position);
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
