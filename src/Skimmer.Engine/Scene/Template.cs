namespace Skimmer.Engine.Scene;

/// <summary>A named recipe that builds an object tree, instantiated through <see cref="World.Instantiate"/>.</summary>
public sealed class Template(string name, Func<World, Transform?, GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(World world, Transform? parent) => build(world, parent);

    public override string ToString() => Name;
}
