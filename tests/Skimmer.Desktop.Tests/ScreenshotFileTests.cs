/*
 * Checks that a screenshot path is judged before a picture is written: Prepare returns null for a
 * usable path and otherwise a reason, which Failure turns into the line shown to the user.
 */
using Skimmer.Desktop.Screenshots;

namespace Skimmer.Desktop.Tests;

public sealed class ScreenshotFileTests
{
    [Theory]
    [InlineData("shots", "that is a folder")]
    [InlineData("shot.txt", "the name must end in .png")]
    [InlineData("blocker/shot.png", "blocker")]
    public void A_path_that_cannot_take_the_picture_gives_a_reason_instead_of_throwing(string relative, string reason)
    {
        // The folder and the file are made first, so "shots" names an existing folder and
        // "blocker/shot.png" needs a folder where a file already stands.
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("shots"));
        File.WriteAllText(dir.File("blocker"), "a file where a folder would have to be");

        var problem = ScreenshotFile.Prepare(dir.File(relative));

        Assert.NotNull(problem);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
        Assert.StartsWith("skimmer: the screenshot could not be written to ", ScreenshotFile.Failure(dir.File(relative), problem), StringComparison.Ordinal);
    }

    [Fact]
    public void A_good_path_gets_its_folder_made()
    {
        using var dir = new TempFolder();
        // Neither deep nor down exists yet, so both levels have to be made.
        Assert.Null(ScreenshotFile.Prepare(dir.File("deep/down/shot.png")));
        Assert.True(Directory.Exists(dir.File("deep/down")));
    }
}
