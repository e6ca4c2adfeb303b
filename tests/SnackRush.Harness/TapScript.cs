using System.Globalization;
using System.Numerics;
using System.Text;
using SnackRush.UI;

namespace SnackRush.Tests.Harness;

/// <summary>
/// Drives a headless game the way the executable replays an input script (a tap presses on an object where it shows
/// and releases a frame later; a drag moves the pointer frame by frame) and writes each step down as a script line.
/// The same seed, save and script then play the same game in the real window.
/// </summary>
public sealed class TapScript(GameHarness game)
{
    private readonly StringBuilder _lines = new();

    public string Text => _lines.ToString();

    /// <summary>Presses on <paramref name="node"/> and releases the next frame, by the shortest path that names it.</summary>
    public void Tap(SceneObject node)
    {
        var point = ScreenPoints.Of(node) ?? throw new InvalidOperationException($"'{node.Name}' shows nothing to tap at {game.Time:0.00} s.");
        Line($"tap {PathOf(node)}");
        game.Engine.Input.QueuePointerDown(point);
        game.Step();
        game.Engine.Input.QueuePointerUp(point);
        game.Step();
    }

    /// <summary>Holds the pointer down at <paramref name="from"/> and moves it to <paramref name="to"/> over a dozen frames.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Line(Invariant($"move {from.X:0} {from.Y:0}"));
        game.Engine.Input.QueuePointerMove(from);
        game.Step();
        Line("down");
        game.Engine.Input.QueuePointerDown(from);
        game.Step();
        for (var i = 1; i <= 12; i++)
        {
            var at = Vector2.Lerp(from, to, i / 12f);
            Line(Invariant($"move {at.X:0} {at.Y:0}"));
            game.Engine.Input.QueuePointerMove(at);
            game.Step();
        }
        Line("up");
        game.Engine.Input.QueuePointerUp(to);
        game.Step();
    }

    /// <summary>
    /// From a fresh start to <paramref name="restaurant"/>'s level pages, as a player goes: the tips closed if they
    /// show, the map dragged until the shop is well inside the screen, the shop tapped.
    /// </summary>
    public void WalkToLevelPages(EnumRestaurantNames restaurant)
    {
        var ui = UIManager.Instance;
        game.RunUntil(() => ui.m_SelectedMenu is EnumMenus.Tips or EnumMenus.ResturantSelection, "the map to open");
        game.RunFor(0.5f);
        if (ui.m_SelectedMenu == EnumMenus.Tips)
        {
            Tap(Find("Tips Start Button"));
            game.RunFor(0.8f);
        }
        var shop = Find(Content.RestaurantLooks.Of(restaurant).Title);
        var screen = game.Engine.ViewportSize;
        var middle = screen / 2f;
        for (var drags = 0; drags < 8 && ScreenPoints.Of(shop) is { } at && (at.X < screen.X * 0.15f || at.X > screen.X * 0.85f); drags++)
        {
            Drag(middle, middle + new Vector2(at.X > middle.X ? -screen.X * 0.35f : screen.X * 0.35f, 0f));
            game.RunFor(1.2f);
        }
        Tap(shop);
        game.RunUntil(() => ui.m_SelectedMenu == EnumMenus.LevelSelection, "the level pages to open");
        game.RunFor(1f);
    }

    /// <summary>The object of that name (or "parent/name" path) where it shows now.</summary>
    public SceneObject Find(string path) =>
        ScreenPoints.Find(game.Scene, path) ?? throw new InvalidOperationException($"Nothing named '{path}' shows at {game.Time:0.00} s.");

    /// <summary>A line at the current game time ("screenshot PATH", "quit").</summary>
    public void Line(string step) => _lines.AppendLine(Invariant($"{game.Time:0.000} {step}"));

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>The object's name, with as many of its parents in front as it takes for the script to find this one.</summary>
    private string PathOf(SceneObject node)
    {
        var path = node.Name;
        for (var at = node; !ReferenceEquals(ScreenPoints.Find(game.Scene, path), node) && at.Parent is { } parent; at = parent)
        {
            path = parent.Name + "/" + path;
        }
        return path;
    }
}
