namespace SnackRush.Platform;

/// <summary>
/// A row of the keyboard that taps a family of sprites: the n-th key of the row taps the n-th reachable sprite of the
/// family, in reading order on screen (rows top to bottom, each left to right).
/// </summary>
public enum KeyRow
{
    None,

    /// <summary>1 to 9.</summary>
    Digits,

    /// <summary>Q to P.</summary>
    TopLetters,

    /// <summary>A to L.</summary>
    HomeLetters,

    /// <summary>Z to M.</summary>
    BottomLetters,
}

/// <summary>The keys of each <see cref="KeyRow"/> and what their caps say.</summary>
public static class KeyRows
{
    private static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];
    private static readonly Key[] Top = [Key.Q, Key.W, Key.E, Key.R, Key.T, Key.Y, Key.U, Key.I, Key.O, Key.P];
    private static readonly Key[] Home = [Key.A, Key.S, Key.D, Key.F, Key.G, Key.H, Key.J, Key.K, Key.L];
    private static readonly Key[] Bottom = [Key.Z, Key.X, Key.C, Key.V, Key.B, Key.N, Key.M];
    private static readonly KeyRow[] Rows = [KeyRow.Digits, KeyRow.TopLetters, KeyRow.HomeLetters, KeyRow.BottomLetters];

    // Made once, so showing a key cap every frame allocates nothing.
    private static readonly Dictionary<Key, string> Caps = Enum.GetValues<Key>().ToDictionary(key => key, Cap);

    /// <summary>The keys of <paramref name="row"/>, first to last; none for <see cref="KeyRow.None"/>.</summary>
    public static IReadOnlyList<Key> Of(KeyRow row) => row switch
    {
        KeyRow.Digits => Digits,
        KeyRow.TopLetters => Top,
        KeyRow.HomeLetters => Home,
        KeyRow.BottomLetters => Bottom,
        _ => Array.Empty<Key>(),
    };

    /// <summary>The row <paramref name="key"/> belongs to and its place in it, or <see cref="KeyRow.None"/>.</summary>
    public static (KeyRow Row, int Index) Find(Key key)
    {
        foreach (var row in Rows)
        {
            var keys = Of(row);
            for (var i = 0; i < keys.Count; i++)
            {
                if (keys[i] == key)
                {
                    return (row, i);
                }
            }
        }
        return (KeyRow.None, -1);
    }

    /// <summary>What the key's cap shows: "1" for <see cref="Key.Digit1"/>, "Q" for <see cref="Key.Q"/>.</summary>
    public static string CapOf(Key key) => Caps[key];

    private static string Cap(Key key)
    {
        var name = key.ToString();
        return name.StartsWith("Digit", StringComparison.Ordinal) ? name["Digit".Length..] : name;
    }
}
