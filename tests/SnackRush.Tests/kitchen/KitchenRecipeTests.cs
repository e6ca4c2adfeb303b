/*
 * Builds each registered kitchen and inspects its data without playing it: identity, where
 * ingredients come from, build order, upgrade groups and upgrade titles. The theory rows come from
 * the map order and the scene's kitchen list, so a newly registered kitchen is checked without a
 * new test. Build opens the fixture and hands back the kitchen with its tappable objects, and
 * small helpers expand alternative ingredients or break names into words. Failure messages carry
 * the restaurant, since one test body serves them all.
 */
using SnackRush.Content;
using SnackRush.Input;
using SnackRush.Kitchen;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Kitchen;

/// <summary>What every kitchen recipe must hold to be playable, checked on each registered kitchen.</summary>
public class KitchenRecipeTests
{
    /// <summary>
    /// A registered kitchen needs an entry here, because the lookup throws on a missing key.
    /// Entries for kitchens that are not registered are simply not used.
    /// </summary>
    private static readonly Dictionary<EnumRestaurantNames, Type> Kinds = new()
    {
        [EnumRestaurantNames.DONUT] = typeof(DonutRestaurant),
        [EnumRestaurantNames.STEAK] = typeof(SteakRestaurant),
        [EnumRestaurantNames.ICECREAM] = typeof(IcecreamRestaurant),
        [EnumRestaurantNames.BURGER] = typeof(BurgerRestaurant),
        [EnumRestaurantNames.CUPCAKE] = typeof(CupcakeRestaurant),
        [EnumRestaurantNames.HOTDOG] = typeof(HotdogRestaurant),
        [EnumRestaurantNames.PANCAKE] = typeof(PancakeRestaurant),
        [EnumRestaurantNames.SANDWICH] = typeof(SandwichRestaurant),
    };

    /// <summary>
    /// A restaurant gets a row only if it is in the map order and a kitchen's name equals its enum
    /// name exactly, capitals included.
    /// </summary>
    public static TheoryData<EnumRestaurantNames> Registered() =>
        [.. MainScene.MapOrder.Where(r => MainScene.Kitchens.Any(k => k.Name == r.ToString()))];

    private static (Restaurant kitchen, List<ClickOnSprite> tappables) Build(EnumRestaurantNames restaurant)
    {
        var fixture = KitchenFixture.Open(restaurant);
        var tappables = new List<ClickOnSprite>();
        // Takes in inactive objects, so trays and machines that are hidden at the start are
        // checked as well.
        fixture.Kitchen.Owner.GetComponentsInChildren(tappables, includeInactive: true);
        return (fixture.Kitchen, tappables);
    }

    [Theory]
    [MemberData(nameof(Registered))]
    public void A_kitchen_is_stored_under_its_restaurant_and_is_that_restaurant(EnumRestaurantNames restaurant)
    {
        var (kitchen, tappables) = Build(restaurant);

        // IsType wants the exact class. A kitchen built as a subclass or as the plain base class
        // fails.
        Assert.IsType(Kinds[restaurant], kitchen);
        Assert.Equal(restaurant, kitchen.m_ResturantName);
        Assert.All(tappables, t => Assert.Equal(restaurant, t.m_RestaurnatName));
        Assert.Equal(30, kitchen.m_Levels.Count);
    }

    [Theory]
    [MemberData(nameof(Registered))]
    public void Every_menu_ingredient_comes_from_a_tray_a_cooker_or_a_drink_machine_and_every_tray_gives_one(EnumRestaurantNames restaurant)
    {
        var (kitchen, tappables) = Build(restaurant);
        var menu = kitchen.m_OrdersChoice.m_FoodItems;

        foreach (var item in menu)
        {
            foreach (var ingredient in item.m_Ingredients)
            {
                var fromTray = tappables.Exists(t => t.m_EnumInputType == enumInputTypes.Toppings && t.m_FoodItemType == item.m_Name && t.m_EnumIngredientType == ingredient.m_Ingredient);
                // The cooker must make the ingredient for this very food. One that makes it for
                // another item does not count.
                var cookers = kitchen.m_Cookers.Where(c => c.m_EnumIngredient == ingredient.m_Ingredient && c.m_IngredientProperties.m_BelongsToFood == item.m_Name).ToList();
                // A cooker is of use only if something loads it: either it starts by itself or a
                // raw food tray supplies the same ingredient for the same item.
                var fed = cookers.Exists(c => c.m_IsAutoCook)
                    || tappables.Exists(t => t.m_EnumInputType == enumInputTypes.RawFood && t.m_FoodItemType == item.m_Name && t.m_EnumIngredientType == ingredient.m_Ingredient);
                var poured = item.m_Name == EnumFoodItems.DRINK && kitchen.m_DrinkMachines.Count > 0;
                // The cooker count is tested beside the feeding, because a raw food tray alone
                // would make "fed" true with no cooker to put the food on.
                Assert.True(fromTray || (cookers.Count > 0 && fed) || poured, $"{restaurant}: nothing gives {ingredient.m_Ingredient} for {item.m_Name}");
                Assert.True(ingredient.m_ImgFoodItem != null, $"{restaurant}: {ingredient.m_Ingredient} has no picture");
                Assert.Equal(item.m_Name, ingredient.m_BelongsToFood);
            }
        }
        // The same rule in the other direction: a tray whose ingredient is not in its item's
        // recipe would be a tap that leads nowhere.
        foreach (var tray in tappables.Where(t => t.m_EnumInputType is enumInputTypes.Toppings or enumInputTypes.RawFood))
        {
            Assert.True(
                menu.Exists(f => f.m_Name == tray.m_FoodItemType && f.m_Ingredients.Exists(i => i.m_Ingredient == tray.m_EnumIngredientType)),
                $"{restaurant}: '{tray.Owner.Name}' gives {tray.m_EnumIngredientType} for {tray.m_FoodItemType}, which the menu does not have");
        }
    }

    /// <summary>Each item with any one choice of its alternatives can be built on an open dish: opening list, bases, the rest.</summary>
    [Theory]
    [MemberData(nameof(Registered))]
    public void Every_menu_item_can_be_built_whole_on_an_open_dish(EnumRestaurantNames restaurant)
    {
        var (kitchen, _) = Build(restaurant);

        // Drinks are left out because they are poured by a machine and not assembled on a dish.
        foreach (var item in kitchen.m_OrdersChoice.m_FoodItems.Where(f => f.m_Name != EnumFoodItems.DRINK))
        {
            // The dish must be open from the start, so that no menu item depends on an upgrade.
            var dish = kitchen.m_FoodContainersReady.FirstOrDefault(d => !d.m_Islocked && d.m_FoodItem.m_Name == item.m_Name);
            Assert.True(dish != null, $"{restaurant}: no open dish for {item.m_Name}");
            foreach (var choice in Choices(item.m_Ingredients))
            {
                // Find gives null when the choice lacks an opening ingredient. The next check
                // rejects that, which is why the later code can treat every entry as present.
                var opening = dish.m_OpeningIngredientList.Select(o => choice.Find(i => i.m_Ingredient == o.m_OpeningIngredient)).ToList();
                Assert.True(opening.TrueForAll(i => i != null), $"{restaurant}: {item.m_Name}'s dish opens with an ingredient the item does not have");
                // Opening ingredients come first, then the must-have ones, then the rest. Distinct
                // drops the repeats and keeps the first place: opening A, must-have A and B, all
                // of A, B and C gives A, B, C.
                var order = opening.Concat(choice.Where(i => i.m_MustToHave)).Concat(choice).Distinct().ToList();
                // A fresh plate for each choice, so the kitchen's own dish stays untouched and no
                // earlier choice leaves food behind. It borrows the real dish's opening list, so
                // the same opening rule applies.
                var plate = new FoodContainer { m_FoodItem = new FoodItem { m_Name = item.m_Name }, m_OpeningIngredientList = dish.m_OpeningIngredientList };
                foreach (var ingredient in order)
                {
                    var fromCooker = kitchen.m_Cookers.Exists(c => c.m_EnumIngredient == ingredient!.m_Ingredient);
                    // Asked before the ingredient is added, so each one is judged against exactly
                    // what lies on the plate at that moment.
                    Assert.True(Autoplayer.Accepts(plate, ingredient!, fromCooker), $"{restaurant}: {item.m_Name} refuses {ingredient!.m_Ingredient} after {string.Join(", ", plate.m_FoodItem.m_Ingredients.Select(i => i.m_Ingredient))}");
                    plate.m_FoodItem.m_Ingredients.Add(ingredient);
                }
            }
        }
    }

    /// <summary>Every way of taking one ingredient from each exclusion group.</summary>
    private static IEnumerable<List<Ingredient>> Choices(List<Ingredient> ingredients)
    {
        // Starts with one empty choice and not with none, since each round extends what is there
        // and would have nothing to extend. An item without ingredients therefore gives a single
        // empty choice.
        IEnumerable<List<Ingredient>> choices = [[]];
        // Ingredients that share an ID are alternatives, and one of them is taken per choice. An
        // ingredient with an ID of its own is in every choice.
        foreach (var group in ingredients.GroupBy(i => i.m_ID))
        {
            // Every choice so far is copied once per option, so group sizes multiply: groups {A}
            // and {B, C} give [A, B] and [A, C]. The copy keeps branches from adding to each
            // other's list.
            choices = choices.SelectMany(chosen => group.Select(option => new List<Ingredient>(chosen) { option })).ToList();
        }
        return choices;
    }

    [Theory]
    [MemberData(nameof(Registered))]
    public void Upgrade_groups_open_in_order_and_every_offer_has_something_to_open(EnumRestaurantNames restaurant)
    {
        var (kitchen, _) = Build(restaurant);
        // Brings cookers, dishes and drink machines into one shape of group, open and id, in the
        // kitchen's own order, so the same checks serve all three.
        var lists = new (enumInputTypes type, List<(EnumUpgradeID group, bool open, EnumClickIds id)> members)[]
        {
            (enumInputTypes.Cookers, kitchen.m_Cookers.Select(c => (c.m_UpgradeID, c.m_CookerState != EnumCookerState.LOCKED, c.m_CookerMachine)).ToList()),
            (enumInputTypes.FoodContainersReady, kitchen.m_FoodContainersReady.Select(d => (d.m_UpgradeID, !d.m_Islocked, d.m_enumClickId)).ToList()),
            (enumInputTypes.Drinks, kitchen.m_DrinkMachines.Select(m => (m.m_UpgradeID, m.m_MachineState != EnumDrinkMachineState.LOCKED, m.m_DrinkMachine)).ToList()),
        };

        foreach (var (type, members) in lists)
        {
            // Ids must be unique within a type, though two types may use the same one.
            Assert.Equal(members.Count, members.Select(m => m.id).Distinct().Count());
            foreach (var group in members.Select(m => m.group).Distinct())
            {
                var first = members.FindIndex(m => m.group == group);
                var last = members.FindLastIndex(m => m.group == group);
                // The span from a group's first to last member may hold no other group. With
                // groups X, X, Y, X it covers all four, and Y fails the check.
                Assert.True(members.Skip(first).Take(last - first + 1).All(m => m.group == group), $"{restaurant}: {type} group {group} is split");
                var opens = members.Skip(first).Take(last - first + 1).Select(m => m.open).ToList();
                // True sorts before false in descending order, so the list must already have its
                // open members first: open, open, locked passes, and open, locked, open fails.
                Assert.True(opens.SequenceEqual(opens.OrderByDescending(o => o)), $"{restaurant}: {type} group {group} has a locked object before an open one");
                Assert.True(group != EnumUpgradeID.None || opens.TrueForAll(o => o), $"{restaurant}: a locked {type} in no group can never open");
            }
        }
        Assert.InRange(kitchen.m_Upgrades.Count, 1, 4);
        // Two rows opening the same group would both read "n of m" and the dearer one would never be worth buying.
        Assert.Equal(kitchen.m_Upgrades.Count, kitchen.m_Upgrades.Select(u => (u.m_UpgradeType, u.UpgradeID)).Distinct().Count());
        // Offers must be listed from cheapest to dearest. Equal prices next to each other pass.
        Assert.Equal(kitchen.m_Upgrades.Select(u => u.Price).Order(), kitchen.m_Upgrades.Select(u => u.Price));
        foreach (var offer in kitchen.m_Upgrades)
        {
            // Single throws if an offer has a type other than the three listed above.
            var members = lists.Single(l => l.type == offer.m_UpgradeType).members;
            // At least one member must still be locked in the kitchen as built, or the player
            // would pay for nothing.
            Assert.True(members.Exists(m => m.group == offer.UpgradeID && !m.open), $"{restaurant}: the {offer.UpgradeID} offer has nothing locked to open");
            Assert.NotNull(offer.image);
        }
    }

    /// <summary>
    /// A row's title names what its kitchen really has: its last word names the objects the offer opens, and every
    /// word is one the kitchen uses for its own things, so a title borrowed from another kitchen (a hot dog grill in
    /// the sandwich bar, a waffle iron in the pancake house) is caught. Upgrade groups are shared words, so this is
    /// where one kitchen's name for a group would leak into another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Registered))]
    public void Every_upgrade_title_names_a_thing_of_its_own_kitchen(EnumRestaurantNames restaurant)
    {
        var (kitchen, _) = Build(restaurant);
        // Collects each word in the names of the kitchen's scene objects and ingredient pictures.
        // A title may use only these.
        var vocabulary = new HashSet<string>();
        AddNames(kitchen.Owner, vocabulary);
        foreach (var ingredient in kitchen.m_OrdersChoice.m_FoodItems.SelectMany(f => f.m_Ingredients))
        {
            vocabulary.UnionWith(Words(ingredient.m_ImgFoodItem!.Name));
        }

        foreach (var offer in kitchen.m_Upgrades)
        {
            var title = UpgradeTitles.Of(offer);
            var words = Words(title);
            var opened = Opened(kitchen, offer).SelectMany(Words).ToHashSet();
            // Words are compared whole, so a title ending in "grills" would not match an object
            // called "Grill 3", which gives only "grill". A title also needs at least one word
            // that is not a number, or there is no last word to take.
            Assert.True(opened.Contains(words[^1]), $"{restaurant}: '{title}' opens {string.Join(", ", Opened(kitchen, offer))}");
            Assert.All(words, word => Assert.True(vocabulary.Contains(word), $"{restaurant}: '{title}' says '{word}', which nothing in this kitchen is called"));
        }
    }

    /// <summary>The names of the objects an offer's group holds: the machines, or the dishes' pictures.</summary>
    private static IEnumerable<string> Opened(Restaurant kitchen, Upgrades offer) => offer.m_UpgradeType switch
    {
        enumInputTypes.Cookers => kitchen.m_Cookers.Where(c => c.m_UpgradeID == offer.UpgradeID).Select(c => c.m_ImageUnCooked!.Parent!.Name),
        enumInputTypes.FoodContainersReady => kitchen.m_FoodContainersReady.Where(d => d.m_UpgradeID == offer.UpgradeID).Select(d => d.m_ContainerImage!.Name),
        _ => kitchen.m_DrinkMachines.Where(m => m.m_UpgradeID == offer.UpgradeID).Select(m => m.m_ImageFilling!.Parent!.Name),
    };

    /// <summary>
    /// Walks the whole tree below the node and adds the node's own name too, so the kitchen's root
    /// name counts as vocabulary.
    /// </summary>
    private static void AddNames(SceneObject node, HashSet<string> words)
    {
        words.UnionWith(Words(node.Name));
        for (var i = 0; i < node.ChildCount; i++)
        {
            AddNames(node.GetChild(i), words);
        }
    }

    /// <summary>
    /// Lower case makes the comparison ignore capitals, and words made only of digits are dropped:
    /// "Plate Slot 3" gives "plate" and "slot".
    /// </summary>
    private static string[] Words(string name) =>
        [.. name.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(w => !w.All(char.IsDigit))];
}
