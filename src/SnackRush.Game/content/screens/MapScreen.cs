using SnackRush.Ads;
using SnackRush.Audio;
using SnackRush.Input;
using SnackRush.Levels;
using SnackRush.UI;
using static SnackRush.Content.Kitchens.KitchenParts;
using static SnackRush.Content.Screens.Widgets;

namespace SnackRush.Content.Screens;

/// <summary>
/// The restaurant map: a small town street about two screens wide with the eight shops along it, world sprites the
/// player drags, and the free-diamonds button the map panel carries.
/// </summary>
public static class MapScreen
{
    /// <summary>Where each shop's base stands on the street, in map order; the east four sit one map offset further on.</summary>
    public static readonly float[] ShopX = [-8.55f, -2.85f, 2.85f, 8.55f, 16.85f, 22.55f, 28.25f, 33.95f];

    public const float ShopBaseY = -2.5f;

    /// <summary>The town's extent in map units; the ground's two halves meet at <see cref="GroundSeam"/>.</summary>
    public const float WestEdge = -13.2f;
    public const float EastEdge = 38.8f;
    public const float GroundSeam = 12.8f;

    /// <summary>Height of the street's kerb, sidewalk and road bands in map units, shared with the ground's painter.</summary>
    public const float SidewalkTop = -1.9f;
    public const float RoadTop = -3.6f;
    public const float RoadBottom = -5.4f;

    /// <summary>How far the map may be dragged: every view stays inside the town.</summary>
    public static readonly Vector2 PanXLimits = new(-27f, 1.6f);
    public static readonly Vector2 PanYLimits = new(-1.2f, 1.2f);

    /// <summary>Drag speed: close to the pointer's own pace at 60 frames per second on a 1080-pixel-high view.</summary>
    public const float PanSpeed = 0.8f;

    private static class Order
    {
        public const int Ground = -40;
        public const int Cloud = -30;
        public const int BackTree = -10;
        public const int Mascot = 3;
        public const int Plate = 4;
        public const int PlateText = 5;
        public const int LockShade = 6;
        public const int LockSign = 7;
        public const int Front = 8;
        public const int Marker = 9;
    }

    /// <summary>Builds the map's world sprites, hidden, and returns their holder.</summary>
    public static SceneObject Build(Scene scene, UIManager ui, ResturantManager registry)
    {
        var map = scene.Create("Restaurant Map");
        var pan = map.AddComponent<MapSwipePan>();
        pan.panSpeed = PanSpeed;
        pan.xLimits = PanXLimits;
        pan.yLimits = PanYLimits;
        map.AddComponent<MapFocusFollow>();

        Picture(map, "Ground West", Art.MapGroundWest, Order.Ground, WestEdge + 13f, 0f);
        Picture(map, "Ground East", Art.MapGroundEast, Order.Ground, GroundSeam + 13f, 0f);
        BuildScenery(map);
        for (var i = 0; i < registry.m_Resturants.Count && i < ShopX.Length; i++)
        {
            registry.m_Resturants[i].m_ImgRestaurantSelectionMenuBtn = BuildShop(map, registry.m_Resturants[i].m_ResturantName, ShopX[i]);
        }

        var marker = Node(map, "Newest Restaurant Marker", ShopX[0], ShopBaseY);
        Picture(marker, "Marker Pin", Art.MapPin, Order.Marker, 0f, 4.35f);
        ui.m_OpenImgForRestaurant = marker;
        map.SetActive(false);
        return map;
    }

    /// <summary>
    /// A shop: its button sprite, whose first child is the lock mark (a dark veil over shop and mascot, and a padlock
    /// sign), then its food on the roof and its name plate on the sidewalk.
    /// </summary>
    private static SceneObject BuildShop(SceneObject map, EnumRestaurantNames restaurant, float x)
    {
        var look = RestaurantLooks.Of(restaurant);
        var shop = Picture(map, look.Title, look.Shop, 2, x, ShopBaseY);
        var click = shop.AddComponent<ClickOnSprite>();
        click.m_EnumInputType = enumInputTypes.MenuRestaurantSelection;
        click.m_RestaurnatName = restaurant;

        var lockMark = Node(shop, "Lock Mark");
        var veil = Rgba.Hex(0x1E2238).WithAlpha(150);
        Picture(lockMark, "Shop Veil", look.Shop, Order.LockShade).GetComponent<SpriteRenderer>()!.Tint = veil;
        Picture(lockMark, "Food Veil", look.Mascot, Order.LockShade, 0f, MascotHeight).GetComponent<SpriteRenderer>()!.Tint = veil;
        Picture(lockMark, "Lock Sign", Art.MapLockSign, Order.LockSign, 0f, 1.55f);

        Picture(shop, "Roof Food", look.Mascot, Order.Mascot, 0f, MascotHeight);
        var plate = Picture(shop, "Name Plate", Art.MapNamePlate, Order.Plate, 0f, -0.55f);
        var name = Node(plate, "Name").AddComponent<TextLabel>();
        name.Text = look.Title;
        name.Size = 0.42f;
        // Larger text grows the name as far as the plate's face between its rivets.
        name.FitWidth = NamePlateFace;
        name.Color = Rgba.Hex(0xFFF6E4);
        name.Outline = Rgba.Hex(0x5B3A29);
        name.SortingOrder = Order.PlateText;
        return shop;
    }

    /// <summary>
    /// How wide a name may grow on its plate, in map units: the face between the rivets is 3.24 wide, and the name's
    /// outline and a little air on each side must fit there too.
    /// </summary>
    public const float NamePlateFace = 3f;

    /// <summary>Height of the middle of a shop's food above its base line, in map units.</summary>
    public const float MascotHeight = 3.55f;

    /// <summary>Trees between the shops, lamps and benches on the sidewalk, a fountain by the bridge and clouds drifting over.</summary>
    private static void BuildScenery(SceneObject map)
    {
        float[] backTrees = [-11.9f, -5.7f, 0f, 5.7f, 11.2f, 14.3f, 19.7f, 25.4f, 31.1f, 36.8f];
        for (var i = 0; i < backTrees.Length; i++)
        {
            Picture(map, $"Tree {i + 1}", i % 3 == 1 ? Art.MapTreePine : Art.MapTreeRound, Order.BackTree, backTrees[i], ShopBaseY + 0.55f);
        }
        float[] lamps = [-11.3f, -5.7f, 0f, 5.7f, 19.7f, 25.4f, 31.1f, 37.3f];
        for (var i = 0; i < lamps.Length; i++)
        {
            Picture(map, $"Lamp {i + 1}", Art.MapLamp, Order.Front, lamps[i], RoadTop + 0.05f);
        }
        float[] bushes = [-12.4f, -10.2f, -7.0f, -1.3f, 4.4f, 10.0f, 15.4f, 18.3f, 24.0f, 29.7f, 35.4f, 38.0f];
        for (var i = 0; i < bushes.Length; i++)
        {
            Picture(map, $"Hedge {i + 1}", Art.MapBush, Order.Front, bushes[i], RoadBottom - 0.95f);
        }
        Picture(map, "Bench West", Art.MapBench, Order.Front, -12.2f, RoadTop + 0.15f);
        Picture(map, "Bench East", Art.MapBench, Order.Front, 37.9f, RoadTop + 0.15f);
        Picture(map, "Fountain", Art.MapFountain, Order.Front, GroundSeam, RoadTop + 0.1f);

        // Two delivery vans drive the road, one each way, turning round out of sight beyond the town's ends.
        var westbound = Picture(map, "Van West", Art.MapVan, Order.Front, EastEdge + 3f, RoadTop - 0.8f);
        westbound.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        westbound.GetComponent<SpriteRenderer>()!.FlipX = true;
        westbound.AddComponent<Drift>().Set(new Vector3(WestEdge - EastEdge - 6f, 0f, 0f), 38f, Ease.Linear, LoopType.Restart);
        var eastbound = Picture(map, "Van East", Art.MapVan, Order.Front + 1, WestEdge - 3f, RoadBottom + 0.12f);
        eastbound.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        eastbound.GetComponent<SpriteRenderer>()!.Tint = Rgba.Hex(0xCFEFFF);
        eastbound.AddComponent<Drift>().Set(new Vector3(EastEdge - WestEdge + 6f, 0f, 0f), 31f, Ease.Linear, LoopType.Restart);

        (float x, float y, float drift, float seconds)[] clouds = [(-9f, 5.3f, 3f, 23f), (3f, 6.2f, -4f, 31f), (15f, 5.0f, 3.5f, 27f), (27f, 6.0f, -3f, 25f), (36f, 5.4f, 2.5f, 29f)];
        for (var i = 0; i < clouds.Length; i++)
        {
            var (x, y, drift, seconds) = clouds[i];
            var cloud = Picture(map, $"Cloud {i + 1}", Art.MapCloud, Order.Cloud, x, y);
            cloud.AddComponent<Drift>().Set(new Vector3(drift, 0f, 0f), seconds, Ease.InOutSine, LoopType.Yoyo);
        }
    }

    /// <summary>
    /// The free-diamonds video button beside the map panel's balance: ten diamonds for a video watched to the end. It
    /// is grey and takes no clicks while no video is ready.
    /// </summary>
    public static void BuildVideoButton(SceneObject mapPanel)
    {
        var video = Button(mapPanel, "Free Diamonds Button", new Vector2(190f, 96f), new Vector2(-450f, -66f), Mint, new Vector2(1f, 1f));
        var icon = Image(video.Owner, "Free Diamonds Icon", Art.VideoIcon, new Vector2(64f, 64f), new Vector2(-45f, 0f));
        var label = Label(video.Owner, "Free Diamonds Label", "+10", new Vector2(100f, 70f), new Vector2(40f, 0f), 50f, Rgba.White);
        label.Outline = Cocoa;
        RewardedVideoButton.Attach(video, Mint, caption: label, icon: icon);
        video.Clicked += () =>
        {
            var sounds = SoundsManager.Instance;
            sounds.PlaySound(EnumSounds.BUTTON, sounds.m_SoundSourceGamplayClick);
            UIManager.Instance.OnBtnRewardedVideoClick((int)EnumRewards.DIAMONDS_MAIN_MENU);
        };
    }
}
