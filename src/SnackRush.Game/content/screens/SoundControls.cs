using SnackRush.Audio;
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The music and sound switches with their volume sliders.</summary>
public static class SoundControls
{
    /// <summary>Music and sound switches with their volume sliders, top right; they drive the sound manager.</summary>
    public static void Build(SceneObject canvas, UIManager ui)
    {
        var box = Panel(canvas, "Sound Controls", new Vector2(560f, 190f), new Vector2(-300f, -115f), Cream.WithAlpha(235), new Vector2(1f, 1f));

        ui.m_BtnMusic = Switch(box, "Music Switch", -0f, 40f, Art.MusicNote, Art.MusicNote);
        ui.m_BtnSound = Switch(box, "Sound Switch", -0f, -45f, Art.Speaker, Art.SpeakerMuted);
        ui.m_SldrMusic = VolumeSlider(box, "Music Volume", 40f);
        ui.m_SldrSound = VolumeSlider(box, "Sound Volume", -45f);

        ui.m_BtnMusic.GetComponent<UiButton>()!.Clicked += () => SoundsManager.Instance.OnBtnMusicClick(true);
        ui.m_BtnSound.GetComponent<UiButton>()!.Clicked += () => SoundsManager.Instance.OnBtnSoundClick(true);
        ui.m_SldrMusic.ValueChanged += _ => SoundsManager.Instance.OnslidrChangeMusicSoundVolume(0);
        ui.m_SldrSound.ValueChanged += _ => SoundsManager.Instance.OnslidrChangeMusicSoundVolume(1);
    }

    private static SceneObject Switch(SceneObject box, string name, float x, float y, Sprite on, Sprite off)
    {
        var button = Button(box, name, new Vector2(76f, 76f), new Vector2(x - 220f, y), Butter);
        Image(button.Owner, "On", on, new Vector2(56f, 56f), Vector2.Zero);
        var offLook = Image(button.Owner, "Off", off, new Vector2(56f, 56f), Vector2.Zero, Rgba.Hex(0xB0A49A)).Owner;
        if (on == off)
        {
            Image(offLook, "Cross", Art.Cross, new Vector2(40f, 40f), new Vector2(16f, -16f));
        }
        offLook.SetActive(false);
        return button.Owner;
    }

    private static Slider VolumeSlider(SceneObject box, string name, float y)
    {
        var node = Rect(box, name, new Vector2(380f, 44f), new Vector2(55f, y));
        node.GetComponent<UiRect>()!.BlocksPointer = true;
        var slider = node.AddComponent<Slider>();
        slider.Track = Cocoa.WithAlpha(90);
        slider.FillColor = Butter;
        return slider;
    }
}
