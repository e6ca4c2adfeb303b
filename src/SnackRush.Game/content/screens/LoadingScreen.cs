/*
 * Builds the loading screen once, as a gradient backdrop with title, tagline, track and caption,
 * and a separate row of snack pictures. Nothing here advances the progress: Build leaves the bar
 * empty and hands the screen, the bar's holder and the snack row to the UIManager's fields,
 * through which they can be reached afterwards.
 */
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The loading screen: the game's name, three hopping snacks and a bar that fills while the art gets ready.</summary>
public static class LoadingScreen
{
    private const float TrackWidth = 900f;

    public static void Build(SceneObject canvas, UIManager ui)
    {
        // Eight units larger than the reference canvas, so the backdrop overhangs it by four on
        // each side.
        var screen = Panel(canvas, "Loading Screen", UiCanvas.ReferenceSize + new Vector2(8f, 8f), Vector2.Zero, Rgba.Hex(0xFFD86B), radius: 0f);
        var backdrop = screen.GetComponent<UiPanel>()!;
        backdrop.FillBottom = Rgba.Hex(0xF59A3A);
        backdrop.Border = null;
        backdrop.Shadow = false;

        var title = Title(screen, "Game Title", "SnackRush", new Vector2(1200f, 200f), new Vector2(0f, 250f), 190f);
        title.Outline = Rgba.Hex(0x7A3E1C);
        Line(screen, "Tagline", "Cook it, stack it, serve it before they frown!", new Vector2(1400f, 70f), new Vector2(0f, 110f), 52f).Color = Rgba.Hex(0x6B3517);

        var track = Panel(screen, "Loading Track", new Vector2(TrackWidth, 52f), new Vector2(0f, -300f), Cocoa.WithAlpha(90), radius: 26f);
        track.GetComponent<UiPanel>()!.Border = Cream.WithAlpha(200);
        // The bar grows from the track's left edge: only the holder's x scale changes, from 0 to full.
        var holder = Rect(track, "Loading Bar", Vector2.Zero, new Vector2((-TrackWidth * 0.5f) + 6f, 0f));
        // The fill is sized so that it spans the track when the holder's x scale equals
        // LoadingBarFullScale: 900 - 12 = 888 units, leaving 6 free at each end. Its centre sits
        // half its width right of the holder, which keeps its left edge at the holder's origin
        // whatever the scale.
        var width = (TrackWidth - 12f) / UIManager.LoadingBarFullScale;
        var fill = Panel(holder, "Loading Fill", new Vector2(width, 40f), new Vector2(width * 0.5f, 0f), Cream, radius: 20f);
        fill.GetComponent<UiPanel>()!.FillBottom = Butter;
        fill.GetComponent<UiPanel>()!.Shadow = false;
        holder.LocalScale = new Vector3(0f, 1f, 1f);
        Line(screen, "Loading Caption", "Warming up the grills…", new Vector2(900f, 60f), new Vector2(0f, -380f), 40f).Color = Rgba.Hex(0x6B3517);

        // The row's parent is the canvas, not the screen, so hiding the screen does not hide it;
        // that is why it gets its own UIManager field below.
        var snacks = Rect(canvas, "Loading Animation", new Vector2(600f, 200f), new Vector2(0f, -110f));
        Image(snacks, "Burger", Art.LoadingBurger, new Vector2(130f, 130f), new Vector2(-190f, 0f));
        Image(snacks, "Fries", Art.LoadingFries, new Vector2(130f, 130f), Vector2.Zero);
        Image(snacks, "Drink", Art.LoadingDrink, new Vector2(130f, 130f), new Vector2(190f, 0f));
        snacks.AddComponent<HopAnimation>();

        ui.m_LoadingMenu = screen;
        ui.m_ImgLoadingBar = holder;
        ui.m_LoadingAnimationObj = snacks;
    }
}
