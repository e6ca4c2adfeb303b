namespace SnackRush.Platform;

/// <summary>
/// Where the game reports what the player should know happened behind the scenes (a damaged save set aside,
/// a stored value it could not use): one line each, on standard error prefixed "SnackRush: " like the executable's
/// own messages, unless a host or test sets another sink (which gets the bare line).
/// </summary>
public static class GameLog
{
    public const string Prefix = "SnackRush: ";

    // The one place the rules and the engine reach the console: the log's default sink.
#pragma warning disable RS0030
    private static readonly Action<string> StandardError = static line => Console.Error.WriteLine(Prefix + line);
#pragma warning restore RS0030

    private static Action<string> _sink = StandardError;

    public static void Write(string line) => _sink(line);

    public static void SetSink(Action<string>? sink) => _sink = sink ?? StandardError;
}
