using Skimmer.Engine.Scene;

namespace Skimmer.Engine.UI;

/// <summary>Opacity and interactivity for a subtree; alphas multiply down the tree.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Product of the alphas of this object's groups and its ancestors'.</summary>
    public static float EffectiveAlpha(GameObject obj)
    {
        var alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>Whether every group above the object lets presses through.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled && (!group.Interactable || !group.BlocksRaycasts))
            {
                return false;
            }
        }

        return true;
    }
}
