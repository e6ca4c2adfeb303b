namespace SnackRush.Content.Screens;

/// <summary>The building blocks of every screen on the UI canvas: rectangles, panels, pictures, buttons and labels.</summary>
public static class Widgets
{
    public static readonly Rgba Cream = Rgba.Hex(0xFFF4DC);
    public static readonly Rgba Cocoa = Rgba.Hex(0x5B3A29);
    public static readonly Rgba Butter = Rgba.Hex(0xFFC94A);
    public static readonly Rgba Mint = Rgba.Hex(0x6CC24A);
    public static readonly Rgba Tomato = Rgba.Hex(0xEE5A3C);
    public static readonly Rgba Sky = Rgba.Hex(0x4DA8E2);
    public static readonly Rgba Stone = Rgba.Hex(0xC9BFB4);
    public static readonly Rgba Dim = Rgba.Hex(0x2A1A10, 165);
    public static readonly Rgba Berry = Rgba.Hex(0xE8546A);

    public static SceneObject BuildCanvas(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>().Size = UiCanvas.ReferenceSize;
        return canvas;
    }

    public static SceneObject Rect(SceneObject parent, string name, Vector2 size, Vector2 anchoredPosition, Vector2? anchor = null)
    {
        var node = parent.Scene.Create(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.Size = size;
        rect.Anchor = anchor ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = anchoredPosition;
        return node;
    }

    public static SceneObject Panel(SceneObject parent, string name, Vector2 size, Vector2 position, Rgba fill, Vector2? anchor = null, float radius = 28f)
    {
        var node = Rect(parent, name, size, position, anchor);
        var panel = node.AddComponent<UiPanel>();
        panel.Fill = fill;
        panel.FillBottom = Rgba.Lerp(fill, Rgba.Black, 0.08f);
        panel.Border = Rgba.Lerp(fill, Cocoa, 0.55f);
        panel.CornerRadius = radius;
        node.GetComponent<UiRect>()!.BlocksPointer = true;
        return node;
    }

    public static UiImage Image(SceneObject parent, string name, Sprite sprite, Vector2 size, Vector2 position, Rgba? tint = null)
    {
        var node = Rect(parent, name, size, position);
        var image = node.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Tint = tint ?? Rgba.White;
        return image;
    }

    public static UiButton Button(SceneObject parent, string name, Vector2 size, Vector2 position, Rgba fill, Vector2? anchor = null)
    {
        var node = Panel(parent, name, size, position, fill, anchor, radius: size.Y * 0.5f);
        return node.AddComponent<UiButton>();
    }

    public static TextLabel Label(SceneObject parent, string name, string text, Vector2 size, Vector2 position, float fontSize, Rgba? color = null)
    {
        var node = Rect(parent, name, size, position);
        var label = node.AddComponent<TextLabel>();
        label.Text = text;
        label.Size = fontSize;
        label.Color = color ?? Cocoa;
        return label;
    }

    /// <summary>
    /// A full-screen holder for a menu panel; its first child is the content box the opening animates. A dimmed
    /// holder veils what lies behind and takes every press, so nothing under the panel can be tapped.
    /// </summary>
    public static SceneObject ScreenHolder(SceneObject canvas, string name, bool dimmed)
    {
        if (!dimmed)
        {
            return Rect(canvas, name, UiCanvas.ReferenceSize, Vector2.Zero);
        }
        var holder = Panel(canvas, name, UiCanvas.ReferenceSize + new Vector2(8f, 8f), Vector2.Zero, Dim, radius: 0f);
        var veil = holder.GetComponent<UiPanel>()!;
        veil.FillBottom = null;
        veil.Border = null;
        veil.Shadow = false;
        return holder;
    }

    /// <summary>A dialog box: a cream card with a title on a ribbon across its top edge.</summary>
    public static SceneObject DialogBox(SceneObject parent, string name, Vector2 size, Vector2 position, string title, Rgba? ribbon = null)
    {
        var box = Panel(parent, name, size, position, Cream, radius: 46f);
        box.GetComponent<UiPanel>()!.BorderWidth = 6f;
        var band = Panel(box, "Ribbon", new Vector2(MathF.Min(size.X - 120f, 640f), 104f), new Vector2(0f, (size.Y * 0.5f) - 8f), ribbon ?? Butter, radius: 52f);
        band.GetComponent<UiPanel>()!.BorderWidth = 6f;
        Title(band, "Title", title, new Vector2(600f, 90f), Vector2.Zero, 64f);
        return box;
    }

    /// <summary>A title in the display face: white with a cocoa outline, as on the kitchen's signs.</summary>
    public static TextLabel Title(SceneObject parent, string name, string text, Vector2 size, Vector2 position, float fontSize)
    {
        var label = Label(parent, name, text, size, position, fontSize, Rgba.White);
        label.Outline = Cocoa;
        return label;
    }

    /// <summary>A line of body text in cocoa.</summary>
    public static TextLabel Line(SceneObject parent, string name, string text, Vector2 size, Vector2 position, float fontSize = 40f, TextAlign align = TextAlign.Center)
    {
        var label = Label(parent, name, text, size, position, fontSize);
        label.Font = FontFace.Body;
        label.Align = align;
        return label;
    }

    /// <summary>A pill button with a caption, and a picture before it when one is given; <paramref name="clicked"/> runs on a click.</summary>
    public static UiButton TextButton(SceneObject parent, string name, string caption, Vector2 size, Vector2 position, Rgba fill, Action clicked, Sprite? icon = null, Vector2? anchor = null)
    {
        var button = Button(parent, name, size, position, fill, anchor);
        button.Owner.GetComponent<UiPanel>()!.BorderWidth = 5f;
        var left = (-size.X * 0.5f) + (size.Y * 0.3f);
        var right = (size.X * 0.5f) - (size.Y * 0.3f);
        if (icon != null)
        {
            var side = size.Y * 0.6f;
            Image(button.Owner, "Icon", icon, new Vector2(side, side), new Vector2(left + (side * 0.5f), 0f));
            left += side + 10f;
        }
        // The display face runs about half its size per letter: a long caption gets a smaller size to fit its room.
        var fontSize = MathF.Min(size.Y * 0.44f, (right - left) / MathF.Max(1f, caption.Length * 0.52f));
        Title(button.Owner, "Caption", caption, new Vector2(right - left, size.Y), new Vector2((left + right) * 0.5f, 2f), fontSize);
        button.Clicked += clicked;
        return button;
    }

    /// <summary>A round button holding a picture.</summary>
    public static UiButton IconButton(SceneObject parent, string name, Sprite icon, float diameter, Vector2 position, Rgba fill, Action clicked, Vector2? anchor = null)
    {
        var button = Button(parent, name, new Vector2(diameter, diameter), position, fill, anchor);
        button.Owner.GetComponent<UiPanel>()!.BorderWidth = 5f;
        Image(button.Owner, "Icon", icon, new Vector2(diameter * 0.6f, diameter * 0.6f), Vector2.Zero);
        button.Clicked += clicked;
        return button;
    }

    /// <summary>The round close button in a box's top-right corner.</summary>
    public static UiButton CloseButton(SceneObject box, string name, Vector2 boxSize, Action clicked) =>
        IconButton(box, name, Art.Cross, 92f, new Vector2((boxSize.X * 0.5f) - 30f, (boxSize.Y * 0.5f) - 30f), Cream, clicked);

    /// <summary>The button's action after the click sound, for buttons whose operation makes no sound of its own.</summary>
    public static Action WithClick(Action action) => () =>
    {
        var sounds = Audio.SoundsManager.Instance;
        sounds.PlaySound(Audio.EnumSounds.BUTTON, sounds.m_SoundSourceGamplayClick);
        action();
    };
}
