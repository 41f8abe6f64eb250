/*
 * Holds the menus' shared colours, text styles and button styles, which the widgets and screen
 * builders read as they create elements. A screen that needs a variant copies a style using a with
 * expression, which leaves the shared value unchanged. Static fields are initialised from top to
 * bottom, so a colour must stay declared above the styles that use it.
 */
using Skimmer.Engine;

namespace Skimmer.Content.Ui;

/// <summary>Size, colour and weight of a text.</summary>
public readonly record struct TextStyle(float Size, Color Color, bool Bold = false);

/// <summary>The look of a button: its fill, outline, label and size.</summary>
public readonly record struct ButtonStyle(Color Fill, Color Outline, TextStyle Label, float Width, float Height);

/// <summary>The menus' one visual style, so every screen looks part of the same game.</summary>
public static class UiStyle
{
    public static readonly Color Ink = Color.FromRgb(0xFFFFFF);
    public static readonly Color MutedInk = Color.FromRgb(0xB9C8E4);
    public static readonly Color Gold = Color.FromRgb(0xFFC83D);
    public static readonly Color DarkInk = Color.FromRgb(0x1C2333);

    /// <summary>Laid over the blurred course behind a panel.</summary>
    public static readonly Color Dim = Color.FromRgb(0x050A18, 0.55f);
    /// <summary>Laid over the course behind the main menu, lighter than a panel's dim.</summary>
    public static readonly Color Shade = Color.FromRgb(0x050A18, 0.3f);
    public static readonly Color Card = Color.FromRgb(0x17223D, 0.97f);
    public static readonly Color CardEdge = Color.FromRgb(0x4F86E8);
    public static readonly Color Well = Color.FromRgb(0x0E1629, 0.85f);
    public static readonly Color Pill = Color.FromRgb(0x0E1629, 0.8f);
    public static readonly Color PillEdge = Color.FromRgb(0x3A5A99);
    public static readonly Color RowLight = Color.FromRgb(0x22315A, 0.9f);
    public static readonly Color RowDark = Color.FromRgb(0x1A2748, 0.9f);

    public static readonly TextStyle GameTitle = new(112, Gold, Bold: true);
    public static readonly TextStyle Tagline = new(28, Ink, Bold: true);
    public static readonly TextStyle Heading = new(52, Ink, Bold: true);
    public static readonly TextStyle Caption = new(26, MutedInk, Bold: true);
    /// <summary>
    /// Not bold, so Widgets.EstimatedWidth reckons 0.52 of the size per character instead of 0.6:
    /// 14.56 rather than 16.8.
    /// </summary>
    public static readonly TextStyle Body = new(28, Ink);
    public static readonly TextStyle BigNumber = new(72, Ink, Bold: true);
    public static readonly TextStyle Number = new(44, Ink, Bold: true);
    public static readonly TextStyle Counter = new(30, Ink, Bold: true);
    public static readonly TextStyle Row = new(28, Ink);
    public static readonly TextStyle RowHeader = new(22, MutedInk, Bold: true);

    /// <summary>
    /// ScreenKit.InnerWidth takes this off both sides: a 760-wide card leaves 760 - 2 * 36 = 688.
    /// </summary>
    public const float CardMargin = 36;

    /// <summary>
    /// Beside an icon, a label gets the width less 0.73 of the height and 24, here about 274. At an
    /// estimated 0.6 * 48 = 28.8 per character, nine characters fit (259) and ten (288) do not.
    /// </summary>
    public static readonly ButtonStyle Primary = new(Color.FromRgb(0xFF8A1F), Color.FromRgb(0xFFD08A), new TextStyle(48, Ink, Bold: true), 380, 112);
    public static readonly ButtonStyle Secondary = new(Color.FromRgb(0x2F7FEA), Color.FromRgb(0x9CC4FF), new TextStyle(28, Ink, Bold: true), 300, 78);
    public static readonly ButtonStyle Small = new(Color.FromRgb(0x3B4A6B), Color.FromRgb(0x7F93BD), new TextStyle(24, Ink, Bold: true), 200, 58);
    public static readonly ButtonStyle Reward = new(Color.FromRgb(0x2DB562), Color.FromRgb(0x9BF0BA), new TextStyle(26, Ink, Bold: true), 260, 58);
    /// <summary>
    /// ScreenKit.BottomRowY builds on this height: a 560-high card gives -280 + 40 + 34 = -206.
    /// Changing it also moves bottom rows that hold other button styles or a counter.
    /// </summary>
    public static readonly ButtonStyle Back = new(Color.FromRgb(0x3B4A6B), Color.FromRgb(0x7F93BD), new TextStyle(28, Ink, Bold: true), 220, 68);
    public static readonly ButtonStyle Pager = new(Color.FromRgb(0x2F7FEA), Color.FromRgb(0x9CC4FF), new TextStyle(28, Ink, Bold: true), 84, 84);

    /// <summary>
    /// Same values as Primary's fill and outline but stored separately, so recolouring one leaves
    /// the other as it was.
    /// </summary>
    public static readonly Color LevelOpen = Color.FromRgb(0xFF8A1F);
    public static readonly Color LevelOpenEdge = Color.FromRgb(0xFFD08A);
    public static readonly Color LevelLocked = Color.FromRgb(0x2A3552);
    public static readonly Color LevelLockedEdge = Color.FromRgb(0x46577F);
    public const float LevelButtonSize = 108;
}
