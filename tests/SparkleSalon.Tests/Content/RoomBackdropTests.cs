using SparkleSalon.Content.Art;
using SparkleSalon.Content.Scenes.Kit;
using SparkleSalon.Content.Scenes.Makeover;
using SparkleSalon.Content.Scenes.Photo;
using SparkleSalon.Content.Scenes.Shopping;
using SparkleSalon.Desktop.Art;
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Tests.Makeover;

namespace SparkleSalon.Tests.Content;

/// <summary>
/// The screens the player works on each stand in a room of their own: a drawing over the whole screen behind
/// everything else, not a flat colour, and not another screen's room; and a room shows nothing in the banner
/// strip but its floor, so that a banner laid over it hides nothing and its edge cuts through no prop.
/// </summary>
public class RoomBackdropTests
{
    const int Width = 1280, Height = 720, BannerStrip = 50;

    /// <summary>How far (the sum of the three channels' differences) a pixel of the strip may stray from the floor's own colour: a floor's soft joints stay inside it, a prop's outline does not.</summary>
    const int FloorJoints = 120;

    static readonly Dictionary<string, Func<UiPieces, SceneObject>> Screens = new()
    {
        ["make-up"] = ui => MakeUpPanels.Build(ui).Owner,
        ["dress-up"] = ui => DressUpPanels.Build(ui).Owner,
        ["photo shoot"] = ui => PhotoShootPanel.Build(ui).Owner,
        ["shop"] = ui => ShopFloor.Build(ui).Owner,
        ["check-out"] = ui => CheckOut.Build(ui).Owner,
    };

    /// <summary>The rooms held to the strip rule (the dressing room's hatbox and stool stand on its floor lower down, in front of it).</summary>
    public static TheoryData<string> Rooms() => ["make-up", "photo shoot", "shop", "check-out"];

    static SpriteEntry RoomOf(string screen)
    {
        var panel = Screens[screen](new UiPieces(MakeUpGame.Catalogue));
        var backdrop = panel.FindChild("Background")?.GetComponent<Image>();
        Assert.True(backdrop is not null, $"the {screen} has no backdrop");
        Assert.True(backdrop.Sprite is not null, $"the {screen} stands on a flat colour");
        Assert.Equal(0, panel.Children.ToList().IndexOf(backdrop.Owner));
        return MakeUpGame.Catalogue.Entry(backdrop.Sprite.TextureKey);
    }

    [Fact]
    public void Every_screen_the_player_works_on_stands_in_a_room_of_its_own()
    {
        var rooms = Screens.Keys.Select(screen => (Screen: screen, Room: RoomOf(screen))).ToList();
        foreach (var (screen, room) in rooms)
            Assert.True((room.Width, room.Height) == (Width, Height), $"the {screen}'s room {room.Name} does not fill the screen");
        var shared = rooms.GroupBy(r => r.Room.File).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(r => r.Screen)));
        Assert.True(!shared.Any(), "one room for " + string.Join("; ", shared));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_shows_only_its_floor_in_the_banner_strip(string screen)
    {
        var room = RoomOf(screen);
        var raster = SvgRasterizer.Rasterize(room.Palette.Apply(ArtLibrary.Read(room.File)), room.ViewBox, Width, Height);
        var strip = Enumerable.Range(Height - BannerStrip, BannerStrip)
            .SelectMany(y => Enumerable.Range(0, Width).Select(x => (X: x, Y: y, Colour: Pixel(raster, x, y)))).ToList();
        var floor = (R: Median(strip.Select(p => p.Colour.R)), G: Median(strip.Select(p => p.Colour.G)), B: Median(strip.Select(p => p.Colour.B)));
        var stray = strip.Where(p => Math.Abs(p.Colour.R - floor.R) + Math.Abs(p.Colour.G - floor.G) + Math.Abs(p.Colour.B - floor.B) > FloorJoints).ToList();
        Assert.True(stray.Count == 0, $"the {screen}'s room shows {stray.Count} pixels of something other than its floor in the banner strip, first at ({stray.FirstOrDefault().X}, {stray.FirstOrDefault().Y})");
    }

    static (int R, int G, int B) Pixel(Raster raster, int x, int y)
    {
        var i = (y * raster.Width + x) * 4;
        return (raster.Pixels[i], raster.Pixels[i + 1], raster.Pixels[i + 2]);
    }

    static int Median(IEnumerable<int> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
