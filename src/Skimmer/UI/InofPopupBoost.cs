using Skimmer.Engine.UI;

namespace Skimmer.UI;

/// <summary>A second message strip of the same design, for the speed-boost timer, so it can run beside another message.</summary>
public sealed class InofPopupBoost : MessagePopup
{
    public Text textBoost => MessageText;
}
