using System.Collections;

namespace Overtime.Engine;

/// <summary>Fades the screen out, loads a scene and fades back in; input is ignored meanwhile.</summary>
public sealed class ScreenFader(GameHost host)
{
    public bool IsFading { get; private set; }

    /// <summary>0 shows the scene, 1 a black screen.</summary>
    public float Alpha
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                host.Changes.Mark(VisualLayer.Ui);
            }
        }
    }

    /// <summary>Starts the fade and returns at once; a second request while fading is ignored.</summary>
    public void FadeToScene(string sceneName, float interval)
    {
        if (IsFading)
        {
            host.Log.Debug($"Fade to {sceneName} ignored: a fade is running.");
            return;
        }
        IsFading = true;
        host.Routines.Start(Fade(sceneName, interval));
    }

    IEnumerator Fade(string sceneName, float interval)
    {
        float half = MathF.Max(interval / 2f, 0.0001f);
        for (float t = 0; t < half; t += host.Time.DeltaTime)
        {
            Alpha = t / half;
            yield return null;
        }
        Alpha = 1f;
        host.LoadScene(sceneName);
        yield return null;
        for (float t = 0; t < half; t += host.Time.DeltaTime)
        {
            Alpha = 1f - t / half;
            yield return null;
        }
        Alpha = 0f;
        IsFading = false;
    }
}
