using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The pancake house's room, griddles, plates, bottles and juice machine: a cosy breakfast room in blue gingham and honey wood.</summary>
internal static class PancakeHouse
{
    private static readonly SKColor Blue = Ink.Hex(0x4A8FD8);
    private static readonly SKColor Honey = Ink.Hex(0xC98A4A);
    private static readonly SKColor Cream = Ink.Hex(0xFFF4DC);

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.PancakeBackground, Background),
        Paint(GameArt.PancakeWorktop, c => RoomKit.TiledWorktop(c, Ink.Hex(0xF6EBD8), 0.7f)),
        Paint(GameArt.PancakeCounter, c => RoomKit.Counter(c, Ink.Hex(0xF6E2C0), Ink.Hex(0xE2C393), Honey, Ink.Hex(0xE8B86A), (g, face) =>
        {
            RoomKit.Grooves(g, face, Honey, 0.65f);
            RoomKit.Band(g, face, 0.1f, 0.1f, Blue);
        })),

        Paint(GameArt.Griddle, Griddle),
        Paint(GameArt.GriddleLocked, c => Draw.Greyed(c, g =>
        {
            Griddle(g);
            Machines.Cover(g, 0.04f, 2.26f, 0.0f, 0.92f);
        })),
        Paint(GameArt.PancakePlate, c => Dishes.RoundPlate(c, 2.0f, 0.75f, Blue)),
        Paint(GameArt.PancakePlateLocked, c =>
        {
            Draw.Greyed(c, g => Dishes.RoundPlate(g, 2.0f, 0.75f, Blue));
            Draw.Greyed(c, g => Draw.Padlock(g, 1.0f, 0.36f, 0.32f));
        }),

        Paint(GameArt.BatterJug, BatterJug),
        Paint(GameArt.BottleMaple, c => KitchenKit.SqueezeBottle(c, 0.85f, 1.4f, PancakeFood.Maple, Ink.Red)),
        Paint(GameArt.BottleChocolate, c => KitchenKit.SqueezeBottle(c, 0.85f, 1.4f, PancakeFood.ChocolateSyrup, Ink.Hex(0xE8D4B8))),
        Paint(GameArt.ButterDish, ButterDish),
        Paint(GameArt.BowlBananas, c => KitchenKit.Bowl(c, 1.5f, 1.05f, Blue, (g, surface) =>
        {
            KitchenKit.Liquid(g, surface, PancakeFood.Banana.Shade(-0.15f));
            ReadOnlySpan<float> slices = [0.45f, 0.42f, 0.75f, 0.38f, 1.05f, 0.43f, 0.6f, 0.3f, 0.9f, 0.28f];
            for (var i = 0; i < slices.Length; i += 2)
            {
                PancakeFood.BananaSlice(g, slices[i], slices[i + 1], 0.13f);
            }
        })),

        Paint(GameArt.JuiceMachine, c => JuiceMachine(c, shuttered: false)),
        Paint(GameArt.JuiceMachineLocked, c => Draw.Greyed(c, g => JuiceMachine(g, shuttered: true))),
    ];

    /// <summary>Cream wall in blue gingham over honey wood panels; wooden beams and a breakfast menu board.</summary>
    private static void Background(SKCanvas c)
    {
        RoomKit.Wall(c, Cream, Ink.Hex(0xFBE6C2));
        for (var x = 0.2f; x < RoomKit.Width; x += 0.8f)
        {
            using var stripe = Draw.Box(x, 0f, 0.35f, RoomKit.Rail, 0f);
            Draw.Flat(c, stripe, Blue.Alpha(0.14f));
        }

        for (var y = 0.7f; y < RoomKit.Rail; y += 0.8f)
        {
            using var band = Draw.Box(0f, y, RoomKit.Width, 0.35f, 0f);
            Draw.Flat(c, band, Blue.Alpha(0.14f));
        }

        RoomKit.Panels(c, RoomKit.Rail, 13.5f, Honey, 1.3f);
        RoomKit.Ceiling(c, Ink.Hex(0x8A5A34), Ink.Hex(0xA86E40), Ink.Hex(0xE8B86A));
        for (var x = 1.5f; x < RoomKit.Width; x += 4.6f)
        {
            using var beam = Draw.Box(x, 0f, 0.5f, 0.75f, 0.06f);
            Draw.Cylinder(c, beam, Ink.Hex(0x9A6436));
        }

        RoomKit.RailBar(c, Ink.Hex(0xE8B86A));
        RoomKit.Window(c, 1.9f, 1.2f, 4.4f, 2.6f, Blue);
        RoomKit.Window(c, 19.7f, 1.2f, 4.4f, 2.6f, Blue);
        RoomKit.MenuBoard(
            c,
            9.6f,
            1.0f,
            6.8f,
            2.4f,
            Honey,
            (Ink.Hex(0x3A4A44), Ink.Hex(0x28352F)),
            g =>
            {
                PancakeFood.Stack(g, 0f, 0.35f, 0.7f);
                PancakeFood.ButterPat(g, 0.02f, -0.12f, 0.8f);
            },
            RoomKit.Centred(KitchenKit.Picture(GameArt.BottleMaple), 0.85f, 1.4f, 0.7f),
            RoomKit.Centred(KitchenKit.Picture(GameArt.JuiceFull), 0.8f, 1.1f, 0.75f));
        RoomKit.Lamp(c, 7.6f, 1.5f, Ink.Hex(0xF0A830));
        RoomKit.Lamp(c, 18.4f, 1.5f, Ink.Hex(0xF0A830));
    }

    /// <summary>A flat steel griddle on a cream enamel cabinet, 2.3 × 1.5.</summary>
    private static void Griddle(SKCanvas c)
    {
        KitchenKit.Cabinet(c, new SKRect(0.1f, 0.7f, 2.2f, 1.44f), Ink.Hex(0xF2E4C8), 0.12f);
        for (var i = 0; i < 3; i++)
        {
            Machines.Knob(c, 0.62f + (i * 0.42f), 1.07f, 0.1f);
        }

        using var lamp = Draw.Oval(1.86f, 1.07f, 0.055f, 0.055f);
        Draw.Glow(c, lamp, Ink.Hex(0xFFB23A).Alpha(0.7f), 0.04f);
        Draw.Body(c, lamp, Ink.Hex(0xFFC640), 0.4f, 0.1f, 0.02f);
        using var rim = Draw.Poly(0.1f, 0.2f, 0.05f, 2.1f, 0.05f, 2.25f, 0.86f, 0.05f, 0.86f);
        Draw.Body(c, rim, Blue, 0.3f, 0.18f);
        using var plate = Draw.Poly(0.06f, 0.3f, 0.13f, 2.0f, 0.13f, 2.11f, 0.76f, 0.19f, 0.76f);
        Draw.Gradient(c, plate, Ink.Hex(0x6A6E76), Ink.Hex(0x9AA0A8));
        Draw.Gloss(c, plate, new SKRect(0.4f, 0.14f, 1.5f, 0.5f), 0.2f);
        Draw.Line2(c, 0.25f, 0.8f, 2.05f, 0.8f, SKColors.White.Alpha(0.55f), 0.025f);
    }

    private static void BatterJug(SKCanvas c)
    {
        Draw.Shadow(c, 0.7f, 1.22f, 0.5f, 0.06f);
        using var handle = Draw.Oval(1.12f, 0.72f, 0.2f, 0.26f);
        Draw.Stroke(c, handle, Blue, 0.08f);
        using var jug = Draw.Poly(0.08f, 0.28f, 0.3f, 1.1f, 0.3f, 1.06f, 1.2f, 0.32f, 1.2f);
        Draw.Cylinder(c, jug, Ink.Porcelain);
        using var band = Draw.Box(0.3f, 0.7f, 0.78f, 0.14f, 0f);
        c.Save();
        c.ClipPath(jug, SKClipOperation.Intersect, true);
        Draw.Flat(c, band, Blue.Alpha(0.85f));
        c.Restore();
        using var batter = Draw.Oval(0.69f, 0.3f, 0.41f, 0.09f);
        Draw.Body(c, batter, PancakeFood.Batter, 0.3f, 0.1f);
        using var spout = Draw.Poly(0.03f, 0.12f, 0.18f, 0.34f, 0.26f, 0.34f, 0.36f);
        Draw.Body(c, spout, Ink.Porcelain, 0.3f, 0.1f);
        using var drip = Draw.Blob(0.16f, 0.3f, 0.035f, 0.06f, 0.05f, 5);
        Draw.Body(c, drip, PancakeFood.Batter, 0.2f, 0.1f, 0.015f);
    }

    private static void ButterDish(SKCanvas c)
    {
        Dishes.RoundPlate(c, 1.4f, 0.9f, Blue);
        PancakeFood.ButterPat(c, 0.6f, 0.4f, 1.5f);
        c.Save();
        c.RotateDegrees(-12f, 1.0f, 0.36f);
        using var knife = Draw.Box(0.8f, 0.32f, 0.55f, 0.07f, 0.035f);
        Draw.Cylinder(c, knife, Ink.Steel, 0.015f);
        using var grip = Draw.Box(1.2f, 0.31f, 0.2f, 0.09f, 0.045f);
        Draw.Cylinder(c, grip, Honey, 0.015f);
        c.Restore();
    }

    /// <summary>A juice dispenser, 1.7 × 2.4: a glass tank of orange juice over a tap and a drip tray.</summary>
    private static void JuiceMachine(SKCanvas c, bool shuttered)
    {
        KitchenKit.Cabinet(c, new SKRect(0.08f, 0.95f, 1.62f, 2.36f), Blue, 0.16f);
        using var tank = Draw.Box(0.22f, 0.05f, 1.26f, 0.95f, 0.16f);
        Draw.Flat(c, tank, Ink.Hex(0xE6F4FF).Alpha(0.4f));
        c.Save();
        c.ClipPath(tank, SKClipOperation.Intersect, true);
        using var juice = Draw.Box(0.2f, 0.3f, 1.3f, 0.8f, 0f);
        Draw.Gradient(c, juice, PancakeFood.Orange.Shade(0.15f), PancakeFood.Orange.Shade(-0.15f));
        for (var i = 0; i < 3; i++)
        {
            using var orange = Draw.Oval(0.5f + (i * 0.35f), 0.55f + ((i % 2) * 0.15f), 0.12f, 0.12f);
            Draw.Body(c, orange, PancakeFood.Orange.Shade(0.1f), 0.2f, 0.1f);
        }

        c.Restore();
        Draw.Gloss(c, tank, new SKRect(0.25f, 0.08f, 0.55f, 0.95f), 0.55f);
        Draw.Outline(c, tank, Ink.Hex(0xA9C4D8));
        using var lid = Draw.Box(0.18f, 0.0f, 1.34f, 0.12f, 0.06f);
        Draw.Cylinder(c, lid, Ink.Steel);
        using var bay = Draw.Box(0.24f, 1.08f, 1.22f, 1.05f, 0.12f);
        Draw.Gradient(c, bay, Ink.Hex(0x243448), Ink.Hex(0x3E5068));
        using var tap = Draw.Poly(0.03f, 0.74f, 1.08f, 0.96f, 1.08f, 0.92f, 1.22f, 0.78f, 1.22f);
        Draw.Cylinder(c, tap, Ink.Steel, 0.02f);
        if (shuttered)
        {
            Draw.Shutter(c, new SKRect(0.26f, 1.1f, 1.44f, 2.11f));
        }

        using var tray = Draw.Box(0.18f, 2.1f, 1.34f, 0.12f, 0.05f);
        Draw.Cylinder(c, tray, Ink.Steel, 0.02f);
    }
}
