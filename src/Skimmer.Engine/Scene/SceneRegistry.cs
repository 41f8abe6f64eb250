/*
 * Maps build indexes to actions that build a scene in a given world; registering an index again
 * replaces its builder, and an unknown index throws.
 */
namespace Skimmer.Engine.Scene;

/// <summary>Scene builders by build index.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, Action<World>> _builders = [];

    public void Register(int buildIndex, Action<World> build) => _builders[buildIndex] = build;

    public Action<World> Get(int buildIndex) =>
        _builders.TryGetValue(buildIndex, out var build)
            ? build
            : throw new InvalidOperationException($"No scene is registered under build index {buildIndex}.");
}
