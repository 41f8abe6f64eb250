using Skimmer.Engine;

namespace Skimmer.Flight;

/// <summary>
/// A look of the sky: the colour at the horizon, which the camera's background and the fog take, and
/// the deeper colour overhead that the sky's gradient rises to.
/// </summary>
public readonly record struct SkyTheme(Color Horizon, Color Top)
{
    /// <summary>A rose horizon under a dusky violet sky.</summary>
    public static readonly SkyTheme Pink = new(new Color(0.94509804f, 0.5764706f, 0.69803923f), Color.FromRgb(0x8E58B0));

    /// <summary>A mint horizon under a deep teal sky.</summary>
    public static readonly SkyTheme Green = new(new Color(0.7058824f, 0.94509804f, 0.88235295f), Color.FromRgb(0x2C9688));
}
