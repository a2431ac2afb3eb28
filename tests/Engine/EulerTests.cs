/*
 * Pins down how Euler angles in degrees become a rotation, a heading and angles again. Fixed cases
 * check the way in, and a round trip through FromQuaternion checks the way back.
 */
using System.Numerics;
using Overtime.Engine;

namespace Overtime.Tests.Engine;

/// <summary>The Euler-angle convention of the scene data, both ways.</summary>
public class EulerTests
{
    /// <summary>
    /// Half turns about both x and z equal a half turn about y, so (-180, -140, 180) heads -140 +
    /// 180 = 40.
    /// </summary>
    [Theory]
    [InlineData(-180, -140, 180, 40)]
    [InlineData(180, 450, 180, 270)]
    [InlineData(-180, 290, -180, 110)]
    [InlineData(0, -200, 0, 160)]
    [InlineData(180, -388, 180, 152)]
    public void Headings_follow_the_data_convention(float x, float y, float z, float heading)
    {
        var q = Euler.ToQuaternion(x, y, z);
        Assert.Equal(heading, Euler.Heading(q), 2);
    }

    [Fact]
    public void Viewpoint_one_looks_north_east()
    {
        // Heading 40 gives x = sin 40 = 0.64 and z = cos 40 = 0.77.
        var forward = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(-180, -140, 180));
        Assert.Equal(0.64f, forward.X, 2);
        Assert.Equal(0f, forward.Y, 3);
        Assert.Equal(0.77f, forward.Z, 2);
    }

    [Theory]
    [InlineData(-212.56, -140, 180)]
    [InlineData(156.2, -159.3, 179.33)]
    [InlineData(179, 38.56, 180.26)]
    [InlineData(30, 45, 60)]
    [InlineData(90, 10, 0)]
    public void Angles_read_back_give_the_same_rotation(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(x, y, z);
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        // The angles may differ, as at x = 90 where y and z blend, so rotations are compared. A
        // quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{Euler.FromQuaternion(q)} does not rebuild ({x}, {y}, {z})");
    }
}
