using SnackRush.Content;
using SnackRush.Data;
using SnackRush.Desktop.Art;
using SnackRush.Kitchen;
using SnackRush.Platform;

namespace SnackRush.ArtSheet;

/// <summary>
/// The drawn pictures one restaurant's kitchen shows, found by building its real recipe headless: every sprite in
/// the kitchen's tree, the pictures its food leaves on dishes and in order bubbles, and its upgrade offers' pictures.
/// </summary>
internal static class KitchenPictures
{
    public static bool IsRestaurant(string word) =>
        Enum.TryParse<EnumRestaurantNames>(word, out var restaurant) && restaurant != EnumRestaurantNames.NONE && word == restaurant.ToString();

    /// <summary>Names without the "drawn:" prefix, as the sheet labels them.</summary>
    public static HashSet<string> Of(string restaurant)
    {
        var engine = new Engine();
        GameBootstrap.Start(engine);
        var template = MainScene.Kitchens.Single(k => k.Name == restaurant);
        var root = engine.Scene.Instantiate(template);
        var kitchen = root.GetComponent<Restaurant>()!;
        var sprites = new HashSet<Sprite>();
        Collect(root, sprites);
        foreach (var ingredient in kitchen.m_OrdersChoice.m_FoodItems.SelectMany(f => f.m_Ingredients))
        {
            if (ingredient.m_ImgFoodItem is { } picture)
            {
                Collect(engine.Scene.Instantiate(picture), sprites);
            }
        }
        sprites.UnionWith(kitchen.m_Upgrades.Select(u => u.image).OfType<Sprite>());
        return [.. sprites.Select(s => s.Name).Where(n => n.StartsWith(ArtLibrary.DrawnPrefix, StringComparison.Ordinal)).Select(n => n[ArtLibrary.DrawnPrefix.Length..])];
    }

    private static void Collect(SceneObject root, HashSet<Sprite> sprites)
    {
        var renderers = new List<SpriteRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        sprites.UnionWith(renderers.Select(r => r.Sprite).OfType<Sprite>());
    }
}
