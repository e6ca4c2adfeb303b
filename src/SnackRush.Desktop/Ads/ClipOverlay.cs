using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Rendering;

namespace SnackRush.Desktop.Ads;

/// <summary>
/// The sponsored clip as the host sees it: drawn instead of the game while it shows (it covers the whole scene, so
/// the scene beneath is not drawn at all), and its pictures made ready on the graphics thread whenever a video loads.
/// </summary>
internal sealed class ClipOverlay : IDisposable
{
    private readonly SponsoredClip _clip;
    private readonly ClipCanvas _canvas;
    private readonly SponsoredClipView _view = new();

    public ClipOverlay(GraphicsDevice device, ArtLibrary art, IFontSource fonts, SponsoredClip clip, Func<Rectangle> viewport)
    {
        _clip = clip;
        _canvas = new ClipCanvas(device, art, fonts);
        clip.Prepare = spot => art.Prepare(device, ClipCanvas.TextureSizes(spot.Pictures, viewport()));
    }

    /// <summary>Every picture any advert may draw, for the start-up check that each one exists.</summary>
    public static IEnumerable<string> PictureNames => ClipSpot.All.SelectMany(spot => spot.Pictures).Select(picture => picture.Name).Distinct();

    public bool IsShowing => _clip.IsShowing;

    public bool PointerOverControl => _clip.PointerOverControl;

    public int DrawCalls => _canvas.DrawCalls;

    public void Draw(Rectangle viewport, int targetWidth, int targetHeight)
    {
        _canvas.Begin(viewport, targetWidth, targetHeight);
        _view.Draw(_canvas, _clip);
        _canvas.End();
    }

    public void Dispose() => _canvas.Dispose();
}
