using System.Buffers.Binary;
using System.Numerics;
using Raylib_cs;
using Skimmer.Content;
using Skimmer.Desktop.Rendering;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;
using EngineCamera = Skimmer.Engine.Rendering.Camera;

namespace Skimmer.Desktop.Window;

/// <summary>
/// The game's icon: the plane the player flies, drawn by the game's own 3D pass against its sky on a
/// rounded tile, so the icon changes whenever the plane does.
/// </summary>
internal static class WindowIcon
{
    public const int Size = 256;
    private const int CornerRadius = 48;

    /// <summary>Draws the icon; the window must be open. The caller unloads the image.</summary>
    public static Image Render(SceneRenderer scene)
    {
        var log = new Log();
        using var services = new ServiceHub(new ServiceOptions(), log);
        using var settings = SettingsStore.InMemory();
        var world = new World(new WorldOptions { Log = log, Services = services, Settings = settings });
        world.RenderSettings.Fog = false;
        PlaneModels.Register(world);
        var plane = world.Instantiate(world.Resources.Load(PlaneModels.RedSkarrow)!, Vector3.Zero, Quaternion.Identity);
        // Banked a little, as in a turn between the obstacles.
        plane.Transform.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        var camera = world.CreateObject("Icon Camera");
        camera.Transform.LocalPosition = new Vector3(-6.5f, 5.5f, 7.5f);
        camera.Transform.LookAt(new Vector3(0f, -0.2f, 0.2f));
        camera.AddComponent(new EngineCamera { FieldOfView = 38f, MinAspect = 0f, BackgroundColor = GameScene.Sky, NearClip = 0.1f, FarClip = 100f });

        var target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(scene.ClearColor(world));
        scene.Draw(world, Size, Size);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Render textures read back bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        RoundCorners(ref image);
        return image;
    }

    /// <summary>Gives the open window the icon, for its title bar and the task bar.</summary>
    public static void Apply(SceneRenderer scene)
    {
        var image = Render(scene);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Draws the icon and writes it: a PNG for the Linux desktop entry, or, for a path ending in .ico,
    /// the same picture in an icon file for the Windows executable.
    /// </summary>
    public static bool Export(SceneRenderer scene, string path)
    {
        var image = Render(scene);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            if (!path.EndsWith(".ico", StringComparison.OrdinalIgnoreCase))
            {
                return Raylib.ExportImage(image, path);
            }
            var png = EncodePng(image);
            File.WriteAllBytes(path, IconFile(png));
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>An icon file holding one 256 × 256 PNG, as Windows reads them: a header, one entry, the picture.</summary>
    internal static byte[] IconFile(ReadOnlySpan<byte> png)
    {
        const int HeaderSize = 6 + 16;
        var file = new byte[HeaderSize + png.Length];
        var entry = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(entry[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // one picture
        // Width and height 0 mean 256; no palette.
        BinaryPrimitives.WriteUInt16LittleEndian(entry[10..], 1); // colour planes
        BinaryPrimitives.WriteUInt16LittleEndian(entry[12..], 32); // bits per pixel
        BinaryPrimitives.WriteUInt32LittleEndian(entry[14..], (uint)png.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(entry[18..], HeaderSize);
        png.CopyTo(entry[HeaderSize..]);
        return file;
    }

    private static unsafe byte[] EncodePng(Image image)
    {
        var size = 0;
        byte* data;
        fixed (byte* fileType = ".png\0"u8)
        {
            data = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
        }
        if (data is null)
        {
            throw new InvalidOperationException("The icon could not be encoded as a PNG.");
        }
        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    // Clears the pixels outside a rounded square, with a one-pixel soft edge.
    private static void RoundCorners(ref Image image)
    {
        const float Inner = Size / 2f - CornerRadius;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = MathF.Max(MathF.Abs(x + 0.5f - Size / 2f) - Inner, 0f);
                var dy = MathF.Max(MathF.Abs(y + 0.5f - Size / 2f) - Inner, 0f);
                var outside = MathF.Sqrt(dx * dx + dy * dy) - CornerRadius;
                if (outside > -1f)
                {
                    var colour = Raylib.GetImageColor(image, x, y);
                    colour.A = (byte)(colour.A * Math.Clamp(-outside, 0f, 1f));
                    Raylib.ImageDrawPixel(ref image, x, y, colour);
                }
            }
        }
    }
}
