using SparkleSalon.Desktop.Window;

namespace SparkleSalon.Tests.Desktop;

/// <summary>
/// Where a window kept from an earlier start opens on today's screens: where it was while the player can
/// still take hold of its top, else in the middle of the first screen, shrunk to fit it.
/// </summary>
public class WindowPlaceTests
{
    static readonly SdlRectangle Laptop = new(0, 0, 1366, 768);
    static readonly SdlRectangle Beside = new(1366, 0, 1920, 1080);

    public static TheoryData<string, SdlRectangle, SdlRectangle[], SdlRectangle> Places => new()
    {
        { "on the first screen", new(100, 80, 900, 506), [Laptop, Beside], new(100, 80, 900, 506) },
        { "on the second screen", new(2000, 200, 900, 506), [Laptop, Beside], new(2000, 200, 900, 506) },
        { "mostly off the right edge, its top still in reach", new(1300, 50, 900, 506), [Laptop], new(1300, 50, 900, 506) },
        { "on a second screen since unplugged", new(2000, 200, 900, 506), [Laptop], new(233, 131, 900, 506) },
        { "its top above the screen", new(100, -40, 900, 506), [Laptop], new(233, 131, 900, 506) },
        { "only a sliver of it left on the screen", new(1330, 50, 900, 506), [Laptop], new(233, 131, 900, 506) },
        { "larger than the screen now there", new(-3000, 0, 1920, 1080), [Laptop], new(0, 0, 1366, 768) },
        { "off a screen to the left of the first", new(-1500, 100, 900, 506), [Laptop, new(-1920, 0, 1920, 1080)], new(-1500, 100, 900, 506) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_kept_window_opens_where_the_player_can_reach_it(string where, SdlRectangle kept, SdlRectangle[] screens, SdlRectangle opens) =>
        Assert.True(opens == WindowPlace.OntoScreens(kept, screens), $"{where}: {WindowPlace.OntoScreens(kept, screens)}");
}
