/*
 * Checks which profile folder is chosen: an override first, then XDG_DATA_HOME if it is an
 * absolute path, then a default below HOME. Variables come from a dictionary through the lookup
 * delegate, so the machine's own environment has no influence.
 */
using Skimmer.Engine.Storage;

namespace Skimmer.Engine.Tests.Storage;

public sealed class ProfilePathsTests
{
    [Theory]
    [InlineData("override", "xdg", "override")]
    [InlineData(null, "xdg", "xdg/skimmer")]
    [InlineData(null, "", "home/.local/share/skimmer")]
    [InlineData(null, "relative/data", "home/.local/share/skimmer")]
    public void Resolves_and_creates_the_profile_folder(string? overrideName, string xdgName, string expected)
    {
        using var root = new TempFolder();
        // Null, empty and relative names pass through unchanged, because those forms are what the
        // cases test.
        string? Under(string? name) => string.IsNullOrEmpty(name) || name.StartsWith("relative", StringComparison.Ordinal) ? name : root.File(name);
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Under(xdgName), ["HOME"] = root.File("home") };

        var dir = ProfilePaths.Resolve(Under(overrideName), key => env.GetValueOrDefault(key));

        Assert.Equal(root.File(expected), dir);
        Assert.True(Directory.Exists(dir));
    }
}
