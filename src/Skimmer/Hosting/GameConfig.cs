using System.Globalization;
using Microsoft.Extensions.Configuration;
using Skimmer.Engine.Logging;

namespace Skimmer.Hosting;

/// <summary>
/// The implementer's settings from appsettings.json beside the executable: the title, the simulated
/// advert network, advert unit ids, web addresses and coupon codes. Never logged whole.
/// </summary>
public sealed class GameConfig
{
    public const string FileName = "appsettings.json";

    public string Title { get; set; } = "Skimmer";

    public AdNetworkConfig Ads { get; set; } = new();

    /// <summary>Advert unit ids by placement name.</summary>
    public Dictionary<string, string> AdUnits { get; set; } = [];

    /// <summary>Web addresses the buttons open, by name (privacy policy, store page, social pages …).</summary>
    public Dictionary<string, string> Urls { get; set; } = [];

    /// <summary>Coupon codes the game accepts, by slot.</summary>
    public List<string> CouponCodes { get; set; } = [];

    public string Url(string name) => Urls.GetValueOrDefault(name, "");

    public string AdUnit(string name) => AdUnits.GetValueOrDefault(name, "");

    /// <summary>
    /// Reads the file in <paramref name="directory"/>; a missing or unreadable file gives the defaults, and a
    /// bad value its own default, each said in the log.
    /// </summary>
    public static GameConfig Load(string directory, Log log)
    {
        var path = Path.Combine(directory, FileName);
        var config = new GameConfig();
        if (!File.Exists(path))
        {
            log.Warning($"No {FileName} beside the game ({path}); using built-in settings.");
            return config;
        }

        try
        {
            var file = new ConfigurationBuilder().AddJsonFile(path, optional: true).Build();
            var mended = GameConfigCheck.Check(file, log);
            new ConfigurationBuilder().AddConfiguration(file).AddInMemoryCollection(mended).Build().Bind(config);
            config.CouponCodes = BySlot(file.GetSection(nameof(CouponCodes)), config.CouponCodes);
        }
        catch (Exception ex) when (ex is FormatException or InvalidDataException or InvalidOperationException or IOException)
        {
            log.Error($"Could not read {path}: {ex.Message}. Using built-in settings.");
            return new GameConfig();
        }

        return config;
    }

    // The binder drops empty entries of a list, which would move every later coupon code into the
    // slot before its own; read by index instead, an empty or missing entry standing as "".
    private static List<string> BySlot(IConfigurationSection list, List<string> bound)
    {
        var slots = new List<string>();
        foreach (var entry in list.GetChildren())
        {
            if (!int.TryParse(entry.Key, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= 1024)
            {
                return bound;
            }

            while (slots.Count <= index)
            {
                slots.Add("");
            }

            slots[index] = entry.Value ?? "";
        }

        return slots;
    }
}

public sealed class AdNetworkConfig
{
    /// <summary>Share of advert requests the simulated network fills, 0..1.</summary>
    public double FillRate { get; set; } = 0.9;

    /// <summary>Seconds the simulated network takes to answer a request.</summary>
    public float LatencySeconds { get; set; } = 0.5f;

    /// <summary>Seconds a full-screen advert must be watched before it can be closed with its reward.</summary>
    public float WatchSeconds { get; set; } = 5f;
}
