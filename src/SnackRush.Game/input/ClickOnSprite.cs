using SnackRush.Audio;
using SnackRush.Tutorial;
using SnackRush.UI;

namespace SnackRush.Input;

/// <summary>
/// What a tap on this sprite means. A released tap counts unless it ends a map drag, misses the tutorial's target
/// or lands while a level dialog is open; a tap the rules act on springs the sprite and clicks.
/// </summary>
public sealed class ClickOnSprite : Component, ITapTarget
{
    public enumInputTypes m_EnumInputType;

    public EnumClickIds m_EnumClickID;

    public EnumFoodItems m_FoodItemType;

    public EnumIngredients m_EnumIngredientType;

    public EnumRestaurantNames m_RestaurnatName;

    /// <summary>The sprite's local scale at creation; the press feedback always springs back to it.</summary>
    private Vector3 m_Scale;

    private TweenHandle _press;

    public bool AcceptsTaps => m_EnumInputType != enumInputTypes.None;

    /// <summary>
    /// Where the keyboard starts: on the map at the newest open shop (the one the marker stands on), in a kitchen at
    /// its raw food, where every order begins.
    /// </summary>
    public bool FocusFirst => m_EnumInputType switch
    {
        enumInputTypes.MenuRestaurantSelection => SingleInstance<UIManager>.Find()?.m_OpenImgForRestaurant?.Parent == Owner,
        enumInputTypes.RawFood => true,
        _ => false,
    };

    /// <summary>Keys by kind: 1 to 9 take from the trays, Q to P the cookers, A to L the dishes, Z to M the drinks.</summary>
    public KeyRow ShortcutRow => m_EnumInputType switch
    {
        enumInputTypes.RawFood or enumInputTypes.Toppings => KeyRow.Digits,
        enumInputTypes.Cookers => KeyRow.TopLetters,
        enumInputTypes.FoodContainersReady => KeyRow.HomeLetters,
        enumInputTypes.Drinks => KeyRow.BottomLetters,
        _ => KeyRow.None,
    };

    protected override void OnCreate() => m_Scale = Owner.LocalScale;

    public void OnTapReleased()
    {
        var ui = UIManager.Instance;
        if (ui.m_SelectedMenu == EnumMenus.ResturantSelection && MapSwipePan.isPanning)
        {
            return;
        }
        if (ui.m_SelectedMenu == EnumMenus.Tutorial)
        {
            var tutorial = TutorialManager.Instance;
            if (!tutorial.MatchClickedItem(Owner))
            {
                return;
            }
            tutorial.EndTutorialSpriteObject();
        }
        if (ui.m_SelectedDialogueBox != EnumDialogueBoxes.NONE)
        {
            return;
        }
        if (!InputManager.Instance.InputHandler(m_EnumInputType, m_EnumClickID, m_FoodItemType, m_EnumIngredientType, m_RestaurnatName))
        {
            TapRefusal.Instance?.Refused(this);
            return;
        }
        PressFeedback();
        var sounds = SoundsManager.Instance;
        sounds.PlaySound(EnumSounds.GAMEPLAY_CLICK, sounds.m_SoundSourceGamplayClick);
    }

    /// <summary>A squash to an absolute (0.5, 0.95, 1) that springs back to the creation-time scale.</summary>
    private void PressFeedback()
    {
        _press.Kill();
        Owner.LocalScale = m_Scale;
        _press = Scene.Tweens.Scale(Owner, m_Scale, 0.5f).From(new Vector3(0.5f, 0.95f, 1f)).SetEase(Ease.OutElastic);
    }
}
