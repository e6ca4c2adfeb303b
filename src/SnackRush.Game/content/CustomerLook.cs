using SnackRush.Customers;

namespace SnackRush.Content;

/// <summary>
/// How a customer looks in each animation state: a face for the mood, a bob while walking, a hop when happy and a
/// shake when angry, so the mood reads at a glance without relying on the bar's colour.
/// </summary>
public sealed class CustomerLook : Component
{
    private Customer? _customer;
    private SceneObject? _figure;
    private SpriteRenderer? _face;
    private string _shownState = string.Empty;

    public void Bind(Customer customer, SceneObject figure, SpriteRenderer face)
    {
        _customer = customer;
        _figure = figure;
        _face = face;
    }

    protected override void OnFrame()
    {
        if (_customer?.m_Animator is not { } animator || _figure is null || _face is null)
        {
            return;
        }
        var state = animator.State;
        if (!ReferenceEquals(state, _shownState))
        {
            _shownState = state;
            _face.Sprite = FaceFor(state);
        }
        var t = animator.StateTime;
        _figure.LocalPosition = state switch
        {
            Customer.WalkState => new Vector3(0f, MathF.Abs(MathF.Sin(t * 9f)) * 0.12f, 0f),
            Customer.HappyState => new Vector3(0f, MathF.Abs(MathF.Sin(t * 7f)) * 0.3f * MathF.Max(0f, 1f - (t / 2f)), 0f),
            Customer.AngryState => new Vector3(MathF.Sin(t * 40f) * 0.06f * MathF.Max(0f, 1f - (t / 1.2f)), 0f, 0f),
            Customer.SadState => new Vector3(0f, -0.05f, 0f),
            _ => new Vector3(0f, MathF.Sin(t * 2.2f) * 0.025f, 0f),
        };
    }

    private static Sprite FaceFor(string state) => state switch
    {
        Customer.IdleState => Art.FaceContent,
        Customer.SadState => Art.FaceSad,
        Customer.AngryState => Art.FaceAngry,
        Customer.HappyState => Art.FaceHappy,
        _ => Art.FaceWalking,
    };
}
