using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>
/// Streams the course: rows of blocks are added at the horizon from the current section and
/// released to their templates' pools behind the plane, and every block moves toward the plane and against its steering.
/// The plane never moves; the distance flown is counted here.
/// </summary>
public sealed class LevelManager : Component
{
    public const float kBlockSize = 64f;

    private readonly List<LevelSection> _sections = [];
    private LevelSection[] _levelSections = [];

    public int startSectionIndex { get; set; } = 1;

    public float horizonDist { get; set; } = 300f;

    public float horizonWidth { get; set; } = 300f;

    /// <summary>Every live block, oldest first.</summary>
    public List<GameObject> blocks { get; } = [];

    /// <summary>
    /// Z of the next row to be placed; it falls as the course moves and rises by one block per
    /// added row.
    /// </summary>
    public float currentScrollPos { get; set; }

    public float currentScrollX { get; set; }

    public IReadOnlyList<LevelSection> levelSections => _levelSections;

    public int currentSection { get; set; }

    public float totalDistance { get; set; }

    public float TotalDistance
    {
        get => totalDistance;
        set => totalDistance = value;
    }

    /// <summary>Blocks per row: 2h + 1 with h half the blocks the width needs.</summary>
    public int RowWidth => 2 * ((int)MathF.Ceiling(horizonWidth / kBlockSize) / 2) + 1;

    /// <summary>Rows kept alive behind and ahead of the plane.</summary>
    public int RowsKept => (int)MathF.Ceiling(horizonDist / kBlockSize + 0.5f);

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(_sections);
        _levelSections = [.. _sections];
        World.RenderSettings.FogEndDistance = horizonDist;
        PerformenceControl();
    }

    // Warmed here rather than when waking, outside the scene's construction, so the trees wake
    // (and meet their first enable and disable) now and not on their first reuse in flight.
    protected override void Start() => WarmPools();

    protected override void Update()
    {
        // With a horizon of 155, rows go in at 0, 64 and 128 and the loop stops at 192; the next
        // row is due once more than 37 units have been flown.
        while (currentScrollPos < horizonDist)
        {
            GenerateBlocks();
        }

        float v = 0f, s = 0f;
        // Outside Playing both speeds stay 0, so the course is filled but stands still.
        if (GameManager.instance is { state: GameState.Playing, player: { } player })
        {
            v = player.Speed;
            s = player.steer;
        }

        var dt = World.Clock.DeltaTime;
        var dz = v * dt;
        var dx = s * dt;
        if (dz == 0f && dx == 0f)
        {
            return;
        }

        var delta = new System.Numerics.Vector3(-dx, 0f, -dz);
        for (var i = 0; i < blocks.Count; i++)
        {
            blocks[i].Transform.Translate(delta);
        }

        currentScrollPos -= dz;
        // Only the remainder is kept, since the grid repeats every block: 0 − 10 wraps to 54,
        // where a neighbouring column already stands.
        currentScrollX = Mathf.Repeat(currentScrollX - dx, kBlockSize);
        // Rounding can bring a tiny negative value up to exactly kBlockSize, which would place the
        // row one block too far.
        if (currentScrollX >= kBlockSize)
        {
            currentScrollX = 0f;
        }

        totalDistance += dz;
    }

    /// <summary>Clears the course back to section 0 at rest.</summary>
    public void Reset()
    {
        currentSection = 0;
        totalDistance = 0f;
        currentScrollPos = 0f;
        currentScrollX = 0f;
        foreach (var section in _levelSections)
        {
            section.Reset();
        }

        foreach (var block in blocks)
        {
            World.Pools.Release(block);
        }

        blocks.Clear();
    }

    public void StartGame()
    {
        // Reset has to come first because it puts currentSection back to 0.
        Reset();
        SetCurrentSectionIndex(startSectionIndex);
    }

    public void SetCurrentSectionIndex(int idx)
    {
        currentSection = idx;
        _levelSections[idx].GameObject.Send<ISectionStartedHandler>(static h => h.OnSectionStarted());
    }

    private void GenerateBlocks()
    {
        var section = _levelSections[currentSection];
        var half = RowWidth / 2;
        section.StartNewBlockRow(currentScrollPos);
        for (var i = -half; i <= half; i++)
        {
            blocks.Add(section.GenerateBlockWithPickups(currentScrollX + kBlockSize * i, currentScrollPos));
        }

        if (section.IsCompleted())
        {
            section.Reset();
            var next = currentSection + 1;
            SetCurrentSectionIndex(next == _levelSections.Length ? startSectionIndex : next);
        }

        currentScrollPos += kBlockSize;
        var keep = RowsKept * RowWidth;
        var excess = blocks.Count - keep;
        if (excess <= 0)
        {
            return;
        }

        for (var i = 0; i < excess; i++)
        {
            World.Pools.Release(blocks[i]);
        }

        blocks.RemoveRange(0, excess);
    }

    // Every template gets as many blocks as a course of it alone would hold at once (a row is
    // placed before the oldest leaves), and every pickup as many as there are blocks (a spawner
    // puts at most one on each), so no row in flight has to build one; the list of live blocks
    // has room for as many.
    private void WarmPools()
    {
        var templates = new List<Template>();
        foreach (var section in _levelSections)
        {
            section.AddTemplates(templates);
            section.AddPickupTemplates(templates);
        }

        var count = (RowsKept + 1) * RowWidth;
        blocks.EnsureCapacity(count);
        foreach (var template in templates)
        {
            World.Pools.Prewarm(template, count);
        }
    }

    // Smaller devices see a shorter, narrower course under nearer fog.
    private void PerformenceControl()
    {
        // Overrides any horizon and fog set earlier. The width is 200 in all three cases, so a row
        // then has 5 blocks on each of them.
        var memory = World.Services.Device.SystemMemorySize;
        var (quality, dist, width, fogStart, fogEnd) = memory switch
        {
            <= 2048 => (2, 120f, 200f, 50f, 150f),
            <= 3072 => (1, 135f, 200f, 80f, 130f),
            _ => (0, 155f, 200f, 90f, 130f),
        };
        World.RenderSettings.QualityLevel = quality;
        horizonDist = dist;
        horizonWidth = width;
        World.RenderSettings.FogStartDistance = fogStart;
        World.RenderSettings.FogEndDistance = fogEnd;
    }
}
