/*
 * Pins down what the parser returns: a filled options object for a good command line, or the exact
 * text of the refusal for a bad one. The tests call Parse directly, so no window or game is
 * started.
 */
using Skimmer.Desktop.Cli;

namespace Skimmer.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_with_its_value()
    {
        // The -7 after --seed has to be read as a value although it starts with a dash, while a
        // later case refuses --headless as the value of --profile.
        var result = CommandLine.Parse([
            "--profile", "/tmp/p", "--headless", "--frames", "240", "--seconds", "2.5",
            "--screenshot", "shot.png", "--seed", "-7", "--offline", "--mobile", "--autopilot", "--demo", "--show", "MainMenu",
            "--remote-config", "flags.json", "--version", "--write-icon", "icon.png", "--size", "1024x768",
        ]);

        Assert.True(result.Ok, result.Error);
        // The whole object is compared, so an option that lands in the wrong property fails as
        // surely as one that is lost. A new option belongs in both lists.
        Assert.Equal(new DesktopOptions
        {
            Profile = "/tmp/p",
            Headless = true,
            Frames = 240,
            Seconds = 2.5,
            Screenshot = "shot.png",
            Seed = -7,
            Offline = true,
            Mobile = true,
            Autopilot = true,
            Demo = true,
            Show = "MainMenu",
            RemoteConfig = "flags.json",
            Version = true,
            WriteIcon = "icon.png",
            Size = (1024, 768),
        }, result.Options);
    }

    /// <summary>
    /// Ties the empty command line to the defaults of DesktopOptions, so changing a default changes
    /// what a plain start does.
    /// </summary>
    [Fact]
    public void No_arguments_mean_a_plain_windowed_run()
    {
        var result = CommandLine.Parse([]);

        Assert.Equal(new DesktopOptions(), result.Options);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string arg)
    {
        Assert.True(CommandLine.Parse([arg]).Options!.Help);
    }

    /// <summary>
    /// The first string is the full message expected, the rest are the arguments. An empty value
    /// counts as missing; 99999999999 is a whole number but exceeds the 2147483647 an int can hold.
    /// NaN and Infinity parse as doubles, and NaN answers false to every ordering comparison, so a
    /// test for "not above zero" has to be worded to catch it.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("unknown option 'extra'", "extra")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--profile needs a value", "--profile", "--headless")]
    [InlineData("--profile needs a value", "--profile", "")]
    [InlineData("--frames needs a whole number of at least 1, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not '2.5'", "--frames", "2.5")]
    [InlineData("--seed needs a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--size needs a width and height in pixels such as 1280x720, at least 480x270, not '1280'", "--size", "1280")]
    [InlineData("--size needs a width and height in pixels such as 1280x720, at least 480x270, not '100x100'", "--size", "100x100")]
    [InlineData("--size needs a width and height in pixels such as 1280x720, at least 480x270, not '-5x720'", "--size", "-5x720")]
    [InlineData("--seconds needs a positive number of seconds, not '-1'", "--seconds", "-1")]
    [InlineData("--seconds needs a positive number of seconds, not 'NaN'", "--seconds", "NaN")]
    [InlineData("--seconds needs a positive number of seconds, not 'Infinity'", "--seconds", "Infinity")]
    public void Malformed_command_lines_are_refused_with_a_reason(string expected, params string[] args)
    {
        var result = CommandLine.Parse(args);

        Assert.False(result.Ok);
        Assert.Equal(expected, result.Error);
    }
}
