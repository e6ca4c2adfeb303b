namespace SnackRush.Audio.Synth;

/// <summary>
/// One synthesized note: an oscillator with an optional pitch sweep, vibrato and FM, shaped by an envelope and
/// one-pole filters. Instruments are tones without a pitch; <c>with</c> fills in each note.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public float Frequency { get; init; } = 440f;

    /// <summary>Target of an exponential pitch sweep over <see cref="SweepTime"/>; 0 keeps the pitch.</summary>
    public float EndFrequency { get; init; }

    public float SweepTime { get; init; }

    /// <summary>Pulse width of <see cref="Waveform.Square"/>.</summary>
    public float Duty { get; init; } = 0.5f;

    public Adsr Envelope { get; init; } = Adsr.Pluck(0.2f);

    /// <summary>Seconds the note is held before its release.</summary>
    public float Gate { get; init; } = 0.2f;

    public float Gain { get; init; } = 0.5f;

    /// <summary>-1 is left, 1 right (equal-power); ignored in mono.</summary>
    public float Pan { get; init; }

    /// <summary>Low-pass cutoff in Hz; 0 leaves the tone open.</summary>
    public float LowPass { get; init; }

    /// <summary>Low-pass cutoff reached at the end of the sweep time (or the note); 0 keeps it fixed.</summary>
    public float EndLowPass { get; init; }

    /// <summary>High-pass cutoff in Hz; 0 leaves the lows.</summary>
    public float HighPass { get; init; }

    /// <summary>Two filter stages instead of one, for a steeper (12 dB per octave) slope.</summary>
    public bool Steep { get; init; }

    /// <summary>Vibrato depth in semitones; it fades in over the first 150 ms so note starts stay in tune.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Modulator frequency as a multiple of the pitch (sine only); 0 turns FM off.</summary>
    public float FmRatio { get; init; }

    /// <summary>FM index at the start; it decays with <see cref="FmDecay"/> so bells mellow as they ring.</summary>
    public float FmIndex { get; init; }

    public float FmDecay { get; init; } = 0.3f;

    /// <summary>Amplitude wobble rate in Hz (depth <see cref="TremoloDepth"/>), for flutter and buzz.</summary>
    public float TremoloRate { get; init; }

    public float TremoloDepth { get; init; }

    public uint Seed { get; init; } = 1;

    /// <summary>Seconds from the start until the tone is silent.</summary>
    public float Length => Envelope.Length(Gate);
}
