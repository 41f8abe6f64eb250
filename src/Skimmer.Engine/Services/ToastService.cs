namespace Skimmer.Engine.Services;

public sealed class Toast
{
    internal Toast(string text, float seconds)
    {
        Text = text;
        RemainingSeconds = seconds;
    }

    public string Text { get; }

    public float RemainingSeconds { get; internal set; }
}

/// <summary>Short texts on screen for a few seconds of real time; the host draws <see cref="Current"/>.</summary>
public sealed class ToastService
{
    private readonly List<Toast> _current = [];
    private readonly List<string> _shown = [];

    internal ToastService()
    {
    }

    public IReadOnlyList<Toast> Current => _current;

    /// <summary>Every text shown so far, for tests that look after it has gone.</summary>
    public IReadOnlyList<string> Shown => _shown;

    /// <summary>Shows a text; the same text already on screen stays one toast and is held the longer of the two times.</summary>
    public void Show(string text, float seconds)
    {
        _shown.Add(text);
        foreach (var toast in _current)
        {
            if (toast.Text == text)
            {
                toast.RemainingSeconds = MathF.Max(toast.RemainingSeconds, seconds);
                return;
            }
        }

        _current.Add(new Toast(text, seconds));
    }

    internal void Tick(float unscaledDt)
    {
        for (var i = _current.Count - 1; i >= 0; i--)
        {
            _current[i].RemainingSeconds -= unscaledDt;
            if (_current[i].RemainingSeconds <= 0)
            {
                _current.RemoveAt(i);
            }
        }
    }
}
