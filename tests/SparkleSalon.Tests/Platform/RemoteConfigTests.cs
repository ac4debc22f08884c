/*
 * Takes a RemoteConfigService through its cycle of defaults, fetch, activation and reading, and
 * through the ways a fetch can be refused or fail. Service builds one on the shared Defaults with
 * a source that is either the HTTP source of a LoopbackServer or a file in a TempFolder. Time is a
 * ManualClock that the tests advance by hand, so cache expiry and the throttling window are
 * crossed without waiting. The server's hit count tells a fetch that reached the source from one
 * answered or refused before it.
 */
using System.Net;
using SparkleSalon.Platform.RemoteConfig;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Platform;

[Collection(LoopbackCollection.Name)]
public class RemoteConfigTests
{
    /// <summary>
    /// Overrides three of the Defaults and leaves out Ratio, so a test can see that a default
    /// outlives an activation. Ids is a nested object, which the service hands back as its JSON
    /// text.
    /// </summary>
    const string Document = """{ "OpenAd": false, "AdDelay": 15, "Greeting": "hello", "Ids": { "_inter": ["a"] } }""";

    static readonly Dictionary<string, object> Defaults = new() { ["OpenAd"] = true, ["AdDelay"] = 60, ["Greeting"] = "hi", ["Ratio"] = 0.5 };

    static RemoteConfigService Service(IRemoteConfigSource? source, ManualClock clock, int fetchLimit = 5)
    {
        var service = new RemoteConfigService(source, clock, fetchLimit);
        // The task is dropped, so the tests count on the defaults being readable as soon as this
        // call returns.
        _ = service.SetDefaultsAsync(Defaults);
        return service;
    }

    [Fact]
    public async Task Values_read_as_defaults_until_a_fetch_is_activated_then_as_fetched()
    {
        using var server = new LoopbackServer(Document);
        var clock = ManualClock.AtNoon();
        var service = Service(server.Source, clock);

        Assert.Equal((true, 60d, "hi", 0.5, ValueSource.DefaultValue), Read(service));
        Assert.Equal(("", ValueSource.StaticValue), (service.GetValue("Missing").StringValue, service.GetValue("Missing").Source));

        await service.FetchAsync(TimeSpan.FromMinutes(1));
        // A fetch alone changes no value: the fetched document waits until ActivateAsync puts it
        // in force.
        Assert.Equal((true, 60d, "hi", 0.5, ValueSource.DefaultValue), Read(service));
        // Invalid is the failure reason that goes with a success, and the Unix epoch stands as the
        // throttle end when nothing was throttled. The fetch time equals the clock's present time
        // because the clock has not moved since.
        Assert.Equal(new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, clock.UtcNow, DateTime.UnixEpoch), service.Info);

        Assert.True(await service.ActivateAsync());
        // Nothing was fetched since the first activation, so the second has nothing to put in
        // force and answers false.
        Assert.False(await service.ActivateAsync());
        Assert.Equal((false, 15d, "hello", 0.5, ValueSource.RemoteValue), Read(service));
        Assert.Equal("""{ "_inter": ["a"] }""", service.GetValue("Ids").StringValue);

        static (bool, double, string, double, ValueSource) Read(RemoteConfigService s) =>
            (s.GetValue("OpenAd").BooleanValue, s.GetValue("AdDelay").DoubleValue, s.GetValue("Greeting").StringValue,
             s.GetValue("Ratio").DoubleValue, s.GetValue("OpenAd").Source);
    }

    /// <summary>
    /// The expiration is 60 seconds: at 59 the second fetch is met from the cache and the server
    /// stays at one hit, at 61 it goes out again and makes two.
    /// </summary>
    [Theory]
    [InlineData(59, 1)]
    [InlineData(61, 2)]
    public async Task A_fetch_within_the_cache_expiration_does_not_go_to_the_source(int secondsLater, int hits)
    {
        using var server = new LoopbackServer(Document);
        var clock = ManualClock.AtNoon();
        var service = Service(server.Source, clock);

        await service.FetchAsync(TimeSpan.FromMinutes(1));
        clock.Advance(secondsLater);
        await service.FetchAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(hits, server.Hits);
        Assert.Equal(LastFetchStatus.Success, service.Info.LastFetchStatus);
    }

    [Fact]
    public async Task Too_many_fetches_are_throttled_until_the_oldest_leaves_the_window()
    {
        using var server = new LoopbackServer(Document);
        var clock = ManualClock.AtNoon();
        var service = Service(server.Source, clock, fetchLimit: 2);
        var first = clock.UtcNow;

        // A zero expiration keeps the cache from answering, so each fetch counts against the limit
        // of two: those at 0 and 10 seconds use it up, and the one at 20 throws.
        await service.FetchAsync(TimeSpan.Zero);
        clock.Advance(10);
        await service.FetchAsync(TimeSpan.Zero);
        clock.Advance(10);
        var throttled = await Assert.ThrowsAsync<RemoteConfigException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Equal(FetchFailureReason.Throttled, throttled.Reason);
        // The fetch time stays that of the last success, at 10 seconds, and the throttle ends one
        // hour after the first fetch, when that one leaves the window.
        Assert.Equal(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled, first.AddSeconds(10), first.AddHours(1)), service.Info);
        Assert.Equal(2, server.Hits);

        // The clock goes from 20 to 3620 seconds, by when the fetches made at 0 and 10 are both
        // more than an hour old.
        clock.Advance(3600);
        await service.FetchAsync(TimeSpan.Zero);
        Assert.Equal(3, server.Hits);
    }

    [Theory]
    [InlineData("missing file")]
    [InlineData("not an object")]
    [InlineData("not json")]
    [InlineData("server error")]
    public async Task A_source_that_cannot_serve_a_configuration_fails_the_fetch_with_the_error_reason(string trouble)
    {
        using var folder = new TempFolder();
        // The server starts in all four cases but is asked in only two. For "server error" it
        // sends a good document with status 500, so only the status can fail the fetch; for "not
        // an object" it sends valid JSON that is an array.
        using var server = new LoopbackServer(trouble == "server error" ? Document : "[1, 2]", trouble == "server error" ? HttpStatusCode.InternalServerError : HttpStatusCode.OK);
        IRemoteConfigSource source = trouble switch
        {
            "missing file" => new FileRemoteConfigSource(folder.File("remote-config.json")),
            "not json" => WrittenFile(folder, "{ not json"),
            _ => server.Source,
        };
        var service = Service(source, ManualClock.AtNoon());

        var failure = await Assert.ThrowsAsync<RemoteConfigException>(() => service.FetchAsync(TimeSpan.FromMinutes(1)));

        Assert.Equal(FetchFailureReason.Error, failure.Reason);
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
        Assert.True(service.GetValue("OpenAd").BooleanValue);
    }

    static FileRemoteConfigSource WrittenFile(TempFolder folder, string text)
    {
        File.WriteAllText(folder.File("remote-config.json"), text);
        return new FileRemoteConfigSource(folder.File("remote-config.json"));
    }

    /// <summary>
    /// Each address breaks the rule in its own way: a foreign host, localhost by name instead of by
    /// number, https, and another numeric address. The constructor refuses them, before any request
    /// is made.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/config.json")]
    [InlineData("http://localhost:8080/config.json")]
    [InlineData("https://127.0.0.1/config.json")]
    [InlineData("http://10.0.0.1/config.json")]
    public void The_http_source_only_ever_asks_127_0_0_1(string address)
    {
        Assert.Throws<ArgumentException>(() => new LoopbackRemoteConfigSource(new Uri(address)));
    }

    [Fact]
    public async Task The_data_folder_file_serves_a_configuration_too()
    {
        using var folder = new TempFolder();
        var service = Service(WrittenFile(folder, Document), ManualClock.AtNoon());

        await service.FetchAsync(TimeSpan.FromMinutes(1));
        await service.ActivateAsync();

        // The default is 60, so 15 can only have come from the file.
        Assert.Equal(15, service.GetValue("AdDelay").LongValue);
    }
}
