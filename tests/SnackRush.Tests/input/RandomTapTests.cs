/*
 * Taps the kitchen in ways no player would and checks that its state holds together. The first
 * test sends 3000 seeded random taps, through the pointer or straight to a handler, while menus
 * change at random, and compares each dish with its pictures after every tap. The second taps a
 * tray whose kitchen has been destroyed and expects a refusal.
 */
using SnackRush.Input;
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Input;

public class RandomTapTests
{
    /// <summary>
    /// GamePlay stands three times among eight entries, so three in eight changes lead back to a
    /// kitchen in play.
    /// </summary>
    private static readonly EnumMenus[] Menus = [EnumMenus.GamePlay, EnumMenus.GamePlay, EnumMenus.GamePlay, EnumMenus.Paused, EnumMenus.Tutorial, EnumMenus.DialogueOpen, EnumMenus.LevelComplete, EnumMenus.ResturantSelection];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Thousands_of_random_taps_never_throw_and_never_part_a_dish_from_its_pictures(int seed)
    {
        var fixture = KitchenFixture.Open(level =>
        {
            // Many customers who want up to two items and come every 2 s keep the kitchen busy.
            level.m_TotalNumberofCustomersToCome = 40;
            level.m_CustomersToServed = 40;
            level.m_MaxNumberOfItemsPerCustomer = 2;
            level.m_TimeGapBetweenCustomerGeneration = 2f;
        }, seed);
        var game = fixture.Game;
        var random = new Random(seed);
        // The kitchen's own sprites: a map shop tapped while the menu says map would rightly load another kitchen.
        var targets = new List<ClickOnSprite>();
        fixture.Kitchen.Owner.GetComponentsInChildren(targets, includeInactive: true);
        Assert.NotEmpty(targets);

        for (var tap = 0; tap < 3000; tap++)
        {
            // About one tap in 40 sets the menu directly, so some taps meet a menu that does not
            // belong to the state of the kitchen.
            if (random.Next(40) == 0)
            {
                fixture.Ui.m_SelectedMenu = Menus[random.Next(Menus.Length)];
            }
            var target = targets[random.Next(targets.Count)];
            if (target.Owner.ActiveInHierarchy)
            {
                game.TapWith(target.Owner, random.Next(4) == 0 ? 0.1f : 1f / 60f);
            }
            else
            {
                // Hidden and locked objects get taps straight to their handler, as if the pointer found them anyway.
                target.OnTapReleased();
            }
            // The pause is about 0.02, 0.12 or 0.22 s, so quick double taps on the same object can
            // happen.
            game.StepWith(random.Next(3) * 0.1f + (1f / 60f));

            foreach (var dish in fixture.Kitchen.m_FoodContainersReady)
            {
                // Each ingredient has exactly one picture, and this must hold after accepted,
                // refused and emptying taps alike.
                Assert.Equal(dish.m_FoodItem.m_Ingredients.Count, dish.m_ContainerImage!.ChildCount);
            }
        }
        // Makes sure that the loop really used the pointer and did not pass on direct calls alone.
        Assert.True(game.Engine.Input.TapsDelivered > 1000);
    }

    [Fact]
    public void Taps_on_a_kitchen_that_is_gone_do_nothing()
    {
        var fixture = KitchenFixture.Open();
        // The tray is fetched before the kitchen goes, since it could not be found afterwards; the
        // step below then lets the destruction finish.
        var tray = fixture.Kitchen.Owner.FindDescendant("Patty Tray")!.GetComponent<ClickOnSprite>()!;
        ResturantManager.Instance.m_selectedRestaurant = null;
        fixture.Kitchen.Owner.Destroy();
        fixture.Game.Step();

        tray.OnTapReleased();

        Assert.False(InputManager.Instance.InputHandler(enumInputTypes.Toppings, EnumClickIds.BurgerBunTop, EnumFoodItems.BURGER, EnumIngredients.BUN, EnumRestaurantNames.NONE));
        Assert.DoesNotContain("GAMEPLAY_CLICK", fixture.Game.SoundNames());
    }
}
