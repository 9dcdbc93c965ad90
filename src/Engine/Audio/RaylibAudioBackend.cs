using Raylib_cs;

namespace IsleAngler.Engine.Audio;

/// <summary>
/// Feeds one raylib audio stream (mono, 32-bit float) from the mixer. Frames are mixed as the
/// frame clock makes them due and queued; when the device wants a buffer before enough is
/// queued, the shortfall is mixed at once (the mixer runs at most a buffer ahead of the clock).
/// After a long stall only the newest few buffers are kept.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    const int Rate = 44100;
    const int BufferFrames = 1024;
    const int MaxQueued = 3 * BufferFrames;

    AudioStream _stream;
    readonly float[] _queue = new float[MaxQueued + 2 * BufferFrames];
    int _head, _count;
    float[] _scratch = new float[BufferFrames];
    readonly float[] _chunk = new float[BufferFrames];
    bool _disposed;

    public string Name => "raylib";
    public int SampleRate => Rate;

    public RaylibAudioBackend()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(Rate, 32, 1);
        Raylib.PlayAudioStream(_stream);
    }

    public int Pump(int dueFrames)
    {
        int advanced = Math.Max(0, dueFrames);
        if (advanced > MaxQueued)
        {
            // too late to be heard: move positions on without mixing
            AudioMixer.Advance(advanced - MaxQueued, Rate, Span<float>.Empty);
            MixIntoQueue(MaxQueued);
        }
        else MixIntoQueue(advanced);

        for (int guard = 0; guard < 4 && Raylib.IsAudioStreamProcessed(_stream); guard++)
        {
            if (_count < BufferFrames)
            {
                int extra = BufferFrames - _count;
                MixIntoQueue(extra);
                advanced += extra;
            }
            Dequeue(_chunk, BufferFrames);
            fixed (float* p = _chunk) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
        }
        return advanced;
    }

    void MixIntoQueue(int frames)
    {
        if (frames <= 0) return;
        if (_scratch.Length < frames) _scratch = new float[frames];
        var span = _scratch.AsSpan(0, frames);
        span.Clear();
        AudioMixer.Advance(frames, Rate, span);
        // drop the oldest frames if the queue would overflow
        int overflow = _count + frames - _queue.Length;
        if (overflow > 0) Skip(overflow);
        int tail = (_head + _count) % _queue.Length;
        for (int i = 0; i < frames; i++)
        {
            _queue[tail] = span[i];
            if (++tail == _queue.Length) tail = 0;
        }
        _count += frames;
        if (_count > MaxQueued + BufferFrames) Skip(_count - MaxQueued);
    }

    void Dequeue(float[] into, int frames)
    {
        int n = Math.Min(frames, _count);
        for (int i = 0; i < n; i++)
        {
            into[i] = _queue[_head];
            if (++_head == _queue.Length) _head = 0;
        }
        Array.Clear(into, n, frames - n);
        _count -= n;
    }

    void Skip(int frames)
    {
        frames = Math.Min(frames, _count);
        _head = (_head + frames) % _queue.Length;
        _count -= frames;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
