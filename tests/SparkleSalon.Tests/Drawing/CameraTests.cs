/*
 * Checks the way from a window point through the letterboxed 16:9 area to world units, and which
 * points count as inside that area.
 */
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Drawing;

public class CameraTests
{
    /// <summary>
    /// At 1280 × 1000 the bars are (1000 - 720) / 2 = 140 high, so y = 140 is the game's top edge
    /// and maps to 3.6, half the world's height of 7.2.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 640, 360, 0, 0)]
    [InlineData(1280, 720, 0, 0, -6.4, 3.6)]
    [InlineData(1280, 720, 1280, 720, 6.4, -3.6)]
    [InlineData(1920, 1080, 960, 540, 0, 0)]
    [InlineData(1920, 1080, 0, 1080, -6.4, -3.6)]
    [InlineData(1000, 720, 500, 360, 0, 0)]
    [InlineData(1000, 720, 0, 78.75, -6.4, 3.6)]
    [InlineData(1280, 1000, 640, 140, 0, 3.6)]
    public void Window_points_map_to_the_world_through_the_letterboxed_game_area(
        int width, int height, float screenX, float screenY, float worldX, float worldY)
    {
        var world = Camera.ReferenceToWorld(new ScreenView(width, height).WindowToReference(new Vector2(screenX, screenY)), Vector2.Zero, Camera.ReferenceSize);

        Assert.Equal(worldX, world.X, 3);
        Assert.Equal(worldY, world.Y, 3);
    }

    [Fact]
    public void Letterbox_bars_are_outside_the_game_area()
    {
        var view = new ScreenView(1000, 720);

        Assert.Equal((0f, 78.75f, 1000f, 562.5f), view.GameArea);
        Assert.False(view.IsInGameArea(new Vector2(500, 40)));
        Assert.True(view.IsInGameArea(new Vector2(500, 360)));
    }
}
