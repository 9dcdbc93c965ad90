using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace IsleAngler.Engine.Audio;

/// <summary>
/// Plays the mixer through one raylib audio stream (mono, 32-bit float). The device's thread
/// pulls frames through a callback from a queue that the main thread fills once a frame, so
/// the mixer and every source stay on the main thread. The queue is kept about two device
/// bursts deep, mixing ahead of the frame clock when needed (positions then lead real time by
/// that much, typically well under a fifth of a second). After a long stall only the newest
/// frames are kept; the device plays silence while the queue is empty.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    const int Rate = 44100;
    const int Capacity = 16384;
    const int MinDepth = 2048;

    static RaylibAudioBackend _active;

    readonly object _gate = new();
    readonly float[] _queue = new float[Capacity];
    int _head, _count;
    int _pulledSincePump;   // written by the device thread
    int _burst;             // largest pull between two pumps, slowly forgotten
    float[] _scratch = new float[4096];
    AudioStream _stream;
    bool _disposed;

    public string Name => "raylib";
    public int SampleRate => Rate;

    public RaylibAudioBackend()
    {
        _stream = Raylib.LoadAudioStream(Rate, 32, 1);
        _active = this;
        Raylib.SetAudioStreamCallback(_stream, &Pull);
        Raylib.PlayAudioStream(_stream);
    }

    public int Pump(int dueFrames)
    {
        int queued, pulled;
        lock (_gate)
        {
            queued = _count;
            pulled = _pulledSincePump;
            _pulledSincePump = 0;
        }
        _burst = Math.Max(pulled, _burst - _burst / 64);
        int depth = Math.Clamp(2 * _burst, MinDepth, Capacity / 2);

        int due = Math.Max(0, dueFrames);
        int extra = Math.Max(0, depth - queued - due);
        int total = due + extra;
        if (total > depth)
        {
            // too late to be heard: move positions on without mixing
            AudioMixer.Advance(total - depth, Rate, Span<float>.Empty);
            MixAndQueue(depth);
        }
        else MixAndQueue(total);
        return total;
    }

    void MixAndQueue(int frames)
    {
        if (frames <= 0) return;
        if (_scratch.Length < frames) _scratch = new float[frames];
        var span = _scratch.AsSpan(0, frames);
        span.Clear();
        AudioMixer.Advance(frames, Rate, span);
        lock (_gate)
        {
            int overflow = _count + frames - Capacity;
            if (overflow > 0)
            {
                _head = (_head + overflow) % Capacity;
                _count -= overflow;
            }
            int tail = (_head + _count) % Capacity;
            int first = Math.Min(frames, Capacity - tail);
            span[..first].CopyTo(_queue.AsSpan(tail));
            span[first..].CopyTo(_queue);
            _count += frames;
        }
    }

    void Read(float* into, int frames)
    {
        lock (_gate)
        {
            int n = Math.Min(frames, _count);
            int first = Math.Min(n, Capacity - _head);
            _queue.AsSpan(_head, first).CopyTo(new Span<float>(into, first));
            _queue.AsSpan(0, n - first).CopyTo(new Span<float>(into + first, n - first));
            _head = (_head + n) % Capacity;
            _count -= n;
            _pulledSincePump += frames;
            if (n < frames) new Span<float>(into + n, frames - n).Clear();
        }
    }

    // runs on the device's thread
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Pull(void* buffer, uint frames)
    {
        var backend = _active;
        if (backend != null) backend.Read((float*)buffer, (int)frames);
        else new Span<float>(buffer, (int)frames).Clear();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _active = null;
    }
}
