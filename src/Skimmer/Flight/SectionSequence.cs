using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// Templates in a fixed order, each for <see cref="rowsPerBlock"/> rows, the whole sequence
/// <see cref="repeats"/> times. The counters move at the start of a row, so after a reset the
/// first entry gets one row fewer in the first pass.
/// </summary>
public sealed class SectionSequence : LevelSection
{
    public Template[] blockSequence { get; set; } = [];

    public int rowsPerBlock { get; set; } = 3;

    public int repeats { get; set; } = 1;

    public int sequenceIndex { get; set; }

    public int blockCount { get; set; }

    public int loops { get; set; }

    public override void StartNewBlockRow(float zPos)
    {
        blockCount++;
        if (blockCount != rowsPerBlock)
        {
            return;
        }

        sequenceIndex++;
        blockCount = 0;
        if (sequenceIndex == blockSequence.Length)
        {
            sequenceIndex = 0;
            loops++;
        }
    }

    public override void AddTemplates(List<Template> templates) => templates.AddRange(blockSequence);

    public override GameObject GenerateBlock(float xPos, float zPos)
    {
        if (blockSequence.Length == 0)
        {
            throw new InvalidOperationException($"Section sequence '{Name}' has no block templates.");
        }

        return Place(blockSequence[sequenceIndex], xPos, zPos);
    }

    public override bool IsCompleted() => loops >= repeats;

    public override void Reset()
    {
        sequenceIndex = 0;
        blockCount = 0;
        loops = 0;
    }
}
