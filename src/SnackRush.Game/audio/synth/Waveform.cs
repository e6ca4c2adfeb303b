namespace SnackRush.Audio.Synth;

/// <summary>The oscillator shapes a <see cref="Tone"/> can use.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}

/// <summary>One cycle of each shape as a function of phase in [0, 1).</summary>
public static class Oscillator
{
    private const float TwoPi = MathF.PI * 2f;

    public static float Sine(float phase) => MathF.Sin(TwoPi * phase);

    public static float Triangle(float phase) => 1f - (4f * MathF.Abs(phase - 0.5f));

    /// <summary>Band-limited saw: the polyBLEP residual rounds the reset so high notes do not alias.</summary>
    public static float Saw(float phase, float step) => (2f * phase) - 1f - PolyBlep(phase, step);

    /// <summary>Band-limited pulse with the given duty cycle (0.5 is a square).</summary>
    public static float Square(float phase, float step, float duty)
    {
        var value = phase < duty ? 1f : -1f;
        var fall = phase - duty;
        if (fall < 0f)
        {
            fall += 1f;
        }

        return value + PolyBlep(phase, step) - PolyBlep(fall, step);
    }

    /// <summary>Two-sample polynomial correction of a unit step at phase 0, for a phase step of <paramref name="step"/>.</summary>
    public static float PolyBlep(float phase, float step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - (t * t) - 1f;
        }

        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}

/// <summary>Seeded white noise (xorshift32), so every start renders the same clip.</summary>
public struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, uniform in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return ((_state >> 8) * (2f / 16777216f)) - 1f;
    }
}
