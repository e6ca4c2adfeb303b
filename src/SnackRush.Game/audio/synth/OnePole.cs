using System.Runtime.CompilerServices;

namespace SnackRush.Audio.Synth;

/// <summary>One-pole low-pass (6 dB per octave); the high-pass is the input minus it.</summary>
public struct OnePole
{
    private float _state;
    private float _coefficient;

    public OnePole(float cutoff, int sampleRate)
    {
        _state = 0f;
        _coefficient = 0f;
        SetCutoff(cutoff, sampleRate);
    }

    public void SetCutoff(float cutoff, int sampleRate) => _coefficient = Coefficient(cutoff, sampleRate);

    /// <summary>The smoothing factor for <paramref name="cutoff"/> Hz (matched to the analogue pole).</summary>
    public static float Coefficient(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoff, sampleRate * 0.45f) / sampleRate);

    public float LowPass(float input) => _state += _coefficient * (input - _state);

    public float HighPass(float input) => input - LowPass(input);

    /// <summary>Low-passes <paramref name="buffer"/> in place, carrying <paramref name="state"/> across calls.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPass(Span<float> buffer, ref float state, float coefficient)
    {
        var y = state;
        for (var i = 0; i < buffer.Length; i++)
        {
            y += coefficient * (buffer[i] - y);
            buffer[i] = y;
        }

        state = y;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(Span<float> buffer, ref float state, float coefficient)
    {
        var y = state;
        for (var i = 0; i < buffer.Length; i++)
        {
            y += coefficient * (buffer[i] - y);
            buffer[i] -= y;
        }

        state = y;
    }
}
