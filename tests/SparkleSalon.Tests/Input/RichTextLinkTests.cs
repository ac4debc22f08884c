/*
 * Checks that clicking a link in a rich text label calls the bound method with the link's name, in
 * a 16:9 window and in a narrower, letterboxed one. The links are clicked through the driver,
 * while the plain text between them is located by WindowPointOfRun, which works through the
 * label-to-window steps itself.
 */
using SparkleSalon.Engine.Drawing;

namespace SparkleSalon.Tests.Input;

public class RichTextLinkTests
{
    sealed class LinkSink : Component
    {
        public List<string> opened = [];

        public void Open(string link) => opened.Add(link);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 720)]
    public void Clicking_a_link_hands_its_name_to_the_binding_and_a_click_between_links_does_nothing(int width, int height)
    {
        var input = new InputFixture();
        input.World.Screen = new ScreenView(width, height);
        var consent = input.Canvas("Consent").CreateChild("Text");
        consent.Transform.LocalPosition = new Vector3(1f, -2f, 0f);
        var label = consent.AddComponent<RichTextLabel>();
        label.Size = new Vector2(8f, 1f);
        label.FontSize = 24f;
        label.Text = "Read our [privacy policy](Privacy) and the [terms of use](Terms) first.";
        var sink = input.Game.Add("Sink").AddComponent<LinkSink>();
        label.onLinkClick.Add(sink, nameof(LinkSink.Open));

        // Terms comes second in the text but is clicked first, so the expected list shows click
        // order, not text order.
        input.Driver.ClickLink(consent, "Terms");
        input.Driver.ClickLink(consent, "Privacy");
        input.Driver.ClickAt(WindowPointOfRun(input, label, " and the "));

        Assert.Equal(["Terms", "Privacy"], sink.opened);
    }

    // The middle of a laid-out run, worked out from the label's layout rather than through the driver.
    static Vector2 WindowPointOfRun(InputFixture input, RichTextLabel label, string text)
    {
        var run = label.Layout(input.World.TextMeasurer, label.Size * 100f).Runs.Single(r => r.Text == text);
        // The layout counts pixels from the top left, 100 to a unit, while the label's space is
        // centred with y up. With width 8, a run at X 100 and 50 wide gives 1.25 - 4 = -2.75.
        var local = new Vector2((run.X + run.Width / 2f) / 100f - label.Size.X / 2f, label.Size.Y / 2f - (run.Y + run.Height / 2f) / 100f);
        var world = label.Transform.TransformPoint(new Vector3(local, 0f));
        var reference = Camera.WorldToReference(new Vector2(world.X, world.Y), Vector2.Zero, Camera.ReferenceSize);
        return input.World.Screen.ReferenceToWindow(reference);
    }
}
