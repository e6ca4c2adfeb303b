using SnackRush.Audio;
using SnackRush.Kitchen;
using SnackRush.Levels;
using SnackRush.UI;

namespace SnackRush.Input;

/// <summary>
/// Feedback for a kitchen tap that was turned down where the player plainly meant something: a dish or drink nobody
/// is waiting for, a locked grill, plate or machine, a single tap on burned food (which takes two). The sprite
/// shakes its head and a soft "no" plays; every other tap that changes nothing stays silent, as before.
/// </summary>
public sealed class TapRefusal : Component
{
    /// <summary>The soft "no"; played beside the sound tables, on the taps' source, when sound is on.</summary>
    public AudioClip? m_RefusedClip;

    private readonly List<ClickOnSprite> _taps = [];
    private Restaurant? _equipped;

    public static TapRefusal? Instance => SingleInstance<TapRefusal>.Find();

    /// <summary>
    /// Each new kitchen gets its shakes before play (so a refusal allocates nothing), and the locked look of each
    /// dish a tap of its own, since a locked dish hides its picture and with it the dish's tap.
    /// </summary>
    protected override void OnFrame()
    {
        var kitchen = ResturantManager.Instance.m_selectedRestaurant;
        if (kitchen is null || kitchen == _equipped || kitchen.IsDestroyed)
        {
            // Equipped, or no kitchen yet: nothing to do until another is chosen.
            SleepFrameSteps();
            return;
        }
        _equipped = kitchen;
        _taps.Clear();
        kitchen.Owner.GetComponentsInChildren(_taps, includeInactive: true);
        foreach (var tap in _taps)
        {
            Equip(tap.Owner);
        }
        foreach (var dish in kitchen.m_FoodContainersReady)
        {
            if (dish.m_ContainerImage?.Parent is { ChildCount: > 1 } slot && slot.GetChild(1).GetComponent<LockedTap>() is null)
            {
                var locked = slot.GetChild(1);
                locked.AddComponent<LockedTap>();
                Equip(locked);
            }
        }
    }

    /// <summary>A kitchen was chosen (or let go): it is equipped in this frame's pass, or the next if that has passed.</summary>
    public void KitchenChosen() => WakeFrameSteps();

    /// <summary>Called by a kitchen sprite whose tap reached the rules and changed nothing.</summary>
    public void Refused(ClickOnSprite tap)
    {
        var kitchen = ResturantManager.Instance.m_selectedRestaurant;
        if (kitchen != null && UIManager.Instance.m_SelectedMenu == EnumMenus.GamePlay && IsPlainMistake(kitchen, tap))
        {
            Refuse(tap.Owner);
        }
    }

    /// <summary>The shake and the "no" on <paramref name="target"/>.</summary>
    public void Refuse(SceneObject target)
    {
        // Kitchens are equipped before play; a sprite that was not (one made later) gets its shake now.
        (target.GetComponent<RefusalShake>() ?? target.AddComponent<RefusalShake>()).Begin();
        var source = SoundsManager.Instance.m_SoundSourceGamplayClick;
        if (GlobalInfo.g_SoundOn && source != null && m_RefusedClip != null)
        {
            source.PlayOneShot(m_RefusedClip);
        }
    }

    private static void Equip(SceneObject node)
    {
        if (node.GetComponent<RefusalShake>() is null)
        {
            node.AddComponent<RefusalShake>();
        }
    }

    private static bool IsPlainMistake(Restaurant kitchen, ClickOnSprite tap)
    {
        switch (tap.m_EnumInputType)
        {
            case enumInputTypes.FoodContainersReady:
                foreach (var dish in kitchen.m_FoodContainersReady)
                {
                    if (dish.m_enumClickId == tap.m_EnumClickID)
                    {
                        return true;
                    }
                }
                return false;
            case enumInputTypes.Cookers:
                // Still burned after the tap: a first tap, not the second that empties it.
                foreach (var cooker in kitchen.m_Cookers)
                {
                    if (cooker.m_CookerMachine == tap.m_EnumClickID && cooker.m_CookerState is EnumCookerState.LOCKED or EnumCookerState.BURNED)
                    {
                        return true;
                    }
                }
                return false;
            case enumInputTypes.Drinks:
                foreach (var machine in kitchen.m_DrinkMachines)
                {
                    if (machine.m_DrinkMachine == tap.m_EnumClickID && machine.m_MachineState is EnumDrinkMachineState.LOCKED or EnumDrinkMachineState.Filled)
                    {
                        return true;
                    }
                }
                return false;
            default:
                return false;
        }
    }
}

/// <summary>The tap of a dish's locked look: nothing opens, the plate says no (upgrades open it).</summary>
public sealed class LockedTap : Component, ITapTarget
{
    public void OnTapReleased()
    {
        var ui = UIManager.Instance;
        if (ui.m_SelectedMenu == EnumMenus.GamePlay && ui.m_SelectedDialogueBox == EnumDialogueBoxes.NONE)
        {
            TapRefusal.Instance?.Refuse(Owner);
        }
    }
}

/// <summary>A short, fading side-to-side shake, added to the sprite's place so it never drifts from where it stands.</summary>
public sealed class RefusalShake : Component
{
    public const float Duration = 0.32f;
    private const float Amplitude = 0.09f;
    private const float Rate = 46f;

    private float _left;
    private float _offset;

    public bool IsShaking => _left > 0f;

    public void Begin()
    {
        _left = Duration;
        WakeFrameSteps();
    }

    protected override void OnFrame()
    {
        if (_left <= 0f && _offset == 0f)
        {
            // Nothing to do until the next refusal: most kitchen sprites carry one and rarely shake.
            SleepFrameSteps();
            return;
        }
        _left = MathF.Max(0f, _left - Engine.Clock.DeltaTime);
        var elapsed = Duration - _left;
        var next = _left > 0f ? MathF.Sin(elapsed * Rate) * Amplitude * (_left / Duration) : 0f;
        Owner.LocalPosition += new Vector3(next - _offset, 0f, 0f);
        _offset = next;
    }
}
