using Skimmer.Engine.UI;
using Skimmer.GameFlow;

namespace Skimmer.Tests.GameFlow;

/// <summary>Moves of a run that the economy and crash tests share.</summary>
internal static class RunMoves
{
    /// <summary>Flies into a wall: the crash happens in this frame and the wall is gone after it.</summary>
    public static void Crash(this SpineGame spine)
    {
        var wall = spine.PutAhead("Obstacle");
        spine.Game.AdvanceFrames(1);
        spine.World.Destroy(wall);
    }

    /// <summary>The text on the main message strip.</summary>
    public static string InfoText(this SpineGame spine) =>
        GameManager.instance!.infoPopup!.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Content;

    /// <summary>The text on the boost message strip.</summary>
    public static string BoostText(this SpineGame spine) =>
        GameManager.instance!.infoPopupBoost!.GameObject.GetComponentInChildren<Text>(includeInactive: true)!.Content;
}
