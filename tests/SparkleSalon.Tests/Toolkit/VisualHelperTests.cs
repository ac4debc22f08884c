/*
 * Exercises sprite animation, camera zoom, pixel sizing and the two-piece belt by advancing a
 * fixture's simulated time and reading the resulting sprites and transforms. Every test builds its
 * own fixture; the animation tests share one array of four named sprites and get their scene from
 * Animated. Waits are chosen a little longer than the motion under test, so the assertions see its
 * settled end, except where a midpoint is sampled on purpose.
 */
using SparkleSalon.Engine.Drawing;
using SparkleSalon.Game.Toolkit;
using SparkleSalon.Tests.Engine;

namespace SparkleSalon.Tests.Toolkit;

public class VisualHelperTests
{
    /// <summary>
    /// The names tell the frames apart in the assertions, so they must stay distinct and in playing
    /// order.
    /// </summary>
    static readonly Sprite[] Frames = [new("f0", 10, 10), new("f1", 10, 10), new("f2", 10, 10), new("f3", 10, 10)];

    static (EngineFixture Game, SpriteAnimation Animation, SpriteRenderer Renderer) Animated(int framerate, bool loop)
    {
        var game = new EngineFixture();
        var obj = game.Add("Sparkle");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var animation = obj.AddComponent<SpriteAnimation>();
        animation.frames = Frames;
        animation.framerate = framerate;
        animation.loop = loop;
        return (game, animation, renderer);
    }

    [Fact]
    public void A_backward_animation_wraps_from_the_first_frame_to_the_last()
    {
        // A negative rate plays backward, one frame per 0.1 seconds at -10. The first sample still
        // shows f0, so the wrap to f3 appears in the second.
        var (game, _, renderer) = Animated(-10, loop: true);
        var shown = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            game.Seconds(0.1);
            shown.Add(renderer.Sprite!.Name);
        }

        Assert.Equal(["f0", "f3", "f2", "f1", "f0", "f3"], shown);
    }

    [Fact]
    public void An_animation_without_loop_stops_on_its_last_frame_and_plays_again_from_the_first()
    {
        var (game, animation, renderer) = Animated(10, loop: false);
        // Four frames at 10 per second need about 0.4 seconds, so one second leaves time for a
        // wrong extra loop to show.
        game.Seconds(1);
        Assert.Equal("f3", renderer.Sprite!.Name);
        Assert.False(animation.isPlaying);

        animation.Play();

        // No time passes after Play, so the first sprite must be set within the call itself.
        Assert.Equal("f0", renderer.Sprite!.Name);
        Assert.True(animation.isPlaying);
    }

    [Fact]
    public void The_camera_zooms_in_and_glides_back_in_a_second_and_a_quarter_then_lets_go()
    {
        var game = new EngineFixture();
        var cameraObject = game.Add("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.ZoomIn(new Vector3(2, 1, 0), 1.8f);
        game.Seconds(1.5);
        // The target's z is 0, yet the camera is expected to keep its own -10; only x and y
        // travel.
        Assert.True(Vector3.Distance(new Vector3(2, 1, -10), cameraObject.Transform.Position) < 1e-4f);
        Assert.Equal(1.8f, camera.OrthographicSize, 3);

        camera.ZoomOut();
        game.Seconds(0.6);
        // At 0.6 of 1.25 seconds the camera must be partway between 2 and 0, which rules out an
        // instant jump back.
        Assert.InRange(cameraObject.Transform.Position.X, 0.6f, 1.6f);
        game.Seconds(0.8);

        Assert.True(Vector3.Distance(new Vector3(0, 0, -10), cameraObject.Transform.Position) < 1e-4f);
        Assert.Equal(Camera.ReferenceSize, camera.OrthographicSize, 3);
        // The helper component must be gone once the glide ends, 1.4 seconds after ZoomOut.
        Assert.Null(cameraObject.GetComponent<CameraZoom>());
    }

    [Fact]
    public void Pixel_sizing_scales_to_the_sprites_pixels_and_complains_without_a_custom_sprite()
    {
        var game = new EngineFixture();
        var obj = game.Add("Photo");
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("photo", 200, 100);
        obj.AddComponent<CustomSprite>();
        game.Frames(2);

        renderer.MakeCustomPixel(400, 50);
        // Scale is the wanted size over the sprite's size: 400 / 200 = 2 and 50 / 100 = 0.5, with
        // z left at 1.
        Assert.Equal(new Vector3(2f, 0.5f, 1f), obj.Transform.LocalScale);

        var bare = game.Add("Bare").AddComponent<SpriteRenderer>();
        bare.MakePixelPerfect();
        // Exactly one error also proves that the sizing above, done with a CustomSprite, logged
        // none.
        Assert.Single(game.Lines.Errors);

        obj.Transform.LocalScale = new Vector3(1, 3, 4);
        obj.Transform.XScaleSetter(2);
        Assert.Equal(new Vector3(2, 3, 4), obj.Transform.LocalScale);
    }

    [Fact]
    public void The_belt_moves_its_pieces_and_puts_one_behind_the_other_past_the_threshold()
    {
        var game = new EngineFixture();
        var belt = game.Add("Belt");
        var one = belt.CreateChild("Rail1");
        var two = belt.CreateChild("Rail2");
        two.Transform.LocalPosition = new Vector3(-1241, 0, 0);
        var railer = belt.AddComponent<Railer>();
        railer.Rail1 = one;
        railer.Rail2 = two;
        railer.ResetThreshold = 1241;
        game.Frames(2);

        railer.Move(1241, 10);
        game.Seconds(2);

        // Rail2 travels from -1241 to 0. Rail1, starting at 0, would reach the threshold of 1241,
        // so it is put one length behind Rail2, at 0 - 1241 = -1241: the two have swapped places.
        Assert.Equal(0f, two.Transform.LocalPosition.X, 1);
        Assert.Equal(-1241f, one.Transform.LocalPosition.X, 1);
    }
}
