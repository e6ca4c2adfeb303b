namespace SnackRush.Content.Kitchens;

/// <summary>
/// The pictures of a cooker and where its overlays sit on the machine: the food in each of its looks, the smoke of
/// burning food (taller than the rest), the radial timers and the lock badge of its locked look.
/// </summary>
internal sealed record CookerLooks(Sprite Machine, Sprite? Idle, Sprite Raw, Sprite Cooked, Sprite Burning, Sprite Burned, Sprite Locked)
{
    public Vector2 FoodAt { get; init; }

    /// <summary>Where the burning picture sits; it carries its smoke above the food.</summary>
    public Vector2 BurningAt { get; init; }

    public Vector2 TimerAt { get; init; }

    public float BadgeY { get; init; }

    /// <summary>The machine's scale on the worktop.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>The steel deep fryer several kitchens share; only the food in its basket differs.</summary>
    public static CookerLooks Fryer(Sprite raw, Sprite fried, Sprite burning, Sprite burned) =>
        new(Art.Fryer, Art.FryerOil, raw, fried, burning, burned, Art.FryerLocked)
        {
            FoodAt = new(-0.1f, 0.3f),
            BurningAt = new(-0.1f, 0.475f),
            TimerAt = new(0.8f, 0.65f),
            BadgeY = 0.1f,
        };
}

/// <summary>A dish's picture (what placed food stacks on), its greyed locked look, and the name of the picture object.</summary>
internal sealed record DishLooks(string Name, Sprite Picture, Sprite Locked);

/// <summary>The pictures of a drink machine and where the cup stands in each of its looks.</summary>
internal sealed record DrinkLooks(Sprite Machine, Sprite Filling, Sprite Full, Sprite Locked)
{
    public Vector2 FillingAt { get; init; }

    public Vector2 FullAt { get; init; }

    public Vector2 TimerAt { get; init; }

    public float BadgeY { get; init; }

    public float Scale { get; init; } = 1f;

    /// <summary>The soda machine several kitchens share, pouring into the same cup.</summary>
    public static DrinkLooks Soda { get; } = new(Art.SodaMachine, Art.CupFilling, Art.CupFull, Art.SodaMachineLocked)
    {
        FillingAt = new(0f, -0.55f),
        FullAt = new(0f, -0.48f),
        TimerAt = new(0f, 0.75f),
        BadgeY = 0.2f,
        Scale = 0.85f,
    };
}
