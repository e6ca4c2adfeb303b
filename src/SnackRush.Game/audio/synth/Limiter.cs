using System.Runtime.CompilerServices;

namespace SnackRush.Audio.Synth;

/// <summary>
/// The last stage of every clip: a look-ahead peak limiter (gain ramps down before a peak and back up after it, so
/// there is no clipping distortion) followed by a soft clip that bends anything left smoothly under the ceiling.
/// </summary>
public static class Limiter
{
    /// <summary>Where gain reduction starts (about -1.9 dBFS).</summary>
    public const float Threshold = 0.8f;

    private const float AttackSeconds = 0.002f;
    private const float ReleaseSeconds = 0.06f;

    /// <param name="loop">Treat the buffer as a loop, so the gain at the end joins the gain at the start.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[][] channels, int frames, int sampleRate, bool loop)
    {
        var peak = new float[frames];
        foreach (var channel in channels)
        {
            for (var i = 0; i < frames; i++)
            {
                peak[i] = float.MaxNative(peak[i], MathF.Abs(channel[i]));
            }
        }

        var limiting = false;
        var gain = peak;
        for (var i = 0; i < frames; i++)
        {
            limiting |= peak[i] > Threshold;
            gain[i] = peak[i] > Threshold ? Threshold / peak[i] : 1f;
        }

        if (!limiting)
        {
            return;
        }

        // Backward pass: ramp down ahead of each peak. Forward pass: ramp back up after it. In a loop each pass goes
        // on past the seam for one ramp's length, so ramps that cross it are carried over.
        var attackFrames = (int)(AttackSeconds * sampleRate);
        var held = 1f;
        for (var n = frames - 1 + (loop ? attackFrames : 0); n >= 0; n--)
        {
            var i = n < frames ? n : n - frames;
            held = float.MinNative(gain[i], held + (1f / attackFrames));
            gain[i] = held;
        }

        var releaseFrames = (int)(ReleaseSeconds * sampleRate);
        held = 1f;
        for (var n = loop ? -releaseFrames : 0; n < frames; n++)
        {
            var i = n >= 0 ? n : n + frames;
            held = float.MinNative(gain[i], held + (1f / releaseFrames));
            gain[i] = held;
        }

        foreach (var channel in channels)
        {
            for (var i = 0; i < frames; i++)
            {
                channel[i] = SoftClip(channel[i] * gain[i]);
            }
        }
    }

    /// <summary>Linear up to the threshold, then a tanh knee that never passes <see cref="Mix.Ceiling"/>.</summary>
    public static float SoftClip(float value)
    {
        var magnitude = MathF.Abs(value);
        if (magnitude <= Threshold)
        {
            return value;
        }

        const float Room = Mix.Ceiling - Threshold;
        return MathF.CopySign(Threshold + (Room * MathF.Tanh((magnitude - Threshold) / Room)), value);
    }
}
