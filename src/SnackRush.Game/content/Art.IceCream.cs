/*
 * Registers the ice cream parlour's own pictures, sized in world units, when Art is initialized.
 * Their owner comes from the file name: KitchenOfFile splits "Art.IceCream.cs" at the dots and
 * parses the middle part as an EnumRestaurantNames member, ignoring case. That part must be ASCII
 * letters only, so in a file called "Art.IceCream2.cs" these sprites would count as shared and be
 * missing from OfKitchen.
 */
namespace SnackRush.Content;

// The ice cream parlour: cups and cones, scoops and swirls, toppings and milkshakes. Nothing here is cooked.
public static partial class Art
{
    public static readonly Sprite IceCreamBackground = Drawn("bg_icecream", 26f, 13.5f);
    public static readonly Sprite IceCreamCounter = Drawn("counter_icecream", 26f, 1.6f);
    public static readonly Sprite IceCreamWorktop = Drawn("worktop_icecream", 26f, 6.2f);

    public static readonly Sprite CupHolder = Drawn("cup_holder", 1.3f, 0.55f);
    public static readonly Sprite CupHolderLocked = Drawn("cup_holder_locked", 1.3f, 0.55f);
    public static readonly Sprite ConeStand = Drawn("cone_stand", 1.2f, 0.6f);
    public static readonly Sprite ConeStandLocked = Drawn("cone_stand_locked", 1.2f, 0.6f);

    public static readonly Sprite PaperCup = Drawn("paper_cup", 1.0f, 0.75f);
    /// <summary>
    /// Numbered cannot stand in for these lines: it calls Drawn from inside Art.cs, so the caller
    /// path would be that file's and the scoops would belong to no kitchen.
    /// </summary>
    public static readonly Sprite ScoopVanilla = Drawn("scoop_vanilla", 0.95f, 0.7f);
    public static readonly Sprite ScoopChocolate = Drawn("scoop_chocolate", 0.95f, 0.7f);
    public static readonly Sprite ScoopStrawberry = Drawn("scoop_strawberry", 0.95f, 0.7f);
    public static readonly Sprite ChocolateSauce = Drawn("chocolate_sauce", 0.95f, 0.55f);
    public static readonly Sprite YellowSprinkles = Drawn("yellow_sprinkles", 0.9f, 0.5f);
    public static readonly Sprite WaffleCone = Drawn("waffle_cone", 0.72f, 0.95f);
    /// <summary>
    /// Wider than WaffleCone (0.85 against 0.72), so a swirl centred on the cone overhangs it by
    /// 0.065 units on each side.
    /// </summary>
    public static readonly Sprite SwirlVanilla = Drawn("swirl_vanilla", 0.85f, 0.8f);
    public static readonly Sprite SwirlChocolate = Drawn("swirl_chocolate", 0.85f, 0.8f);

    public static readonly Sprite CupStack = Drawn("cup_stack", 1.2f, 1.35f);
    public static readonly Sprite ConeStack = Drawn("cone_stack", 1.2f, 1.35f);
    public static readonly Sprite TubVanilla = Drawn("tub_vanilla", 1.5f, 1.05f);
    public static readonly Sprite TubChocolate = Drawn("tub_chocolate", 1.5f, 1.05f);
    public static readonly Sprite TubStrawberry = Drawn("tub_strawberry", 1.5f, 1.05f);
    public static readonly Sprite ChocolateSauceJar = Drawn("chocolate_sauce_jar", 1.1f, 1.25f);
    public static readonly Sprite SprinklesJar = Drawn("sprinkles_jar", 1.1f, 1.25f);
    public static readonly Sprite SwirlMachineVanilla = Drawn("swirl_machine_vanilla", 1.8f, 2.5f);
    public static readonly Sprite SwirlMachineChocolate = Drawn("swirl_machine_chocolate", 1.8f, 2.5f);

    public static readonly Sprite ShakeMachine = Drawn("shake_machine", 1.7f, 2.4f);
    public static readonly Sprite ShakeMachineLocked = Drawn("shake_machine_locked", 1.7f, 2.4f);
    public static readonly Sprite ShakeFilling = Drawn("shake_filling", 0.8f, 1.0f);
    /// <summary>
    /// Differs from ShakeFilling in both directions, 0.05 wider and 0.25 taller.
    /// </summary>
    public static readonly Sprite ShakeFull = Drawn("shake_full", 0.85f, 1.25f);
}
