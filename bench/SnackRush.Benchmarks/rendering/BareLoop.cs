/*
 * Replays one recorded frame in a 1920 by 1080 window to give a baseline for frame times. Run
 * reads the options and enters the game loop; LoadContent loads the quads once, and each pass then
 * goes through Update, Draw and EndDraw. These mark the stages on one shared FrameProfile in a
 * fixed sequence, from FrameBegan to FrameEnded.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SnackRush.Desktop.Hosting;
using SnackRush.Desktop.Rendering;

namespace SnackRush.Benchmarks.Rendering;

/// <summary>
/// "--bare FRAME [--seconds N] [--uncapped]": a bare MonoGame window that draws a recorded frame's quads through a
/// SpriteBatch every frame, paced and profiled as the game is (the same report lines), to set the game's frame times
/// and start-up beside: with no seconds it exits after its first frame, printing when that was presented.
/// </summary>
internal sealed class BareLoop : Game
{
    private readonly string _framePath;
    private readonly double _seconds;
    private readonly FramePacer _pacer;
    private readonly FrameProfile _profile = new();
    /// <summary>
    /// Starts with the object, so the run's length includes opening the window and loading the
    /// quads.
    /// </summary>
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private List<RecordedQuad> _quads = [];
    private SpriteBatch? _batch;

    private BareLoop(string framePath, double seconds, bool uncapped)
    {
        _framePath = framePath;
        _seconds = seconds;
        // Uncapped lifts both limits, the pacer's here and vertical sync below; either one left on
        // would still hold the frame rate down.
        _pacer = new FramePacer(capped: !uncapped);
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1920,
            PreferredBackBufferHeight = 1080,
            SynchronizeWithVerticalRetrace = !uncapped,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // With a fixed step MonoGame could run several updates per draw or wait by itself, which
        // would disturb the pacer and the profile.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = "SnackRush bare loop";
    }

    public static int Run(IReadOnlyList<string> args)
    {
        var seconds = 0.0;
        var uncapped = false;
        // Options start at index 2 because args[1] is the frame's path and must be present. A
        // trailing "--seconds" without a value is ignored, leaving 0.
        for (var i = 2; i < args.Count; i++)
        {
            if (args[i] == "--seconds" && i + 1 < args.Count)
            {
                seconds = double.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            }
            uncapped |= args[i] == "--uncapped";
        }
        using var loop = new BareLoop(args[1], seconds, uncapped);
        loop.Run();
        return 0;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _quads = RecordedFrame.Load(_framePath, GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        _pacer.BeginStep(deterministic: false);
        _profile.FrameBegan();
        // There is no game logic, so the logic stage closes at once.
        _profile.LogicDone();
        if (_seconds > 0 && _clock.Elapsed.TotalSeconds >= _seconds)
        {
            _profile.PrintRun(Facts());
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _profile.DrawBegan();
        GraphicsDevice.Clear(Color.Black);
        // Deferred sorting draws in call order, so the list's order decides which quad lies on
        // top.
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (var i = 0; i < _quads.Count; i++)
        {
            RendererBenchmarks.Draw(_batch, _quads[i]);
        }
        _batch.End();
        base.Draw(gameTime);
        _profile.DrawDone();
    }

    protected override void EndDraw()
    {
        // Presenting happens in the base call, so the profile closes the frame only afterwards and
        // its time includes the present.
        base.EndDraw();
        _profile.FrameEnded(Facts());
        if (_seconds <= 0)
        {
            Exit();
        }
    }

    private FrameFacts Facts() => new(0, 0, 1920 * 1080, PlayFrame: true, _quads.Count, 0, 0, 0, 0);
}
