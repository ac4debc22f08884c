/*
 * Samples the back key once per frame through a probe component, to show that a press lasts one
 * frame.
 */
namespace SparkleSalon.Tests.Input;

public class BackKeyTests
{
    sealed class BackProbe : Component
    {
        public List<bool> seen = [];

        protected override void Update() => seen.Add(World.Input.BackKeyDown);
    }

    [Fact]
    public void The_back_key_is_down_for_exactly_the_one_frame_after_it_is_pressed()
    {
        var input = new InputFixture();
        var probe = input.Game.Add("Probe").AddComponent<BackProbe>();
        input.Frames(2);

        input.Driver.Back();
        input.Frames(2);
        input.World.Input.PressBack();
        input.World.Input.PressBack();
        input.Frames(2);

        // Driver.Back runs a frame of its own, hence seven samples from six requested frames. The
        // two presses before the last pair merge into one true.
        Assert.Equal([false, false, true, false, false, true, false], probe.seen);
    }
}
