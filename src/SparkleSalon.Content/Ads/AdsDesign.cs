using System.Buffers;
using System.Text;
using System.Text.Json;

namespace SparkleSalon.Content.Ads;

/// <summary>
/// The designer's ad-unit ids of each loader, most preferred first, and the test devices. They are
/// configuration data: any id the ads network has no behaviour for gets its default.
/// </summary>
public sealed record AdsDesign
{
    public IReadOnlyList<string> Interstitial { get; init; } = Ids("inter");

    public IReadOnlyList<string> Rewarded { get; init; } = Ids("rewarded");

    public IReadOnlyList<string> Banner { get; init; } = Ids("banner");

    public IReadOnlyList<string> RectBanner { get; init; } = Ids("rect");

    public IReadOnlyList<string> AppOpen { get; init; } = Ids("open");

    public IReadOnlyList<string> RewardedInterstitial { get; init; } = Ids("rewarded-inter");

    /// <summary>The second interstitial loader, which the game never loads and the remote ids never reach.</summary>
    public IReadOnlyList<string> CpInterstitial { get; init; } = Ids("cp");

    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];

    /// <summary>The id text built into the remote values: the same ids, in the form the id loader reads.</summary>
    /// <remarks>Written with the plain JSON writer: the reflection serializer's first use costs the first scene tens of milliseconds.</remarks>
    public string AdIds
    {
        get
        {
            var buffer = new ArrayBufferWriter<byte>();
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                foreach (var (key, ids) in new[]
                         {
                             ("_inter", Interstitial), ("_rewarded", Rewarded), ("_banner", Banner), ("_rectBanner", RectBanner),
                             ("_appOpen", AppOpen), ("_rewardInter", RewardedInterstitial),
                         })
                {
                    json.WriteStartArray(key);
                    foreach (var id in ids) json.WriteStringValue(id);
                    json.WriteEndArray();
                }
                json.WriteEndObject();
            }
            return Encoding.UTF8.GetString(buffer.WrittenSpan);
        }
    }

    static string[] Ids(string format) => [$"salon-{format}-1", $"salon-{format}-2", $"salon-{format}-3"];
}
