/*
 * Steps LevelPanelIndex through LevelsPanels and leaves just the panel at that index active after
 * a step. Both paging methods stop at the ends of the array and change the index before they call
 * ShowCurrentPanel, which reads it. Until the first step, the panels and buttons stay as the scene
 * set them.
 */
using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>Pages through the panels of level buttons with a next and a back button.</summary>
public sealed class MenuManager : Component
{
    public static MenuManager? instance { get; set; }

    public GameObject[] LevelsPanels { get; set; } = [];

    public int LevelPanelIndex { get; set; }

    public GameObject? NextBtn { get; set; }

    public GameObject? BackBtn { get; set; }

    protected override void Awake() => instance ??= this;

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
