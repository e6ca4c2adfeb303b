using SnackRush.Input;
using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// The burger kitchen: four patty grills, four burger plates, two fries stands and three soda machines on the
/// worktop, with trays of patties, buns, cheese, tomato, lettuce and fries, and the trash can.
/// A burger opens with a bun, then a patty; cheese, tomato and lettuce follow in any order.
/// </summary>
public static class BurgerKitchen
{
    public const float PattyCookTime = 4f;
    public const float PattyBurnTime = 9f;
    public const float DrinkFillTime = 3f;

    private static readonly float[] GrillX = [-9.6f, -7.1f, -9.6f, -7.1f];
    private static readonly float[] GrillY = [-1.6f, -1.6f, -3.4f, -3.4f];
    private static readonly float[] PlateX = [-4.5f, -2.2f, 0.1f, 2.4f];
    private static readonly float[] FriesX = [4.55f, 5.95f];
    private static readonly float[] SodaX = [7.5f, 8.95f, 10.4f];

    public static Template Template { get; } = new(nameof(EnumRestaurantNames.BURGER), Build);

    private static void Build(SceneObject root)
    {
        // A copy waits inactive until play starts, so saved upgrades are applied before its pictures first show.
        root.SetActive(false);
        var kitchen = root.AddComponent<BurgerRestaurant>();
        kitchen.m_ResturantName = EnumRestaurantNames.BURGER;

        Picture(root, "Room", Art.BurgerBackground, Layer.Room, 0f, 0f);
        Picture(root, "Worktop", Art.Worktop, Layer.Worktop, 0f, -3.4f);
        Picture(root, "Counter", Art.Counter, Layer.Counter, 0f, 0.3f);

        var pictures = new Pictures();
        BuildMenu(kitchen, root, pictures);
        BuildGrills(kitchen, root);
        BuildPlates(kitchen, root);
        BuildFriesStands(kitchen, root);
        BuildSodaMachines(kitchen, root);
        BuildUpgradeOffers(kitchen);
        kitchen.m_Levels = KitchenLevels.For(EnumRestaurantNames.BURGER, kitchen.m_OrdersChoice);
        kitchen.m_TrashCan = Picture(root, "Trash Can", Art.TrashCan, Layer.Machine, 10.7f, -5.25f);
    }

    private sealed class Pictures
    {
        public Template Bun { get; } = StackPicture("Bun", (Art.BunBottom, 0f, 0.16f, 0f, Layer.Stack), (Art.BunTop, 0.22f, 1.02f, -12f, Layer.Stack + 6));
        public Template Patty { get; } = StackPicture("Patty", (Art.PattyOnBun, 0f, 0.42f, 0f, Layer.Stack + 1));
        public Template Cheese { get; } = StackPicture("Cheese", (Art.CheeseSlice, 0f, 0.56f, 0f, Layer.Stack + 2));
        public Template Tomato { get; } = StackPicture("Tomato", (Art.TomatoSlices, 0f, 0.68f, 0f, Layer.Stack + 3));
        public Template Lettuce { get; } = StackPicture("Lettuce", (Art.Lettuce, 0f, 0.8f, 0f, Layer.Stack + 4));
        public Template Fries { get; } = StackPicture("Fries", (Art.FriesCarton, 0f, 0.45f, 0f, Layer.Stack));
        public Template Drink { get; } = StackPicture("Drink", (Art.CupFull, 0f, 0f, 0f, Layer.Stack));
    }

    private static void BuildMenu(Restaurant kitchen, SceneObject root, Pictures pictures)
    {
        var trays = Node(root, "Trays");
        var patties = Picture(trays, "Patty Tray", Art.TrayPatties, Layer.Machine, -8.35f, -5.3f);
        Tappable(patties, enumInputTypes.RawFood, EnumClickIds.BurgerRawPatty, EnumFoodItems.BURGER, EnumIngredients.PATTY);
        var buns = Tray(trays, "Bun Tray", Art.TrayBuns, -4.3f, EnumClickIds.BurgerBunTop, EnumFoodItems.BURGER, EnumIngredients.BUN);
        var cheese = Tray(trays, "Cheese Tray", Art.TrayCheese, -2.3f, EnumClickIds.BurgerCheezTop, EnumFoodItems.BURGER, EnumIngredients.CHEEZ);
        var tomato = Tray(trays, "Tomato Tray", Art.TrayTomato, -0.5f, EnumClickIds.BurgerTomatoTop, EnumFoodItems.BURGER, EnumIngredients.TOMATO);
        var lettuce = Tray(trays, "Lettuce Tray", Art.TrayLettuce, 1.3f, EnumClickIds.BurgerSaladTop, EnumFoodItems.BURGER, EnumIngredients.SALAD);
        var fries = Tray(trays, "Fries Tray", Art.TrayFries, 5.25f, EnumClickIds.BurgerFriesTop, EnumFoodItems.FRIES, EnumIngredients.FRIES);

        kitchen.m_OrdersChoice.m_FoodItems.Add(new FoodItem
        {
            m_Name = EnumFoodItems.BURGER,
            m_Ingredients =
            [
                Ingredient(EnumIngredients.BUN, EnumFoodItems.BURGER, pictures.Bun, exclusionGroup: 0, isBase: true, counterObject: buns),
                Ingredient(EnumIngredients.PATTY, EnumFoodItems.BURGER, pictures.Patty, exclusionGroup: 1, isBase: true, cookTime: PattyCookTime, burnTime: PattyBurnTime),
                Ingredient(EnumIngredients.CHEEZ, EnumFoodItems.BURGER, pictures.Cheese, exclusionGroup: 2, counterObject: cheese),
                Ingredient(EnumIngredients.TOMATO, EnumFoodItems.BURGER, pictures.Tomato, exclusionGroup: 3, counterObject: tomato),
                Ingredient(EnumIngredients.SALAD, EnumFoodItems.BURGER, pictures.Lettuce, exclusionGroup: 4, counterObject: lettuce),
            ],
        });
        kitchen.m_OrdersChoice.m_FoodItems.Add(new FoodItem
        {
            m_Name = EnumFoodItems.FRIES,
            m_Ingredients = [Ingredient(EnumIngredients.FRIES, EnumFoodItems.FRIES, pictures.Fries, exclusionGroup: 0, isBase: true, counterObject: fries)],
            m_FoodRelatedObjectsInUI = fries,
        });
        kitchen.m_OrdersChoice.m_FoodItems.Add(new FoodItem
        {
            m_Name = EnumFoodItems.DRINK,
            m_Ingredients = [Ingredient(EnumIngredients.DRINK, EnumFoodItems.DRINK, pictures.Drink, exclusionGroup: 0, isBase: true, cookTime: DrinkFillTime)],
        });
    }

    private static void BuildGrills(Restaurant kitchen, SceneObject root)
    {
        EnumClickIds[] ids = [EnumClickIds.BurgerPattyMachine1, EnumClickIds.BurgerPattyMachine2, EnumClickIds.BurgerPattyMachine3, EnumClickIds.BurgerPattyMachine4];
        for (var i = 0; i < ids.Length; i++)
        {
            var grill = Picture(root, $"Grill {i + 1}", Art.Grill, Layer.Machine, GrillX[i], GrillY[i]);
            Tappable(grill, enumInputTypes.Cookers, ids[i]);
            kitchen.m_Cookers.Add(new Cooker
            {
                m_IngredientProperties = new Ingredient { m_Ingredient = EnumIngredients.PATTY, m_BelongsToFood = EnumFoodItems.BURGER },
                m_ImageIdle = Picture(grill, "Idle", Art.GrillGlow, Layer.MachineLook),
                m_ImageUnCooked = Picture(grill, "Raw Patty", Art.PattyRaw, Layer.MachineLook, 0f, 0.12f),
                m_ImageCooked = Picture(grill, "Cooked Patty", Art.PattyCooked, Layer.MachineLook, 0f, 0.12f),
                m_ImageBurning = Picture(grill, "Burning Patty", Art.PattyBurning, Layer.MachineLook, 0f, 0.3f),
                m_ImageBurned = Picture(grill, "Burned Patty", Art.PattyBurned, Layer.MachineLook, 0f, 0.12f),
                m_ImageTimer = Node(grill, "Cooking Timer", 0.95f, 0.6f),
                m_ImageBurningTimer = Node(grill, "Burning Timer", 0.95f, 0.6f),
                m_ImageLock = LockedLook(grill, Art.GrillLocked, badgeY: 0.05f),
                m_Islocked = i >= 2,
                m_Position = grill.LocalPosition,
                m_Scale = Vector3.One,
                m_CookerState = i < 2 ? EnumCookerState.NONE : EnumCookerState.LOCKED,
                m_CookerMachine = ids[i],
                m_EnumIngredient = EnumIngredients.PATTY,
                m_UpgradeID = EnumUpgradeID.BurgerPattyCooker,
            });
        }
    }

    private static void BuildPlates(Restaurant kitchen, SceneObject root)
    {
        EnumClickIds[] ids = [EnumClickIds.BurgerDish1, EnumClickIds.BurgerDish2, EnumClickIds.BurgerDish3, EnumClickIds.BurgerDish4];
        for (var i = 0; i < ids.Length; i++)
        {
            var plate = Dish(kitchen, root, $"Plate Slot {i + 1}", PlateX[i], -1.65f, "Plate", Art.Plate, Art.PlateLocked, EnumFoodItems.BURGER, ids[i]);
            plate.m_Islocked = i >= 2;
            plate.m_UpgradeID = EnumUpgradeID.BurgerDish;
            plate.m_OpeningIngredientList =
            [
                new OpeningIngredient { m_OpeningIngredient = EnumIngredients.BUN },
                new OpeningIngredient { m_OpeningIngredient = EnumIngredients.PATTY },
            ];
        }
    }

    private static void BuildFriesStands(Restaurant kitchen, SceneObject root)
    {
        EnumClickIds[] ids = [EnumClickIds.FriesDish1, EnumClickIds.FriesDish2];
        for (var i = 0; i < ids.Length; i++)
        {
            Dish(kitchen, root, $"Fries Slot {i + 1}", FriesX[i], -1.95f, "Fries Stand", Art.FriesHolder, Art.FriesHolderLocked, EnumFoodItems.FRIES, ids[i]);
        }
    }

    /// <summary>
    /// A dish on the counter: its picture (placed food becomes its children) and, as the picture's sibling, its locked
    /// look; open, in no upgrade group, with no opening list unless the caller says otherwise.
    /// </summary>
    private static FoodContainer Dish(Restaurant kitchen, SceneObject root, string slotName, float x, float y, string name, Sprite picture, Sprite locked, EnumFoodItems food, EnumClickIds id)
    {
        var slot = Node(root, slotName, x, y);
        var image = Picture(slot, name, picture, Layer.Dish);
        Tappable(image, enumInputTypes.FoodContainersReady, id);
        Picture(slot, "Locked", locked, Layer.LockLook);
        var dish = new FoodContainer
        {
            m_FoodItem = new FoodItem { m_Name = food },
            m_ContainerImage = image,
            m_Position = Vector3.Zero,
            m_Scale = Vector3.One,
            m_enumClickId = id,
            m_UpgradeID = EnumUpgradeID.None,
        };
        kitchen.m_FoodContainersReady.Add(dish);
        return dish;
    }

    private static void BuildSodaMachines(Restaurant kitchen, SceneObject root)
    {
        EnumClickIds[] ids = [EnumClickIds.DrinkMachine1, EnumClickIds.DrinkMachine2, EnumClickIds.DrinkMachine3];
        for (var i = 0; i < ids.Length; i++)
        {
            var machine = Picture(root, $"Soda Machine {i + 1}", Art.SodaMachine, Layer.Machine, SodaX[i], -1.9f);
            machine.LocalScale = new Vector3(0.85f, 0.85f, 1f);
            Tappable(machine, enumInputTypes.Drinks, ids[i], EnumFoodItems.DRINK, EnumIngredients.DRINK);
            kitchen.m_DrinkMachines.Add(new DrinkMachine
            {
                m_ImageFilling = Picture(machine, "Filling Cup", Art.CupFilling, Layer.MachineLook, 0f, -0.55f),
                m_ImageFilled = Picture(machine, "Full Cup", Art.CupFull, Layer.MachineLook, 0f, -0.48f),
                m_ImageTimer = Node(machine, "Filling Timer", 0f, 0.75f),
                m_ImageLock = LockedLook(machine, Art.SodaMachineLocked, badgeY: 0.2f),
                m_Islocked = i >= 1,
                m_Position = machine.LocalPosition,
                m_Scale = machine.LocalScale,
                m_MachineState = i < 1 ? EnumDrinkMachineState.Idle : EnumDrinkMachineState.LOCKED,
                m_DrinkMachine = ids[i],
                m_EnumIngredient = EnumIngredients.DRINK,
                m_UpgradeID = EnumUpgradeID.Drinks,
            });
        }
    }

    /// <summary>A machine's locked look: greyed out, with the lock badge that says an upgrade opens it.</summary>
    private static SceneObject LockedLook(SceneObject machine, Sprite greyed, float badgeY)
    {
        var look = Picture(machine, "Locked", greyed, Layer.LockLook);
        Picture(look, "Lock Badge", Art.LockBadge, Layer.LockLook + 1, 0f, badgeY);
        return look;
    }

    private static SceneObject Tray(SceneObject parent, string name, Sprite sprite, float x, EnumClickIds id, EnumFoodItems food, EnumIngredients topping)
    {
        var tray = Picture(parent, name, sprite, Layer.Machine, x, -4.65f);
        Tappable(tray, enumInputTypes.Toppings, id, food, topping);
        return tray;
    }

    private static void Tappable(SceneObject node, enumInputTypes kind, EnumClickIds id, EnumFoodItems food = EnumFoodItems.NONE, EnumIngredients ingredient = EnumIngredients.NONE)
    {
        var click = node.AddComponent<ClickOnSprite>();
        click.m_EnumInputType = kind;
        click.m_EnumClickID = id;
        click.m_FoodItemType = food;
        click.m_EnumIngredientType = ingredient;
        click.m_RestaurnatName = EnumRestaurantNames.BURGER;
    }

    private static void BuildUpgradeOffers(Restaurant kitchen)
    {
        (int price, enumInputTypes type, EnumUpgradeID group, Sprite picture)[] offers =
        [
            (30, enumInputTypes.Cookers, EnumUpgradeID.BurgerPattyCooker, Art.Grill),
            (35, enumInputTypes.FoodContainersReady, EnumUpgradeID.BurgerDish, Art.Plate),
            (40, enumInputTypes.Drinks, EnumUpgradeID.Drinks, Art.SodaMachine),
            (60, enumInputTypes.Cookers, EnumUpgradeID.BurgerPattyCooker, Art.Grill),
        ];
        for (var i = 0; i < offers.Length; i++)
        {
            kitchen.m_Upgrades.Add(new Upgrades
            {
                UpgradeUIIndexID = i,
                image = offers[i].picture,
                Price = offers[i].price,
                m_UpgradeType = offers[i].type,
                UpgradeID = offers[i].group,
            });
        }
    }
}
