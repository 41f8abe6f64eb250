/*
 * Turns the program's arguments into DesktopOptions, or into a single message about the first
 * thing wrong with them. Parse walks the list once from left to right, and each known option
 * replaces the options with a changed copy, so a repeated option keeps its last value. Options
 * with a value go through the Take helpers, which move the shared index past that value and return
 * null or an error text. Only the form of each value is checked here: no file is opened and no
 * combination of options is refused.
 */
using System.Globalization;

namespace Skimmer.Desktop.Cli;

/// <summary>Either the parsed options or a plain message saying what was wrong.</summary>
public sealed record ParseResult(DesktopOptions? Options, string? Error)
{
    /// <summary>
    /// Parse fills exactly one of the two properties, so a false result there means Error holds the
    /// message. The record itself does not enforce this.
    /// </summary>
    public bool Ok => Options is not null;
}

public static class CommandLine
{
    /// <summary>
    /// This text and the switch in Parse are kept in step by hand, so a new option has to go into
    /// both. Only the screen names are filled in, from StartChecks.
    /// </summary>
    public static string Usage => $"""
        Usage: skimmer [options]

          --profile DIR            keep settings, log and analytics in DIR
          --headless               run without a window (no display needed), flown by the autopilot
          --frames N               stop after N frames
          --seconds S              stop after S seconds
          --screenshot FILE        write a PNG of the last frame to FILE
          --seed N                 seed the game's random numbers
          --offline                play as if there were no internet connection
          --mobile                 simulate a phone: mouse touches, arrow keys tilt
          --autopilot              let the autopilot fly the plane
          --demo                   show the renderer's demonstration scene
          --size WxH               open the window W pixels wide and H high (at least 480x270)
          --remote-config FILE     read the remote configuration from FILE, not the profile
          --show NAME              open the named screen over the menus, for layout review; NAME is one of
                                   {StartChecks.ShowNames}
          --check-screenshot FILE  exit 0 if FILE is a PNG that is not one flat colour
          --write-icon FILE        write the game's icon to FILE as a PNG (opens the window briefly)
          --version                print the game's version
          --help                   show this text
        """;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? error = null;
            // Options match exactly and by case, and a value must be its own argument:
            // "--profile=DIR" ends up as an unknown option.
            switch (arg)
            {
                case "--headless": options = options with { Headless = true }; break;
                case "--offline": options = options with { Offline = true }; break;
                case "--mobile": options = options with { Mobile = true }; break;
                case "--autopilot": options = options with { Autopilot = true }; break;
                case "--demo": options = options with { Demo = true }; break;
                case "--help" or "-h": options = options with { Help = true }; break;
                case "--version": options = options with { Version = true }; break;
                case "--profile":
                    error = TakePath(args, ref i, out var profile);
                    // The copy is made before the error is looked at. That does no harm, since an
                    // error makes Parse drop the options altogether.
                    options = options with { Profile = profile };
                    break;
                case "--remote-config":
                    error = TakePath(args, ref i, out var remoteConfig);
                    options = options with { RemoteConfig = remoteConfig };
                    break;
                case "--screenshot":
                    error = TakePath(args, ref i, out var shot);
                    options = options with { Screenshot = shot };
                    break;
                case "--show":
                    // Shares the path helper only for its check that the value is not empty;
                    // whether the name is a known screen is not decided here.
                    error = TakePath(args, ref i, out var show);
                    options = options with { Show = show };
                    break;
                case "--check-screenshot":
                    error = TakePath(args, ref i, out var check);
                    options = options with { CheckScreenshot = check };
                    break;
                case "--write-icon":
                    error = TakePath(args, ref i, out var icon);
                    options = options with { WriteIcon = icon };
                    break;
                case "--frames":
                    error = TakeInt(args, ref i, 1, out var frames);
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    // With the lowest int as the minimum, negative seeds pass too. "-5" gets
                    // through TakeValue because only a double dash marks an option.
                    error = TakeInt(args, ref i, int.MinValue, out var seed);
                    options = options with { Seed = seed };
                    break;
                case "--size":
                    error = TakeSize(args, ref i, out var size);
                    options = options with { Size = size };
                    break;
                case "--seconds":
                    error = TakeSeconds(args, ref i, out var seconds);
                    options = options with { Seconds = seconds };
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    break;
            }
            // Stops at the first error, so later arguments are not examined and no half-filled
            // options get out.
            if (error is not null)
            {
                return new ParseResult(null, error);
            }
        }
        return new ParseResult(options, null);
    }

    /// <summary>
    /// Reads the argument after the option at i. A following "--" word counts as the next option,
    /// so "--profile --demo" reports that --profile needs a value. On failure i stays on the
    /// option.
    /// </summary>
    private static string? TakeValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        var name = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            return $"{name} needs a value";
        }
        // Leaves i on the value: the loop's own step then reaches the next option, and callers
        // find the option's name at i - 1.
        value = args[++i];
        return null;
    }

    private static string? TakePath(IReadOnlyList<string> args, ref int i, out string? path)
    {
        var error = TakeValue(args, ref i, out var value);
        path = error is null ? value : null;
        // An empty argument, such as a quoted empty string in a shell, is a value to TakeValue, so
        // it is refused here.
        if (error is null && value.Length == 0)
        {
            return $"{args[i - 1]} needs a value";
        }
        return error;
    }

    private static string? TakeInt(IReadOnlyList<string> args, ref int i, int min, out int? number)
    {
        number = null;
        var error = TakeValue(args, ref i, out var value);
        if (error is not null)
        {
            return error;
        }
        // Digits with an optional leading sign only: "1.0", "1,000", " 5" and anything outside the
        // range of int all fail to parse.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) || parsed < min)
        {
            // The limit is named only where it tells the user something. For --seed every int
            // passes, so just unreadable or oversized values get this far.
            return min > 0
                ? $"{args[i - 1]} needs a whole number of at least {min}, not '{value}'"
                : $"{args[i - 1]} needs a whole number, not '{value}'";
        }
        number = parsed;
        return null;
    }

    private static string? TakeSize(IReadOnlyList<string> args, ref int i, out (int, int)? size)
    {
        size = null;
        var error = TakeValue(args, ref i, out var value);
        if (error is not null)
        {
            return error;
        }
        var parts = value.Split('x', 'X');
        // NumberStyles.None allows digits only, without signs or spaces. "1280x" fails on its
        // empty second part and "1x2x3" on the part count, which must be tested first because
        // parts[1] may not exist. Both limits are inclusive: 480x270 and 16384x16384 pass.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width < MinWidth || height < MinHeight || width > 16384 || height > 16384)
        {
            return $"{args[i - 1]} needs a width and height in pixels such as 1280x720, at least {MinWidth}x{MinHeight}, not '{value}'";
        }
        size = (width, height);
        return null;
    }

    /// <summary>The smallest window the layout is made for.</summary>
    public const int MinWidth = 480;

    /// <summary>
    /// Checked separately from the width, so 1280x269 is refused however wide it is.
    /// </summary>
    public const int MinHeight = 270;

    private static string? TakeSeconds(IReadOnlyList<string> args, ref int i, out double? seconds)
    {
        seconds = null;
        var error = TakeValue(args, ref i, out var value);
        if (error is not null)
        {
            return error;
        }
        // Accepts "1.5" and "2e1" (20) whatever the system's locale. The finite test is needed
        // because "NaN" and "Infinity" parse as doubles, and neither is caught by the comparison
        // with zero.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed)
            || !double.IsFinite(parsed) || parsed <= 0)
        {
            return $"{args[i - 1]} needs a positive number of seconds, not '{value}'";
        }
        seconds = parsed;
        return null;
    }
}
