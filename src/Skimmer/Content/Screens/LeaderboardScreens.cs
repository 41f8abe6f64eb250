/*
 * Builds two leaderboard screens from fixed arrays, both through Board, which makes one table per
 * group of pilots and one Row per line. The two boards share the pilot names and differ in scores,
 * heading and unit. The tables lie over one another in the same space, so just one should be
 * active at a time; LeaderBoard_Manager receives them all to choose from.
 */
using System.Globalization;
using Skimmer.Content.Ui;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>
/// "Leaderboard" and "Leaderboard_Challange": ready-made tables, not online data. Each screen holds
/// three tables, Table1 … Table3; its LeaderBoard_Manager shows one of them, picked as the scene is made.
/// Buttons:
///   Leaderboard/Back, Leaderboard_Challange/Back   back to the main menu (bound here: the menu system leaves all screens and shows the main menu)
/// </summary>
internal static class LeaderboardScreens
{
    private const float Width = 820;
    private const float Height = 620;
    private const float RowHeight = 42;
    private const float RowStep = 48;

    /// <summary>
    /// Sets the number of tables and of rows in each. Distances and Battles are read with the same
    /// indexes, so a pilot added here needs a score at the same place in both, or Board throws an
    /// index error.
    /// </summary>
    private static readonly string[][] Pilots =
    [
        ["Nova", "Skylark", "Falcon_77", "Mara K.", "LowRider", "Jet Set Jo", "Pip"],
        ["Ace Harlow", "Zephyr", "Tomcat", "Lin Wei", "Dune Hopper", "Red Baron II", "Kestrel"],
        ["Orbit", "Gale", "Mustang Mo", "Vex", "Cloudy", "Nightjar", "Rook"],
    ];

    /// <summary>
    /// Keep each row in descending order: nothing sorts the scores, and the rank shown is just the
    /// position plus one.
    /// </summary>
    private static readonly int[][] Distances =
    [
        [48210, 41877, 36502, 29930, 24118, 18765, 12040],
        [52990, 44310, 38754, 31206, 25577, 19830, 14402],
        [46105, 40032, 33987, 28761, 22104, 17650, 11290],
    ];

    private static readonly int[][] Battles =
    [
        [9120, 8455, 7730, 6980, 6215, 5570, 4810],
        [9875, 8840, 8012, 7290, 6544, 5705, 4990],
        [8790, 8120, 7455, 6830, 6011, 5390, 4602],
    ];

    public static void Build(ScreenContext ctx)
    {
        Board(ctx, MenuScreens.Leaderboard, "LEADERBOARD", "DISTANCE", Distances, "m");
        Board(ctx, MenuScreens.LeaderboardChallenge, "CHALLENGE LEADERBOARD", "SCORE", Battles, "");
    }

    private static void Board(ScreenContext ctx, string name, string title, string scoreHeader, int[][] scores, string unit)
    {
        var screen = ScreenKit.Panel(ctx, name, title, Width, Height);
        var tables = new GameObject[Pilots.Length];
        for (var t = 0; t < Pilots.Length; t++)
        {
            var table = screen.Add("Table" + (t + 1).ToString(CultureInfo.InvariantCulture)).Fill();
            tables[t] = table.Object;
            Row(table, "Header", 185, "RANK", "PILOT", scoreHeader, UiStyle.RowHeader, null);
            for (var i = 0; i < Pilots[t].Length; i++)
            {
                // The invariant culture keeps the grouping the same on every system: 48210 with
                // unit "m" becomes "48,210m".
                var score = scores[t][i].ToString("N0", CultureInfo.InvariantCulture) + unit;
                var style = i == 0 ? UiStyle.Row with { Color = UiStyle.Gold, Bold = true } : UiStyle.Row;
                // Rows step down from 135 by 48, so the seventh is at 135 - 6 × 48 = -153; at 42
                // high they leave gaps of 6. The leader's text is gold, and the fills alternate,
                // starting with the light one.
                Row(table, "Row" + (i + 1).ToString(CultureInfo.InvariantCulture), 135 - i * RowStep,
                    (i + 1).ToString(CultureInfo.InvariantCulture), Pilots[t][i], score, style, i % 2 == 0 ? UiStyle.RowLight : UiStyle.RowDark);
            }

            table.Active(t == 0);
        }

        screen.With(new LeaderBoard_Manager { L_Data = tables });
        // ReturnToMainMenu runs now and returns the handler that the button calls later.
        screen.BackButton(Height, MenuNavigation.ReturnToMainMenu(ctx.Menus));
    }

    private static void Row(UiNode table, string name, float y, string rank, string pilot, string score, TextStyle style, Color? fill)
    {
        var width = ScreenKit.InnerWidth(Width);
        var row = table.Add(name).At(0, y).Size(width, RowHeight);
        // The header passes null and so gets no background image.
        if (fill is { } color)
        {
            row.Image(color, ImageShape.Rounded);
        }

        row.Add("Rank").Anchor(UiAnchor.Left).At(20, 0).Size(90, RowHeight).Text(rank, style, TextAlignment.MiddleLeft);
        // The name gets what the other columns leave: 360 is its own offset of 120, plus the
        // score's width of 220 and inset of 20.
        row.Add("Pilot").Anchor(UiAnchor.Left).At(120, 0).Size(width - 360, RowHeight).Text(pilot, style, TextAlignment.MiddleLeft);
        row.Add("Score").Anchor(UiAnchor.Right).At(-20, 0).Size(220, RowHeight).Text(score, style, TextAlignment.MiddleRight);
    }
}
