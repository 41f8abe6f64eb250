using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>One stretch of the course: decides which block template fills each place of a row.</summary>
public abstract class LevelSection : Component
{
    public PowerupSpawner? powerupSpawner { get; private set; }

    public SpawnCoins? coinsSpawner { get; private set; }

    public PowerupSpawner? PowerupSpawner => powerupSpawner;

    public SpawnCoins? CoinsSpawner => coinsSpawner;

    protected override void Awake()
    {
        powerupSpawner = GameObject.GetComponent<PowerupSpawner>();
        coinsSpawner = GameObject.GetComponent<SpawnCoins>();
    }

    /// <summary>A new row begins at <paramref name="zPos"/>.</summary>
    public virtual void StartNewBlockRow(float zPos)
    {
    }

    /// <summary>Creates one block at (xPos, 0, zPos) and returns it.</summary>
    public abstract GameObject GenerateBlock(float xPos, float zPos);

    /// <summary>The section has produced all its rows.</summary>
    public abstract bool IsCompleted();

    /// <summary>Creates one block and lets the section's spawners place their pickups on it.</summary>
    public GameObject GenerateBlockWithPickups(float xPos, float zPos)
    {
        var block = GenerateBlock(xPos, zPos);
        powerupSpawner?.SpawnPowerups(block);
        coinsSpawner?.CoinsSpawner(block);
        return block;
    }

    /// <summary>Back to the first row.</summary>
    public abstract void Reset();

    protected GameObject Place(Template? block, float xPos, float zPos) =>
        World.Instantiate(
            block ?? throw new InvalidOperationException($"Section '{Name}' has no block template to place."),
            new Vector3(xPos, 0f, zPos),
            Quaternion.Identity);
}
