using Skimmer.Desktop.Input;

namespace Skimmer.Desktop.Tests;

public class ClickLedgerTests
{
    // Each frame: presses the X server told of, whether the window showed a press; then the frames
    // on which a missed click counts.
    public static TheoryData<string, (int Seen, bool Window)[], int[]> Courses => new()
    {
        { "a click the window saw too", [(1, true), (0, false), (0, false)], [] },
        { "the window a frame behind", [(1, false), (0, true), (0, false)], [] },
        { "a click too quick for the window", [(1, false), (0, false), (0, false)], [1] },
        { "two quick clicks a frame apart", [(1, false), (1, false), (0, false)], [1, 2] },
        // The window's press is taken for the older one: still two clicks, the quick one a frame later.
        { "a quick click, then one the window saw", [(1, false), (1, true), (0, false)], [2] },
        { "a press the window saw with no word from X", [(0, true), (0, false)], [] },
        { "two in one frame, the window saw one", [(2, true), (0, false)], [1] },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void A_click_counts_once_whichever_source_saw_it(string course, (int Seen, bool Window)[] frames, int[] taps)
    {
        var ledger = new ClickLedger();
        var counted = new List<int>();
        for (var frame = 0; frame < frames.Length; frame++)
        {
            if (ledger.Frame(frames[frame].Seen, frames[frame].Window))
            {
                counted.Add(frame);
            }
        }
        Assert.True(taps.SequenceEqual(counted), $"{course}: counted on frames [{string.Join(", ", counted)}]");
    }
}
