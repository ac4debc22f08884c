/*
 * Checks when, where and how often the reward of a rewarded ad runs. Each test waits for an ad to
 * load, shows it with a callback that records its run, closes it and lets frames pass. The network
 * reports the reward while the ad is still open, but the callback waits for the close.
 */
using SparkleSalon.Platform.Ads;

namespace SparkleSalon.Tests.Ads;

public class RewardTests
{
    [Theory]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.RewardedInterstitial)]
    public void The_reward_runs_once_on_the_main_thread_at_the_first_frame_after_the_network_reported_it(AdFormat format)
    {
        using var ads = new AdsFixture(workers: 3);
        ads.Initialize();
        Assert.True(ads.FramesUntil(() => ads.Manager._rewarded.AdView?.IsLoaded() == true && ads.Manager._rewardInter.AdView is not null, 2));
        var mainThread = Environment.CurrentManagedThreadId;
        var reportedOn = 0;
        var runs = new List<(long Frame, int Thread)>();
        // Records the frame and the thread, so one list shows the count, the moment and the place
        // of the runs.
        void Reward() => runs.Add((ads.World.Clock.FrameCount, Environment.CurrentManagedThreadId));

        if (format == AdFormat.Rewarded)
        {
            ads.Manager._rewarded.AdView!.OnUserEarnedReward += (_, _) => reportedOn = Environment.CurrentManagedThreadId;
            ads.Manager.ShowRewardedVideo(Reward);
        }
        else
        {
            ads.Manager.ShowRewardedInterStitial(Reward);
        }
        Assert.True(ads.FramesUntil(() => ads.Platform.CloseButton is not null, 6));
        // Read before the close, to prove that the reward was already reported while no callback
        // had run.
        var rewarded = format == AdFormat.Rewarded ? ads.Manager._rewarded.isRewarded : ads.Manager._rewardInter.isRewarded;
        ads.Seconds(1);
        Assert.Empty(runs);

        ads.Platform.ClickClose();
        var closedAt = ads.World.Clock.FrameCount;
        ads.Seconds(2);

        Assert.True(rewarded);
        Assert.Equal([(closedAt + 1, mainThread)], runs);
        // Only the rewarded format has a handler noting the reporting thread; for the other,
        // reportedOn is still 0.
        if (format != AdFormat.Rewarded) return;
        Assert.NotEqual(0, reportedOn);
        Assert.NotEqual(mainThread, reportedOn);
    }

    [Fact]
    public void A_new_rewarded_show_replaces_the_reward_and_the_earlier_one_never_runs_again()
    {
        using var ads = new AdsFixture();
        ads.Initialize();
        var runs = new List<string>();

        foreach (var reward in new[] { "first", "second" })
        {
            Assert.True(ads.FramesUntil(() => ads.Manager.IsRewardedVideoAvailable(), 3));
            ads.Manager.ShowRewardedVideo(() => runs.Add(reward));
            ads.CloseTheAd();
            ads.Seconds(1);
        }

        // Had the first callback stayed attached, the second show would have given first, first,
        // second.
        Assert.Equal(["first", "second"], runs);
        Assert.Equal(2, ads.Logged("Rewarded Show Called"));
    }
}
