using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>Pages through panels (the level buttons, the shop's cards) with a next and a back button.</summary>
public sealed class MenuManager : Component
{
    public static MenuManager? instance { get; set; }

    public GameObject[] LevelsPanels { get; set; } = [];

    public int LevelPanelIndex { get; set; }

    public GameObject? NextBtn { get; set; }

    public GameObject? BackBtn { get; set; }

    /// <summary>Whether it may become <see cref="instance"/>: the level pages' pager is the one the game means; other pagers stay out.</summary>
    public bool TakesInstance { get; init; } = true;

    // Panels may be built all active, so what is on them wakes with the scene; only the current one stays shown.
    protected override void Awake()
    {
        if (TakesInstance)
        {
            instance ??= this;
        }

        if (LevelsPanels.Length > 0)
        {
            ShowCurrentPanel();
        }
    }

    public void LevelPanelNext()
    {
        var last = LevelsPanels.Length - 1;
        if (LevelPanelIndex < last)
        {
            if (LevelPanelIndex == 0)
            {
                BackBtn?.SetActive(true);
            }

            LevelPanelIndex++;
            ShowCurrentPanel();
        }

        // Tested after the step, so arriving at the end hides the button at once: with three
        // panels, going from 1 to 2 does it.
        if (LevelPanelIndex == last)
        {
            NextBtn?.SetActive(false);
        }
    }

    public void LevelPanelBack()
    {
        var last = LevelsPanels.Length - 1;
        if (LevelPanelIndex > 0)
        {
            if (LevelPanelIndex == last)
            {
                NextBtn?.SetActive(true);
            }

            LevelPanelIndex--;
            ShowCurrentPanel();
        }

        if (LevelPanelIndex == 0)
        {
            BackBtn?.SetActive(false);
        }
    }

    private void ShowCurrentPanel()
    {
        foreach (var panel in LevelsPanels)
        {
            panel.SetActive(false);
        }

        LevelsPanels[LevelPanelIndex].SetActive(true);
    }
}
