/*
 * Checks that a transform's cached world matrix, lossy scale and version follow a change made
 * anywhere above it or on itself. Each case builds a root, middle and leaf chain, reads the leaf
 * to fill its caches, makes one named change, then compares against values multiplied up from the
 * local ones.
 */
using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Tests.Scene;

public class CachedTransformTests
{
    // Each change, made after the matrices were read (and so cached), must show in every world
    // matrix and lossy scale below it exactly as if they were worked out from the local values afresh.
    public static TheoryData<string> Changes => new() { "root position", "root rotation", "root scale", "middle translate", "leaf position", "reparent leaf to root", "world position of middle", "parent of root" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_anywhere_above_shows_in_the_cached_world_matrix(string change)
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("root").Transform;
        var middle = world.CreateObject("middle", root).Transform;
        var leaf = world.CreateObject("leaf", middle).Transform;
        var other = world.CreateObject("other").Transform;
        root.LocalPosition = new Vector3(1, 2, 3);
        middle.LocalEulerAngles = new Vector3(0, 30, 0);
        leaf.LocalPosition = new Vector3(0, 0, 5);
        middle.LocalScale = new Vector3(1, 2, 1);
        _ = leaf.WorldMatrix;
        _ = leaf.LossyScale;
        var version = leaf.WorldVersion;

        switch (change)
        {
            case "root position": root.LocalPosition = new Vector3(-4, 0, 9); break;
            case "root rotation": root.LocalEulerAngles = new Vector3(10, 20, 30); break;
            case "root scale": root.LocalScale = new Vector3(2, 1, 3); break;
            case "middle translate": middle.Translate(new Vector3(0, 0, -7)); break;
            case "leaf position": leaf.LocalPosition = new Vector3(3, 3, 3); break;
            // Whatever SetParent does to the local values, the check holds, since the expected
            // matrix is worked out from them after the move.
            case "reparent leaf to root": leaf.SetParent(root); break;
            case "world position of middle": middle.Position = new Vector3(8, 8, 8); break;
            case "parent of root": other.LocalPosition = new Vector3(0, 50, 0); root.SetParent(other); break;
        }

        Assert.Equal(Fresh(leaf), leaf.WorldMatrix);
        Assert.Equal(Fresh(middle), middle.WorldMatrix);
        Assert.Equal(FreshScale(leaf), leaf.LossyScale);
        Assert.NotEqual(version, leaf.WorldVersion);
        // Reading must not count as a change, or whoever compares versions would see one every
        // time.
        var settled = leaf.WorldVersion;
        _ = leaf.WorldMatrix;
        Assert.Equal(settled, leaf.WorldVersion);
    }

    /// <summary>
    /// Vectors multiply from the left in System.Numerics, so the local matrix comes before the
    /// parent's. The comparison is exact, and grouping the products otherwise could round
    /// differently.
    /// </summary>
    private static Matrix4x4 Fresh(Transform t) => t.Parent is null ? t.LocalMatrix : t.LocalMatrix * Fresh(t.Parent);

    /// <summary>
    /// Multiplies axis by axis and ignores rotation: in the "root scale" case the leaf gets (2, 1,
    /// 3) * (1, 2, 1) = (2, 2, 3).
    /// </summary>
    private static Vector3 FreshScale(Transform t) => t.Parent is null ? t.LocalScale : t.LocalScale * FreshScale(t.Parent);
}
