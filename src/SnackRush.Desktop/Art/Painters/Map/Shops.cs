using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Map;

/// <summary>
/// The eight shops of the map, 4.8 × 4.6 each, standing on their bottom edge. The top of the picture is left clear:
/// the shop's food stands there on the roof (a Noto picture the map places over it). Every shop is the same street
/// front (walls, fascia, awning, windows, door) built from its own materials, so each reads as what it sells.
/// </summary>
internal static class Shops
{
    private const float Left = 0.42f;
    private const float Right = 4.38f;
    private const float WallTop = 2.3f;
    private const float Base = 4.36f;
    private const float Mid = 2.4f;

    public static void Burger(SKCanvas c) => Paint(c, Brands.Burger, Walls.Tiles, Roofs.Parapet, Awnings.Stripes, Windows.Wide);

    public static void Donut(SKCanvas c) => Paint(c, Brands.Donut, Walls.Dots, Roofs.Glaze, Awnings.Scallops, Windows.Round);

    public static void Steak(SKCanvas c) => Paint(c, Brands.Steak, Walls.Logs, Roofs.Gable, Awnings.Porch, Windows.Crossed);

    public static void IceCream(SKCanvas c) => Paint(c, Brands.IceCream, Walls.Stripes, Roofs.Dome, Awnings.Scallops, Windows.Round);

    public static void Cupcake(SKCanvas c) => Paint(c, Brands.Cupcake, Walls.Stripes, Roofs.Frosting, Awnings.Stripes, Windows.Arched);

    public static void HotDog(SKCanvas c) => Paint(c, Brands.HotDog, Walls.Planks, Roofs.Canopy, Awnings.None, Windows.Counter);

    public static void Pancake(SKCanvas c) => Paint(c, Brands.Pancake, Walls.Timber, Roofs.Syrup, Awnings.Scallops, Windows.Crossed);

    public static void Sandwich(SKCanvas c) => Paint(c, Brands.Sandwich, Walls.Bricks, Roofs.Cornice, Awnings.Checks, Windows.Wide);

    private enum Walls { Tiles, Dots, Logs, Stripes, Planks, Timber, Bricks }

    private enum Roofs { Parapet, Glaze, Gable, Dome, Frosting, Canopy, Syrup, Cornice }

    private enum Awnings { None, Stripes, Scallops, Checks, Porch }

    private enum Windows { Wide, Round, Crossed, Arched, Counter }

    private static void Paint(SKCanvas c, Brand brand, Walls walls, Roofs roof, Awnings awning, Windows windows)
    {
        Draw.Shadow(c, Mid, Base + 0.1f, 2.3f, 0.16f, 0.38f);
        RoofBack(c, brand, roof);
        Wall(c, brand, walls);
        Storefront(c, brand, windows);
        Fascia(c, brand, roof);
        Awning(c, brand, awning);
        RoofFront(c, brand, roof);
        using var step = Draw.Box(Left - 0.2f, Base - 0.06f, Right - Left + 0.4f, 0.24f, 0.08f);
        Draw.Body(c, step, Ink.Hex(0xC9C2BA), 0.25f, 0.15f);
    }

    private static void Wall(SKCanvas c, Brand brand, Walls walls)
    {
        using var wall = Draw.Box(Left, WallTop, Right - Left, Base - WallTop, 0.06f);
        Draw.Body(c, wall, brand.Wall, 0.18f, 0.12f);
        c.Save();
        c.ClipPath(wall, SKClipOperation.Intersect, true);
        var line = brand.Wall.Shade(-0.22f).Alpha(0.55f);
        switch (walls)
        {
            case Walls.Tiles:
                // A chrome band and a checker skirt, as a diner has.
                using (var band = Draw.Box(Left, 3.95f, Right - Left, 0.42f, 0f))
                {
                    Draw.Flat(c, band, brand.Accent);
                }
                for (var x = Left; x < Right; x += 0.21f)
                {
                    using var check = Draw.Box(x, ((int)((x - Left) / 0.21f) % 2 == 0) ? 3.95f : 4.16f, 0.21f, 0.21f, 0f);
                    Draw.Flat(c, check, SKColors.White.Alpha(0.85f));
                }
                Draw.Line2(c, Left, 3.92f, Right, 3.92f, Ink.Steel.Shade(0.3f), 0.07f);
                break;
            case Walls.Dots:
                for (var i = 0; i < 60; i++)
                {
                    var p = Draw.Scatter(i + 11);
                    using var dot = Draw.Oval(Left + (p.X * (Right - Left)), WallTop + (p.Y * (Base - WallTop)), 0.05f, 0.05f);
                    Draw.Flat(c, dot, SKColors.White.Alpha(0.55f));
                }
                break;
            case Walls.Logs:
                for (var y = WallTop + 0.18f; y < Base; y += 0.26f)
                {
                    Draw.Line2(c, Left, y, Right, y, line, 0.045f);
                    Draw.Line2(c, Left, y + 0.05f, Right, y + 0.05f, brand.Wall.Shade(0.3f).Alpha(0.5f), 0.03f);
                }
                break;
            case Walls.Stripes:
                for (var x = Left + 0.15f; x < Right; x += 0.36f)
                {
                    using var stripe = Draw.Box(x, WallTop, 0.16f, Base - WallTop, 0f);
                    Draw.Flat(c, stripe, SKColors.White.Alpha(0.28f));
                }
                break;
            case Walls.Planks:
                for (var x = Left + 0.33f; x < Right; x += 0.33f)
                {
                    Draw.Line2(c, x, WallTop, x, Base, line, 0.04f);
                }
                break;
            case Walls.Timber:
                var beam = Ink.Hex(0x8A5230);
                Draw.Line2(c, Left + 0.08f, WallTop + 0.05f, Left + 0.08f, Base, beam, 0.14f);
                Draw.Line2(c, Right - 0.08f, WallTop + 0.05f, Right - 0.08f, Base, beam, 0.14f);
                Draw.Line2(c, Left, 3.02f, Right, 3.02f, beam, 0.12f);
                Draw.Line2(c, Left + 0.1f, 3.02f, Left + 0.6f, WallTop + 0.1f, beam, 0.1f);
                Draw.Line2(c, Right - 0.1f, 3.02f, Right - 0.6f, WallTop + 0.1f, beam, 0.1f);
                break;
            case Walls.Bricks:
                var row = 0;
                for (var y = WallTop; y < Base; y += 0.19f, row++)
                {
                    Draw.Line2(c, Left, y, Right, y, brand.Wall.Shade(0.35f).Alpha(0.6f), 0.035f);
                    for (var x = Left + (row % 2 == 0 ? 0f : 0.2f); x < Right; x += 0.4f)
                    {
                        Draw.Line2(c, x, y, x, y + 0.19f, brand.Wall.Shade(0.35f).Alpha(0.6f), 0.035f);
                    }
                }
                break;
        }
        c.Restore();
        Draw.Gloss(c, wall, new SKRect(Left, WallTop, Right, WallTop + 0.9f), 0.14f);
    }

    /// <summary>Two lit windows either side of a door with a glass pane and a brass handle.</summary>
    private static void Storefront(SKCanvas c, Brand brand, Windows windows)
    {
        if (windows == Windows.Counter)
        {
            ServingWindow(c, brand);
        }
        else
        {
            Window(c, brand, windows, 0.72f);
            Window(c, brand, windows, 3.02f);
        }
        var doorX = windows == Windows.Counter ? 3.55f : Mid;
        var doorW = windows == Windows.Counter ? 0.62f : 0.82f;
        using var frame = Draw.Box(doorX - (doorW * 0.5f) - 0.07f, 3.14f, doorW + 0.14f, Base - 3.1f, 0.1f);
        Draw.Body(c, frame, brand.Trim, 0.2f, 0.2f);
        using var door = Draw.Box(doorX - (doorW * 0.5f), 3.22f, doorW, Base - 3.22f, 0.07f);
        Draw.Body(c, door, brand.Door, 0.2f, 0.15f);
        using var pane = Draw.Box(doorX - (doorW * 0.33f), 3.34f, doorW * 0.66f, 0.5f, 0.06f);
        Draw.Gradient(c, pane, Ink.Hex(0xFFF4C8), Ink.Hex(0xFFCF7A));
        Draw.Outline(c, pane, brand.Door);
        Draw.Line2(c, doorX - (doorW * 0.22f), 3.78f, doorX + (doorW * 0.05f), 3.4f, SKColors.White.Alpha(0.6f), 0.045f);
        using var handle = Draw.Oval(doorX + (doorW * 0.3f), 3.98f, 0.05f, 0.05f);
        Draw.Body(c, handle, Ink.Gold, 0.4f, 0.2f, 0.015f);
    }

    private static void Window(SKCanvas c, Brand brand, Windows kind, float x)
    {
        const float W = 1.06f;
        const float Top = 3.08f;
        const float H = 0.86f;
        using var frame = kind switch
        {
            Windows.Round => Draw.Oval(x + (W * 0.5f), Top + (H * 0.5f), 0.5f, 0.44f),
            Windows.Arched => Arch(x, Top - 0.1f, W, H + 0.1f),
            _ => Draw.Box(x, Top, W, H, 0.1f),
        };
        Draw.Body(c, frame, brand.Trim, 0.25f, 0.2f);
        c.Save();
        c.Scale(1f, 1f);
        using var glass = kind switch
        {
            Windows.Round => Draw.Oval(x + (W * 0.5f), Top + (H * 0.5f), 0.4f, 0.34f),
            Windows.Arched => Arch(x + 0.1f, Top, W - 0.2f, H - 0.1f),
            _ => Draw.Box(x + 0.09f, Top + 0.09f, W - 0.18f, H - 0.18f, 0.05f),
        };
        Draw.Gradient(c, glass, Ink.Hex(0xFFF6D2), Ink.Hex(0xFFC66E));
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        // A lamp and a table inside, and a glint on the glass.
        using var lamp = Draw.Oval(x + (W * 0.5f), Top + 0.12f, 0.5f, 0.3f);
        Draw.Glow(c, lamp, SKColors.White.Alpha(0.7f), 0.15f);
        using var table = Draw.Box(x + 0.15f, Top + H - 0.26f, W - 0.3f, 0.09f, 0.04f);
        Draw.Flat(c, table, brand.Accent.Shade(-0.3f).Alpha(0.55f));
        Draw.Line2(c, x + 0.2f, Top + H - 0.1f, x + 0.55f, Top + 0.12f, SKColors.White.Alpha(0.55f), 0.08f);
        c.Restore();
        if (kind == Windows.Crossed)
        {
            Draw.Line2(c, x + (W * 0.5f), Top + 0.08f, x + (W * 0.5f), Top + H - 0.08f, brand.Trim, 0.07f);
            Draw.Line2(c, x + 0.08f, Top + (H * 0.5f), x + W - 0.08f, Top + (H * 0.5f), brand.Trim, 0.07f);
            using var box = Draw.Box(x - 0.04f, Top + H - 0.02f, W + 0.08f, 0.2f, 0.06f);
            Draw.Body(c, box, Ink.Hex(0x9B5B32), 0.2f, 0.2f);
            for (var i = 0; i < 5; i++)
            {
                using var flower = Draw.Oval(x + 0.12f + (i * 0.2f), Top + H - 0.04f, 0.08f, 0.07f);
                Draw.Body(c, flower, i % 2 == 0 ? Ink.Hex(0xFF6F91) : Ink.Hex(0xFFD34D), 0.3f, 0.1f, 0.012f);
            }
        }
        else
        {
            using var sill = Draw.Box(x - 0.06f, Top + H - 0.04f, W + 0.12f, 0.1f, 0.04f);
            Draw.Body(c, sill, SKColors.White, 0f, 0.15f);
        }
    }

    /// <summary>The stand's wide serving window with a counter and a bell.</summary>
    private static void ServingWindow(SKCanvas c, Brand brand)
    {
        using var frame = Draw.Box(0.66f, 2.98f, 2.3f, 1.02f, 0.1f);
        Draw.Body(c, frame, brand.Trim, 0.25f, 0.2f);
        using var inside = Draw.Box(0.76f, 3.06f, 2.1f, 0.82f, 0.06f);
        Draw.Gradient(c, inside, Ink.Hex(0xFFE7B0), Ink.Hex(0xF7B25A));
        c.Save();
        c.ClipPath(inside, SKClipOperation.Intersect, true);
        for (var i = 0; i < 3; i++)
        {
            using var sausage = Draw.Box(0.95f + (i * 0.6f), 3.3f, 0.42f, 0.13f, 0.065f);
            Draw.Body(c, sausage, Ink.Hex(0xC8502E), 0.3f, 0.15f, 0.015f);
        }
        c.Restore();
        using var counter = Draw.Box(0.56f, 3.86f, 2.5f, 0.16f, 0.06f);
        Draw.Body(c, counter, Ink.Hex(0xF3F3F3), 0.1f, 0.2f);
        using var bell = Draw.Oval(2.6f, 3.8f, 0.12f, 0.08f);
        Draw.Body(c, bell, Ink.Gold, 0.4f, 0.2f, 0.015f);
    }

    private static SKPath Arch(float x, float y, float w, float h)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y + h);
        builder.LineTo(x, y + (w * 0.5f));
        builder.AddArc(new SKRect(x, y, x + w, y + w), 180f, 180f);
        builder.LineTo(x + w, y + h);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>The band under the roof that carries the brand's colour, with a row of little lights.</summary>
    private static void Fascia(SKCanvas c, Brand brand, Roofs roof)
    {
        if (roof is Roofs.Gable or Roofs.Syrup or Roofs.Canopy)
        {
            return;
        }
        using var band = Draw.Box(Left - 0.12f, WallTop - 0.06f, Right - Left + 0.24f, 0.36f, 0.08f);
        Draw.Body(c, band, brand.Accent, 0.2f, 0.2f);
        for (var i = 0; i < 9; i++)
        {
            var x = Left + 0.12f + (i * ((Right - Left - 0.24f) / 8f));
            using var bulb = Draw.Oval(x, WallTop + 0.12f, 0.05f, 0.05f);
            Draw.Glow(c, bulb, Ink.Hex(0xFFF3B0).Alpha(0.8f), 0.04f);
            Draw.Flat(c, bulb, Ink.Hex(0xFFFBE6));
        }
    }

    private static void Awning(SKCanvas c, Brand brand, Awnings awning)
    {
        const float Top = 2.62f;
        const float X0 = 0.28f;
        const float X1 = 4.52f;
        if (awning is Awnings.None)
        {
            return;
        }
        if (awning == Awnings.Porch)
        {
            using var porch = Draw.Poly(0.05f, X0, 2.95f, X0 + 0.3f, Top - 0.05f, X1 - 0.3f, Top - 0.05f, X1, 2.95f);
            Draw.Body(c, porch, brand.Accent, 0.15f, 0.25f);
            foreach (var x in (ReadOnlySpan<float>)[X0 + 0.2f, X1 - 0.2f])
            {
                Draw.Line2(c, x, 2.95f, x, Base, Ink.Hex(0x7A4424), 0.11f);
                using var lantern = Draw.Box(x - 0.1f, 3.0f, 0.2f, 0.28f, 0.05f);
                Draw.Glow(c, lantern, Ink.Hex(0xFFD86B).Alpha(0.7f), 0.12f);
                Draw.Body(c, lantern, Ink.Hex(0xFFE58A), 0.4f, 0.1f, 0.015f);
            }
            return;
        }
        const int Stripes = 10;
        var step = (X1 - X0) / Stripes;
        using var builder = new SKPathBuilder();
        builder.MoveTo(X0 + 0.12f, Top);
        builder.LineTo(X1 - 0.12f, Top);
        builder.LineTo(X1, Top + 0.34f);
        for (var i = Stripes - 1; i >= 0; i--)
        {
            var depth = awning == Awnings.Scallops ? 0.62f : 0.48f;
            builder.QuadTo(X0 + ((i + 0.5f) * step), Top + depth, X0 + (i * step), Top + 0.34f);
        }
        builder.Close();
        using var shape = builder.Detach();
        Draw.Shadow(c, Mid, Top + 0.62f, 2.0f, 0.1f, 0.25f);
        Draw.Body(c, shape, brand.AwningLight, 0f, 0.08f, 0f);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        switch (awning)
        {
            case Awnings.Stripes:
            case Awnings.Scallops:
                for (var i = 0; i < Stripes; i += 2)
                {
                    using var stripe = Draw.Box(X0 + (i * step), Top - 0.1f, step, 1f, 0f);
                    Draw.Gradient(c, stripe, brand.Awning.Shade(0.12f), brand.Awning.Shade(-0.1f));
                }
                break;
            case Awnings.Checks:
                for (var i = 0; i < Stripes * 2; i++)
                {
                    for (var j = 0; j < 3; j++)
                    {
                        if ((i + j) % 2 == 0)
                        {
                            using var check = Draw.Box(X0 + (i * step * 0.5f), Top + (j * 0.2f), step * 0.5f, 0.2f, 0f);
                            Draw.Flat(c, check, brand.Awning);
                        }
                    }
                }
                break;
        }
        c.Restore();
        Draw.Outline(c, shape, brand.Awning);
        Draw.Gloss(c, shape, new SKRect(X0, Top, X1, Top + 0.3f), 0.35f);
    }

    /// <summary>Roof parts that sit behind the walls: gables, domes and the pole the food stands on.</summary>
    private static void RoofBack(SKCanvas c, Brand brand, Roofs roof)
    {
        switch (roof)
        {
            case Roofs.Gable:
            case Roofs.Syrup:
                if (roof == Roofs.Syrup)
                {
                    using var chimney = Draw.Box(3.3f, 1.1f, 0.42f, 0.9f, 0.05f);
                    Draw.Body(c, chimney, Ink.Hex(0xB0574A), 0.2f, 0.2f);
                    Smoke(c, 3.52f, 0.95f);
                }
                using (var gable = Draw.Poly(0.12f, Left - 0.05f, WallTop + 0.02f, Mid, 1.28f, Right + 0.05f, WallTop + 0.02f))
                {
                    Draw.Body(c, gable, brand.Wall.Shade(-0.05f), 0.15f, 0.12f);
                }
                using (var vent = Draw.Oval(Mid, 1.95f, 0.22f, 0.22f))
                {
                    Draw.Body(c, vent, Ink.Hex(0xFFE7A6), 0.3f, 0.15f);
                }
                break;
            case Roofs.Dome:
                using (var dome = Draw.Oval(Mid, WallTop + 0.05f, 2.0f, 1.05f))
                {
                    c.Save();
                    using var cut = Draw.Box(0f, 0f, 4.8f, WallTop + 0.05f, 0f);
                    c.ClipPath(cut, SKClipOperation.Intersect, true);
                    Draw.Body(c, dome, brand.AwningLight, 0.1f, 0.1f);
                    c.ClipPath(dome, SKClipOperation.Intersect, true);
                    for (var i = -5; i <= 5; i += 2)
                    {
                        using var wedge = Draw.Poly(0f, Mid, WallTop + 1.2f, Mid + (i * 0.42f), 0.9f, Mid + ((i + 1) * 0.42f), 0.9f);
                        Draw.Flat(c, wedge, brand.Awning.Alpha(0.9f));
                    }
                    c.Restore();
                    Draw.Outline(c, dome, brand.Awning);
                    Draw.Gloss(c, dome, new SKRect(Mid - 1.6f, 1.25f, Mid + 0.6f, 1.9f), 0.45f);
                }
                break;
            case Roofs.Frosting:
                for (var tier = 0; tier < 3; tier++)
                {
                    var y = WallTop - 0.1f - (tier * 0.34f);
                    var half = 1.95f - (tier * 0.48f);
                    using var swirl = Draw.Blob(Mid, y, half, 0.3f, 0.07f, 9, tier);
                    Draw.Body(c, swirl, brand.AwningLight.Shade(0.2f), 0.25f, 0.12f);
                    Draw.Gloss(c, swirl, new SKRect(Mid - half, y - 0.3f, Mid + (half * 0.3f), y), 0.4f);
                }
                for (var i = 0; i < 14; i++)
                {
                    var p = Draw.Scatter(i + 40);
                    Draw.Line2(c, Mid - 1.5f + (p.X * 3f), 1.5f + (p.Y * 0.75f), Mid - 1.42f + (p.X * 3f), 1.46f + (p.Y * 0.75f), i % 2 == 0 ? Ink.Hex(0xFF5C8A) : Ink.Hex(0x5CC8FF), 0.05f);
                }
                break;
            case Roofs.Parapet:
            case Roofs.Cornice:
            case Roofs.Glaze:
                // The food on the roof stands on a little sign frame.
                Draw.Line2(c, Mid - 0.55f, WallTop - 0.4f, Mid - 0.45f, 1.85f, Ink.DarkSteel, 0.07f);
                Draw.Line2(c, Mid + 0.55f, WallTop - 0.4f, Mid + 0.45f, 1.85f, Ink.DarkSteel, 0.07f);
                break;
        }
    }

    private static void RoofFront(SKCanvas c, Brand brand, Roofs roof)
    {
        switch (roof)
        {
            case Roofs.Parapet:
                using (var parapet = Draw.Box(Left - 0.18f, WallTop - 0.5f, Right - Left + 0.36f, 0.5f, 0.22f))
                {
                    Draw.Body(c, parapet, brand.Awning, 0.2f, 0.2f);
                    Draw.Line2(c, Left, WallTop - 0.26f, Right, WallTop - 0.26f, SKColors.White.Alpha(0.9f), 0.08f);
                    Draw.Gloss(c, parapet, new SKRect(Left, WallTop - 0.5f, Right, WallTop - 0.3f), 0.45f);
                }
                break;
            case Roofs.Cornice:
                using (var cornice = Draw.Box(Left - 0.22f, WallTop - 0.42f, Right - Left + 0.44f, 0.24f, 0.05f))
                {
                    Draw.Body(c, cornice, Ink.Hex(0xF2E6D0), 0.2f, 0.2f);
                }
                using (var top = Draw.Box(Left - 0.1f, WallTop - 0.6f, Right - Left + 0.2f, 0.2f, 0.05f))
                {
                    Draw.Body(c, top, Ink.Hex(0xE3D3B6), 0.2f, 0.2f);
                }
                break;
            case Roofs.Glaze:
                using (var glaze = Drips(Left - 0.18f, WallTop - 0.55f, Right - Left + 0.36f, 0.48f, 11))
                {
                    Draw.Body(c, glaze, brand.Awning, 0.22f, 0.15f);
                    Draw.Gloss(c, glaze, new SKRect(Left, WallTop - 0.55f, Right, WallTop - 0.3f), 0.5f);
                    for (var i = 0; i < 22; i++)
                    {
                        var p = Draw.Scatter(i + 3);
                        var x = Left + (p.X * (Right - Left));
                        var y = WallTop - 0.48f + (p.Y * 0.25f);
                        Draw.Line2(c, x, y, x + 0.08f, y + 0.03f, (i % 3) switch { 0 => Ink.Hex(0xFFFFFF), 1 => Ink.Hex(0x69D2FF), _ => Ink.Hex(0xFFE14D) }, 0.045f);
                    }
                }
                break;
            case Roofs.Gable:
            case Roofs.Syrup:
                Shingles(c, brand, roof == Roofs.Syrup);
                break;
            case Roofs.Canopy:
                Canopy(c, brand);
                break;
        }
    }

    private static void Shingles(SKCanvas c, Brand brand, bool syrup)
    {
        using var left = Draw.Poly(0.06f, Left - 0.35f, WallTop + 0.22f, Mid, 1.05f, Mid, 1.38f, Left - 0.05f, WallTop + 0.42f);
        using var right = Draw.Poly(0.06f, Right + 0.35f, WallTop + 0.22f, Mid, 1.05f, Mid, 1.38f, Right + 0.05f, WallTop + 0.42f);
        foreach (var side in (ReadOnlySpan<SKPath>)[left, right])
        {
            Draw.Body(c, side, brand.Awning, 0.18f, 0.2f);
            c.Save();
            c.ClipPath(side, SKClipOperation.Intersect, true);
            for (var y = 1.2f; y < WallTop + 0.5f; y += 0.18f)
            {
                Draw.Line2(c, 0f, y, 4.8f, y, brand.Awning.Shade(-0.3f).Alpha(0.5f), 0.035f);
            }
            c.Restore();
        }
        if (syrup)
        {
            using var drips = Drips(Left - 0.3f, WallTop + 0.18f, Right - Left + 0.6f, 0.32f, 9);
            Draw.Body(c, drips, Ink.Hex(0xC97A2B), 0.35f, 0.1f);
            Draw.Gloss(c, drips, new SKRect(Left, WallTop + 0.18f, Right, WallTop + 0.3f), 0.5f);
        }
    }

    /// <summary>The stand's big sloping canopy in the brand's two colours, on two poles.</summary>
    private static void Canopy(SKCanvas c, Brand brand)
    {
        foreach (var x in (ReadOnlySpan<float>)[0.3f, 4.5f])
        {
            Draw.Line2(c, x, 2.4f, x, Base, Ink.DarkSteel, 0.08f);
        }
        const int Stripes = 8;
        const float X0 = 0.05f;
        const float X1 = 4.75f;
        var step = (X1 - X0) / Stripes;
        using var builder = new SKPathBuilder();
        builder.MoveTo(0.55f, 1.62f);
        builder.LineTo(4.25f, 1.62f);
        builder.LineTo(X1, 2.38f);
        for (var i = Stripes - 1; i >= 0; i--)
        {
            builder.QuadTo(X0 + ((i + 0.5f) * step), 2.78f, X0 + (i * step), 2.38f);
        }
        builder.Close();
        using var canopy = builder.Detach();
        Draw.Shadow(c, Mid, 2.82f, 2.2f, 0.12f, 0.3f);
        Draw.Body(c, canopy, brand.AwningLight, 0f, 0.08f, 0f);
        c.Save();
        c.ClipPath(canopy, SKClipOperation.Intersect, true);
        for (var i = 0; i < Stripes; i += 2)
        {
            using var stripe = Draw.Poly(0f, X0 + (i * step), 3f, X0 + ((i + 1) * step), 3f, 0.55f + ((i + 1) * 0.4625f), 1.5f, 0.55f + (i * 0.4625f), 1.5f);
            Draw.Flat(c, stripe, brand.Awning);
        }
        c.Restore();
        Draw.Outline(c, canopy, brand.Awning);
        Draw.Gloss(c, canopy, new SKRect(0.5f, 1.6f, 4.3f, 2.1f), 0.4f);
    }

    private static SKPath Drips(float x, float y, float w, float h, int drips)
    {
        var step = w / drips;
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y + (h * 0.2f));
        builder.QuadTo(x, y, x + (h * 0.2f), y);
        builder.LineTo(x + w - (h * 0.2f), y);
        builder.QuadTo(x + w, y, x + w, y + (h * 0.2f));
        for (var i = drips - 1; i >= 0; i--)
        {
            var left = x + (i * step);
            var depth = h * (i % 3 == 0 ? 1f : i % 3 == 1 ? 0.7f : 0.85f);
            builder.LineTo(left + (step * 0.82f), y + (h * 0.55f));
            builder.QuadTo(left + (step * 0.8f), y + depth, left + (step * 0.55f), y + depth);
            builder.QuadTo(left + (step * 0.3f), y + depth, left + (step * 0.28f), y + (h * 0.55f));
        }
        builder.Close();
        return builder.Detach();
    }

    private static void Smoke(SKCanvas c, float x, float y)
    {
        for (var i = 0; i < 3; i++)
        {
            using var puff = Draw.Oval(x + (i * 0.16f), y - (i * 0.28f), 0.16f + (i * 0.05f), 0.13f + (i * 0.04f));
            Draw.Glow(c, puff, SKColors.White.Alpha(0.75f - (i * 0.15f)), 0.03f);
        }
    }
}
