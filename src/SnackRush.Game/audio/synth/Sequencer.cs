using System.Globalization;

namespace SnackRush.Audio.Synth;

/// <summary>
/// Places notes by beat on a looping <see cref="Mix"/>. It renders one extra stretch past the loop so tails ring,
/// and <see cref="Finish"/> folds that overflow back onto the start.
/// </summary>
public sealed class Sequencer
{
    private const float TailSeconds = 3f;

    private readonly Mix _mix;

    /// <param name="bpm">Best chosen so a beat is a whole number of frames (112 and 140 are, at 44.1 kHz).</param>
    public Sequencer(float bpm, int beats, int channels = 2, int sampleRate = 44100)
    {
        Bpm = bpm;
        Beats = beats;
        LoopFrames = (int)Math.Round(beats * 60.0 / bpm * sampleRate);
        _mix = new Mix(LoopFrames + (int)(TailSeconds * sampleRate), channels, sampleRate);
    }

    public float Bpm { get; }

    public int Beats { get; }

    public int LoopFrames { get; }

    public float SecondsPerBeat => 60f / Bpm;

    /// <summary>Plays <paramref name="instrument"/> at <paramref name="hz"/> from <paramref name="beat"/>, held <paramref name="beats"/>.</summary>
    public void Note(Tone instrument, float hz, double beat, float beats, float velocity = 1f)
    {
        var tone = instrument with
        {
            Frequency = hz,
            EndFrequency = instrument.EndFrequency > 0f ? instrument.EndFrequency * hz / instrument.Frequency : 0f,
            Gate = beats * SecondsPerBeat,
            Gain = instrument.Gain * velocity,
        };
        _mix.Add(tone, beat * SecondsPerBeat);
    }

    /// <summary>Plays an unpitched hit (drums) as the instrument stands.</summary>
    public void Hit(Tone instrument, double beat, float velocity = 1f, uint seed = 0) =>
        _mix.Add(instrument with { Gain = instrument.Gain * velocity, Seed = seed == 0 ? instrument.Seed : seed }, beat * SecondsPerBeat);

    /// <summary>
    /// Plays a line written as "note:beats" tokens from <paramref name="beat"/>: "C5:0.5 r:1 E5+G5:2" (r rests, +
    /// stacks a chord). Each note is held <paramref name="legato"/> of its length. Returns the beat after the line.
    /// </summary>
    public double Line(Tone instrument, double beat, string notes, float legato = 0.85f, float velocity = 1f, int transpose = 0)
    {
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':', StringComparison.Ordinal);
            var beats = float.Parse(token.AsSpan(colon + 1), CultureInfo.InvariantCulture);
            var pitches = token[..colon];
            if (pitches != "r")
            {
                foreach (var pitch in pitches.Split('+'))
                {
                    Note(instrument, Pitch.Shift(Pitch.Hz(pitch), transpose), beat, beats * legato, velocity);
                }
            }

            beat += beats;
        }

        return beat;
    }

    /// <summary>The finished loop: overflow folded onto the start and levelled to <paramref name="targetDb"/>.</summary>
    public AudioClip Finish(string name, float targetDb)
    {
        _mix.WrapTo(LoopFrames);
        _mix.Normalise(targetDb);
        return _mix.ToClip(name, loop: true);
    }
}
