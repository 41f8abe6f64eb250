/*
 * Hands out the layer indexes that sphere casts use as bit positions in their masks.
 */
namespace Skimmer.Engine.Physics;

/// <summary>Named physics layers; a name gets its index the first time it is asked for.</summary>
public sealed class Layers
{
    public const int Default = 0;
    private readonly List<string> _names = ["Default"];

    public int Get(string name)
    {
        var index = _names.IndexOf(name);
        if (index >= 0)
        {
            return index;
        }

        // Masks are 32-bit ints, so index 31 is the last with its own bit.
        if (_names.Count >= 32)
        {
            throw new InvalidOperationException($"No room for layer '{name}': 32 layers are in use.");
        }

        _names.Add(name);
        return _names.Count - 1;
    }

    public string NameOf(int layer) => layer >= 0 && layer < _names.Count ? _names[layer] : "";

    /// <summary>
    /// Registers names it has not met; indexes 0 and 2 give 1 | 4 = 5.
    /// </summary>
    public int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            mask |= 1 << Get(name);
        }

        return mask;
    }
}
