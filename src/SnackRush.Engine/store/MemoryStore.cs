namespace SnackRush.Platform;

/// <summary>
/// A store that lives in memory; <see cref="Flushed"/> is what a flush last made durable and <see cref="Waited"/>
/// what the last flush that waits for the disk held.
/// </summary>
public sealed class MemoryStore : IKeyValueStore
{
    // Room for a whole game's keys, as the file store makes, so a first save in play grows nothing.
    private readonly Dictionary<string, StoredValue> _values = new(512, StringComparer.Ordinal);

    /// <summary>Whether a flush copies the values into <see cref="Flushed"/> (on by default); off, it only counts, allocating nothing.</summary>
    public bool KeepsSnapshots { get; set; } = true;

    public IReadOnlyDictionary<string, StoredValue> Flushed { get; private set; } = new Dictionary<string, StoredValue>();

    public IReadOnlyDictionary<string, StoredValue> Waited { get; private set; } = new Dictionary<string, StoredValue>();

    public int FlushCount { get; private set; }

    public int WaitedFlushCount { get; private set; }

    public IReadOnlyDictionary<string, StoredValue> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var value) && value.IsInt ? value.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var value) && !value.IsInt ? value.Float : fallback;

    public void SetInt(string key, int value) => _values[key] = StoredValue.Of(value);

    public void SetFloat(string key, float value) => _values[key] = StoredValue.Of(value);

    public void Flush()
    {
        if (KeepsSnapshots)
        {
            Flushed = new Dictionary<string, StoredValue>(_values, StringComparer.Ordinal);
        }
        FlushCount++;
    }

    public bool FlushAndWait()
    {
        Flush();
        Waited = Flushed;
        WaitedFlushCount++;
        return true;
    }
}

/// <summary>One stored value: an int or a float.</summary>
public readonly record struct StoredValue(bool IsInt, int Int, float Float)
{
    public static StoredValue Of(int value) => new(true, value, 0f);

    public static StoredValue Of(float value) => new(false, 0, value);
}
