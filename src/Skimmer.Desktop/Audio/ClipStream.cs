using System.Runtime.InteropServices;
using Raylib_cs;
using Skimmer.Engine.Audio;

namespace Skimmer.Desktop.Audio;

/// <summary>
/// A clip streamed through an audio stream that we refill from the clip's samples each frame: the
/// music and other loops (no gap at the seam), and clips resumed part-way. Raylib never reads our
/// managed array. Every start rises from silence over <see cref="FadeSeconds"/> and every stop falls
/// to it: a loop's first sample, or the middle of a paused track, is rarely zero, and a voice that
/// leaps to it or from it clicks.
/// </summary>
internal sealed unsafe class ClipStream : IDisposable
{
    public const int ChunkFrames = 4096;
    public const float FadeSeconds = 0.01f;
    private readonly AudioStream _stream;
    private readonly float* _chunk;
    private AudioClip? _clip;
    private bool _loop;
    private int _cursor;
    private int _faded;
    private bool _released;
    private int _fadedOut;
    private int _silentChunks;

    public ClipStream(int sampleRate)
    {
        SampleRate = sampleRate;
        // Sub-buffers of a known size, so every refill is exactly one chunk.
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        _chunk = (float*)NativeMemory.Alloc(ChunkFrames, sizeof(float));
    }

    public int SampleRate { get; }

    /// <summary>The voice that plays through this stream now, so an older voice cannot stop it.</summary>
    public int Owner { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play(AudioClip clip, float volume, bool loop, float startSeconds)
    {
        _clip = clip;
        _loop = loop;
        _silentChunks = 0;
        var length = clip.Samples.Length;
        _cursor = length == 0 ? 0 : Math.Clamp((int)(startSeconds * clip.SampleRate), 0, length - 1);
        _faded = 0;
        _released = false;
        Raylib.SetAudioStreamVolume(_stream, volume);
        Raylib.SetAudioStreamPitch(_stream, 1f);
        Refill();
        Raylib.PlayAudioStream(_stream);
        IsPlaying = true;
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

    public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);

    /// <summary>
    /// Lets the voice go: what is written from now on falls to silence, and the stream stops once that
    /// has been heard, a buffer or two later. It is nobody's voice meanwhile, and not free for another.
    /// </summary>
    public void Release()
    {
        Owner = 0;
        _released = true;
        _fadedOut = 0;
    }

    public void Stop()
    {
        Raylib.StopAudioStream(_stream);
        IsPlaying = false;
        _clip = null;
    }

    public void SetPaused(bool paused)
    {
        if (!IsPlaying)
        {
            return;
        }
        if (paused)
        {
            Raylib.PauseAudioStream(_stream);
        }
        else
        {
            Raylib.ResumeAudioStream(_stream);
        }
    }

    /// <summary>Tops up whichever half of the stream's buffer has been played; a clip that ends runs out in silence.</summary>
    public void Refill()
    {
        var samples = _clip?.Samples;
        if (samples is null || samples.Length == 0)
        {
            return;
        }
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            var ended = (!_loop && _cursor >= samples.Length) || (_released && _fadedOut >= FadeFrames);
            var chunk = new Span<float>(_chunk, ChunkFrames);
            _cursor = Fill(samples, _loop, _cursor, chunk, FadeFrames, ref _faded);
            if (_released)
            {
                FadeOut(chunk, FadeFrames, ref _fadedOut);
            }
            Raylib.UpdateAudioStream(_stream, _chunk, ChunkFrames);
            // Both halves of the buffer hold silence once the end has been heard.
            if (ended && ++_silentChunks >= 2)
            {
                Stop();
                return;
            }
        }
    }

    private int FadeFrames => (int)(FadeSeconds * SampleRate);

    /// <summary>
    /// Fills <paramref name="chunk"/> from <paramref name="samples"/> at <paramref name="cursor"/>,
    /// wrapping a loop onto its start and running a clip out in silence, the first
    /// <paramref name="fadeFrames"/> frames of the voice (<paramref name="faded"/> counts them) rising
    /// from silence in a straight line. Returns where the next chunk starts.
    /// </summary>
    internal static int Fill(float[] samples, bool loop, int cursor, Span<float> chunk, int fadeFrames, ref int faded)
    {
        for (var i = 0; i < chunk.Length; i++)
        {
            if (cursor >= samples.Length && loop)
            {
                cursor = 0;
            }

            var sample = cursor < samples.Length ? samples[cursor++] : 0f;
            if (faded < fadeFrames)
            {
                sample *= (float)faded++ / fadeFrames;
            }

            chunk[i] = sample;
        }

        return cursor;
    }

    /// <summary>
    /// Falls from the chunk's level to silence over the first <paramref name="fadeFrames"/> frames
    /// since the voice was let go (<paramref name="faded"/> counts them), silence after.
    /// </summary>
    internal static void FadeOut(Span<float> chunk, int fadeFrames, ref int faded)
    {
        for (var i = 0; i < chunk.Length; i++)
        {
            chunk[i] *= faded < fadeFrames ? 1f - ((float)faded++ / fadeFrames) : 0f;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        NativeMemory.Free(_chunk);
    }
}
