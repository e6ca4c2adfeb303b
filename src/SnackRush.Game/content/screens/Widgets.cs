namespace SnackRush.Content.Screens;

/// <summary>The building blocks of every screen on the UI canvas: rectangles, panels, pictures, buttons and labels.</summary>
public static class Widgets
{
    public static readonly Rgba Cream = Rgba.Hex(0xFFF4DC);
    public static readonly Rgba Cocoa = Rgba.Hex(0x5B3A29);
    public static readonly Rgba Butter = Rgba.Hex(0xFFC94A);
    public static readonly Rgba Mint = Rgba.Hex(0x46C28E);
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
}
