using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Benchmarks.Play;
using SnackRush.Desktop.Art;
using SnackRush.Desktop.Art.Painters;
using SnackRush.Desktop.Rendering;
using SnackRush.UI;

namespace SnackRush.Benchmarks.Rendering;

/// <summary>
/// The renderer's draw pass over the busy kitchen at 1920×1080, against a bare SpriteBatch drawing the same quads
/// (recorded from the renderer's own frame) into the same target, both waited for until the pixels are drawn. Needs
/// a display: run with DISPLAY set (an Xvfb gives the software GL the game meets there).
/// </summary>
[MemoryDiagnoser]
public class RendererBenchmarks
{
    private const int Width = 1920;
    private const int Height = 1080;
    private readonly List<RecordedQuad> _quads = [];
    private readonly List<RecordedQuad> _wholeQuads = [];
    private GlWindow _window = null!;
    private GraphicsDevice _device = null!;
    private RenderTarget2D _target = null!;
    private ArtLibrary _art = null!;
    private FontLibrary _fonts = null!;
    private SceneRenderer _renderer = null!;
    private SpriteBatch _spriteBatch = null!;
    private BusyKitchen _busy = null!;
    private bool _measuring;

    internal IReadOnlyList<RecordedQuad> RecordedQuads => _quads;

    internal Engine Engine => _busy.Engine;

    internal ArtLibrary Art => _art;

    /// <summary>Pixels the renderer counted for its last frame.</summary>
    internal double FillPixels => _renderer.FillPixels;

    [GlobalSetup]
    public void Setup()
    {
        _window = GlWindow.Open(Width, Height);
        _device = _window.GraphicsDevice;
        _target = new RenderTarget2D(_device, Width, Height, false, SurfaceFormat.Color, DepthFormat.None);
        var assets = BenchAssets.Folder();
        _art = new ArtLibrary(assets, CatalogPainters.Instance, cache: null);
        // Pictures are made as the set-up frames first draw them.
        _art.Prepare(_device, []);
        _fonts = new FontLibrary(assets);
        _renderer = new SceneRenderer(_device, _art, _fonts) { CountFill = true };
        _spriteBatch = new SpriteBatch(_device);
        _busy = BusyKitchen.Open();
        _busy.Engine.ViewportSize = new System.Numerics.Vector2(Width, Height);
        // As the game does while its loading screen shows: every label laid out; two frames make every texture.
        while (!_renderer.PrewarmText(_busy.Engine, 64))
        {
        }
        RendererFrame();
        RendererFrame();
        _renderer.Recording = _quads;
        RendererFrame();
        _renderer.CutFill = false;
        _renderer.Recording = _wholeQuads;
        RendererFrame();
        _renderer.CutFill = true;
        _renderer.Recording = null;
        LevelOpener.Require(_quads.Count > 50, $"the recorded frame holds only {_quads.Count} quads");
        RequireNoAllocation();
    }

    /// <summary>Once warm, a frame allocates nothing, also when the HUD's counters change (the benchmark's body run checks it).</summary>
    private void RequireNoAllocation()
    {
        for (var i = 0; i < 600; i++)
        {
            RendererFrame();
        }
        // From here on frames are frames of play, as the benchmark measures them.
        _measuring = true;
        var counter = UIManager.Instance.m_TxtDiamondsEarnedGameplay!;
        var allocated = 0L;
        for (var i = 0; i < 60; i++)
        {
            counter.Text = NumberText.Of(i);
            _busy.Frame();
            var before = GC.GetAllocatedBytesForCurrentThread();
            RendererFrame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        LevelOpener.Require(allocated == 0, $"drawing 60 frames of play, a counter changing, allocated {allocated} B");
        counter.Text = NumberText.Of(0);
    }

    /// <summary>Draws the frame once more and writes it as a PNG, to look at what is measured.</summary>
    internal void SaveFrame(string path)
    {
        RendererFrame();
        using var file = File.Create(path);
        _target.SaveAsPng(file, Width, Height);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _spriteBatch.Dispose();
        _renderer.Dispose();
        _fonts.Dispose();
        _art.Dispose();
        _target.Dispose();
        _window.Dispose();
    }

    [Benchmark(Description = "Renderer: the busy kitchen's frame, drawn")]
    public void RendererFrame()
    {
        _art.BeginFrame(TimeSpan.FromMilliseconds(2), inPlay: _measuring);
        _device.SetRenderTarget(_target);
        _renderer.Draw(_busy.Engine, new Rectangle(0, 0, Width, Height), Width, Height);
        GlWindow.Finish();
    }

    [Benchmark(Baseline = true, Description = "Bare SpriteBatch: the same quads, drawn")]
    public void SpriteBatchFrame() => DrawBare(_quads);

    /// <summary>What the frame costs drawn plainly, every sprite a whole quad: the fill the renderer's cuts save.</summary>
    [Benchmark(Description = "Bare SpriteBatch: the frame's sprites whole, drawn")]
    public void SpriteBatchWholeFrame() => DrawBare(_wholeQuads);

    private void DrawBare(List<RecordedQuad> quads)
    {
        _device.SetRenderTarget(_target);
        _device.Clear(Color.Black);
        _spriteBatch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < quads.Count; i++)
        {
            Draw(_spriteBatch, quads[i]);
        }
        _spriteBatch.End();
        GlWindow.Finish();
    }

    /// <summary>A recorded quad as a SpriteBatch sprite: its texture box, placed, turned and stretched onto the same corners.</summary>
    internal static void Draw(SpriteBatch batch, in RecordedQuad quad)
    {
        var texture = quad.Texture;
        var flip = quad.Uv1.X < quad.Uv0.X;
        var u0 = MathF.Min(quad.Uv0.X, quad.Uv1.X);
        var u1 = MathF.Max(quad.Uv0.X, quad.Uv1.X);
        var source = new Rectangle(
            (int)(u0 * texture.Width),
            (int)(quad.Uv0.Y * texture.Height),
            Math.Max(1, (int)((u1 - u0) * texture.Width)),
            Math.Max(1, (int)((quad.Uv1.Y - quad.Uv0.Y) * texture.Height)));
        var axisX = quad.TopRight - quad.TopLeft;
        var axisY = quad.BottomLeft - quad.TopLeft;
        var scale = new Vector2(axisX.Length() / source.Width, axisY.Length() / source.Height);
        var rotation = MathF.Atan2(axisX.Y, axisX.X);
        batch.Draw(texture, quad.TopLeft, source, quad.Color, rotation, Vector2.Zero, scale, flip ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0f);
    }
}
