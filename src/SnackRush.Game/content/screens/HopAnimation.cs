namespace SnackRush.Content.Screens;

/// <summary>Makes each child hop in turn, a wave running along the row; used on the loading screen and on celebrations.</summary>
public sealed class HopAnimation : Component
{
    // Room made with the component, so the panel it hops on opening in play allocates nothing; more children grow it.
    private Vector3[] _rest = new Vector3[8];
    private int _resting;
    private float _time;

    /// <summary>How high a child hops, in its parent's units.</summary>
    public float Height { get; set; } = 40f;

    /// <summary>Hops per second of each child.</summary>
    public float Rate { get; set; } = 1.6f;

    protected override void OnCreate()
    {
        _resting = Owner.ChildCount;
        if (_rest.Length < _resting)
        {
            _rest = new Vector3[_resting];
        }
        for (var i = 0; i < _resting; i++)
        {
            _rest[i] = Owner.GetChild(i).LocalPosition;
        }
    }

    protected override void OnFrame()
    {
        if (Engine.Display.ReducedMotion)
        {
            Rest();
            return;
        }
        _time += Engine.Clock.DeltaTime;
        var count = Math.Min(_resting, Owner.ChildCount);
        for (var i = 0; i < count; i++)
        {
            // Half a period in the air, then a rest on the ground while the next one jumps.
            var phase = ((_time * Rate) - (i * 0.28f)) % 1f;
            if (phase < 0f)
            {
                phase += 1f;
            }
            var lift = phase < 0.5f ? MathF.Sin(phase * 2f * MathF.PI) : 0f;
            var squash = phase >= 0.5f && phase < 0.62f ? 1f - (MathF.Sin((phase - 0.5f) / 0.12f * MathF.PI) * 0.12f) : 1f;
            var child = Owner.GetChild(i);
            child.LocalPosition = _rest[i] + new Vector3(0f, lift * Height, 0f);
            child.LocalScale = new Vector3(2f - squash, squash, 1f);
        }
    }

    /// <summary>Reduced motion: every child stands still where it was laid out.</summary>
    private void Rest()
    {
        var count = Math.Min(_resting, Owner.ChildCount);
        for (var i = 0; i < count; i++)
        {
            var child = Owner.GetChild(i);
            child.LocalPosition = _rest[i];
            child.LocalScale = Vector3.One;
        }
    }
}
