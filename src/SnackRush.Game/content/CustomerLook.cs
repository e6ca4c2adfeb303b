using SnackRush.Customers;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Content;

/// <summary>
/// How a customer looks in each animation state: a face for the mood, a bob while walking, a hop when happy and a
/// shake when angry, so the mood reads at a glance without relying on the bar's colour. A customer walks away with
/// the face it left with (pleased or fuming), and its patience bar shows only while it waits at the counter.
/// </summary>
public sealed class CustomerLook : Component, ICustomerLook
{
    private Customer? _customer;
    private SceneObject? _figure;
    private SpriteRenderer? _face;
    private SceneObject? _patience;
    private Sprite _leavingFace = Art.FaceWalking;
    private bool _patienceShown;
    private TweenHandle _patienceTween;
    private readonly Action _hidePatience;

    // What the look last showed: the animation plays and the state it was worked out for, its face, the figure's place.
    private int _playsSeen = -1;
    private States _stateSeen;
    private Motion _motion;
    private Sprite? _faceShown;
    private Vector3 _figureAt;

    // Made with the component while the scene loads: a customer's first walk-in creates it in play.
    public CustomerLook() => _hidePatience = HidePatience;

    /// <summary><paramref name="patience"/> holds the bar and its track; it starts hidden.</summary>
    public void Bind(Customer customer, SceneObject figure, SpriteRenderer face, SceneObject patience)
    {
        _customer = customer;
        _figure = figure;
        _face = face;
        _faceShown = face.Sprite;
        _figureAt = figure.LocalPosition;
        var parts = new List<SceneObject>();
        CollectBelow(figure, parts);
        _figureParts = [.. parts];
        _patience = patience;
        _number = patience.GetComponent<PatienceNumber>();
        patience.SetActive(false);
        customer.Look = this;
    }

    Component ICustomerLook.Component => this;

    // The figure and the pictures under it: moving the figure marks each of them.
    private SceneObject[] _figureParts = [];

    int ICustomerLook.Touch()
    {
        var sum = _figure?.ChildCount ?? 0;
        foreach (var part in _figureParts)
        {
            sum += part.ChildCount;
        }
        return sum + (_patience?.ChildCount ?? 0);
    }

    private static void CollectBelow(SceneObject node, List<SceneObject> into)
    {
        into.Add(node);
        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectBelow(node.GetChild(i), into);
        }
    }

    // Created right after its customer: when a pass steps the customer, it steps this look too.
    protected override void OnCreate()
    {
        if (_customer is { SteppedInPass: true })
        {
            SleepFrameSteps();
        }
    }

    private PatienceNumber? _number;

    private void HidePatience() => _patience?.SetActive(false);

    protected override void OnFirstFrame()
    {
        if (_customer is { SteppedInPass: true } customer)
        {
            customer.Steps?.Refresh(customer);
        }
    }

    protected override void OnFrame() => Step(Engine.Clock.Time, Engine.Display.ReducedMotion);

    public void Step(float time, bool reducedMotion)
    {
        if (_customer?.m_Animator is not { } animator || _figure is null || _face is null)
        {
            return;
        }
        var state = _customer.m_CustomerState;
        _leavingFace = state switch
        {
            States.WALKING_TOWARDS => Art.FaceWalking,
            States.ANGRY => Art.FaceLeavingAngry,
            States.HAPPY => Art.FaceHappy,
            _ => _leavingFace,
        };
        ShowPatience(state is States.WAITING_IDLE or States.WAITING_SAD, state == States.HAPPY);

        // The face and the kind of motion change only with the animation state played or the customer's state.
        var plays = animator.PlayCount;
        if (plays != _playsSeen || state != _stateSeen)
        {
            _playsSeen = plays;
            _stateSeen = state;
            _motion = MotionFor(animator.State);
            var face = _motion == Motion.Walk && state == States.WALKING_BACK ? _leavingFace : FaceFor(_motion);
            if (!ReferenceEquals(face, _faceShown))
            {
                _face.Sprite = face;
                _faceShown = face;
            }
        }
        var t = time - animator.StateStartTime;
        // Still figures with reduced motion: no bob, sway, hop or shake; the face says the mood.
        var at = reducedMotion ? Vector3.Zero : _motion switch
        {
            Motion.Walk => new Vector3(0f, MathF.Abs(MathF.Sin(t * 9f)) * 0.12f, 0f),
            Motion.Hop => new Vector3(0f, MathF.Abs(MathF.Sin(t * 7f)) * 0.3f * MathF.Max(0f, 1f - (t / 2f)), 0f),
            Motion.Shake => new Vector3(MathF.Sin(t * 40f) * 0.06f * MathF.Max(0f, 1f - (t / 1.2f)), 0f, 0f),
            Motion.Slump => new Vector3(0f, -0.05f, 0f),
            _ => new Vector3(0f, MathF.Sin(t * 2.2f) * 0.025f, 0f),
        };
        // A figure standing still (slumped, or after its hop or shake) is left untouched.
        if (at != _figureAt)
        {
            _figure.LocalPosition = at;
            _figureAt = at;
        }
    }

    private enum Motion
    {
        /// <summary>No state played yet: the walking face, swaying.</summary>
        None,
        Idle,
        Walk,
        Hop,
        Shake,
        Slump,
    }

    private static Motion MotionFor(string state) => state switch
    {
        Customer.WalkState => Motion.Walk,
        Customer.HappyState => Motion.Hop,
        Customer.AngryState => Motion.Shake,
        Customer.SadState => Motion.Slump,
        Customer.IdleState => Motion.Idle,
        _ => Motion.None,
    };

    /// <summary>
    /// The bar pops up when the customer sits down and shrinks away when it stops waiting (with the bubble, for a
    /// served one), so a bar never walks in early, never walks away, and never stands beside the next customer's.
    /// </summary>
    private void ShowPatience(bool waiting, bool served)
    {
        if (_patience is null || waiting == _patienceShown)
        {
            return;
        }
        _patienceShown = waiting;
        _patienceTween.Kill();
        if (waiting)
        {
            _patience.SetActive(true);
            _number?.Wake();
            _patience.LocalScale = Vector3.One;
            _patienceTween = Scene.Tweens.Scale(_patience, Vector3.One, 0.35f).From(new Vector3(1f, 0f, 1f)).SetEase(Ease.OutBack);
        }
        else
        {
            _patienceTween = Scene.Tweens.Scale(_patience, new Vector3(0f, 0f, 1f), 0.25f).SetEase(Ease.InSine).SetDelay(served ? 0.5f : 0f).OnComplete(_hidePatience!);
        }
    }

    private static Sprite FaceFor(Motion motion) => motion switch
    {
        Motion.Idle => Art.FaceContent,
        Motion.Slump => Art.FaceSad,
        Motion.Shake => Art.FaceAngry,
        Motion.Hop => Art.FaceHappy,
        _ => Art.FaceWalking,
    };
}
