using SkiaSharp;

namespace SnackRush.Desktop.Art.Painters;

/// <summary>Paints one "drawn:" picture into a canvas of the given pixel size (the picture fills it, transparent around).</summary>
public delegate void Painter(SKCanvas canvas, float width, float height);
