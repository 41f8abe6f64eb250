using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>A menu panel that starts hidden and is shown and hidden on request.</summary>
public sealed class UIManager : Component
{
    public GameObject? panelMenu { get; set; }

    protected override void Awake() => panelMenu?.SetActive(false);

    public void ShowMenu() => panelMenu?.SetActive(true);

    public void HideMenu() => panelMenu?.SetActive(false);
}
