namespace SnackRush.Platform;

/// <summary>
/// Where the game reports what the player should know happened behind the scenes (a damaged save set aside,
/// a stored value it could not use): one line each, standard error unless a host or test sets another sink.
/// </summary>
public static class GameLog
{
    private static Action<string> _sink = static line => Console.Error.WriteLine(line);

    public static void Write(string line) => _sink(line);

    public static void SetSink(Action<string>? sink) => _sink = sink ?? (static line => Console.Error.WriteLine(line));
}
