using Skimmer.Engine.Scene;
using Skimmer.UI;

namespace Skimmer.Modes;

/// <summary>
/// The panel that holds the level buttons. Each time it opens it gathers the buttons shown on it,
/// hides them and shows them again a moment later, so each one checks its lock as it comes in.
/// The first one created keeps the instance.
/// </summary>
public sealed class Level_Holder : Component
{
    public static Level_Holder? instance { get; set; }

    private readonly List<Menu_Controller> _found = [];

    public List<Menu_Controller> PanelsButton { get; } = [];

    public int CurrentLevelHolderActiveIndex { get; set; }

    protected override void Awake() => instance ??= this;

    protected override void OnEnable()
    {
        // Activation reaches the children after this call, so whether a button shows is read from the
        // active flags on its way up to this panel.
        _found.Clear();
        GameObject.GetComponentsInChildren(_found, includeInactive: true);
        PanelsButton.Clear();
        foreach (var button in _found)
        {
            if (ShownUnderHolder(button.GameObject))
            {
                PanelsButton.Add(button);
            }
        }

        DisAbleButton();
        Invoke(EnableButtonsWithDelay, 0.3f);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void EnableButtonsWithDelay() => EnAbleButton();

    public void DisAbleButton() => SetButtonsActive(false);

    public void EnAbleButton() => SetButtonsActive(true);

    public int returnPanelNmbr() => CurrentLevelHolderActiveIndex;

    private bool ShownUnderHolder(GameObject obj)
    {
        for (var at = obj; at != GameObject; at = at.Transform.Parent!.GameObject)
        {
            if (!at.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private void SetButtonsActive(bool active)
    {
        foreach (var button in PanelsButton)
        {
            if (!button.IsDestroyed)
            {
                button.GameObject.SetActive(active);
            }
        }
    }
}
