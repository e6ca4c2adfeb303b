using SnackRush.Content;
using SnackRush.Data;
using GameArt = SnackRush.Content.Art;

namespace SnackRush.Desktop.Tests.Art;

/// <summary>
/// A kitchen's own pictures are made when its restaurant is chosen and let go when another is; so whatever a kitchen
/// can show must be shared or its own, and what the other screens show must be shared.
/// </summary>
public class KitchenArtTests
{
    public static TheoryData<EnumRestaurantNames> Kitchens() => [.. MainScene.MapOrder];

    [Theory]
    [MemberData(nameof(Kitchens))]
    public void A_kitchen_shows_only_shared_pictures_and_its_own(EnumRestaurantNames restaurant)
    {
        var template = MainScene.Kitchens.Single(k => k.Name == restaurant.ToString());
        var allowed = GameArt.Shared.Concat(GameArt.OfKitchen(restaurant)).Select(s => s.Name).ToHashSet();

        var shown = ReachableSprites.OfKitchen(template);

        Assert.Empty(shown.Select(s => s.Name).Where(n => !allowed.Contains(n)).Distinct().Order());
        // Its room at least is its own, so leaving the kitchen frees the largest pictures.
        Assert.Contains(GameArt.OfKitchen(restaurant), s => s.Name.StartsWith("drawn:bg_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_map_menus_dialogs_and_customers_show_only_shared_pictures()
    {
        var misplaced = ReachableSprites.OutsideKitchens().Where(s => GameArt.KitchenOf(s.Name) != EnumRestaurantNames.NONE).Select(s => s.Name).Distinct().Order();

        Assert.Empty(misplaced);
    }

    [Fact]
    public void Every_picture_is_shared_or_belongs_to_exactly_one_kitchen()
    {
        var kitchens = MainScene.MapOrder.SelectMany(r => GameArt.OfKitchen(r).Select(s => (s.Name, r))).ToList();

        Assert.Equal(GameArt.All.Count, GameArt.Shared.Count + kitchens.Count);
        Assert.All(kitchens, k => Assert.Equal(k.r, GameArt.KitchenOf(k.Name)));
        Assert.DoesNotContain(GameArt.Shared, s => kitchens.Any(k => k.Name == s.Name));
    }
}
