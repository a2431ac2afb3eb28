using System.Numerics;
using Overtime.Desktop.Rendering;
using Overtime.Engine;
using Color = Overtime.Engine.Color;
using Material = Overtime.Engine.Material;

namespace Overtime.Tests.Desktop;

/// <summary>The patch a live thing casts on the static surface it stands on.</summary>
public class ContactShadeTests
{
    static readonly Material Wood = new(new Color(120, 80, 50));

    /// <summary>A table top from y 0.70 to 0.74 over x and z in -1..1, as the merge's solid.</summary>
    static readonly Occluder[] Table = [Occluder.Of(new MeshShape(ShapeKind.Box, new Vector3(2, 0.04f, 2), Wood), Matrix4x4.CreateTranslation(0, 0.72f, 0))!.Value];

    [Theory]
    [InlineData(0f, 0f, 0f, 0.55f, 0.2f)]
    [InlineData(0f, 0.015f, 0f, 0.275f, 0.2f)]
    [InlineData(0f, 0.1f, 0f, 0f, 0f)]
    [InlineData(1.5f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 90f, 0.55f, 0.1f)]
    public void AThingOnTheTableCastsAPatchFadingWithItsGapAndNoneBesideIt(float x, float gap, float rollDegrees, float alpha, float longest)
    {
        var box = new MeshShape(ShapeKind.Box, new Vector3(0.2f, 0.1f, 0.1f), Wood);
        // Rolled a quarter turn, it stands on its 0.1 by 0.1 end: 0.2 high.
        float half = rollDegrees == 0 ? 0.05f : 0.1f;
        var world = Matrix4x4.CreateRotationZ(rollDegrees * MathF.PI / 180) * Matrix4x4.CreateTranslation(x, 0.74f + gap + half, 0);
        var patches = new ContactShade().Under(new Scene("Test"), [(box, world)], Table);
        if (alpha == 0)
        {
            Assert.Empty(patches);
            return;
        }
        var (transform, a) = Assert.Single(patches);
        Assert.Equal(alpha, a, 3);
        Assert.Equal(0.742f, transform.Translation.Y, 3);
        // The patch is a little wider than the thing's footprint on the ground, and flat.
        var sides = new[] { new Vector3(transform.M11, transform.M12, transform.M13), new Vector3(transform.M31, transform.M32, transform.M33) };
        Assert.InRange(sides.Max(s => s.Length()), longest * 1.2f, longest * 2f);
        Assert.InRange(sides.Min(s => s.Length()), 0.12f, 0.2f);
        Assert.All(sides, s => Assert.Equal(0f, s.Y));
    }

    [Fact]
    public void TheSurfaceIsTheOneUnderTheThingWhereItWasFirstSeen()
    {
        var shade = new ContactShade();
        var scene = new Scene("Test");
        var box = new MeshShape(ShapeKind.Box, new Vector3(0.1f), Wood);
        Assert.Single(shade.Under(scene, [(box, Matrix4x4.CreateTranslation(0, 0.79f, 0))], Table));
        // Carried away and set down on the floor, it no longer stands on the table it was built on.
        Assert.Empty(shade.Under(scene, [(box, Matrix4x4.CreateTranslation(0, 0.05f, 0))], Table));
    }
}
