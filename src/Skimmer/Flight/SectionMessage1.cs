using Skimmer.Engine.Scene;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>On a course section: 5 s after it starts, its message shows and the sky blends to green.</summary>
public sealed class SectionMessage1 : Component, ISectionStartedHandler
{
    public const float Delay = 5f;

    private Action _showMessage = null!;

    public string message { get; set; } = "";

    protected override void Awake() => _showMessage = ShowMessage;

    public void OnSectionStarted() => Invoke(_showMessage, Delay);

    public void ShowMessage()
    {
        GameManager.ShowInfo(message);
        SkyBlender.instance?.StartBlend(SkyTheme.Green);
    }
}
