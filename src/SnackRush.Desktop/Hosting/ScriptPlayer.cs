using System.Globalization;
using Microsoft.Xna.Framework;
using SnackRush.Platform;

namespace SnackRush.Desktop.Hosting;

/// <summary>An input script asked for something the running game cannot do (a tap on an object that is not shown).</summary>
public sealed class ScriptException(string message) : Exception(message);

/// <summary>
/// Carries out an input script's steps as their game time comes: pointer and keys into the engine's input queue,
/// taps aimed at named objects, screenshots (saved when the frame is drawn) and quitting.
/// </summary>
internal sealed class ScriptPlayer(InputScript script, string scriptName, Action toggleFullscreen, Action<int, int> resize)
{
    private readonly List<(string Path, bool InFull, bool Uncut)> _screenshotsDue = [];
    private System.Numerics.Vector2 _pointer;
    private bool _releaseDue;

    /// <summary>Screenshots to save from this frame's drawing (in full: without the cached layers); the caller clears the list once saved.</summary>
    public List<(string Path, bool InFull, bool Uncut)> ScreenshotsDue => _screenshotsDue;

    /// <summary>A quit step has come: exit once this frame is drawn.</summary>
    public bool QuitDue { get; private set; }

    /// <summary>Queues every step due by <paramref name="frameTime"/>, the game time this frame reaches.</summary>
    public void RunDue(Engine engine, float frameTime, Rectangle viewport)
    {
        if (_releaseDue)
        {
            // A tap holds the button for one frame, as a player's click does.
            _releaseDue = false;
            engine.Input.QueuePointerUp(_pointer);
        }
        while (script.TryTakeDue(frameTime, out var step))
        {
            switch (step.Action)
            {
                case ScriptAction.Move:
                    _pointer = Letterbox.ToViewport(viewport, step.X, step.Y);
                    engine.Input.QueuePointerMove(_pointer);
                    break;
                case ScriptAction.Down:
                    engine.Input.QueuePointerDown(_pointer);
                    break;
                case ScriptAction.Up:
                    engine.Input.QueuePointerUp(_pointer);
                    break;
                case ScriptAction.Tap:
                    _pointer = Aim(engine, step);
                    engine.Input.QueuePointerMove(_pointer);
                    engine.Input.QueuePointerDown(_pointer);
                    _releaseDue = true;
                    break;
                case ScriptAction.Key when step.HostKey:
                    toggleFullscreen();
                    break;
                case ScriptAction.Key:
                    engine.Input.QueueKey(step.Key);
                    break;
                case ScriptAction.Screenshot:
                    _screenshotsDue.Add((step.Path!, false, false));
                    break;
                case ScriptAction.ScreenshotInFull:
                    _screenshotsDue.Add((step.Path!, true, false));
                    break;
                case ScriptAction.ScreenshotUncut:
                    _screenshotsDue.Add((step.Path!, true, true));
                    break;
                case ScriptAction.Resize:
                    resize((int)step.X, (int)step.Y);
                    break;
                case ScriptAction.Quit:
                    QuitDue = true;
                    break;
            }
        }
    }

    /// <summary>Where the step's object shows now, in the engine's viewport pixels.</summary>
    private System.Numerics.Vector2 Aim(Engine engine, ScriptStep step)
    {
        var name = step.Path!;
        var node = ScreenPoints.Find(engine.Scene, name)
            ?? throw new ScriptException(string.Create(CultureInfo.InvariantCulture, $"{scriptName} line {step.Line}: nothing named '{name}' is shown at {step.Time:0.00} s"));
        return ScreenPoints.Of(node)
            ?? throw new ScriptException(string.Create(CultureInfo.InvariantCulture, $"{scriptName} line {step.Line}: '{name}' has no picture or UI rectangle to tap"));
    }
}
