/*
 * Builds the credits screen from a fixed table of role and name pairs, drawn as rows inside a
 * well, and returns it hidden. Its back button calls Settings_Controller, which is looked up when
 * clicked.
 */
using Skimmer.Content.Ui;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "CreditsPanel": who and what made the game, opened from the settings in their place; hidden as built.
/// Buttons:
///   CreditsPanel/Back   Settings_Controller.Credits_Back (Escape too)
/// </summary>
internal static class CreditsPanelBuilder
{
    public const string Name = "CreditsPanel";
    private const float Width = 760;
    private const float Height = 600;

    private static readonly (string Role, string Who)[] Lines =
    [
        ("Game, code and art", "The Skimmer team"),
        ("Music and sound", "Synthesised by the game as it starts"),
        ("Window, drawing and sound output", "raylib, through Raylib-cs"),
        ("Saved progress", "SQLite, through Microsoft.Data.Sqlite"),
        ("Lettering", "DejaVu Sans, under its free licence"),
    ];

    public static GameObject Build(World world, Transform canvas)
    {
        var panel = UiNode.Create(world, Name, canvas).Fill().Group();
        panel.Frame("CREDITS", Width, Height);
        var inner = ScreenKit.InnerWidth(Width);
        panel.Well("Roll", inner, 370, 0, 5);
        // Rows are 72 apart, starting at y 150, so the five of them end at -138. The well covers
        // -180 to 190 and the lowest text reaches -170; a sixth row, at -210, would fall outside
        // unless the spacing or the well changes.
        for (var i = 0; i < Lines.Length; i++)
        {
            var y = 150 - i * 72;
            panel.Label("Role" + i, Lines[i].Role, UiStyle.RowHeader, 0, y + 15, inner - 40, 26);
            panel.Label("Who" + i, Lines[i].Who, UiStyle.Body with { Bold = true }, 0, y - 15, inner - 40, 34);
        }

        var back = panel.Button("Back", "BACK", UiStyle.Back, 0, ScreenKit.BottomRowY(Height), "back")
            .OnClick(static () => Settings_Controller.instance?.Credits_Back());
        back.Object.GetComponent<Button>()!.IsCancel = true;
        // Back is registered as the screen's default item, so the button has to be created first.
        panel.With(new MenuScreen { defaultUIItem = back.Object });
        panel.Object.SetActive(false);
        return panel.Object;
    }
}
