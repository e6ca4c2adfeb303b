/*
 * Checks the player's settings from the saved value to what they change on screen and in the
 * kitchen. Most tests start a game with chosen values already in its store, or set them through
 * PlayOptions in a running game, then step the game and read the display, customers, cookers or
 * labels. The relaxed kitchen is followed through play, the goal dialog and the mark on a won
 * level. Two layout tests measure labels against the buttons, panels and plates that hold them,
 * since larger text may fill a label's whole width.
 */
using SnackRush.Content;
using SnackRush.Content.Kitchens;
using SnackRush.Content.Screens;
using SnackRush.Customers;
using SnackRush.Kitchen;
using SnackRush.Tests.Harness;
using SnackRush.UI;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Data;

/// <summary>The player's own settings: nothing changes until one is chosen, and each does what it says once it is.</summary>
public class PlayOptionsTests
{
    /// <summary>
    /// Looked up at each use, so after a scene reload the tests read the instance that is current
    /// then. A game must have been started first.
    /// </summary>
    private static PlayOptions Options => PlayOptions.Instance!;

    /// <summary>The burger kitchen in play with the relaxed kitchen's <paramref name="factor"/> saved.</summary>
    private static KitchenFixture Kitchen(float factor)
    {
        var game = GameHarness.StartGame(saved: store =>
        {
            // A factor of 1 writes nothing, so those cases run with the key absent, as for a
            // player who never opened the settings.
            if (factor != 1f)
            {
                store.SetFloat(PlayOptions.RelaxedKitchenKey, factor);
            }
        });
        return KitchenFixture.OpenIn(game, EnumRestaurantNames.BURGER);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void The_relaxed_kitchen_leaves_patience_and_burn_time_as_made_when_off_and_stretches_both_by_its_factor(float factor)
    {
        var fixture = Kitchen(factor);
        var game = fixture.Game;
        var customer = fixture.SeatCustomer(0, 0f, (EnumFoodItems.BURGER, [EnumIngredients.BUN, EnumIngredients.PATTY]));
        game.Tap(fixture.Kitchen.Owner.FindDescendant("Patty Tray")!);
        // Both times are measured from here, right after seating the customer and tapping the
        // tray, so patience and cooking share one starting point.
        var start = game.Time;

        // NaN stands for not seen yet. It must be tested with IsNaN, because NaN does not compare
        // equal even to itself.
        var angryAt = float.NaN;
        var burnedAt = float.NaN;
        // Both events are awaited in one run, and each time is noted on the first frame that shows
        // it. At factor 2 the customer leaves after 48 s and the patty burns after 28 s, well
        // within 80 s at 60 frames a second.
        game.RunUntil(() =>
        {
            if (float.IsNaN(angryAt) && customer.m_CustomerState == States.ANGRY)
            {
                angryAt = game.Time - start;
            }
            if (float.IsNaN(burnedAt) && fixture.Cooker(0).m_CookerState == EnumCookerState.BURNED)
            {
                burnedAt = game.Time - start;
            }
            return !float.IsNaN(angryAt) && !float.IsNaN(burnedAt);
        }, "the customer to leave angry and the patty to burn", maxFrames: 60 * 80);

        // Patience as the pool is made (24 s); a patty cooks in 4 s and burns 4/3 of 9 s after that. (Game time is a
        // float summed frame by frame, a hair off whole seconds.)
        Assert.InRange(angryAt, (CustomerPool.Patience * factor) - 0.01f, (CustomerPool.Patience * factor) + 0.05f);
        // The factor stretches the burning and leaves the cooking alone: 4 + 9 × 4/3 is 16 s at
        // factor 1, and 4 + 13.5 × 4/3 is 22 s at factor 1.5.
        Assert.InRange(burnedAt, BurgerKitchen.PattyCookTime + (BurgerKitchen.PattyBurnTime * factor * 4f / 3f), BurgerKitchen.PattyCookTime + (BurgerKitchen.PattyBurnTime * factor * 4f / 3f) + 0.1f);
        Assert.Equal(BurgerKitchen.PattyCookTime, fixture.MenuIngredient(EnumIngredients.PATTY).m_TimeToCook);
        Assert.Equal(factor, RelaxedKitchen.Instance!.m_AppliedFactor);
    }

    /// <summary>
    /// A null line means that the caption's object exists but is switched off. Whole factors print
    /// without decimals, so 2 gives "2×" and not "2.0×".
    /// </summary>
    [Theory]
    [InlineData(1f, null)]
    [InlineData(1.5f, "Relaxed kitchen: 1.5\u00d7 patience and burn time")]
    [InlineData(2f, "Relaxed kitchen: 2\u00d7 patience and burn time")]
    public void The_goal_dialog_says_when_the_level_is_played_in_the_relaxed_kitchen(float factor, string? line)
    {
        var fixture = SelectionFixture.OpenMap(store => store.SetFloat(PlayOptions.RelaxedKitchenKey, factor)).OpenLevels();
        fixture.Ui.SelectLevel(0);
        fixture.Game.RunUntil(() => fixture.Ui.m_SelectedDialogueBox == EnumDialogueBoxes.LevelTarget, "the goal dialog");
        fixture.Game.Step();

        var shown = fixture.Ui.m_DlgLevelTarget!.FindDescendant("Relaxed Kitchen Line")!;
        Assert.Equal(line != null, shown.ActiveSelf);
        if (line != null)
        {
            Assert.Equal(line, shown.FindDescendant("Caption")!.GetComponent<TextLabel>()!.Text);
        }
    }

    [Fact]
    public void A_level_won_in_the_relaxed_kitchen_is_marked_on_its_page_until_it_is_won_as_made()
    {
        var key = PlayOptions.WinKey(EnumRestaurantNames.BURGER, 1);
        var relaxed = Kitchen(1.5f);
        // Opening the level complete menu is what records the win, so no level has to be played
        // through.
        relaxed.Ui.SelectMenu((int)EnumMenus.LevelComplete);
        Assert.Equal(1, relaxed.Game.Store.GetInt(key));
        Assert.True(relaxed.Game.Store.Waited.ContainsKey(key), "the mark waits for the disk like the win it records");

        // A second game starts with the mark already saved. The key for level 1 must light the
        // first mark and leave its two neighbours dark.
        var pages = SelectionFixture.OpenMap(store => store.SetInt(key, 1)).OpenLevels();
        var marks = pages.Pages.GetComponentInChildren<RelaxedWinMarks>()!;
        Assert.Equal([true, false, false], marks.m_Marks.Take(3).Select(mark => mark.ActiveSelf));

        var plain = GameHarness.StartGame(saved: store => store.SetInt(key, 1));
        var fixture = KitchenFixture.OpenIn(plain, EnumRestaurantNames.BURGER);
        fixture.Ui.SelectMenu((int)EnumMenus.LevelComplete);
        // The fallback of -1 tells a mark reset to 0 from a key that is missing, and the reset to
        // 0 is what is expected.
        Assert.Equal(0, plain.Store.GetInt(key, -1));
    }

    [Fact]
    public void Nothing_is_saved_or_shown_differently_until_a_setting_is_chosen()
    {
        var fixture = Kitchen(1f);
        var display = fixture.Game.Engine.Display;

        Assert.Equal((1f, false, false), (display.TextScale, display.ReducedMotion, display.HighContrast));
        // Text size keys are caught by their beginning and win marks by their ending, since win
        // keys vary with restaurant and level. The other settings are compared with their whole
        // key.
        Assert.DoesNotContain(fixture.Game.Store.Values.Keys, key => key.StartsWith("TextSize", StringComparison.Ordinal) || key.EndsWith("RelaxedWin", StringComparison.Ordinal)
            || key is PlayOptions.ReducedMotionKey or PlayOptions.HighContrastKey or PlayOptions.PatienceNumbersKey or PlayOptions.RelaxedKitchenKey);
        Assert.All(fixture.Customers.m_Customers, customer => Assert.Equal(CustomerPool.Patience, customer.m_WaitingTimeMax));
        Assert.Equal(BurgerKitchen.PattyBurnTime, fixture.MenuIngredient(EnumIngredients.PATTY).m_TimeToBurnOrMelt);
    }

    [Fact]
    public void Each_setting_is_saved_under_its_own_key_reaches_the_display_and_holds_after_a_scene_reload()
    {
        var game = MenuFlow.AtMap();
        Options.SetTextSize(150);
        Options.SetReducedMotion(true);
        Options.SetHighContrast(true);
        Options.SetPatienceNumbers(true);
        Options.SetRelaxedKitchen(2f);
        // 130 and 3 are not on offer. They come after valid choices, so the checks below show that
        // a refused value leaves the earlier 150 and 2 in place, both in memory and in the store.
        Options.SetTextSize(130);
        Options.SetRelaxedKitchen(3f);

        // The reload makes the settings prove that they come back and are applied to the display
        // again; a text size of 150 arrives there as a scale of 1.5.
        game.Engine.ReloadScene(game.Scene.Name);
        game.Step(2);

        var display = game.Engine.Display;
        Assert.Equal((1.5f, true, true), (display.TextScale, display.ReducedMotion, display.HighContrast));
        Assert.Equal((150, true, 2f), (Options.m_TextSize, Options.m_PatienceNumbers, Options.m_RelaxedKitchen));
        Assert.Equal(150, game.Store.GetInt(PlayOptions.TextSizeKey));
        Assert.Equal(2f, game.Store.GetFloat(PlayOptions.RelaxedKitchenKey));
        Assert.Equal(1, game.Store.GetInt(PlayOptions.PatienceNumbersKey));
    }

    /// <summary>
    /// 130 is not an offered text size and 7 is neither off nor on for a switch, so the display
    /// keeps its defaults.
    /// </summary>
    [Theory]
    [InlineData(PlayOptions.TextSizeKey, 130)]
    [InlineData(PlayOptions.ReducedMotionKey, 7)]
    public void A_stored_setting_the_settings_do_not_offer_is_reported_once_and_left_in_the_store(string key, int stored)
    {
        var game = GameHarness.StartGame(saved: store => store.SetInt(key, stored));
        game.Step(2);

        Assert.Equal((1f, false), (game.Engine.Display.TextScale, game.Engine.Display.ReducedMotion));
        // Single fails on no line as well as on two, so the report must appear, and must not
        // repeat on the second step.
        Assert.Single(game.Log, line => line.Contains(key, StringComparison.Ordinal));
        Assert.Equal(stored, game.Store.GetInt(key));
    }

    [Fact]
    public void Every_line_on_a_button_or_a_pill_keeps_within_it_so_larger_text_stops_at_its_edge()
    {
        // Larger text grows a line as far as its label's box: a box wider than the button or pill it sits on lets it spill out.
        var pages = SelectionFixture.OpenMap().OpenLevels();
        var labels = new List<TextLabel>();
        pages.Game.Scene.FindAll(labels);

        var spills = new List<string>();
        foreach (var label in labels)
        {
            // Keeps only labels with a box of their own whose parent is a button or panel that has
            // one too. The patterns also reject null, so labels without a parent are skipped.
            if (label.Owner.GetComponent<UiRect>() is not { } box || label.Owner.Parent is not { } parent
                || (parent.GetComponent<UiButton>() is null && parent.GetComponent<UiPanel>() is null) || parent.GetComponent<UiRect>() is not { } holder)
            {
                continue;
            }
            // The farthest point from the parent's centre is the label's offset plus half its
            // scaled width. An offset of 10 and a width of 80 reach 50, which just fits a holder
            // 100 wide; one unit of slack is allowed.
            var reach = MathF.Abs(label.Owner.LocalPosition.X) + (box.Size.X * MathF.Abs(label.Owner.LocalScale.X) * 0.5f);
            if (reach > (holder.Size.X * 0.5f) + 1f)
            {
                spills.Add($"{parent.Name}/{label.Owner.Name} reaches {reach:0} of {holder.Size.X * 0.5f:0}");
            }
        }
        // Without this floor, a search that found no labels would leave the list of spills empty
        // and the test would pass.
        Assert.True(labels.Count > 100, $"only {labels.Count} labels found");
        Assert.Empty(spills);
    }

    [Fact]
    public void The_shop_names_on_the_map_may_grow_with_larger_text_but_never_past_their_plates()
    {
        var map = SelectionFixture.OpenMap();
        var labels = new List<TextLabel>();
        map.Game.Scene.FindAll(labels);

        // A positive FitWidth picks out the shop names. Comparing their number with the
        // restaurants catches a name that has lost its limit and would otherwise go unmeasured.
        var names = labels.Where(label => label.FitWidth > 0f).ToList();
        Assert.Equal(map.Registry.m_Resturants.Count, names.Count);
        foreach (var name in names)
        {
            var plate = name.Owner.Parent!.GetComponent<SpriteRenderer>()!.Sprite!.Size.X;
            // The label's position and scale are relative to the plate, so the reach can be
            // compared directly with half the plate's sprite width.
            var reach = MathF.Abs(name.Owner.LocalPosition.X) + (name.FitWidth * MathF.Abs(name.Owner.LocalScale.X) * 0.5f);
            Assert.True(reach <= plate * 0.5f, $"{name.Text} may reach {reach:0.00} of {plate * 0.5f:0.00}");
        }
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "15")]
    public void Patience_in_seconds_shows_under_the_bar_only_when_chosen(bool chosen, string? text)
    {
        var fixture = Kitchen(1f);
        Options.SetPatienceNumbers(chosen);
        // This leaves 14.5 s of patience, and slightly less after two frames. Showing 15 means
        // that the remaining seconds are rounded up.
        var customer = fixture.SeatCustomer(0, CustomerPool.Patience - 14.5f, (EnumFoodItems.BURGER, [EnumIngredients.BUN, EnumIngredients.PATTY]));
        fixture.Game.Step(2);

        var label = customer.Owner.FindDescendant("Patience Seconds")!.GetComponent<TextLabel>()!;
        Assert.Equal(chosen, label.Enabled);
        if (text != null)
        {
            Assert.Equal(text, label.Text);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_stills_the_markers_bob_the_pictures_rocking_and_the_trays_spring_only_when_chosen(bool reduced)
    {
        // Covers the map and the level page in one game, then starts a second one for the kitchen,
        // with the same setting saved in both.
        var pages = SelectionFixture.OpenMap(store => store.SetInt(PlayOptions.ReducedMotionKey, reduced ? 1 : 0));
        Assert.Equal(!reduced, pages.Ui.seqOpenImg.IsActive);
        pages.OpenLevels();
        Assert.Equal(!reduced, pages.Ui.TweenForLevelSelectionRestaurantImg.IsActive);

        var fixture = KitchenFixture.OpenIn(GameHarness.StartGame(saved: store => store.SetInt(PlayOptions.ReducedMotionKey, reduced ? 1 : 0)), EnumRestaurantNames.BURGER);
        var tray = fixture.Kitchen.Owner.FindDescendant("Bun Tray")!;
        // The resting size has to be read before the tap, since the spring changes the scale.
        var rest = tray.LocalScale.X;
        fixture.Game.Tap(tray);
        var widest = 0f;
        // Samples the tray over 40 frames and keeps the largest scale, because the overshoot is
        // brief and a single look could miss it.
        for (var frame = 0; frame < 40; frame++)
        {
            widest = MathF.Max(widest, tray.LocalScale.X);
            fixture.Game.Step();
        }

        // The spring of a tapped tray overshoots its size as made, and settles onto it with reduced motion.
        Assert.Equal(!reduced, widest > rest * 1.02f);
        // With or without the spring, the tray must be back at its resting size by the end of the
        // 40 frames, to three decimals.
        Assert.Equal(rest, tray.LocalScale.X, 3);
    }
}
