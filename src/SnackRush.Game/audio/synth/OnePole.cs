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

    public void SetCutoff(float cutoff, int sampleRate) =>
        _coefficient = 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoff, sampleRate * 0.45f) / sampleRate);

    public float LowPass(float input) => _state += _coefficient * (input - _state);

    public float HighPass(float input) => input - LowPass(input);
}
