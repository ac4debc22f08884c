/*
 * Checks the values the ads read from the remote config: before iniliaze, after a good fetch,
 * after a failed one, and over time for the ad delay. Tests that fetch point an AdsFixture at a
 * loopback server, call iniliaze, then run frames until the expected log lines appear, and only
 * then read values. The log lines are part of what is checked, so a change of wording breaks these
 * tests.
 */
using SparkleSalon.Game.Ads;
using SparkleSalon.Tests.Platform;

namespace SparkleSalon.Tests.Ads;

[Collection(Platform.LoopbackCollection.Name)]
public class RemoteValuesTests
{
    /// <summary>
    /// AdIds is left out on purpose of the reading test, which expects the default for it. FloorID
    /// is the text "false" and OpenAd a JSON false, and both must read as false. AdDelay equals the
    /// default of 60, so it cannot show which source answered.
    /// </summary>
    const string Remote = """{ "OpenAd": false, "FloorID": "false", "ModeNumberPos": 2, "AdDelay": 60 }""";

    static IEnumerable<string> RemoteLines(AdsFixture ads) =>
        ads.Lines.Entries.Select(e => e.Message).Where(m => m.StartsWith("RemoteConfig::", StringComparison.Ordinal));

    [Fact]
    public void Before_iniliaze_every_reader_answers_its_fallback_without_asking_the_service()
    {
        using var ads = new AdsFixture();
        var values = ads.Values;

        Assert.Equal(ads.Design.AdIds, values.ReturnAdIds());
        Assert.True(values.isFloorIDEnabled());
        Assert.True(values.isOpenAdEnabled());
        Assert.Equal(0d, values.ModeNumberPos());
        // Before iniliaze the delay counts as not over, whereas the first question after it
        // answers true.
        Assert.False(values.isDealayCompleteForAds());
        Assert.Equal(0, ads.Platform.RemoteConfig.SetDefaultsCalls);
        Assert.Empty(RemoteLines(ads));
    }

    [Fact]
    public void iniliaze_twice_registers_the_defaults_in_order_and_fetches_once()
    {
        using var server = new LoopbackServer(Remote);
        using var ads = new AdsFixture(remoteConfig: server.Source);

        ads.Values.iniliaze();
        // No frame runs between the two calls, so the second must be ignored even before the first
        // fetch has been reported.
        ads.Values.iniliaze();
        Assert.True(ads.Platform.FramesUntilDone(() => ads.Lines.Contains("RemoteConfig::Remote data loaded and ready")));

        Assert.Equal(1, ads.Platform.RemoteConfig.SetDefaultsCalls);
        Assert.Equal(["FloorID", "OpenAd", "AdDelay", "AdIds", "ModeNumberPos"], ads.Platform.RemoteConfig.DefaultKeys);
        Assert.Equal(1, server.Hits);
        Assert.Equal(1, ads.Logged("RemoteConfig::Fetching data..."));
    }

    [Fact]
    public void A_successful_fetch_is_reported_activated_and_read_with_a_line_per_value()
    {
        using var server = new LoopbackServer(Remote);
        using var ads = new AdsFixture(remoteConfig: server.Source);

        ads.Values.iniliaze();
        // Matches only the start of the line, which goes on with the time of the fetch.
        Assert.True(ads.Platform.FramesUntilDone(() => ads.Lines.Contains("RemoteConfig::Remote data loaded and ready")));

        Assert.Equal(["RemoteConfig::Fetching data...", "RemoteConfig::Fetch completed successfully!",
            $"RemoteConfig::Remote data loaded and ready (last fetch time {ads.Clock.UtcNow:MM/dd/yyyy HH:mm:ss})."], RemoteLines(ads));
        Assert.False(ads.Values.isOpenAdEnabled());
        Assert.False(ads.Values.isFloorIDEnabled());
        Assert.Equal(2d, ads.Values.ModeNumberPos());
        Assert.Equal(ads.Design.AdIds, ads.Values.ReturnAdIds());
        Assert.Contains("RemoteConfig::Getting Remote Value for Key: OpenAd Value:false", RemoteLines(ads));
    }

    [Theory]
    [InlineData("error", "RemoteConfig::Fetch failed for unknown reason")]
    [InlineData("throttled", "RemoteConfig::Fetch throttled until 05/01/2025 13:00:00")]
    public void A_failed_fetch_is_reported_and_the_defaults_stay(string trouble, string report)
    {
        using var server = new LoopbackServer(Remote, trouble == "error" ? System.Net.HttpStatusCode.NotFound : System.Net.HttpStatusCode.OK);
        // The error case has a limit of 5 and a server answering 404. The throttled case has a
        // good server and a limit of 0, so only the limit can make it fail.
        using var ads = new AdsFixture(remoteConfig: server.Source, fetchLimit: trouble == "error" ? 5 : 0);

        ads.Values.iniliaze();
        Assert.True(ads.Platform.FramesUntilDone(() => RemoteLines(ads).Count() >= 3));

        Assert.Equal(["RemoteConfig::Fetching data...", "RemoteConfig::Fetch encountered an error.", report], RemoteLines(ads));
        Assert.True(ads.Values.isOpenAdEnabled());
        Assert.Equal(60d, ads.Values.getRemoteValue("AdDelay").DoubleValue);
    }

    [Fact]
    public void The_remote_ad_delay_is_over_on_the_first_question_then_only_after_more_than_AdDelay_seconds()
    {
        using var ads = new AdsFixture();
        ads.Values.iniliaze();
        ads.Frames(2);

        Assert.True(ads.Values.isDealayCompleteForAds());
        // The questions fall 30, 60 and 60.5 seconds after the first. Exactly 60 is not enough,
        // and a false answer does not restart the count, or the third would see only 0.5. A true
        // answer does restart it, so the same question asked again at once is false.
        ads.Clock.Advance(30);
        Assert.False(ads.Values.isDealayCompleteForAds());
        ads.Clock.Advance(30);
        Assert.False(ads.Values.isDealayCompleteForAds());
        ads.Clock.Advance(0.5);
        Assert.True(ads.Values.isDealayCompleteForAds());
        Assert.False(ads.Values.isDealayCompleteForAds());

        Assert.Contains("RemoteConfig::Value for Ad Delay is:60", RemoteLines(ads));
        Assert.Contains("RemoteConfig::Value for SecondsPassed is: 30", RemoteLines(ads));
        // The time is static, so it outlives this fixture; it holds the moment of the last true
        // answer, as the clock has not moved since.
        Assert.Equal(ads.Clock.UtcNow, RemoteValues.Time1ForAds);
    }
}
