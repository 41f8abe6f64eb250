using Raylib_cs;
using Skimmer.Desktop.Ui;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Tests;

public class FillTests
{
    // A 200 × 100 image at (10, 20) on screen (y down).
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 10f, 20f, 50f, 100f)]   // from the left
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 160f, 20f, 50f, 100f)]  // from the right
    [InlineData(FillMethod.Vertical, 0, 0.25f, 10f, 95f, 200f, 25f)]     // from the bottom, which is the larger screen y
    [InlineData(FillMethod.Vertical, 1, 0.25f, 10f, 20f, 200f, 25f)]     // from the top
    [InlineData(FillMethod.Horizontal, 0, 1.5f, 10f, 20f, 200f, 100f)]   // over-full is full
    [InlineData(FillMethod.Vertical, 0, -1f, 10f, 120f, 200f, 0f)]       // below empty is empty
    public void A_straight_fill_shows_its_share_from_its_origin(FillMethod method, int origin, float fill, float x, float y, float w, float h)
    {
        var shown = ShapePainter.Filled(new Rectangle(10, 20, 200, 100), method, origin, fill);

        Assert.Equal(new Rectangle(x, y, w, h), shown);
    }
}
