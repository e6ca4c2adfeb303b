using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Rendering;

namespace SnackRush.Desktop.Ads;

/// <summary>
/// The sponsored clip as the host sees it: drawn instead of the game while it shows (it covers the whole scene, so
/// the scene beneath is not drawn at all).
/// </summary>
internal sealed class ClipOverlay : IDisposable
{
    private readonly SponsoredClip _clip;
    private readonly ClipCanvas _canvas;
    private readonly SponsoredClipView _view = new();

    public ClipOverlay(GraphicsDevice device, ArtLibrary art, IFontSource fonts, SponsoredClip clip)
    {
        _clip = clip;
        _canvas = new ClipCanvas(device, art, fonts);
    }

    /// <summary>Every picture any advert may draw, at the size its texture is made; the window's art prepares them with the game's.</summary>
    public static IEnumerable<ClipPicture> Pictures => ClipSpot.All.SelectMany(spot => spot.Pictures).Distinct();

    public bool IsShowing => _clip.IsShowing;

    public bool PointerOverControl => _clip.PointerOverControl;

    public int DrawCalls => _canvas.DrawCalls;

    public bool CountFill
    {
        get => _canvas.CountFill;
        set => _canvas.CountFill = value;
    }

    public double FillPixels => _canvas.FillPixels;

    public void Draw(Rectangle viewport, int targetWidth, int targetHeight)
    {
        // Gone through twice: first for the opaque boxes it paints, then drawn leaving out what they hide.
        var texts = _view.TextsFor(_clip);
        _canvas.Survey(viewport);
        _view.Draw(_canvas, _clip);
        _canvas.Begin(viewport, targetWidth, targetHeight, texts);
        _view.Draw(_canvas, _clip);
        _canvas.End();
    }

    public void Dispose() => _canvas.Dispose();
}
