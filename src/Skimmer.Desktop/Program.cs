/*
 * Turns the command line into one run and its exit code: help, version and a screenshot check
 * finish early, otherwise the start checks come before Launcher. Here 2 means a refused command
 * line or start, and 1 a failed screenshot check.
 */
using Raylib_cs;
using Skimmer.Desktop;
using Skimmer.Desktop.Cli;
using Skimmer.Desktop.Screenshots;
using Skimmer.Hosting;

var parsed = CommandLine.Parse(args);
if (!parsed.Ok)
{
    Console.Error.WriteLine($"skimmer: {parsed.Error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
// Read only after the Ok test, since the null-forgiving mark relies on Parse having filled
// Options.
var options = parsed.Options!;
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.Version)
{
    Console.WriteLine(GameVersion.Line);
    return 0;
}
// Raylib's information lines would bury the game's own.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
if (options.CheckScreenshot is not null)
{
    var verdict = ScreenshotCheck.Check(options.CheckScreenshot);
    Console.WriteLine(verdict.Message);
    return verdict.Ok ? 0 : 1;
}
// What cannot work is said in one line before anything opens.
if ((StartChecks.ShowProblem(options.Show) ?? StartChecks.ProfileProblem(options.Profile)) is { } problem)
{
    Console.Error.WriteLine(problem);
    return 2;
}
// Unlike a problem above, a warning does not stop the run.
if (StartChecks.RemoteConfigWarning(options.RemoteConfig) is { } warning)
{
    Console.Error.WriteLine(warning);
}
return options.Headless ? Launcher.RunHeadless(options) : Launcher.RunWindow(options);
