namespace Overtime.Engine;

/// <summary>The two layers of the picture: the 3D view, and the UI drawn over it.</summary>
public enum VisualLayer
{
    Scene,
    Ui,
}

/// <summary>How many times each layer has changed; the window keeps the version it last drew.</summary>
public readonly record struct VisualVersion(long Scene, long Ui);

/// <summary>
/// Counts every change to what can be seen. The setters of drawn data (node pose and active flag, shapes,
/// labels, lights, cameras, UI rects, images, texts, scrolling, the fader) mark their layer, so a frame in
/// which nothing was set draws nothing new.
/// </summary>
public sealed class VisualChanges
{
    long scene, ui;

    public VisualVersion Current => new(scene, ui);

    public void Mark(VisualLayer layer)
    {
        if (layer == VisualLayer.Scene)
        {
            scene++;
        }
        else
        {
            ui++;
        }
    }

    public void MarkAll()
    {
        scene++;
        ui++;
    }
}
