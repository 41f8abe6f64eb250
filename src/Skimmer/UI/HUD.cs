using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>The in-run distance display; the menu system keeps the scene's one HUD.</summary>
public class HUD : Component
{
    public static HUD? instance { get; set; }

    protected override void Awake() => instance ??= this;
}
