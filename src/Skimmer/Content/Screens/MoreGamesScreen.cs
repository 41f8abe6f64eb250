using Skimmer.Content.Ui;
using Skimmer.GameFlow;

namespace Skimmer.Content.Screens;

/// <summary>
/// "MoreGames": the maker's other games. Their store-page buttons go into MoreGames/Games.
/// Buttons:
///   MoreGames/Back   GameManager.ExitMoreGames (bound here)
/// </summary>
internal static class MoreGamesScreen
{
    private const float Width = 760;
    private const float Height = 480;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.MoreGames, "MORE GAMES", Width, Height);
        screen.Add("Games").At(0, 20).Size(ScreenKit.InnerWidth(Width), 220);
        screen.Note("Hint", "More games from us are on their way.", 20, ScreenKit.InnerWidth(Width) - 40, 90);
        screen.BackButton(Height, static () => GameManager.instance!.ExitMoreGames());
    }
}
