namespace SnackRush.Platform;

/// <summary>A file error in a few lowercase words that read inside a sentence: "permission denied", "read-only file system".</summary>
public static class IoProblem
{
    public static string Describe(Exception error)
    {
        switch (error)
        {
            case UnauthorizedAccessException:
                return "permission denied";
            case PathTooLongException:
                return "the path is too long";
            // On Unix an error .NET has no type for carries the errno as its HResult.
            case IOException when !OperatingSystem.IsWindows() && error.HResult is > 0 and < 4096:
                return PosixFile.Describe(error.HResult);
            default:
                return Trim(error.Message);
        }
    }

    // .NET's messages end in a full stop and often in " : '<path>'"; the sentence around them names the file.
    private static string Trim(string message)
    {
        var text = message.Trim();
        var path = text.IndexOf(" : '", StringComparison.Ordinal);
        if (path > 0 && text.EndsWith('\''))
        {
            text = text[..path];
        }

        return text.TrimEnd('.', ' ');
    }
}
