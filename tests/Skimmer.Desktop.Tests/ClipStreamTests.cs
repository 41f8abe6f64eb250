/*
 * Checks how sample chunks are cut from a clip and faded, with the cursor and the fade count
 * handed from one chunk to the next.
 */
using Skimmer.Desktop.Audio;

namespace Skimmer.Desktop.Tests;

public class ClipStreamTests
{
    private static readonly float[] Clip = [1f, 2f, 3f, 4f, 5f];

    /// <summary>
    /// Both rows start at index 3 and ask for 6 samples of a clip of 5. The loop wraps to (3 + 6) %
    /// 5 = 4; the other stops at 5, the clip's length.
    /// </summary>
    [Theory]
    [InlineData(true, 3, new[] { 4f, 5f, 1f, 2f, 3f, 4f }, 4)]   // a loop runs on from its start
    [InlineData(false, 3, new[] { 4f, 5f, 0f, 0f, 0f, 0f }, 5)]  // a clip runs out in silence
    public void A_chunk_follows_the_clip_past_its_end(bool loop, int cursor, float[] expected, int next)
    {
        var chunk = new float[6];
        var faded = 0;

        Assert.Equal(next, ClipStream.Fill(Clip, loop, cursor, chunk, fadeFrames: 0, ref faded));
        Assert.Equal(expected, chunk);
    }

    [Fact]
    public void A_voice_rises_from_silence_and_falls_back_to_it_once_across_the_chunks_it_spans()
    {
        float[] level = [.. Enumerable.Repeat(0.8f, 8)];
        var first = new float[2];
        var rest = new float[5];
        var faded = 0;

        // Sample n is scaled by n/4 until the fade is done: 0.8 × 1/4 = 0.2. The first chunk uses
        // two steps, so the second goes on at 0.4 only because faded carries over.
        var cursor = ClipStream.Fill(level, loop: true, cursor: 0, first, fadeFrames: 4, ref faded);
        ClipStream.Fill(level, loop: true, cursor, rest, fadeFrames: 4, ref faded);
        Assert.Equal([0f, 0.2f, 0.4f, 0.6f, 0.8f, 0.8f, 0.8f], [.. first, .. rest]);

        // Let go: from where it was to silence, and silence after.
        Array.Fill(first, 0.8f);
        Array.Fill(rest, 0.8f);
        var fadedOut = 0;
        ClipStream.FadeOut(first, fadeFrames: 4, ref fadedOut);
        ClipStream.FadeOut(rest, fadeFrames: 4, ref fadedOut);
        Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f, 0f, 0f, 0f], [.. first, .. rest]);
    }
}
