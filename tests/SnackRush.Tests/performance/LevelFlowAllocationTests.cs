using System.Text.RegularExpressions;
using SnackRush.Levels;
using SnackRush.Tests.Desktop;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Performance;

/// <summary>
/// Levels allocate nothing from their first frame, with no warm-up of the scene: the tap on the level's button, its
/// goal dialog, the tutorial's steps, customers arriving and being served, the win and its panel, the tap on Next, and
/// all of it again after the scene reloads for the next level. Only the engine's steps are counted, never the test's or the bot's work.
/// </summary>
public class LevelFlowAllocationTests
{
    [Fact]
    public void A_fresh_save_plays_its_first_two_levels_from_their_first_frames_without_allocating()
    {
        // A first run warms what the process makes once (the runtime's first use of a type); the measured run is a
        // fresh game with a fresh save, so every scene, pool and tutorial starts from nothing.
        PlayFirstTwoLevels();
        var (stretches, served) = PlayFirstTwoLevels();

        Assert.All(stretches, stretch => Assert.True(stretch.Bytes == 0, $"{stretch.Name}: {stretch.Bytes} B"));
        Assert.True(served >= 8, $"only {served} customers were served");
    }

    [Fact]
    public void A_fresh_process_plays_from_its_first_level_on_without_allocating_in_play()
    {
        // Its own process: the very first level of a run, with every first use of a type or a runtime cache still
        // ahead, then five minutes of levels won and the next one opened from the completed panel.
        var result = DesktopProcess.RunBenchmarks(TimeSpan.FromMinutes(3), "--alloc-report", "--seed", "7", "--minutes", "5");

        Assert.True(result.ExitCode == 0, $"{result.Stdout}\n{result.Stderr}");
        var lines = result.Stdout.Split('\n').Where(line => Regex.IsMatch(line, @"^  \S.* \d+ B")).ToList();
        Assert.True(lines.Count >= 5, result.Stdout);
        Assert.All(lines, line => Assert.Matches(@"^  \S.*? 0 B", line));
        Assert.Matches(@"levels won [2-9]", result.Stdout);
    }

    private static (List<(string Name, long Bytes)> Stretches, int Served) PlayFirstTwoLevels()
    {
        var pages = SelectionFixture.OpenMap().OpenLevels();
        var game = pages.Game;
        game.Store.KeepsSnapshots = false;
        game.CountStepBytesWhen = () => UIManager.Instance.m_SelectedMenu
            is EnumMenus.GamePlay or EnumMenus.Tutorial or EnumMenus.DialogueOpen or EnumMenus.LevelComplete;
        var stretches = new List<(string Name, long Bytes)>();
        void Note(string stretch)
        {
            stretches.Add((stretch, game.StepBytes));
            game.StepBytes = 0;
        }

        var served = 0;
        foreach (var level in new[] { 1, 2 })
        {
            pages.Click(pages.LevelButton(level - 1));
            game.RunUntil(() => pages.Ui.m_SelectedDialogueBox == EnumDialogueBoxes.LevelTarget, "the goal dialog");
            game.RunFor(0.8f);
            pages.Click(pages.Ui.m_DlgLevelTarget!.FindDescendant("Start Level Button")!);
            Note($"level {level}: the tap on its button, its first frames and its goal");

            var levels = LevelsManager.Instance;
            new Autoplayer(game).PlayUntil(() => levels.m_CustomersServed >= 2, 120f);
            Note($"level {level}: arrivals and the first two serves{(level == 1 ? ", with the tutorial's steps" : "")}");
            new Autoplayer(game).PlayUntil(() => pages.Ui.m_SelectedMenu == EnumMenus.LevelComplete, 300f);
            served += levels.m_CustomersServed;
            Note($"level {level}: the rest of its arrivals and serves");
            game.RunFor(3f);
            Note($"level {level}: the win and its panel");
            Assert.Equal(EnumMenus.LevelComplete, pages.Ui.m_SelectedMenu);

            // Next on the first level, retry on the second: both reload the scene at the level pages (loading, not play).
            if (level == 1)
            {
                pages.Click(pages.Ui.m_LevelCompleteMenu!.FindDescendant("Next Button")!);
                Note("level 1: the tap on Next");
            }
            else
            {
                pages.Ui.OnBtnRetry();
            }
            game.RunUntil(() => pages.Ui.m_SelectedMenu == EnumMenus.LevelSelection, "the level pages after the reload");
            game.Step(UIManager.LevelPages * UIManager.LevelsPerPage);
            game.StepBytes = 0;
        }
        return (stretches, served);
    }
}
