using SnackRush.Input;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.Tutorial;

namespace SnackRush.Content.Tutorials;

/// <summary>
/// Gives a kitchen copy the tutorials its level table writes: each step's named objects are found in the copy, and
/// the tutorial's order is made from the copy's menu. A step that could never be ended by a tap (its object missing,
/// not tappable for that kind, or hidden when the level starts) is left out with one log line, so a player is never
/// left on a dark screen with nothing to tap.
/// </summary>
public static class KitchenTutorials
{
    public static void Attach(Restaurant kitchen, LevelTable table)
    {
        ArgumentNullException.ThrowIfNull(kitchen);
        ArgumentNullException.ThrowIfNull(table);
        foreach (var level in kitchen.m_Levels)
        {
            if (table.TutorialOf(level.m_LevelNo) is not { } tutorial)
            {
                continue;
            }
            var captions = kitchen.Owner.GetComponent<TutorialCaptions>() ?? kitchen.Owner.AddComponent<TutorialCaptions>();
            for (var i = 0; i < tutorial.Steps.Count; i++)
            {
                var script = tutorial.Steps[i];
                if (Build(kitchen, level, script, out var problem) is { } step)
                {
                    level.m_tutorialObjects.Add(step);
                    captions.Set(step, script.Caption);
                }
                else if (!tutorial.Reported)
                {
                    GameLog.Write($"Tutorial of {kitchen.m_ResturantName} level {level.m_LevelNo}, step {i + 1} (tap {script.Target}): {problem}; the step is skipped.");
                }
            }
            tutorial.Reported = true;
            level.m_OrdersChoiceTutorial = OrderOf(kitchen, tutorial);
        }
    }

    /// <summary>The one item the tutorial's customers ask for, with copies of the menu's ingredients (and so their icons).</summary>
    private static Order OrderOf(Restaurant kitchen, LevelTutorial tutorial)
    {
        var entry = kitchen.m_OrdersChoice.m_FoodItems.Find(item => item.m_Name == tutorial.OrderItem);
        var item = new FoodItem { m_Name = tutorial.OrderItem };
        foreach (var kind in tutorial.OrderIngredients)
        {
            if (entry?.m_Ingredients.Find(i => i.m_Ingredient == kind) is { } ingredient)
            {
                item.m_Ingredients.Add(ingredient.Copy());
            }
        }
        return new Order { m_FoodItems = [item] };
    }

    private static TutorialObject? Build(Restaurant kitchen, Level level, TutorialStepScript script, out string problem)
    {
        var target = Find(kitchen.Owner, script.Target);
        if (target is null)
        {
            problem = "the kitchen has no such object";
            return null;
        }
        if (target.GetComponent<ClickOnSprite>() is not { } click || click.m_EnumInputType != script.Type)
        {
            problem = $"the object is not a {script.Type} tap";
            return null;
        }
        if (HiddenAtStart(kitchen, level, target))
        {
            problem = "the level starts with the object hidden";
            return null;
        }
        var sprite = script.Sprite == script.Target ? target : Find(kitchen.Owner, script.Sprite);
        if (sprite?.GetComponent<SpriteRenderer>() is not { } renderer)
        {
            problem = $"the kitchen has no picture named {script.Sprite} to point at";
            return null;
        }
        problem = string.Empty;
        return new TutorialObject { m_Type = script.Type, m_SpriteObj = renderer, m_ObjectToClick = target };
    }

    /// <summary>
    /// Whether the object is hidden when the level starts: under a kitchen object its exclusions hide (the counter
    /// object of an excluded ingredient, the objects of an excluded food item) or a dish that is locked.
    /// </summary>
    private static bool HiddenAtStart(Restaurant kitchen, Level level, SceneObject target)
    {
        var excluded = level.m_ExcludedFoodAndIngredients;
        foreach (var item in kitchen.m_OrdersChoice.m_FoodItems)
        {
            if (excluded.m_FoodItems.Contains(item.m_Name) && IsUnder(target, item.m_FoodRelatedObjectsInUI))
            {
                return true;
            }
            foreach (var ingredient in item.m_Ingredients)
            {
                if (excluded.m_Ingredients.Contains(ingredient.m_Ingredient) && IsUnder(target, ingredient.m_ImgToppingOnCounter))
                {
                    return true;
                }
            }
        }
        return kitchen.m_FoodContainersReady.Exists(dish => dish.m_Islocked && IsUnder(target, dish.m_ContainerImage));
    }

    private static bool IsUnder(SceneObject node, SceneObject? holder)
    {
        for (var at = node; holder != null && at != null; at = at.Parent)
        {
            if (at == holder)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The first object whose path ends in <paramref name="path"/> ("Plate Slot 1/Plate"): the first name anywhere
    /// under <paramref name="root"/>, each further name anywhere below the one before, depth first in tree order,
    /// hidden objects included (a kitchen is built hidden).
    /// </summary>
    public static SceneObject? Find(SceneObject root, string path)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(path);
        var names = path.Split('/', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return names.Length == 0 ? null : Below(root, names, 0);
    }

    private static SceneObject? Below(SceneObject node, string[] names, int index)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.Name == names[index] && (index == names.Length - 1 ? child : Below(child, names, index + 1)) is { } found)
            {
                return found;
            }
            if (Below(child, names, index) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }
}
