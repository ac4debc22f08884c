/*
 * Checks that copying a scene object gives an independent tree whose references and bindings point
 * at the copied objects, while references to objects outside it stay as they were. BuildTemplate
 * makes a template with a Panel that holds inner, outer and plain values, and two tests copy it
 * and compare both sides. The remaining tests need a running world from EngineFixture: one follows
 * when a copy wakes, the other reads the log after a failed binding.
 */
using SparkleSalon.Engine.Copying;

namespace SparkleSalon.Tests.Engine;

public class CopyTests
{
    sealed class Panel : Component
    {
        public SceneObject? button;
        public Panel? self;
        public Transform? outsideTransform;
        public SceneObject? outside;
        public SceneObject[] items = [];
        public List<Component> parts = [];
        public int[] numbers = [];
        public BindingList onClick = [];
        public Binding? onFinished;
        public Details details = new();
        public int clicks;
        [DesignerField] readonly float hidden = 3f;
        float runtimeOnly;

        public float Hidden => hidden;

        public float RuntimeOnly { get => runtimeOnly; set => runtimeOnly = value; }

        public void OnButtonPress() => clicks++;

        /// <summary>
        /// Overwrites the button field, which lets a test see from outside which panel was called
        /// and with which item.
        /// </summary>
        public void OnItemPress(SceneObject item) => button = item;
    }

    [DesignerData]
    sealed class Details
    {
        public SceneObject? target;
        public string url = "";
    }

    static (SceneObject Template, Panel Panel, SceneObject Outside) BuildTemplate()
    {
        var outside = new SceneObject("Outside");
        var template = new SceneObject("Menu") { Tag = "menu" };
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var button = template.CreateChild("Button");
        var item = button.CreateChild("Item");
        item.SetActive(false);
        var panel = template.AddComponent<Panel>();
        panel.button = button;
        panel.self = panel;
        panel.outside = outside;
        panel.outsideTransform = outside.Transform;
        // Mixes inner and outer objects in one array, so a copy has to decide for each element and
        // cannot treat the array as one.
        panel.items = [button, item, outside];
        panel.parts = [panel];
        panel.numbers = [4, 5];
        panel.onClick.Add(panel, nameof(Panel.OnButtonPress));
        panel.onFinished = Binding.To(panel, nameof(Panel.OnItemPress), item);
        panel.details = new Details { target = item, url = "https://example.com" };
        // Set on a private field without the DesignerField mark, so the copy is expected to start
        // again at 0 instead of 9.
        panel.RuntimeOnly = 9f;
        return (template, panel, outside);
    }

    [Fact]
    public void A_copy_points_inner_references_at_the_copies_and_keeps_outer_ones()
    {
        var (template, original, outside) = BuildTemplate();

        var copy = template.Copy();
        var panel = copy.GetComponent<Panel>()!;

        Assert.Equal("Menu", copy.Name);
        Assert.Equal("menu", copy.Tag);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        Assert.False(copy.Find("Button/Item")!.ActiveSelf);
        Assert.Same(copy.Find("Button"), panel.button);
        Assert.Same(panel, panel.self);
        Assert.Same(outside, panel.outside);
        Assert.Same(outside.Transform, panel.outsideTransform);
        Assert.Equal([copy.Find("Button")!, copy.Find("Button/Item")!, outside], panel.items);
        Assert.Same(panel, Assert.Single(panel.parts));
        // The numbers are equal but the array is a new one; sharing it would let a change in the
        // copy reach the template.
        Assert.NotSame(original.numbers, panel.numbers);
        Assert.Equal([4, 5], panel.numbers);
        Assert.Same(copy.Find("Button/Item"), panel.details.target);
        Assert.NotSame(original.details, panel.details);
        Assert.Equal(3f, panel.Hidden);
        Assert.Equal(0f, panel.RuntimeOnly);
    }

    [Fact]
    public void Bindings_and_their_arguments_follow_the_copy()
    {
        var (template, original, _) = BuildTemplate();

        var copy = template.Copy();
        var panel = copy.GetComponent<Panel>()!;
        panel.onClick.Invoke();
        // Calls OnItemPress with the bound item, which replaces the copy's button with the copy's
        // own Item.
        panel.onFinished!.Invoke();

        Assert.Equal(1, panel.clicks);
        // A binding still aimed at the template would have counted the click here.
        Assert.Equal(0, original.clicks);
        Assert.Same(copy.Find("Button/Item"), panel.button);
        Assert.Same(template.Find("Button"), original.button);
    }

    [Fact]
    public void A_copy_wakes_only_once_it_is_placed_in_a_loaded_scene()
    {
        var game = new EngineFixture();
        var journal = new List<string>();
        var template = game.Add("Template", active: false);
        Recorder.On(template, journal, "panel");

        var copy = template.Copy();
        // The copied recorder writes to a list of its own, so the copy's calls are read from this
        // list and the template's from the first one.
        var copied = copy.GetComponent<Recorder>()!.journal;
        // Placing the copy is not enough, because it is inactive like its template; Awake and
        // OnEnable come only with SetActive.
        copy.SetParent(game.Add("Root"));
        Assert.Empty(copied);

        copy.SetActive(true);

        Assert.Equal(["panel.Awake", "panel.OnEnable"], copied);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_binding_to_a_missing_method_is_reported_in_the_log()
    {
        var game = new EngineFixture();
        var panel = game.Add("Menu").AddComponent<Panel>();

        // Invoke must return normally here, since an exception would end the test before the log
        // is read.
        Binding.To(panel, "NoSuchHandler").Invoke();

        Assert.Contains(game.Lines.Errors, e => e.Message.Contains("NoSuchHandler"));
    }
}
