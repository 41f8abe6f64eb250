/*
 * Checks transform arithmetic with values that can be worked out by hand: Euler angles set and
 * read back, and a child placed under a moved, turned and scaled parent.
 */
using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Tests.Scene;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(20, 40, 60)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var world = TestWorld.Create();
        var t = world.CreateObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Children_follow_their_parent_in_position_rotation_and_scale()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent").Transform;
        var child = world.CreateObject("child", parent).Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        child.LocalPosition = new Vector3(0, 0, 1);

        var p = child.Position;
        // A 90 degree yaw turns the child's local +Z into world +X, and the parent's scale doubles
        // the offset: 10 + 2 * 1 = 12.
        Assert.Equal(12f, p.X, 3);
        Assert.Equal(0f, p.Z, 3);
        Assert.Equal(1f, Vector3.Dot(child.Forward, Vector3.UnitX), 3);

        child.Position = new Vector3(10, 0, 4); // 4 forward in the world is 2 to the parent's left
        // Rounding to three decimals removes the float error of the inverse rotation, which an
        // exact vector comparison would trip over.
        Assert.Equal(new Vector3(-2, 0, 0), Round(child.LocalPosition));
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
