using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The practice level's end banner.</summary>
public static class PracticeBanner
{
    /// <summary>A centred banner with a title and a line of detail, hidden until a level ends.</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var banner = Panel(canvas, "End Banner", new Vector2(760f, 250f), new Vector2(0f, 120f), Cream.WithAlpha(248), radius: 40f);
        Label(banner, "Title", string.Empty, new Vector2(700f, 110f), new Vector2(0f, 40f), 84f);
        Label(banner, "Detail", string.Empty, new Vector2(700f, 70f), new Vector2(0f, -60f), 44f).Font = FontFace.Body;
        banner.SetActive(false);
        return banner;
    }
}
