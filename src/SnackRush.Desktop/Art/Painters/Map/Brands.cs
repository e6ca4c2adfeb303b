/*
 * Keeps the colour sets that give the restaurants on the map their look, one fixed record for
 * each, so that a shop's colours can be changed in one place.
 */
using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters.Map;

/// <summary>A restaurant's colours on the map: walls, trims, door, fascia and awning.</summary>
internal sealed record Brand(SKColor Wall, SKColor Trim, SKColor Door, SKColor Accent, SKColor Awning, SKColor AwningLight);

internal static class Brands
{
    /// <summary>
    /// The arguments follow the record's order: wall, trim, door, accent, awning, light awning.
    /// They share one type, so two swapped colours still compile and only show in the picture.
    /// Accent and awning are separate values even where they match, as here, because others such as
    /// Donut use different ones.
    /// </summary>
    public static readonly Brand Burger = new(Ink.Hex(0xFFF1DA), Ink.Hex(0xF7F7F7), Ink.Hex(0xD8382B), Ink.Hex(0xE2412F), Ink.Hex(0xE2412F), Ink.Hex(0xFFFFFF));
    public static readonly Brand Donut = new(Ink.Hex(0xFFB9CD), Ink.Hex(0xFFFFFF), Ink.Hex(0x8A4B2E), Ink.Hex(0xFF6F9C), Ink.Hex(0x7A3F24), Ink.Hex(0xFFE3EC));
    public static readonly Brand Steak = new(Ink.Hex(0xB9743F), Ink.Hex(0x6E3B1E), Ink.Hex(0x5A2E17), Ink.Hex(0x7E2D22), Ink.Hex(0x8E3324), Ink.Hex(0xC9876A));
    public static readonly Brand IceCream = new(Ink.Hex(0xC3F2DF), Ink.Hex(0xFFFFFF), Ink.Hex(0x46B694), Ink.Hex(0x58CDA8), Ink.Hex(0xFF8FB3), Ink.Hex(0xFFF6E8));
    public static readonly Brand Cupcake = new(Ink.Hex(0xDCCBF7), Ink.Hex(0xFFFFFF), Ink.Hex(0x7E5BC2), Ink.Hex(0xA57FE0), Ink.Hex(0x9A6ADB), Ink.Hex(0xFFF3FB));
    public static readonly Brand HotDog = new(Ink.Hex(0xFFD45A), Ink.Hex(0xC0392B), Ink.Hex(0xB63A26), Ink.Hex(0xE2412F), Ink.Hex(0xE2412F), Ink.Hex(0xFFE27A));
    public static readonly Brand Pancake = new(Ink.Hex(0xFFE9C4), Ink.Hex(0xFFFFFF), Ink.Hex(0x9A5B2F), Ink.Hex(0xE8893A), Ink.Hex(0xD5713A), Ink.Hex(0xFFD9A0));
    public static readonly Brand Sandwich = new(Ink.Hex(0xC8694A), Ink.Hex(0xF4F1E6), Ink.Hex(0x2F7D4F), Ink.Hex(0x3FA66B), Ink.Hex(0x3FA66B), Ink.Hex(0xFFFFFF));
}
