using System.Globalization;
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// The level-select page inside the main menu, closed as built (the modes screen opens it). Panels of
/// fifteen numbered level buttons, paged by MenuManager. The stored level progress counts the levels
/// completed; level n has button number n − 2, so it opens once n − 1 levels are done, and level 1 is
/// open from the start.
/// Buttons:
///   MainMenu/LevelsPanel/NextPage, MainMenu/LevelsPanel/PreviousPage   the pager (bound here)
///   MainMenu/LevelsPanel/PanelP/N/Unlock   level N's press, N = 1 … 60 on panel P = 1 … 4
///                                          (bound by level mode: Menu_Controller.ReturnLevelNmber, then the level start)
///   MainMenu/LevelsPanel/Back              the way out of level mode (bound by level mode: Missions_Manager.Levels_Back)
/// </summary>
internal static class LevelSelectPage
{
    public const int PanelCount = 4;
    public const int Columns = 5;
    public const int Rows = 3;
    private const float Gap = 26;
    private const float Width = 960;
    private const float Height = 640;

    public static void Build(UiNode mainMenu)
    {
        var page = mainMenu.Add("LevelsPanel").Fill().Frame("SELECT LEVEL", Width, Height);

        var panels = new GameObject[PanelCount];
        for (var p = 0; p < PanelCount; p++)
        {
            var panel = page.Add("Panel" + (p + 1).ToString(CultureInfo.InvariantCulture)).Size(Width - 260, Height - 200);
            for (var i = 0; i < Columns * Rows; i++)
            {
                var level = p * Columns * Rows + i + 1;
                var x = Widgets.RowX(i % Columns, Columns, UiStyle.LevelButtonSize, Gap);
                var y = -Widgets.RowX(i / Columns, Rows, UiStyle.LevelButtonSize, Gap);
                LevelButton(panel, level, x, y);
            }

            panels[p] = panel.Active(p == 0).Object;
        }

        var pager = UiStyle.Pager;
        var back = page.IconButton("PreviousPage", "arrow-left", pager, -Width / 2 + 30 + pager.Width / 2, 0).Active(false);
        var next = page.IconButton("NextPage", "arrow-right", pager, Width / 2 - 30 - pager.Width / 2, 0);
        var manager = new MenuManager { LevelsPanels = panels, NextBtn = next.Object, BackBtn = back.Object };
        page.With(manager);
        page.Button("Back", "BACK", UiStyle.Back, 0, ScreenKit.BottomRowY(Height), "back").Object.GetComponent<Button>()!.IsCancel = true;
        back.OnClick(manager.LevelPanelBack);
        next.OnClick(manager.LevelPanelNext);
        page.Active(false);
    }

    // The lock look first, then the open look holding the number label, as Menu_Controller expects.
    private static void LevelButton(UiNode panel, int level, float x, float y)
    {
        var side = UiStyle.LevelButtonSize;
        var button = panel.Add(level.ToString(CultureInfo.InvariantCulture)).At(x, y).Size(side, side);
        var locked = button.Add("Lock").Fill().Image(UiStyle.LevelLocked, ImageShape.Rounded, UiStyle.LevelLockedEdge);
        locked.Add("Icon").Size(side * 0.45f, side * 0.45f).Image(Color.Clear, icon: "lock");
        var open = button.Add("Unlock").Fill().Image(UiStyle.LevelOpen, ImageShape.Rounded, UiStyle.LevelOpenEdge).With(new Button());
        open.Add("Label").Fill().Text("", UiStyle.Number);
        var firstLevel = level == 1;
        locked.Active(!firstLevel);
        open.Active(firstLevel);
        button.With(new Menu_Controller { LockButton = locked.Object, UnlockButton = open.Object, CurrentBtnNmber = level - 2 });
    }
}
