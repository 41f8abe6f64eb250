namespace Skimmer.Content.Screens;

/// <summary>The stored counts the menus show.</summary>
internal static class StoredCounts
{
    public const string Credits = "TotalCredits";
    public const string Keys = "SavedKey";
}
