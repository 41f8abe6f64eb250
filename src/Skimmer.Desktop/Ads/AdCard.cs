/*
 * Shows the current advert over the game and decides when it may be closed. Update advances the
 * countdown and tells AdNetwork how the advert ended; Draw paints the card and stores the button
 * boxes. The two share that state: a click is tested against the boxes of the last Draw, and Draw
 * picks the close button or the countdown by what Update last tracked. Lines that belong to one
 * advert are built once and kept until another ShowingAd object arrives.
 */
using System.Numerics;
using Raylib_cs;
using Skimmer.Desktop.Input;
using Skimmer.Desktop.Ui;
using Skimmer.Engine.Services;
using Skimmer.Engine.UI;

namespace Skimmer.Desktop.Ads;

/// <summary>
/// A full-screen advert as a card over the game: its kind, where in the game it was asked for, the
/// unit playing it in small print, what it pays (a rewarded one when watched to its end, an
/// interstitial on its close), a countdown in real time, then a close button. A rewarded advert can be
/// skipped before the end, and then pays nothing.
/// </summary>
internal sealed class AdCard : IDisposable
{
    private static readonly Color Backdrop = new(8, 10, 16, 160);
    private static readonly Color CardColor = new(250, 250, 252, 255);
    private static readonly Color Ink = new(30, 32, 40, 255);
    private static readonly Color Muted = new(110, 114, 128, 255);
    private static readonly Color Accept = new(46, 170, 90, 255);
    private const string WaitsBehind = "Your game waits behind this advert.";

    private readonly AdCountdown _countdown = new();
    private readonly OverlayText _badge;
    private readonly OverlayText _kind;
    private readonly OverlayText _unit;
    private readonly OverlayText _headline;
    private readonly OverlayText _status;
    private readonly OverlayText _button;
    private readonly OverlayText _skip;
    private readonly OverlayText _pays;
    /// <summary>
    /// Countdown texts by seconds left, 0 to 99, each made on first use, so drawing does not build
    /// a new string every frame.
    /// </summary>
    private readonly string[] _closeIn = new string[100];
    private readonly string[] _rewardIn = new string[100];
    /// <summary>
    /// Screen pixels, as the mouse position is. Both boxes stay empty until Draw has placed a
    /// button, and an empty box contains no point.
    /// </summary>
    private Rectangle _closeBox;
    private Rectangle _skipBox;
    /// <summary>
    /// The advert the two lines below were made for, compared by reference in Describe.
    /// </summary>
    private ShowingAd? _described;
    private string _unitLine = "";
    private string _paysLine = "";

    public AdCard(FontSet fonts)
    {
        _badge = new OverlayText(fonts);
        _kind = new OverlayText(fonts);
        _unit = new OverlayText(fonts);
        _headline = new OverlayText(fonts);
        _status = new OverlayText(fonts);
        _button = new OverlayText(fonts);
        _skip = new OverlayText(fonts);
        _pays = new OverlayText(fonts);
    }

    /// <summary>Counts the watch time and closes the advert when the player asks to.</summary>
    public void Update(AdNetwork ads, float deltaTime, DesktopInput input)
    {
        var showing = ads.Showing;
        // Runs before the null check, so the countdown is also told when no advert is on screen.
        _countdown.Track(showing, showing?.SecondsToWatch ?? 0f, deltaTime);
        if (showing is null)
        {
            return;
        }
        // Without a click the point lies at (-1, -1), outside the window, so the box tests below
        // fail without a separate flag.
        var click = input.Clicked ? Raylib.GetMousePosition() : new Vector2(-1, -1);
        if (_countdown.CanClose)
        {
            // Escape means two things: here, with the countdown over, it closes as watched to the
            // end; before that it skips a rewarded advert and forfeits the reward.
            if (Raylib.CheckCollisionPointRec(click, _closeBox) || input.WasPressed(KeyboardKey.Enter) || input.WasPressed(KeyboardKey.Escape))
            {
                ads.CloseShowing(watchedToEnd: true);
            }
        }
        else if (showing.IsRewarded && (Raylib.CheckCollisionPointRec(click, _skipBox) || input.WasPressed(KeyboardKey.Escape)))
        {
            ads.CloseShowing(watchedToEnd: false);
        }
    }

    /// <summary>
    /// Expects Update to have run for this advert, since the countdown is read here but not
    /// advanced. Sizes are canvas units multiplied by the scale, except the backdrop, which covers
    /// the full width and height in pixels.
    /// </summary>
    public void Draw(ShowingAd showing, CanvasLayout layout, int width, int height)
    {
        var s = layout.Scale;
        // Must come before the unit and pay lines are drawn, or a new advert would show the text
        // of the one before.
        Describe(showing);
        Raylib.DrawRectangle(0, 0, width, height, Backdrop);
        // At scale 1.5 with no offset this is a card at (390, 150), 1140 by 780 pixels.
        var card = Box(layout, 260, 100, 760, 520);
        Raylib.DrawRectangleRounded(card, 0.06f, 10, CardColor);

        var header = new Rectangle(card.X, card.Y, card.Width, 64 * s);
        Raylib.DrawRectangleRounded(header, 0.5f, 10, KindColor(showing.Kind));
        Raylib.DrawRectangleRounded(new Rectangle(header.X + 18 * s, header.Y + 16 * s, 52 * s, 32 * s), 0.3f, 6, new Color(255, 204, 0, 255));
        _badge.Draw("AD", 20, new Rectangle(header.X + 18 * s, header.Y + 16 * s, 52 * s, 32 * s), s, TextAlignment.MiddleCenter, Ink, bold: true);
        // The badge ends 18 + 52 = 70 units into the header, so an inset of 88 leaves 18 units
        // between it and the name.
        _kind.Draw(KindName(showing.Kind), 26, Inset(header, 88 * s, 0), s, TextAlignment.MiddleLeft, Color.White, bold: true);

        var stage = new Rectangle(card.X + 30 * s, card.Y + 88 * s, card.Width - 60 * s, 250 * s);
        Raylib.DrawRectangleGradientV((int)stage.X, (int)stage.Y, (int)stage.Width, (int)stage.Height, new Color(90, 170, 240, 255), new Color(30, 70, 150, 255));
        IconPainter.Draw("plane", new Rectangle(stage.X, stage.Y + 20 * s, stage.Width, 120 * s), 1f);
        // An advert without a placement still gets a headline.
        var headline = showing.Placement.Length > 0 ? showing.Placement : "Simulated advert";
        _headline.Draw(headline, 34, new Rectangle(stage.X, stage.Y + 150 * s, stage.Width, 50 * s), s, TextAlignment.MiddleCenter, Color.White, bold: true);
        _unit.Draw(_unitLine, 18, new Rectangle(stage.X, stage.Y + 200 * s, stage.Width, 30 * s), s, TextAlignment.MiddleCenter, new Color(220, 232, 250, 255));
        if (_paysLine.Length > 0)
        {
            var ribbon = new Rectangle(card.X + 30 * s, card.Y + 350 * s, card.Width - 60 * s, 48 * s);
            Raylib.DrawRectangleRounded(ribbon, 0.5f, 10, new Color(255, 236, 170, 255));
            _pays.Draw(_paysLine, 22, ribbon, s, TextAlignment.MiddleCenter, Ink, bold: true);
        }
        else
        {
            _pays.Draw(WaitsBehind, 20, new Rectangle(card.X + 30 * s, card.Y + 350 * s, card.Width - 60 * s, 48 * s), s, TextAlignment.MiddleCenter, Muted);
        }

        var footer = new Rectangle(card.X + 30 * s, card.Y + 410 * s, card.Width - 60 * s, 90 * s);
        // Both are cleared on each draw and at most one is set again below, so a button that is no
        // longer shown cannot be clicked.
        _closeBox = default;
        _skipBox = default;
        if (_countdown.CanClose)
        {
            _status.Draw(showing.IsRewarded ? "Reward earned" : "Thanks for watching", 24, footer, s, TextAlignment.MiddleLeft, Muted);
            _closeBox = new Rectangle(footer.X + footer.Width - 220 * s, footer.Y + 15 * s, 220 * s, 60 * s);
            var hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), _closeBox);
            Raylib.DrawRectangleRounded(_closeBox, 0.5f, 10, hover ? new Color(60, 195, 110, 255) : Accept);
            _button.Draw("Close", 26, _closeBox, s, TextAlignment.MiddleCenter, Color.White, bold: true);
            return;
        }
        // Keeps the index inside the 100-entry text arrays; with 120 s left the card reads 99
        // until the countdown drops below that.
        var left = Math.Clamp(_countdown.SecondsLeft, 0, 99);
        var countdown = showing.IsRewarded
            ? _rewardIn[left] ??= $"Reward in {left} s"
            : _closeIn[left] ??= $"Close in {left} s";
        _status.Draw(countdown, 28, footer, s, TextAlignment.MiddleLeft, Ink, bold: true);
        if (showing.IsRewarded)
        {
            _skipBox = new Rectangle(footer.X + footer.Width - 260 * s, footer.Y + 20 * s, 260 * s, 50 * s);
            // The outline never gets thinner than one pixel: at scale 0.4 it would be 0.8, and 1
            // is used.
            Raylib.DrawRectangleRoundedLinesEx(_skipBox, 0.5f, 10, MathF.Max(1, 2 * s), Muted);
            _skip.Draw("Skip (no reward)", 20, _skipBox, s, TextAlignment.MiddleCenter, Muted);
        }
    }

    // The card's lines for one advert, made once when it comes on screen.
    private void Describe(ShowingAd showing)
    {
        // Compares the object, not its contents, so a change made inside the same ShowingAd would
        // not reach the card.
        if (ReferenceEquals(showing, _described))
        {
            return;
        }

        _described = showing;
        _unitLine = showing.UnitRole.Length > 0 ? $"{showing.UnitId}  \u00B7  {showing.UnitRole}" : showing.UnitId;
        // An empty line is the sign for Draw to leave out the ribbon and show the plain waiting
        // text. Otherwise the wording follows the rule of payment: a rewarded advert has to be
        // watched to its end, another pays once it is over.
        _paysLine = showing.Pays.Length == 0 ? ""
            : showing.IsRewarded ? "Watch to the end for: " + showing.Pays
            : "After this advert: " + showing.Pays;
    }

    /// <summary>
    /// A kind not listed here is named, and in KindColor coloured, as an interstitial, so a new
    /// AdKind needs an arm in both.
    /// </summary>
    private static string KindName(AdKind kind) => kind switch
    {
        AdKind.Rewarded => "Rewarded advert",
        AdKind.RewardedInterstitial => "Rewarded interstitial advert",
        AdKind.AppOpen => "App-open advert",
        _ => "Interstitial advert",
    };

    private static Color KindColor(AdKind kind) => kind switch
    {
        AdKind.Rewarded or AdKind.RewardedInterstitial => new Color(120, 70, 200, 255),
        AdKind.AppOpen => new Color(30, 130, 160, 255),
        _ => new Color(40, 60, 110, 255),
    };

    /// <summary>A box given in canvas units from the top-left of the canvas.</summary>
    private static Rectangle Box(CanvasLayout layout, float x, float y, float w, float h) =>
        new(layout.Offset.X + x * layout.Scale, layout.Offset.Y + y * layout.Scale, w * layout.Scale, h * layout.Scale);

    /// <summary>
    /// Moves the left and top edges inward and leaves the right and bottom where they are. The
    /// insets are pixels, so callers scale them first.
    /// </summary>
    private static Rectangle Inset(Rectangle r, float left, float top) => new(r.X + left, r.Y + top, r.Width - left, r.Height - top);

    /// <summary>
    /// Releases the card's own text objects; the FontSet came from the caller and is left alone. A
    /// new OverlayText field needs a line here too.
    /// </summary>
    public void Dispose()
    {
        _badge.Dispose();
        _kind.Dispose();
        _unit.Dispose();
        _headline.Dispose();
        _status.Dispose();
        _button.Dispose();
        _skip.Dispose();
        _pays.Dispose();
    }
}
