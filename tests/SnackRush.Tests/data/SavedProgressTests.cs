/*
 * Starts the game on a prepared or empty store and checks what is loaded into GlobalInfo and the
 * restaurants, and what PlayerPrefsManager writes back. Loading is spread over the first frames,
 * so most tests step the game three times before they read or change anything. The store keeps its
 * current values apart from what was flushed and what was flushed with a wait for the disk, and
 * the save tests compare these. GlobalInfo and the manager instances are static, so each test
 * starts its own game before using them.
 */
using SnackRush.Levels;
using SnackRush.Tests.Harness;

namespace SnackRush.Tests.Data;

public class SavedProgressTests
{
    /// <summary>
    /// Looks up the manager's current instance on each call, so a game must have been started
    /// first. Single throws when a name is missing or listed twice.
    /// </summary>
    private static RestaurantInfo Restaurant(EnumRestaurantNames name) =>
        ResturantManager.Instance.m_Resturants.Single(r => r.m_ResturantName == name);

    [Fact]
    public void An_empty_store_loads_the_defaults_over_four_frames()
    {
        // Pins both volumes to 1 before the game exists, so the 0.2 and 0.75 seen afterwards must
        // come from loading.
        GlobalInfo.StartRun();
        Assert.Equal((1f, 1f), (GlobalInfo.g_MusicVolume, GlobalInfo.g_SoundVolume));

        // Only the diamonds are stored; the 7 marks the frame in which the last step has run,
        // while the other values must come out as defaults.
        var game = GameHarness.StartGame(saved: store => store.SetInt("Diamonds", 7));

        // The first step runs in the frame the scene is made; the diamonds come three frames later.
        Assert.Equal((true, true, 0.2f, 0.75f), (GlobalInfo.g_MusicOn, GlobalInfo.g_SoundOn, GlobalInfo.g_MusicVolume, GlobalInfo.g_SoundVolume));
        Assert.Equal(0, GlobalInfo.g_Diamonds);
        game.Step(3);

        Assert.Equal(7, GlobalInfo.g_Diamonds);
        Assert.Equal(500, GlobalInfo.g_Money);
        Assert.Equal(-1, GlobalInfo.g_NewKitchenUnlocked);
        Assert.All(ResturantManager.Instance.m_Resturants, r => Assert.Equal(1, r.m_LevelsUnlocked));
        Assert.Equal(0, Restaurant(EnumRestaurantNames.BURGER).m_Islocked);
        Assert.Equal(1, Restaurant(EnumRestaurantNames.DONUT).m_Islocked);
        // Missing keys are normal on a first start and must not be reported.
        Assert.Empty(game.Log);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_stored_switch_is_on_only_when_it_holds_1(int stored, bool on)
    {
        // The cases 2 and -1 rule out a test for non-zero: only exactly 1 switches on.
        var game = GameHarness.StartGame(saved: store =>
        {
            store.SetInt("MusicOnOff", stored);
            store.SetInt("SoundOnOff", stored);
        });
        game.Step(3);

        Assert.Equal((on, on), (GlobalInfo.g_MusicOn, GlobalInfo.g_SoundOn));
    }

    [Fact]
    public void Stored_progress_replaces_the_scene_settings()
    {
        var game = GameHarness.StartGame(saved: store =>
        {
            // The lock values are the reverse of the defaults, where the burger restaurant is open
            // (0) and the donut one locked (1), so neither assertion can pass without the store
            // being read. The lock key is the bare restaurant name; the level key puts
            // TotalLevelsUnlocked before it.
            store.SetInt("DONUT", 0);
            store.SetInt("BURGER", 1);
            store.SetInt("TotalLevelsUnlockedSTEAK", 12);
            store.SetInt("Money", 42);
            store.SetFloat("MusicVol", 0.6f);
            store.SetInt("NewKitchenUnlocked", 2);
        });
        game.Step(3);

        Assert.Equal(0, Restaurant(EnumRestaurantNames.DONUT).m_Islocked);
        Assert.Equal(1, Restaurant(EnumRestaurantNames.BURGER).m_Islocked);
        Assert.Equal(12, Restaurant(EnumRestaurantNames.STEAK).m_LevelsUnlocked);
        Assert.Equal((42, 0.6f, 2), (GlobalInfo.g_Money, GlobalInfo.g_MusicVolume, GlobalInfo.g_NewKitchenUnlocked));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-5)]
    [InlineData(int.MaxValue)]
    public void A_stored_announcement_of_no_listed_restaurant_is_treated_as_none_and_logged(int stored)
    {
        var game = GameHarness.StartGame(saved: store => store.SetInt("NewKitchenUnlocked", stored));
        game.Step(3);

        Assert.Equal(-1, GlobalInfo.g_NewKitchenUnlocked);
        Assert.Single(game.Log);
        Assert.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Log[0]);
        // Only the value in memory falls back to -1; loading leaves the stored number untouched.
        Assert.Equal(stored, game.Store.GetInt("NewKitchenUnlocked"));
    }

    [Fact]
    public void Each_item_writes_its_key_from_the_current_values_and_what_a_player_minds_waits_for_the_disk()
    {
        var game = GameHarness.StartGame();
        // Loading has to finish before the values below are set, or its later steps would
        // overwrite them; the diamonds arrive only in the fourth frame.
        game.Step(3);
        var prefs = PlayerPrefsManager.Instance;
        GlobalInfo.g_MusicOn = false;
        GlobalInfo.g_SoundVolume = 0.5f;
        GlobalInfo.g_Diamonds = 33;
        GlobalInfo.g_NewKitchenUnlocked = 1;
        Restaurant(EnumRestaurantNames.DONUT).m_Islocked = 0;
        Restaurant(EnumRestaurantNames.HOTDOG).m_LevelsUnlocked = 9;

        (enumPlayerPrefsData Item, bool Waits)[] items =
        [
            (enumPlayerPrefsData.MusicOnOff, false),
            (enumPlayerPrefsData.SoundVol, false),
            (enumPlayerPrefsData.Money, false),
            (enumPlayerPrefsData.Diamonds, true),
            (enumPlayerPrefsData.NewKitchenUnlocked, true),
            (enumPlayerPrefsData.EnvironmentLockedStatus, true),
            (enumPlayerPrefsData.TotalLevelsUnlocked, true),
        ];
        foreach (var (item, waits) in items)
        {
            // Counts are taken anew for each item, so each call must add exactly one flush, and
            // one waited flush only where the table says so. A waited flush therefore raises both
            // counters.
            var (flushes, waited) = (game.Store.FlushCount, game.Store.WaitedFlushCount);
            prefs.SetPlayerPrefsData(item);
            Assert.Equal(flushes + 1, game.Store.FlushCount);
            Assert.True(waited + (waits ? 1 : 0) == game.Store.WaitedFlushCount, $"{item} {(waits ? "does not wait" : "waits")} for the disk");
        }

        var saved = game.Store.Flushed;
        Assert.Equal(0, saved["MusicOnOff"].Int);
        Assert.Equal(0.5f, saved["SoundVol"].Float);
        Assert.Equal(33, saved["Diamonds"].Int);
        Assert.Equal(1, saved["NewKitchenUnlocked"].Int);
        // DONUT and HOTDOG were changed above, SANDWICH and BURGER were not, yet all are expected
        // in the store: saving a status covers more restaurants than the changed one.
        Assert.Equal(0, saved["DONUT"].Int);
        Assert.Equal(1, saved["SANDWICH"].Int);
        Assert.Equal(9, saved["TotalLevelsUnlockedHOTDOG"].Int);
        Assert.Equal(1, saved["TotalLevelsUnlockedBURGER"].Int);
    }

    [Theory]
    [InlineData(enumPlayerPrefsData.TutorialShown)]
    [InlineData(enumPlayerPrefsData.ALL)]
    [InlineData(enumPlayerPrefsData.DailyRewardTime)]
    [InlineData(enumPlayerPrefsData.InstructionPnlShown)]
    public void Items_with_nothing_to_write_still_flush(enumPlayerPrefsData item)
    {
        var game = GameHarness.StartGame();
        game.Step(3);
        // Counting after loading gives a baseline, so a key added by the save call would show as a
        // difference.
        var keys = game.Store.Values.Count;
        var (flushes, waited) = (game.Store.FlushCount, game.Store.WaitedFlushCount);

        PlayerPrefsManager.Instance.SetPlayerPrefsData(item);

        Assert.Equal(keys, game.Store.Values.Count);
        Assert.Equal((flushes + 1, waited), (game.Store.FlushCount, game.Store.WaitedFlushCount));
    }

    [Fact]
    public void Upgrade_counts_and_tutorial_status_are_on_the_disk_as_soon_as_they_are_written()
    {
        var game = KitchenFixture.Open(level => level.m_LevelNo = 12).Game;
        var prefs = PlayerPrefsManager.Instance;

        prefs.SetKitchenUpgradePlayerPrefs("BurgerPattyCookerBURGER", 3);
        prefs.SetLevelTutorialStatus("TutorialShown", true);

        // The tutorial key is built from restaurant, level number and name: BURGER, 12 and
        // TutorialShown give BURGER12TutorialShown. Reading from Waited shows that both writes
        // reached the disk without a separate save call.
        Assert.Equal(3, game.Store.Waited["BurgerPattyCookerBURGER"].Int);
        Assert.Equal(1, game.Store.Waited["BURGER12TutorialShown"].Int);
        Assert.True(prefs.GetLevelTutorialStatus("TutorialShown"));
        Assert.Equal(3, prefs.GetKitchenUpgradePlayerPrefs("BurgerPattyCookerBURGER", 0));
        // Nothing was written under this key, so the second argument comes back as the fallback;
        // the line before passes 0 and still gets the stored 3.
        Assert.Equal(5, prefs.GetKitchenUpgradePlayerPrefs("DonutCookerDONUT", 5));
    }

    [Fact]
    public void A_tutorial_status_other_than_1_reads_as_not_shown()
    {
        var game = KitchenFixture.Open(level => level.m_LevelNo = 3).Game;
        // Written straight to the store under the key for level 3, since the setter takes a bool
        // and could not produce a 2.
        game.Store.SetInt("BURGER3TutorialShown", 2);

        Assert.False(PlayerPrefsManager.Instance.GetLevelTutorialStatus("TutorialShown"));
    }

    /// <summary>
    /// The values are given as bit patterns: the first row holds two NaNs that differ in sign and
    /// payload, the second positive and negative infinity.
    /// </summary>
    [Theory]
    [InlineData(0x7FC00000u, 0xFFC00001u)]
    [InlineData(0x7F800000u, 0xFF800000u)]
    public void A_volume_that_is_not_a_number_reads_as_the_default_and_stays_stored_until_its_slider_moves(uint music, uint sound)
    {
        var game = GameHarness.StartGame(saved: store =>
        {
            store.SetFloat("MusicVol", BitConverter.UInt32BitsToSingle(music));
            store.SetFloat("SoundVol", BitConverter.UInt32BitsToSingle(sound));
        });
        game.RunFor(1f);
        var ui = SnackRush.UI.UIManager.Instance;

        Assert.Equal((0.2f, 0.75f), (GlobalInfo.g_MusicVolume, GlobalInfo.g_SoundVolume));
        Assert.Equal((0.2f, 0.75f), (ui.m_SldrMusic!.Value, ui.m_SldrSound!.Value));
        // One entry for each unusable volume.
        Assert.Equal(2, game.Log.Count);
        // Other saves write the whole store: the unusable values go with it, as they were.
        PlayerPrefsManager.Instance.SetPlayerPrefsData(enumPlayerPrefsData.Diamonds);
        // Compares bits, because float equality treats all NaNs alike and would miss a changed
        // sign or payload.
        Assert.Equal(music, BitConverter.SingleToUInt32Bits(game.Store.Waited["MusicVol"].Float));
        Assert.Equal(sound, BitConverter.SingleToUInt32Bits(game.Store.Waited["SoundVol"].Float));

        // Setting the slider is enough to save the music volume. The sound slider has not moved,
        // so its unusable value must still be stored bit for bit.
        ui.m_SldrMusic.Value = 0.4f;
        Assert.Equal(0.4f, game.Store.Flushed["MusicVol"].Float);
        Assert.Equal(sound, BitConverter.SingleToUInt32Bits(game.Store.Flushed["SoundVol"].Float));
    }
}
