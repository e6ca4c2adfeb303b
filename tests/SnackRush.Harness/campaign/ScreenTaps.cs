using System.Globalization;

namespace SnackRush.Tests.Harness.Campaign;

/// <summary>
/// What a player does with the screens: finds a button or picture by its name among what is shown, clicks it through
/// the pointer (pressed one frame, released the next, as a mouse click arrives) and reads the numbers on labels.
/// </summary>
public sealed class ScreenTaps(GameHarness game)
{
    public bool IsShown(string name) => ScreenPoints.Find(game.Scene, name) is not null;

    /// <exception cref="InvalidOperationException">Nothing of that name is shown, or it shows nothing to click.</exception>
    public void Click(string name)
    {
        var node = ScreenPoints.Find(game.Scene, name)
            ?? throw new InvalidOperationException($"'{name}' is not on the screen (menu {UI.UIManager.Instance.m_SelectedMenu}).");
        var point = ScreenPoints.Of(node) ?? throw new InvalidOperationException($"'{name}' shows nothing to click.");
        var input = game.Engine.Input;
        input.QueuePointerMove(point);
        input.QueuePointerDown(point);
        game.Step();
        input.QueuePointerUp(point);
        game.Step();
    }

    /// <summary>The whole number written on a shown label ("120", "2 of 3 …" gives 2); null when none is shown.</summary>
    public int? Number(string name)
    {
        var text = ScreenPoints.Find(game.Scene, name)?.GetComponent<TextLabel>()?.Text;
        if (text is null)
        {
            return null;
        }
        var digits = new string([.. text.SkipWhile(c => !char.IsAsciiDigit(c)).TakeWhile(char.IsAsciiDigit)]);
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    public string? Text(string name) => ScreenPoints.Find(game.Scene, name)?.GetComponent<TextLabel>()?.Text;
}
