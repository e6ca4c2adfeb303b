using System.Globalization;
using System.Text.RegularExpressions;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Desktop;

/// <summary>A kitchen's pictures made when its restaurant is chosen and let go when another one is, in the real window.</summary>
public sealed partial class KitchenArtWindowTests
{
    private const int Seed = 7;

    /// <summary>
    /// The burger diner, the donut shop, the diner again and its first level started, replayed from taps found headless:
    /// once each kitchen's art is in, no other kitchen's texture is held and the diner has as many as on its first visit,
    /// and no picture is ever made on the frame thread (a sprite drawn without its texture would be).
    /// </summary>
    [Fact]
    public void Switching_kitchens_lets_the_last_ones_pictures_go_and_nothing_drawn_is_made_on_the_frame_thread()
    {
        var folder = Directory.CreateTempSubdirectory("snackrush-kitchen-art-").FullName;
        var scriptFile = Path.Combine(folder, "play.txt");
        File.WriteAllText(scriptFile, Visits(EnumRestaurantNames.BURGER, EnumRestaurantNames.DONUT, EnumRestaurantNames.BURGER));
        using (var store = new FileStore(Path.Combine(folder, "data", "snackrush"), FileStoreWrites.Synchronous))
        {
            store.SetInt(nameof(EnumRestaurantNames.DONUT), 0);
            store.FlushAndWait();
        }
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(folder, "data") };

        var result = DesktopProcess.Run(TimeSpan.FromSeconds(120), environment, "--size", "1280x720", "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--report-fps", "--input-script", scriptFile);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\nstdout:\n{result.Stdout}\nstderr:\n{result.Stderr}");
        var ready = KitchenReady().Matches(result.Stdout).Select(m => (Kitchen: m.Groups[1].Value, Own: Number(m.Groups[2]), Others: Number(m.Groups[3]))).ToList();
        Assert.Equal(["BURGER", "DONUT", "BURGER"], ready.Select(r => r.Kitchen));
        Assert.All(ready, r => Assert.True(r.Own > 0 && r.Others == 0, result.Stdout));
        Assert.Equal(ready[0].Own, ready[2].Own);
        Assert.Matches(@"profile of the run: .*made \d+ \(0 on the frame thread\)", result.Stdout);
    }

    /// <summary>Each restaurant's level pages in turn, back to the map between them; then the last one's first level, a few seconds in.</summary>
    private static string Visits(params EnumRestaurantNames[] restaurants)
    {
        var game = GameHarness.StartGame(Seed, saved: store => store.SetInt(nameof(EnumRestaurantNames.DONUT), 0));
        game.Engine.ViewportSize = new System.Numerics.Vector2(1280f, 720f);
        var script = new TapScript(game);
        var ui = UIManager.Instance;
        for (var i = 0; i < restaurants.Length; i++)
        {
            if (i > 0)
            {
                script.Tap(script.Find("Levels Back Button"));
            }
            script.WalkToLevelPages(restaurants[i]);
        }
        script.Tap(script.Find("Level Button 1"));
        game.RunUntil(() => ui.m_SelectedDialogueBox == EnumDialogueBoxes.LevelTarget, "the goal dialog");
        game.RunFor(0.7f);
        script.Tap(script.Find("Start Level Button"));
        game.RunFor(3f);
        script.Line("quit");
        return script.Text;
    }

    private static int Number(Group digits) => int.Parse(digits.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"kitchen (\w+) art ready .*, (\d+) of this kitchen, (\d+) of others")]
    private static partial Regex KitchenReady();
}
