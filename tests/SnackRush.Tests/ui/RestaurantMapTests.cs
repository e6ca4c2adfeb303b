/*
 * Checks the restaurant map: lock marks, the marker on the newest open restaurant, the map's
 * offset, and how taps and drags are told apart. Tests save lock flags and level counts under the
 * restaurants' names, open the map through SelectionFixture and read shops, registry and store.
 * Drags and taps go through the input queue, with MapSwipePan.isPanning showing whether a press
 * has become a pan. That flag is static, so the drag tests also check that it is cleared at the
 * end.
 */
using SnackRush.Tests.Harness;
using SnackRush.UI;

namespace SnackRush.Tests.UI;

public class RestaurantMapTests
{
    /// <summary>
    /// The order is the shops' order on the map, and each name doubles as the store key of its lock
    /// flag, so both spelling and position matter.
    /// </summary>
    private static readonly string[] Names = ["BURGER", "DONUT", "STEAK", "ICECREAM", "CUPCAKE", "HOTDOG", "PANCAKE", "SANDWICH"];

    /// <summary>
    /// The first child of a shop is its lock mark.
    /// </summary>
    private static bool LockShown(SelectionFixture map, int position) => map.Shop(position).GetChild(0).ActiveSelf;

    private static int Order(SelectionFixture map, int position) => map.Shop(position).GetComponent<SpriteRenderer>()!.SortingOrder;

    /// <summary>Saved lock flags by position ("0" open, "1" locked, "-" not stored), and levels open by position.</summary>
    private static Action<MemoryStore> Saved(string locks, params (int position, int levels)[] levels) => store =>
    {
        // A string shorter than the list leaves the remaining flags unstored: "-0" stores an open
        // DONUT and nothing else.
        for (var i = 0; i < locks.Length; i++)
        {
            if (locks[i] != '-')
            {
                store.SetInt(Names[i], locks[i] - '0');
            }
        }
        foreach (var (position, open) in levels)
        {
            store.SetInt("TotalLevelsUnlocked" + Names[position], open);
        }
    };

    [Theory]
    [InlineData("--------", 0, "01111111", 0f)]
    [InlineData("-00-----", 2, "00011111", 0f)]
    [InlineData("-10-----", 2, "01011111", 0f)]
    [InlineData("-0000---", 4, "00000111", -25.4f)]
    [InlineData("-0000000", 7, "00000000", -25.4f)]
    public void Lock_marks_drawing_order_marker_and_map_offset_follow_the_saved_locks(string locks, int newest, string marks, float offset)
    {
        // With nothing stored, the first restaurant is open and the others are locked. The marker
        // goes to the last open position even across a gap, so "-10-----" puts it on 2 with 1
        // still locked.
        var map = SelectionFixture.OpenMap(Saved(locks));

        for (var i = 0; i < Names.Length; i++)
        {
            var locked = marks[i] == '1';
            Assert.True(LockShown(map, i) == locked, $"{Names[i]} lock mark shown: {LockShown(map, i)}");
            // Open shops are drawn at order 2 and locked ones at 0.
            Assert.Equal(locked ? 0 : 2, Order(map, i));
        }
        Assert.Same(map.Shop(newest), map.Ui.m_OpenImgForRestaurant!.Parent);
        Assert.Equal(new Vector3(offset, 0f, 0f), map.Map.LocalPosition);
        // A flag that was never stored is a normal state and must not be logged as a bad one.
        Assert.Empty(map.Game.Log);
    }

    [Theory]
    [InlineData(3, 30, true)]
    [InlineData(3, 29, false)]
    [InlineData(2, 30, false)]
    [InlineData(4, 30, false)]
    public void Only_a_finished_fourth_restaurant_opens_the_fifth_when_the_map_shows(int finished, int levels, bool repaired)
    {
        // Everything up to the finished restaurant is open and the rest locked: for 3 this gives
        // "00001111".
        var locks = new string('0', finished + 1).PadRight(Names.Length, '1');
        var map = SelectionFixture.OpenMap(Saved(locks, (finished, levels)));

        var next = finished + 1;
        Assert.Equal(repaired ? 0 : 1, map.Registry.m_Resturants[next].m_Islocked);
        Assert.Equal(!repaired, LockShown(map, next));
        Assert.Same(map.Shop(repaired ? next : finished), map.Ui.m_OpenImgForRestaurant!.Parent);
        // The value is read from what was flushed, so the repair must have been written out. A
        // missing key counts as 1, which means nothing was opened.
        Assert.Equal(repaired ? 0 : 1, map.Game.Store.Flushed.TryGetValue(Names[next], out var saved) ? saved.Int : 1);
        Assert.Equal(repaired ? next : -1, GlobalInfo.g_NewKitchenUnlocked);
        // The map shifts once the newest open restaurant is at position 4 or later: after a repair
        // from 3 to 4, or when 4 was open from the start.
        Assert.Equal(repaired || finished >= 4 ? -25.4f : 0f, map.Map.LocalPosition.X);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(7, true)]
    [InlineData(-1, false)]
    public void A_lock_flag_other_than_0_or_1_shows_the_nearest_state_keeps_the_stored_value_and_is_logged_once(int stored, bool locked)
    {
        var map = SelectionFixture.OpenMap(store => store.SetInt("DONUT", stored));
        // The second pass would log the bad flag again if it were reported on each visit.
        map.Ui.SetRestaurantsLockStatus();

        Assert.Equal(locked, LockShown(map, 1));
        Assert.Same(map.Shop(locked ? 0 : 1), map.Ui.m_OpenImgForRestaurant!.Parent);
        Assert.Equal(stored, map.Game.Store.Values["DONUT"].Int);
        Assert.Single(map.Game.Log, line => line.Contains("DONUT", StringComparison.Ordinal));

        map.Game.Tap(map.Shop(1));
        // A tap follows the state that is shown: 2 and 7 count as locked, -1 as open.
        Assert.Equal(!locked, map.Registry.m_selectedRestaurantInfo == map.Registry.m_Resturants[1]);
    }

    [Fact]
    public void A_restaurant_whose_lock_flag_reads_as_locked_still_opens_when_the_one_before_is_finished()
    {
        var map = SelectionFixture.OpenMap(store => store.SetInt("DONUT", 2));

        Assert.Equal(0, map.Registry.UnlockNextRestaurant(EnumRestaurantNames.BURGER));

        Assert.Equal(0, map.Registry.m_Resturants[1].m_Islocked);
        // The bad 2 is replaced by a real 0 and flushed, whereas merely showing the map leaves it
        // stored.
        Assert.Equal(0, map.Game.Store.Flushed["DONUT"].Int);
        // The lock mark does not follow the registry by itself; it changes when the status is
        // applied again.
        map.Ui.SetRestaurantsLockStatus();
        Assert.False(LockShown(map, 1));
    }

    [Fact]
    public void The_marker_bobs_for_forty_seconds_and_a_second_visit_meanwhile_does_not_restart_it()
    {
        var map = SelectionFixture.OpenMap();
        var marker = map.Ui.m_OpenImgForRestaurant!;

        map.Game.RunFor(0.5f);
        var rising = marker.LocalPosition.Y;
        Assert.InRange(rising, 0.3f, 0.95f);
        map.Game.RunFor(10f);
        map.Ui.SetRestaurantsLockStatus();
        // The second visit puts the marker back at its base height, but the sequence already
        // running carries on.
        Assert.Equal(0f, marker.LocalPosition.Y);
        map.Game.Step();
        Assert.True(map.Ui.seqOpenImg.IsActive);

        // About 40.5 seconds have passed since the map opened. A bobbing restarted by the second
        // visit at 10.5 would still be running here.
        map.Game.RunFor(30f);
        Assert.False(map.Ui.seqOpenImg.IsActive);
        Assert.Equal(0f, marker.LocalPosition.Y, 3);
    }

    [Fact]
    public void Tapping_an_open_restaurant_selects_it_and_rocks_its_picture_while_a_locked_one_only_clicks()
    {
        var map = SelectionFixture.OpenMap(Saved("-0"));
        var donut = map.Registry.m_Resturants[1];
        var before = map.Registry.m_selectedRestaurantInfo;

        // Position 2 has no stored flag and is therefore locked: the tap is heard but the
        // selection stays.
        map.Game.Tap(map.Shop(2));
        Assert.Same(before, map.Registry.m_selectedRestaurantInfo);
        Assert.Contains("GAMEPLAY_CLICK", map.Game.SoundNames());

        map.Game.Tap(map.Shop(1));
        Assert.Same(donut, map.Registry.m_selectedRestaurantInfo);
        Assert.True(donut.m_ImgRestaurantLevelPage!.ActiveSelf);
        Assert.All(map.Registry.m_Resturants.Where(r => r != donut), r => Assert.False(r.m_ImgRestaurantLevelPage!.ActiveSelf));
        map.Game.RunFor(1f);
        Assert.InRange(donut.m_ImgRestaurantLevelPage.LocalRotation.Z, 0.5f, 3f);
        Assert.True(map.Ui.TweenForLevelSelectionRestaurantImg.IsActive);
    }

    [Fact]
    public void A_drag_within_the_dead_zone_does_not_pan_whatever_its_height()
    {
        var map = SelectionFixture.OpenMap();
        var start = map.Map.Position;

        // The pointer moves half a pixel sideways and 60 down, so the dead zone is judged by the
        // horizontal distance alone.
        map.Game.Drag(new Vector2(900f, 500f), new Vector2(900.5f, 560f));

        Assert.Equal(start, map.Map.Position);
        Assert.False(MapSwipePan.isPanning);
    }

    [Fact]
    public void A_drag_past_the_dead_zone_moves_the_map_with_the_pointer_on_both_axes_within_its_limits()
    {
        var map = SelectionFixture.OpenMap();
        var pan = map.Map.GetComponent<MapSwipePan>()!;
        var start = map.Map.Position;

        // Left and up on the screen: the map follows left and up.
        map.Game.Drag(new Vector2(1000f, 600f), new Vector2(940f, 560f));
        var moved = map.Map.Position;
        Assert.True(moved.X < start.X && moved.Y > start.Y, $"the map went from {start} to {moved}");

        // Screen y grows downwards, so this drag goes right and down, and the map stops at its
        // largest x and smallest y.
        map.Game.Drag(new Vector2(100f, 100f), new Vector2(1800f, 1000f), frames: 4);
        Assert.Equal(new Vector3(pan.xLimits.Y, pan.yLimits.X, start.Z), map.Map.Position);
        map.Game.Drag(new Vector2(1800f, 1000f), new Vector2(100f, 100f), frames: 2);
        // The same drag is repeated for extra travel, so that the map is sure to be pressed
        // against the opposite corner.
        map.Game.Drag(new Vector2(1800f, 1000f), new Vector2(100f, 100f), frames: 2);
        Assert.Equal(new Vector3(pan.xLimits.X, pan.yLimits.Y, start.Z), map.Map.Position);
        Assert.False(MapSwipePan.isPanning);
    }

    [Fact]
    public void A_release_that_ends_a_pan_is_no_tap_and_the_next_tap_counts()
    {
        var map = SelectionFixture.OpenMap(Saved("-0"));
        var donut = map.Shop(1);
        var point = map.Game.ScreenPointOf(donut);
        var input = map.Game.Engine.Input;

        input.QueuePointerDown(point);
        map.Game.Step();
        // Thirty pixels sideways are past the dead zone, which turns the press into a pan.
        input.QueuePointerMove(point + new Vector2(30f, 0f));
        map.Game.Step();
        Assert.True(MapSwipePan.isPanning);
        // Back over the same shop (the map has moved under the pointer) and released there.
        var back = map.Game.ScreenPointOf(donut);
        input.QueuePointerMove(back);
        input.QueuePointerUp(back);
        map.Game.Step();

        Assert.False(MapSwipePan.isPanning);
        // The release lands on an open shop, so without the pan it would have selected that
        // restaurant.
        Assert.NotSame(map.Registry.m_Resturants[1], map.Registry.m_selectedRestaurantInfo);
        Assert.DoesNotContain("GAMEPLAY_CLICK", map.Game.SoundNames());

        map.Game.Tap(donut);
        Assert.Same(map.Registry.m_Resturants[1], map.Registry.m_selectedRestaurantInfo);
    }

    [Fact]
    public void The_map_does_not_pan_in_other_menus_and_a_press_left_there_does_not_drag_it_later()
    {
        var map = SelectionFixture.OpenMap();
        var start = map.Map.Position;
        var input = map.Game.Engine.Input;

        input.QueuePointerDown(new Vector2(800f, 500f));
        map.Game.Step();
        map.Ui.m_SelectedMenu = EnumMenus.Settings;
        input.QueuePointerMove(new Vector2(900f, 500f));
        map.Game.Step();
        // The release comes while another menu is up, and the press must still be forgotten.
        // Otherwise the pointer movement after returning to the map would drag it from the old
        // starting point.
        input.QueuePointerUp(new Vector2(900f, 500f));
        map.Game.Step();
        Assert.Equal(start, map.Map.Position);

        map.Ui.m_SelectedMenu = EnumMenus.ResturantSelection;
        input.QueuePointerMove(new Vector2(1200f, 500f));
        map.Game.Step(3);
        Assert.Equal(start, map.Map.Position);
    }
}
