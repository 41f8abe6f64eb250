/*
 * Keeps a GPU copy of game textures for UiRenderer. TryGet uploads a texture on first use,
 * refreshes it when its version differs, and marks it as used; Sweep unloads those not marked
 * since the last sweep and clears the marks. The cache owns the GPU textures, so callers must not
 * unload what TryGet hands out.
 */
using Raylib_cs;
using Texture = Skimmer.Engine.UI.Texture;

namespace Skimmer.Desktop.Ui;

/// <summary>Game textures uploaded once, and again only when their version changes.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// A class, not a struct, so that changes made through a looked-up entry reach the one in the
    /// dictionary.
    /// </summary>
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Used;
    }

    private readonly Dictionary<Texture, Entry> _entries = [];
    private readonly List<Texture> _stale = [];

    /// <summary>The uploaded texture; false for one whose pixels do not fill its size, which is never read.</summary>
    public bool TryGet(Texture texture, out Texture2D gpu)
    {
        // Pixels are four bytes each, so 2 by 2 needs at least 16. Raylib reads through a bare
        // pointer and cannot check the length itself.
        if (texture.Width <= 0 || texture.Height <= 0 || texture.Pixels.Length < texture.Width * texture.Height * 4)
        {
            gpu = default;
            return false;
        }
        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            _entries.Add(texture, entry);
        }
        else if (entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels)
            {
                Raylib.UpdateTexture(entry.Gpu, pixels);
            }
            entry.Version = texture.Version;
        }
        entry.Used = true;
        gpu = entry.Gpu;
        return true;
    }

    private static Texture2D Upload(Texture texture)
    {
        // The array is pinned only while raylib copies it to the GPU. The Image merely borrows
        // that memory, so it must not be passed to UnloadImage, which would try to free it.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            return gpu;
        }
    }

    /// <summary>Unloads textures not drawn since the last sweep.</summary>
    public void Sweep()
    {
        _stale.Clear();
        foreach (var (texture, entry) in _entries)
        {
            if (!entry.Used)
            {
                _stale.Add(texture);
            }
            entry.Used = false;
        }
        foreach (var texture in _stale)
        {
            // Unload before removing, as the entry holds the only handle the cache has.
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        _entries.Clear();
    }
}
