namespace IsleAngler.Engine.Audio;

/// <summary>
/// Mono PCM samples at a sample rate. Samples are kept as floats in [-1, 1]; 16-bit data is
/// converted on the way in and can be read back as 16-bit.
/// </summary>
public sealed class AudioClip
{
    internal readonly float[] data;

    public string name { get; }
    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }
    public int channels => 1;
    /// <summary>Number of samples.</summary>
    public int samples => data.Length;
    /// <summary>Length in seconds.</summary>
    public float length => data.Length / (float)frequency;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        this.name = name ?? "";
        frequency = sampleRate;
        data = samples;
    }

    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int sampleRate)
    {
        var f = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) f[i] = pcm[i] / 32768f;
        return new AudioClip(name, f, sampleRate);
    }

    /// <summary>Copies samples from the given offset into the buffer; false when the offset is outside the clip.</summary>
    public bool GetData(float[] buffer, int offsetSamples)
    {
        if (buffer == null || offsetSamples < 0 || offsetSamples >= data.Length) return false;
        int n = Math.Min(buffer.Length, data.Length - offsetSamples);
        Array.Copy(data, offsetSamples, buffer, 0, n);
        return true;
    }

    public short[] ToPcm16()
    {
        var s = new short[data.Length];
        for (int i = 0; i < data.Length; i++)
            s[i] = (short)Math.Clamp(MathF.Round(data[i] * 32768f), -32768f, 32767f);
        return s;
    }

    public override string ToString() => name;
}
