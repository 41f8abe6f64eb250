using Skimmer.Content.Ui;
using Skimmer.GameFlow;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "MoreGames": the maker's other games, on their store page.
/// Buttons:
///   MoreGames/Games/Open   Settings_Controller.MoreGames: the store page in the browser (bound here)
///   MoreGames/Back         GameManager.ExitMoreGames (bound here)
/// </summary>
internal static class MoreGamesScreen
{
    private const float Width = 760;
    private const float Height = 480;

    public static void Build(ScreenContext ctx)
    {
        var screen = ScreenKit.Panel(ctx, MenuScreens.MoreGames, "MORE GAMES", Width, Height);
        var inner = ScreenKit.InnerWidth(Width);
        var games = screen.Add("Games").At(0, 20).Size(inner, 220);
        games.Well("Well", inner, 220);
        games.Add("Icon").At(0, 66).Size(72, 72).Image(Engine.Color.Clear, icon: "plane");
        games.Label("Text", "Our other games wait on our store page.", UiStyle.Body with { Color = UiStyle.MutedInk }, 0, 10, inner - 40, 40);
        games.Button("Open", "SEE OUR GAMES", UiStyle.Secondary, 0, -58).OnClick(static () => Settings_Controller.instance?.MoreGames());
        screen.BackButton(Height, static () => GameManager.instance!.ExitMoreGames());
    }
}
