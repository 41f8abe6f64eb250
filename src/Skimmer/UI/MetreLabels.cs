using System.Globalization;

namespace Skimmer.UI;

/// <summary>
/// Distance labels ("13m"), made once for the distances a run reaches, so the HUD can show a new
/// distance every frame without building a string. Beyond the table a label is built as needed.
/// </summary>
internal static class MetreLabels
{
    private const int Cached = 100_000;
    private static readonly string[] Labels = Build();

    public static string Of(int metres) =>
        (uint)metres < Cached ? Labels[metres] : metres.ToString(CultureInfo.InvariantCulture) + "m";

    private static string[] Build()
    {
        var labels = new string[Cached];
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i] = i.ToString(CultureInfo.InvariantCulture) + "m";
        }

        return labels;
    }
}
