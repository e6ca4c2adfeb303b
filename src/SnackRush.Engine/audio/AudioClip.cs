/*
 * Holds one sound's samples with the format needed to time them.
 */
namespace SnackRush.Platform;

/// <summary>A sound as 16-bit PCM samples (interleaved when stereo).</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate, int channels)
{
    public string Name { get; } = name;

    public short[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    /// <summary>
    /// 88200 stereo samples at 44100 Hz last 88200 / (44100 * 2) = 1 second.
    /// </summary>
    public float Duration => Samples.Length / (float)(SampleRate * Channels);

    public override string ToString() => Name;
}
