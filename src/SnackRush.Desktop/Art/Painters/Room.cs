using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>The burger diner room: wall behind the customers, the kitchen worktop and the serving counter.</summary>
internal static class Room
{
    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.BurgerBackground, Background),
        Paint(GameArt.Worktop, Worktop),
        Paint(GameArt.Counter, Counter),
    ];

    private const float Rail = 4.3f;

    /// <summary>26 × 13.5; customers stand in front of the middle, so the windows and menu board keep to the edges and top.</summary>
    public static void Background(SKCanvas c)
    {
        RoomKit.Wall(c, Ink.Hex(0xFFF0CF), Ink.Hex(0xFFDFA6));
        RoomKit.Stripes(c, Ink.Hex(0xFFD28A).Alpha(0.25f));
        RoomKit.Tiles(c, RoomKit.Rail, 13.5f, Ink.Hex(0x6CC9B8));
        RoomKit.Ceiling(c, Ink.Hex(0x9E3B26), Ink.Hex(0xC2522F), Ink.Hex(0xFFB36B));
        RoomKit.RailBar(c, Ink.Steel);
        RoomKit.Windows(c, 1.2f, 2.6f, Ink.Red);
        RoomKit.MenuBoard(
            c,
            1.0f,
            2.4f,
            Ink.Hex(0xB8733F),
            (Ink.Hex(0x3C4A44), Ink.Hex(0x2B3631)),
            g =>
            {
                Icon(g, 0f, 0f, 0.9f, g2 => Food.BunCrown(g2, false), -0.05f);
                Icon(g, 0f, 0.28f, 0.85f, Food.PattyStack, -0.72f, -0.2f);
            },
            g => Icon(g, 0f, -0.08f, 0.75f, Food.FriesCarton, -0.55f, -0.65f),
            g => Icon(g, 0f, -0.08f, 0.8f, Food.CupFull, -0.45f, -0.68f));
        RoomKit.Lamps(c, 1.5f, Ink.Hex(0x2FA38F));
    }

    /// <summary>26 × 6.2: a butcher-block surface with a steel back rail and front lip.</summary>
    public static void Worktop(SKCanvas c) => RoomKit.PlankWorktop(c, Ink.Wood);

    /// <summary>26 × 1.6: a cream counter top with a chrome edge over a red front.</summary>
    public static void Counter(SKCanvas c) => RoomKit.Counter(c, Ink.Hex(0xFFFBF2), Ink.Hex(0xF2E2C6), Ink.Red, Ink.Steel, (g, face) =>
    {
        RoomKit.Grooves(g, face, Ink.Red);
        RoomKit.Band(g, face, 0.11f, 0.1f, Ink.Cream);
    });

    private static void Icon(SKCanvas c, float x, float y, float scale, Action<SKCanvas> paint, float dx = 0f, float dy = 0f)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        c.Translate(dx, dy);
        paint(c);
        c.Restore();
    }
}
