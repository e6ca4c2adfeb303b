namespace SnackRush.Content.Screens;

/// <summary>Shows the first child while the game fills the screen and the second while it is in a window (F11 changes it too).</summary>
public sealed class FullscreenSwitch : Component
{
    protected override void OnFrame()
    {
        if (Owner.ChildCount < 2)
        {
            return;
        }
        var full = Engine.App.IsFullscreen;
        Owner.GetChild(0).SetActive(full);
        Owner.GetChild(1).SetActive(!full);
    }

    public void Toggle() => Engine.App.SetFullscreen(!Engine.App.IsFullscreen);
}
