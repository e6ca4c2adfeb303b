using SnackRush.Audio;
using SnackRush.Customers;
using SnackRush.Levels;

namespace SnackRush.Tutorial;

/// <summary>
/// How a tutorial step looks beyond what <see cref="TutorialManager"/> switches: the veil fades in rather than
/// snapping on, the ring sits round the first customer's whole bubble (the circle itself marks the bubble's first
/// slot, which the bubble's layout shifts so that the item's middle, not the slot, is centred), and the banner shows
/// the step's caption, popping in with each new step and gone with the veil.
/// </summary>
public sealed class TutorialPresenter : Component
{
    public SceneObject? m_Banner;

    public TextLabel? m_Caption;

    /// <summary>Played as each step starts, on the sound-effects volume.</summary>
    public AudioClip? m_StepClip;

    public const float FadeSeconds = 0.25f;

    private TutorialObject? _shownStep;
    private bool _veilShown;
    private float _fade;
    private TweenHandle _pop;

    protected override void OnFrame()
    {
        var tutorial = SingleInstance<TutorialManager>.Find();
        var veil = tutorial?.m_BlackBGLayer;
        if (veil is null)
        {
            return;
        }
        var renderer = veil.GetComponent<SpriteRenderer>();
        if (!veil.ActiveSelf)
        {
            // Kept clear while hidden, so a step that starts after this frame's look still fades in from nothing.
            if (renderer is { Tint.A: > 0 })
            {
                renderer.Tint = renderer.Tint with { A = 0 };
            }
            if (_veilShown)
            {
                _veilShown = false;
                _shownStep = null;
                m_Banner?.SetActive(false);
            }
            // Clear and hidden: nothing to do until a step lifts the veil again.
            SleepFrameSteps();
            return;
        }
        if (!_veilShown)
        {
            _veilShown = true;
            _fade = 0f;
        }
        Fade(renderer);
        RingTheBubble(tutorial!.m_OrderCartCircle);

        var kitchen = SingleInstance<ResturantManager>.Find()?.m_selectedRestaurant;
        var step = kitchen?.m_SelectedLevel is { m_tutorialObjects.Count: > 0 } level ? level.m_tutorialObjects[0] : null;
        if (step != _shownStep)
        {
            _shownStep = step;
            var caption = step is null ? string.Empty : kitchen!.Owner.GetComponent<TutorialCaptions>()?.Of(step) ?? string.Empty;
            Show(caption);
            if (step != null)
            {
                Chime();
            }
        }
    }

    /// <summary>A step has lifted the veil: this frame's look (or the next, if it has passed) starts its fade.</summary>
    public void VeilLifted() => WakeFrameSteps();

    /// <summary>Keeps the circle's ring on the middle of the bubble it marks, as the bubble opens.</summary>
    private static void RingTheBubble(SceneObject? circle)
    {
        if (circle is not { ChildCount: > 0 }
            || SingleInstance<CustomersManager>.Find()?.m_Customers is not [{ m_OrderCartObj: { } cart }, ..]
            || cart.GetComponent<SpriteRenderer>()?.Sprite is not { } bubble)
        {
            return;
        }
        var scale = cart.LossyScale;
        var middle = (new Vector2(0.5f, 0.5f) - bubble.Pivot) * bubble.Size * new Vector2(scale.X, scale.Y);
        // In the circle's unscaled units: its scale only pops in, from 0 to 1.
        circle.GetChild(0).LocalPosition = cart.Position + new Vector3(middle, 0f) - circle.Position;
    }

    /// <summary>Eases the veil in over <see cref="FadeSeconds"/>.</summary>
    private void Fade(SpriteRenderer? renderer)
    {
        if (_fade >= FadeSeconds || renderer is null)
        {
            return;
        }
        _fade = Math.Min(FadeSeconds, _fade + Engine.Clock.DeltaTime);
        var alpha = _fade / FadeSeconds;
        renderer.Tint = renderer.Tint with { A = (byte)MathF.Round(255f * alpha * (2f - alpha)) };
    }

    private void Chime()
    {
        var source = SingleInstance<SoundsManager>.Find()?.m_SoundSourceGamplayClick;
        if (GlobalInfo.g_SoundOn && source != null && m_StepClip != null)
        {
            source.PlayOneShot(m_StepClip);
        }
    }

    private void Show(string caption)
    {
        if (m_Banner is null)
        {
            return;
        }
        m_Banner.SetActive(caption.Length > 0);
        if (caption.Length == 0)
        {
            return;
        }
        if (m_Caption != null)
        {
            m_Caption.Text = caption;
        }
        _pop.Kill();
        m_Banner.LocalScale = Vector3.One;
        _pop = Scene.Tweens.Scale(m_Banner, Vector3.One, 0.3f).From(new Vector3(0.85f, 0.85f, 1f)).SetEase(Ease.OutCirc);
    }
}
