using SkiaSharp;
using static SnackRush.Desktop.Art.Painters.SpritePainter;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Art.Painters.Kitchens;

/// <summary>The sandwich bar's room, panini grills, boards, loaf and lemonade dispenser: a deli in green tile and walnut.</summary>
internal static class SandwichBar
{
    private static readonly SKColor Green = Ink.Hex(0x3E9460);
    private static readonly SKColor Walnut = Ink.Hex(0x7A5032);

    public static IReadOnlyList<SpritePainter> Painters { get; } =
    [
        Paint(GameArt.SandwichBackground, Background),
        Paint(GameArt.SandwichWorktop, c => RoomKit.StoneWorktop(c, Ink.Hex(0xDADCD6), Ink.Hex(0x8E928C))),
        Paint(GameArt.SandwichCounter, c => RoomKit.Counter(c, Ink.Hex(0xF4F4EF), Ink.Hex(0xD8D9D2), Walnut, Ink.Hex(0xC9A456), (g, face) =>
        {
            RoomKit.Grooves(g, face, Walnut, 2.0f);
            RoomKit.Band(g, face, 0.12f, 0.12f, Green);
        })),

        Paint(GameArt.PaniniGrill, PaniniGrill),
        Paint(GameArt.PaniniGrillLocked, c => Draw.Greyed(c, g =>
        {
            PaniniGrill(g);
            Machines.Cover(g, 0.04f, 2.16f, 0.0f, 0.92f);
        })),
        Paint(GameArt.SandwichBoard, Board),
        Paint(GameArt.SandwichBoardLocked, c =>
        {
            Draw.Greyed(c, Board);
            Draw.Greyed(c, g => Draw.Padlock(g, 0.95f, 0.34f, 0.3f));
        }),

        Paint(GameArt.BreadLoaf, BreadLoaf),
        Paint(GameArt.TrayChicken, c => Dishes.Tray(c, 1.9f, 1.2f, 0.2f, g =>
        {
            for (var row = 0; row < 2; row++)
            {
                Dishes.Piece(g, d => KitchenKit.Picture(GameArt.ChickenRaw)(d), 0.15f + (row * 0.3f), 0.1f + (row * 0.3f), 0.95f);
            }
        })),

        Paint(GameArt.LemonadeMachine, c => LemonadeMachine(c, shuttered: false)),
        Paint(GameArt.LemonadeMachineLocked, c => Draw.Greyed(c, g => LemonadeMachine(g, shuttered: true))),
    ];

    /// <summary>White subway tile over deep green tile, a chalkboard menu in a walnut frame, black factory lamps.</summary>
    private static void Background(SKCanvas c)
    {
        RoomKit.Tiles(c, 0f, RoomKit.Rail, Ink.Hex(0xF3F5F0), 0.45f);
        RoomKit.Tiles(c, RoomKit.Rail, 13.5f, Green, 0.5f);
        RoomKit.Ceiling(c, Ink.Hex(0x2E3A32), Ink.Hex(0x43544A), Ink.Hex(0xC9A456));
        RoomKit.RailBar(c, Ink.Hex(0xC9A456));
        RoomKit.Window(c, 1.9f, 1.2f, 4.4f, 2.6f, Green);
        RoomKit.Window(c, 19.7f, 1.2f, 4.4f, 2.6f, Green);
        RoomKit.MenuBoard(
            c,
            9.6f,
            1.0f,
            6.8f,
            2.4f,
            Walnut,
            (Ink.Hex(0x2E3430), Ink.Hex(0x1E2320)),
            SandwichIcon,
            RoomKit.Centred(KitchenKit.Picture(GameArt.LemonadeFull), 0.85f, 1.15f, 0.75f),
            g =>
            {
                g.Save();
                g.Scale(0.7f);
                g.Translate(-0.75f, -0.4f);
                KitchenKit.Picture(GameArt.FishPatty)(g);
                g.Translate(0f, 0.3f);
                KitchenKit.Picture(GameArt.ChickenStrips)(g);
                g.Restore();
            });
        RoomKit.Lamp(c, 7.6f, 1.5f, Ink.Hex(0x2B2E30));
        RoomKit.Lamp(c, 18.4f, 1.5f, Ink.Hex(0x2B2E30));
    }

    private static void SandwichIcon(SKCanvas c)
    {
        c.Save();
        c.Scale(0.6f);
        c.Translate(-0.75f, -0.5f);
        c.Save();
        c.Translate(0f, 0.75f);
        KitchenKit.Picture(GameArt.BreadBottom)(c);
        c.Restore();
        c.Save();
        c.Translate(0.02f, 0.6f);
        KitchenKit.Picture(GameArt.ChickenStrips)(c);
        c.Restore();
        c.Save();
        c.Translate(0f, 0.46f);
        KitchenKit.Picture(GameArt.Lettuce)(c);
        c.Restore();
        c.Save();
        c.Translate(0f, 0.05f);
        KitchenKit.Picture(GameArt.BreadTop)(c);
        c.Restore();
        c.Restore();
    }

    /// <summary>A panini grill, 2.2 × 1.5: its ridged lid open at the back, the ridged lower plate in front.</summary>
    private static void PaniniGrill(SKCanvas c)
    {
        using var lid = Draw.Box(0.3f, 0.0f, 1.6f, 0.5f, 0.14f);
        Draw.Cylinder(c, lid, Ink.Steel);
        using var lidPlate = Draw.Box(0.42f, 0.06f, 1.36f, 0.36f, 0.08f);
        Draw.Gradient(c, lidPlate, Ink.Griddle.Shade(-0.2f), Ink.Griddle.Shade(0.15f));
        for (var x = 0.5f; x < 1.78f; x += 0.14f)
        {
            Draw.Line2(c, x, 0.08f, x, 0.4f, Ink.Griddle.Shade(0.4f), 0.03f);
        }

        KitchenKit.Cabinet(c, new SKRect(0.08f, 0.5f, 2.12f, 1.44f), Ink.Steel, 0.14f);
        using var panel = Draw.Box(0.2f, 1.08f, 1.8f, 0.24f, 0.06f);
        Draw.Body(c, panel, Green, 0.2f, 0.12f);
        KitchenKit.Dial(c, 0.45f, 1.2f, 0.09f, -30f);
        using var light = Draw.Oval(1.8f, 1.2f, 0.045f, 0.045f);
        Draw.Glow(c, light, Ink.Hex(0xFF6A2A).Alpha(0.7f), 0.03f);
        Draw.Body(c, light, Ink.Hex(0xFF8A40), 0.4f, 0.1f, 0.01f);
        using var plate = Draw.Poly(0.06f, 0.3f, 0.58f, 1.9f, 0.58f, 2.02f, 1.04f, 0.18f, 1.04f);
        Draw.Gradient(c, plate, Ink.Griddle.Shade(-0.25f), Ink.Griddle.Shade(0.1f));
        c.Save();
        c.ClipPath(plate, SKClipOperation.Intersect, true);
        for (var i = 0; i < 12; i++)
        {
            var t = i / 11f;
            Draw.Line2(c, 0.3f + (t * 1.6f), 0.58f, 0.18f + (t * 1.84f), 1.04f, Ink.Griddle.Shade(0.35f), 0.03f);
        }

        c.Restore();
        Draw.Outline(c, plate, Ink.Griddle);
    }

    /// <summary>A walnut serving board with a handle.</summary>
    private static void Board(SKCanvas c)
    {
        Draw.Shadow(c, 0.95f, 0.6f, 0.9f, 0.07f);
        using var handle = Draw.Box(1.7f, 0.24f, 0.28f, 0.16f, 0.08f);
        Draw.Body(c, handle, Walnut.Shade(0.15f), 0.2f, 0.15f);
        using var side = Draw.Box(0.06f, 0.22f, 1.7f, 0.34f, 0.12f);
        Draw.Body(c, side, Walnut.Shade(-0.15f), 0.05f, 0.15f);
        using var top = Draw.Box(0.06f, 0.14f, 1.7f, 0.32f, 0.14f);
        Draw.Body(c, top, Walnut.Shade(0.25f), 0.2f, 0.1f);
        for (var i = 0; i < 4; i++)
        {
            Draw.Line2(c, 0.2f, 0.2f + (i * 0.07f), 1.6f, 0.22f + (i * 0.07f), Walnut.Alpha(0.35f), 0.02f);
        }

        Draw.Gloss(c, top, new SKRect(0.2f, 0.14f, 1.3f, 0.26f), 0.3f);
    }

    /// <summary>A loaf on its board, the front end cut into slices leaning forward.</summary>
    private static void BreadLoaf(SKCanvas c)
    {
        Draw.Shadow(c, 1.0f, 1.1f, 0.9f, 0.07f);
        using var board = Draw.Box(0.05f, 0.82f, 1.9f, 0.3f, 0.1f);
        Draw.Body(c, board, Walnut.Shade(0.25f), 0.2f, 0.12f);
        using var loafBuilder = new SKPathBuilder();
        loafBuilder.MoveTo(0.2f, 0.86f);
        loafBuilder.CubicTo(0.15f, 0.3f, 0.5f, 0.2f, 0.9f, 0.2f);
        loafBuilder.CubicTo(1.25f, 0.2f, 1.4f, 0.35f, 1.38f, 0.86f);
        loafBuilder.Close();
        using var loaf = loafBuilder.Detach();
        Draw.Body(c, loaf, SandwichFood.Crust, 0.25f, 0.15f);
        for (var i = 0; i < 3; i++)
        {
            Draw.Line2(c, 0.45f + (i * 0.25f), 0.3f, 0.4f + (i * 0.25f), 0.5f, SandwichFood.Crust.Shade(0.4f), 0.04f);
        }

        Draw.Gloss(c, loaf, new SKRect(0.3f, 0.2f, 0.9f, 0.45f), 0.4f);
        for (var i = 0; i < 3; i++)
        {
            var x = 1.36f + (i * 0.15f);
            c.Save();
            c.RotateDegrees(8f + (i * 6f), x, 0.86f);
            using var slice = Draw.Box(x, 0.28f, 0.14f, 0.58f, 0.06f);
            Draw.Body(c, slice, SandwichFood.Crust, 0.2f, 0.15f);
            using var crumb = Draw.Box(x + 0.03f, 0.32f, 0.08f, 0.5f, 0.04f);
            Draw.Flat(c, crumb, SandwichFood.Crumb);
            c.Restore();
        }
    }

    /// <summary>A lemonade dispenser, 1.7 × 2.4: a glass drum of lemonade with lemon slices, a tap over the bay.</summary>
    private static void LemonadeMachine(SKCanvas c, bool shuttered)
    {
        KitchenKit.Cabinet(c, new SKRect(0.08f, 1.0f, 1.62f, 2.36f), Green, 0.16f);
        using var drum = Draw.Box(0.2f, 0.05f, 1.3f, 1.0f, 0.3f);
        Draw.Flat(c, drum, Ink.Hex(0xE6F4FF).Alpha(0.4f));
        c.Save();
        c.ClipPath(drum, SKClipOperation.Intersect, true);
        using var drink = Draw.Box(0.2f, 0.28f, 1.3f, 0.8f, 0f);
        Draw.Gradient(c, drink, SandwichFood.Lemonade.Shade(0.2f), SandwichFood.Lemonade.Shade(-0.12f));
        c.Restore();
        HotdogFood.LemonWedge(c, 0.6f, 0.5f, 1.1f);
        HotdogFood.LemonWedge(c, 1.05f, 0.65f, 1.0f);
        Draw.Gloss(c, drum, new SKRect(0.25f, 0.08f, 0.55f, 1.0f), 0.55f);
        Draw.Outline(c, drum, Ink.Hex(0xA9C4D8));
        using var lid = Draw.Box(0.3f, 0.0f, 1.1f, 0.12f, 0.06f);
        Draw.Cylinder(c, lid, Ink.Steel);
        using var bay = Draw.Box(0.24f, 1.12f, 1.22f, 1.0f, 0.12f);
        Draw.Gradient(c, bay, Ink.Hex(0x22302A), Ink.Hex(0x3A4C44));
        using var tap = Draw.Poly(0.03f, 0.74f, 1.12f, 0.96f, 1.12f, 0.92f, 1.26f, 0.78f, 1.26f);
        Draw.Cylinder(c, tap, Ink.Steel, 0.02f);
        if (shuttered)
        {
            Draw.Shutter(c, new SKRect(0.26f, 1.14f, 1.44f, 2.1f));
        }

        using var tray = Draw.Box(0.18f, 2.1f, 1.34f, 0.12f, 0.05f);
        Draw.Cylinder(c, tray, Ink.Steel, 0.02f);
    }
}
