/*
 * Polls the settings for the number under Key, comparing it each update with the last one written,
 * so code that changes the count need not notify this label.
 */
using System.Globalization;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>Shows a stored count (credits, keys) on its text, rewriting it only when the count changes.</summary>
public sealed class StoredCountText : Component
{
    private Text _text = null!;
    private int _shown;

    public string Key { get; init; } = "";

    protected override void Awake() => _text = GameObject.GetComponent<Text>()
        ?? throw new InvalidOperationException($"'{Name}' shows a stored count but has no text.");

    /// <summary>
    /// Writes without comparing: _shown starts at 0, so a stored 0 would otherwise never reach the
    /// text.
    /// </summary>
    protected override void OnEnable() => Write(World.Settings.GetInt(Key));

    protected override void Update()
    {
        var count = World.Settings.GetInt(Key);
        if (count != _shown)
        {
            Write(count);
        }
    }

    private void Write(int count)
    {
        _shown = count;
        _text.Content = count.ToString("N0", CultureInfo.InvariantCulture);
    }
}
