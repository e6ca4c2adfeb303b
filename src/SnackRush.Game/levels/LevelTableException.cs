namespace SnackRush.Levels;

/// <summary>A level table that breaks the rules. The message is one sentence naming the file, level and field.</summary>
public sealed class LevelTableException : Exception
{
    public LevelTableException()
    {
    }

    public LevelTableException(string message)
        : base(message)
    {
    }

    public LevelTableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    internal LevelTableException(string message, string fileName, int? levelNo, string? field, Exception? innerException = null)
        : base(message, innerException)
    {
        FileName = fileName;
        LevelNo = levelNo;
        Field = field;
    }

    /// <summary>The table's resource or file name.</summary>
    public string? FileName { get; }

    /// <summary>The level (its position in the table, from 1), when the fault belongs to one level.</summary>
    public int? LevelNo { get; }

    /// <summary>The JSON field at fault, dotted for nested ones ("excluded.ingredients").</summary>
    public string? Field { get; }
}
