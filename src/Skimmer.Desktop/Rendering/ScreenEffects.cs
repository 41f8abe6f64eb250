using System.Numerics;
using Raylib_cs;
using Skimmer.Engine.Rendering;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// The camera's full-screen effects. With one switched on, the scene is drawn into a target and
/// then put on the screen through the effect: the screen blur (menus over the game) as a separable
/// blur run twice at half size on a scene drawn straight at that size, since none of its detail
/// would survive the blur, and scaled up once at the end; or the motion blur, on a scene drawn at
/// the window's size, as a zoom towards the middle of the screen that grows with the preview
/// velocity, worked out at half size and laid over the sharp scene where it smears by more than a
/// pixel or two, so a software renderer pays for a quarter of the pixels in its many taps. On a
/// larger window the targets shrink further, to about 360 lines, and the sharp middle grows with the
/// window, so the effects look as they do at 1280 × 720 and their many taps cost no more for the
/// extra pixels. Every pass covers what it draws on with what it computes, so none blends with what
/// was there. Without an effect, nothing extra runs.
/// </summary>
internal sealed unsafe class ScreenEffects : IDisposable
{
    private const int Downscale = 2;
    // The height the effects' targets come down to, at least, on a large window.
    private const int TargetLines = 360;
    // At the highest preview velocity the game writes (10), the screen's edge smears by 2 %.
    private const float MotionPerVelocity = 0.002f;
    // The smear, in pixels, beyond which the composite shows the zoom alone (its blend reaches 1 there).
    private const float SharpUntil = 3f;
    private readonly Shader _blur;
    private readonly int _stepLoc;
    private readonly Shader _motion;
    private readonly int _strengthLoc;
    private readonly Shader _composite;
    private readonly Shader _copy;
    private readonly int _compositeStrengthLoc;
    private readonly int _compositeSizeLoc;
    private readonly int _blurredLoc;
    private RenderTexture2D _scene;
    private RenderTexture2D _a;
    private RenderTexture2D _b;
    private int _width;
    private int _height;
    private int _downscale = Downscale;

    public ScreenEffects()
    {
        _copy = Raylib.LoadShaderFromMemory(null, ShaderSource.CopyFragment);
        _blur = Raylib.LoadShaderFromMemory(null, ShaderSource.BlurFragment);
        _stepLoc = Raylib.GetShaderLocation(_blur, "step");
        _motion = Raylib.LoadShaderFromMemory(null, ShaderSource.ZoomBlurFragment);
        _strengthLoc = Raylib.GetShaderLocation(_motion, "strength");
        _composite = Raylib.LoadShaderFromMemory(null, ShaderSource.ZoomCompositeFragment);
        _compositeStrengthLoc = Raylib.GetShaderLocation(_composite, "strength");
        _compositeSizeLoc = Raylib.GetShaderLocation(_composite, "size");
        _blurredLoc = Raylib.GetShaderLocation(_composite, "blurred");
    }

    /// <summary>Whether the effects ask for the scene to be drawn through them this frame.</summary>
    public static bool Wanted(CameraEffects effects) => effects.ScreenBlur || MotionStrength(effects) > 0f;

    /// <summary>
    /// Starts drawing the scene into the effects' own target instead of the screen, and says the
    /// size to draw it at.
    /// </summary>
    public (int Width, int Height) Begin(int width, int height, CameraEffects effects)
    {
        if (width != _width || height != _height)
        {
            Resize(width, height);
        }
        var target = effects.ScreenBlur ? _b : _scene;
        Raylib.BeginTextureMode(target);
        return (target.Texture.Width, target.Texture.Height);
    }

    /// <summary>Ends the scene and puts it on the screen through the effect that is on (the screen blur first).</summary>
    public void EndAndDraw(CameraEffects effects)
    {
        Raylib.EndTextureMode();
        if (effects.ScreenBlur)
        {
            DrawBlurred();
            return;
        }
        var strength = MotionStrength(effects);
        Raylib.BeginShaderMode(_motion);
        Rlgl.DisableColorBlend();
        Raylib.SetShaderValue(_motion, _strengthLoc, &strength, ShaderUniformDataType.Float);
        Raylib.BeginTextureMode(_a);
        Flip(_scene.Texture, new Rectangle(0, 0, _a.Texture.Width, _a.Texture.Height));
        Raylib.EndTextureMode();
        Raylib.EndShaderMode();

        // Past the ring where the smear reaches SharpUntil pixels the picture is the zoom alone: one read a
        // pixel, round the box. Only the box mixes the sharp scene in, at two reads a pixel. The smear is
        // counted in pixels of a window whose targets are half its size, so the ring keeps its place.
        var pixel = _downscale / (float)Downscale;
        var reach = SharpUntil * pixel / MathF.Max(strength, 1e-4f);
        var left = MathF.Floor(MathF.Max(0f, _width * 0.5f - reach));
        var top = MathF.Floor(MathF.Max(0f, _height * 0.5f - reach));
        var right = MathF.Min(_width, MathF.Ceiling(_width * 0.5f + reach));
        var bottom = MathF.Min(_height, MathF.Ceiling(_height * 0.5f + reach));
        Raylib.BeginShaderMode(_copy);
        FlipPart(_a.Texture, new Rectangle(0, 0, _width, top));
        FlipPart(_a.Texture, new Rectangle(0, bottom, _width, _height - bottom));
        FlipPart(_a.Texture, new Rectangle(0, top, left, bottom - top));
        FlipPart(_a.Texture, new Rectangle(right, top, _width - right, bottom - top));
        Raylib.EndShaderMode();
        var size = new Vector2(_width, _height) / pixel;
        Raylib.BeginShaderMode(_composite);
        Raylib.SetShaderValue(_composite, _compositeStrengthLoc, &strength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_composite, _compositeSizeLoc, &size, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValueTexture(_composite, _blurredLoc, _a.Texture);
        FlipPart(_scene.Texture, new Rectangle(left, top, right - left, bottom - top));
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    // The part of a target covering the window, drawn where it lies on the screen. The target's rows
    // run bottom up, so the part's rows in it are counted from the bottom.
    private void FlipPart(Texture2D texture, Rectangle part)
    {
        if (part.Width <= 0 || part.Height <= 0)
        {
            return;
        }
        var kx = texture.Width / (float)_width;
        var ky = texture.Height / (float)_height;
        var source = new Rectangle(part.X * kx, (_height - part.Y - part.Height) * ky, part.Width * kx, -part.Height * ky);
        Raylib.DrawTexturePro(texture, source, part, Vector2.Zero, 0, Color.White);
    }

    private static float MotionStrength(CameraEffects effects) =>
        effects.MotionBlur ? Math.Clamp(effects.MotionBlurPreviewVelocity, 0f, 10f) * MotionPerVelocity : 0f;

    private void DrawBlurred()
    {
        var w = _a.Texture.Width;
        var h = _a.Texture.Height;
        Raylib.BeginShaderMode(_blur);
        Rlgl.DisableColorBlend();
        Pass(_b.Texture, _a, new Vector2(1f / w, 0));
        Pass(_a.Texture, _b, new Vector2(0, 1f / h));
        Pass(_b.Texture, _a, new Vector2(1.6f / w, 0));
        Pass(_a.Texture, _b, new Vector2(0, 1.6f / h));
        Raylib.EndShaderMode();
        // Smooth as it is, the blur loses nothing by being scaled up: one read a pixel on the screen.
        Raylib.BeginShaderMode(_copy);
        Flip(_b.Texture, new Rectangle(0, 0, _width, _height));
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    private void Pass(Texture2D from, RenderTexture2D to, Vector2 step)
    {
        SetStep(step);
        Raylib.BeginTextureMode(to);
        Flip(from, new Rectangle(0, 0, to.Texture.Width, to.Texture.Height));
        Raylib.EndTextureMode();
    }

    // Render textures come out upside down; a negative source height turns them back.
    private static void Flip(Texture2D texture, Rectangle destination) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), destination, Vector2.Zero, 0, Color.White);

    private void SetStep(Vector2 step) => Raylib.SetShaderValue(_blur, _stepLoc, &step, ShaderUniformDataType.Vec2);

    private void Resize(int width, int height)
    {
        Unload();
        _width = width;
        _height = height;
        _downscale = Math.Max(Downscale, height / TargetLines);
        _scene = Target(width, height);
        _a = Target(Math.Max(1, width / _downscale), Math.Max(1, height / _downscale));
        _b = Target(Math.Max(1, width / _downscale), Math.Max(1, height / _downscale));
    }

    // Clamped, so a blur at an edge does not pull in the opposite edge.
    private static RenderTexture2D Target(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    private void Unload()
    {
        if (_width > 0)
        {
            Raylib.UnloadRenderTexture(_scene);
            Raylib.UnloadRenderTexture(_a);
            Raylib.UnloadRenderTexture(_b);
        }
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(_copy);
        Raylib.UnloadShader(_blur);
        Raylib.UnloadShader(_motion);
        Raylib.UnloadShader(_composite);
    }
}
