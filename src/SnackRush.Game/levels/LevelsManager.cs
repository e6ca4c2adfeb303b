using SnackRush.Customers;
using SnackRush.Kitchen;
using SnackRush.Tutorial;
using SnackRush.UI;

namespace SnackRush.Levels;

/// <summary>
/// The counters of the level being played, its clock on timed levels, the customers progress bar, the judging of its
/// failure conditions, the two ways a continue extends a level, and the level's exclusions from the menu.
/// </summary>
public sealed class LevelsManager : Component
{
    /// <summary>Play time counted on a timed level.</summary>
    public float m_LevelTimeCounter;

    public int m_LevelCoinsEarned;

    /// <summary>Customers released so far.</summary>
    public int m_CustomersGenerated;

    /// <summary>Customers who left angry, counted on levels that limit misses.</summary>
    public int m_CustomersMissed;

    /// <summary>Customers who left happy.</summary>
    public int m_CustomersServed;

    /// <summary>Diamonds earned in this level; banked only when it is completed.</summary>
    public int m_DiamondsEarned;

    /// <summary>Whole seconds last written to the clock label.</summary>
    public float secTmpforDelay;

    /// <summary>Horizontal scale of the progress bar when every customer needed has been served.</summary>
    public const float FullProgressScale = 1.55f;

    public static LevelsManager Instance => SingleInstance<LevelsManager>.Get();

    private static Level? SelectedLevel => SingleInstance<ResturantManager>.Find()?.m_selectedRestaurant?.m_SelectedLevel;

    // What the last frame met, each found through the one before it; read together first (see Touch).
    private Restaurant? _lastKitchen;
    private Level? _lastLevel;
    private SceneObject? _lastBar;
    private int _touched;

    /// <summary>
    /// The levels' step is the first of play's busy ones, and the chain it follows (the kitchen, its level, the
    /// menus, the bar) sits out of every cache after the draw: each link would stall it in turn. Reading what the
    /// last frame found first lets those loads overlap; a stale one costs a read and nothing more.
    /// </summary>
    private void Touch()
    {
        _touched = (_lastKitchen?.m_Levels.Count ?? 0) + (_lastLevel?.m_tutorialObjects.Count ?? 0) + (_lastLevel?.m_CustomersToServed ?? 0) + (_lastBar?.ChildCount ?? 0);
    }

    protected override void OnFrame()
    {
        Touch();
        var selected = SelectedLevel;
        _lastKitchen = SingleInstance<ResturantManager>.Find()?.m_selectedRestaurant;
        _lastLevel = selected;
        _lastBar = SingleInstance<UIManager>.Find()?.m_ImgCustomerProgressBarGamePlay;
        if (selected is { m_tutorialObjects.Count: > 0 })
        {
            SingleInstance<TutorialManager>.Find()?.StepsRemain();
        }
        var menu = UIManager.Instance.m_SelectedMenu;
        if (menu == EnumMenus.GamePlay && selected is { } level && m_CustomersServed < level.m_CustomersToServed)
        {
            LevelTimeCounter();
        }
        if (menu is EnumMenus.GamePlay or EnumMenus.LevelComplete)
        {
            SetCustomerProgressImageScale(-1f);
        }
    }

    /// <summary>One step of the clock of a timed level: it runs down, shows the time left and fails the level at zero.</summary>
    public void LevelTimeCounter()
    {
        if (SelectedLevel is not { m_LevelTask: enumLevelTask.CompleteInTime } level)
        {
            return;
        }
        m_LevelTimeCounter += Engine.Clock.DeltaTime;
        DisplayTime(level.m_TimeToCompleteLevel - m_LevelTimeCounter);
        if (m_LevelTimeCounter >= level.m_TimeToCompleteLevel)
        {
            UIManager.Instance.SelectDialogueBoxLevelFailed((int)EnumDialogueBoxes.OutOfTime);
        }
    }

    /// <summary>Writes " mm:ss" to the clock label, once per displayed second; at or below zero the label keeps its text.</summary>
    public void DisplayTime(float timeToDisplay)
    {
        if (!(timeToDisplay > 0f))
        {
            return;
        }
        var minutes = (int)MathF.Floor(timeToDisplay / 60f);
        var seconds = (int)MathF.Floor(timeToDisplay % 60f);
        if (seconds != secTmpforDelay && UIManager.Instance.m_TxtTimerGamePlay is { } label)
        {
            label.Text = ClockText.Of(minutes, seconds, leadingSpace: true);
        }
        secTmpforDelay = seconds;
    }

    /// <summary>Called when the level-failed screen opens.</summary>
    public void ResetLevelData()
    {
        m_LevelTimeCounter = 0f;
        m_LevelCoinsEarned = 0;
        m_CustomersGenerated = 0;
        m_CustomersMissed = 0;
        m_CustomersServed = 0;
    }

    /// <summary>A customer turned angry: on a level that limits misses, reaching the limit fails it.</summary>
    public void CustomersMissed()
    {
        if (SelectedLevel is not { m_LevelTask: enumLevelTask.DontMissCustomer } level)
        {
            return;
        }
        m_CustomersMissed++;
        if (level.m_NumberOfCustomersCanBeMissed <= 0)
        {
            return;
        }
        if (m_CustomersMissed >= level.m_NumberOfCustomersCanBeMissed)
        {
            UIManager.Instance.SelectDialogueBoxLevelFailed((int)EnumDialogueBoxes.CustomerMissed);
        }
    }

    /// <summary>A customer went back to the pool: a customers level fails once all have come and gone short of the goal.</summary>
    public void OutOfCustomers()
    {
        if (SelectedLevel is not { m_LevelTask: enumLevelTask.CompleteInCustomers } level || m_CustomersServed >= level.m_CustomersToServed)
        {
            return;
        }
        if (m_CustomersGenerated >= level.m_TotalNumberofCustomersToCome && CustomersManager.Instance.m_TotalActiveCustomers == 0)
        {
            UIManager.Instance.SelectDialogueBoxLevelFailed((int)EnumDialogueBoxes.OutOfCustomer);
        }
    }

    /// <summary>A continue: more customers will come, and play resumes.</summary>
    public void AddMoreCustomersToLevel(int noOfCustomers)
    {
        if (SelectedLevel is { } level)
        {
            level.m_TotalNumberofCustomersToCome += noOfCustomers;
        }
        UIManager.Instance.SelectMenu((int)EnumMenus.GamePlay);
    }

    /// <summary>A continue: the time limit grows, and the clock goes on from where it stopped.</summary>
    public void AddMoreTimeToLevel(int TimeToAdd)
    {
        if (SelectedLevel is { } level)
        {
            level.m_TimeToCompleteLevel += TimeToAdd;
        }
        UIManager.Instance.SelectMenu((int)EnumMenus.GamePlay);
    }

    /// <summary>Takes the level's excluded food items and ingredients out of the menu, hiding their kitchen objects.</summary>
    public void OnLevelSelection()
    {
        var kitchen = SingleInstance<ResturantManager>.Find()?.m_selectedRestaurant;
        if (kitchen?.m_SelectedLevel is not { } level)
        {
            return;
        }
        var menu = kitchen.m_OrdersChoice.m_FoodItems;
        foreach (var food in level.m_ExcludedFoodAndIngredients.m_FoodItems)
        {
            var index = IndexOf(menu, food);
            if (index >= 0)
            {
                menu[index].m_FoodRelatedObjectsInUI?.SetActive(false);
                menu.RemoveAt(index);
            }
        }
        foreach (var kind in level.m_ExcludedFoodAndIngredients.m_Ingredients)
        {
            RemoveFirstIngredient(menu, kind);
        }
    }

    /// <summary>The texts the levels of <paramref name="kitchen"/> show in play and in their goal dialog, made while its level pages show.</summary>
    public static void PrepareTexts(Restaurant kitchen)
    {
        foreach (var level in kitchen.m_Levels)
        {
            PlayerPrefsManager.TutorialKey(kitchen.m_ResturantName, level.m_LevelNo);
            NumberText.Of("LEVEL ", level.m_LevelNo);
            NumberText.Of("x ", level.m_CustomersToServed);
            if (level.m_LevelTask == enumLevelTask.CompleteInTime)
            {
                ClockText.Prepare(level.m_TimeToCompleteLevel, leadingSpace: true);
                var limit = level.m_TimeToCompleteLevel;
                ClockText.Of((int)MathF.Floor(limit / 60f), (int)MathF.Floor(limit % 60f));
            }
        }
    }

    /// <summary>
    /// How near its target the eased bar comes to rest on it, in units of its scale: a thousandth of a pixel of the
    /// 196-pixel track at 1080 lines (under a hundredth at any size), so resting early never shows.
    /// </summary>
    public const float ProgressRestsWithin = 1e-5f;

    // The share the bar rests on, or NaN while it moves: at rest, its frames leave it untouched.
    private float _progressAtRest = float.NaN;

    /// <summary>With −1, eases the progress bar a step towards the share of customers served; otherwise empties it at once.</summary>
    public void SetCustomerProgressImageScale(float scale)
    {
        if (UIManager.Instance.m_ImgCustomerProgressBarGamePlay is not { } bar)
        {
            return;
        }
        if (scale != -1f)
        {
            _progressAtRest = float.NaN;
            bar.LocalScale = bar.LocalScale with { X = 0f };
            return;
        }
        var level = SelectedLevel;
        if (level is null || level.m_CustomersToServed == 0)
        {
            return;
        }
        var target = (float)m_CustomersServed / level.m_CustomersToServed * FullProgressScale;
        if (target == _progressAtRest)
        {
            return;
        }
        var current = bar.LocalScale;
        var follow = Math.Clamp(Engine.Clock.DeltaTime * 4f, 0f, 1f);
        var eased = Vector3.Lerp(current, current with { X = target }, follow);
        if (MathF.Abs(target - eased.X) <= ProgressRestsWithin)
        {
            eased.X = target;
            _progressAtRest = target;
        }
        bar.LocalScale = eased;
    }

    private static int IndexOf(List<FoodItem> menu, EnumFoodItems name)
    {
        for (var i = 0; i < menu.Count; i++)
        {
            if (menu[i].m_Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    private static void RemoveFirstIngredient(List<FoodItem> menu, EnumIngredients kind)
    {
        foreach (var item in menu)
        {
            for (var i = 0; i < item.m_Ingredients.Count; i++)
            {
                if (item.m_Ingredients[i].m_Ingredient == kind)
                {
                    item.m_Ingredients[i].m_ImgToppingOnCounter?.SetActive(false);
                    item.m_Ingredients.RemoveAt(i);
                    return;
                }
            }
        }
    }
}
