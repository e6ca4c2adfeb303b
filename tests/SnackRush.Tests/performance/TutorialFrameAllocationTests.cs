using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.Performance;

/// <summary>A tutorial level's frames allocate nothing once warm: while it waits for a step (reading its saved status each frame) and during one.</summary>
public class TutorialFrameAllocationTests
{
    [Fact]
    public void Frames_waiting_for_a_step_and_under_one_allocate_nothing_after_warm_up()
    {
        var fixture = KitchenFixture.OpenTableLevel(EnumRestaurantNames.BURGER, 1);
        var game = fixture.Game;
        game.Step(30);

        var waiting = FrameAllocationTests.AllocatedOver(() => game.Step(), 120);
        game.RunUntil(() => fixture.Ui.m_SelectedMenu == EnumMenus.Tutorial, "the first step");
        game.Step(60);
        var frozen = FrameAllocationTests.AllocatedOver(() => game.Step(), 300);

        Assert.Equal((0L, 0L), (waiting, frozen));
    }
}
