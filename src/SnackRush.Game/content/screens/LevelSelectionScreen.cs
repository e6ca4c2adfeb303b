using SnackRush.Levels;
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>
/// The level pages of the chosen restaurant: its sign swinging at the top, five pages of six level buttons that glide
/// sideways between the page arrows, the page dots, the diamond balance and the upgrades button.
/// </summary>
public static class LevelSelectionScreen
{
    /// <summary>Distance between two pages inside the button container, as the page positions step.</summary>
    public const float PageSpacing = 1671f;

    private static readonly Vector2 ButtonSize = new(236f, 212f);
    private const float ColumnStep = 276f;
    private const float RowStep = 248f;

    /// <summary>The panel holder and, inside it, the upgrades button that pulses when the screen opens.</summary>
    public readonly record struct Built(SceneObject Panel, SceneObject UpgradesButton);

    public static Built Build(SceneObject canvas, UIManager ui, ResturantManager registry)
    {
        var panel = Rect(canvas, "Level Selection Panel", UiCanvas.ReferenceSize, Vector2.Zero);
        // The shade keeps the map behind from answering the pointer (no hover glow through the pages).
        var shade = Panel(panel, "Level Selection Shade", UiCanvas.ReferenceSize, Vector2.Zero, Rgba.Hex(0x2A1A3A).WithAlpha(150), radius: 0f);
        var shadePanel = shade.GetComponent<UiPanel>()!;
        shadePanel.Border = null;
        shadePanel.Shadow = false;
        shadePanel.FillBottom = Rgba.Hex(0x120A1C).WithAlpha(190);

        foreach (var entry in registry.m_Resturants)
        {
            entry.m_ImgRestaurantLevelPage = BuildSign(panel, entry.m_ResturantName);
        }

        var pages = Rect(panel, "Level Pages", new Vector2(1920f, 560f), new Vector2(0f, -70f));
        var container = Rect(pages, "Level Buttons", new Vector2((PageSpacing * UIManager.LevelPages) + 1920f, 560f), new Vector2(ui.m_PagesPosition[0], 0f));
        for (var p = 0; p < UIManager.LevelPages; p++)
        {
            // Page p is centred on screen when the container sits at the page's position.
            var page = Rect(container, $"Level Page {p + 1}", new Vector2(1000f, 560f), new Vector2(-ui.m_PagesPosition[p], 0f));
            for (var j = 0; j < UIManager.LevelsPerPage; j++)
            {
                BuildLevelButton(page, ui, (p * UIManager.LevelsPerPage) + j, j);
            }
        }
        ui.m_LevelsButtonsContainer = container;

        var left = Button(panel, "Page Left Button", new Vector2(136f, 136f), new Vector2(-780f, -70f), Butter);
        Image(left.Owner, "Page Left Icon", Art.ArrowLeft, new Vector2(92f, 92f), Vector2.Zero);
        left.Clicked += () => ui.LevelPageLeftRight(-1);
        var right = Button(panel, "Page Right Button", new Vector2(136f, 136f), new Vector2(780f, -70f), Butter);
        Image(right.Owner, "Page Right Icon", Art.ArrowRight, new Vector2(92f, 92f), Vector2.Zero);
        right.Clicked += () => ui.LevelPageLeftRight(1);

        BuildPageDots(panel, ui);

        var back = Button(panel, "Levels Back Button", new Vector2(120f, 120f), new Vector2(100f, -95f), Cream, new Vector2(0f, 1f));
        Image(back.Owner, "Levels Back Icon", Art.ArrowLeft, new Vector2(80f, 80f), Vector2.Zero);
        back.Clicked += () => ScreenButtons.Back(ui);

        var balance = Panel(panel, "Levels Diamond Pill", new Vector2(300f, 96f), new Vector2(-200f, -95f), Cream.WithAlpha(245), new Vector2(1f, 1f), radius: 48f);
        Image(balance, "Levels Diamond Icon", Art.Diamond, new Vector2(72f, 72f), new Vector2(-100f, 0f));
        var diamonds = Label(balance, "Levels Diamond Balance", "0", new Vector2(170f, 80f), new Vector2(30f, 0f), 58f);
        diamonds.Align = TextAlign.Left;
        panel.AddComponent<DiamondCounter>().m_Label = diamonds;

        var upgrades = Button(panel, "Upgrades Button", new Vector2(420f, 118f), new Vector2(0f, 95f), Mint, new Vector2(0.5f, 0f));
        Image(upgrades.Owner, "Upgrades Icon", Art.Sparkles, new Vector2(70f, 70f), new Vector2(-140f, 0f));
        Label(upgrades.Owner, "Upgrades Label", "Upgrades", new Vector2(280f, 90f), new Vector2(40f, 0f), 60f, Rgba.White).Outline = Rgba.Hex(0x2F7D5B);
        upgrades.Clicked += () => ui.SelectMenu((int)EnumMenus.Upgrades);

        panel.SetActive(false);
        return new Built(panel, upgrades.Owner);
    }

    /// <summary>The restaurant's swinging sign: a painted board, its food and its name; hidden until the restaurant is chosen.</summary>
    private static SceneObject BuildSign(SceneObject panel, EnumRestaurantNames restaurant)
    {
        var look = RestaurantLooks.Of(restaurant);
        var sign = Image(panel, look.Title + " Level Picture", look.LevelSign, new Vector2(648f, 349f), new Vector2(0f, 330f)).Owner;
        Image(sign, look.Title + " Level Picture Food", look.LevelFood, new Vector2(150f, 150f), new Vector2(0f, 30f));
        var title = Label(sign, look.Title + " Level Picture Name", look.Title, new Vector2(560f, 70f), new Vector2(0f, -88f), 58f, Rgba.White);
        title.Outline = Cocoa;
        sign.SetActive(false);
        return sign;
    }

    /// <summary>
    /// A level button: child 0 marks the level to play next, child 1 is its number, child 2 its lock. It passes its
    /// 0-based position to the level choice.
    /// </summary>
    private static void BuildLevelButton(SceneObject page, UIManager ui, int level, int slot)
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

        var next = Panel(button.Owner, "Next Level Mark", ButtonSize + new Vector2(26f, 26f), Vector2.Zero, Rgba.Hex(0xFFF3A0).WithAlpha(90), radius: 56f);
        var glow = next.GetComponent<UiPanel>()!;
        glow.Border = Rgba.Hex(0xFFFFFF);
        glow.BorderWidth = 7f;
        glow.Shadow = false;
        next.GetComponent<UiRect>()!.BlocksPointer = false;
        Image(next, "Next Level Star", Art.NextLevelStar, new Vector2(70f, 70f), new Vector2(92f, 84f));
        next.AddComponent<Pulse>();
        next.SetActive(false);

        var number = Label(button.Owner, "Level Number", NumberText.Of(level + 1), new Vector2(200f, 130f), new Vector2(0f, 6f), 104f, Rgba.White);
        number.Outline = Rgba.Hex(0x9A4A12);

        var locked = Panel(button.Owner, "Level Lock", ButtonSize, Vector2.Zero, Rgba.Hex(0x6B5E73).WithAlpha(215), radius: 44f);
        var lockLook = locked.GetComponent<UiPanel>()!;
        lockLook.FillBottom = Rgba.Hex(0x453A4D).WithAlpha(225);
        lockLook.Border = Rgba.Hex(0x3A3140);
        lockLook.BorderWidth = 6f;
        lockLook.Shadow = false;
        locked.GetComponent<UiRect>()!.BlocksPointer = false;
        Image(locked, "Level Lock Icon", Art.LevelLock, new Vector2(100f, 100f), Vector2.Zero);
        button.Clicked += () => ui.SelectLevel(level);
    }

    private static void BuildPageDots(SceneObject panel, UIManager ui)
    {
        var dots = Rect(panel, "Page Dots", new Vector2(300f, 40f), new Vector2(0f, -395f));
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
