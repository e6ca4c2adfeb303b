using System.Runtime.CompilerServices;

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

        // A pulse other than a square averages 2·duty − 1; taking that out keeps notes from thumping with DC.
        return value + PolyBlep(phase, step) - PolyBlep(fall, step) + 1f - (2f * duty);
    }

    /// <summary>Fills <paramref name="buffer"/> with a pitched shape from <paramref name="phase"/>, advancing it.</summary>
    public static void Fill(Span<float> buffer, Waveform wave, ref float phase, float step, float duty)
    {
        switch (wave)
        {
            case Waveform.Sine:
                Fill<SineShape>(buffer, ref phase, step, duty);
                break;
            case Waveform.Triangle:
                Fill<TriangleShape>(buffer, ref phase, step, duty);
                break;
            case Waveform.Square:
                Fill<SquareShape>(buffer, ref phase, step, duty);
                break;
            case Waveform.Saw:
                Fill<SawShape>(buffer, ref phase, step, duty);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(wave), wave, "Noise has no phase.");
        }
    }

    /// <summary>One loop per shape: the generic struct makes the JIT compile each without a per-frame branch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill<TShape>(Span<float> buffer, ref float phase, float step, float duty)
        where TShape : struct, IShape
    {
        var p = phase;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = TShape.At(p, step, duty);
            p += step;
            if (p >= 1f)
            {
                p -= 1f;
            }
        }

        phase = p;
    }

    /// <summary>A sine carrier phase-modulated by a sine at <paramref name="modStep"/> with the given index.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fm(Span<float> buffer, ref float phase, float step, ref float modPhase, float modStep, float index)
    {
        float p = phase, m = modPhase;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = MathF.Sin((TwoPi * p) + (index * MathF.Sin(TwoPi * m)));
            p += step;
            p -= MathF.Floor(p);
            m += modStep;
            m -= MathF.Floor(m);
        }

        phase = p;
        modPhase = m;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(Span<float> buffer, ref NoiseSource noise)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = noise.Next();
        }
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

internal interface IShape
{
    static abstract float At(float phase, float step, float duty);
}

internal readonly struct SineShape : IShape
{
    public static float At(float phase, float step, float duty) => Oscillator.Sine(phase);
}

internal readonly struct TriangleShape : IShape
{
    public static float At(float phase, float step, float duty) => Oscillator.Triangle(phase);
}

internal readonly struct SquareShape : IShape
{
    public static float At(float phase, float step, float duty) => Oscillator.Square(phase, step, duty);
}

internal readonly struct SawShape : IShape
{
    public static float At(float phase, float step, float duty) => Oscillator.Saw(phase, step);
}

/// <summary>Seeded white noise (xorshift32), so every start renders the same clip.</summary>
public struct NoiseSource(uint seed)
{
    private uint _state = Start(seed);

    /// <summary>The next value, uniform in [-1, 1).</summary>
    public float Next()
    {
        _state = Step(_state);
        return Value(_state);
    }

    /// <summary>A valid generator state for any seed (xorshift never leaves zero).</summary>
    public static uint Start(uint seed) => seed == 0 ? 0x9E3779B9u : seed;

    public static uint Step(uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    public static float Value(uint state) => ((state >> 8) * (2f / 16777216f)) - 1f;
}
