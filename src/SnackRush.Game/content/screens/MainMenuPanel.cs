/*
 * Lays out the map's overlay under one undimmed holder: the diamond balance at the top right, five
 * menu buttons at the top left and a hint at the bottom. The buttons only ask the UIManager for
 * another menu, while the holder and the balance text are stored in its fields so that it can
 * reach them later.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The restaurant selection's panel over the map: the diamond balance, the menu buttons and a hint.</summary>
public static class MainMenuPanel
{
    public static void Build(SceneObject canvas, UIManager ui)
    {
        // Presses between the pills reach the map: the holder itself takes none.
        var panel = ScreenHolder(canvas, "Restaurant Selection Panel", dimmed: false);

        var balance = Panel(panel, "Diamond Balance", new Vector2(280f, 96f), new Vector2(-170f, -66f), Cream.WithAlpha(245), new Vector2(1f, 1f), radius: 48f);
        Image(balance, "Diamond", Art.HudDiamond, new Vector2(64f, 64f), new Vector2(-88f, 0f));
        ui.m_TxtDiamondsMainMenu = Label(balance, "Diamonds", "0", new Vector2(170f, 80f), new Vector2(36f, 2f), 56f);

        var bar = Rect(panel, "Menu Buttons", new Vector2(560f, 110f), new Vector2(310f, -70f), new Vector2(0f, 1f));
        // Each handler looks up UIManager.Instance when clicked instead of capturing the ui
        // parameter. The index is the button's place in the row, so it must be unique and run from
        // 0 without gaps.
        Entry(bar, "Settings Button", "Settings", Art.MenuSettings, 0, () => UIManager.Instance.SelectMenu((int)EnumMenus.Settings));
        Entry(bar, "Tips Button", "Tips", Art.MenuTips, 1, () => UIManager.Instance.SelectMenu((int)EnumMenus.Tips));
        Entry(bar, "Shop Button", "Shop", Art.MenuShop, 2, () => UIManager.Instance.SelectMenu((int)EnumMenus.Shop));
        Entry(bar, "Daily Reward Button", "Daily", Art.MenuDaily, 3, () => UIManager.Instance.SelectMenu((int)EnumMenus.DailyReward));
        Entry(bar, "Quit Button", "Quit", Art.MenuQuit, 4, () => UIManager.Instance.SelectMenu((int)EnumMenus.Quit));

        var hint = Panel(panel, "Map Hint", new Vector2(660f, 76f), new Vector2(0f, 70f), Cocoa.WithAlpha(200), new Vector2(0.5f, 0f), radius: 38f);
        hint.GetComponent<UiPanel>()!.Border = null;
        Title(hint, "Hint", "Tap a restaurant to open its kitchen", new Vector2(640f, 60f), new Vector2(0f, 2f), 38f).Outline = null;

        ui.m_ResturantSelectionMenu = panel;
    }

    private static void Entry(SceneObject bar, string name, string caption, Sprite icon, int index, Action clicked)
    {
        // Centres run from -225 for index 0 to 223 for index 4. With captions 110 wide the row
        // covers -280 to 278, which just fits the 560-wide bar; a sixth entry would need a wider
        // bar or a smaller step.
        var x = -225f + (index * 112f);
        IconButton(bar, name, icon, 96f, new Vector2(x, 12f), Butter, clicked);
        Title(bar, name + " Caption", caption, new Vector2(110f, 40f), new Vector2(x, -56f), 28f);
    }
}
