using System.Globalization;
using Microsoft.Extensions.Configuration;
using Skimmer.Engine.Logging;

namespace Skimmer.Hosting;

/// <summary>
/// Checks the values of appsettings.json before they are bound: a number out of its range or not a
/// number, and a value where a section or a list belongs, are each said in a warning, and the value
/// falls back to its default. What it returns goes over the file, so plain binding then sees only good values.
/// </summary>
internal static class GameConfigCheck
{
    private static readonly AdNetworkConfig Defaults = new();

    // The numbers and their ranges; a value outside is replaced by the default.
    private static readonly (string Key, double Min, double Max, double Default)[] Numbers =
    [
        ("Ads:FillRate", 0, 1, Defaults.FillRate),
        ("Ads:LatencySeconds", 0, 3600, Defaults.LatencySeconds),
        ("Ads:WatchSeconds", 0, 3600, Defaults.WatchSeconds),
    ];

    private static readonly string[] Sections = ["Ads", "AdUnits", "Urls"];

    private static readonly string[] Lists = ["CouponCodes"];

    private static readonly string[] Texts = ["Title"];

    /// <summary>The replacements for the bad values found, each said in the log.</summary>
    public static Dictionary<string, string?> Check(IConfiguration file, Log log)
    {
        var replace = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (var name in Sections)
        {
            if (file[name] is { } value)
            {
                Warn(log, $"\"{name}\" should be a section of settings in braces, but is the value \"{value}\"; its built-in settings are used.");
            }
        }

        foreach (var name in Lists)
        {
            if (file[name] is { } value)
            {
                Warn(log, $"\"{name}\" should be a list in brackets, but is the value \"{value}\"; it is left empty.");
            }
        }

        foreach (var name in Texts)
        {
            if (file[name] is null && file.GetSection(name).GetChildren().Any())
            {
                Warn(log, $"\"{name}\" should be a text, but is a section; the built-in one is used.");
            }
        }

        foreach (var (key, min, max, fallback) in Numbers)
        {
            var text = file[key];
            if (text is null)
            {
                continue;
            }

            var why = !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number)
                ? "not a number"
                : number < min || number > max ? string.Create(CultureInfo.InvariantCulture, $"outside {min}..{max}") : null;
            if (why is not null)
            {
                var shown = fallback.ToString(CultureInfo.InvariantCulture);
                Warn(log, $"\"{key}\" is \"{text}\", {why}; the default {shown} is used.");
                replace[key] = shown;
            }
        }

        return replace;
    }

    private static void Warn(Log log, string text) => log.Warning($"{GameConfig.FileName}: {text}");
}
