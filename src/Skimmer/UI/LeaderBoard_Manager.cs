using Skimmer.Engine.Scene;

namespace Skimmer.UI;

/// <summary>Shows one of a leaderboard screen's ready-made tables, picked at random when the screen is made.</summary>
public sealed class LeaderBoard_Manager : Component
{
    public GameObject[] L_Data { get; set; } = [];

    public int DataIndex { get; private set; }

    protected override void Awake()
    {
        if (L_Data.Length == 0)
        {
            return;
        }

        DataIndex = World.Random.Next(L_Data.Length);
        for (var i = 0; i < L_Data.Length; i++)
        {
            L_Data[i].SetActive(i == DataIndex);
        }
    }
}
