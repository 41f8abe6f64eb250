namespace Skimmer.Desktop.Window;

/// <summary>The window could not be opened after all; the message says so in one line.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
