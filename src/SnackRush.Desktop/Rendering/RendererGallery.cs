/*
 * Builds one demonstration scene from code and registers it with the engine under a fixed name. A
 * single build method creates world sprites first and then a canvas tree, using small helpers that
 * create a node, attach its component and, where later steps need it, hand the node back. Motion
 * comes from private components placed on some of those nodes: three recompute their value from
 * the engine clock on every frame, and one reacts to taps. No state is kept in static fields, so
 * everything lives in the scene's own objects.
 */
using System.Numerics;
using SnackRush.Platform;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Rendering;

/// <summary>
/// A scene that shows every drawing feature at once (<c>--gallery</c>): sorting, pivots, rotation, mirroring, the radial
/// sector, hover, world text, and on the canvas panels, buttons, images, sliders and aligned, outlined text.
/// For looking at the renderer; the game never opens it.
/// </summary>
internal static class RendererGallery
{
    public const string SceneName = "RendererGallery";

    public static void Open(Engine engine)
    {
        // Registration has to come first, because the load names the scene only by this string and
        // relies on the builder stored under it.
        engine.RegisterScene(SceneName, Build);
        engine.LoadScene(SceneName);
    }

    private static void Build(Scene scene)
    {
        scene.Create("Camera").AddComponent<Camera2D>().OrthographicSize = 6.5f;
        Sprite(scene, "Backdrop", GameArt.BurgerBackground, Vector3.Zero, 0);
        Sprite(scene, "Worktop", GameArt.Worktop, new Vector3(0f, -3.6f, 0f), 1);

        var grill = Sprite(scene, "Grill (tappable)", GameArt.Grill, new Vector3(-7f, -3f, 0f), 5);
        grill.AddComponent<TapCounter>();
        var soda = Sprite(scene, "Soda (mirrored)", GameArt.SodaMachine, new Vector3(-3.5f, -2.5f, 0f), 5);
        // The helper has just added the renderer, so the lookup cannot come back null here; the
        // timer lines below rely on the same thing.
        soda.GetComponent<SpriteRenderer>()!.FlipX = true;
        var spinner = Sprite(scene, "Patty (turning)", GameArt.PattyCooked, new Vector3(0f, -3f, 0f), 6);
        spinner.AddComponent<Turner>();

        var timerBack = Sprite(scene, "Timer back", GameArt.TimerBack, new Vector3(3.5f, -2.5f, 0f), 7);
        // As a child of the timer back, the fill takes its position relative to it, so zero puts
        // both at the same point. Order 8 against 7 keeps the fill in front.
        var timer = Sprite(scene, "Timer fill", GameArt.TimerFill, Vector3.Zero, 8, timerBack);
        // The renderer gets a material of its own because the sweep component writes a shader
        // value into it on every frame; a shared one would carry that value to its other users.
        timer.GetComponent<SpriteRenderer>()!.Material = new Material(Material.RadialShader);
        timer.GetComponent<SpriteRenderer>()!.Tint = Rgba.Hex(0x59C36A);
        timer.AddComponent<ArcSweep>();

        // Bottom-middle pivot: the cup stands on the worktop line at y = -0.5.
        var cup = scene.Create("Cup (bottom pivot)");
        cup.LocalPosition = new Vector3(6.5f, -0.5f, 0f);
        // With a height of 1.35 and the pivot at the bottom edge, the cup reaches from y = -0.5 up
        // to 0.85.
        cup.AddComponent<SpriteRenderer>().Sprite = new Sprite("drawn:cup_full", new Vector2(0.9f, 1.35f), new Vector2(0.5f, 0f));

        var worldText = scene.Create("World label");
        worldText.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var world = worldText.AddComponent<TextLabel>();
        world.Text = "World text 0.6 units";
        world.Size = 0.6f;
        world.Color = Rgba.Hex(0x5B3A29);
        world.SortingOrder = 10;

        var canvas = scene.Create("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>().Size = UiCanvas.ReferenceSize;

        // Positions of the labels and the button below are relative to this dialog, so moving it
        // moves them all.
        var dialog = Ui(canvas, "Dialog", new Vector2(760f, 430f), new Vector2(-440f, 180f));
        var panel = dialog.AddComponent<UiPanel>();
        panel.Fill = Rgba.Hex(0xFFF6E0);
        panel.FillBottom = Rgba.Hex(0xFFD98A);
        panel.Border = Rgba.Hex(0x8A5A3B);
        panel.BorderWidth = 6f;
        panel.CornerRadius = 36f;

        Label(dialog, "Title", new Vector2(700f, 90f), new Vector2(0f, 150f), "Gallery Title", 64f, FontFace.Title, TextAlign.Center, Rgba.White, Rgba.Hex(0x8A5A3B));
        Label(dialog, "Left", new Vector2(700f, 50f), new Vector2(0f, 70f), "Left aligned body text", 36f, FontFace.Body, TextAlign.Left, Rgba.Hex(0x5B3A29), null);
        Label(dialog, "Right", new Vector2(700f, 50f), new Vector2(0f, 20f), "Right aligned 1234567890", 36f, FontFace.Body, TextAlign.Right, Rgba.Hex(0x5B3A29), null);
        Label(dialog, "Lines", new Vector2(700f, 90f), new Vector2(0f, -50f), "Two lines,\ncentred", 34f, FontFace.Title, TextAlign.Center, Rgba.Hex(0x2B6CB0), null);

        var button = Ui(dialog, "Button", new Vector2(300f, 96f), new Vector2(0f, -150f));
        var buttonPanel = button.AddComponent<UiPanel>();
        buttonPanel.Fill = Rgba.Hex(0x6CCB5F);
        buttonPanel.FillBottom = Rgba.Hex(0x3E9B3A);
        // Half of the button's height of 96, which rounds each end into a full half circle.
        buttonPanel.CornerRadius = 48f;
        // Each click flips the tilt between 0 and 4 degrees. The exact float comparison works
        // because the handler itself writes just these two values, and the copy keeps X and Y as
        // they were.
        button.AddComponent<UiButton>().Clicked += () => button.LocalRotation = button.LocalRotation with { Z = button.LocalRotation.Z == 0f ? 4f : 0f };
        Label(button, "Caption", new Vector2(300f, 96f), Vector2.Zero, "PLAY", 52f, FontFace.Title, TextAlign.Center, Rgba.White, Rgba.Hex(0x2F6B2A));

        var icons = Ui(canvas, "Icons", new Vector2(520f, 140f), new Vector2(520f, 360f));
        icons.AddComponent<UiPanel>().Fill = Rgba.Hex(0x2B1B17, 200);
        Image(icons, "Gem", GameArt.Diamond, new Vector2(110f, 110f), new Vector2(-180f, 0f));
        // The rect is deliberately wider than its square neighbours, to show how a picture is
        // placed in a box of another shape.
        Image(icons, "Burger (wide rect)", GameArt.Burger, new Vector2(200f, 110f), new Vector2(0f, 0f));
        var pulsing = Image(icons, "Clock (pulsing)", GameArt.Clock, new Vector2(110f, 110f), new Vector2(180f, 0f));
        pulsing.AddComponent<Pulse>();

        var sliderRow = Ui(canvas, "Slider", new Vector2(420f, 28f), new Vector2(520f, 200f));
        sliderRow.AddComponent<Slider>().Value = 0.35f;

        var tilted = Ui(canvas, "Tilted", new Vector2(360f, 90f), new Vector2(560f, 40f));
        // The rotation is set on the parent alone; the caption is its child and turns with it.
        tilted.LocalRotation = new Vector3(0f, 0f, 8f);
        var tiltedPanel = tilted.AddComponent<UiPanel>();
        tiltedPanel.Fill = Rgba.Hex(0xE8505B);
        tiltedPanel.CornerRadius = 20f;
        Label(tilted, "Tilted text", new Vector2(360f, 90f), Vector2.Zero, "Tilted 8°", 44f, FontFace.Title, TextAlign.Center, Rgba.White, null);
    }

    /// <summary>
    /// Without a parent the node is created at the top of the scene, and the position then serves
    /// as its place in the world.
    /// </summary>
    private static SceneObject Sprite(Scene scene, string name, Sprite sprite, Vector3 position, int order, SceneObject? parent = null)
    {
        var node = scene.Create(name, parent);
        node.LocalPosition = position;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return node;
    }

    /// <summary>
    /// The scene is taken from the parent, so a child cannot end up in a different scene. The node
    /// is returned bare, with just its rect, for the caller to add what it shows.
    /// </summary>
    private static SceneObject Ui(SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var node = parent.Scene.Create(name, parent);
        node.AddComponent<UiRect>().Size = size;
        node.LocalPosition = new Vector3(position, 0f);
        return node;
    }

    private static void Label(SceneObject parent, string name, Vector2 size, Vector2 position, string text, float fontSize, FontFace face,
        TextAlign align, Rgba color, Rgba? outline)
    {
        var label = Ui(parent, name, size, position).AddComponent<TextLabel>();
        label.Text = text;
        label.Size = fontSize;
        label.Font = face;
        label.Align = align;
        label.Color = color;
        label.Outline = outline;
    }

    private static SceneObject Image(SceneObject parent, string name, Sprite sprite, Vector2 size, Vector2 position)
    {
        var node = Ui(parent, name, size, position);
        node.AddComponent<UiImage>().Sprite = sprite;
        return node;
    }

    /// <summary>
    /// Despite its name it keeps no count: the current scale is the state. A tap at scale 1
    /// enlarges the object to 1.15, and the next one sets it back to 1.
    /// </summary>
    private sealed class TapCounter : Component, ITapTarget
    {
        public void OnTapReleased() => Owner.LocalScale = Owner.LocalScale.X > 1f ? Vector3.One : new Vector3(1.15f, 1.15f, 1f);
    }

    private sealed class Turner : Component
    {
        /// <summary>
        /// The angle is computed from the clock rather than added up, so uneven frames cause no
        /// drift: at time 2 it is 90 degrees, and a full turn takes 8.
        /// </summary>
        protected override void OnFrame() => Owner.LocalRotation = new Vector3(0f, 0f, Engine.Clock.Time * 45f);
    }

    private sealed class ArcSweep : Component
    {
        /// <summary>
        /// The product is taken before the remainder, so time 5 gives 450 and then 90; the sweep
        /// restarts every 4 units of time. The owner must carry a sprite renderer, or this line
        /// throws.
        /// </summary>
        protected override void OnFrame() =>
            Owner.GetComponent<SpriteRenderer>()!.Material.SetFloat("_Arc2", Engine.Clock.Time * 90f % 360f);
    }

    private sealed class Pulse : Component
    {
        protected override void OnFrame()
        {
            // The sine keeps the scale between 0.85 and 1.15, one beat lasting about 1.57 units of
            // time. It replaces the owner's scale on every frame, so a scale set elsewhere would
            // not last.
            var s = 1f + (0.15f * MathF.Sin(Engine.Clock.Time * 4f));
            Owner.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
