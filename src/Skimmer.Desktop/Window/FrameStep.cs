namespace Skimmer.Desktop.Window;

/// <summary>The steps of a window frame, in the order they happen, for the bench to time one by one.</summary>
internal enum FrameStep
{
    Logic,
    Sky,
    Scene,
    Effects,
    Ui,
    Overlays,
    Present,
}
