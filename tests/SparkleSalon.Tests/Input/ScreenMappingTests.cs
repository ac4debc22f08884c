/*
 * Checks the conversion between window pixels and world units, with and without letterbox bars.
 * The first test uses a bare mapping with the camera at the origin, the second takes the mapping
 * from a world whose camera has moved and zoomed, and the last sends clicks through the driver to
 * see that the bars block them. Both window sizes are 720 high, so only the narrower one has bars.
 */
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Engine.Input;

namespace SparkleSalon.Tests.Input;

public class ScreenMappingTests
{
    // A 1000×720 window shows the 16:9 game at 0.78125 with bars of 78.75 px above and below.
    [Theory]
    [InlineData(1280, 720, 640f, 360f, 0f, 0f, true)]
    [InlineData(1280, 720, 0f, 0f, -6.4f, 3.6f, true)]
    [InlineData(1280, 720, 320f, 540f, -3.2f, -1.8f, true)]
    [InlineData(1000, 720, 500f, 360f, 0f, 0f, true)]
    [InlineData(1000, 720, 0f, 78.75f, -6.4f, 3.6f, true)]
    [InlineData(1000, 720, 1000f, 641.25f, 6.4f, -3.6f, true)]
    [InlineData(1000, 720, 500f, 20f, 0f, 4.352f, false)]
    [InlineData(1000, 720, 250f, 700f, -3.2f, -4.352f, false)]
    public void Window_points_map_to_world_and_back_through_the_letterboxing(
        int width, int height, float windowX, float windowY, float worldX, float worldY, bool inGameArea)
    {
        var view = new ScreenView(width, height);
        var mapping = new ScreenMapping(view, Vector2.Zero, Camera.ReferenceSize);
        var window = new Vector2(windowX, windowY);

        // A point in a bar still gets a world position, beyond the visible 3.6 units: for y = 20
        // in the 1000 px window, (360 - 20) / 0.78125 / 100 = 4.352. Only IsInGameArea tells it
        // apart.
        var world = mapping.WindowToWorld(window, screenSpace: true);

        AssertNear(new Vector2(worldX, worldY), world);
        AssertNear(window, mapping.WorldToWindow(world, screenSpace: true));
        Assert.Equal(inGameArea, view.IsInGameArea(window));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 720)]
    public void A_moved_and_zoomed_camera_moves_world_space_but_not_screen_space(int width, int height)
    {
        var input = new InputFixture();
        input.World.Screen = new ScreenView(width, height);
        input.Camera.Transform.Position = new Vector3(2f, 1f, -10f);
        // Doubling the size doubles the visible half-height from 3.6 to 7.2, so with the camera at
        // y = 1 the top edge shows world y 8.2. The HUD keeps 3.6 there.
        input.Camera.OrthographicSize = Camera.ReferenceSize * 2f;
        var hud = input.Canvas("Hud");
        var board = input.Canvas("Board", mode: CanvasRenderMode.WorldSpace);
        var mapping = ScreenMapping.For(input.World);
        var centre = new Vector2(width / 2f, height / 2f);
        var (_, top, _, _) = input.World.Screen.GameArea;
        var topCentre = new Vector2(width / 2f, top);

        AssertNear(Vector2.Zero, mapping.WindowToWorld(centre, hud));
        AssertNear(new Vector2(2f, 1f), mapping.WindowToWorld(centre, board));
        AssertNear(new Vector2(0f, 3.6f), mapping.WindowToWorld(topCentre, hud));
        AssertNear(new Vector2(2f, 1f + 7.2f), mapping.WindowToWorld(topCentre, board));
        AssertNear(topCentre, input.Driver.WindowPositionOf(input.Image(board, "Mark", 2f, 8.2f)));
    }

    [Fact]
    public void A_click_in_the_letterbox_bar_reaches_nothing_even_over_an_oversized_image()
    {
        var input = new InputFixture();
        input.World.Screen = new ScreenView(1000, 720);
        // At 20 units square the image reaches 10 units from the centre, well past the bar point's
        // 4.352, so only the game-area check can stop the first click. The second, at y = 100,
        // lies below the 78.75 px bar.
        input.Button(input.Canvas("Hud"), "Backdrop", 0f, 0f, 20f, 20f);

        input.Driver.ClickAt(new Vector2(500f, 20f));
        Assert.Empty(input.Journal);

        input.Driver.ClickAt(new Vector2(500f, 100f));
        Assert.Equal(["Backdrop.Down", "Backdrop.Up", "Backdrop.Click"], input.Journal);
    }

    /// <summary>
    /// The tolerance serves world units and window pixels alike, and absorbs float rounding in the
    /// round trip.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
