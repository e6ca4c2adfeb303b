using SnackRush.Levels;
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>
/// The level pages of the chosen restaurant: its shop rocking gently at the top with its name, five pages of six level
/// buttons that glide sideways between the page arrows, the page dots, the diamond balance and the upgrades button.
/// </summary>
public static class LevelSelectionScreen
{
    /// <summary>Distance between two pages inside the button container, as the page positions step.</summary>
    public const float PageSpacing = 1671f;

    private static readonly Vector2 ButtonSize = new(220f, 196f);
    private const float ColumnStep = 262f;
    private const float RowStep = 228f;
    private const float PagesY = -44f;

    /// <summary>Builds the panel (hidden) and gives back, inside it, the upgrades button that pulses when the screen opens.</summary>
    public static SceneObject Build(SceneObject canvas, UIManager ui, out SceneObject upgradesButton)
    {
        var panel = Rect(canvas, "Level Selection Panel", UiCanvas.ReferenceSize, Vector2.Zero);
        // The shade keeps the map behind from answering the pointer (no hover glow through the pages).
        var shade = Panel(panel, "Level Selection Shade", UiCanvas.ReferenceSize, Vector2.Zero, Rgba.Hex(0x2A1A3A).WithAlpha(175), radius: 0f);
        var shadePanel = shade.GetComponent<UiPanel>()!;
        shadePanel.Border = null;
        shadePanel.Shadow = false;
        shadePanel.FillBottom = Rgba.Hex(0x120A1C).WithAlpha(205);

        var pages = Rect(panel, "Level Pages", new Vector2(1920f, 500f), new Vector2(0f, PagesY));
        var container = Rect(pages, "Level Buttons", new Vector2((PageSpacing * UIManager.LevelPages) + 1920f, 500f), new Vector2(ui.m_PagesPosition[0], 0f));
        var relaxedMarks = panel.AddComponent<RelaxedWinMarks>();
        for (var p = 0; p < UIManager.LevelPages; p++)
        {
            // Page p is centred on screen when the container sits at the page's position.
            var page = Rect(container, $"Level Page {p + 1}", new Vector2(1000f, 500f), new Vector2(-ui.m_PagesPosition[p], 0f));
            for (var j = 0; j < UIManager.LevelsPerPage; j++)
            {
                relaxedMarks.m_Marks.Add(BuildLevelButton(page, ui, (p * UIManager.LevelsPerPage) + j, j));
            }
        }
        ui.m_LevelsButtonsContainer = container.GetComponent<UiRect>();
        container.AddComponent<PageCulling>();
        ui.m_LevelBusyMark = BuildBusyMark(panel);

        var left = Button(panel, "Page Left Button", new Vector2(136f, 136f), new Vector2(-760f, PagesY), Butter);
        Image(left.Owner, "Page Left Icon", Art.ArrowLeft, new Vector2(92f, 92f), Vector2.Zero);
        left.Clicked += () => ui.LevelPageLeftRight(-1);
        left.Shortcut = Key.PageUp;
        var right = Button(panel, "Page Right Button", new Vector2(136f, 136f), new Vector2(760f, PagesY), Butter);
        Image(right.Owner, "Page Right Icon", Art.ArrowRight, new Vector2(92f, 92f), Vector2.Zero);
        right.Clicked += () => ui.LevelPageLeftRight(1);
        right.Shortcut = Key.PageDown;

        BuildPageDots(panel, ui);

        var back = Button(panel, "Levels Back Button", new Vector2(120f, 120f), new Vector2(100f, -95f), Cream, new Vector2(0f, 1f));
        Image(back.Owner, "Levels Back Icon", Art.ArrowLeft, new Vector2(80f, 80f), Vector2.Zero);
        back.Clicked += ui.OnBtnBackClick;

        var balance = Panel(panel, "Levels Diamond Pill", new Vector2(300f, 96f), new Vector2(-200f, -95f), Cream.WithAlpha(245), new Vector2(1f, 1f), radius: 48f);
        Image(balance, "Levels Diamond Icon", Art.Diamond, new Vector2(72f, 72f), new Vector2(-100f, 0f));
        var diamonds = Label(balance, "Levels Diamond Balance", "0", new Vector2(170f, 80f), new Vector2(30f, 0f), 58f);
        diamonds.Align = TextAlign.Left;
        panel.AddComponent<DiamondCounter>().m_Label = diamonds;

        var upgrades = Button(panel, "Upgrades Button", new Vector2(420f, 112f), new Vector2(0f, 130f), Mint, new Vector2(0.5f, 0f));
        Image(upgrades.Owner, "Upgrades Icon", Art.Sparkles, new Vector2(70f, 70f), new Vector2(-150f, 0f));
        // Narrower than the room right of the sparkles: larger text grows the word past its box, outline and all.
        Label(upgrades.Owner, "Upgrades Label", "Upgrades", new Vector2(220f, 90f), new Vector2(45f, 0f), 60f, Rgba.White).Outline = Rgba.Hex(0x2F7D5B);
        upgrades.Clicked += ui.OpenUpgrades;

        panel.SetActive(false);
        upgradesButton = upgrades.Owner;
        return panel;
    }

    /// <summary>Each restaurant's picture on the panel, hidden until the restaurant is chosen.</summary>
    public static void BuildPictures(SceneObject panel, ResturantManager registry)
    {
        foreach (var entry in registry.m_Resturants)
        {
            entry.m_ImgRestaurantLevelPage = BuildPicture(panel, entry.m_ResturantName);
        }
    }

    /// <summary>
    /// The restaurant's picture (its shop, its food, its name). It rocks from upright to 3 degrees; its holder leans it
    /// back half of that, so it swings evenly.
    /// </summary>
    private static SceneObject BuildPicture(SceneObject panel, EnumRestaurantNames restaurant)
    {
        var look = RestaurantLooks.Of(restaurant);
        var size = look.Picture.Size * (1080f / 13f);
        var holder = Rect(panel, look.Title + " Level Picture Holder", size, new Vector2(0f, 372f));
        holder.LocalRotation = new Vector3(0f, 0f, -1.5f);
        var picture = Image(holder, look.Title + " Level Picture", look.Picture, size, Vector2.Zero).Owner;
        picture.SetActive(false);
        return picture;
    }

    /// <summary>
    /// A level button: child 0 marks the level to play next, child 1 is its number, child 2 its lock, child 3 the mark
    /// of a level won in the relaxed kitchen. It passes its 0-based position to the level choice; the relaxed mark is
    /// returned.
    /// </summary>
    private static SceneObject BuildLevelButton(SceneObject page, UIManager ui, int level, int slot)
    {
        var x = ((slot % 3) - 1) * ColumnStep;
        var y = slot < 3 ? RowStep * 0.5f : -RowStep * 0.5f;
        var button = Button(page, $"Level Button {level + 1}", ButtonSize, new Vector2(x, y), Rgba.Hex(0xFFB347));
        var face = button.Owner.GetComponent<UiPanel>()!;
        face.CornerRadius = 44f;
        face.Fill = Rgba.Hex(0xFFCE6B);
        face.FillBottom = Rgba.Hex(0xF28C28);
        face.Border = Rgba.Hex(0xA8561A);
        face.BorderWidth = 6f;

        // The level to play next wears a pulsing "Play" tag and a star.
        var next = Rect(button.Owner, "Next Level Mark", ButtonSize, Vector2.Zero);
        var tag = Panel(next, "Next Level Tag", new Vector2(150f, 50f), new Vector2(0f, -98f), Mint, radius: 25f);
        tag.GetComponent<UiRect>()!.BlocksPointer = false;
        Image(tag, "Next Level Play Icon", Art.PlayIcon, new Vector2(36f, 36f), new Vector2(-42f, 0f));
        Label(tag, "Next Level Tag Text", "Play", new Vector2(90f, 44f), new Vector2(18f, 0f), 36f, Rgba.White);
        Image(next, "Next Level Star", Art.NextLevelStar, new Vector2(78f, 78f), new Vector2(92f, 82f));
        next.AddComponent<Pulse>().m_Grow = 1.08f;
        next.SetActive(false);

        var number = Label(button.Owner, "Level Number", NumberText.Of(level + 1), new Vector2(200f, 120f), new Vector2(0f, 8f), 100f, Rgba.White);
        number.Outline = Rgba.Hex(0x9A4A12);

        var locked = Panel(button.Owner, "Level Lock", ButtonSize, Vector2.Zero, Rgba.Hex(0x6B5E73).WithAlpha(215), radius: 44f);
        var lockLook = locked.GetComponent<UiPanel>()!;
        lockLook.FillBottom = Rgba.Hex(0x453A4D).WithAlpha(225);
        lockLook.Border = Rgba.Hex(0x3A3140);
        lockLook.BorderWidth = 6f;
        lockLook.Shadow = false;
        locked.GetComponent<UiRect>()!.BlocksPointer = false;
        Image(locked, "Level Lock Icon", Art.LevelLock, new Vector2(100f, 100f), Vector2.Zero);
        // A cream badge on the top-left corner, as the star of the level to play next sits on the other.
        var relaxed = Panel(button.Owner, "Relaxed Win Mark", new Vector2(70f, 70f), new Vector2(-92f, 80f), Cream, radius: 35f);
        relaxed.GetComponent<UiRect>()!.BlocksPointer = false;
        relaxed.GetComponent<UiPanel>()!.BorderWidth = 4f;
        Image(relaxed, "Relaxed Win Icon", Art.RelaxedMark, new Vector2(52f, 52f), Vector2.Zero);
        relaxed.SetActive(false);
        button.Clicked += () => ui.SelectLevel(level);
        return relaxed;
    }

    /// <summary>Shown over a tapped level's number while its kitchen's pictures are still being made (moved onto that button).</summary>
    private static SceneObject BuildBusyMark(SceneObject panel)
    {
        var mark = Panel(panel, "Level Busy Mark", new Vector2(104f, 104f), new Vector2(0f, 8f), Cream, radius: 52f);
        mark.GetComponent<UiRect>()!.BlocksPointer = false;
        mark.GetComponent<UiPanel>()!.BorderWidth = 5f;
        Image(mark, "Level Busy Icon", Art.LevelBusy, new Vector2(72f, 72f), Vector2.Zero);
        mark.AddComponent<Pulse>().m_Grow = 1.1f;
        mark.SetActive(false);
        return mark;
    }

    private static void BuildPageDots(SceneObject panel, UIManager ui)
    {
        var dots = Rect(panel, "Page Dots", new Vector2(300f, 40f), new Vector2(0f, -286f));
        var indicator = dots.AddComponent<PageDots>();
        indicator.m_Ui = ui;
        for (var p = 0; p < UIManager.LevelPages; p++)
        {
            var dot = Panel(dots, $"Page Dot {p + 1}", new Vector2(30f, 30f), new Vector2((p - 2) * 52f, 0f), Cream, radius: 15f);
            dot.GetComponent<UiRect>()!.BlocksPointer = false;
            indicator.m_Dots.Add(dot.GetComponent<UiPanel>()!);
        }
    }
}
