/*
 * Exercises the game's ad manager on top of the simulated ad network: its start-up, its refusal of
 * early requests and its rule of one instance. The current ads and the instance are static members
 * of MobAdsNetwork, and time passes only through Frames.
 */
using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Storage;
using Groundworks.Game.Services;

namespace Groundworks.Tests.Services;

public sealed class MobAdsNetworkTests : EngineTest
{
    public MobAdsNetworkTests() => Preferences.Use(PreferenceStore.InMemory());

    static MobAdsNetwork Manager(params string[] interstitials)
    {
        var o = new SceneObject("MobAdsNetwork");
        // Called without arguments, this leaves InterstitialIds empty, so there is no unit to
        // load.
        return o.Add(new MobAdsNetwork { BannerID = "b", RewardedVideoId = "r", InterstitialIds = [.. interstitials], PackageName = "com.groundworks.game" });
    }

    static void Frames(int n)
    {
        for (int i = 0; i < n; i++) GameLoop.Step(1f / 60f);
    }

    [Fact]
    public void Without_interstitial_units_none_is_loaded_and_showing_one_does_nothing()
    {
        AdNetwork.Fill = AdFill.NoFill;
        var ads = Manager();
        ads.InitializeAds();
        // Two simulated seconds, enough for start-up to finish even though nothing fills.
        Frames(120);

        Assert.True(ads.initialized);
        Assert.Null(MobAdsNetwork.interstitial);
        ads.ShowInterstitial();
        Assert.Equal(0, ads.interstitialCounter);
    }

    [Fact]
    public void Before_start_up_a_rewarded_request_opens_the_no_connection_panel_and_fails_once_and_null_callbacks_are_skipped()
    {
        AdNetwork.Fill = AdFill.Fill;
        var ads = Manager("a");
        var checkInternet = new SceneObject("CheckInternet");
        checkInternet.SetActive(false);
        var permission = new SceneObject("Permission");
        permission.SetActive(false);
        int fails = 0;

        // InitializeAds was never called, so the request fails at once; both panels start hidden
        // to show which one it opens.
        ads.ShowRewardedAd(null, () => fails++, checkInternet, permission);
        // With callbacks and panels all null the call must not throw, and the count stays at 1.
        ads.ShowRewardedAd(null, null, null, null);

        Assert.Equal(1, fails);
        Assert.True(checkInternet.ActiveSelf);
        Assert.False(permission.ActiveSelf);
        Assert.Null(MobAdsNetwork.rewardedAd);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_stays_the_instance()
    {
        var first = Manager("a");
        var second = Manager("a");
        // The duplicate is checked after one frame, by which time it must have destroyed its own
        // object.
        Frames(1);

        Assert.Same(first, MobAdsNetwork.instance);
        Assert.True(second.Object.IsDestroyed);
        Assert.True(Groundworks.Game.Services.Ads.ManagerExists);
    }
}
