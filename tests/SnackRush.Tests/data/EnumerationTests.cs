/*
 * Pins the names and numbers of the game's enumerations, because text and integers made from them
 * are kept outside the code. Two tests guard the names: sample values must print as expected, and
 * names must survive parsing and printing. Two guard the numbers: samples must keep their value,
 * and each listed type must run from zero without gaps or doubles. Renaming, reordering or
 * inserting a value therefore shows up here before it breaks stored data.
 */
using SnackRush.Data;
using SnackRush.UI;

namespace SnackRush.Tests.Data;

public class EnumerationTests
{
    // Restaurant names are the kitchens' resource names and, with upgrade group names, parts of saved keys.
    [Theory]
    [InlineData(EnumRestaurantNames.ICECREAM, "ICECREAM")]
    [InlineData(EnumRestaurantNames.BURGER, "BURGER")]
    [InlineData(EnumRestaurantNames.HOTDOG, "HOTDOG")]
    [InlineData(EnumRestaurantNames.NONE, "NONE")]
    [InlineData(EnumUpgradeID.CupcakeBreadCooker, "CupcakeBreadCooker")]
    [InlineData(EnumUpgradeID.BurgerPattyCooker, "BurgerPattyCooker")]
    [InlineData(EnumUpgradeID.IcecreamDish, "IcecreamDish")]
    [InlineData(EnumUpgradeID.None, "None")]
    public void Names_used_as_text_are_the_declared_names(object value, string text)
    {
        // The value arrives boxed, so one method serves several enumeration types, and ToString
        // still gives the declared name.
        Assert.Equal(text, value.ToString());
    }

    [Theory]
    [InlineData(typeof(EnumRestaurantNames))]
    [InlineData(typeof(EnumUpgradeID))]
    public void Every_name_used_as_text_reads_back_as_its_own_value(Type enumType)
    {
        foreach (var name in Enum.GetNames(enumType))
        {
            // Case-sensitive, as saved keys are; a second name on one number would print the other name.
            var value = Enum.Parse(enumType, name, ignoreCase: false);
            // If A and B both stood for 3, parsing either would give 3, and printing that gives a
            // single name, so the check would fail for the other one.
            Assert.Equal(name, value.ToString());
        }
    }

    // Scene data, saved values and screen buttons hold these numbers.
    [Theory]
    [InlineData(EnumClickIds.WaffleInMachine3, 4)]
    [InlineData(EnumClickIds.WaffleRaw, 9)]
    [InlineData(EnumClickIds.DrinkMachine1, 28)]
    [InlineData(EnumClickIds.BurgerRawPatty, 38)]
    [InlineData(EnumClickIds.DonutDish3, 64)]
    [InlineData(EnumClickIds.WaffleDish3, 66)]
    [InlineData(EnumClickIds.CupcakeMachine4, 88)]
    [InlineData(EnumClickIds.HotdogMustardTop, 107)]
    [InlineData(EnumFoodItems.NONE, 8)]
    [InlineData(EnumFoodItems.CupCakeBread, 9)]
    [InlineData(EnumFoodItems.DRINK, 1)]
    [InlineData(EnumIngredients.CHEEZ, 3)]
    [InlineData(EnumIngredients.DRINK, 5)]
    [InlineData(EnumIngredients.YELLOW_SAUSE, 9)]
    [InlineData(EnumIngredients.NONE, 21)]
    [InlineData(EnumIngredients.CONE_CANDY, 22)]
    [InlineData(EnumIngredients.HOTDOG_MUSTARD_SAUCE, 39)]
    [InlineData(EnumRestaurantNames.NONE, 8)]
    [InlineData(EnumCookerState.LOCKED, 0)]
    [InlineData(EnumCookerState.NONE, 1)]
    [InlineData(EnumDrinkMachineState.Idle, 1)]
    [InlineData(EnumMenus.DialogueOpen, 12)]
    [InlineData(EnumDialogueBoxes.NONE, 0)]
    public void Values_keep_their_numbers(object value, int number)
    {
        // Convert reads the number from a boxed value of whichever enumeration the case passes,
        // where a direct cast from object to int would throw.
        Assert.Equal(number, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The second argument is the number of values, so adding a value to one of these types means
    /// raising its count here.
    /// </summary>
    [Theory]
    [InlineData(typeof(EnumRestaurantNames), 9)]
    [InlineData(typeof(EnumFoodItems), 13)]
    [InlineData(typeof(EnumIngredients), 40)]
    [InlineData(typeof(EnumClickIds), 108)]
    [InlineData(typeof(EnumUpgradeID), 20)]
    [InlineData(typeof(EnumCookerState), 6)]
    [InlineData(typeof(EnumDrinkMachineState), 4)]
    [InlineData(typeof(enumInputTypes), 7)]
    [InlineData(typeof(enumLevelTask), 4)]
    [InlineData(typeof(EnumMenus), 15)]
    [InlineData(typeof(EnumDialogueBoxes), 5)]
    public void Values_are_32_bit_and_run_from_zero_with_one_name_each(Type enumType, int count)
    {
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(enumType));
        var numbers = Enum.GetValues(enumType).Cast<object>()
            .Select(value => Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture))
            .Order();
        // GetValues returns an entry for each name, repeated numbers included. With a count of 6
        // the sorted numbers must be exactly 0 to 5, so a gap, a repeat or a negative number
        // breaks the match.
        Assert.Equal(Enumerable.Range(0, count), numbers);
        Assert.Equal(count, Enum.GetNames(enumType).Length);
    }
}
