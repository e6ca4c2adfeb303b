using SnackRush.UI;

namespace SnackRush.Content.Screens;

/// <summary>
/// Brings the shop the keyboard has moved to into view: the map glides along the street, within the drag's
/// limits, until the shop stands clear of the screen's edges.
/// </summary>
public sealed class MapFocusFollow : Component
{
    /// <summary>Share of the screen's width kept clear at each side.</summary>
    public const float EdgeShare = 0.12f;

    /// <summary>Share of the remaining distance the glide closes per second.</summary>
    public const float Rate = 8f;

    private MapSwipePan? _pan;

    protected override void OnCreate() => _pan = Owner.GetComponent<MapSwipePan>();

    protected override void OnFrame()
    {
        var focus = Engine.Input.Focus;
        if (_pan is null || !focus.RingShown || focus.Focused is not { } focused || !IsOnMap(focused.Owner)
            || UIManager.Instance.m_SelectedMenu != EnumMenus.ResturantSelection || ScreenPoints.Of(focused.Owner) is not { } centre
            || Engine.MainCamera is not { } camera)
        {
            return;
        }
        var width = Engine.ViewportSize.X;
        var margin = width * EdgeShare;
        var shortBy = centre.X < margin ? margin - centre.X : centre.X > width - margin ? width - margin - centre.X : 0f;
        if (MathF.Abs(shortBy) < 0.5f)
        {
            return;
        }
        var pixelsPerUnit = Engine.ViewportSize.Y / (2f * camera.OrthographicSize);
        var step = shortBy / pixelsPerUnit * Math.Clamp(Engine.Clock.DeltaTime * Rate, 0f, 1f);
        var position = Owner.Position;
        Owner.Position = position with { X = Math.Clamp(position.X + step, _pan.xLimits.X, _pan.xLimits.Y) };
    }

    private bool IsOnMap(SceneObject node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n == Owner)
            {
                return true;
            }
        }
        return false;
    }
}
