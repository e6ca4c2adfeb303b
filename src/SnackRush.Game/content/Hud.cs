/*
 * Builds the play screen's controls as scene objects under a canvas, placed and styled in code.
 * Rect makes the node the other control helpers start from; Panel, Image and Label add their
 * component to it, and Button is a Panel with a UiButton on top. BuildGamePlayPanel and
 * BuildSoundControls store the parts that change in play in fields of the given UIManager, while
 * BuildBanner returns its node to the caller. The canvas has to exist first, since the other
 * builders hang their nodes under it.
 */
using SnackRush.Audio;
using SnackRush.UI;

namespace SnackRush.Content;

/// <summary>Builders for the UI canvas and the controls on it.</summary>
public static class Hud
{
    public static readonly Rgba Cream = Rgba.Hex(0xFFF4DC);
    public static readonly Rgba Cocoa = Rgba.Hex(0x5B3A29);
    public static readonly Rgba Butter = Rgba.Hex(0xFFC94A);

    public static SceneObject BuildCanvas(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>().Size = UiCanvas.ReferenceSize;
        return canvas;
    }

    /// <summary>
    /// Without an anchor the node sits relative to its parent's centre. An anchor of (0, 1) is the
    /// parent's top left corner and (1, 1) its top right, so positions below those corners have a
    /// negative y.
    /// </summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 size, Vector2 anchoredPosition, Vector2? anchor = null)
    {
        var node = parent.Scene.Create(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.Size = size;
        rect.Anchor = anchor ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = anchoredPosition;
        return node;
    }

    /// <summary>
    /// The lower fill and the border are mixed from the fill, so a new colour needs only one value.
    /// A panel also blocks the pointer, which purely decorative ones must switch off afterwards.
    /// </summary>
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
        // A radius of half the height rounds the ends fully: a 76 by 76 button becomes a circle.
        var node = Panel(parent, name, size, position, fill, anchor, radius: size.Y * 0.5f);
        return node.AddComponent<UiButton>();
    }

    /// <summary>The in-level panel, top left: customers still to serve, the progress bar, diamonds earned and the clock.</summary>
    public static void BuildGamePlayPanel(SceneObject canvas, UIManager ui)
    {
        // Positions refer to the panel's middle, so 400 less half of 760 leaves a margin of 20 at
        // the left, and 80 less half of 120 the same at the top.
        var panel = Panel(canvas, "Game Play Panel", new Vector2(760f, 120f), new Vector2(400f, -80f), Cream.WithAlpha(240), new Vector2(0f, 1f));

        Image(panel, "Customers Icon", Art.Customers, new Vector2(70f, 70f), new Vector2(-330f, 0f));
        ui.m_TxtCustomersInfoGamePlay = Label(panel, "Customers Left", "0", new Vector2(90f, 70f), new Vector2(-255f, 0f), 52f);

        var track = Panel(panel, "Progress Track", new Vector2(280f, 34f), new Vector2(-45f, 0f), Cocoa.WithAlpha(70), radius: 17f);
        track.GetComponent<UiPanel>()!.Border = null;
        // The bar grows from the left edge of the track: its pivot sits there and only its x scale changes.
        var barHolder = Rect(track, "Progress Origin", new Vector2(0f, 0f), new Vector2(-140f, 0f));
        // The x of 90 is half the bar's width of 180, which puts its left edge exactly on the
        // holder's origin; change both together.
        var bar = Panel(barHolder, "Progress Bar", new Vector2(180f, 30f), new Vector2(90f, 0f), Butter, radius: 15f);
        // Panel turned blocking on; the bar is only a picture.
        bar.GetComponent<UiRect>()!.BlocksPointer = false;
        // Starts empty: no width, full height.
        barHolder.LocalScale = new Vector3(0f, 1f, 1f);
        // The holder is handed over, not the bar, because scaling the bar itself would shrink it
        // around its own middle.
        ui.m_ImgCustomerProgressBarGamePlay = barHolder;

        ui.m_ImgDiamondGameplay = Image(panel, "Diamond Icon", Art.Diamond, new Vector2(70f, 70f), new Vector2(150f, 0f)).Owner;
        ui.m_TxtDiamondsEarnedGameplay = Label(panel, "Diamonds Earned", "0", new Vector2(90f, 70f), new Vector2(225f, 0f), 52f);

        // The left edge lies at 920 - 130 = 790, 10 past the right edge of the game play panel at
        // 780.
        var clockRow = Panel(canvas, "Clock Row", new Vector2(260f, 100f), new Vector2(920f, -80f), Cream.WithAlpha(240), new Vector2(0f, 1f));
        Image(clockRow, "Clock Icon", Art.Clock, new Vector2(64f, 64f), new Vector2(-80f, 0f));
        ui.m_TxtTimerGamePlay = Label(clockRow, "Clock", " 00:00", new Vector2(170f, 70f), new Vector2(30f, 0f), 48f);
        // Hidden from the start, with its label already stored in the UIManager.
        clockRow.SetActive(false);
    }

    /// <summary>A centred banner with a title and a line of detail, hidden until a level ends.</summary>
    public static SceneObject BuildBanner(SceneObject canvas)
    {
        var banner = Panel(canvas, "End Banner", new Vector2(760f, 250f), new Vector2(0f, 120f), Cream.WithAlpha(248), radius: 40f);
        // The title must stay the first child and the detail the second: KitchenPreview fills its
        // banner's labels by child index.
        Label(banner, "Title", string.Empty, new Vector2(700f, 110f), new Vector2(0f, 40f), 84f);
        Label(banner, "Detail", string.Empty, new Vector2(700f, 70f), new Vector2(0f, -60f), 44f).Font = FontFace.Body;
        banner.SetActive(false);
        return banner;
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

    /// <summary>Music and sound switches with their volume sliders, top right; they drive the sound manager.</summary>
    public static void BuildSoundControls(SceneObject canvas, UIManager ui)
    {
        var box = Panel(canvas, "Sound Controls", new Vector2(560f, 190f), new Vector2(-300f, -115f), Cream.WithAlpha(235), new Vector2(1f, 1f));

        // Music passes one picture for both looks, so Switch marks its off look with a cross;
        // sound has a muted picture of its own.
        ui.m_BtnMusic = Switch(box, "Music Switch", -0f, 40f, Art.MusicNote, Art.MusicNote);
        ui.m_BtnSound = Switch(box, "Sound Switch", -0f, -45f, Art.Speaker, Art.SpeakerMuted);
        ui.m_SldrMusic = VolumeSlider(box, "Music Volume", 40f);
        ui.m_SldrSound = VolumeSlider(box, "Sound Volume", -45f);

        // The sound manager is looked up at each click or change, not while the controls are
        // built.
        ui.m_BtnMusic.GetComponent<UiButton>()!.Clicked += () => SoundsManager.Instance.OnBtnMusicClick(true);
        ui.m_BtnSound.GetComponent<UiButton>()!.Clicked += () => SoundsManager.Instance.OnBtnSoundClick(true);
        // The slider's new value is dropped here; the call passes only which slider moved, 0 for
        // music and 1 for sound.
        ui.m_SldrMusic.ValueChanged += _ => SoundsManager.Instance.OnslidrChangeMusicSoundVolume(0);
        ui.m_SldrSound.ValueChanged += _ => SoundsManager.Instance.OnslidrChangeMusicSoundVolume(1);
    }

    private static SceneObject Switch(SceneObject box, string name, float x, float y, Sprite on, Sprite off)
    {
        // The x argument is an offset from the switch column at -220, so 0 keeps a switch in line
        // with the others.
        var button = Button(box, name, new Vector2(76f, 76f), new Vector2(x - 220f, y), Butter);
        Image(button.Owner, "On", on, new Vector2(56f, 56f), Vector2.Zero);
        var offLook = Image(button.Owner, "Off", off, new Vector2(56f, 56f), Vector2.Zero, Rgba.Hex(0xB0A49A)).Owner;
        if (on == off)
        {
            // A child of the off look, so the cross appears and disappears with it.
            Image(offLook, "Cross", Art.Cross, new Vector2(40f, 40f), new Vector2(16f, -16f));
        }
        offLook.SetActive(false);
        return button.Owner;
    }

    private static Slider VolumeSlider(SceneObject box, string name, float y)
    {
        var node = Rect(box, name, new Vector2(380f, 44f), new Vector2(55f, y));
        // Rect leaves pointer blocking alone, unlike Panel, so the slider's area asks for it here.
        node.GetComponent<UiRect>()!.BlocksPointer = true;
        var slider = node.AddComponent<Slider>();
        slider.Track = Cocoa.WithAlpha(90);
        slider.FillColor = Butter;
        return slider;
    }
}
