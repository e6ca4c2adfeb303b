using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Desktop;

/// <summary>A kitchen beyond the first, reached the way a player does and played to a win in the real window.</summary>
public sealed class KitchenWindowTests
{
    private const int Seed = 7;

    /// <summary>
    /// With a save where the hot dog stand is open, the tips are closed, the map dragged until the stand shows, the stand,
    /// level 1 and its goal dialog tapped; then the autoplayer's taps, found headless with the same seed and save, are
    /// replayed by name: its rollers cook by themselves, and every customer is served.
    /// </summary>
    [Fact]
    public void The_hot_dog_stand_is_opened_from_the_map_and_its_first_level_won_by_taps()
    {
        var (script, served) = RecordFirstLevel(EnumRestaurantNames.HOTDOG);
        var folder = Directory.CreateTempSubdirectory("snackrush-kitchen-").FullName;
        var scriptFile = Path.Combine(folder, "play.txt");
        File.WriteAllText(scriptFile, script);
        using (var store = new FileStore(Path.Combine(folder, "data", "snackrush"), FileStoreWrites.Synchronous))
        {
            Open(store, EnumRestaurantNames.HOTDOG);
            store.FlushAndWait();
        }
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(folder, "data") };

        var result = DesktopProcess.Run(TimeSpan.FromSeconds(180), environment, "--size", "1280x720", "--seed", Seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--log-play", "--input-script", scriptFile);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        Assert.Contains($"served {served},", result.Stdout);
    }

    private static void Open(IKeyValueStore store, EnumRestaurantNames restaurant) => store.SetInt(restaurant.ToString(), 0);

    /// <summary>Plays level 1 headless through the menus and the autoplayer, writing every step as script lines.</summary>
    private static (string script, int served) RecordFirstLevel(EnumRestaurantNames restaurant)
    {
        var game = GameHarness.StartGame(Seed, saved: store => Open(store, restaurant));
        game.Engine.ViewportSize = new System.Numerics.Vector2(1280f, 720f);
        var script = new TapScript(game);
        var ui = UIManager.Instance;
        script.WalkToLevelPages(restaurant);
        script.Tap(script.Find("Level Button 1"));
        game.RunUntil(() => ui.m_SelectedDialogueBox == EnumDialogueBoxes.LevelTarget, "the goal dialog");
        game.RunFor(0.7f);
        script.Tap(script.Find("Start Level Button"));
        game.RunFor(0.3f);

        new Autoplayer(game, tap: script.Tap).PlayUntil(() => ui.m_SelectedMenu == EnumMenus.LevelComplete, 240f);

        Assert.Equal(EnumMenus.LevelComplete, ui.m_SelectedMenu);
        game.RunFor(0.5f);
        script.Line("quit");
        return (script.Text, LevelsManager.Instance.m_CustomersServed);
    }
}
