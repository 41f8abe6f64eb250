using System.Text;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;

namespace Skimmer.Monkey;

/// <summary>
/// What a player could press right now, found by walking the live scene rather than from a list of
/// screens, so a screen added later is played with no change here.
/// </summary>
public static class Pressables
{
    /// <summary>Every button that is shown, interactable and under no group that blocks presses, in scene order.</summary>
    public static List<Button> Find(World world, List<Button> into)
    {
        into.Clear();
        foreach (var button in world.FindObjectsOfType<Button>())
        {
            if (button.CanPress && button.GameObject.ActiveInHierarchy && !button.GameObject.IsDestroyed)
            {
                into.Add(button);
            }
        }

        return into;
    }

    /// <summary>The object's path from its root, as a trace line names it.</summary>
    public static string PathOf(GameObject obj)
    {
        var names = new Stack<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            names.Push(t.GameObject.Name);
        }

        var path = new StringBuilder();
        foreach (var name in names)
        {
            path.Append(path.Length == 0 ? string.Empty : "/").Append(name);
        }

        return path.ToString();
    }
}
