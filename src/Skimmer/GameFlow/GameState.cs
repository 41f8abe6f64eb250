/*
 * Game phases; the headless summary reports InMenus when no GameManager exists.
 */
namespace Skimmer.GameFlow;

public enum GameState
{
    InMenus = 0,
    Playing = 1,
    Paused = 2,
    Dead = 3,
}
