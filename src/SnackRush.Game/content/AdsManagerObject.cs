using SnackRush.Ads;

namespace SnackRush.Content;

/// <summary>The scene's advert manager, on an object of its own since it is kept across scene loads.</summary>
public static class AdsManagerObject
{
    /// <summary>The game's rewarded ad unit on its local advertising service.</summary>
    public const string RewardedVideoUnit = "snackrush/rewarded-video";

    public static MyAdsManager Build(Scene scene)
    {
        var ads = scene.Create("Ads Manager").AddComponent<MyAdsManager>();
        ads.adUnitIdRewardedVideo = RewardedVideoUnit;
        ads.m_UseTestAds = false;
        return ads;
    }
}
