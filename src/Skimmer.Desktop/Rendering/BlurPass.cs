using System.Numerics;
using Raylib_cs;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// Screen blur for menus over the game: the scene is drawn into a full-size target, then blurred
/// at half size by a separable blur run twice (along x, along y, along x, along y onto the
/// screen), which reads as a soft, wide blur without blocks. Targets follow the window size.
/// </summary>
internal sealed unsafe class BlurPass : IDisposable
{
    private const int Downscale = 2;
    private readonly Shader _shader;
    private readonly int _stepLoc;
    private RenderTexture2D _scene;
    private RenderTexture2D _a;
    private RenderTexture2D _b;
    private int _width;
    private int _height;

    public BlurPass()
    {
        _shader = Raylib.LoadShaderFromMemory(null, ShaderSource.BlurFragment);
        _stepLoc = Raylib.GetShaderLocation(_shader, "step");
    }

    /// <summary>Starts drawing the scene into the blur's own target instead of the screen.</summary>
    public void Begin(int width, int height)
    {
        if (width != _width || height != _height)
        {
            Resize(width, height);
        }
        Raylib.BeginTextureMode(_scene);
    }

    /// <summary>Ends the scene and puts it on the screen, blurred.</summary>
    public void EndAndDraw()
    {
        Raylib.EndTextureMode();
        var w = _a.Texture.Width;
        var h = _a.Texture.Height;
        Raylib.BeginShaderMode(_shader);
        Pass(_scene.Texture, _a, new Vector2(1f / w, 0));
        Pass(_a.Texture, _b, new Vector2(0, 1f / h));
        Pass(_b.Texture, _a, new Vector2(1.6f / w, 0));
        SetStep(new Vector2(0, 1.6f / h));
        Flip(_a.Texture, new Rectangle(0, 0, _width, _height));
        Raylib.EndShaderMode();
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

    private void SetStep(Vector2 step) => Raylib.SetShaderValue(_shader, _stepLoc, &step, ShaderUniformDataType.Vec2);

    private void Resize(int width, int height)
    {
        Unload();
        _width = width;
        _height = height;
        _scene = Target(width, height);
        _a = Target(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));
        _b = Target(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));
    }

    // Clamped, so the blur at an edge does not pull in the opposite edge.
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
        Raylib.UnloadShader(_shader);
    }
}
