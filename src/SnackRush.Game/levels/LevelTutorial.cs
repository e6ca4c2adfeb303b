namespace SnackRush.Levels;

/// <summary>One step of a level's tutorial as its table writes it: the kitchen objects are named, not yet found.</summary>
/// <param name="Type">The kind of tap the step teaches; it must be the kind of its target.</param>
/// <param name="Target">The path of the object whose tap ends the step ("Grill 1", "Plate Slot 1/Plate").</param>
/// <param name="Sprite">The path of the object lifted above the dark layer and pointed at; the target when not given.</param>
/// <param name="Caption">A short line telling the player what to do; may be empty.</param>
public sealed record TutorialStepScript(enumInputTypes Type, string Target, string Sprite, string Caption);

/// <summary>
/// A level's tutorial as its table writes it: the one order every customer gets while steps remain, and the steps in
/// order. The kitchen recipe finds the named objects in each kitchen copy it builds.
/// </summary>
/// <param name="OrderItem">The food item the tutorial's customers order.</param>
/// <param name="OrderIngredients">Its ingredients, in the order the steps put them on the dish.</param>
/// <param name="Steps">At least one step.</param>
public sealed record LevelTutorial(EnumFoodItems OrderItem, IReadOnlyList<EnumIngredients> OrderIngredients, IReadOnlyList<TutorialStepScript> Steps)
{
    /// <summary>
    /// Set once the steps whose objects a kitchen lacks have been reported: every copy of a kitchen is built alike,
    /// so the first build (at start-up) says it and the later ones skip the same steps quietly.
    /// </summary>
    public bool Reported { get; set; }
}
