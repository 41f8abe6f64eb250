/*
 * Checks which profile folder is chosen from an override, the platform and the environment, and
 * that the chosen folder exists afterwards. The platform is an argument and the environment a
 * lookup function, so the rows for one system can run on another. The first test feeds Resolve
 * from a dictionary; the second gives DefaultFolder a lookup that finds nothing.
 */
using Skimmer.Engine.Storage;

namespace Skimmer.Engine.Tests.Storage;

public sealed class ProfilePathsTests
{
    // Environment values name folders under a fresh root ("relative/…" is passed as written); the
    // expected folder is under the same root. Every platform's rule runs on whatever machine tests run.
    [Theory]
    [InlineData(HostPlatform.Linux, "override", "", "", "override")]
    [InlineData(HostPlatform.Linux, null, "xdg", "", "xdg/skimmer")]
    [InlineData(HostPlatform.Linux, null, "", "", "home/.local/share/skimmer")]
    [InlineData(HostPlatform.Linux, null, "relative/data", "", "home/.local/share/skimmer")]
    [InlineData(HostPlatform.Linux, null, "", "appdata", "home/.local/share/skimmer")]
    [InlineData(HostPlatform.Windows, "override", "", "appdata", "override")]
    [InlineData(HostPlatform.Windows, null, "xdg", "appdata", "appdata/Skimmer")]
    [InlineData(HostPlatform.MacOS, "override", "", "", "override")]
    [InlineData(HostPlatform.MacOS, null, "xdg", "appdata", "home/Library/Application Support/Skimmer")]
    public void Resolves_and_creates_the_profile_folder(HostPlatform platform, string? overrideName, string xdgName, string appDataName, string expected)
    {
        using var root = new TempFolder();
        // Null and empty pass through unchanged, so an unset and a blank value both reach the code
        // as such. A relative XDG_DATA_HOME stays relative, and its row expects it to be passed
        // over for the folder under HOME.
        string? Under(string? name) => string.IsNullOrEmpty(name) || name.StartsWith("relative", StringComparison.Ordinal) ? name : root.File(name);
        var env = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = Under(xdgName),
            ["APPDATA"] = Under(appDataName),
            ["HOME"] = root.File("home"),
        };

        var dir = ProfilePaths.Resolve(Under(overrideName), platform, key => env.GetValueOrDefault(key));

        // GetFullPath turns the forward slashes of the rows into the machine's own separators,
        // without which the string comparison would fail on Windows.
        Assert.Equal(Path.GetFullPath(root.File(expected)), dir);
        Assert.True(Directory.Exists(dir));
    }

    [Theory]
    [InlineData(HostPlatform.Linux)]
    [InlineData(HostPlatform.Windows)]
    [InlineData(HostPlatform.MacOS)]
    public void Without_the_environment_each_platform_falls_back_to_a_rooted_folder_of_its_own(HostPlatform platform)
    {
        var dir = ProfilePaths.DefaultFolder(platform, _ => null);

        Assert.True(Path.IsPathRooted(dir), dir);
        // Ordinal, because the names differ in case: the rows above expect "skimmer" on Linux and
        // "Skimmer" elsewhere.
        Assert.EndsWith(platform == HostPlatform.Linux ? ProfilePaths.FolderName : ProfilePaths.AppFolderName, dir, StringComparison.Ordinal);
    }
}
