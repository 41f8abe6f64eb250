using System.Numerics;
using Raylib_cs;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// Screen blur for menus over the game: the scene is drawn into a full-size target, blurred along
/// x into a quarter-size target, then along y onto the screen. Targets follow the window size.
/// </summary>
internal sealed unsafe class BlurPass : IDisposable
{
    private const int Downscale = 4;
    private readonly Shader _shader;
    private readonly int _stepLoc;
    private RenderTexture2D _scene;
    private RenderTexture2D _half;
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
        var smallW = _half.Texture.Width;
        var smallH = _half.Texture.Height;

        Raylib.BeginTextureMode(_half);
        Raylib.BeginShaderMode(_shader);
        SetStep((float)Downscale / _width, 0);
        // Render textures come out upside down; a negative source height flips them back.
        Raylib.DrawTexturePro(_scene.Texture, new Rectangle(0, 0, _width, -_height),
            new Rectangle(0, 0, smallW, smallH), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        Raylib.BeginShaderMode(_shader);
        SetStep(0, 1f / smallH);
        Raylib.DrawTexturePro(_half.Texture, new Rectangle(0, 0, smallW, -smallH),
            new Rectangle(0, 0, _width, _height), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    private void SetStep(float x, float y)
    {
        var step = new Vector2(x, y);
        Raylib.SetShaderValue(_shader, _stepLoc, &step, ShaderUniformDataType.Vec2);
    }

    private void Resize(int width, int height)
    {
        Unload();
        _width = width;
        _height = height;
        _scene = Raylib.LoadRenderTexture(width, height);
        _half = Raylib.LoadRenderTexture(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));
        Raylib.SetTextureFilter(_scene.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_half.Texture, TextureFilter.Bilinear);
    }

    private void Unload()
    {
        if (_width > 0)
        {
            Raylib.UnloadRenderTexture(_scene);
            Raylib.UnloadRenderTexture(_half);
        }
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(_shader);
    }
}
