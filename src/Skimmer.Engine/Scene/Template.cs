namespace Skimmer.Engine.Scene;

/// <summary>
/// A named recipe that builds an object tree, instantiated through <see cref="World.Instantiate"/>,
/// or a weighted pick among other templates (<see cref="Pick"/>), drawn afresh at each instantiation.
/// A pick keeps each option a template of its own, so pools of trees stay one per shape of tree.
/// </summary>
public sealed class Template
{
    private readonly Func<World, Transform?, GameObject>? _build;
    private readonly Template[] _options = [];
    private readonly int[] _weights = [];
    private readonly int _totalWeight;

    public Template(string name, Func<World, Transform?, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    private Template(string name, Template[] options, int[] weights)
    {
        if (options.Length == 0 || options.Length != weights.Length)
        {
            throw new ArgumentException($"Template '{name}' needs one weight for each of its options, and at least one option.");
        }

        Name = name;
        _options = options;
        _weights = weights;
        foreach (var weight in weights)
        {
            _totalWeight += Math.Max(0, weight);
        }

        if (_totalWeight == 0)
        {
            throw new ArgumentException($"Template '{name}' has no option with a weight above zero.");
        }
    }

    public string Name { get; }

    /// <summary>The templates a pick chooses among (empty for a recipe).</summary>
    public IReadOnlyList<Template> Options => _options;

    /// <summary>A template that stands for one of <paramref name="options"/>, chosen in proportion to its weight each time.</summary>
    public static Template Pick(string name, Template[] options, int[] weights) => new(name, options, weights);

    /// <summary>The recipe to build: this one, or for a pick, an option drawn from the world's generator.</summary>
    internal Template Resolve(World world)
    {
        var template = this;
        while (template._build is null)
        {
            var pick = world.Random.Next(template._totalWeight);
            var i = 0;
            while (pick >= Math.Max(0, template._weights[i]))
            {
                pick -= Math.Max(0, template._weights[i++]);
            }

            template = template._options[i];
        }

        return template;
    }

    internal GameObject Build(World world, Transform? parent) => _build!(world, parent);

    public override string ToString() => Name;
}
