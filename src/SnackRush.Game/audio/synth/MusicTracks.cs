/*
 * Renders two looping tunes in code, each on its own 64-beat stereo `Sequencer`. Each builder
 * first lays the melody with `Line`, then walks the chord table bar by bar, turning names into
 * MIDI keys with `Chord` and adding chords, bass and drums through `Note` and `Hit`. All of these
 * add into the same mix, so their order hardly matters, but `Finish` has to come last because it
 * folds the tail onto the start, levels and limits. Chord table, melody and beat count must agree:
 * 16 entries of 4 beats make 64.
 */
namespace SnackRush.Audio.Synth;

/// <summary>The two music loops, 16 bars each: a gentle one for the menus and a quicker, busier one for play.</summary>
internal static class MusicTracks
{
    /// <summary>Music sits under the effects.</summary>
    public const float TargetDb = -20f;

    /// <summary>
    /// The pitch falls from 160 to 48 Hz in 60 ms and then stays there. `Hit` keeps both
    /// frequencies as written, whereas `Note` would scale the end pitch along with the note.
    /// </summary>
    private static readonly Tone Kick = new()
    {
        Frequency = 160f,
        EndFrequency = 48f,
        SweepTime = 0.06f,
        Envelope = Adsr.Pluck(0.22f, 0.002f),
        Gain = 0.55f,
    };

    /// <summary>
    /// The two filters leave a band of noise between roughly 900 Hz and 6 kHz. The noise seed comes
    /// from each `Hit` call.
    /// </summary>
    private static readonly Tone Snare = new()
    {
        Wave = Waveform.Noise,
        HighPass = 900f,
        LowPass = 6000f,
        Envelope = Adsr.Pluck(0.14f, 0.001f),
        Gain = 0.22f,
        Pan = 0.1f,
    };

    /// <summary>
    /// `Steep` runs the high-pass twice, for 12 dB per octave instead of 6, which keeps the hat out
    /// of the snare's range.
    /// </summary>
    private static readonly Tone Hat = new()
    {
        Wave = Waveform.Noise,
        HighPass = 7000f,
        Steep = true,
        Envelope = Adsr.Pluck(0.04f, 0.001f),
        Gain = 0.1f,
        Pan = 0.35f,
    };

    /// <summary>
    /// Each call renders both loops again from scratch, so callers should keep the result.
    /// </summary>
    public static IReadOnlyDictionary<string, AudioClip> CreateAll() => new Dictionary<string, AudioClip>
    {
        ["MENU"] = Menu(),
        ["GAMEPLAY"] = Gameplay(),
    };

    /// <summary>F major at 112 BPM: a strummed pluck, a soft pad, a hummed lead with an echo, light drums.</summary>
    private static AudioClip Menu()
    {
        // A beat at 112 BPM is exactly 23,625 frames, so the loop is 1,512,000 frames long and
        // beats fall on whole frames.
        var song = new Sequencer(112f, 64);
        string[][] chords =
        [
            ["F"], ["Dm"], ["Bb"], ["C"],
            ["F"], ["Am"], ["Bb"], ["C"],
            ["Dm"], ["Bb"], ["Gm"], ["C"],
            ["F"], ["Dm"], ["Bb"], ["C"],
        ];
        // Each string literal is one bar and its lengths must add up to 4 beats; a wrong sum
        // shifts every later note against the chords, which are placed by bar number.
        const string Melody =
            "C5:0.5 A4:0.5 C5:0.5 F5:1 E5:0.5 F5:0.5 G5:0.5 " +
            "A5:1.5 F5:0.5 D5:1 r:1 " +
            "D5:0.5 F5:0.5 Bb5:1 A5:0.5 G5:0.5 F5:1 " +
            "G5:1.5 E5:0.5 C5:1 r:1 " +
            "C5:0.5 A4:0.5 C5:0.5 F5:1 G5:0.5 A5:0.5 C6:0.5 " +
            "C6:1 A5:0.5 E5:0.5 A5:1 r:1 " +
            "Bb5:0.5 A5:0.5 G5:0.5 F5:0.5 D5:1 F5:1 " +
            "E5:0.5 F5:0.5 G5:1 C5:1 r:1 " +
            "F5:1 E5:1 D5:1 A4:1 " +
            "Bb4:1.5 D5:0.5 F5:2 " +
            "G5:1 F5:0.5 D5:0.5 Bb4:1 D5:1 " +
            "C5:1 E5:1 G5:1.5 r:0.5 " +
            "C5:0.5 A4:0.5 C5:0.5 F5:1 E5:0.5 F5:0.5 G5:0.5 " +
            "A5:1 D6:1 C6:0.5 A5:0.5 F5:1 " +
            "D5:0.5 F5:0.5 Bb5:1 A5:0.5 Bb5:0.5 C6:1 " +
            "G5:1.5 E5:0.5 C5:1 D5:0.5 E5:0.5";

        // Gains only set the balance between instruments, since `Finish` scales the whole mix to
        // `TargetDb`.
        var lead = new Tone { Wave = Waveform.Triangle, LowPass = 3500f, Envelope = new Adsr(0.012f, 0.15f, 0.6f, 0.12f), Vibrato = 0.1f, Gain = 0.3f, Pan = -0.1f };
        song.Line(lead, 0, Melody);
        song.Line(lead with { LowPass = 1800f, Vibrato = 0f, Gain = 0.1f, Pan = 0.55f }, 0.75, Melody);

        var pluck = new Tone { Wave = Waveform.Square, Duty = 0.25f, LowPass = 1800f, Envelope = Adsr.Pluck(0.35f), Gain = 0.06f, Pan = 0.3f };
        var pad = new Tone { Wave = Waveform.Saw, LowPass = 700f, Envelope = Adsr.Held(0.3f, 0.4f, 0.8f), Gain = 0.05f, Pan = -0.35f };
        var bass = new Tone { Wave = Waveform.Square, LowPass = 600f, Envelope = Adsr.Pluck(0.3f, 0.004f), Gain = 0.32f };
        (float At, float Beats, int Offset, float Velocity)[] bounce = [(0, 0.9f, 0, 1), (1.5f, 0.4f, 12, 0.7f), (2, 0.9f, 7, 0.9f), (3, 0.4f, 0, 0.8f), (3.5f, 0.4f, 12, 0.7f)];
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var beat = bar * 4;
            var chord = Chord(chords[bar][0]);
            foreach (var at in new[] { 0f, 1.5f, 2.5f })
            {
                Strum(song, pluck, chord, beat + at, 0.4f, at == 0f ? 1f : 0.75f);
            }

            foreach (var key in chord)
            {
                song.Note(pad, Pitch.Midi(key), beat, 3.6f);
            }

            foreach (var (at, beats, offset, velocity) in bounce)
            {
                // Offsets are semitones above the root two octaves down: 0 is the root, 7 the
                // fifth, 12 the octave.
                song.Note(bass, Pitch.Midi(chord[0] - 24 + offset), beat + at, beats, velocity);
            }

            song.Hit(Kick, beat, 1f);
            song.Hit(Kick, beat + 2.5, 0.7f);
            song.Hit(Snare, beat + 1, 0.6f, Seed(bar, 1));
            song.Hit(Snare, beat + 3, 0.6f, Seed(bar, 3));
            for (var eighth = 0; eighth < 8; eighth++)
            {
                // Odd eighths are the off-beats and get the accent. Slots 10 to 17 stay clear of
                // the snare's 1 and 3, so no two hits share a seed.
                song.Hit(Hat, beat + (eighth * 0.5), eighth % 2 == 1 ? 1f : 0.5f, Seed(bar, 10 + eighth));
            }
        }

        return song.Finish("MENU", TargetDb);
    }

    /// <summary>G major at 140 BPM: eighth-note octave bass, off-beat stabs, a square lead, arpeggios and sixteenth hats.</summary>
    private static AudioClip Gameplay()
    {
        // At 140 BPM a beat is exactly 18,900 frames, giving a loop of 1,209,600.
        var song = new Sequencer(140f, 64);
        string[][] chords =
        [
            ["G"], ["C"], ["Em"], ["D"],
            ["G"], ["C"], ["Am", "D"], ["G"],
            ["C"], ["D"], ["Bm"], ["Em"],
            ["C"], ["D"], ["C"], ["D"],
        ];
        const string Melody =
            "D5:0.5 G5:0.5 B5:0.5 G5:0.5 A5:0.5 B5:0.5 D6:1 " +
            "E6:0.5 D6:0.5 C6:0.5 B5:0.5 C6:1 G5:1 " +
            "B5:0.5 G5:0.5 E5:0.5 G5:0.5 B5:0.5 C6:0.5 B5:0.5 G5:0.5 " +
            "A5:1 F#5:0.5 D5:0.5 A5:1.5 r:0.5 " +
            "D5:0.5 G5:0.5 B5:0.5 G5:0.5 A5:0.5 B5:0.5 D6:0.5 E6:0.5 " +
            "G6:1 E6:0.5 C6:0.5 E6:0.5 D6:0.5 C6:1 " +
            "A5:0.5 C6:0.5 B5:0.5 A5:0.5 F#5:0.5 A5:0.5 D6:1 " +
            "G5:1.5 D5:0.5 G5:1 r:1 " +
            "E5:0.25 G5:0.25 C6:0.5 E5:0.25 G5:0.25 C6:0.5 D6:1 C6:1 " +
            "F#5:0.25 A5:0.25 D6:0.5 F#5:0.25 A5:0.25 D6:0.5 E6:1 D6:1 " +
            "B5:0.5 A5:0.5 F#5:0.5 D5:0.5 F#5:1 B5:1 " +
            "G5:0.5 F#5:0.5 E5:0.5 B4:0.5 E5:1 G5:1 " +
            "C6:0.5 B5:0.5 C6:0.5 E6:0.5 G6:1 E6:1 " +
            "D6:0.5 C6:0.5 D6:0.5 F#6:0.5 A6:1 F#6:1 " +
            "E6:0.5 D6:0.5 C6:0.5 B5:0.5 A5:0.5 G5:0.5 E5:0.5 G5:0.5 " +
            "A5:1 B5:0.5 C6:0.5 D6:1 r:1";

        var lead = new Tone { Wave = Waveform.Square, Duty = 0.3f, LowPass = 3800f, Envelope = new Adsr(0.005f, 0.1f, 0.55f, 0.06f), Vibrato = 0.08f, Gain = 0.16f };
        // The square lead plays an octave below the written notes; the triangle doubles it at
        // written pitch.
        song.Line(lead, 0, Melody, legato: 0.8f, transpose: -12);
        song.Line(lead with { Wave = Waveform.Triangle, Vibrato = 0f, Gain = 0.12f, Pan = -0.4f }, 0, Melody, legato: 0.8f);

        var stab = new Tone { Wave = Waveform.Saw, LowPass = 2200f, Envelope = Adsr.Pluck(0.15f), Gain = 0.045f };
        var bass = new Tone { Wave = Waveform.Square, LowPass = 800f, Envelope = Adsr.Pluck(0.22f, 0.004f), Gain = 0.28f };
        var arp = new Tone { Wave = Waveform.Triangle, Envelope = Adsr.Pluck(0.12f), Gain = 0.07f, Pan = 0.5f };
        var openHat = Hat with { Envelope = Adsr.Pluck(0.16f, 0.002f), Pan = 0.25f };
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var halves = chords[bar];
            for (var half = 0; half < 2; half++)
            {
                // Integer division picks the chord: with one name both halves give index 0, with
                // two ("Am", "D") the second half gives 1 * 2 / 2 = 1.
                var chord = Chord(halves[half * halves.Length / 2]);
                var beat = (bar * 4) + (half * 2);
                for (var eighth = 0; eighth < 4; eighth++)
                {
                    var at = beat + (eighth * 0.5);
                    song.Note(bass, Pitch.Midi(chord[0] - 24 + (eighth % 2 * 12)), at, 0.4f, eighth % 2 == 0 ? 1f : 0.75f);
                    if (eighth % 2 == 1)
                    {
                        foreach (var key in chord)
                        {
                            song.Note(stab with { Pan = eighth == 1 ? -0.35f : 0.35f }, Pitch.Midi(key), at, 0.3f);
                        }
                    }
                }

                // Arpeggios lift the second half of the loop.
                if (bar >= 8)
                {
                    for (var sixteenth = 0; sixteenth < 8; sixteenth++)
                    {
                        // Climbs the triad through two octaves, then restarts: G (55, 59, 62)
                        // gives 67, 71, 74, 79, 83, 86, 67, 71.
                        var key = chord[sixteenth % 3] + 12 + (sixteenth >= 3 && sixteenth < 6 ? 12 : 0);
                        song.Note(arp, Pitch.Midi(key), beat + (sixteenth * 0.25), 0.2f, sixteenth % 2 == 0 ? 1f : 0.6f);
                    }
                }
            }

            var start = bar * 4;
            for (var beat = 0; beat < 4; beat++)
            {
                song.Hit(Kick, start + beat, beat % 2 == 0 ? 1f : 0.75f);
            }

            song.Hit(Snare, start + 1, 1f, Seed(bar, 1));
            song.Hit(Snare, start + 3, 1f, Seed(bar, 3));
            for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            {
                var velocity = sixteenth % 4 == 2 ? 1f : sixteenth % 2 == 0 ? 0.55f : 0.35f;
                // In every second bar the open hat replaces the closed one at beat 3.5, hence the
                // `continue`.
                if (bar % 2 == 1 && sixteenth == 14)
                {
                    song.Hit(openHat, start + 3.5, 0.9f, Seed(bar, 40));
                    continue;
                }

                song.Hit(Hat, start + (sixteenth * 0.25), velocity, Seed(bar, 20 + sixteenth));
            }

            // A snare run into the loop's return.
            if (bar == chords.Length - 1)
            {
                for (var hit = 0; hit < 4; hit++)
                {
                    // Velocities rise 0.4, 0.55, 0.7, 0.85. The first hit lands on top of the
                    // regular snare at beat 3, with its own seed.
                    song.Hit(Snare, start + 3 + (hit * 0.25), 0.4f + (0.15f * hit), Seed(bar, 50 + hit));
                }
            }
        }

        return song.Finish("GAMEPLAY", TargetDb);
    }

    /// <summary>The notes of a pluck chord, each string a moment after the last.</summary>
    private static void Strum(Sequencer song, Tone instrument, int[] chord, double beat, float beats, float velocity)
    {
        for (var i = 0; i < chord.Length; i++)
        {
            // Strings are 0.025 beats apart, about 13 ms at 112 BPM.
            song.Note(instrument, Pitch.Midi(chord[i]), beat + (i * 0.025), beats, velocity);
        }
    }

    /// <summary>
    /// MIDI keys of a triad named like "F", "Bb" or "F#m", root placed between F3 and E4 so chords move little.
    /// </summary>
    private static int[] Chord(string name)
    {
        // The "m" must come off first, because `Pitch.Hz` cannot parse a name such as "Dm4".
        var minor = name.EndsWith('m');
        var root = name[..(minor ? name.Length - 1 : name.Length)];
        // Inverts `Pitch.Midi` to get the key back from the frequency. Rounding matters, as a
        // float result just under a whole number would otherwise truncate to the key below.
        var key = (int)MathF.Round(69f + (12f * MathF.Log2(Pitch.Hz(root + "4") / 440f)));
        // Keys 53 to 64 span exactly one octave, so each root has a single place: F4 (65) drops to
        // 53, while E4 (64) stays.
        while (key > 64)
        {
            key -= 12;
        }

        while (key < 53)
        {
            key += 12;
        }

        return [key, key + (minor ? 3 : 4), key + 7];
    }

    /// <summary>
    /// Slots below 97 keep seeds distinct across bars: bar 2, slot 3 gives 198. The added 1 avoids
    /// 0, which `Hit` takes as "keep the instrument's own seed".
    /// </summary>
    private static uint Seed(int bar, int slot) => (uint)((bar * 97) + slot + 1);
}
