namespace Skimmer.Analytics;

/// <summary>One remote feature flag: the <see cref="UserPrefs"/> field it fills and the remote key it is filled from.</summary>
public sealed record RemoteFlag(string Name, string Key, Action<bool> Set);
