/*
 * Checks, for five window shapes from tall to very wide, that the camera's vertical field of view
 * shows no less than a 60 degree 16:9 view in either direction.
 */
using Skimmer.Engine.Rendering;

namespace Skimmer.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(4f / 3f)]
    [InlineData(16f / 10f)]
    [InlineData(9f / 16f)]
    [InlineData(21f / 9f)]
    public void A_window_of_any_shape_sees_at_least_what_the_wide_view_sees_across_and_up(float aspect)
    {
        var camera = new Camera { FieldOfView = 60f };
        // Dividing by 360 rather than 180 also halves the angle, giving the tangent of the half
        // angle, as the 30 degrees do below.
        var tanUp = MathF.Tan(camera.VerticalFieldOfView(aspect) * MathF.PI / 360f);
        var reference = MathF.Tan(30f * MathF.PI / 180f);

        Assert.True(tanUp * aspect >= reference * 16f / 9f - 1e-4f, "it sees less across than the 16:9 view");
        Assert.True(tanUp >= reference - 1e-4f, "it sees less up and down than the 16:9 view");
        // No wider than it needs: one of the two extents is the reference's own.
        Assert.True(MathF.Abs(tanUp - reference) < 1e-4f || MathF.Abs(tanUp * aspect - reference * 16f / 9f) < 1e-4f);
    }
}
