namespace IsleAngler.Engine.Audio;

/// <summary>
/// The software mixer: advances every enabled source by a number of output frames and, when
/// given a buffer, adds their sound into it (mono). Pitch, volume, looping and play positions
/// are all decided here, so every backend behaves the same.
/// </summary>
internal static class AudioMixer
{
    static readonly List<AudioSource> Sources = new();

    internal static int SourceCount => Sources.Count;

    internal static void Register(AudioSource s)
    {
        if (!Sources.Contains(s)) Sources.Add(s);
    }

    internal static void Unregister(AudioSource s) => Sources.Remove(s);

    internal static void Clear() => Sources.Clear();

    /// <summary>Advances all sources by the given frames at the output rate; mixes into output when it is not empty.</summary>
    internal static void Advance(int frames, int outputRate, Span<float> output)
    {
        if (frames <= 0) return;
        bool render = !output.IsEmpty;
        float master = AudioListener.volume;
        for (int i = Sources.Count - 1; i >= 0; i--)
        {
            var s = Sources[i];
            if (s.paused) continue;
            float gain = s.mute ? 0f : s.volume * master;
            var span = render && gain > 0f ? output : Span<float>.Empty;
            if (s.playing && s.clip != null)
            {
                double step = s.clip.frequency / (double)outputRate * s.pitch;
                if (MixVoice(s.clip, ref s.position, step, s.loop, gain, span, frames))
                {
                    s.playing = false;
                    s.position = 0;
                }
            }
            for (int k = s.oneShots.Count - 1; k >= 0; k--)
            {
                var o = s.oneShots[k];
                double step = o.Clip.frequency / (double)outputRate * s.pitch;
                if (MixVoice(o.Clip, ref o.Position, step, false, gain * o.VolumeScale, span, frames))
                    s.oneShots.RemoveAt(k);
            }
        }
        if (render)
            for (int i = 0; i < frames; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    /// <summary>Plays one clip for the frames; true when it reached its end (never for a loop).</summary>
    static bool MixVoice(AudioClip clip, ref double pos, double step, bool loop, float gain, Span<float> output, int frames)
    {
        float[] d = clip.data;
        int n = d.Length;
        if (n == 0) return !loop;
        if (output.IsEmpty)
        {
            pos += step * frames;
            if (pos < n) return false;
            if (!loop) return true;
            pos %= n;
            return false;
        }
        for (int i = 0; i < frames; i++)
        {
            int i0 = (int)pos;
            int i1 = i0 + 1 < n ? i0 + 1 : loop ? 0 : i0;
            float frac = (float)(pos - i0);
            output[i] += (d[i0] + (d[i1] - d[i0]) * frac) * gain;
            pos += step;
            if (pos >= n)
            {
                if (!loop) return true;
                pos %= n;
            }
        }
        return false;
    }
}
