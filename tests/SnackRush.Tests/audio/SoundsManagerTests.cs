/*
 * Checks how music and effects follow the player's switches and sliders, using a headless game
 * that records each play and each saved setting. Every test begins with Started, acts through
 * SoundsManager or the UI sliders, then reads the audio sources, the play record, the store or
 * GlobalInfo. The tests rely on the default volumes of a fresh start, 0.2 for music and 0.75 for
 * effects.
 */
using SnackRush.Content;
using SnackRush.Audio;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Audio;

public class SoundsManagerTests
{
    /// <summary>
    /// Runs a short while first so that startup has applied the settings before a test takes its
    /// baseline.
    /// </summary>
    private static (GameHarness game, SoundsManager sounds) Started()
    {
        var game = GameHarness.StartGame();
        game.RunFor(0.2f);
        return (game, SoundsManager.Instance);
    }

    /// <summary>
    /// Counts since the start of the game, so callers compare against an earlier count instead of
    /// expecting an absolute number.
    /// </summary>
    private static int Plays(GameHarness game, AudioSource? source) => game.Audio.Played.Count(p => p.Source == source);

    [Fact]
    public void A_fresh_start_shows_and_applies_the_default_settings()
    {
        var (_, sounds) = Started();
        var ui = UIManager.Instance;

        Assert.Equal((0.2f, 0.75f), (ui.m_SldrMusic!.Value, ui.m_SldrSound!.Value));
        // Child 0 is the picture for on and child 1 the one for off; the sound-off test expects
        // them swapped.
        foreach (var button in new[] { ui.m_BtnMusic!, ui.m_BtnSound! })
        {
            Assert.True(button.GetChild(0).ActiveSelf);
            Assert.False(button.GetChild(1).ActiveSelf);
        }
        Assert.Equal(0.2f, sounds.m_MusicSource!.Volume);
        Assert.All(new[] { sounds.m_SoundSourceCookerDone, sounds.m_SoundSourceCustomers, sounds.m_SoundSourceGamplayClick, sounds.m_SoundSourceLevelSounds }, s => Assert.Equal(0.75f, s!.Volume));
    }

    [Fact]
    public void Every_played_effect_has_a_clip_and_quick_repeats_overlap()
    {
        var (game, sounds) = Started();
        Assert.All(GameAudio.PlayedEffects, e => Assert.NotNull(sounds.GetSound(e)));
        // An effect without a clip gives null instead of throwing, and so has no place in
        // PlayedEffects.
        Assert.Null(sounds.GetSound(EnumSounds.ACHEIVMENT));

        sounds.PlaySound(EnumSounds.COOKER_DONE, sounds.m_SoundSourceCookerDone);
        game.Step();
        sounds.PlaySound(EnumSounds.COOKER_DONE, sounds.m_SoundSourceCookerDone);

        var dings = game.Audio.Played.Where(p => p.Clip.Name == "COOKER_DONE").ToList();
        Assert.Equal(2, dings.Count);
        // Played as one-shots, the second ding does not cut off the first although both use the
        // same source.
        Assert.All(dings, d => Assert.True(d.OneShot));
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_all_four_effect_sources_lose_their_clips()
    {
        var (game, sounds) = Started();
        sounds.PlaySound(EnumSounds.BUTTON, sounds.m_SoundSourceGamplayClick);
        sounds.PlaySound(EnumSounds.TRASH_BIN, sounds.m_SoundSourceCookerDone);
        // Taken after both effects have played, so any later growth must come from the request
        // made with sound off.
        var played = game.Audio.Played.Count;

        // True marks a real toggle press, which flips the setting; false is ignored.
        sounds.OnBtnSoundClick(true);
        sounds.PlaySound(EnumSounds.CUSTOMER_SERVED, sounds.m_SoundSourceCustomers);

        Assert.Equal(played, game.Audio.Played.Count);
        Assert.All(new[] { sounds.m_SoundSourceCookerDone, sounds.m_SoundSourceCustomers, sounds.m_SoundSourceGamplayClick, sounds.m_SoundSourceLevelSounds }, s =>
        {
            Assert.Null(s!.Clip);
            Assert.Equal(0f, s.Volume);
        });
        // Reads what was flushed, so the setting must have been written out and not only changed
        // in memory.
        Assert.Equal(0, game.Store.Flushed["SoundOnOff"].Int);
        Assert.False(UIManager.Instance.m_BtnSound!.GetChild(0).ActiveSelf);
        Assert.True(UIManager.Instance.m_BtnSound.GetChild(1).ActiveSelf);
    }

    [Fact]
    public void The_same_track_keeps_playing_and_another_one_replaces_it()
    {
        var (game, sounds) = Started();
        var music = sounds.m_MusicSource!;
        var before = Plays(game, music);

        sounds.PlayMusic(EnumMusic.MENU);
        sounds.PlayMusic(EnumMusic.MENU);
        // Two requests for the same track add one play: the second finds it already running and
        // does not restart it.
        Assert.Equal(before + 1, Plays(game, music));
        Assert.True(music.Loop);
        Assert.Same(sounds.GetMusic(EnumMusic.MENU), music.Clip);

        sounds.PlayMusic(EnumMusic.GAMEPLAY);
        Assert.Equal(before + 2, Plays(game, music));
        Assert.Same(sounds.GetMusic(EnumMusic.GAMEPLAY), music.Clip);

        // NONE is the way to stop the music: it clears the clip as well as halting play.
        sounds.PlayMusic(EnumMusic.NONE);
        Assert.Null(music.Clip);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void With_music_off_a_track_request_clears_the_clip_and_switching_back_on_waits_for_the_next_request()
    {
        var (game, sounds) = Started();
        var music = sounds.m_MusicSource!;
        sounds.PlayMusic(EnumMusic.MENU);
        var before = Plays(game, music);

        sounds.OnBtnMusicClick(true);
        Assert.Equal(0f, music.Volume);
        sounds.PlayMusic(EnumMusic.MENU);
        // A request made while music is off drops the clip, so there is nothing to resume when it
        // is switched on again.
        Assert.Null(music.Clip);

        sounds.OnBtnMusicClick(true);
        Assert.Equal(0.2f, music.Volume);
        Assert.Null(music.Clip);
        sounds.PlayMusic(EnumMusic.MENU);
        Assert.NotNull(music.Clip);
        // Counted from after the first MENU play: the request while off and the switch back on add
        // none, and the last request adds one.
        Assert.Equal(before + 1, Plays(game, music));
    }

    [Fact]
    public void A_switch_press_that_is_no_toggle_changes_nothing()
    {
        var (game, sounds) = Started();
        var flushes = game.Store.FlushCount;

        sounds.OnBtnMusicClick(false);
        sounds.OnBtnSoundClick(false);

        Assert.True(GlobalInfo.g_MusicOn && GlobalInfo.g_SoundOn);
        // An unchanged flush count shows that the settings were not even saved again with the same
        // values.
        Assert.Equal(flushes, game.Store.FlushCount);
    }

    [Fact]
    public void Moving_a_slider_saves_and_applies_its_volume()
    {
        var (game, sounds) = Started();

        // Assigning Value is enough to trigger the change handler, so no call to the manager is
        // needed.
        UIManager.Instance.m_SldrMusic!.Value = 0.9f;
        UIManager.Instance.m_SldrSound!.Value = 0.3f;

        Assert.Equal((0.9f, 0.3f), (GlobalInfo.g_MusicVolume, GlobalInfo.g_SoundVolume));
        Assert.Equal(0.9f, game.Store.Flushed["MusicVol"].Float);
        Assert.Equal(0.3f, sounds.m_SoundSourceLevelSounds!.Volume);
    }
}
