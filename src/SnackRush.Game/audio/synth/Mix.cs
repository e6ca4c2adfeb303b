using System.Runtime.CompilerServices;

namespace SnackRush.Audio.Synth;

/// <summary>
/// A float buffer that tones are rendered into, then levelled, limited and converted to a 16-bit <see cref="AudioClip"/>.
/// </summary>
public sealed class Mix
{
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>The limiter's hard ceiling: just under -1 dBFS, with room for rounding to 16 bits.</summary>
    public const float Ceiling = 0.88f;

    private readonly float[][] _channels;

    public Mix(float seconds, int channels = 1, int sampleRate = 44100)
        : this((int)MathF.Ceiling(seconds * sampleRate), channels, sampleRate)
    {
    }

    public Mix(int frames, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "Mono or stereo only.");
        }

        SampleRate = sampleRate;
        Frames = frames;
        _channels = new float[channels][];
        for (var c = 0; c < channels; c++)
        {
            _channels[c] = new float[frames];
        }
    }

    public int SampleRate { get; }

    public int Channels => _channels.Length;

    /// <summary>Frames in use; <see cref="WrapTo"/> shortens it without reallocating.</summary>
    public int Frames { get; private set; }

    /// <summary>The samples of one channel; only the first <see cref="Frames"/> are in use.</summary>
    public float[] Channel(int index) => _channels[index];

    /// <summary>Renders <paramref name="tone"/> starting <paramref name="start"/> seconds in; what runs past the end is dropped.</summary>
    /// <remarks>
    /// Envelope, pitch, cutoff, vibrato and tremolo move at a control rate of one value per 16 frames (the level ramps
    /// linearly between them); only the oscillator and filters run per frame. That keeps start-up rendering cheap.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Tone tone, double start)
    {
        const int Block = 16;
        var sr = SampleRate;
        var first = (int)Math.Round(start * sr);
        var count = Math.Min((int)MathF.Ceiling(tone.Length * sr), Frames - first);
        if (count <= 0 || tone.Gain == 0f)
        {
            return;
        }

        var wave = tone.Wave;
        var duty = tone.Duty;
        var envelope = tone.Envelope;
        var gate = tone.Gate;
        var sweepFrames = tone.SweepTime > 0f ? tone.SweepTime * sr : count;
        var sweepBlocks = sweepFrames / Block;
        var frequency = tone.Frequency;
        var pitchStep = tone.EndFrequency > 0f ? MathF.Pow(tone.EndFrequency / frequency, 1f / MathF.Max(1f, sweepBlocks)) : 1f;
        var cutoff = tone.LowPass;
        var cutoffStep = cutoff > 0f && tone.EndLowPass > 0f ? MathF.Pow(tone.EndLowPass / cutoff, 1f / MathF.Max(1f, sweepBlocks)) : 1f;
        var lowPass = cutoff > 0f;
        var highPass = tone.HighPass > 0f;
        var steep = tone.Steep;
        // Filter and noise state live in locals so the JIT keeps them in registers through the frame loop.
        var lowCoefficient = OnePole.Coefficient(lowPass ? cutoff : 1f, sr);
        var highCoefficient = OnePole.Coefficient(highPass ? tone.HighPass : 1f, sr);
        float low1 = 0f, low2 = 0f, high1 = 0f, high2 = 0f;
        var noise = new NoiseSource(tone.Seed);
        var fmRatio = tone.FmRatio;
        var fm = fmRatio > 0f && tone.FmIndex > 0f;
        var fmIndex = tone.FmIndex;
        var fmFade = MathF.Exp(-Block / (tone.FmDecay * sr));
        var vibratoDepth = tone.Vibrato / 12f * MathF.Log(2f);
        var vibratoRate = tone.VibratoRate;
        var tremoloDepth = tone.TremoloDepth;
        var tremoloRate = tone.TremoloRate;

        // Equal-power pan; mono keeps unit gain.
        var angle = (Math.Clamp(tone.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        var leftGain = Channels == 1 ? tone.Gain : tone.Gain * MathF.Cos(angle);
        var rightGain = tone.Gain * MathF.Sin(angle);
        var left = _channels[0].AsSpan(first, count);
        var right = Channels == 2 ? _channels[1].AsSpan(first, count) : default;

        // Each block runs in stages (oscillator, filters, envelope and pan) over a small scratch buffer: every stage is
        // a tight loop whose state stays in registers.
        Span<float> scratch = stackalloc float[Block];
        float phase = 0f, modPhase = 0f;
        var level = envelope.At(0f, gate);
        for (var from = 0; from < count; from += Block)
        {
            var frames = Math.Min(Block, count - from);
            var buffer = scratch[..frames];
            var endTime = (from + frames) / (float)sr;
            var endLevel = envelope.At(endTime, gate);
            if (tremoloDepth > 0f)
            {
                endLevel *= 1f - (tremoloDepth * 0.5f * (1f - MathF.Cos(TwoPi * tremoloRate * endTime)));
            }

            var hz = frequency;
            if (vibratoDepth != 0f)
            {
                var time = from / (float)sr;
                hz *= 1f + (vibratoDepth * MathF.Min(1f, time / 0.15f) * MathF.Sin(TwoPi * vibratoRate * time));
            }

            var step = MathF.Min(hz / sr, 0.49f);
            switch (wave)
            {
                case Waveform.Sine when fm:
                    Oscillator.Fm(buffer, ref phase, step, ref modPhase, step * fmRatio, fmIndex);
                    break;
                case Waveform.Noise:
                    Oscillator.Noise(buffer, ref noise);
                    break;
                default:
                    Oscillator.Fill(buffer, wave, ref phase, step, duty);
                    break;
            }

            if (lowPass)
            {
                OnePole.LowPass(buffer, ref low1, lowCoefficient);
                if (steep)
                {
                    OnePole.LowPass(buffer, ref low2, lowCoefficient);
                }
            }

            if (highPass)
            {
                OnePole.HighPass(buffer, ref high1, highCoefficient);
                if (steep)
                {
                    OnePole.HighPass(buffer, ref high2, highCoefficient);
                }
            }

            var ramp = (endLevel - level) / frames;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= level + (ramp * i);
            }

            Accumulate(buffer, left.Slice(from, frames), leftGain);
            if (!right.IsEmpty)
            {
                Accumulate(buffer, right.Slice(from, frames), rightGain);
            }

            level = endLevel;
            fmIndex *= fmFade;
            if (from < sweepFrames)
            {
                frequency *= pitchStep;
                if (cutoffStep != 1f)
                {
                    cutoff *= cutoffStep;
                    lowCoefficient = OnePole.Coefficient(cutoff, sr);
                }
            }
        }
    }

    /// <summary>target += source × gain, a vector at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Accumulate(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var gains = new Vector<float>(gain);
            for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var sum = new Vector<float>(target[i..]) + (new Vector<float>(source[i..]) * gains);
                sum.CopyTo(target[i..]);
            }
        }

        for (; i < source.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }

    /// <summary>
    /// Folds everything past <paramref name="loopFrames"/> back onto the start and drops it, so note tails at the end
    /// of a loop ring on into its beginning.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WrapTo(int loopFrames)
    {
        foreach (var channel in _channels)
        {
            for (var offset = loopFrames; offset < Frames; offset += loopFrames)
            {
                var lap = channel.AsSpan(offset, Math.Min(loopFrames, Frames - offset));
                for (var i = 0; i < lap.Length; i++)
                {
                    channel[i] += lap[i];
                }
            }
        }

        Frames = Math.Min(Frames, loopFrames);
    }

    /// <summary>Scales the whole mix so its <see cref="Loudness.ActiveRmsDb"/> is <paramref name="targetDb"/>.</summary>
    public void Normalise(float targetDb)
    {
        var measured = Loudness.ActiveRmsDb(_channels, Frames, SampleRate);
        if (float.IsNegativeInfinity(measured))
        {
            return;
        }

        Scale(MathF.Pow(10f, (targetDb - measured) / 20f));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Scale(float gain)
    {
        foreach (var channel in _channels)
        {
            for (var i = 0; i < Frames; i++)
            {
                channel[i] *= gain;
            }
        }
    }

    /// <summary>Short raised-cosine fades at both ends so a one-shot never starts or stops on a step.</summary>
    public void FadeEnds(float fadeIn = 0.002f, float fadeOut = 0.015f)
    {
        var inFrames = Math.Min(Frames / 2, (int)(fadeIn * SampleRate));
        var outFrames = Math.Min(Frames / 2, (int)(fadeOut * SampleRate));
        foreach (var channel in _channels)
        {
            for (var i = 0; i < inFrames; i++)
            {
                channel[i] *= 0.5f - (0.5f * MathF.Cos(MathF.PI * i / inFrames));
            }

            for (var i = 0; i < outFrames; i++)
            {
                channel[Frames - 1 - i] *= 0.5f - (0.5f * MathF.Cos(MathF.PI * i / outFrames));
            }
        }
    }

    /// <summary>Limits (see <see cref="Limiter"/>) and interleaves the mix into 16-bit PCM.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip ToClip(string name, bool loop = false)
    {
        Limiter.Apply(_channels, Frames, SampleRate, loop);
        var frames = Frames;
        var samples = new short[frames * Channels];
        for (var c = 0; c < Channels; c++)
        {
            var channel = _channels[c];
            for (var i = 0; i < frames; i++)
            {
                // The limiter keeps every value under the ceiling, so rounding cannot overflow.
                var scaled = channel[i] * 32767f;
                samples[(i * Channels) + c] = (short)(scaled + (scaled >= 0f ? 0.5f : -0.5f));
            }
        }

        return new AudioClip(name, samples, SampleRate, Channels);
    }
}
