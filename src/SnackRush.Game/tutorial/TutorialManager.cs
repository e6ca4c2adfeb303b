using SnackRush.Customers;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Tutorial;

/// <summary>
/// Runs a level's tutorial steps: each freezes play, darkens the scene, lifts one sprite and the first customer's
/// order bubble above the dark layer and points at the sprite until the player taps the expected object.
/// </summary>
public sealed class TutorialManager : Component
{
    public SceneObject? m_BlackBGLayer;

    public SceneObject? m_Hand;

    public SceneObject? m_OrderCartCircle;

    public int m_TutorialLayerOrder = 500;

    public int m_OldSpriteObjectLayerOrder;

    public EnumMenus m_LastMenuOpened;

    public TweenHandle handTweener;

    public float m_CheckTutorialTimer;

    // Room for a step's lifted pictures, made with the component, so the first step in play allocates nothing.
    private readonly List<SpriteRenderer> _lifted = new(32);

    public static TutorialManager Instance => SingleInstance<TutorialManager>.Get();

    private static Level? SelectedLevel => ResturantManager.Instance.m_selectedRestaurant?.m_SelectedLevel;

    protected override void OnFrame()
    {
        if (UIManager.Instance.m_SelectedMenu != EnumMenus.GamePlay)
        {
            return;
        }
        if (SelectedLevel is not { m_tutorialObjects.Count: > 0 } level)
        {
            // Most levels have no steps: asleep until the levels' frame step, which runs before this one, sees some.
            SleepFrameSteps();
            return;
        }
        level.m_TutorialShown = PlayerPrefsManager.Instance.GetLevelTutorialStatus(nameof(enumPlayerPrefsData.TutorialShown));
        if (level.m_TutorialShown)
        {
            level.m_tutorialObjects.Clear();
        }
        else
        {
            CheckNextTutorialObjectGamplay();
        }
    }

    /// <summary>The selected level has steps left: this frame's step (its turn comes after the levels') runs them.</summary>
    public void StepsRemain() => WakeFrameSteps();

    /// <summary>Every 0.2 s of play, starts the next step that is not about cooked food or drinks once a customer is there.</summary>
    public enumInputTypes CheckNextTutorialObjectGamplay()
    {
        if (UIManager.Instance.m_SelectedMenu == EnumMenus.GamePlay)
        {
            m_CheckTutorialTimer += Engine.Clock.DeltaTime;
        }
        if (!(m_CheckTutorialTimer > 0.2f))
        {
            return enumInputTypes.None;
        }
        if (SelectedLevel is { m_tutorialObjects.Count: > 0 } level
            && level.m_tutorialObjects[0].m_Type is not (enumInputTypes.Cookers or enumInputTypes.Drinks)
            && CustomersManager.Instance.m_TotalActiveCustomers > 0)
        {
            StartTutorialSpriteObject(level.m_tutorialObjects[0]);
        }
        m_CheckTutorialTimer = 0f;
        return enumInputTypes.None;
    }

    /// <summary>Starts a step, unless one is in force or a level dialog is open or about to open.</summary>
    public void StartTutorialSpriteObject(TutorialObject TO)
    {
        var ui = UIManager.Instance;
        // Under the goal dialog a step would be lifted again once play resumed, and its target could not end it.
        if (ui.m_SelectedMenu == EnumMenus.Tutorial || ui.IsLevelDialogOpenOrDue)
        {
            return;
        }
        m_LastMenuOpened = ui.m_SelectedMenu;
        ui.m_SelectedMenu = EnumMenus.Tutorial;
        var sprite = TO.m_SpriteObj;
        m_OldSpriteObjectLayerOrder = sprite?.SortingOrder ?? 0;

        if (sprite != null)
        {
            if (TO.m_Type is enumInputTypes.Cookers or enumInputTypes.FoodContainersReady or enumInputTypes.Drinks)
            {
                Lift(sprite.Owner);
            }
            else
            {
                sprite.SortingOrder += m_TutorialLayerOrder;
            }
        }

        var customers = CustomersManager.Instance.m_Customers;
        if (customers.Count > 0 && customers[0].m_OrderCartObj is { ChildCount: > 0 } cart)
        {
            var bubble = cart.GetChild(0);
            Lift(bubble);
            if (m_OrderCartCircle != null)
            {
                m_OrderCartCircle.Position = bubble.Position;
                Scene.Tweens.Scale(m_OrderCartCircle, m_OrderCartCircle.LocalScale, 0.6f).From(Vector3.Zero).SetEase(Ease.OutElastic);
            }
        }

        if (m_Hand?.Parent is { } handHolder && sprite != null)
        {
            var target = TO.m_Type == enumInputTypes.FoodContainersReady && sprite.Owner.ChildCount > 0 ? sprite.Owner.GetChild(0) : sprite.Owner;
            handHolder.Position = target.Position;
        }
        if (m_Hand != null)
        {
            m_Hand.LocalRotation = new Vector3(0f, 0f, -30f);
            handTweener = Scene.Tweens.Rotate(m_Hand, new Vector3(0f, 0f, 50f), 0.7f).SetRelative().SetEase(Ease.InFlash).SetLoops(-1, LoopType.Yoyo);
        }
        m_BlackBGLayer?.SetActive(true);
        SingleInstance<TutorialPresenter>.Find()?.VeilLifted();
    }

    public void EndTutorialSpriteObject()
    {
        handTweener.Kill();
        var level = SelectedLevel;
        if (level is { m_tutorialObjects.Count: > 0 } && level.m_tutorialObjects[0].m_SpriteObj is { } sprite)
        {
            sprite.SortingOrder = m_OldSpriteObjectLayerOrder;
        }
        m_BlackBGLayer?.SetActive(false);
        UIManager.Instance.m_SelectedMenu = m_LastMenuOpened;
        if (level is { m_tutorialObjects.Count: > 0 })
        {
            level.m_tutorialObjects.RemoveAt(0);
        }
        if (level is { m_tutorialObjects.Count: 0 })
        {
            level.m_TutorialShown = true;
            PlayerPrefsManager.Instance.SetLevelTutorialStatus(nameof(enumPlayerPrefsData.TutorialShown), true);
        }
    }

    /// <summary>False when the step has no target; otherwise whether the tapped object is the step's target.</summary>
    public bool MatchClickedItem(SceneObject ClickedObject)
    {
        var level = SelectedLevel;
        if (level is not { m_tutorialObjects.Count: > 0 } || level.m_tutorialObjects[0].m_ObjectToClick is not { } target)
        {
            return false;
        }
        return ClickedObject == target;
    }

    /// <summary>Raises every active sprite on the object and below it above the dark layer.</summary>
    private void Lift(SceneObject root)
    {
        _lifted.Clear();
        root.GetComponentsInChildren(_lifted);
        foreach (var renderer in _lifted)
        {
            renderer.SortingOrder += m_TutorialLayerOrder;
        }
    }
}
