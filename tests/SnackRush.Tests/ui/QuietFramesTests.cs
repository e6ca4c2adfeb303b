/*
 * Checks that parts of the game which do no work while nothing changes still react at once when
 * something does. One test covers the patience seconds above a waiting customer, the other the
 * sound of the keyboard focus ring; both let quiet frames pass before making the change.
 */
using SnackRush.Content;
using SnackRush.Kitchen;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.UI;

/// <summary>What rests through quiet frames of play answers the next change on the frame it comes.</summary>
public class QuietFramesTests
{
    [Fact]
    public void Patience_seconds_chosen_while_a_customer_waits_show_on_the_next_frame_and_go_when_unchosen()
    {
        var fixture = KitchenFixture.OpenIn(GameHarness.StartGame(), EnumRestaurantNames.BURGER);
        // The customer is seated with 14.25 seconds of patience left, chosen so that half a second
        // of rest does not land on a whole second.
        var customer = fixture.SeatCustomer(0, CustomerPool.Patience - 14.25f, (EnumFoodItems.BURGER, [EnumIngredients.BUN, EnumIngredients.PATTY]));
        fixture.Game.Step(30);
        var label = customer.Owner.FindDescendant("Patience Seconds")!.GetComponent<TextLabel>()!;
        Assert.False(label.Enabled);

        PlayOptions.Instance!.SetPatienceNumbers(true);
        fixture.Game.Step();
        Assert.True(label.Enabled);
        Assert.Equal("14", label.Text); // 13.75 s left after the half second of rest

        PlayOptions.Instance.SetPatienceNumbers(false);
        fixture.Game.Step();
        Assert.False(label.Enabled);
    }

    [Fact]
    public void Every_move_of_the_focus_ring_ticks_however_long_the_ring_rested_before_it()
    {
        var game = MenuFlow.AtMap();
        var focus = game.Engine.Input.Focus;
        var moves = focus.Moves;
        var ticks = Ticks(game);

        // The rests differ on purpose: a sound that depended on how recently the ring moved would
        // be lost after 40 frames or after 1.
        foreach (var rest in new[] { 1, 40, 3 })
        {
            game.Press(Key.Tab);
            game.Step(rest);
        }

        // Without this check the comparison below could pass as 0 = 0 with a ring that never
        // moved.
        Assert.True(focus.Moves - moves >= 2, "the ring should have moved");
        Assert.Equal(focus.Moves - moves, Ticks(game) - ticks);
    }

    private static int Ticks(GameHarness game) => game.Audio.Played.Count(p => p.Clip == GameAudio.FocusMoved);
}
