using SnackRush.Input;
using SnackRush.Kitchen;
using static SnackRush.Content.Kitchens.KitchenParts;

namespace SnackRush.Content.Kitchens;

/// <summary>
/// Builds one kitchen copy: the room, the counter objects the player taps, the cookers, dishes and drink machines with
/// all their looks, the menu, the upgrade offers and the levels. A recipe only says what stands where.
/// </summary>
internal sealed class KitchenBuilder
{
    private static readonly EnumClickIds[] DrinkMachineIds = [EnumClickIds.DrinkMachine1, EnumClickIds.DrinkMachine2, EnumClickIds.DrinkMachine3];

    private KitchenBuilder(SceneObject root, Restaurant kitchen)
    {
        Root = root;
        Kitchen = kitchen;
    }

    public SceneObject Root { get; }

    public Restaurant Kitchen { get; }

    private EnumRestaurantNames Name => Kitchen.m_ResturantName;

    /// <summary>
    /// A kitchen template stored under its restaurant's name. A copy waits inactive until play starts, so saved
    /// upgrades are applied before its pictures first show.
    /// </summary>
    public static Template Recipe<TKitchen>(EnumRestaurantNames name, Action<KitchenBuilder> build)
        where TKitchen : Restaurant, new() =>
        new(name.ToString(), root =>
        {
            root.SetActive(false);
            var kitchen = root.AddComponent<TKitchen>();
            kitchen.m_ResturantName = name;
            var builder = new KitchenBuilder(root, kitchen);
            build(builder);
            kitchen.m_Levels = KitchenLevels.For(name, kitchen.m_OrdersChoice);
            Tutorials.KitchenTutorials.Attach(kitchen, KitchenLevels.TableOf(name, kitchen.m_OrdersChoice));
        });

    /// <summary>The wall behind the customers, the worktop the kitchen stands on and the serving counter between them.</summary>
    public void Room(Sprite wall, Sprite worktop, Sprite counter)
    {
        Picture(Root, "Room", wall, Layer.Room, 0f, 0f);
        Picture(Root, "Worktop", worktop, Layer.Worktop, 0f, -3.4f);
        Picture(Root, "Counter", counter, Layer.Counter, 0f, 0.3f);
    }

    public SceneObject Group(string name) => Node(Root, name);

    /// <summary>A counter object from which a tap puts <paramref name="ingredient"/> on the first dish that takes it.</summary>
    public SceneObject Topping(SceneObject parent, string name, Sprite sprite, float x, float y, EnumClickIds id, EnumFoodItems food, EnumIngredients ingredient) =>
        Tray(parent, name, sprite, x, y, enumInputTypes.Toppings, id, food, ingredient);

    /// <summary>A tray of raw food, from which a tap puts <paramref name="ingredient"/> on the first free cooker for it.</summary>
    public SceneObject RawFood(SceneObject parent, string name, Sprite sprite, float x, float y, EnumClickIds id, EnumFoodItems food, EnumIngredients ingredient) =>
        Tray(parent, name, sprite, x, y, enumInputTypes.RawFood, id, food, ingredient);

    /// <summary>
    /// A cooker for <paramref name="ingredient"/>, whose cooked food goes to a dish of <paramref name="food"/>; open or
    /// locked until an upgrade of <paramref name="group"/> opens it.
    /// </summary>
    public Cooker Cooker(
        string name,
        CookerLooks looks,
        Vector2 at,
        EnumClickIds id,
        EnumIngredients ingredient,
        EnumFoodItems food,
        EnumUpgradeID group,
        bool open,
        bool autoCook = false)
    {
        var machine = Machine(name, looks.Machine, looks.Scale, at);
        Tappable(machine, enumInputTypes.Cookers, id);
        var cooker = new Cooker
        {
            m_IngredientProperties = new Ingredient { m_Ingredient = ingredient, m_BelongsToFood = food },
            m_ImageIdle = looks.Idle is null ? null : Picture(machine, "Idle", looks.Idle, Layer.MachineLook),
            m_ImageUnCooked = Picture(machine, "Raw", looks.Raw, Layer.MachineLook, looks.FoodAt.X, looks.FoodAt.Y),
            m_ImageCooked = Picture(machine, "Cooked", looks.Cooked, Layer.MachineLook, looks.FoodAt.X, looks.FoodAt.Y),
            m_ImageBurning = Picture(machine, "Burning", looks.Burning, Layer.MachineLook, looks.BurningAt.X, looks.BurningAt.Y),
            m_ImageBurned = Picture(machine, "Burned", looks.Burned, Layer.MachineLook, looks.FoodAt.X, looks.FoodAt.Y),
            m_ImageTimer = Node(machine, "Cooking Timer", looks.TimerAt.X, looks.TimerAt.Y),
            m_ImageBurningTimer = Node(machine, "Burning Timer", looks.TimerAt.X, looks.TimerAt.Y),
            m_ImageLock = LockedLook(machine, looks.Locked, looks.BadgeY),
            m_Islocked = !open,
            m_Position = machine.LocalPosition,
            m_Scale = machine.LocalScale,
            m_CookerState = open ? EnumCookerState.NONE : EnumCookerState.LOCKED,
            m_CookerMachine = id,
            m_EnumIngredient = ingredient,
            m_IsAutoCook = autoCook,
            m_UpgradeID = group,
        };
        Kitchen.m_Cookers.Add(cooker);
        return cooker;
    }

    /// <summary>
    /// A row of cookers named "name 1", "name 2"…, one per id at the matching place; the first <paramref name="open"/>
    /// are open and upgrades of <paramref name="group"/> open the rest.
    /// </summary>
    public void Cookers(
        string name,
        CookerLooks looks,
        Vector2[] at,
        EnumClickIds[] ids,
        EnumIngredients ingredient,
        EnumFoodItems food,
        EnumUpgradeID group,
        int open,
        bool autoCook = false)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            Cooker($"{name} {i + 1}", looks, at[i], ids[i], ingredient, food, group, open: i < open, autoCook);
        }
    }

    /// <summary>
    /// A dish of <paramref name="food"/> on the counter: its picture (placed food becomes its children) and, as the
    /// picture's sibling, its locked look. <paramref name="opening"/> lists the ingredients that must open it, in order.
    /// </summary>
    private FoodContainer Dish(
        string slotName,
        DishLooks looks,
        Vector2 at,
        EnumFoodItems food,
        EnumClickIds id,
        EnumUpgradeID group,
        bool open,
        params EnumIngredients[] opening)
    {
        var slot = Node(Root, slotName, at.X, at.Y);
        var image = Picture(slot, looks.Name, looks.Picture, Layer.Dish);
        Tappable(image, enumInputTypes.FoodContainersReady, id);
        Picture(slot, "Locked", looks.Locked, Layer.LockLook);
        var dish = new FoodContainer
        {
            m_FoodItem = new FoodItem { m_Name = food },
            m_ContainerImage = image,
            m_Islocked = !open,
            m_Position = Vector3.Zero,
            m_Scale = Vector3.One,
            m_enumClickId = id,
            m_OpeningIngredientList = [.. opening.Select(kind => new OpeningIngredient { m_OpeningIngredient = kind })],
            m_UpgradeID = group,
        };
        Kitchen.m_FoodContainersReady.Add(dish);
        return dish;
    }

    /// <summary>
    /// A row of dishes named "slotName 1", "slotName 2"…, one per id at the matching x along <paramref name="y"/>; the
    /// first <paramref name="open"/> are open and upgrades of <paramref name="group"/> open the rest.
    /// </summary>
    public void Dishes(
        string slotName,
        DishLooks looks,
        float[] xs,
        float y,
        EnumFoodItems food,
        EnumClickIds[] ids,
        EnumUpgradeID group,
        int open,
        params EnumIngredients[] opening)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            Dish($"{slotName} {i + 1}", looks, new(xs[i], y), food, ids[i], group, open: i < open, opening);
        }
    }

    /// <summary>A drink machine that fills cups by itself once open; in the <see cref="EnumUpgradeID.Drinks"/> group.</summary>
    public DrinkMachine DrinkMachine(string name, DrinkLooks looks, Vector2 at, EnumClickIds id, bool open)
    {
        var machine = Machine(name, looks.Machine, looks.Scale, at);
        Tappable(machine, enumInputTypes.Drinks, id, EnumFoodItems.DRINK, EnumIngredients.DRINK);
        var drinks = new DrinkMachine
        {
            m_ImageFilling = Picture(machine, "Filling Cup", looks.Filling, Layer.MachineLook, looks.FillingAt.X, looks.FillingAt.Y),
            m_ImageFilled = Picture(machine, "Full Cup", looks.Full, Layer.MachineLook, looks.FullAt.X, looks.FullAt.Y),
            m_ImageTimer = Node(machine, "Filling Timer", looks.TimerAt.X, looks.TimerAt.Y),
            m_ImageLock = LockedLook(machine, looks.Locked, looks.BadgeY),
            m_Islocked = !open,
            m_Position = machine.LocalPosition,
            m_Scale = machine.LocalScale,
            m_MachineState = open ? EnumDrinkMachineState.Idle : EnumDrinkMachineState.LOCKED,
            m_DrinkMachine = id,
            m_EnumIngredient = EnumIngredients.DRINK,
            m_UpgradeID = EnumUpgradeID.Drinks,
        };
        Kitchen.m_DrinkMachines.Add(drinks);
        return drinks;
    }

    /// <summary>
    /// A row of <paramref name="count"/> drink machines, <paramref name="step"/> apart from <paramref name="first"/>:
    /// the first is open, the others wait for drink upgrades.
    /// </summary>
    public void DrinkMachines(string name, DrinkLooks looks, int count, Vector2 first, float step)
    {
        for (var i = 0; i < count; i++)
        {
            DrinkMachine($"{name} {i + 1}", looks, new(first.X + (i * step), first.Y), DrinkMachineIds[i], open: i < 1);
        }
    }

    /// <summary>A menu entry: a food item with every ingredient it can have; <paramref name="related"/> hides with it.</summary>
    public void Menu(EnumFoodItems food, SceneObject? related, params Ingredient[] ingredients) =>
        Kitchen.m_OrdersChoice.m_FoodItems.Add(new FoodItem { m_Name = food, m_Ingredients = [.. ingredients], m_FoodRelatedObjectsInUI = related });

    /// <summary>The drinks on the menu: a cup that fills in <paramref name="fillTime"/> seconds.</summary>
    public void DrinkMenu(Template cup, float fillTime) =>
        Menu(EnumFoodItems.DRINK, null, Ingredient(EnumIngredients.DRINK, EnumFoodItems.DRINK, cup, exclusionGroup: 0, isBase: true, cookTime: fillTime));

    /// <summary>
    /// Upgrade offers in row order: each opens the next locked object of its group, and its title is what this
    /// kitchen calls that object (groups are shared words, so one group is a grill here and a toaster there).
    /// </summary>
    public void Offers(params (int price, string title, enumInputTypes type, EnumUpgradeID group, Sprite picture)[] offers)
    {
        foreach (var (price, title, type, group, picture) in offers)
        {
            Kitchen.m_Upgrades.Add(new Upgrades
            {
                UpgradeUIIndexID = Kitchen.m_Upgrades.Count,
                image = picture,
                Price = price,
                m_UpgradeType = type,
                UpgradeID = group,
                Title = title,
            });
        }
    }

    public void TrashCan(Sprite sprite, float x, float y) =>
        Kitchen.m_TrashCan = Picture(Root, "Trash Can", sprite, Layer.Machine, x, y);

    private SceneObject Tray(SceneObject parent, string name, Sprite sprite, float x, float y, enumInputTypes kind, EnumClickIds id, EnumFoodItems food, EnumIngredients ingredient)
    {
        var tray = Picture(parent, name, sprite, Layer.Machine, x, y);
        Tappable(tray, kind, id, food, ingredient);
        return tray;
    }

    private SceneObject Machine(string name, Sprite sprite, float scale, Vector2 at)
    {
        var machine = Picture(Root, name, sprite, Layer.Machine, at.X, at.Y);
        machine.LocalScale = new Vector3(scale, scale, 1f);
        return machine;
    }

    /// <summary>A machine's locked look: greyed out, with the lock badge that says an upgrade opens it.</summary>
    private static SceneObject LockedLook(SceneObject machine, Sprite greyed, float badgeY)
    {
        var look = Picture(machine, "Locked", greyed, Layer.LockLook);
        Picture(look, "Lock Badge", Art.LockBadge, Layer.LockLook + 1, 0f, badgeY);
        return look;
    }

    private void Tappable(SceneObject node, enumInputTypes kind, EnumClickIds id, EnumFoodItems food = EnumFoodItems.NONE, EnumIngredients ingredient = EnumIngredients.NONE)
    {
        var click = node.AddComponent<ClickOnSprite>();
        click.m_EnumInputType = kind;
        click.m_EnumClickID = id;
        click.m_FoodItemType = food;
        click.m_EnumIngredientType = ingredient;
        click.m_RestaurnatName = Name;
    }
}
