namespace Skimmer.Engine.Storage;

/// <summary>How a store treats its file.</summary>
public sealed record SettingsStoreOptions
{
    /// <summary>Read the file but never write it: a preview must not change what a player has stored.</summary>
    public bool ReadOnly { get; init; }

    /// <summary>The lowest integer a stored value may hold; one below it reads as this, with a warning (a count is never negative).</summary>
    public int MinimumInt { get; init; } = int.MinValue;
}
