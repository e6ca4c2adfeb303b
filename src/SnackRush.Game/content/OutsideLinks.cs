namespace SnackRush.Content;

/// <summary>The web pages the settings link to. Change them here; the game opens only http(s) addresses.</summary>
public static class OutsideLinks
{
    public const string StorePage = "https://snackrush.example.org/";

    public const string MakerPage = "https://snackrush.example.org/games";

    public const string PrivacyPolicy = "https://snackrush.example.org/privacy";
}
