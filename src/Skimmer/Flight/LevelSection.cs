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

    /// <summary>Adds the block templates this section may place, so the course can warm their pools.</summary>
    public abstract void AddTemplates(List<Template> templates);

    /// <summary>Adds the pickup templates of the section's spawners (found here, as the course may wake before its sections).</summary>
    public void AddPickupTemplates(List<Template> templates)
    {
        if (GameObject.GetComponent<PowerupSpawner>() is { } powerups)
        {
            templates.AddRange(powerups.pickupTemplates);
        }

        if (GameObject.GetComponent<SpawnCoins>() is { } coins)
        {
            templates.AddRange(coins.pickupTemplates);
        }
    }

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

    /// <summary>A block from the template's pool, its random parts drawn again; the course releases it behind the plane.</summary>
    protected GameObject Place(Template? block, float xPos, float zPos) =>
        World.Pools.Spawn(
            block ?? throw new InvalidOperationException($"Section '{Name}' has no block template to place."),
            new Vector3(xPos, 0f, zPos),
            Quaternion.Identity);
}
