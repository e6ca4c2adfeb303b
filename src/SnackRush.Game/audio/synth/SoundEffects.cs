/*
 * Renders the game's short effects in code, with no recorded samples. CreateAll and CreateExtras
 * hand each composer method to Make, which gives it an empty Mix, lets it add tones at start times
 * in seconds, then levels, fades and converts the result. The templates Bell, Brass, Snare, Kick
 * and Crash are immutable records, so a composer's with expression makes a changed copy and leaves
 * the shared one alone. Scattered details are drawn from a NoiseSource with a fixed seed, so they
 * fall in the same places on each run.
 */
namespace SnackRush.Audio.Synth;

/// <summary>The one-shot effects, each built from a few tones and levelled to the same loudness.</summary>
internal static class SoundEffects
{
    /// <summary>Active-part RMS every effect is levelled to, so none jumps out of the mix.</summary>
    public const float TargetDb = -16f;

    // A gentle index that dies away fast: a clear strike, then a near-pure ring without sidebands past Nyquist.
    private static readonly Tone Bell = new() { Wave = Waveform.Sine, FmRatio = 3.5f, FmIndex = 1.2f, FmDecay = 0.06f };

    /// <summary>
    /// SweepTime here drives the low-pass filter, which opens from 900 to 3200 Hz in 60 ms; the
    /// pitch stays still because EndFrequency is 0. A copy that sets EndFrequency would bend its
    /// pitch over the same 60 ms. Callers must set Frequency, or the note sounds at the 440 Hz
    /// default.
    /// </summary>
    private static readonly Tone Brass = new()
    {
        Wave = Waveform.Saw,
        LowPass = 900f,
        EndLowPass = 3200f,
        SweepTime = 0.06f,
        Envelope = new Adsr(0.012f, 0.12f, 0.7f, 0.09f),
    };

    /// <summary>
    /// Noise has no pitch, so the two filters alone give the colour, a band from 1200 to 7000 Hz.
    /// Callers give each hit its own Seed, since equal seeds yield the same run of noise.
    /// </summary>
    private static readonly Tone Snare = new()
    {
        Wave = Waveform.Noise,
        HighPass = 1200f,
        LowPass = 7000f,
        Envelope = Adsr.Pluck(0.09f, 0.001f),
    };

    /// <summary>
    /// A sine by default. The pitch reaches 48 Hz after 70 ms, well before the 0.2 s pluck has
    /// died, so the drop makes the knock and the rest is a low hum.
    /// </summary>
    private static readonly Tone Kick = new()
    {
        Frequency = 150f,
        EndFrequency = 48f,
        SweepTime = 0.07f,
        Envelope = Adsr.Pluck(0.2f, 0.002f),
    };

    private static readonly Tone Crash = new()
    {
        Wave = Waveform.Noise,
        HighPass = 4500f,
        Steep = true,
        Envelope = Adsr.Pluck(0.7f, 0.002f),
    };

    /// <summary>
    /// Renders all its clips anew on each call, so keep the result instead of calling again. Each
    /// key is repeated as the clip's name, and the two must be changed together. A repeated key
    /// would silently replace the earlier entry, because the indexer form does not throw. The
    /// seconds must cover the last tone's start, gate and release: LEVEL_COMPLETE needs 1.2 + 0.7 +
    /// 0.3 = 2.2.
    /// </summary>
    public static IReadOnlyDictionary<string, AudioClip> CreateAll() => new Dictionary<string, AudioClip>
    {
        ["BUTTON"] = Make("BUTTON", 0.16f, Button),
        ["GAMEPLAY_CLICK"] = Make("GAMEPLAY_CLICK", 0.14f, GameplayClick),
        ["COOKER_DONE"] = Make("COOKER_DONE", 1.1f, CookerDone),
        ["COOKER_BURNED"] = Make("COOKER_BURNED", 1.0f, CookerBurned),
        ["ORDER_CART_OPEN"] = Make("ORDER_CART_OPEN", 0.35f, OrderCartOpen),
        ["CUSTOMER_SERVED"] = Make("CUSTOMER_SERVED", 1.1f, CustomerServed),
        ["LEVEL_START"] = Make("LEVEL_START", 1.2f, LevelStart),
        ["LEVEL_COMPLETE"] = Make("LEVEL_COMPLETE", 2.2f, LevelComplete),
        ["LEVEL_FAIL"] = Make("LEVEL_FAIL", 1.4f, LevelFail),
        ["TRASH_BIN"] = Make("TRASH_BIN", 0.7f, TrashBin),
    };

    /// <summary>Effects the game plays beside its sound tables, by name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> CreateExtras() => new Dictionary<string, AudioClip>
    {
        // A hint, not an alarm: well under the other effects.
        [RefusedName] = Make(RefusedName, 0.34f, Refused, RefusedDb),
        [FocusName] = Make(FocusName, 0.07f, FocusTick, FocusDb),
        [TutorialStepName] = Make(TutorialStepName, 0.6f, TutorialStep, TutorialStepDb),
    };

    public const string RefusedName = "REFUSED";

    public const string TutorialStepName = "TUTORIAL_STEP";

    /// <summary>The keyboard's ring moving on: the faintest tick, so stepping through a screen is heard, not noticed.</summary>
    public const string FocusName = "FOCUS";

    /// <summary>
    /// 12 dB under TargetDb, about a quarter of the amplitude.
    /// </summary>
    private const float FocusDb = -28f;

    /// <summary>A short wooden tick: a high sine falling a fifth, with a breath of noise.</summary>
    private static void FocusTick(Mix mix)
    {
        // 1900 / 1270 is about 1.5, the ratio of a fifth. The fall takes 20 ms, most of the tick's
        // life.
        mix.Add(new Tone { Frequency = 1900f, EndFrequency = 1270f, SweepTime = 0.02f, Envelope = Adsr.Pluck(0.03f, 0.001f), Gain = 0.7f }, 0);
        mix.Add(new Tone { Wave = Waveform.Noise, HighPass = 3000f, LowPass = 8000f, Envelope = Adsr.Pluck(0.006f, 0.0005f), Gain = 0.12f }, 0);
    }

    /// <summary>
    /// 6 dB under TargetDb, about half the amplitude.
    /// </summary>
    private const float RefusedDb = -22f;

    // A nudge to look, softer than the effects of play it leads to.
    private const float TutorialStepDb = -20f;

    /// <summary>
    /// Turns a composer into a finished clip. The level is set on the complete mix, so the gains
    /// inside a composer settle the balance between its tones, not how loud the clip ends up; use
    /// levelDb for that.
    /// </summary>
    private static AudioClip Make(string name, float seconds, Action<Mix> compose, float levelDb = TargetDb)
    {
        var mix = new Mix(seconds);
        compose(mix);
        mix.Normalise(levelDb);
        // Comes after levelling, so the ramps at the ends do not count towards the measured level.
        mix.FadeEnds();
        return mix.ToClip(name);
    }

    /// <summary>A soft pop: a sine dropping fast, with a faint octave for body.</summary>
    private static void Button(Mix mix)
    {
        mix.Add(new Tone { Frequency = 720f, EndFrequency = 300f, SweepTime = 0.05f, Envelope = Adsr.Pluck(0.09f, 0.002f), Gain = 0.8f }, 0);
        // Both ends are twice those of the sine above (1440 = 2 × 720, 600 = 2 × 300) over the
        // same sweep time, so the octave holds all the way down. Change the two tones together.
        mix.Add(new Tone { Wave = Waveform.Triangle, Frequency = 1440f, EndFrequency = 600f, SweepTime = 0.05f, Envelope = Adsr.Pluck(0.04f), Gain = 0.15f }, 0);
        mix.Add(new Tone { Wave = Waveform.Noise, LowPass = 3000f, Envelope = Adsr.Pluck(0.008f, 0.0005f), Gain = 0.1f }, 0);
    }

    /// <summary>A bright tick on top of a short upward squish.</summary>
    private static void GameplayClick(Mix mix)
    {
        mix.Add(new Tone { Wave = Waveform.Noise, HighPass = 2500f, LowPass = 9000f, Envelope = Adsr.Pluck(0.012f, 0.0005f), Gain = 0.5f }, 0);
        // Pitch and low-pass cutoff share SweepTime and rise together, so the tone brightens as it
        // climbs. It starts 4 ms late, leaving the noise tick to be heard first.
        mix.Add(new Tone
        {
            Wave = Waveform.Square,
            Duty = 0.35f,
            Frequency = 420f,
            EndFrequency = 900f,
            SweepTime = 0.05f,
            LowPass = 1500f,
            EndLowPass = 4000f,
            Envelope = Adsr.Pluck(0.07f, 0.002f),
            Gain = 0.35f,
        }, 0.004);
        mix.Add(new Tone { Frequency = 1800f, Envelope = Adsr.Pluck(0.03f, 0.001f), Gain = 0.2f }, 0);
    }

    /// <summary>Ding-ding: two bell strikes a fifth apart.</summary>
    private static void CookerDone(Mix mix)
    {
        mix.Add(Bell with { Frequency = Pitch.Hz("A5"), Envelope = Adsr.Pluck(0.9f, 0.002f), Gain = 0.5f }, 0);
        mix.Add(new Tone { Frequency = Pitch.Hz("A6"), Envelope = Adsr.Pluck(0.3f, 0.002f), Gain = 0.08f }, 0);
        // The first bell still rings when this one enters at 0.14 s, so the two sound as an
        // interval. With its 0.85 s pluck it is done by about 0.99 s, inside the 1.1 s clip.
        mix.Add(Bell with { Frequency = Pitch.Hz("E6"), Envelope = Adsr.Pluck(0.85f, 0.002f), Gain = 0.45f }, 0.14);
        mix.Add(new Tone { Frequency = Pitch.Hz("E7"), Envelope = Adsr.Pluck(0.25f, 0.002f), Gain = 0.06f }, 0.14);
    }

    /// <summary>A dark puff of air, crackling sizzle over a hiss, and a sagging low buzz.</summary>
    private static void CookerBurned(Mix mix)
    {
        // The cutoff falls from 3000 to 250 Hz while the noise fades, so the puff darkens as well
        // as dying away.
        mix.Add(new Tone
        {
            Wave = Waveform.Noise,
            LowPass = 3000f,
            EndLowPass = 250f,
            SweepTime = 0.35f,
            Steep = true,
            Envelope = new Adsr(0.01f, 0.45f, 0f, 0.01f),
            Gain = 0.9f,
            Seed = 11,
        }, 0);
        // Its Seed differs from the puff's, so the hiss is separate noise and not a filtered copy
        // of it. At 13 Hz the tremolo wobbles about 6.5 times within the 0.5 s gate.
        mix.Add(new Tone
        {
            Wave = Waveform.Noise,
            HighPass = 5000f,
            LowPass = 12000f,
            Envelope = Adsr.Held(0.03f, 0.45f),
            Gate = 0.5f,
            TremoloRate = 13f,
            TremoloDepth = 0.6f,
            Gain = 0.12f,
            Seed = 12,
        }, 0.02);

        // Crackles thin out as the pan cools.
        var random = new NoiseSource(77);
        for (var i = 0; i < 60; i++)
        {
            // The power above 1 crowds the crackles towards the start: a draw of 0.5 gives 0.8 ×
            // 0.33, about 0.26 s, where an even spread would give 0.4 s. No crackle starts at or
            // after 0.8 s, which leaves room for its tail in the 1.0 s clip.
            var at = 0.8f * MathF.Pow(Unit(ref random), 1.6f);
            // Each pass takes three draws in written order: time, length, gain. Adding or
            // reordering a draw changes the crackles that follow. Seeds run from 100 to 159, clear
            // of the 11 and 12 used above.
            mix.Add(new Tone
            {
                Wave = Waveform.Noise,
                HighPass = 3500f,
                LowPass = 10000f,
                Envelope = Adsr.Pluck(0.006f + (0.014f * Unit(ref random)), 0.0005f),
                Gain = 0.05f + (0.12f * Unit(ref random)),
                Seed = 100u + (uint)i,
            }, at);
        }

        // The 0.6 s sweep outlasts the 0.5 s gate, so the pitch goes on sagging into the release.
        // The buzz ends at 0.05 + 0.5 + 0.3 = 0.85 s.
        mix.Add(new Tone
        {
            Wave = Waveform.Saw,
            Frequency = 110f,
            EndFrequency = 82f,
            SweepTime = 0.6f,
            LowPass = 700f,
            Envelope = new Adsr(0.03f, 0.2f, 0.7f, 0.3f),
            Gate = 0.5f,
            TremoloRate = 9f,
            TremoloDepth = 0.3f,
            Gain = 0.5f,
        }, 0.05);
    }

    /// <summary>Two rising bloops and a small sparkle, like a bubble popping open.</summary>
    private static void OrderCartOpen(Mix mix)
    {
        mix.Add(new Tone { Wave = Waveform.Noise, LowPass = 2500f, Envelope = Adsr.Pluck(0.01f, 0.0005f), Gain = 0.25f, Seed = 5 }, 0);
        mix.Add(new Tone { Frequency = 260f, EndFrequency = 1000f, SweepTime = 0.06f, Envelope = new Adsr(0.003f, 0.09f, 0f, 0.01f), Gain = 0.7f }, 0);
        // Enters at 0.07 s, before the first bloop has quite faded, and starts and ends higher, so
        // the pair reads as one upward move.
        mix.Add(new Tone { Frequency = 420f, EndFrequency = 1500f, SweepTime = 0.05f, Envelope = Adsr.Pluck(0.08f), Gain = 0.55f }, 0.07);
        mix.Add(new Tone { Wave = Waveform.Triangle, Frequency = 2000f, Envelope = Adsr.Pluck(0.12f), Gain = 0.12f }, 0.12);
    }

    /// <summary>A drawer's "ch", a metallic coin ring and a rising chime with sparkles.</summary>
    private static void CustomerServed(Mix mix)
    {
        mix.Add(new Tone { Wave = Waveform.Noise, HighPass = 3000f, Envelope = Adsr.Pluck(0.03f, 0.001f), Gain = 0.3f, Seed = 9 }, 0);
        // A modulator at 1.41 times the pitch puts the sidebands off the harmonic series, which is
        // what sounds metallic. The chime below uses the whole ratio 2 and stays in tune.
        var coin = Bell with { FmRatio = 1.41f, FmIndex = 1.6f, FmDecay = 0.1f, Envelope = Adsr.Pluck(0.6f, 0.001f), Gain = 0.22f };
        mix.Add(coin with { Frequency = Pitch.Hz("C7") }, 0.01);
        mix.Add(coin with { Frequency = Pitch.Hz("E7"), Gain = 0.15f }, 0.025);

        var chime = Bell with { FmRatio = 2f, FmIndex = 0.7f, FmDecay = 0.15f, Envelope = Adsr.Pluck(0.5f, 0.002f), Gain = 0.35f };
        string[] notes = ["G5", "C6", "E6", "G6"];
        for (var i = 0; i < notes.Length; i++)
        {
            // The notes start at 0.05, 0.11, 0.17 and 0.23 s, so the run is complete before the
            // first sparkle can fall at 0.25 s.
            mix.Add(chime with { Frequency = Pitch.Hz(notes[i]) }, 0.05 + (0.06 * i));
        }

        var random = new NoiseSource(31);
        for (var i = 0; i < 8; i++)
        {
            // Arguments are evaluated left to right, so the pitch (3000 to 6000 Hz) is drawn
            // before the time (0.25 to 0.7 s). Swapping them would change the pattern.
            mix.Add(new Tone { Frequency = 3000f + (3000f * Unit(ref random)), Envelope = Adsr.Pluck(0.05f, 0.002f), Gain = 0.06f }, 0.25 + (0.45 * Unit(ref random)));
        }
    }

    /// <summary>Three brassy pickups into a held major chord, with a kick, snares and a crash.</summary>
    private static void LevelStart(Mix mix)
    {
        string[] pickups = ["G4", "C5", "E5"];
        for (var i = 0; i < pickups.Length; i++)
        {
            // Pickups start at 0, 0.11 and 0.22 s, and the chord's 0.33 s is the next beat, 3 ×
            // 0.11. Adding a pickup means moving everything placed at 0.33.
            mix.Add(Brass with { Frequency = Pitch.Hz(pickups[i]), Gate = 0.07f, Gain = 0.3f }, 0.11 * i);
            mix.Add(Snare with { Gain = 0.15f + (0.05f * i), Seed = 40u + (uint)i }, 0.11 * i);
        }

        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
        {
            // The inner with lengthens the release and keeps Brass's other envelope values. The
            // chord ends at 0.33 + 0.5 + 0.25 = 1.08 s, inside the 1.2 s clip.
            mix.Add(Brass with { Frequency = Pitch.Hz(note), Gate = 0.5f, Envelope = Brass.Envelope with { Release = 0.25f }, Vibrato = 0.12f, Gain = 0.2f }, 0.33);
        }

        mix.Add(new Tone { Wave = Waveform.Triangle, Frequency = Pitch.Hz("C3"), Envelope = Adsr.Held(0.005f, 0.2f, 0.8f), Gate = 0.5f, Gain = 0.4f }, 0.33);
        mix.Add(Kick with { Gain = 0.7f }, 0.33);
        mix.Add(Crash with { Gain = 0.12f, Seed = 44 }, 0.33);
    }

    /// <summary>A rising run over C, F and G that lands on a held C chord with a sparkle on top.</summary>
    private static void LevelComplete(Mix mix)
    {
        // Seconds per step of the tune. At and Beats in the table count these steps, so the tempo
        // of the melody and drums hangs on it, but the bass and chord gates are in seconds and
        // must be adjusted by hand.
        const float Step = 0.12f;
        (string Note, float At, float Beats)[] lead =
        [
            ("G4", 0, 1), ("C5", 1, 1), ("E5", 2, 1), ("G5", 3, 2),
            ("A5", 5, 1), ("G5", 6, 1), ("F5", 7, 1),
            ("B4", 8, 1), ("D5", 9, 1),
        ];
        foreach (var (note, at, beats) in lead)
        {
            // The gate stops 0.03 s short so that repeated attacks stay distinct: one beat gives
            // 0.09 s, two give 0.21 s. Beats must stay above 0.25 for the gate to be positive.
            mix.Add(Brass with { Frequency = Pitch.Hz(note), Gate = (beats * Step) - 0.03f, Gain = 0.3f }, at * Step);
        }

        foreach (var note in new[] { "C5", "E5", "G5", "C6" })
        {
            // Step 10 is 1.2 s, where the last lead note's beat ends. Gate and release then fill
            // the clip exactly to 2.2 s, so a longer chord needs a longer clip in CreateAll.
            mix.Add(Brass with { Frequency = Pitch.Hz(note), Gate = 0.7f, Envelope = Brass.Envelope with { Release = 0.3f }, Vibrato = 0.15f, Gain = 0.2f }, 10 * Step);
        }

        var bass = new Tone { Wave = Waveform.Triangle, Envelope = Adsr.Held(0.005f, 0.1f, 0.8f), Gain = 0.45f };
        // Each bass gate ends just before the next root: 0.55 of 0.6 s here, then 0.34 of 0.36 and
        // 0.22 of 0.24.
        mix.Add(bass with { Frequency = Pitch.Hz("C3"), Gate = 0.55f }, 0);
        mix.Add(bass with { Frequency = Pitch.Hz("F2"), Gate = 0.34f }, 5 * Step);
        mix.Add(bass with { Frequency = Pitch.Hz("G2"), Gate = 0.22f }, 8 * Step);
        mix.Add(bass with { Frequency = Pitch.Hz("C3"), Gate = 0.7f, Envelope = bass.Envelope with { Release = 0.3f } }, 10 * Step);

        // The kicks land on the same steps as the bass notes; move the two together.
        foreach (var at in new[] { 0, 5, 8, 10 })
        {
            mix.Add(Kick with { Gain = 0.6f }, at * Step);
        }

        foreach (var at in new[] { 3, 7, 9 })
        {
            mix.Add(Snare with { Gain = 0.2f, Seed = 60u + (uint)at }, at * Step);
        }

        mix.Add(Crash with { Gain = 0.12f, Seed = 70 }, 10 * Step);
        var sparkle = Bell with { FmRatio = 2f, FmIndex = 0.8f, Envelope = Adsr.Pluck(0.35f, 0.002f), Gain = 0.12f };
        string[] run = ["C7", "E7", "G7", "C8"];
        for (var i = 0; i < run.Length; i++)
        {
            // The run starts 0.05 s after the chord, at 1.25 s, and its last note enters at 1.46
            // s.
            mix.Add(sparkle with { Frequency = Pitch.Hz(run[i]) }, (10 * Step) + 0.05 + (0.07 * i));
        }
    }

    /// <summary>A soft "aww": a hummed line stepping down, the last note sagging a semitone.</summary>
    private static void LevelFail(Mix mix)
    {
        var voice = new Tone { Wave = Waveform.Triangle, LowPass = 2000f, Envelope = Adsr.Held(0.03f, 0.08f, 0.85f), Vibrato = 0.2f, VibratoRate = 5f, Gain = 0.45f };
        string[] notes = ["E5", "D5", "C5"];
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = Pitch.Hz(notes[i]);
            mix.Add(voice with { Frequency = hz, Gate = 0.2f }, 0.25 * i);
            // Halving the frequency puts a quieter, steady copy an octave below the note. Its
            // start and gate must match the line above.
            mix.Add(voice with { Frequency = hz / 2f, Gate = 0.2f, Gain = 0.2f, Vibrato = 0f }, 0.25 * i);
        }

        // A factor of 0.94 is about one semitone down, from 494 to 464 Hz. The 0.55 s sweep runs
        // past the 0.4 s gate, so the pitch is still sinking during the release. The note ends at
        // 0.75 + 0.4 + 0.22 = 1.37 s, just inside the 1.4 s clip.
        var last = voice with
        {
            Frequency = Pitch.Hz("B4"),
            EndFrequency = Pitch.Hz("B4") * 0.94f,
            SweepTime = 0.55f,
            Gate = 0.4f,
            Envelope = voice.Envelope with { Release = 0.22f },
        };
        mix.Add(last, 0.75);
        // Both ends of the sweep are halved, so the lower voice sags in parallel.
        mix.Add(last with { Frequency = last.Frequency / 2f, EndFrequency = last.EndFrequency / 2f, Gain = 0.2f, Vibrato = 0f }, 0.75);
    }

    /// <summary>Tin pings and rattles, then the low thump of the bag landing.</summary>
    private static void TrashBin(Mix mix)
    {
        var random = new NoiseSource(23);
        var ping = Bell with { FmRatio = 2.76f, FmIndex = 2.5f, FmDecay = 0.04f };
        for (var i = 0; i < 7; i++)
        {
            // Drawn once and used for both the ping and its rattle, so they strike together. It
            // stays below 0.12 s, ahead of the thump at 0.14 s.
            var at = 0.12f * Unit(ref random);
            // Pings range from 900 to 3500 Hz. The draws are taken in the order written, so moving
            // a property changes the sound.
            mix.Add(ping with
            {
                Frequency = 900f + (2600f * Unit(ref random)),
                Envelope = Adsr.Pluck(0.05f + (0.07f * Unit(ref random)), 0.001f),
                Gain = 0.15f + (0.15f * Unit(ref random)),
            }, at);
            mix.Add(new Tone { Wave = Waveform.Noise, HighPass = 1500f, Envelope = Adsr.Pluck(0.02f, 0.0005f), Gain = 0.2f, Seed = 200u + (uint)i }, at);
        }

        mix.Add(new Tone { Frequency = 140f, EndFrequency = 45f, SweepTime = 0.12f, Envelope = Adsr.Pluck(0.25f, 0.002f), Gain = 1f }, 0.14);
        mix.Add(new Tone { Wave = Waveform.Noise, LowPass = 400f, Steep = true, Envelope = Adsr.Pluck(0.08f, 0.001f), Gain = 0.8f, Seed = 300 }, 0.14);
    }

    /// <summary>A soft, muted "uh-uh": two short hummed notes stepping down a minor third, the second sagging.</summary>
    private static void Refused(Mix mix)
    {
        var hum = new Tone { Wave = Waveform.Triangle, LowPass = 1100f, Envelope = new Adsr(0.012f, 0.05f, 0.6f, 0.05f), Gain = 0.5f };
        // Gate and release add up to 0.12 s, leaving 10 ms of silence before the second note at
        // 0.13 s; that gap keeps the two syllables apart.
        mix.Add(hum with { Frequency = Pitch.Hz("E4"), Gate = 0.07f }, 0);
        mix.Add(hum with { Frequency = Pitch.Hz("C#4"), EndFrequency = Pitch.Hz("C4"), SweepTime = 0.12f, Gate = 0.1f }, 0.13);
        mix.Add(new Tone { Frequency = Pitch.Hz("E3"), Envelope = Adsr.Pluck(0.08f, 0.004f), Gain = 0.15f }, 0);
        // Holds its pitch while the hum above it sags to C4.
        mix.Add(new Tone { Frequency = Pitch.Hz("C#3"), Envelope = Adsr.Pluck(0.1f, 0.004f), Gain = 0.15f }, 0.13);
    }

    /// <summary>A light "look here": two quick bell notes rising a fifth, with a faint shimmer above.</summary>
    private static void TutorialStep(Mix mix)
    {
        mix.Add(Bell with { Frequency = Pitch.Hz("E6"), Envelope = Adsr.Pluck(0.35f, 0.002f), Gain = 0.4f }, 0);
        mix.Add(Bell with { Frequency = Pitch.Hz("B6"), Envelope = Adsr.Pluck(0.4f, 0.002f), Gain = 0.35f }, 0.08);
        // A plain sine an octave above the second bell and starting with it, at a seventh of its
        // gain.
        mix.Add(new Tone { Frequency = Pitch.Hz("B7"), Envelope = Adsr.Pluck(0.18f, 0.002f), Gain = 0.05f }, 0.08);
    }

    /// <summary>A deterministic uniform value in [0, 1).</summary>
    private static float Unit(ref NoiseSource source) => (source.Next() + 1f) * 0.5f;
}
