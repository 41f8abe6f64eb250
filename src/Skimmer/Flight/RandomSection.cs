/*
 * Builds a section row by row: StartNewBlockRow counts the row and draws one sideways shift, which
 * GenerateBlock then adds to each block's x, so it must run before the row's blocks.
 */
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>A random template for every block, and each row shifted sideways by a random sixteenth of a block.</summary>
public sealed class RandomSection : LevelSection
{
    public Template[] blocks { get; set; } = [];

    public int length { get; set; } = 10;

    public bool randomizeXPosition { get; set; } = true;

    public int rowCount { get; set; }

    public float rowXOffset { get; set; }

    public override void StartNewBlockRow(float zPos)
    {
        // Next leaves out its upper bound, so the shift is a multiple of 4 from -32 to 28.
        rowXOffset = randomizeXPosition ? 4f * World.Random.Next(-8, 8) : 0f;
        rowCount++;
    }

    public override void AddTemplates(List<Template> templates) => templates.AddRange(blocks);

    public override GameObject GenerateBlock(float xPos, float zPos)
    {
        if (blocks.Length == 0)
        {
            throw new InvalidOperationException($"Random section '{Name}' has no block templates.");
        }

        return Place(blocks[World.Random.Next(blocks.Length)], xPos + rowXOffset, zPos);
    }

    public override bool IsCompleted() => rowCount >= length;

    /// <summary>
    /// The last rowXOffset stays until another row starts.
    /// </summary>
    public override void Reset() => rowCount = 0;
}
