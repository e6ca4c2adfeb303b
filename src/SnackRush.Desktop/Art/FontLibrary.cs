using System.Buffers.Binary;
using FontStashSharp;
using SnackRush.Desktop.Rendering;
using SnackRush.Platform;

namespace SnackRush.Desktop.Art;

/// <summary>
/// The game's two typefaces as FontStashSharp font systems (each rasterizes glyphs per pixel size on demand), with
/// premultiplied glyph textures to match SpriteBatch's <c>BlendState.AlphaBlend</c>.
/// </summary>
public sealed class FontLibrary : IFontSource, IDisposable
{
    public const string TitleFile = "fonts/Fredoka_600SemiBold.ttf";
    public const string TitleBoldFile = "fonts/Fredoka_700Bold.ttf";
    public const string BodyFile = "fonts/Nunito_400Regular.ttf";
    public const string BodyBoldFile = "fonts/Nunito_700Bold.ttf";

    /// <summary>Loads the shipped fonts beside the executable.</summary>
    public FontLibrary()
        : this(AssetFolder.Default)
    {
    }

    /// <summary>Loads the four faces; a missing or unreadable file throws a <see cref="MissingAssetException"/> naming it.</summary>
    public FontLibrary(AssetFolder assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var loaded = new List<FontSystem>(4);
        try
        {
            Title = Add(loaded, Load(assets, TitleFile));
            TitleBold = Add(loaded, Load(assets, TitleBoldFile));
            Body = Add(loaded, Load(assets, BodyFile));
            BodyBold = Add(loaded, Load(assets, BodyBoldFile));
        }
        catch
        {
            foreach (var system in loaded)
            {
                system.Dispose();
            }

            throw;
        }
    }

    /// <summary>Fredoka SemiBold: titles, buttons, numbers.</summary>
    public FontSystem Title { get; }

    /// <summary>Fredoka Bold, for the largest headings.</summary>
    public FontSystem TitleBold { get; }

    /// <summary>Nunito Regular: body text.</summary>
    public FontSystem Body { get; }

    /// <summary>Nunito Bold: emphasis in body text.</summary>
    public FontSystem BodyBold { get; }

    public FontSystem SystemOf(FontFace face) => face switch
    {
        FontFace.Title => Title,
        FontFace.Body => Body,
        _ => throw new ArgumentOutOfRangeException(nameof(face), face, null),
    };

    /// <summary>The face at a pixel size; FontStashSharp keeps one font object per size, so repeated calls are cheap.</summary>
    public SpriteFontBase Get(FontFace face, int pixelSize) => SystemOf(face).GetFont(pixelSize);

    public void Dispose()
    {
        Title.Dispose();
        TitleBold.Dispose();
        Body.Dispose();
        BodyBold.Dispose();
    }

    /// <summary>Why <paramref name="font"/> is not a whole TrueType/OpenType file, or null when its table directory holds.</summary>
    internal static string? SfntProblem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return "too short for a font";
        }

        var tag = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (tag is not (0x00010000u or 0x74727565u /* true */ or 0x4F54544Fu /* OTTO */))
        {
            return "not a TrueType or OpenType font";
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (12 + (tables * 16) > font.Length)
        {
            return "table directory runs past the end";
        }

        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var entry = font.Slice(12 + (i * 16), 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((ulong)offset + length > (ulong)font.Length)
            {
                return "a table runs past the end (truncated file)";
            }

            found.Add(System.Text.Encoding.ASCII.GetString(entry[..4]));
        }

        string[] required = ["cmap", "head", "hhea", "hmtx", "maxp"];
        var absent = required.Where(t => !found.Contains(t)).ToArray();
        if (!found.Contains("glyf") && !found.Contains("CFF "))
        {
            absent = [.. absent, "glyf"];
        }

        return absent.Length == 0 ? null : $"no {string.Join(", ", absent)} table";
    }

    private static FontSystem Add(List<FontSystem> loaded, FontSystem system)
    {
        loaded.Add(system);
        return system;
    }

    private static FontSystem Load(AssetFolder assets, string relative)
    {
        var bytes = assets.ReadAll(relative);

        // The glyph parser trusts the table directory and reads out of bounds on a damaged file, so check it first.
        var problem = SfntProblem(bytes);
        if (problem is not null)
        {
            throw MissingAssetException.Unreadable(AssetFolder.Display(relative), new InvalidDataException(problem));
        }

        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        try
        {
            system.AddFont(bytes);

            // Measuring looks glyphs up, so a font that cannot map text fails here, while we can still name the file.
            _ = system.GetFont(16).MeasureString("Ag0");
            return system;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            system.Dispose();
            throw MissingAssetException.Unreadable(AssetFolder.Display(relative), e);
        }
    }
}
