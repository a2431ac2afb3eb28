using System.Numerics;
using Overtime.Desktop.Rendering;

namespace Overtime.Tests.Desktop;

/// <summary>What one wall hides from an eye: only what every line of sight reaches through the wall first.</summary>
public class WallOcclusionTests
{
    static readonly Frustum Everything = new(Matrix4x4.CreateScale(0.01f));
    // A 4 x 4 wall across the view, its near face 4.95 ahead of the eye at the origin.
    static readonly Occluder Wall = new(new Vector3(0, 0, 5), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(2, 2, 0.05f));

    static WallOcclusion Looking(Vector3 eye)
    {
        var occlusion = new WallOcclusion();
        occlusion.Look([Wall], eye, Everything, nearReach: 0.03f);
        return occlusion;
    }

    [Theory]
    [InlineData(0, 0, 7, 0.5f, true)]
    [InlineData(3, 0, 20, 0.5f, true)] // past the wall's edge, but far enough to be behind it from here
    [InlineData(2.4f, 0, 7, 0.5f, false)] // its corner peeks past the edge
    [InlineData(0, 0, 5.2f, 0.5f, false)] // straddles the wall
    [InlineData(0, 0, 3, 0.5f, false)] // in front of it
    [InlineData(0, 10, 20, 0.5f, false)] // seen over it
    public void A_box_is_hidden_only_wholly_behind_the_wall_as_the_eye_sees_it(float x, float y, float z, float half, bool hidden)
    {
        var centre = new Vector3(x, y, z);
        Assert.Equal(hidden, Looking(Vector3.Zero).Hides(centre - new Vector3(half), centre + new Vector3(half)));
    }

    [Fact]
    public void A_wall_hides_nothing_from_the_far_side_nor_from_an_eye_as_close_as_the_near_plane()
    {
        var behind = (Min: new Vector3(-0.5f, -0.5f, 6.5f), Max: new Vector3(0.5f, 0.5f, 7.5f));
        Assert.False(Looking(new Vector3(0, 0, 4.9f)).Hides(behind.Min, behind.Max));
        Assert.False(Looking(new Vector3(0, 0, 10)).Hides(behind.Min, behind.Max));
        Assert.True(Looking(new Vector3(0, 0, 4.8f)).Hides(behind.Min, behind.Max));
    }

    [Fact]
    public void A_door_hides_what_is_behind_it_a_cabinet_does_not()
    {
        Assert.True(WallOcclusion.IsWall(Wall));
        Assert.True(WallOcclusion.IsWall(Wall with { Half = new Vector3(0.35f, 1, 0.02f) }));
        Assert.False(WallOcclusion.IsWall(Wall with { Half = new Vector3(0.25f, 0.4f, 0.3f) }));
    }
}
