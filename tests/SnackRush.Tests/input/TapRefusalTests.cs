/*
 * Opens a fresh kitchen for each test case, because xUnit builds a new instance per case, and
 * drives it with simulated taps. A test brings the kitchen into a state, looks up a sprite by
 * path, taps it and steps the game. It then judges the tap by the number of refusal sounds in the
 * game's sound log and by the sprite's position, shake component or cooker state.
 */
using SnackRush.Audio.Synth;
using SnackRush.Input;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Input;

/// <summary>Taps the kitchen turns down where the player meant something shake the sprite and say a soft "no"; other idle taps stay silent.</summary>
public class TapRefusalTests
{
    private readonly KitchenFixture _kitchen = KitchenFixture.Open();

    public TapRefusalTests() =>
        // A frame in the kitchen, as a player has on the level pages before play: the refusals equip it.
        _kitchen.Game.Step();

    private GameHarness Game => _kitchen.Game;

    /// <summary>
    /// Counts over the whole log, setup taps included. An expected 1 therefore also proves that the
    /// setup made no refusal of its own.
    /// </summary>
    private int Refusals => Game.SoundNames().Count(n => n == GameSounds.Refused);

    /// <summary>A kitchen object by its path under the kitchen ("Grill 3", "Plate Slot 3/Locked").</summary>
    private SceneObject Find(string path)
    {
        // Each name is searched below the node found before it, so "Plate Slot 3/Locked" gives the
        // lock of that slot and not another slot's.
        var node = _kitchen.Kitchen.Owner;
        foreach (var name in path.Split('/'))
        {
            node = node.FindDescendant(name) ?? throw new InvalidOperationException($"the kitchen has no {path}");
        }
        return node;
    }

    [Theory]
    [InlineData("a dish nobody is waiting for", "Plate Slot 1/Plate")]
    [InlineData("a locked grill", "Grill 3")]
    [InlineData("a locked plate", "Plate Slot 3/Locked")]
    [InlineData("a locked soda machine", "Soda Machine 2")]
    [InlineData("a drink nobody is waiting for", "Soda Machine 1")]
    [InlineData("burned food, tapped once", "Grill 1")]
    public void A_tap_that_plainly_meant_something_shakes_the_sprite_and_says_no(string tapOn, string sprite)
    {
        // Only three cases need preparing. The locked objects are tapped just as the kitchen
        // opens.
        switch (tapOn)
        {
            case "a dish nobody is waiting for":
                Game.Tap(Find("Bun Tray"));
                break;
            case "a drink nobody is waiting for":
                Game.RunUntil(() => _kitchen.DrinkMachine(0).m_MachineState == EnumDrinkMachineState.Filled, "the drink to fill");
                break;
            case "burned food, tapped once":
                _kitchen.Kitchen.SetCookerState(_kitchen.Cooker(0), EnumCookerState.BURNED);
                break;
        }
        var target = Find(sprite);
        var home = target.LocalPosition;

        Game.Tap(target);
        // Three frames put the sample inside the shake. The run below then outlasts it by 0.1
        // seconds, so the sprite must have come home.
        Game.Step(3);
        var shaken = target.LocalPosition;
        Game.RunFor(RefusalShake.Duration + 0.1f);

        Assert.Equal(1, Refusals);
        Assert.NotEqual(home.X, shaken.X);
        Assert.Equal(home.X, target.LocalPosition.X, 4);
        Assert.Equal(home.Y, target.LocalPosition.Y);
    }

    [Fact]
    public void The_second_quick_tap_that_throws_burned_food_away_is_no_refusal()
    {
        _kitchen.Kitchen.SetCookerState(_kitchen.Cooker(0), EnumCookerState.BURNED);

        // This first tap accounts for the one expected refusal. The second empties the grill and
        // adds the bin sound instead.
        Game.Tap(Find("Grill 1"));
        Game.TapWith(Find("Grill 1"), 0.2f);

        Assert.Equal(EnumCookerState.NONE, _kitchen.Cooker(0).m_CookerState);
        Assert.Equal(1, Refusals);
        Assert.Contains("TRASH_BIN", Game.SoundNames());
    }

    [Theory]
    [InlineData("raw food with every grill busy")]
    [InlineData("a topping no dish takes")]
    [InlineData("food still cooking")]
    [InlineData("an accepted tap")]
    public void Other_taps_that_change_nothing_and_accepted_taps_say_no_no(string tapOn)
    {
        var sprite = tapOn switch
        {
            "raw food with every grill busy" => "Patty Tray",
            "a topping no dish takes" => "Cheese Tray",
            "food still cooking" => "Grill 1",
            _ => "Bun Tray",
        };
        // Grill 3 is locked, so two patties take up the other grills and a third finds none free.
        if (tapOn is "raw food with every grill busy" or "food still cooking")
        {
            Game.Tap(Find("Patty Tray"));
            Game.Tap(Find("Patty Tray"));
        }

        Game.Tap(Find(sprite));

        Assert.Equal(0, Refusals);
    }

    [Fact]
    public void With_sound_off_a_refusal_only_shakes()
    {
        GlobalInfo.g_SoundOn = false;
        var grill = Find("Grill 3");

        Game.Tap(grill);
        Game.Step(3);

        Assert.Equal(0, Refusals);
        // The shake proves the tap was refused and not merely ignored, which would be silent too.
        Assert.True(grill.GetComponent<RefusalShake>()!.IsShaking);
    }
}
