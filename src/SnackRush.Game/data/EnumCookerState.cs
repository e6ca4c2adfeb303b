namespace SnackRush.Data;

/// <summary>The life cycle of a cooker.</summary>
public enum EnumCookerState
{
    /// <summary>Not yet opened by an upgrade: shows its lock and takes no food.</summary>
    LOCKED = 0,

    /// <summary>Open and empty: takes raw food.</summary>
    NONE = 1,

    /// <summary>Cooking: the cooking timer runs.</summary>
    UNCOOKED = 2,

    /// <summary>Done: can be moved to a dish.</summary>
    COOKED = 3,

    /// <summary>Still usable, but the burning timer runs.</summary>
    BURNING = 4,

    /// <summary>Spoilt: only a quick double tap empties it.</summary>
    BURNED = 5,
}
