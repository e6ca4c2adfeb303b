using System.Numerics;

namespace SnackRush.Platform;

/// <summary>
/// The keyboard's way round every screen. Tab and Shift+Tab step through what can be pressed in reading order, the
/// arrows move to the nearest thing that way, Enter or Space presses it; Left and Right also move a focused slider.
/// A key of a <see cref="KeyRow"/> taps the sprite it names. A press goes the way a pointer's does: a button clicks,
/// a sprite gets its tap with every check the sprite makes of it. The pointer can be used at any time: a press of it
/// hides the ring, and the next key brings it back where it was.
/// </summary>
public sealed class KeyboardFocus
{
    /// <summary>How far one press of Left or Right moves a slider.</summary>
    public const float SliderStep = 0.05f;

    /// <summary>How long a button pressed by a key shows pressed.</summary>
    public const float KeyPressSeconds = 0.12f;

    // After a page turn the ring waits this many frames at most for the new page to come to rest.
    private const int LandingFrames = 120;

    // How many screens deep the ring remembers where to come back to.
    private const int ReturnDepth = 8;

    // Room for every focusable thing of a kitchen in play (a few hundred; over 512 while a replaced kitchen is still
    // going), so gathering them when a level starts does not grow the lists.
    private const int TargetsRoom = 2048;

    private readonly List<FocusTarget> _targets = new(TargetsRoom);
    private readonly List<FocusTarget> _previous = new(TargetsRoom);
    private readonly List<FocusTarget>[] _rows = [new(64), new(64), new(64), new(64), new(64)];
    private readonly Scene?[] _keysScene = new Scene?[5];
    private readonly long[] _keysFrame = new long[5];

    // What the ring was on when its screen went under another, newest last: closing that one brings the ring back.
    private readonly List<Component> _returnTo = new(ReturnDepth);
    private Component? _focused;

    // The sprite an arrow last left for a bar of buttons, and the button it landed on there.
    private Component? _upFrom;
    private Component? _upTo;
    private Vector2 _lastCentre;
    private bool _hasLastCentre;
    private UiButton? _pressedByKey;
    private float _pressLeft;
    private Landing _landing;
    private int _landingFrames;
    private int _stillFrames;
    private Component? _landingFrom;
    private Vector2 _landingFromCentre;
    private Scene? _scene;
    private bool _ringShown;

    /// <summary>What the keyboard points at (a button, a slider or a tappable sprite's component); null for nothing.</summary>
    public Component? Focused => _focused is { IsDestroyed: false } ? _focused : null;

    /// <summary>
    /// Whether the ring shows: after a key moved or pressed, until the pointer is pressed; not while it waits for a
    /// screen or a page to come to rest.
    /// </summary>
    public bool RingShown => _ringShown && _landing == Landing.None;

    /// <summary>Times the ring moved to another target, for a sound.</summary>
    public int Moves
    {
        get => _moves;
        private set
        {
            _moves = value;
            Moved?.Invoke();
        }
    }

    private int _moves;

    /// <summary>Raised each time <see cref="Moves"/> grows, so what answers a move can sleep until one comes.</summary>
    public event Action? Moved;

    /// <summary>
    /// What the cap of the key that taps <paramref name="target"/> says ("1", "Q"), or null when no key does. Worked
    /// out at most twice a second, so asking every frame (for a hover hint) costs little.
    /// </summary>
    public string? KeyCapOf(ITapTarget target)
    {
        var row = target.ShortcutRow;
        if (target is not Component component || row is not (> KeyRow.None and <= KeyRow.BottomLetters))
        {
            return null;
        }
        var scene = component.Scene;
        var frame = scene.Engine.Clock.FrameCount;
        var members = _rows[(int)row];
        if (!ReferenceEquals(scene, _keysScene[(int)row]) || frame - _keysFrame[(int)row] >= 30)
        {
            _keysScene[(int)row] = scene;
            _keysFrame[(int)row] = frame;
            FocusTargets.GatherRow(scene, row, members);
        }
        var keys = KeyRows.Of(row);
        for (var i = 0; i < members.Count && i < keys.Count; i++)
        {
            if (members[i].Component == component)
            {
                return KeyRows.CapOf(keys[i]);
            }
        }
        return null;
    }

    /// <summary>Forgets the focus and hides the ring.</summary>
    public void Clear()
    {
        _focused = null;
        _hasLastCentre = false;
        _landing = Landing.None;
        _landingFrom = null;
        _upFrom = null;
        _upTo = null;
        _previous.Clear();
        _returnTo.Clear();
        _pressedByKey = null;
        for (var i = 0; i < _rows.Length; i++)
        {
            _rows[i].Clear();
            _keysScene[i] = null;
        }
        _targets.Clear();
        _ringShown = false;
    }

    /// <summary>A key went down; true when the focus used it.</summary>
    internal bool KeyPressed(Scene scene, InputState input, Key key)
    {
        ForgetOtherScene(scene);
        switch (key)
        {
            case Key.Tab:
            case Key.ShiftTab:
                Step(scene, key == Key.Tab ? 1 : -1);
                return true;
            case Key.Up:
            case Key.Down:
            case Key.Left:
            case Key.Right:
                Arrow(scene, key);
                return true;
            case Key.Enter:
            case Key.Space:
                return Press(scene, input);
        }
        if (PressShortcut(scene, key) is not null)
        {
            return true;
        }
        var (row, index) = KeyRows.Find(key);
        return row != KeyRow.None && TapInRow(scene, input, row, index);
    }

    /// <summary>The pointer was pressed: the ring hides until the next key.</summary>
    internal void PointerPressed()
    {
        _ringShown = false;
        _landing = Landing.None;
    }

    /// <summary>After the frame's input: ends a key's press look, and keeps a shown ring on something that can be reached.</summary>
    internal void AfterInput(Scene scene, UiButton? heldByPointer)
    {
        ForgetOtherScene(scene);
        if (_pressedByKey != null)
        {
            _pressLeft -= scene.Engine.Clock.DeltaTime;
            if (_pressLeft <= 0f || _pressedByKey.IsDestroyed)
            {
                if (_pressedByKey != heldByPointer)
                {
                    _pressedByKey.Pressed = false;
                }
                _pressedByKey = null;
            }
        }
        if (_landing != Landing.None)
        {
            ContinueLanding(scene);
            return;
        }
        if (!_ringShown)
        {
            return;
        }
        if (_focused != null && FocusTargets.Reach(scene, _focused, keepDisabled: true) is { } still)
        {
            _lastCentre = still.Centre;
            return;
        }
        // What the ring was on has gone (its screen closed, or another opened over it): it shows again once the next
        // screen has come to rest.
        if (_focused != null)
        {
            Remember(_focused);
        }
        _focused = null;
        StartLanding(Landing.Settle, null);
    }

    private void Step(Scene scene, int direction)
    {
        FocusTargets.Gather(scene, _targets, _focused);
        var index = IndexOf(_focused);
        if (index < 0 || !_ringShown)
        {
            Land();
            return;
        }
        if (_targets.Count > 0)
        {
            MoveTo(_targets[((index + direction) % _targets.Count + _targets.Count) % _targets.Count]);
        }
    }

    private void Arrow(Scene scene, Key key)
    {
        FocusTargets.Gather(scene, _targets, _focused);
        var index = IndexOf(_focused);
        if (index < 0 || !_ringShown)
        {
            Land();
            return;
        }
        var from = _targets[index];
        if (from.Component is Slider slider && key is Key.Left or Key.Right)
        {
            slider.Value += key == Key.Left ? -SliderStep : SliderStep;
            return;
        }
        var direction = key switch
        {
            Key.Up => new Vector2(0f, -1f),
            Key.Down => new Vector2(0f, 1f),
            Key.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        if (Nearest(from, direction, inBeam: true) is { } next)
        {
            MoveTo(Between(from, next));
            return;
        }
        // At the end of a row, Left and Right turn the page when the screen has pages; else the ring moves on aslant.
        if (key is Key.Left or Key.Right && TurnPage(scene, from, key == Key.Left ? Key.PageUp : Key.PageDown, key == Key.Left ? Landing.RightEnd : Landing.LeftEnd) != null)
        {
            return;
        }
        if (Nearest(from, direction, inBeam: false) is { } aslant)
        {
            MoveTo(Between(from, aslant));
            return;
        }
        // From a sprite far along from the bar over it (a shop at the map's right), Up still reaches the bar.
        if (from.Component is ITapTarget && Nearest(from, direction, inBeam: false, buttonsAnywhere: true) is { } bar)
        {
            MoveTo(Between(from, bar));
        }
    }

    /// <summary>
    /// Where an arrow from <paramref name="from"/> lands, given the nearest target that way. Between the world's
    /// sprites and a bar of buttons over them (the map's shops and its top bar), the nearest would depend on where
    /// a shop happens to stand: going up into the bar lands on its first button, and coming straight back down
    /// returns to the sprite the ring went up from.
    /// </summary>
    private FocusTarget Between(in FocusTarget from, in FocusTarget nearest)
    {
        var fromSprite = from.Component is ITapTarget;
        var toSprite = nearest.Component is ITapTarget;
        if (fromSprite && !toSprite)
        {
            var first = RowStart(nearest);
            _upFrom = from.Component;
            _upTo = first.Component;
            return first;
        }
        if (!fromSprite && toSprite && from.Component == _upTo && _upFrom != null && IndexOf(_upFrom) is var back and >= 0)
        {
            return _targets[back];
        }
        return nearest;
    }

    /// <summary>The first target, in reading order, of the row <paramref name="member"/> stands in.</summary>
    private FocusTarget RowStart(in FocusTarget member)
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (target.Component is not UiButton { Shortcut: not null } && target.Component is not ITapTarget && FocusTargets.SameRow(target, member))
            {
                return target;
            }
        }
        return member;
    }

    /// <summary>
    /// The nearest target that way: with <paramref name="inBeam"/> only those level with the focus (overlapping its
    /// band across the arrow), else any within about 70 degrees of the arrow. Sideways distance counts double, so the
    /// ring keeps to its row or column. With <paramref name="buttonsAnywhere"/>, only buttons and sliders, at any
    /// angle short of sideways.
    /// </summary>
    private FocusTarget? Nearest(in FocusTarget from, Vector2 direction, bool inBeam, bool buttonsAnywhere = false)
    {
        FocusTarget? best = null;
        var bestScore = float.MaxValue;
        var sideways = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (target.Component == from.Component || target.Component is UiButton { Shortcut: not null } || (buttonsAnywhere && target.Component is ITapTarget))
            {
                continue;
            }
            var offset = target.Centre - from.Centre;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs(Vector2.Dot(offset, sideways));
            var reach = Vector2.Dot((from.Size + target.Size) * 0.5f, sideways);
            if (along < 1f || (inBeam ? across >= reach : !buttonsAnywhere && along < 0.4f * across))
            {
                continue;
            }
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = target;
            }
        }
        return best;
    }

    private bool Press(Scene scene, InputState input)
    {
        FocusTargets.Gather(scene, _targets, _focused);
        var index = IndexOf(_focused);
        if (index < 0 || !_ringShown)
        {
            // The first Enter shows where the keyboard is; the next one presses.
            Land();
            return true;
        }
        Activate(input, _targets[index].Component);
        return true;
    }

    private void Activate(InputState input, Component target)
    {
        switch (target)
        {
            case UiButton { Interactable: false }:
                // A greyed button answers a key as it answers a click: not at all.
                break;
            case UiButton button:
                button.Pressed = true;
                _pressedByKey = button;
                _pressLeft = KeyPressSeconds;
                button.Click();
                break;
            case ITapTarget sprite:
                input.DeliverTap(sprite);
                break;
        }
    }

    /// <summary>A button that answers to <paramref name="key"/> itself, pressed; null when none can be reached.</summary>
    private UiButton? PressShortcut(Scene scene, Key key)
    {
        if (key is not (Key.PageUp or Key.PageDown) && !HasShortcutButton(scene, key))
        {
            return null;
        }
        FocusTargets.Gather(scene, _targets, _focused);
        var from = IndexOf(_focused) is var index and >= 0 ? _targets[index] : (FocusTarget?)null;
        return TurnPage(scene, from, key, Landing.Nearest);
    }

    private static bool HasShortcutButton(Scene scene, Key key)
    {
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiButton { Shortcut: { } shortcut } && shortcut == key)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Presses the reachable button whose key is <paramref name="key"/>; the ring then waits for the page to settle.</summary>
    private UiButton? TurnPage(Scene scene, FocusTarget? from, Key key, Landing landing)
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            if (_targets[i].Component is UiButton { Shortcut: { } shortcut } button && shortcut == key)
            {
                var input = scene.Engine.Input;
                Activate(input, button);
                if (_ringShown && from is { } start && start.Component != button)
                {
                    _lastCentre = start.Centre;
                    _hasLastCentre = true;
                    StartLanding(landing, start);
                }
                return button;
            }
        }
        return null;
    }

    private void StartLanding(Landing landing, FocusTarget? from)
    {
        _landing = landing;
        _landingFrames = 0;
        _landingFrom = from?.Component;
        _landingFromCentre = from?.Centre ?? _lastCentre;
        _previous.Clear();
        _stillFrames = 0;
    }

    /// <summary>
    /// The ring waits to show again until the target it lands on holds still: after a page turn on the new page (or
    /// where it was, when the page did not move: the first or last page), after a screen change on the new screen.
    /// </summary>
    private void ContinueLanding(Scene scene)
    {
        _landingFrames++;
        var from = _landingFrom is { } old ? FocusTargets.Reach(scene, old) : null;
        if (from is { } unmoved && _landingFrames >= 2 && Vector2.DistanceSquared(unmoved.Centre, _landingFromCentre) < 0.25f)
        {
            _landing = Landing.None;
            MoveTo(unmoved);
            return;
        }
        FocusTargets.Gather(scene, _targets, _focused);
        _stillFrames = ScreenHeldStill() ? _stillFrames + 1 : 0;
        // A page has turned once the one the ring was on has gone; a screen's first button may still be on its way in
        // (sliding in from below the screen): wait for it.
        var still = _stillFrames >= 3 && (_landing == Landing.Settle ? !FirstButtonOnItsWay(scene) : from is null);
        var back = _landing == Landing.Settle ? ReturnIndex(scene) : -1;
        var pick = back >= 0 ? FocusTargets.Reach(scene, _returnTo[back], keepDisabled: true) : _landing == Landing.Settle ? FirstChoice() : Pick(_landing, _landingFromCentre, exclude: _landingFrom);
        if (pick is { } chosen && (still || _landingFrames >= LandingFrames))
        {
            if (back >= 0)
            {
                _returnTo.RemoveRange(back, _returnTo.Count - back);
            }
            _landing = Landing.None;
            MoveTo(chosen);
        }
    }

    /// <summary>
    /// Whether a screen's first button is shown but cannot be reached yet (its panel still popping or sliding in),
    /// while no other first button can be.
    /// </summary>
    private bool FirstButtonOnItsWay(Scene scene)
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            if (_targets[i].Component is UiButton { FocusFirst: true })
            {
                return false;
            }
        }
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiButton { FocusFirst: true, Interactable: true } button && button.IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether every target stands where it stood last frame (a screen's opening has finished, a page has settled).</summary>
    private bool ScreenHeldStill()
    {
        var still = _previous.Count == _targets.Count;
        for (var i = 0; still && i < _targets.Count; i++)
        {
            still = _previous[i].Component == _targets[i].Component && Vector2.DistanceSquared(_previous[i].Centre, _targets[i].Centre) < 0.25f;
        }
        _previous.Clear();
        _previous.AddRange(_targets);
        return still && _targets.Count > 0;
    }

    /// <summary>
    /// Shows the ring at once where it should be now: on the focus if it can still be reached, else where a screen
    /// comes up first (see <see cref="FirstChoice"/>).
    /// </summary>
    private void Land()
    {
        _ringShown = true;
        _landing = Landing.None;
        if (IndexOf(_focused) is var index and >= 0)
        {
            _lastCentre = _targets[index].Centre;
            _hasLastCentre = true;
            return;
        }
        if (FirstChoice() is { } first)
        {
            MoveTo(first);
            return;
        }
        _focused = null;
    }

    private void Remember(Component target)
    {
        _returnTo.Remove(target);
        if (_returnTo.Count == ReturnDepth)
        {
            _returnTo.RemoveAt(0);
        }
        _returnTo.Add(target);
    }

    /// <summary>
    /// Where in the remembered targets the newest one that can be reached again stands (the button that opened the
    /// screen just closed), or -1; once the ring lands on it, it and whatever was remembered after it are forgotten.
    /// A button that has stopped taking presses meanwhile (greyed) still counts: it is where the player was.
    /// </summary>
    private int ReturnIndex(Scene scene)
    {
        for (var i = _returnTo.Count - 1; i >= 0; i--)
        {
            if (FocusTargets.Reach(scene, _returnTo[i], keepDisabled: true) is not null)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The screen's first button (or shop), else what is nearest to where the ring was, else the first in reading order.</summary>
    private FocusTarget? FirstChoice()
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            if (_targets[i].Component is UiButton { FocusFirst: true } or ITapTarget { FocusFirst: true })
            {
                return _targets[i];
            }
        }
        return Pick(_hasLastCentre ? Landing.Nearest : Landing.None, _lastCentre, exclude: null);
    }

    private FocusTarget? Pick(Landing landing, Vector2 point, Component? exclude)
    {
        FocusTarget? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (target.Component == exclude || target.Component is UiButton { Shortcut: not null })
            {
                continue;
            }
            var offset = target.Centre - point;
            var score = landing switch
            {
                Landing.Nearest => offset.LengthSquared(),
                // The far end of the row nearest in height: across pages, Right goes on from the left.
                Landing.LeftEnd => (MathF.Abs(offset.Y) * 1000f) + target.Centre.X,
                Landing.RightEnd => (MathF.Abs(offset.Y) * 1000f) - target.Centre.X,
                _ => i,
            };
            if (score < bestScore)
            {
                bestScore = score;
                best = target;
            }
        }
        return best;
    }

    private bool TapInRow(Scene scene, InputState input, KeyRow row, int index)
    {
        var members = _rows[(int)row];
        FocusTargets.GatherRow(scene, row, members);
        _keysScene[(int)row] = scene;
        _keysFrame[(int)row] = scene.Engine.Clock.FrameCount;
        if (index >= members.Count)
        {
            return false;
        }
        var target = members[index];
        // The focus follows, so Enter taps the same thing again; the ring shows only if it already did.
        if (target.Component != _focused && _ringShown)
        {
            Moves++;
        }
        _focused = target.Component;
        _lastCentre = target.Centre;
        _hasLastCentre = true;
        Activate(input, target.Component);
        return true;
    }

    private void MoveTo(in FocusTarget target)
    {
        if (target.Component != _focused)
        {
            Moves++;
        }
        _focused = target.Component;
        _lastCentre = target.Centre;
        _hasLastCentre = true;
        _ringShown = true;
        _landing = Landing.None;
    }

    private int IndexOf(Component? component)
    {
        if (component is null)
        {
            return -1;
        }
        for (var i = 0; i < _targets.Count; i++)
        {
            if (_targets[i].Component == component)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>A new scene keeps the ring's visibility but nothing of the old scene.</summary>
    private void ForgetOtherScene(Scene scene)
    {
        if (ReferenceEquals(_scene, scene))
        {
            return;
        }
        var shown = _ringShown;
        Clear();
        _ringShown = shown;
        _scene = scene;
    }

    private enum Landing
    {
        None,

        /// <summary>On the next screen, once it has come to rest.</summary>
        Settle,
        Nearest,
        LeftEnd,
        RightEnd,
    }
}
