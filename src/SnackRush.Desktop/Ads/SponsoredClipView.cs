/*
 * Turns the state of a sponsored clip into canvas calls for one frame. The host first asks for the
 * frame's texts, which also refreshes the countdown, then runs the drawing twice: once to survey
 * opaque boxes, once to paint. Drawing converts play time to scene time, paints the backdrop and
 * one scene, lays a veil over them near a scene change, and puts the label, countdown, close
 * button and progress bar on top. Motion is computed from time alone, so nothing is carried from
 * frame to frame except reusable text objects and their list.
 */
using System.Globalization;
using SnackRush.Platform;
using Vector2 = System.Numerics.Vector2;

namespace SnackRush.Desktop.Ads;

/// <summary>
/// Paints one frame of the sponsored clip as a function of its play time: a title card that drops the kitchen's
/// dish in, a customer served at the counter, the kitchen's three steps, and an end card; over it the countdown,
/// the close button and a progress bar. The scenes are timed for a 15 s clip and stretched to the clip's length.
/// </summary>
internal sealed class SponsoredClipView
{
    // Where the scenes change, in scene seconds, and how long the veil between two takes on either side.
    private const float CounterStart = 3.6f;
    /// <summary>
    /// The scene methods carry their own absolute times (the first card pops at 8.45, the shop at
    /// 11.7), so moving a scene's start means moving those as well.
    /// </summary>
    private const float StepsStart = 8.2f;
    private const float EndStart = 11.6f;
    /// <summary>
    /// Must stay under half the shortest gap between changes (3.4 s, so under 1.7): Draw adds the
    /// three veils up and relies on no two overlapping.
    /// </summary>
    private const float VeilSeconds = 0.3f;

    /// <summary>Where the worktop of the counter scene starts, in clip pixels.</summary>
    private const float WorktopTop = 866f;

    private static readonly Rgba Shade = Rgba.Hex(0x000000, 96);
    private static readonly Rgba Cream = Rgba.Hex(0xFFF6E8);
    private static readonly Rgba CardBottom = Rgba.Hex(0xFFE9CF);
    private static readonly Rgba Green = Rgba.Hex(0x7ED957);
    private static readonly Rgba GreenDark = Rgba.Hex(0x3A9E27);
    private static readonly Rgba GreenInk = Rgba.Hex(0x1E5A12);

    /// <summary>
    /// Texts are kept as fields because ClipTextPictures caches one picture per ClipText instance,
    /// by reference; making them anew each frame would redraw every picture each time.
    /// </summary>
    private readonly ClipText _sponsored = new("Sponsored", 34f);
    private readonly ClipText _countdown = new(string.Empty, 38f);
    private readonly ClipText _earned = new("Reward earned!", 38f);
    private readonly ClipText _serveCaption = new("Serve every order with a smile!", 72f, outline: Rgba.Hex(0x000000, 140));
    private readonly ClipText _stepsCaption = new("Three steps to a happy customer", 76f, outline: Rgba.Hex(0x000000, 140));
    private readonly ClipText _endLine = new("Serve, earn diamonds and open it on the map!", 54f, outline: Rgba.Hex(0x000000, 110));
    private readonly ClipText _plusOne = new("+1", 76f, outline: Rgba.Hex(0x1B4C8C));
    private readonly ClipText _continue = new("Continue", 62f, outline: GreenInk);
    /// <summary>
    /// One badge number per step card, indexed by the step in Steps, so an advert may have at most
    /// three steps.
    /// </summary>
    private readonly ClipText[] _numbers = [new("1", 54f), new("2", 54f), new("3", 54f)];
    private readonly string[] _countdownTexts = BuildCountdownTexts();
    /// <summary>
    /// Cleared and refilled by each TextsFor call, which returns this same list: a caller must
    /// finish with it before asking again.
    /// </summary>
    private readonly List<ClipText> _texts = [];

    /// <summary>Every text the next frame of <paramref name="clip"/> may draw, the countdown brought up to date.</summary>
    public IReadOnlyList<ClipText> TextsFor(SponsoredClip clip)
    {
        var left = clip.SecondsLeft;
        // Changes the one countdown text in place. Lengths up to 120 s find their string ready
        // made; only a longer countdown builds one on each call.
        _countdown.Text = left < _countdownTexts.Length ? _countdownTexts[left] : CountdownText(left);
        _texts.Clear();
        _texts.Add(_sponsored);
        // Chosen by the same flag as in Chrome. The two must agree, since a text missing from this
        // list does not get its picture refreshed before the frame is drawn.
        _texts.Add(clip.PlayedToEnd ? _earned : _countdown);
        _texts.Add(_serveCaption);
        _texts.Add(_stepsCaption);
        _texts.Add(_endLine);
        _texts.Add(_plusOne);
        _texts.Add(_continue);
        _texts.AddRange(_numbers);
        var spot = clip.Spot;
        _texts.Add(spot.TitleText);
        _texts.Add(spot.TaglineText);
        _texts.Add(spot.EndTitleText);
        _texts.AddRange(spot.StepTexts);
        return _texts;
    }

    /// <summary>
    /// Runs twice per frame, and the boxes found in the first pass are matched to the second by
    /// drawing order. Both passes must therefore make the same calls in the same order: branch only
    /// on the clip's state and change nothing here.
    /// </summary>
    public void Draw(ClipCanvas canvas, SponsoredClip clip)
    {
        var spot = clip.Spot;
        // Scene time: the scenes are laid out for 15 s.
        var u = clip.Length > 0f ? clip.Time * (SponsoredClip.DefaultLength / clip.Length) : SponsoredClip.DefaultLength;
        // Scenes change behind a veil of the backdrop, so no scene is ever seen half transparent; under a full veil
        // there is nothing to draw but the backdrop.
        var veil = Veil(u, CounterStart) + Veil(u, StepsStart) + Veil(u, EndStart);
        // The veil reaches 1 at the moment of the change, so one scene gives way to the next while
        // fully covered. At u = 3.45 it is 1 - 0.15 / 0.3 = 0.5, and the title card shows through
        // at half strength.
        if (veil >= 1f)
        {
            Backdrop(canvas, spot, u, ClipCanvas.Size.Y, 1f);
        }
        else if (u < CounterStart)
        {
            Backdrop(canvas, spot, u, ClipCanvas.Size.Y, 1f);
            TitleCard(canvas, spot, u);
        }
        else if (u < StepsStart)
        {
            // The worktop covers the lower part of the screen: the backdrop stops at its top.
            var rise = CounterRise(u);
            // The worktop's top edge sits at WorktopTop + rise, so the 12 extra pixels tuck the
            // backdrop under it and leave no gap. Both must use the same rise: once settled, the
            // backdrop ends at 878 and the worktop starts at 866.
            Backdrop(canvas, spot, u, WorktopTop + rise + 12f, 1f);
            Counter(canvas, spot, u, rise);
        }
        else if (u < EndStart)
        {
            Backdrop(canvas, spot, u, ClipCanvas.Size.Y, 1f);
            Steps(canvas, spot, u);
        }
        else
        {
            Backdrop(canvas, spot, u, ClipCanvas.Size.Y, 1f);
            EndCard(canvas, spot, u, clip);
        }
        if (veil is > 0f and < 1f)
        {
            // Painted with the same u as the backdrop beneath, so the wallpaper of both lies in
            // the same places and only the scene between them seems to fade.
            Backdrop(canvas, spot, u, ClipCanvas.Size.Y, veil);
        }
        // Comes after the veil, so the countdown and close button stay clear through scene
        // changes.
        Chrome(canvas, clip);
    }

    /// <summary>
    /// A tent around the change: 1 at the change itself, falling evenly to 0 at VeilSeconds before
    /// and after it.
    /// </summary>
    private static float Veil(float u, float change) => Math.Clamp(1f - (MathF.Abs(u - change) / VeilSeconds), 0f, 1f);

    /// <summary>The palette's gradient down to <paramref name="bottom"/>, with the dish's wallpaper scrolling over it.</summary>
    private static void Backdrop(ClipCanvas canvas, ClipSpot spot, float u, float bottom, float alpha)
    {
        canvas.Fill(spot.Top, spot.Bottom, alpha, bottom);
        const float Gap = 230f;
        var scroll = u * 28f % Gap;
        for (var row = 0; row < 6; row++)
        {
            // Starts one column left of the screen so that the left side stays filled as the
            // scroll pushes everything right by up to one gap.
            for (var column = -1; column < 9; column++)
            {
                // Odd rows are shifted by half a gap. At u = 1 the scroll is 28, so row 1, column
                // 0 lands at x = 0 + 115 + 28 = 143.
                var x = (column * Gap) + (row % 2 * Gap * 0.5f) + scroll;
                var y = (row * Gap * 0.85f) + 40f - (scroll * 0.3f);
                // Leaves out dishes wholly below the backdrop's end. The margin is the full 96 px
                // although they are drawn at 0.75 of it, so one that still reaches above the edge
                // is kept even when tilted.
                if (y - ClipPictures.WallpaperSize < bottom)
                {
                    canvas.Picture(spot.HeroSmall, new Vector2(x, y), 0.75f, -14f, 0.14f * alpha);
                }
            }
        }
    }

    private static void TitleCard(ClipCanvas canvas, ClipSpot spot, float u)
    {
        // Falls from above the screen to its resting height between 0.15 and 1.15 s; the shadow
        // and glow fade in on the way down, and the title pops at 1.1 as the dish settles.
        var heroY = Lerp(-320f, 430f, Easing.Evaluate(Ease.OutBounce, Phase(u, 0.15f, 1f)));
        canvas.Glow(new Vector2(960f, 430f), 260f, Rgba.White, 0.65f * Phase(u, 0.6f, 0.6f));
        canvas.GroundShadow(new Vector2(960f, 650f), 360f, Phase(u, 0.5f, 0.6f));
        canvas.Picture(spot.Hero, new Vector2(960f, heroY), 0.9f + (MathF.Sin(u * 3f) * 0.02f), MathF.Sin(u * 2.2f) * 6f);

        var sparkle = Easing.Evaluate(Ease.OutBack, Phase(u, 1f, 0.4f)) * (0.9f + (MathF.Sin(u * 6f) * 0.1f));
        canvas.Picture(ClipPictures.Sparkles, new Vector2(700f, 280f), sparkle);
        canvas.Picture(ClipPictures.Sparkles, new Vector2(1230f, 560f), sparkle * 0.8f, 20f);

        canvas.Text(spot.TitleText, new Vector2(960f, 790f), Easing.Evaluate(Ease.OutBack, Phase(u, 1.1f, 0.5f)));
        var tagline = Easing.Evaluate(Ease.OutSine, Phase(u, 1.6f, 0.4f));
        // Slides up 30 px, from 940 to 910, while it fades in.
        canvas.Text(spot.TaglineText, new Vector2(960f, 910f + ((1f - tagline) * 30f)), 1f, tagline);
    }

    /// <summary>How far below its place the counter still is as it slides up into the scene.</summary>
    private static float CounterRise(float u) => (1f - Easing.Evaluate(Ease.OutCubic, Phase(u, CounterStart, 0.5f))) * 200f;

    private void Counter(ClipCanvas canvas, ClipSpot spot, float u, float rise)
    {
        canvas.Text(_serveCaption, new Vector2(960f, 190f), Easing.Evaluate(Ease.OutBack, Phase(u, 3.9f, 0.4f)));

        // The customer walks in from the right, waits, then hops when served.
        const float Stand = 1330f;
        var walk = Phase(u, 3.9f, 1.4f);
        var x = Lerp(2200f, Stand, walk);
        // False at both ends of the walk, so the customer stands still off screen before 3.9 and
        // at the counter from 5.3 on.
        var walking = walk > 0f && walk < 1f;
        // 6.45 is when the dish's flight ends (5.85 + 0.6). The hop, the closing bubble and the
        // last frame of the flying dish use the same number, so all must move together.
        var served = u >= 6.45f;
        // Bounces of up to 45 px that die away evenly over 1.6 s: at 7.25 the limit is 22.5 px,
        // and from 8.05 on there is none.
        var hop = served ? MathF.Abs(MathF.Sin((u - 6.45f) * 7f)) * 45f * MathF.Max(0f, 1f - ((u - 6.45f) / 1.6f)) : 0f;
        var bob = walking ? MathF.Abs(MathF.Sin(u * 9f)) * 16f : MathF.Sin(u * 2.2f) * 3f;
        // y grows downwards, so bob and hop are subtracted to lift the customer, while rise is
        // added to keep them level with the sliding counter.
        var feet = 820f - bob - hop + rise;
        var face = served ? ClipPictures.FaceHappy : walking ? ClipPictures.FaceWalking : ClipPictures.FaceWaiting;
        canvas.Picture(ClipPictures.Body, new Vector2(x, feet - (ClipPictures.Body.Size.Y * 0.5f)));
        var faceCentre = new Vector2(x, feet - (2.4f * ClipPictures.PixelsPerUnit));
        canvas.Picture(face, faceCentre);
        canvas.Picture(ClipPictures.Hair, faceCentre - new Vector2(0f, 0.5f * ClipPictures.PixelsPerUnit));

        // Painted after the customer, so that the worktop and counter cover whatever part of the
        // body they overlap.
        canvas.Picture(ClipPictures.Worktop, new Vector2(960f, WorktopTop + (ClipPictures.Worktop.Size.Y * 0.5f) + rise));
        canvas.Picture(ClipPictures.Counter, new Vector2(960f, 800f + rise));

        // The order bubble with the kitchen's dish, closed once it is served.
        var bubble = Easing.Evaluate(Ease.OutBack, Phase(u, 5.35f, 0.35f)) * (1f - Easing.Evaluate(Ease.OutCubic, Phase(u, 6.45f, 0.25f)));
        var bubbleCentre = new Vector2(Stand - 30f, 440f + rise);
        canvas.Picture(ClipPictures.Bubble, bubbleCentre, bubble);
        canvas.Picture(spot.Hero, bubbleCentre - new Vector2(0f, 8f), bubble * 0.24f);

        // The dish waits on a plate, is tapped, and flies to the customer.
        var plate = new Vector2(620f, 752f + rise);
        canvas.Picture(ClipPictures.Plate, plate, Easing.Evaluate(Ease.OutBack, Phase(u, 4.1f, 0.35f)));
        var flight = Easing.Evaluate(Ease.InOutSine, Phase(u, 5.85f, 0.6f));
        if (u < 6.45f)
        {
            var start = plate - new Vector2(0f, 62f);
            // The flight ends at the place and scale (0.24) of the dish inside the bubble, so when
            // the flying copy stops being drawn at 6.45 the bubble's own dish takes over without a
            // jump.
            var end = bubbleCentre - new Vector2(0f, 8f);
            // The curve only bends towards this point: halfway, with the counter settled, y is 690
            // / 4 + 220 / 2 + 432 / 4 = 390.5.
            var control = new Vector2((start.X + end.X) * 0.5f, 220f);
            var at = Bezier(start, control, end, flight);
            canvas.Picture(spot.Hero, at, Lerp(0.34f, 0.24f, flight) * Easing.Evaluate(Ease.OutBack, Phase(u, 4.3f, 0.35f)), flight * 360f);
        }
        var tap = Phase(u, 5.2f, 0.25f) * (1f - Phase(u, 5.85f, 0.2f));
        var press = MathF.Abs(MathF.Sin((u - 5.2f) * 6f)) * 18f;
        canvas.Picture(ClipPictures.Hand, new Vector2(660f, 560f + press + rise), 0.9f, -10f, tap);

        if (served)
        {
            var rising = Phase(u, 6.55f, 0.9f);
            var gem = new Vector2(Stand, Lerp(560f, 300f, Easing.Evaluate(Ease.OutCubic, rising)));
            var gemAlpha = 1f - Phase(u, 7.3f, 0.3f);
            canvas.Picture(ClipPictures.Diamond, gem, 0.9f * Easing.Evaluate(Ease.OutBack, Phase(u, 6.55f, 0.3f)), 0f, gemAlpha);
            canvas.Text(_plusOne, gem + new Vector2(90f, 0f), 1f, gemAlpha);
            for (var k = 0; k < 3; k++)
            {
                // Hearts start 0.15 s apart and the last is gone at 7.9, just as the veil to the
                // next scene begins. The sine used for alpha makes each one invisible at both ends
                // of its rise.
                var p = Phase(u, 6.5f + (k * 0.15f), 1.1f);
                var heart = new Vector2(Stand - 100f + (k * 100f) + (MathF.Sin((u * 5f) + k) * 14f), Lerp(520f, 300f, p));
                canvas.Picture(ClipPictures.Heart, heart, 0.5f + (p * 0.3f), 0f, MathF.Sin(p * MathF.PI));
            }
        }
    }

    private void Steps(ClipCanvas canvas, ClipSpot spot, float u)
    {
        canvas.Text(_stepsCaption, new Vector2(960f, 200f), Easing.Evaluate(Ease.OutBack, Phase(u, 8.25f, 0.4f)));
        for (var i = 0; i < spot.Steps.Length; i++)
        {
            // Centres at 480, 960 and 1440; the cards pop at 8.45, 8.9 and 9.35.
            var x = 480f + (i * 480f);
            var pop = Easing.Evaluate(Ease.OutBack, Phase(u, 8.45f + (i * 0.45f), 0.4f));
            if (pop <= 0f)
            {
                continue;
            }
            var centre = new Vector2(x, 600f);
            canvas.Panel(centre, new Vector2(400f, 470f) * pop, 44f * pop, Cream, CardBottom, shadow: true);
            var bob = MathF.Sin((u * 3f) + i) * 8f;
            canvas.Picture(spot.Steps[i].Icon, centre + new Vector2(0f, -40f + bob), 0.9f * pop);
            canvas.Text(spot.StepTexts[i], centre + new Vector2(0f, 150f * pop), pop);
            // Offsets are multiplied by pop so the badge keeps to the card's upper left corner
            // while the card grows.
            var badge = centre + (new Vector2(-160f, -195f) * pop);
            canvas.Disc(badge, 42f * pop, spot.Ink);
            canvas.Text(_numbers[i], badge, pop);
            if (i > 0)
            {
                for (var d = 0; d < 3; d++)
                {
                    // Halfway between this card and the one before, at 698, 720 and 742 for the
                    // second card, inside the 80 px between them. They grow in with the later
                    // card, hence none for the first.
                    canvas.Disc(new Vector2(x - 240f + ((d - 1) * 22f), 600f), 7f, Rgba.White, pop);
                }
            }
        }
    }

    private void EndCard(ClipCanvas canvas, ClipSpot spot, float u, SponsoredClip clip)
    {
        // The restaurant's shop from the map, its dish bouncing beside it, diamonds circling both.
        var pulse = 0.5f + (MathF.Sin(u * 2.5f) * 0.08f);
        var shopCentre = new Vector2(960f, 372f);
        canvas.Glow(shopCentre, 290f, Rgba.White, pulse);
        var orbitScale = Easing.Evaluate(Ease.OutBack, Phase(u, 12f, 0.5f));
        // Drawn in two passes around the shop and dish, with equal arguments except for the side,
        // so each diamond appears in exactly one of them.
        Orbit(canvas, shopCentre, u, orbitScale, behind: true);
        var shopPop = Easing.Evaluate(Ease.OutElastic, Phase(u, 11.7f, 0.9f));
        canvas.GroundShadow(new Vector2(960f, 610f), 520f, shopPop);
        canvas.Picture(spot.Shop, shopCentre, 1.25f * shopPop);
        var hop = MathF.Abs(MathF.Sin(u * 3.2f)) * 26f;
        var dishPop = Easing.Evaluate(Ease.OutBack, Phase(u, 12.2f, 0.45f));
        canvas.Picture(spot.Hero, new Vector2(1270f, 500f - hop), 0.55f * dishPop, MathF.Sin(u * 1.8f) * 8f);
        Orbit(canvas, shopCentre, u, orbitScale, behind: false);
        canvas.Text(spot.EndTitleText, new Vector2(960f, 705f), Easing.Evaluate(Ease.OutBack, Phase(u, 12.1f, 0.45f)));
        canvas.Text(_endLine, new Vector2(960f, 812f), 1f, Phase(u, 12.5f, 0.4f));

        if (clip.PlayedToEnd)
        {
            // Measured in real seconds since the end rather than scene time, so the button pops in
            // equally fast whatever the clip's length. Time keeps counting after the reward, which
            // is what drives this.
            var shown = Easing.Evaluate(Ease.OutBack, Phase(clip.Time - clip.Length, 0f, 0.35f));
            var hovered = clip.Hovered == SponsoredClip.Control.Continue;
            // Looks pressed only while the pointer is still on it, matching PointerUp, which
            // closes the clip only when released on the control it went down on.
            var pressed = hovered && clip.Pressed == SponsoredClip.Control.Continue;
            var scale = shown * (pressed ? 0.95f : hovered ? 1.04f : 1f);
            var top = hovered ? Rgba.Lerp(Green, Rgba.White, 0.2f) : Green;
            // Only the drawing is scaled; the area that takes clicks is the full ContinueSize from
            // the moment the reward is earned.
            canvas.Panel(ClipLayout.ContinueCentre, ClipLayout.ContinueSize * scale, 60f * scale, top, GreenDark, 1f, shadow: true, border: Rgba.White, borderWidth: 6f * scale);
            if (clip.RingShown && clip.Focused == SponsoredClip.Control.Continue && shown > 0.5f)
            {
                canvas.FocusRing(ClipLayout.ContinueCentre, ClipLayout.ContinueSize * scale, 60f * scale);
            }
            canvas.Text(_continue, ClipLayout.ContinueCentre, scale);
        }
    }

    /// <summary>Three diamonds on a flat ring; the ones on its far side are drawn behind what stands in the middle.</summary>
    private static void Orbit(ClipCanvas canvas, Vector2 centre, float u, float scale, bool behind)
    {
        for (var k = 0; k < 3; k++)
        {
            // 2.0944 is a third of a turn in radians. With y downwards a negative sine lies higher
            // on the screen, which counts as the far side and is drawn smaller and fainter.
            var angle = (u * 1.2f) + (k * 2.0944f);
            var far = MathF.Sin(angle) < 0f;
            if (far == behind)
            {
                var at = centre + new Vector2(MathF.Cos(angle) * 360f, (MathF.Sin(angle) * 110f) + 60f);
                canvas.Picture(ClipPictures.Diamond, at, (far ? 0.7f : 0.85f) * scale, 0f, far ? 0.9f : 1f);
            }
        }
    }

    private void Chrome(ClipCanvas canvas, SponsoredClip clip)
    {
        canvas.Panel(new Vector2(150f, 84f), new Vector2(230f, 64f), 32f, Shade, Shade);
        canvas.Text(_sponsored, new Vector2(150f, 84f));

        var pill = new Vector2(1590f, 84f);
        canvas.Panel(pill, new Vector2(360f, 76f), 38f, Shade, Shade);
        if (clip.PlayedToEnd)
        {
            canvas.Picture(ClipPictures.Check, pill - new Vector2(132f, 0f), 0.8f);
            canvas.Text(_earned, pill + new Vector2(28f, 0f));
        }
        else
        {
            canvas.Picture(ClipPictures.Diamond, pill - new Vector2(132f, 0f), 0.56f);
            canvas.Text(_countdown, pill + new Vector2(28f, 0f));
        }

        var hovered = clip.Hovered == SponsoredClip.Control.Close;
        var pressed = hovered && clip.Pressed == SponsoredClip.Control.Close;
        var size = pressed ? 0.92f : hovered ? 1.08f : 1f;
        canvas.Glow(ClipLayout.CloseCentre + new Vector2(0f, 6f), ClipLayout.CloseRadius * 1.5f * size, Rgba.Black, 0.35f);
        // Even enlarged by hovering, the disc's radius is about 50 px, within the 58 px that
        // ClipLayout lets react to the pointer.
        canvas.Disc(ClipLayout.CloseCentre, ClipLayout.CloseRadius * size, hovered ? Rgba.White : Rgba.Hex(0xF4F1EC));
        if (clip.RingShown && clip.Focused == SponsoredClip.Control.Close)
        {
            var side = ClipLayout.CloseRadius * 2f * size;
            canvas.FocusRing(ClipLayout.CloseCentre, new Vector2(side, side), side * 0.5f);
        }
        canvas.Picture(ClipPictures.Close, ClipLayout.CloseCentre, 0.72f * size);

        // Clamped because Time runs on past Length while the end card waits; a clip without length
        // shows a full bar.
        var progress = clip.Length > 0f ? Math.Clamp(clip.Time / clip.Length, 0f, 1f) : 1f;
        canvas.Panel(new Vector2(960f, 1072f), new Vector2(1920f, 16f), 0f, Shade, Shade);
        if (progress > 0f)
        {
            var width = 1920f * progress;
            // Panels are placed by their centre, so half the width keeps the left end at 0: at
            // half time the bar is 960 wide and centred on 480.
            canvas.Panel(new Vector2(width * 0.5f, 1072f), new Vector2(width, 16f), 0f, Rgba.White, Rgba.White, 0.9f);
        }
    }

    /// <summary>
    /// How far u is through a span, held at 0 before it and 1 after it: Phase(4.6, 3.9, 1.4) is
    /// 0.5. The duration must be above zero.
    /// </summary>
    private static float Phase(float u, float start, float duration) => Math.Clamp((u - start) / duration, 0f, 1f);

    /// <summary>
    /// Does not clamp t, so an easing that overshoots 1 would carry the value past b.
    /// </summary>
    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static Vector2 Bezier(Vector2 a, Vector2 control, Vector2 b, float t) =>
        ((1f - t) * (1f - t) * a) + (2f * (1f - t) * t * control) + (t * t * b);

    private static string CountdownText(int seconds) => "Reward in " + seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The index is the number of seconds, from 0 to 120, as TextsFor expects.
    /// </summary>
    private static string[] BuildCountdownTexts()
    {
        var texts = new string[121];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = CountdownText(i);
        }
        return texts;
    }
}
