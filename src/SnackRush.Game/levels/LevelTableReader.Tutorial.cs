/*
 * Turns the JSON of one level's tutorial into a LevelTutorial, refusing anything the level itself
 * could not play. ReadTable calls ReadTutorial after CheckLevel has passed the level, because the
 * order is compared with the menu left after the level's exclusions. ReadTutorial reads the order
 * first, then the steps one by one, and last compares the level's arrival gap with the goal
 * dialog's delay. The first broken rule throws through Fail, so no partly read tutorial is
 * returned.
 */
using System.Text.Json;

namespace SnackRush.Levels;

/// <summary>A level's "tutorial": the order its customers get while steps remain, and the steps, each naming its kitchen object.</summary>
internal sealed partial class LevelTableReader
{
    /// <summary>
    /// These three lists are what Fields accepts and what its messages print. A new property must
    /// be added here as well as read below, or a table using it is refused as having an unknown
    /// field.
    /// </summary>
    private static readonly string[] TutorialFields = ["order", "steps"];

    private static readonly string[] OrderFields = ["foodItem", "ingredients"];

    private static readonly string[] StepFields = ["type", "target", "sprite", "caption"];

    /// <summary>The goal dialog opens this long after a level is picked; a tutorial step must not start before it.</summary>
    private const float GoalDialogDelay = 0.3f;

    /// <summary>Longer captions would not fit the caption banner on one line.</summary>
    private const int MaxCaptionLength = 60;

    private LevelTutorial ReadTutorial(JsonElement element, int levelNo, Level level)
    {
        // The prefix makes faults inside the tutorial read as dotted names, such as
        // "tutorial.steps".
        var fields = Fields(element, levelNo, "tutorial.", TutorialFields, "\"tutorial\"");
        // LevelMenu works on a copy of the menu with the level's exclusions taken out, so an item
        // the level excludes cannot be ordered here.
        var (item, ingredients) = ReadTutorialOrder(Required(fields, levelNo, "tutorial.", "order"), levelNo, LevelMenu(level.m_ExcludedFoodAndIngredients));

        var stepsElement = Required(fields, levelNo, "tutorial.", "steps");
        if (stepsElement.ValueKind != JsonValueKind.Array || stepsElement.GetArrayLength() == 0)
        {
            throw Fail(levelNo, "tutorial.steps", $"{Raw(stepsElement)} is not allowed; the steps are a JSON array of at least one step");
        }
        List<TutorialStepScript> steps = [];
        foreach (var step in stepsElement.EnumerateArray())
        {
            // Count is read before the new step is added, so steps are numbered from 1 in
            // messages: the second one is "tutorial.steps[2]".
            steps.Add(ReadStep(step, levelNo, steps.Count + 1));
        }

        // The first customer must not come before the goal dialog has opened, or a step could start under the dialog.
        if (!(level.m_TimeGapBetweenCustomerGeneration > FirstArrivalHeadStart + GoalDialogDelay))
        {
            // A gap of 1.6 s brings the first customer 0.1 s into play and is refused; a gap of 2
            // s brings it at 0.5 s, after the dialog, and passes. Max keeps the quoted time at 0
            // for gaps shorter than the head start. The fault names "arrivalGap" because that is
            // the value to change, although only levels with a tutorial get this check.
            throw Fail(
                levelNo,
                "arrivalGap",
                $"{Num(level.m_TimeGapBetweenCustomerGeneration)} s is too short on a tutorial level; its first customer would come {Num(Math.Max(0f, level.m_TimeGapBetweenCustomerGeneration - FirstArrivalHeadStart))} s into play, before the goal dialog opens at {Num(GoalDialogDelay)} s, so give more than {Num(FirstArrivalHeadStart + GoalDialogDelay)} s");
        }
        return new LevelTutorial(item, ingredients, steps);
    }

    /// <summary>The tutorial order: an item the level serves, with ingredients of its menu entry that the level keeps, one per exclusion group.</summary>
    private (EnumFoodItems item, List<EnumIngredients> ingredients) ReadTutorialOrder(JsonElement element, int levelNo, List<FoodItem> levelMenu)
    {
        var fields = Fields(element, levelNo, "tutorial.order.", OrderFields, "\"tutorial.order\"");
        var itemElement = Required(fields, levelNo, "tutorial.order.", "foodItem");
        // The kind is tested first because GetString throws on numbers, objects and arrays.
        if (itemElement.ValueKind != JsonValueKind.String || !TryName<EnumFoodItems>(itemElement.GetString()!, out var item))
        {
            throw Fail(levelNo, "tutorial.order.foodItem", $"{Raw(itemElement)} is not a food item; names are written exactly as declared, such as {EnumFoodItems.BURGER}");
        }
        var entry = levelMenu.Find(food => food.m_Name == item);
        if (entry is null)
        {
            throw Fail(levelNo, "tutorial.order.foodItem", $"{item} is not served on this level; the tutorial's customers can only order what its menu keeps");
        }

        const string Field = "tutorial.order.ingredients";
        var list = Required(fields, levelNo, "tutorial.order.", "ingredients");
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
        {
            throw Fail(levelNo, Field, $"{Raw(list)} is not allowed; the field is a JSON array of at least one ingredient name");
        }
        List<EnumIngredients> ingredients = [];
        // The m_ID of each ingredient accepted so far; ingredients with the same m_ID are
        // alternatives to one another.
        List<int> groups = [];
        foreach (var name in list.EnumerateArray())
        {
            if (name.ValueKind != JsonValueKind.String || !TryName<EnumIngredients>(name.GetString()!, out var kind))
            {
                throw Fail(levelNo, Field, $"{Raw(name)} is not an ingredient; names are written exactly as declared, such as {EnumIngredients.BUN}");
            }
            // Searched in the level's own menu entry, so both an ingredient foreign to the dish
            // and one the level excludes come out as null.
            var ingredient = entry.m_Ingredients.Find(i => i.m_Ingredient == kind);
            if (ingredient is null)
            {
                throw Fail(levelNo, Field, $"{kind} is not an ingredient of {item} on this level; the tutorial's customers can only order what its menu keeps");
            }
            // One test covers two faults: a repeated ingredient finds its own m_ID already in the
            // list, and an alternative finds the m_ID of the one chosen before it.
            if (groups.Contains(ingredient.m_ID))
            {
                throw Fail(levelNo, Field, $"{kind} is given twice or shares its exclusion group with another ingredient of the order; a dish takes one of a group, so the order could never be made");
            }
            groups.Add(ingredient.m_ID);
            ingredients.Add(kind);
        }
        return (item, ingredients);
    }

    private TutorialStepScript ReadStep(JsonElement element, int levelNo, int stepNo)
    {
        var prefix = $"tutorial.steps[{stepNo}].";
        var fields = Fields(element, levelNo, prefix, StepFields, "a tutorial step");
        var typeElement = Required(fields, levelNo, prefix, "type");
        // None and MenuRestaurantSelection are declared names that TryName accepts, so they have
        // to be refused separately. The types listed in the message are fixed text and do not
        // follow changes to the enumeration.
        if (typeElement.ValueKind != JsonValueKind.String
            || !TryName<enumInputTypes>(typeElement.GetString()!, out var type)
            || type is enumInputTypes.None or enumInputTypes.MenuRestaurantSelection)
        {
            throw Fail(levelNo, prefix + "type", $"{Raw(typeElement)} is not a kitchen tap; the type is one of RawFood, Cookers, FoodContainersReady, Toppings, Drinks");
        }
        var target = ObjectPath(Required(fields, levelNo, prefix, "target"), levelNo, prefix + "target");
        // Without a sprite the target path serves for both. A sprite that is present but malformed
        // is still a fault and does not fall back.
        var sprite = fields.TryGetValue("sprite", out var spriteElement) ? ObjectPath(spriteElement, levelNo, prefix + "sprite") : target;
        var caption = string.Empty;
        if (fields.TryGetValue("caption", out var captionElement))
        {
            // Exactly 60 characters still pass, and so does an empty text, which gives the same
            // result as leaving the caption out.
            if (captionElement.ValueKind != JsonValueKind.String || captionElement.GetString()!.Length > MaxCaptionLength)
            {
                throw Fail(levelNo, prefix + "caption", $"{Raw(captionElement)} is not allowed; the caption is a text of at most {MaxCaptionLength} characters, so it fits its banner");
            }
            caption = captionElement.GetString()!;
        }
        return new TutorialStepScript(type, target, sprite, caption);
    }

    /// <summary>An object's path in the kitchen: names separated by "/", none of them empty.</summary>
    private string ObjectPath(JsonElement element, int levelNo, string field)
    {
        // A value that is not a string becomes empty text, so the length test below refuses both
        // cases with one message.
        var text = element.ValueKind == JsonValueKind.String ? element.GetString()! : string.Empty;
        // "Plate Slot 1//Plate" splits into three names with an empty one in the middle and is
        // refused, as is a path that starts or ends with a slash. Only the form of the path is
        // tested here, and it is returned as written, with any outer spaces kept.
        if (text.Length == 0 || Array.Exists(text.Split('/'), name => name.Trim().Length == 0))
        {
            throw Fail(levelNo, field, $"{Raw(element)} is not allowed; the field names a kitchen object, such as \"Grill 1\" or \"Plate Slot 1/Plate\"");
        }
        return text;
    }
}
