using SnackRush.Ads;

namespace SnackRush.Content.Screens;

/// <summary>
/// Keeps a video button honest: while a rewarded video is ready it has its own colour and caption and takes clicks;
/// while none is (no network, still loading, or given up) it turns grey, says so and takes none.
/// </summary>
public sealed class RewardedVideoButton : Component
{
    public UiButton? m_Button;

    public UiPanel? m_Panel;

    public TextLabel? m_Caption;

    public UiImage? m_Icon;

    public Rgba m_ReadyFill = Widgets.Sky;

    public string m_ReadyCaption = string.Empty;

    public string m_UnavailableCaption = string.Empty;

    private bool? _shownReady;

    /// <summary>True while the button offers a video.</summary>
    public bool Offers => _shownReady == true;

    /// <summary>
    /// Makes <paramref name="button"/> a video button. Its caption and icon are its children "Caption" and "Icon" unless
    /// given; the caption reads <paramref name="readyCaption"/> or <paramref name="unavailableCaption"/> when they are given.
    /// </summary>
    public static RewardedVideoButton Attach(UiButton button, Rgba readyFill, string readyCaption = "", string unavailableCaption = "", TextLabel? caption = null, UiImage? icon = null)
    {
        // Every reference is in place before the component is added, since adding it may run its creation step at once.
        var look = new RewardedVideoButton
        {
            m_Button = button,
            m_Panel = button.Owner.GetComponent<UiPanel>(),
            m_Caption = caption ?? button.Owner.FindChild("Caption")?.GetComponent<TextLabel>(),
            m_Icon = icon ?? button.Owner.FindChild("Icon")?.GetComponent<UiImage>(),
            m_ReadyFill = readyFill,
            m_ReadyCaption = readyCaption,
            m_UnavailableCaption = unavailableCaption,
        };
        return button.Owner.AddComponent(look);
    }

    /// <summary>Shows whether a video is ready now.</summary>
    public void Refresh()
    {
        var ready = MyAdsManager.Instance?.ShowRewardedAdVideo(true) == true;
        if (ready == _shownReady)
        {
            return;
        }
        _shownReady = ready;
        if (m_Button != null)
        {
            m_Button.Interactable = ready;
        }
        if (m_Panel != null)
        {
            var fill = ready ? m_ReadyFill : Widgets.Stone;
            m_Panel.Fill = fill;
            m_Panel.FillBottom = Rgba.Lerp(fill, Rgba.Black, 0.08f);
            m_Panel.Border = Rgba.Lerp(fill, Widgets.Cocoa, 0.55f);
        }
        if (m_Caption != null)
        {
            if ((ready ? m_ReadyCaption : m_UnavailableCaption) is { Length: > 0 } caption)
            {
                m_Caption.Text = caption;
            }
            m_Caption.Color = m_Caption.Color.WithAlpha(ready ? (byte)255 : (byte)190);
        }
        if (m_Icon != null)
        {
            m_Icon.Tint = ready ? Rgba.White : Rgba.White.WithAlpha(110);
        }
    }

    protected override void OnCreate() => Refresh();

    protected override void OnFrame() => Refresh();
}
