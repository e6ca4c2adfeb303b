namespace SnackRush.Content.Screens;

/// <summary>Moves its object by an offset and loops, for as long as the scene lives: clouds drift to and fro, vans drive on.</summary>
public sealed class Drift : Component
{
    private Vector3 _offset;
    private float _seconds = 1f;
    private Ease _ease;
    private LoopType _loop;

    public void Set(Vector3 offset, float seconds, Ease ease, LoopType loop)
    {
        _offset = offset;
        _seconds = seconds;
        _ease = ease;
        _loop = loop;
    }

    protected override void OnCreate() =>
        Scene.Tweens.MoveLocal(Owner, Owner.LocalPosition + _offset, _seconds).SetEase(_ease).SetLoops(-1, _loop);
}

/// <summary>Pops a notice into view and takes it away again a few seconds later.</summary>
public sealed class TimedNotice : Component
{
    public SceneObject? m_Notice;

    public float m_Seconds = 2.5f;

    private TweenHandle _pop;

    public TimedNotice() => PrepareCall(nameof(HideNotice));

    public void Show()
    {
        if (m_Notice is null)
        {
            return;
        }
        CancelCall(nameof(HideNotice));
        _pop.Kill();
        m_Notice.SetActive(true);
        m_Notice.LocalScale = Vector3.One;
        _pop = Scene.Tweens.Scale(m_Notice, Vector3.One, 0.45f).From(new Vector3(0.3f, 0.3f, 1f)).SetEase(Ease.OutElastic);
        CallLater(nameof(HideNotice), m_Seconds);
    }

    private void HideNotice() => m_Notice?.SetActive(false);
}

/// <summary>Keeps a label showing the diamond balance (the texts of numbers are made once, so this allocates nothing).</summary>
public sealed class DiamondCounter : Component
{
    public TextLabel? m_Label;

    protected override void OnFrame()
    {
        if (m_Label != null)
        {
            m_Label.Text = NumberText.Of(GlobalInfo.g_Diamonds);
        }
    }
}

/// <summary>Breathes its object's scale in and out, to draw the eye.</summary>
public sealed class Pulse : Component
{
    public float m_Grow = 1.06f;

    public float m_Seconds = 0.7f;

    protected override void OnCreate() =>
        Scene.Tweens.Scale(Owner, new Vector3(m_Grow, m_Grow, 1f), m_Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
