namespace SnackRush.Content;

// The sandwich bar: toasted bread, a hot filling from the grill or the fryer, cold fillings, lemonade.
public static partial class Art
{
    public static readonly Sprite SandwichBackground = Drawn("bg_sandwich", 26f, 13.5f);
    public static readonly Sprite SandwichCounter = Drawn("counter_sandwich", 26f, 1.6f);
    public static readonly Sprite SandwichWorktop = Drawn("worktop_sandwich", 26f, 6.2f);

    public static readonly Sprite PaniniGrill = Drawn("panini_grill", 2.2f, 1.5f);
    public static readonly Sprite PaniniGrillLocked = Drawn("panini_grill_locked", 2.2f, 1.5f);
    public static readonly Sprite ChickenRaw = Drawn("chicken_raw", 1.3f, 0.6f);
    public static readonly Sprite ChickenGrilled = Drawn("chicken_grilled", 1.3f, 0.6f);
    public static readonly Sprite ChickenBurning = Drawn("chicken_burning", 1.3f, 0.95f);
    public static readonly Sprite ChickenBurned = Drawn("chicken_burned", 1.3f, 0.6f);

    public static readonly Sprite SandwichBoard = Drawn("sandwich_board", 2.0f, 0.7f);
    public static readonly Sprite SandwichBoardLocked = Drawn("sandwich_board_locked", 2.0f, 0.7f);

    public static readonly Sprite BreadBottom = Drawn("bread_bottom", 1.5f, 0.38f);
    public static readonly Sprite BreadTop = Drawn("bread_top", 1.5f, 0.5f);
    public static readonly Sprite ChickenStrips = Drawn("chicken_strips", 1.45f, 0.3f);
    public static readonly Sprite FishPatty = Drawn("fish_patty", 1.45f, 0.32f);

    public static readonly Sprite BreadLoaf = Drawn("bread_loaf", 2.0f, 1.2f);
    public static readonly Sprite TrayChicken = Drawn("tray_chicken", 1.9f, 1.2f);

    public static readonly Sprite LemonadeMachine = Drawn("lemonade_machine", 1.7f, 2.4f);
    public static readonly Sprite LemonadeMachineLocked = Drawn("lemonade_machine_locked", 1.7f, 2.4f);
    public static readonly Sprite LemonadeFilling = Drawn("lemonade_filling", 0.8f, 0.95f);
    public static readonly Sprite LemonadeFull = Drawn("lemonade_full", 0.85f, 1.15f);
}
