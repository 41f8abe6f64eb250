using Skimmer.Engine.Scene;
using Skimmer.GameFlow;

namespace Skimmer.Flight;

/// <summary>On a course section: 5 s after it starts, its message shows. The first one created keeps <see cref="instance"/>.</summary>
public sealed class SectionMessage3 : Component, ISectionStartedHandler
{
    public const float Delay = 5f;

    private Action _showMessage = null!;

    public static SectionMessage3? instance { get; set; }

    public string message { get; set; } = "";

    protected override void Awake()
    {
        instance ??= this;
        _showMessage = ShowMessage;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void OnSectionStarted() => Invoke(_showMessage, Delay);

    public void ShowMessage() => GameManager.ShowInfo(message);
}
