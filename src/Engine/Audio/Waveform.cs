namespace IsleAngler.Engine.Audio;

/// <summary>Oscillator shapes of the synthesis toolkit.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
