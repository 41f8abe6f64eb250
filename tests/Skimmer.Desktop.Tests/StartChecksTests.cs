/*
 * Tests the checks made on the profile, the screen to show and the remote configuration before the
 * game starts. Most call StartChecks directly and expect null when there is nothing to complain
 * of; one launches the real program to see its exit code and error output.
 */
using System.Diagnostics;
using Skimmer.Desktop.Cli;

namespace Skimmer.Desktop.Tests;

public sealed class StartChecksTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("skimmer-start-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_profile_that_is_a_file_is_refused_in_one_line_and_a_folder_is_made()
    {
        var file = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(file, "");
        var problem = StartChecks.ProfileProblem(file);
        Assert.NotNull(problem);
        Assert.Contains(file, problem);
        Assert.DoesNotContain('\n', problem);

        // Two levels are missing here, and the check itself makes them: a null answer means the
        // folder now exists.
        var fresh = Path.Combine(_folder, "new", "profile");
        Assert.Null(StartChecks.ProfileProblem(fresh));
        Assert.True(Directory.Exists(fresh));
    }

    /// <summary>
    /// The blocked path arrives either through the environment or as an option, and both routes
    /// have to end in the same refusal.
    /// </summary>
    [Theory]
    [InlineData("XDG_DATA_HOME")]
    [InlineData("--profile")]
    public void The_game_stops_with_exit_2_and_one_line_before_any_window_when_the_profile_is_a_file(string how)
    {
        var file = Path.Combine(_folder, "blocked");
        File.WriteAllText(file, "");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // The program is run from the assembly StartChecks was loaded from, so it is the build
        // under test.
        start.ArgumentList.Add(typeof(StartChecks).Assembly.Location);
        if (how == "--profile")
        {
            start.ArgumentList.Add("--profile");
            start.ArgumentList.Add(file);
        }
        else
        {
            start.Environment["XDG_DATA_HOME"] = file;
        }

        // Without a display a window could not open at all: the profile must be refused first.
        start.Environment.Remove("DISPLAY");
        using var game = Process.Start(start)!;
        // ReadToEnd returns once the game closes its error stream, so the text is complete when
        // its lines are counted.
        var errors = game.StandardError.ReadToEnd();
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(2, game.ExitCode);
        // Empty entries are dropped, so the newline that ends the message does not count as a
        // second line.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("skimmer: cannot use", line);
    }

    [Fact]
    public void Show_takes_only_screens_that_exist_and_lists_them_otherwise()
    {
        // Null stands for the option not being given, which is no problem.
        Assert.Null(StartChecks.ShowProblem(null));
        Assert.Null(StartChecks.ShowProblem("MainMenu"));
        Assert.Null(StartChecks.ShowProblem("MainMenu/LevelsPanel"));
        // Differs from MainMenu only in its small m, so names are matched by case.
        var problem = StartChecks.ShowProblem("Mainmenu");
        Assert.NotNull(problem);
        Assert.Contains("PauseMenu", problem);
        Assert.Contains("\"Revive Options\"", problem);
        // The usage text has to contain the same list, so a new screen cannot be missing from the
        // help.
        Assert.Contains(StartChecks.ShowNames, CommandLine.Usage);
    }

    [Fact]
    public void A_remote_configuration_that_is_missing_or_a_folder_is_warned_about()
    {
        var file = Path.Combine(_folder, "flags.json");
        // The same path is asked about before and after the file is made, so the answer has to
        // come from the disk at each call.
        Assert.Contains("does not exist", StartChecks.RemoteConfigWarning(file));
        Assert.Contains("is a folder", StartChecks.RemoteConfigWarning(_folder));
        File.WriteAllText(file, "{}");
        Assert.Null(StartChecks.RemoteConfigWarning(file));
        Assert.Null(StartChecks.RemoteConfigWarning(null));
    }
}
