/*
 * Checks how EngineObject.Instantiate copies an object tree. Panel holds one field for each kind
 * of reference that matters, and records in Awake what it could see then. The tests compare a
 * copy's fields with its template's, and follow when Awake runs for active and inactive templates.
 */
namespace Engine.Tests.Core;

public class InstantiateTests : EngineTest
{
    /// <summary>Click listeners, as a button holds them: each copy of a button gets its own list.</summary>
    private sealed class Listeners : IInstanceCopy
    {
        public List<Action> Calls = [];
        /// <summary>
        /// The new list holds the same actions, so listeners added to a copy later don't reach the
        /// template.
        /// </summary>
        public object CopyForInstance() => new Listeners { Calls = [.. Calls] };
    }

    private sealed class Panel : Behaviour
    {
        public GameObject? Label;
        public Transform? Outside;
        public Panel? Self;
        public List<GameObject> Items = [];
        public GameObject[] Slots = [];
        public int[] Counts = [1, 2];
        public List<string> Names = ["a"];
        public Listeners OnClick = new();
        public int Value;

        /// <summary>
        /// Stays -1 until Awake runs; Value is 0 by default, so the two cases can be told apart.
        /// </summary>
        public int ValueSeenInAwake = -1;
        public bool LabelWasOwnChildInAwake;

        protected internal override void Awake()
        {
            ValueSeenInAwake = Value;
            LabelWasOwnChildInAwake = Label != null && Label.Transform.Parent == Transform;
        }
    }

    [Fact]
    public void Copy_refers_to_its_own_tree_and_to_the_same_outside_objects()
    {
        // Not parented to the template, so references to it must stay as they are in the copy.
        var world = new GameObject("World");
        var template = new GameObject("Template");
        var label = new GameObject("Label");
        label.Transform.SetParent(template.Transform);
        var item1 = new GameObject("Item1");
        item1.Transform.SetParent(template.Transform);
        var item2 = new GameObject("Item2");
        // Two levels down, so remapping has to reach beyond direct children.
        item2.Transform.SetParent(label.Transform);
        var panel = template.AddComponent<Panel>();
        panel.Label = label;
        panel.Outside = world.Transform;
        panel.Self = panel;
        // Mixes objects inside the tree with one outside, so each element has to be decided on its
        // own.
        panel.Items = [item1, item2, world];
        panel.Slots = [item2, world];
        panel.OnClick.Calls.Add(() => { });
        panel.Value = 5;

        // Given a component, Instantiate copies the whole object it sits on and returns the
        // matching component of the copy.
        var copy = EngineObject.Instantiate(panel);

        Assert.NotSame(panel, copy);
        // Arrays and lists of plain values are copied too, not shared.
        Assert.Equal([1, 2], copy.Counts);
        Assert.NotSame(panel.Counts, copy.Counts);
        Assert.Equal(["a"], copy.Names);
        Assert.NotSame(panel.Names, copy.Names);
        Assert.Same(copy, copy.Self);
        Assert.Same(copy.Transform, copy.Label!.Transform.Parent);
        Assert.Equal("Label", copy.Label.Name);
        Assert.Same(world.Transform, copy.Outside);
        Assert.Same(copy.Transform.Find("Item1")!.GameObject, copy.Items[0]);
        Assert.Same(copy.Transform.Find("Label/Item2")!.GameObject, copy.Items[1]);
        Assert.Same(world, copy.Items[2]);
        Assert.Equal(new[] { copy.Items[1], world }, copy.Slots);
        // The template keeps its own lists and references.
        Assert.NotSame(panel.Items, copy.Items);
        Assert.Same(item1, panel.Items[0]);
        Assert.Same(item2, panel.Slots[0]);

        Assert.NotSame(panel.OnClick, copy.OnClick);
        copy.OnClick.Calls.Add(() => { });
        // The template still has its one listener while the copy has two: the inherited one and
        // its own.
        Assert.Single(panel.OnClick.Calls);
        Assert.Equal(2, copy.OnClick.Calls.Count);

        // Awake of the copy runs once its fields are set and remapped.
        Assert.Equal(5, copy.ValueSeenInAwake);
        Assert.True(copy.LabelWasOwnChildInAwake);
    }

    [Fact]
    public void Copy_under_a_parent_keeps_its_local_placement_and_an_inactive_template_stays_asleep()
    {
        var parent = new GameObject("Parent");
        // Tells local from world placement: a copy that kept its world position would end up at
        // local x = 5 - 100 = -95.
        parent.Transform.LocalPosition = new(100, 0, 0);
        var template = new GameObject("Card");
        template.Transform.LocalPosition = new(5, 6, 0);
        // Switched off before the panel is added, so the template's own Awake does not run either,
        // as the last assertion checks.
        template.SetActive(false);
        var p = template.AddComponent<Panel>();

        var copy = EngineObject.Instantiate(template, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(5, 6, 0), copy.Transform.LocalPosition);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(-1, copy.GetComponent<Panel>()!.ValueSeenInAwake);
        copy.SetActive(true);
        // Activation runs the delayed Awake, which replaces -1 with the default Value of 0.
        Assert.Equal(0, copy.GetComponent<Panel>()!.ValueSeenInAwake);
        Assert.Equal(-1, p.ValueSeenInAwake);
    }
}
