using Skimmer.Engine.Services;

namespace Skimmer.Hosting;

/// <summary>The test's hands on the advert network: what each unit's loads get, and the advert that covers the screen.</summary>
public sealed class HeadlessAds(HeadlessGame game)
{
    private AdNetwork Network => game.Host.Services.Ads;

    public bool IsShowing => Network.Showing is not null;

    /// <summary>The unit id of the advert on screen, or null.</summary>
    public string? ShowingUnit => Network.Showing?.UnitId;

    /// <summary>What the advert card says of the advert on screen: its placement, its unit's role, what it pays.</summary>
    public (string Placement, string UnitRole, string Pays)? ShowingCard =>
        Network.Showing is { } showing ? (showing.Placement, showing.UnitRole, showing.Pays) : null;

    /// <summary>Every later load of the unit is filled.</summary>
    public void Fill(string unitId) => Network.SetUnitFill(unitId, true);

    /// <summary>Every later load of the unit comes back with no fill.</summary>
    public void Refuse(string unitId) => Network.SetUnitFill(unitId, false);

    /// <summary>The unit's adverts load but fail when asked to show.</summary>
    public void FailShows(string unitId) => Network.SetUnitFailsToShow(unitId, true);

    /// <summary>The unit goes back to the network's fill rate and shows normally.</summary>
    public void Reset(string unitId)
    {
        Network.SetUnitFill(unitId, null);
        Network.SetUnitFailsToShow(unitId, false);
    }

    /// <summary>Watches the advert on screen to its end and closes it.</summary>
    public void CompleteShowing() => Close(watchedToEnd: true);

    /// <summary>Closes the advert on screen before its end: a rewarded one pays nothing.</summary>
    public void CloseEarly() => Close(watchedToEnd: false);

    /// <summary>
    /// Closes whatever advert covers the screen, watched to its end, as a player past an interstitial
    /// placement does; true if one was on screen.
    /// </summary>
    public bool CloseAny()
    {
        if (!IsShowing)
        {
            return false;
        }

        Network.CloseShowing(watchedToEnd: true);
        return true;
    }

    private void Close(bool watchedToEnd)
    {
        if (!IsShowing)
        {
            throw new InvalidOperationException("No advert is on screen.");
        }

        Network.CloseShowing(watchedToEnd);
    }
}
