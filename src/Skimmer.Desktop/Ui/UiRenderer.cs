/*
 * Draws the world's UI by walking each canvas's object tree and handing what it finds to the
 * shape, icon, texture, model and text painters. Draw fits the canvas to the window first, because
 * every box below it is placed through Layout. DrawTree then recurses with the opacity gathered so
 * far, and DrawGraphics paints one object's own components. Text layouts are cached per component
 * and stamped with the frame counter, which a periodic sweep reads to free those that have gone
 * unused.
 */
using System.Numerics;
using Raylib_cs;
using Skimmer.Desktop.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using EngineColor = Skimmer.Engine.Color;
using Image = Skimmer.Engine.UI.Image;
using RlColor = Raylib_cs.Color;
using Texture = Skimmer.Engine.UI.Texture;

namespace Skimmer.Desktop.Ui;

/// <summary>
/// The UI pass: every canvas in sort order, its tree depth first (parents under children),
/// opacity groups multiplied down the tree, a non-interactable button dimming all it holds.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    /// <summary>
    /// Serves as both the frames between sweeps and the age a layout must exceed, so an unused one
    /// goes 121 to 240 frames after its last draw: last drawn on 119 it goes at 240, last drawn on
    /// 120 it goes at 360.
    /// </summary>
    private const int SweepInterval = 120;
    private static readonly EngineColor FocusColor = EngineColor.FromRgb(0xFFD34D);
    private readonly List<Canvas> _canvases = [];
    private readonly Dictionary<Text, TextLayout> _texts = [];
    private readonly Dictionary<InputField, TextLayout> _fields = [];
    private readonly TextureCache _textures = new();
    private readonly ModelPreviews _models;
    private readonly List<Text> _staleTexts = [];
    private readonly List<InputField> _staleFields = [];
    private long _frame;

    public UiRenderer(FontSet fonts, SceneRenderer scene)
    {
        Fonts = fonts;
        _models = new ModelPreviews(scene);
    }

    public FontSet Fonts { get; }

    /// <summary>
    /// Set at the start of Draw, so overlays that share this canvas must be drawn after it.
    /// </summary>
    public CanvasLayout Layout { get; private set; }

    public void Draw(World world, int width, int height)
    {
        _frame++;
        Layout = CanvasLayout.Fit(width, height);
        world.Ui.CollectCanvases(_canvases);
        // Flat shapes must show whichever way their corners wind. A model preview rendered during
        // the pass turns culling on and leaves it off again, which matches this state.
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in _canvases)
        {
            DrawTree(canvas.GameObject, 1f);
        }
        Rlgl.EnableBackfaceCulling();
        // Sweeping follows the drawing, so whatever was drawn this frame is already marked as
        // used.
        if (_frame % SweepInterval == 0)
        {
            Sweep();
        }
    }

    /// <summary>
    /// Alpha is the product of the groups above: a 0.5 group inside another 0.5 group draws at
    /// 0.25. An inactive, destroyed or all but transparent object ends its whole branch, focus ring
    /// included.
    /// </summary>
    private void DrawTree(GameObject obj, float alpha)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }
        if (obj.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
        }
        if (alpha <= 0.002f)
        {
            return;
        }
        if (obj.GetComponent<RectTransform>() is { } rect)
        {
            var button = obj.GetComponent<Button>();
            // The tint colours only this object's graphics; children get no more than its alpha,
            // and that only when the button is disabled.
            var tint = button is { Enabled: true } ? button.CurrentTint : EngineColor.White;
            DrawGraphics(obj, Placed.Of(rect, Layout), tint, alpha);
            // What a disabled button holds (its label, its icon) fades with it.
            if (button is { Enabled: true, Interactable: false })
            {
                // Multiplied after DrawGraphics, which applies the tint's alpha itself and would
                // otherwise count it twice. With alpha 0.8 and a tint alpha of 0.5, the children
                // draw at 0.4.
                alpha *= tint.A;
            }
        }
        for (var i = 0; i < obj.ChildCount; i++)
        {
            DrawTree(obj.Child(i), alpha);
        }
        if (obj.GetComponent<Button>() is { IsFocused: true, CanPress: true } && obj.GetComponent<RectTransform>() is { } box)
        {
            DrawFocusRing(Placed.Of(box, Layout).Screen, alpha);
        }
    }

    // The keyboard and gamepad focus: a bright rounded ring just outside the button, over what it holds.
    private void DrawFocusRing(Rectangle screen, float alpha)
    {
        var gap = 5f * Layout.Scale;
        var ring = new Rectangle(screen.X - gap, screen.Y - gap, screen.Width + 2f * gap, screen.Height + 2f * gap);
        // Roundness is a share of half the shorter side, so dividing by that side keeps the corner
        // radius at 12 canvas units: a ring 60 pixels high at scale 1 gets 0.4. The inner maximum
        // prevents a division by zero.
        var roundness = MathF.Min(1f, 24f * Layout.Scale / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 8, MathF.Max(2f, 4f * Layout.Scale), FocusColor.ToRaylib(alpha));
    }

    /// <summary>An element's box on screen, its own size in canvas units, and the screen pixels per unit of that size.</summary>
    private readonly record struct Placed(Rectangle Screen, Vector2 Size, Vector2 PixelsPerUnit)
    {
        public static Placed Of(RectTransform rect, CanvasLayout layout)
        {
            var canvas = rect.CanvasRect;
            // The floor keeps an element scaled to zero from dividing by zero. A 200-unit box at
            // canvas scale 2 has a size of 100, and with a layout scale of 1.5 each of those units
            // covers 3 pixels.
            var scale = Vector2.Max(rect.CanvasScale, new Vector2(1e-4f));
            return new Placed(layout.ToScreen(canvas), canvas.Size / scale, scale * layout.Scale);
        }
    }

    /// <summary>
    /// The order is the stacking order within one object: its text lands over its image. Fields and
    /// text take alpha but not the button's tint.
    /// </summary>
    private void DrawGraphics(GameObject obj, Placed placed, EngineColor tint, float alpha)
    {
        var screen = placed.Screen;
        if (obj.GetComponent<Image>() is { Enabled: true } image)
        {
            var color = image.Color.Tint(tint).ToRaylib(alpha);
            var outline = image.Outline.ToRaylib(alpha);
            ShapePainter.Draw(image.Shape, screen, color, outline, MathF.Max(1f, 3f * Layout.Scale),
                image.Method, image.FillOrigin, image.FillAmount);
            IconPainter.Draw(image.Icon, screen, alpha * tint.A);
        }
        if (obj.GetComponent<RawImage>() is { Enabled: true, Texture: { } texture } raw)
        {
            DrawTexture(texture, screen, raw.Color.Tint(tint).ToRaylib(alpha));
        }
        if (obj.GetComponent<ModelView>() is { Enabled: true } model)
        {
            _models.Draw(model, screen, model.Color.Tint(tint).ToRaylib(alpha));
        }
        if (obj.GetComponent<InputField>() is { Enabled: true } field)
        {
            DrawField(field, placed, alpha);
        }
        if (obj.GetComponent<Text>() is { Enabled: true } text && text.Chars.Length > 0)
        {
            DrawText(text, placed, alpha);
        }
    }

    private void DrawTexture(Texture texture, Rectangle screen, RlColor color)
    {
        if (!_textures.TryGet(texture, out var gpu))
        {
            return;
        }
        Raylib.DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), screen, Vector2.Zero, 0, color);
    }

    private void DrawText(Text text, Placed placed, float alpha)
    {
        var scale = placed.PixelsPerUnit.Y;
        var pixelSize = text.FontSize * scale;
        // Returning before LayoutFor leaves the layout unstamped, so text that stays this small
        // loses its cached layout in a later sweep.
        if (pixelSize < 1f)
        {
            return;
        }
        var font = Fonts.Pick(pixelSize, text.Bold);
        var layout = LayoutFor(_texts, text);
        // Font size and wrap width are both in the element's own units; the scale to pixels comes
        // in only when painting.
        layout.Update(text.Chars, font, text.FontSize, placed.Size.X);
        TextPainter.Draw(layout, font, pixelSize, scale, placed.Screen, text.Alignment, text.Color.ToRaylib(alpha));
    }

    private void DrawField(InputField field, Placed placed, float alpha)
    {
        var screen = placed.Screen;
        var scale = placed.PixelsPerUnit.Y;
        // Text takes half the field's height: a field 60 units high gets 30-unit text. The width
        // of 0 passed below turns wrapping off.
        var canvasSize = placed.Size.Y * 0.5f;
        var pixelSize = canvasSize * scale;
        var font = Fonts.Pick(pixelSize, bold: false);
        var empty = field.Text.Length == 0;
        var layout = LayoutFor(_fields, field);
        layout.Update(empty ? field.Placeholder : field.Text, font, canvasSize, 0);
        var padding = 0.35f * pixelSize;
        var inner = new Rectangle(screen.X + padding, screen.Y, screen.Width - 2 * padding, screen.Height);
        var color = empty ? new RlColor(120, 124, 136, 255) : new RlColor(30, 32, 40, 255);
        TextPainter.Draw(layout, font, pixelSize, scale, inner, TextAlignment.MiddleLeft, color with { A = (byte)(255 * alpha) });
        // A caret that blinks twice a second on real time, after the typed text.
        if (field.IsFocused && ((long)(Raylib.GetTime() * 2) & 1) == 0)
        {
            // The placeholder's width is ignored, so an empty field has its caret at the left
            // edge.
            var x = inner.X + (empty ? 0 : layout.MaxLineWidth * scale) + 2;
            Raylib.DrawRectangleRec(new Rectangle(x, screen.Y + screen.Height * 0.2f, MathF.Max(2, 2 * Layout.Scale), screen.Height * 0.6f),
                new RlColor(30, 32, 40, (int)(255 * alpha)));
        }
    }

    /// <summary>
    /// Fetching a layout also stamps it, so call this on every frame that draws the key; the cache
    /// owns the result.
    /// </summary>
    private TextLayout LayoutFor<TKey>(Dictionary<TKey, TextLayout> cache, TKey key)
        where TKey : notnull
    {
        if (!cache.TryGetValue(key, out var layout))
        {
            layout = new TextLayout();
            cache.Add(key, layout);
        }
        layout.LastUsed = _frame;
        return layout;
    }

    // Drops the layouts of texts that are gone or no longer drawn, so destroyed UI frees its memory.
    private void Sweep()
    {
        SweepCache(_texts, _staleTexts);
        SweepCache(_fields, _staleFields);
        _textures.Sweep();
        _models.Sweep();
    }

    private void SweepCache<TKey>(Dictionary<TKey, TextLayout> cache, List<TKey> stale)
        where TKey : notnull
    {
        stale.Clear();
        foreach (var (key, layout) in cache)
        {
            if (_frame - layout.LastUsed > SweepInterval)
            {
                stale.Add(key);
            }
        }
        foreach (var key in stale)
        {
            // The layout's text sits in native memory that the garbage collector does not reclaim,
            // so dispose it before dropping the reference.
            cache[key].Dispose();
            cache.Remove(key);
        }
    }

    /// <summary>
    /// Run this while the window is still open, since the model previews unload GPU textures. Fonts
    /// is left alone because it belongs to the caller.
    /// </summary>
    public void Dispose()
    {
        foreach (var layout in _texts.Values)
        {
            layout.Dispose();
        }
        foreach (var layout in _fields.Values)
        {
            layout.Dispose();
        }
        _textures.Dispose();
        _models.Dispose();
    }
}
