using Skimmer.Engine.Scene;
using Skimmer.UI;

namespace Skimmer.Content.Screens;

/// <summary>What every screen builder needs: the world, the canvas the screens go on and the menu system.</summary>
public sealed record ScreenContext(World World, Transform Canvas, MenuSystem Menus);
