using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// Pictures drawn once more over themselves with a see-through tint (a locked shop under its dark veil), the two
/// layers blended into one texture by the device itself, the same blend the screen would do: drawn in their place it
/// fills the picture's pixels once instead of twice. Made when first asked for, a few texels per picture; forgotten
/// when the device resets or the picture's texture goes.
/// </summary>
internal sealed class TintedTwins : IDisposable
{
    private const int MaxHeld = 32;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _sprites;
    private readonly Dictionary<(Texture2D Source, Color Tint, int Width, int Height), RenderTarget2D> _held = new(MaxHeld);
    private readonly List<(Texture2D, Color, int, int)> _gone = new(MaxHeld);
    private readonly RenderTargetBinding[] _bound = new RenderTargetBinding[1];

    public TintedTwins(GraphicsDevice device)
    {
        _device = device;
        _sprites = new SpriteBatch(device);
        device.DeviceReset += (_, _) => Forget();
    }

    /// <summary>Textures made so far (for the profile and tests).</summary>
    public int Made { get; private set; }

    /// <summary>
    /// <paramref name="source"/> drawn <paramref name="width"/> by <paramref name="height"/> pixels, as the screen
    /// draws it (filtered the same way), with itself drawn over it in premultiplied <paramref name="tint"/>.
    /// </summary>
    public Texture2D Get(Texture2D source, Color tint, int width, int height)
    {
        var key = (source, tint, width, height);
        if (_held.TryGetValue(key, out var held) && !held.IsDisposed)
        {
            return held;
        }
        Drop(key);
        if (_held.Count >= MaxHeld)
        {
            Forget();
        }
        var twin = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        Paint(twin, source, tint);
        _held[key] = twin;
        Made++;
        return twin;
    }

    private void Paint(RenderTarget2D twin, Texture2D source, Color tint)
    {
        var viewport = _device.Viewport;
        if (_device.RenderTargetCount > 0)
        {
            _device.GetRenderTargets(_bound);
        }
        else
        {
            _bound[0] = default;
        }
        _device.SetRenderTarget(twin);
        _device.Clear(Color.Transparent);
        // The picture as the screen would show it at that size, then its tinted copy blended over it.
        var box = new Rectangle(0, 0, twin.Width, twin.Height);
        _sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _sprites.Draw(source, box, Color.White);
        _sprites.Draw(source, box, tint);
        _sprites.End();
        _device.SetRenderTarget(_bound[0].RenderTarget as RenderTarget2D);
        _device.Viewport = viewport;
    }

    /// <summary>Lets go of twins of textures since disposed (a kitchen's art released) and of a lost one.</summary>
    private void Drop((Texture2D, Color, int, int) lost)
    {
        _gone.Clear();
        foreach (var (key, twin) in _held)
        {
            if (key.Source.IsDisposed || key == lost || twin.IsDisposed)
            {
                _gone.Add(key);
            }
        }
        foreach (var key in _gone)
        {
            _held[key].Dispose();
            _held.Remove(key);
        }
    }

    private void Forget()
    {
        foreach (var twin in _held.Values)
        {
            twin.Dispose();
        }
        _held.Clear();
    }

    public void Dispose()
    {
        Forget();
        _sprites.Dispose();
    }
}
