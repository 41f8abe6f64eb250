namespace Skimmer.GameFlow;

/// <summary>
/// Which block template and how many rows each numbered level flies. Levels come in runs that share
/// a template; each level of a run has its own length. Level 0 takes the start template and keeps
/// the length it finds; levels below 0 have no course of their own.
/// </summary>
public static class LevelCourses
{
    private static readonly (int First, string Template, int[] Lengths)[] Runs =
    [
        (1, "Levels/LevelStart", [20]),
        (2, "Levels/Level2", [20, 25]),
        (4, "Levels/Level3", [30, 35]),
        (6, "Levels/Level4", [30, 35]),
        (8, "Levels/Level5", [35, 40]),
        (10, "Levels/Level6", [35, 35]),
        (12, "Levels/Level7", [30, 35]),
        (14, "Levels/Level8", [35, 30]),
        (16, "Levels/Level10", [30, 30]),
        (18, "Levels/Level11", [35, 35]),
        (20, "Levels/Level12", [30, 35]),
        (22, "Levels/Level5", [30, 35]),
        (24, "Levels/Level6", [30, 35]),
        (26, "Levels/Level7", [30, 35, 35]),
        (29, "Levels/Level8", [30, 35, 35]),
        (32, "Levels/Level9", [40, 45, 45]),
        (35, "Levels/Level10", [40, 45]),
        (37, "Levels/Level11", [30, 35]),
        (39, "Levels/Level12", [30, 35]),
        (41, "Levels/Level6", [30, 35]),
        (43, "Levels/Level10", [30, 35, 35, 30]),
        (47, "Levels/Level11", [30, 35, 35, 30, 30]),
        (52, "Levels/Level12", [30, 40, 35, 40]),
        (56, "Levels/Level8", [30, 40, 35, 40]),
        (60, "Levels/Level9", [40, 50, 45, 40]),
        (64, "Levels/Level10", [40, 50, 45, 40]),
        (68, "Levels/Level11", [50, 60, 45, 40]),
        (72, "Levels/Level12", [50, 60, 45, 40]),
        (76, "Levels/Level10", [50, 60, 45, 40]),
        (80, "Levels/Level10", [50, 60, 45, 40]),
        (84, "Levels/Level11", [70, 80, 65, 80]),
        (88, "Levels/Level12", [70, 80, 65, 80]),
        (92, "Levels/Level9", [100, 120, 150, 150]),
        (96, "Levels/Level10", [100, 120, 130, 150]),
    ];

    public const string StartTemplate = "Levels/LevelStart";
    public const string LastTemplate = "Levels/Level11";
    public const int LastLength = 200;

    /// <summary>The course of <paramref name="level"/>: its template and its row count, or null to keep the length.</summary>
    public static bool TryGet(int level, out string template, out int? length)
    {
        template = StartTemplate;
        length = null;
        if (level < 0)
        {
            return false;
        }

        if (level == 0)
        {
            return true;
        }

        for (var i = Runs.Length - 1; i >= 0; i--)
        {
            var (first, path, lengths) = Runs[i];
            if (level < first)
            {
                continue;
            }

            if (level - first >= lengths.Length)
            {
                break;
            }

            template = path;
            length = lengths[level - first];
            return true;
        }

        template = LastTemplate;
        length = LastLength;
        return true;
    }
}
