namespace SnackRush.Platform;

/// <summary>The saved progress: int and float values by string key. Writes are durable only after a flush.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0f);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>Asks for every write so far to be saved; a store may finish the disk work off the caller's thread (see its own guarantee).</summary>
    void Flush();

    /// <summary>Saves every write so far and returns once it is on the disk; false when it is not (failed, or the disk is stalled).</summary>
    bool FlushAndWait();
}
