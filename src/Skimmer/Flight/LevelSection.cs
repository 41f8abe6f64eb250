using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>One stretch of the course: decides which block template fills each place of a row.</summary>
public abstract class LevelSection : Component
{
    /// <summary>A new row begins at <paramref name="zPos"/>.</summary>
    public virtual void StartNewBlockRow(float zPos)
    {
    }

    /// <summary>Creates one block at (xPos, 0, zPos) and returns it.</summary>
    public abstract GameObject GenerateBlock(float xPos, float zPos);

    /// <summary>The section has produced all its rows.</summary>
    public abstract bool IsCompleted();

    /// <summary>Back to the first row.</summary>
    public abstract void Reset();

    protected GameObject Place(Template? block, float xPos, float zPos) =>
        World.Instantiate(
            block ?? throw new InvalidOperationException($"Section '{Name}' has no block template to place."),
            new Vector3(xPos, 0f, zPos),
            Quaternion.Identity);
}
