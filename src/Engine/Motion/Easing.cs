namespace Overtime.Engine;

/// <summary>Curves from 0 to 1 for the progress of a motion.</summary>
public static class Easing
{
    /// <summary>Starts and ends gently: a hinged or sliding thing with weight.</summary>
    public static float InOut(float t) => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;

    /// <summary>Starts slowly and speeds up: something that falls.</summary>
    public static float In(float t) => t * t * t;

    /// <summary>Starts fast and settles: something that pops out or drops into place.</summary>
    public static float Out(float t) => 1f - MathF.Pow(1f - t, 3f);

    /// <summary>Holds still for the first part of the time, then runs a curve over the rest: a thing that waits for another to move out of its way.</summary>
    /// <param name="start">The part of the time waited, from 0 to below 1.</param>
    public static Func<float, float> After(float start, Func<float, float> curve) =>
        t => t <= start ? 0f : curve((t - start) / (1f - start));
}
