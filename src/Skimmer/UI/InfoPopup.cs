using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>The message strip for pickups, powerup timers, revive invincibility and the record.</summary>
public sealed class InfoPopup : MessagePopup
{
    public Text text => MessageText;
}
