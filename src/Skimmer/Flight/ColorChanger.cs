using Skimmer.Engine.Physics;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// A trigger volume on the course that turns the sky. Every collider that enters it is counted; when
/// the plane enters as the first, the sky blends to pink, and as the second, to green. Whatever
/// enters later changes nothing. A block taken again from its pool starts counting afresh.
/// </summary>
public sealed class ColorChanger : Component, ITriggerEnterHandler, IReusedHandler
{
    public const string PlayerTag = "Player";

    public int ColorCounter { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        ColorCounter++;
        if (other.GameObject.Tag != PlayerTag)
        {
            return;
        }

        if (ColorCounter == 1)
        {
            SkyBlender.instance?.StartBlend(SkyTheme.Pink);
        }
        else if (ColorCounter == 2)
        {
            SkyBlender.instance?.StartBlend(SkyTheme.Green);
        }
    }

    public void OnReused() => ColorCounter = 0;
}
