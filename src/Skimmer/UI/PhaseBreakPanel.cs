using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.UI;

/// <summary>
/// The upgrade panel of a phase break: when it shows, it writes the run so far (distance and coins)
/// and gives its continue button the focus, so Enter flies on.
/// </summary>
public sealed class PhaseBreakPanel : Component
{
    public Text? DistanceText { get; set; }

    public Text? CoinsText { get; set; }

    public GameObject? ContinueButton { get; set; }

    protected override void OnEnable()
    {
        if (GameManager.instance is { } game)
        {
            DistanceText?.SetNumber((long)MathF.Ceiling(game.levelManager.TotalDistance), "m");
            CoinsText?.SetNumber(game.CoinsThisRun);
        }

        World.Ui.SetFocus(ContinueButton);
    }
}
