using Skimmer.Engine.Scene;
using Transform = Skimmer.Engine.Scene.Transform;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// A merged mesh for each top-level tree, kept with the tree as it goes to its pool and comes back,
/// and merged again only when what it was built from has changed. A tree that changes while it stays
/// in view is animated, not rebuilt: it is left to draw part by part.
/// </summary>
internal sealed class BlockBatches : IDisposable
{
    // Changes seen while a tree stayed in view (not on its way back from the pool) before it counts as animated.
    private const int ChangesBeforeAnimated = 3;
    private const int SweepEvery = 600;
    // Batches made up front, enough for every block a course keeps in its pools, so meeting a pooled
    // block for the first time in flight allocates nothing.
    private const int Prepared = 160;
    private const int PartsPrepared = 48;
    private readonly PrimitiveMeshes _meshes;
    // A tree with nothing to merge (a pickup, a burst) is kept as null, so the many that come and go cost no batch each.
    private readonly Dictionary<Transform, BlockBatch?> _entries = new(Prepared * 2);
    private readonly List<Transform> _gone = new(Prepared);
    private readonly Stack<BlockBatch> _spare = new(Prepared);
    private readonly BlockBatch.Scratch _scratch = new();
    private int _frame;

    public BlockBatches(PrimitiveMeshes meshes)
    {
        _meshes = meshes;
        for (var i = 0; i < Prepared; i++)
        {
            _spare.Push(new BlockBatch(meshes, PartsPrepared));
        }
    }

    /// <summary>The tree's batch, merged again if it changed; null when it has nothing to merge or is animated.</summary>
    public BlockBatch? For(Transform root)
    {
        var go = root.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed || go.Canvas is not null || go.Renderer is { Spin: not 0f })
        {
            return null;
        }
        if (!_entries.TryGetValue(root, out var batch))
        {
            batch = _spare.Count > 0 ? _spare.Pop() : new BlockBatch(_meshes, PartsPrepared);
            batch.Build(root, _scratch);
            if (batch.Parts == 0)
            {
                _spare.Push(batch);
                batch = null;
            }
            _entries.Add(root, batch);
        }
        if (batch is null || batch.Animated)
        {
            return null;
        }
        if (!batch.IsCurrent())
        {
            if (batch.LastSeen == _frame - 1)
            {
                batch.Changes++;
            }
            if (batch.Changes >= ChangesBeforeAnimated)
            {
                batch.Animated = true;
                batch.Dispose();
                return null;
            }
            batch.Build(root, _scratch);
        }
        batch.LastSeen = _frame;
        return batch.Parts == 0 ? null : batch;
    }

    /// <summary>Forgets the batches of destroyed trees now and then.</summary>
    public void EndFrame()
    {
        if (++_frame % SweepEvery != 0)
        {
            return;
        }
        foreach (var (root, batch) in _entries)
        {
            if (root.GameObject.IsDestroyed)
            {
                if (batch is not null)
                {
                    batch.Dispose();
                    batch.Forget();
                    _spare.Push(batch);
                }
                _gone.Add(root);
            }
        }
        foreach (var root in _gone)
        {
            _entries.Remove(root);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var batch in _entries.Values)
        {
            batch?.Dispose();
        }
        _entries.Clear();
        foreach (var batch in _spare)
        {
            batch.Dispose();
        }
    }
}
