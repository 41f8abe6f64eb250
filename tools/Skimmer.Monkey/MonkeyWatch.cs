using Skimmer.GameFlow;
using Skimmer.Hosting;

namespace Skimmer.Monkey;

/// <summary>
/// Steps the game frame by frame for the monkey's hands and counts what happened on the way: runs
/// started (revives apart), game overs, adverts shown, phase breaks. Counting per frame catches a
/// run that starts and ends inside one long step.
/// </summary>
public sealed class MonkeyWatch(HeadlessGame game, MonkeyTally tally, MonkeyChecks checks)
{
    private GameState _lastState = GameState.InMenus;
    private bool _advertShowing;
    private bool _inBreak;

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.AdvanceFrames(1);
            Observe();
        }
    }

    public void Relaunch(GameOptions options)
    {
        checks.Relaunching(preview: options.ShowScreen is not null);
        game.Relaunch(options);
        tally.Relaunches++;
        _lastState = GameState.InMenus;
        _advertShowing = false;
        _inBreak = false;
    }

    private void Observe()
    {
        var state = GameManager.CurrentState;
        if (state != _lastState)
        {
            // A revive goes on from the distance of the crash; a new run starts from the beginning.
            if (state == GameState.Playing && _lastState != GameState.Paused && GameManager.instance!.levelManager.totalDistance < 5f)
            {
                tally.RunsStarted++;
            }
            else if (state == GameState.Dead)
            {
                tally.GameOvers++;
            }

            _lastState = state;
        }

        var showing = game.Ads.IsShowing;
        if (showing && !_advertShowing)
        {
            tally.AdvertsShown++;
        }

        _advertShowing = showing;
        var inBreak = GameManager.instance is { IsDestroyed: false, PhaseBreak: true };
        if (inBreak && !_inBreak)
        {
            tally.PhaseBreaks++;
        }

        _inBreak = inBreak;
    }
}
