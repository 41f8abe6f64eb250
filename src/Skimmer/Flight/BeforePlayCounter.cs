using Skimmer.Ads;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Modes;

namespace Skimmer.Flight;

/// <summary>
/// The 3-2-1 count before a normal or medium start: the speed buttons go, the three numbers show
/// one a second, then the run takes off at the chosen speed.
/// </summary>
public sealed class BeforePlayCounter : Component
{
    public GameObject? Text1 { get; set; }

    public GameObject? Text2 { get; set; }

    public GameObject? Text3 { get; set; }

    public void Co_StartCounterNormal() => StartCoroutine(Count(medium: false));

    public void Co_StartCounterMedium() => StartCoroutine(Count(medium: true));

    /// <summary>Ends a count under way; the counter stands ready, showing nothing.</summary>
    public void Stop()
    {
        StopAllCoroutines();
        Show(null);
        GameObject.SetActive(true);
    }

    private IEnumerator<Wait> Count(bool medium)
    {
        var tutorial = ToutorialManager.Instance;
        tutorial?.Button2?.SetActive(false);
        yield return Wait.Seconds(1f);
        Show(Text1);
        yield return Wait.Seconds(1f);
        Show(Text2);
        yield return Wait.Seconds(1f);
        Show(Text3);
        if (Missions_Manager.instance is not { Missions: true })
        {
            Admob_Manager.instence?.ShowFullScreenAds(-2, AdWords.BeforeTheRun);
        }

        yield return Wait.Seconds(1f);
        Text3?.SetActive(false);
        GameObject.SetActive(false);
        tutorial?.TotCanvas?.SetActive(false);
        if (medium)
        {
            tutorial?.GameStartMedium();
            yield break;
        }

        tutorial?.GameStart();
        yield return Wait.NextFrame;
    }

    private void Show(GameObject? text)
    {
        Text1?.SetActive(text == Text1);
        Text2?.SetActive(text == Text2);
        Text3?.SetActive(text == Text3);
    }
}
