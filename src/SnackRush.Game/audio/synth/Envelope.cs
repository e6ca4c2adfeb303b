namespace SnackRush.Audio.Synth;

/// <summary>
/// Attack (linear), decay to the sustain level and release, in seconds. Decay and release follow a cubic curve that
/// lands exactly on its target, so a note ends at silence instead of an exponential tail that must be cut.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick attack, falls to silence over <paramref name="decay"/>.</summary>
    public static Adsr Pluck(float decay, float attack = 0.003f) => new(attack, decay, 0f, 0.01f);

    /// <summary>A held sound that fades in and out.</summary>
    public static Adsr Held(float attack, float release, float sustain = 1f) => new(attack, 0.05f, sustain, release);

    /// <summary>Seconds from the start until silence when the note is held for <paramref name="gate"/> seconds.</summary>
    public float Length(float gate) => Sustain <= 0f && gate >= Attack + Decay ? Attack + Decay : gate + Release;

    /// <summary>The level while held, <paramref name="time"/> seconds after the start.</summary>
    public float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        var into = time - Attack;
        if (into >= Decay)
        {
            return Sustain;
        }

        var rest = 1f - (into / Decay);
        return Sustain + ((1f - Sustain) * rest * rest * rest);
    }

    /// <summary>The level at <paramref name="time"/> for a note held <paramref name="gate"/> seconds.</summary>
    public float At(float time, float gate)
    {
        if (time < gate)
        {
            return Held(time);
        }

        var into = time - gate;
        if (into >= Release)
        {
            return 0f;
        }

        var rest = 1f - (into / Release);
        return Held(gate) * rest * rest * rest;
    }
}
