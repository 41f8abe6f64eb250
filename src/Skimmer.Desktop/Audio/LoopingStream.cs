using System.Runtime.InteropServices;
using Raylib_cs;
using Skimmer.Engine.Audio;

namespace Skimmer.Desktop.Audio;

/// <summary>
/// A looping clip (the music) streamed through an audio stream that we refill from the clip's
/// samples each frame, so the loop has no gap and raylib never reads our managed array.
/// </summary>
internal sealed unsafe class LoopingStream : IDisposable
{
    public const int ChunkFrames = 4096;
    private readonly AudioStream _stream;
    private readonly float* _chunk;
    private AudioClip? _clip;
    private int _cursor;

    public LoopingStream(int sampleRate)
    {
        SampleRate = sampleRate;
        // Sub-buffers of a known size, so every refill is exactly one chunk.
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        _chunk = (float*)NativeMemory.Alloc(ChunkFrames, sizeof(float));
    }

    public int SampleRate { get; }

    public bool IsPlaying { get; private set; }

    public void Play(AudioClip clip, float volume)
    {
        _clip = clip;
        _cursor = 0;
        Raylib.SetAudioStreamVolume(_stream, volume);
        Refill();
        Raylib.PlayAudioStream(_stream);
        IsPlaying = true;
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);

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

    /// <summary>Tops up whichever half of the stream's buffer has been played.</summary>
    public void Refill()
    {
        var samples = _clip?.Samples;
        if (samples is null || samples.Length == 0)
        {
            return;
        }
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (var i = 0; i < ChunkFrames; i++)
            {
                _chunk[i] = samples[_cursor];
                _cursor = _cursor + 1 == samples.Length ? 0 : _cursor + 1;
            }
            Raylib.UpdateAudioStream(_stream, _chunk, ChunkFrames);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        NativeMemory.Free(_chunk);
    }
}
