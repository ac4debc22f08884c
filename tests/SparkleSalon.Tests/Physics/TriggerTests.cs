/*
 * Drives box colliders through an input fixture and checks which contacts begin and end, and in
 * what order handlers hear of them. Scenes are built with Box or AddCollider, which give an object
 * a collider and a probe writing to the fixture's shared journal. A test then moves objects,
 * through the pointer driver or by setting positions, and runs frames so that the trigger pass can
 * see the change. The journal holds the calls in order, while the fixture's Triggers answers which
 * contacts stand now.
 */
using SparkleSalon.Engine.Physics;
using SparkleSalon.Tests.Engine;
using SparkleSalon.Tests.Input;

namespace SparkleSalon.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_box_dragged_across_a_trigger_enters_and_then_leaves_on_both_objects()
    {
        var input = new InputFixture();
        var soap = Box(input, "Soap", -3f, 0f);
        soap.AddComponent<DragFollower>();
        Box(input, "Face", 0f, 0f, trigger: true);
        // Far has no collider: it only gives the drag an end point beyond Face, so soap has to
        // pass over the trigger and out again.
        input.Game.Add("Far").Transform.Position = new Vector3(3f, 0f, 0f);

        input.Driver.Press(soap);
        // A press and release without movement leaves soap at x -3, clear of Face, so nothing may
        // be written before the drag.
        Assert.Empty(input.Journal);
        input.Driver.Release();
        input.Driver.Drag("Soap", "Far", frames: 12);

        Assert.Equal(["Soap+Face", "Face+Soap", "Soap-Face", "Face-Soap"], input.Journal);
    }

    [Fact]
    public void A_stroke_across_a_trigger_between_two_frames_still_touches_it()
    {
        var input = new InputFixture();
        var soap = Box(input, "Soap", -3f, 0f);
        soap.AddComponent<DragFollower>();
        var face = Box(input, "Face", 0f, 0f, trigger: true);
        var start = input.Driver.WindowPositionOf(soap);
        // The window vector from soap to face: half of it stops short, the whole lands on the
        // face, and twice ends as far beyond it as soap began.
        var across = input.Driver.WindowPositionOf(face) - start;

        input.Driver.Press(soap);
        // The whole stroke comes in one frame, as a quick swipe of a fast mouse does: over the face and past it.
        input.World.Input.Move(start + across * 0.5f);
        input.World.Input.Move(start + across);
        input.World.Input.Move(start + across * 2f);
        // Only one frame runs after three moves. Soap already ends past the face, so looking at
        // its last position alone would find no contact.
        input.Frames(1);

        Assert.Equal(["Soap+Face", "Face+Soap", "Soap-Face", "Face-Soap"], input.Journal);
    }

    [Fact]
    public void Rubbing_a_tool_over_a_target_twice_enters_and_leaves_twice_and_brings_the_tool_back()
    {
        var input = new InputFixture();
        var sponge = Box(input, "SpongeTool", -4f, 1f);
        sponge.AddComponent<DragFollower>();
        Box(input, "Face", 2f, 0f, trigger: true);

        input.Driver.Rub("SpongeTool", "Face", times: 2);

        // The sponge's own probe writes too, so the filter keeps just the face's half: two rubs
        // give two enters and two leaves.
        Assert.Equal(["Face+SpongeTool", "Face-SpongeTool", "Face+SpongeTool", "Face-SpongeTool"],
            input.Journal.Where(line => line.StartsWith("Face", StringComparison.Ordinal)));
        Assert.True(Vector2.Distance(new Vector2(-4f, 1f), new Vector2(sponge.Transform.Position.X, sponge.Transform.Position.Y)) < 1e-3f);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_contact_ended_by_switching_a_collider_off_is_dropped_without_a_leave(string how)
    {
        var input = new InputFixture();
        var soap = Box(input, "Soap", 0f, 0f, trigger: true);
        Box(input, "Face", 0.5f, 0f);
        input.Frames(1);
        Assert.Equal(["Soap+Face", "Face+Soap"], input.Journal);
        input.Journal.Clear();

        // Fetched before the switch because the disable case needs this same collider again when
        // it is turned back on.
        var collider = soap.GetComponent<BoxCollider>()!;
        switch (how)
        {
            case "disable": collider.Enabled = false; break;
            case "deactivate": soap.SetActive(false); break;
            default: soap.Destroy(); break;
        }
        // This frame drops the contact silently. Moving soap away and back over Face while it is
        // off must then write neither a leave nor an enter.
        input.Frames(1);
        soap.Transform.Position = new Vector3(5f, 0f, 0f);
        input.Frames(1);
        soap.Transform.Position = Vector3.Zero;
        input.Frames(1);
        Assert.Empty(input.Journal);
        Assert.Equal(0, input.Triggers.ContactCount);
        // A destroyed object has no way back, so the second half runs only for the two cases that
        // can be undone.
        if (how == "destroy") return;

        if (how == "disable") collider.Enabled = true;
        else soap.SetActive(true);
        // Soap is back at the origin, over Face, so switching it on starts a new contact, and
        // moving it to x 5 ends that one with an ordinary leave.
        input.Frames(1);
        soap.Transform.Position = new Vector3(5f, 0f, 0f);
        input.Frames(1);
        Assert.Equal(["Soap+Face", "Face+Soap", "Soap-Face", "Face-Soap"], input.Journal);
    }

    [Fact]
    public void Contacts_are_found_again_once_colliders_come_back_to_a_screen_that_had_none()
    {
        // A screen without a collider skips the pass's walk: it must know when colliders are back.
        var input = new InputFixture();
        var soap = Box(input, "Soap", 0f, 0f, trigger: true);
        var face = Box(input, "Face", 0.5f, 0f);
        // Spare touches nothing at x 9. It is there so that colliders vanish in three ways:
        // destroyed, disabled and deactivated with their object.
        var spare = Box(input, "Spare", 9f, 0f);
        input.Frames(1);
        spare.Destroy();
        soap.GetComponent<BoxCollider>()!.Enabled = false;
        face.SetActive(false);
        input.Frames(2);
        Assert.Equal(0, input.Triggers.ContactCount);
        input.Journal.Clear();

        soap.GetComponent<BoxCollider>()!.Enabled = true;
        face.SetActive(true);
        input.Frames(1);

        Assert.Equal(["Soap+Face", "Face+Soap"], input.Journal);
        Assert.Equal(1, input.Triggers.ContactCount);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, true, true, false)]
    public void Only_pairs_with_a_trigger_on_two_different_objects_make_contact(bool firstTrigger, bool secondTrigger, bool sameObject, bool contact)
    {
        var input = new InputFixture();
        var first = Box(input, "First", 0f, 0f, firstTrigger);
        BoxCollider second;
        if (sameObject)
        {
            // Both colliders share one object and one place, so they overlap with both flags set
            // and only the shared owner can rule the contact out.
            second = first.AddComponent<BoxCollider>();
            second.IsTrigger = secondTrigger;
        }
        else
        {
            second = Box(input, "Second", 0.3f, 0.3f, secondTrigger).GetComponent<BoxCollider>()!;
        }

        input.Frames(2);

        Assert.Equal(contact, input.Triggers.AreTouching(first.GetComponent<BoxCollider>()!, second));
        // One contact writes two lines, one from the probe on either side.
        Assert.Equal(contact ? 2 : 0, input.Journal.Count);
    }

    [Fact]
    public void Contacts_are_told_in_tree_order_to_every_component_and_an_error_in_one_does_not_stop_the_rest()
    {
        var input = new InputFixture();
        Box(input, "A", 0.6f, 0f);
        var pad = input.Game.Add("Pad");
        // Added ahead of Pad's probe, so Pad's lines in the journal show that the throw did not
        // keep the next component from being called.
        pad.AddComponent<ThrowingHandler>();
        AddCollider(input, pad, trigger: true);
        var b = Box(input, "B", -0.6f, 0f);
        var c = b.CreateChild("C");
        c.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        AddCollider(input, c, trigger: false);

        input.Frames(1);

        // Contacts follow tree order A, Pad, B, C, and within a pair the earlier object hears
        // first. A, B and C are not triggers, so they make no contact with one another.
        Assert.Equal(["A+Pad", "Pad+A", "Pad+B", "B+Pad", "Pad+C", "C+Pad"], input.Journal);
        // Pad takes part in three contacts, and its handler throws once in each.
        Assert.Equal(3, input.Game.Lines.ErrorCount());
        Assert.Contains(input.Game.Lines.Errors, e => e.Message.Contains("ThrowingHandler.OnTriggerEnter on 'Pad'"));
    }

    [Fact]
    public void A_contact_whose_collider_an_earlier_handler_switched_off_never_begins()
    {
        var input = new InputFixture();
        var pad = input.Game.Add("Pad");
        AddCollider(input, pad, trigger: true);
        Box(input, "A", 0.2f, 0f);
        var b = Box(input, "B", -0.2f, 0f);
        // A stands before B in the tree, so Pad hears of A first and switches B's collider off
        // before the contact with B is told.
        pad.AddComponent(new SwitchOffOnEnter { other = b.GetComponent<BoxCollider>()! });

        input.Frames(1);

        Assert.Equal(["Pad+A", "A+Pad"], input.Journal);
        Assert.False(input.Triggers.AreTouching(pad.GetComponent<BoxCollider>()!, b.GetComponent<BoxCollider>()!));
        Assert.Equal(1, input.Triggers.ContactCount);
    }

    [Fact]
    public void The_sweep_finds_the_same_contacts_as_checking_every_pair_and_reports_only_the_changes()
    {
        var input = new InputFixture();
        // A fixed seed repeats the same layout on each run, so a failure can be reproduced.
        var random = new Random(7);
        var colliders = new List<BoxCollider>();
        for (var i = 0; i < 300; i++)
        {
            var obj = Box(input, $"Box{i}", 0f, 0f, trigger: random.Next(3) == 0);
            obj.Transform.LocalRotation = random.Next(4) == 0 ? random.NextSingle() * 90f : 0f;
            var collider = obj.GetComponent<BoxCollider>()!;
            collider.Size = new Vector2(0.1f + random.NextSingle() * 2f, 0.1f + random.NextSingle() * 2f);
            colliders.Add(collider);
        }

        var before = new HashSet<(int, int)>();
        for (var frame = 0; frame < 3; frame++)
        {
            foreach (var collider in colliders)
                collider.Transform.Position = new Vector3(random.NextSingle() * 40f - 20f, random.NextSingle() * 10f - 5f, 0f);
            // Cleared before the frame so the counts below cover this frame's changes alone.
            input.Journal.Clear();
            input.Frames(1);

            var now = new HashSet<(int, int)>();
            for (var i = 0; i < colliders.Count; i++)
                for (var j = i + 1; j < colliders.Count; j++)
                {
                    var (a, b) = (colliders[i], colliders[j]);
                    // The plain reference answer: all 44,850 pairs of the 300 boxes are tested
                    // directly, with i below j so that a pair is counted once.
                    if ((a.IsTrigger || b.IsTrigger) && a.WorldBounds.Overlaps(b.WorldBounds)) now.Add((i, j));
                    Assert.Equal(now.Contains((i, j)), input.Triggers.AreTouching(a, b));
                }
            Assert.Equal(now.Count, input.Triggers.ContactCount);
            // Pairs new since the last frame must account for every enter line, two per pair. In
            // the first frame before is empty, so all contacts count as new.
            Assert.Equal(2 * now.Except(before).Count(), input.Journal.Count(line => line.Contains('+')));
            Assert.Equal(2 * before.Except(now).Count(), input.Journal.Count(line => line.Contains('-')));
            before = now;
        }
        // Without enough overlaps the comparisons above could pass while proving little.
        Assert.True(before.Count > 10, "the scene should be crowded enough to have contacts");
    }

    static SceneObject Box(InputFixture input, string name, float x, float y, bool trigger = false)
    {
        var obj = input.Game.Add(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        AddCollider(input, obj, trigger);
        return obj;
    }

    static void AddCollider(InputFixture input, SceneObject obj, bool trigger)
    {
        obj.AddComponent<BoxCollider>().IsTrigger = trigger;
        // Handing every probe the same list keeps calls on different objects in one order that a
        // test can compare.
        obj.AddComponent(new TriggerProbe { journal = input.Journal });
    }

    sealed class SwitchOffOnEnter : Component, ITriggerEnterHandler
    {
        public BoxCollider? other;

        public void OnTriggerEnter(BoxCollider collider) => other!.Enabled = false;
    }

    sealed class ThrowingHandler : Component, ITriggerEnterHandler
    {
        /// <summary>
        /// The test finds this error by handler and object name, so the message text is free to
        /// change.
        /// </summary>
        public void OnTriggerEnter(BoxCollider other) => throw new InvalidOperationException("splash");
    }
}
