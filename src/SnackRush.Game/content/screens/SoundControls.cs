/*
 * Builds the music and sound rows and wires them to the sound manager. Row makes one caption,
 * switch and slider; Build stores the switch and slider in the UI manager's fields, then
 * subscribes through those fields, so the assignments must come first.
 */
using SnackRush.Audio;
using SnackRush.UI;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>The music and sound switches with their volume sliders, as two rows of the settings.</summary>
public static class SoundControls
{
    /// <summary>Two rows centred on (<paramref name="x"/>, <paramref name="y"/>) of <paramref name="box"/>; they drive the sound manager.</summary>
    public static void Build(SceneObject box, UIManager ui, float x, float y)
    {
        ui.m_BtnMusic = Row(box, "Music", x, y + 60f, Art.MusicNote, Art.MusicNote, out var music);
        ui.m_BtnSound = Row(box, "Sound", x, y - 60f, Art.Speaker, Art.SpeakerMuted, out var sound);
        ui.m_SldrMusic = music;
        ui.m_SldrSound = sound;

        ui.m_BtnMusic.GetComponent<UiButton>()!.Clicked += () => SoundsManager.Instance.OnBtnMusicClick(true);
        ui.m_BtnSound.GetComponent<UiButton>()!.Clicked += () => SoundsManager.Instance.OnBtnSoundClick(true);
        // The new value is dropped: the sound manager is told only which slider moved, 0 for music
        // and 1 for sound.
        ui.m_SldrMusic.ValueChanged += _ => SoundsManager.Instance.OnslidrChangeMusicSoundVolume(0);
        ui.m_SldrSound.ValueChanged += _ => SoundsManager.Instance.OnslidrChangeMusicSoundVolume(1);
    }

    private static SceneObject Row(SceneObject box, string name, float x, float y, Sprite on, Sprite off, out Slider slider)
    {
        Title(box, name + " Caption", name, new Vector2(200f, 60f), new Vector2(x - 290f, y + 2f), 44f).Align = TextAlign.Left;
        var button = Button(box, name + " Switch", new Vector2(92f, 92f), new Vector2(x - 110f, y), Butter);
        button.Owner.GetComponent<UiPanel>()!.BorderWidth = 5f;
        Image(button.Owner, "On", on, new Vector2(60f, 60f), Vector2.Zero);
        var offLook = Image(button.Owner, "Off", off, new Vector2(60f, 60f), Vector2.Zero, Rgba.Hex(0xB0A49A)).Owner;
        // Music passes the same sprite for both looks, so a cross has to tell them apart. As a
        // child of the off look, it shows and hides with it.
        if (on == off)
        {
            Image(offLook, "Cross", Art.Cross, new Vector2(40f, 40f), new Vector2(18f, -18f));
        }
        // A row starts with its on look showing; no stored setting is read here.
        offLook.SetActive(false);

        var node = Rect(box, name + " Volume", new Vector2(380f, 40f), new Vector2(x + 190f, y));
        // Unlike Panel, Rect does not turn pointer blocking on, so the slider's node does it here.
        node.GetComponent<UiRect>()!.BlocksPointer = true;
        slider = node.AddComponent<Slider>();
        slider.Track = Cocoa.WithAlpha(70);
        slider.FillColor = Butter;
        return button.Owner;
    }
}
