namespace SnackRush.UI;

/// <summary>The current menu: the game's mode switch that starts, freezes and ends play.</summary>
/// <remarks>Screen buttons pass these numbers as plain integers, so a value never moves.</remarks>
public enum EnumMenus
{
    /// <summary>Loading screen, shown for the first seconds after the scene is created.</summary>
    Loading = 0,

    /// <summary>The restaurant map.</summary>
    ResturantSelection = 1,

    /// <summary>The level pages of the chosen restaurant.</summary>
    LevelSelection = 2,

    /// <summary>Music and sound switches and volumes.</summary>
    Settings = 3,

    /// <summary>Playing a level.</summary>
    GamePlay = 4,

    /// <summary>The pause panel over the frozen level.</summary>
    Paused = 5,

    /// <summary>The level is completed; set shortly before the completed panel opens.</summary>
    LevelComplete = 6,

    /// <summary>The level failed panel.</summary>
    LevelFail = 7,

    /// <summary>The kitchen upgrades panel.</summary>
    Upgrades = 8,

    /// <summary>The shop panel.</summary>
    Shop = 9,

    /// <summary>The daily reward panel.</summary>
    DailyReward = 10,

    /// <summary>Confirmation of quitting the program.</summary>
    Quit = 11,

    /// <summary>Marker: a level dialog is open; no panel of its own.</summary>
    DialogueOpen = 12,

    /// <summary>Marker: a tutorial step waits for its tap; no panel of its own.</summary>
    Tutorial = 13,

    /// <summary>The tips panel, shown once per run of the program.</summary>
    Tips = 14,
}
