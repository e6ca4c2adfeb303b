namespace SnackRush.Audio.Synth;

/// <summary>Equal-tempered pitches from note names such as "C5", "F#4" or "Bb3" (A4 = 440 Hz).</summary>
public static class Pitch
{
    public static float Hz(string note)
    {
        var semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new ArgumentException($"Not a note name: '{note}'.", nameof(note)),
        };
        var index = 1;
        while (index < note.Length && note[index] is '#' or 'b')
        {
            semitone += note[index] == '#' ? 1 : -1;
            index++;
        }

        var octave = int.Parse(note.AsSpan(index), System.Globalization.CultureInfo.InvariantCulture);
        return Midi(((octave + 1) * 12) + semitone);
    }

    public static float Midi(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    /// <summary>The pitch <paramref name="semitones"/> above (or below) <paramref name="hz"/>.</summary>
    public static float Shift(float hz, float semitones) => hz * MathF.Pow(2f, semitones / 12f);
}
