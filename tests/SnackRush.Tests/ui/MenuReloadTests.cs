/*
 * Plays one burger level again and again through home, retry and next, and checks that neither
 * scene objects nor managed memory pile up. Each round triggers a reload, steps so that it takes
 * place, and brings the game back to the same point with PlayAgain. Objects and memory are sampled
 * there after 1, 10 and 100 reloads, so the figures compare like with like.
 */
using SnackRush.Levels;
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.UI;

public class MenuReloadTests
{
    private static UIManager Ui => UIManager.Instance;

    private static int LiveObjects(Scene scene)
    {
        // Active state is not looked at, so hidden panels and inactive kitchens count too.
        var count = 0;
        void Walk(SceneObject node)
        {
            count++;
            for (var i = 0; i < node.ChildCount; i++)
            {
                Walk(node.GetChild(i));
            }
        }
        foreach (var root in scene.Roots)
        {
            Walk(root);
        }
        return count;
    }

    /// <summary>Back in a level of the burger kitchen after a reload, with customers coming.</summary>
    private static void PlayAgain(GameHarness game)
    {
        game.RunUntil(() => Ui.m_SelectedMenu is EnumMenus.ResturantSelection or EnumMenus.LevelSelection, "the map after the reload");
        // After going home no restaurant is selected, so one is chosen here; if the reload led
        // back to a kitchen, this is skipped.
        if (ResturantManager.Instance.m_selectedRestaurant is null)
        {
            Ui.SelectRestaurant((int)EnumRestaurantNames.BURGER);
        }
        game.RunUntil(() => Ui.m_SelectedMenu == EnumMenus.LevelSelection, "the kitchen to load");
        // Index 5 is the sixth level and a locked level does not start, so at least six must be
        // open. A higher count is kept.
        ResturantManager.Instance.m_selectedRestaurantInfo.m_LevelsUnlocked = Math.Max(6, ResturantManager.Instance.m_selectedRestaurantInfo.m_LevelsUnlocked);
        Ui.SelectLevel(5);
        game.RunUntil(() => Ui.m_SelectedDialogueBox == EnumDialogueBoxes.LevelTarget, "the goal dialog");
        Ui.SelectDialogueBoxLevelStart((int)EnumDialogueBoxes.NONE);
        game.RunFor(8f);
    }

    [Fact]
    public void A_hundred_homes_retries_and_nexts_leave_the_scene_and_memory_flat()
    {
        var game = KitchenFixture.OpenTableLevel(EnumRestaurantNames.BURGER, 6).Game;
        game.RunFor(8f);
        var objects = new List<int>();
        var memory = new List<long>();
        for (var reload = 1; reload <= 100; reload++)
        {
            // The remainder cycles through retry, next and home. Reloads 1, 10 and 100 all leave
            // 1, so each sample follows a retry and the three are comparable.
            switch (reload % 3)
            {
                case 0:
                    Ui.BtnHomeClick();
                    break;
                case 1:
                    Ui.OnBtnRetry();
                    break;
                default:
                    Ui.SelectMenu((int)EnumMenus.LevelComplete);
                    Ui.LevelCompleteNextBtn();
                    game.Step();
                    break;
            }
            game.Step();
            // The recorder keeps every play with its source; the game itself must keep nothing of the old scene.
            game.Audio.Played.Clear();
            PlayAgain(game);
            if (reload is 1 or 10 or 100)
            {
                objects.Add(LiveObjects(game.Scene));
                memory.Add(GC.GetTotalMemory(forceFullCollection: true));
            }
        }

        // There are 90 reloads between the last two samples, so one object left behind per reload
        // would exceed the allowance of 10 many times over.
        Assert.True(objects[2] <= objects[1] + 10 && objects[1] <= objects[0] + 10, $"live objects after 1, 10 and 100 reloads: {string.Join(", ", objects)}");
        // Two million bytes over 90 reloads allow about 22 KB each. The first sample is only
        // printed, so early warm-up does not count.
        Assert.True(memory[2] - memory[1] < 2_000_000, $"memory after 1, 10 and 100 reloads: {string.Join(", ", memory)} bytes");
    }
}
