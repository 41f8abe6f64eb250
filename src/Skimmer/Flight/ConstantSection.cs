/*
 * Fills each place of a row with the same block and counts rows as they start, so the course knows
 * when to move on.
 */
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>One block template repeated for <see cref="length"/> rows, or for ever.</summary>
public sealed class ConstantSection : LevelSection
{
    public Template? block { get; set; }

    public int length { get; set; } = 3;

    public bool isInfinite { get; set; }

    public int rowCount { get; set; }

    public override void StartNewBlockRow(float zPos) => rowCount++;

    public override void AddTemplates(List<Template> templates)
    {
        // A missing block is passed over here, but placing one throws.
        if (block is not null)
        {
            templates.Add(block);
        }
    }

    public override GameObject GenerateBlock(float xPos, float zPos) => Place(block, xPos, zPos);

    /// <summary>
    /// Checked after a row is placed, so length 3 ends on the third row and 0 still yields one.
    /// </summary>
    public override bool IsCompleted() => !isInfinite && rowCount >= length;

    public override void Reset() => rowCount = 0;
}
