using System.Runtime.CompilerServices;

namespace SnackRush.Audio.Synth;

/// <summary>A simple loudness estimate: RMS over the active part of a sound, with the rumble filtered out first.</summary>
public static class Loudness
{
    private const float BlockSeconds = 0.02f;

    /// <summary>Blocks this far below the loudest one are tails and silence, left out of the average.</summary>
    private const float GateDb = 20f;

    /// <summary>Lows count for less in what we hear, so a low buzz is not levelled up until it booms.</summary>
    private const float WeightingCutoff = 150f;

    /// <summary>RMS in dBFS of the 20 ms blocks within 20 dB of the loudest block, after a 150 Hz high-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float ActiveRmsDb(float[][] channels, int frames, int sampleRate)
    {
        var blockFrames = Math.Max(1, (int)(BlockSeconds * sampleRate));
        var blocks = new double[(frames + blockFrames - 1) / blockFrames];
        foreach (var channel in channels)
        {
            var weighting = new OnePole(WeightingCutoff, sampleRate);
            for (var b = 0; b < blocks.Length; b++)
            {
                var energy = 0f;
                var end = Math.Min(frames, (b + 1) * blockFrames);
                for (var i = b * blockFrames; i < end; i++)
                {
                    var value = weighting.HighPass(channel[i]);
                    energy += value * value;
                }

                blocks[b] += energy;
            }
        }

        var loudest = 0.0;
        for (var b = 0; b < blocks.Length; b++)
        {
            var size = Math.Min(blockFrames, frames - (b * blockFrames)) * channels.Length;
            blocks[b] /= size;
            loudest = Math.Max(loudest, blocks[b]);
        }

        if (loudest <= 0.0)
        {
            return float.NegativeInfinity;
        }

        var gate = loudest * Math.Pow(10.0, -GateDb / 10.0);
        var sum = 0.0;
        var active = 0;
        foreach (var power in blocks)
        {
            if (power >= gate)
            {
                sum += power;
                active++;
            }
        }

        return (float)(10.0 * Math.Log10(sum / active));
    }
}
