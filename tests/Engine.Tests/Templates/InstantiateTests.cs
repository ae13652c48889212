/*
 * Checks copying with Objects.Instantiate, building from code templates, and copying fields
 * between two components. Probe logs its lifecycle calls together with the Value it sees at that
 * moment, so the tests can read off both the order of the calls and whether fields were set in
 * time. Links holds references that a copy must either redirect into the copied tree or share with
 * the original. A component added to an active object is created at once, while one under an
 * inactive parent waits for activation, and the expected call lists rest on that difference.
 */
using System.Numerics;
using Engine.Resources;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Templates;

public sealed class InstantiateTests
{
    /// <summary>
    /// Neither a component nor a scene object, so a copy keeps the same instance instead of getting
    /// its own.
    /// </summary>
    public sealed class Shared
    {
    }

    public sealed class Probe : Component
    {
        public int Value;

        /// <summary>
        /// NonSerialized keeps this log out of the copying; otherwise a copy would start with the
        /// calls of its original.
        /// </summary>
        [NonSerialized]
        public List<string> Calls = new();

        /// <summary>
        /// Saved opts a private field into copying.
        /// </summary>
        [Saved]
        private int _secret;

        /// <summary>
        /// Private and without Saved, so a copy keeps the default 0. The same goes for Property,
        /// whose backing field is private.
        /// </summary>
        private int _notSaved;

        public int Secret
        {
            get => _secret;
            set => _secret = value;
        }

        public int NotSaved
        {
            get => _notSaved;
            set => _notSaved = value;
        }

        public int Property { get; set; }

        /// <summary>
        /// Logging Value here proves that the fields are already copied when OnCopied runs.
        /// </summary>
        protected override void OnCopied(Component original) => Calls.Add($"copied from {original.Name} value {Value}");

        protected override void OnCreate() => Calls.Add($"create value {Value}");

        protected override void OnEnable() => Calls.Add("enable");
    }

    /// <summary>
    /// References to something inside the copied tree are swapped for its copy, others are kept.
    /// Lists and arrays are rebuilt, so a copy and its original do not share them.
    /// </summary>
    public sealed class Links : Component
    {
        public SceneObject? Self;
        public Transform? Child;
        public Probe? Sibling;
        public SceneObject? Outside;
        public List<Transform> Items = new();
        public Component[] Parts = Array.Empty<Component>();
        public List<int> Numbers = new();
        public Shared? Settings;

        [NonSerialized]
        public int Scratch;
    }

    [Fact]
    public void A_copy_gets_fields_then_copied_then_creation_inside_the_call()
    {
        using var t = TestEngine.Create();
        var original = new SceneObject("Toy");
        // The object is active, so OnCreate and OnEnable run inside this call, before Value is
        // set. That is why the original logs "create value 0".
        var probe = original.AddComponent<Probe>();
        probe.Value = 5;
        probe.Secret = 6;
        probe.NotSaved = 7;
        probe.Property = 8;

        // Passing a component copies its whole object and returns the matching component of the
        // copy.
        var copy = Objects.Instantiate(probe);

        Assert.NotNull(copy);
        Assert.NotSame(probe, copy);
        Assert.Equal("Toy(Clone)", copy.Name);
        Assert.Equal((5, 6, 0, 0), (copy.Value, copy.Secret, copy.NotSaved, copy.Property));
        Assert.Equal(new[] { "copied from Toy value 5", "create value 5", "enable" }, copy.Calls);
        Assert.Equal(new[] { "create value 0", "enable" }, probe.Calls);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_copied_tree_keeps_names_tags_layers_flags_poses_and_order()
    {
        using var t = TestEngine.Create();
        var outsideParent = new SceneObject("Shelf");
        outsideParent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var root = new SceneObject("Lamp", outsideParent.Transform);
        root.Transform.LocalPosition = new Vector3(1, 2, 0);
        root.Tag = "Light";
        root.Layer = 5;
        var bulb = new SceneObject("Bulb", root.Transform);
        bulb.Transform.LocalScale = new Vector3(2, 2, 1);
        bulb.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var shade = new SceneObject("Shade", root.Transform);
        shade.SetActive(false);
        new SceneObject("Tassel", shade.Transform).Layer = 3;
        // Created and enabled here, then disabled on the next line. The copy takes over the
        // disabled state, so its log has no "enable".
        var off = bulb.AddComponent<Probe>();
        off.Enabled = false;

        var copy = Objects.Instantiate(root)!;

        Assert.Null(copy.Transform.Parent);
        // Without a parent the copy keeps the world position: 10 from the shelf plus the lamp's
        // own 1 gives x = 11.
        Assert.Equal(new Vector3(11, 2, 0), copy.Transform.Position);
        Assert.Equal(("Lamp(Clone)", "Light", 5), (copy.Name, copy.Tag, copy.Layer));
        Assert.Equal(new[] { "Bulb", "Shade" }, copy.Transform.Children.Select(c => c.Name));
        var bulbCopy = copy.Transform.GetChild(0);
        Assert.Equal(new Vector3(2, 2, 1), bulbCopy.LocalScale);
        Assert.Equal(90f, bulbCopy.LocalEulerAngles.Z, 3);
        var probeCopy = bulbCopy.SceneObject.GetComponent<Probe>()!;
        Assert.False(probeCopy.Enabled);
        Assert.Equal(new[] { "copied from Bulb value 0", "create value 0" }, probeCopy.Calls);
        var shadeCopy = copy.Transform.GetChild(1).SceneObject;
        Assert.False(shadeCopy.ActiveSelf);
        // Find follows a path of names and also reaches objects below an inactive one, here the
        // tassel under the switched-off shade.
        Assert.Equal(3, copy.Transform.Find("Shade/Tassel")?.SceneObject.Layer);

        // With a parent and no keepWorldPose the local pose is kept, so the position stays (1, 2,
        // 0) relative to the shelf.
        var underParent = Objects.Instantiate(root, outsideParent.Transform)!;
        Assert.Equal(new Vector3(1, 2, 0), underParent.Transform.LocalPosition);
        var keptWorld = Objects.Instantiate(bulb, copy.Transform, keepWorldPose: true)!;
        Assert.Equal(bulb.Transform.Position, keptWorld.Transform.Position);
        Assert.Equal("Bulb(Clone)", keptWorld.Name);
    }

    [Fact]
    public void References_inside_the_copy_point_at_copies_and_outside_ones_stay()
    {
        using var t = TestEngine.Create();
        var outside = new SceneObject("Door");
        var root = new SceneObject("Room");
        var chair = new SceneObject("Chair", root.Transform);
        var probe = chair.AddComponent<Probe>();
        var links = root.AddComponent<Links>();
        var settings = new Shared();
        links.Self = root;
        links.Child = chair.Transform;
        links.Sibling = probe;
        links.Outside = outside;
        // Mixes a child, an outside object and the root itself, so that each element has to be
        // redirected or kept on its own and the order must hold.
        links.Items = new List<Transform> { chair.Transform, outside.Transform, root.Transform };
        links.Parts = new Component[] { probe, links };
        links.Numbers = new List<int> { 4, 2 };
        links.Settings = settings;
        links.Scratch = 9;

        var copy = Objects.Instantiate(links)!;
        var chairCopy = copy.Transform.GetChild(0);

        Assert.Same(copy.SceneObject, copy.Self);
        Assert.Same(chairCopy, copy.Child);
        Assert.Same(chairCopy.SceneObject.GetComponent<Probe>(), copy.Sibling);
        Assert.Same(outside, copy.Outside);
        Assert.Equal(new[] { chairCopy, outside.Transform, copy.Transform }, copy.Items);
        Assert.Equal(new Component[] { copy.Sibling!, copy }, copy.Parts);
        // The original's list and array still point at the originals, so redirecting was done in
        // new collections and not in place.
        Assert.Equal(new[] { chair.Transform, outside.Transform, root.Transform }, links.Items);
        Assert.Same(probe, links.Parts[0]);
        Assert.Equal(new[] { 4, 2 }, copy.Numbers);
        Assert.NotSame(links.Numbers, copy.Numbers);
        Assert.Same(settings, copy.Settings);
        Assert.Equal(0, copy.Scratch);
    }

    [Fact]
    public void Under_an_inactive_parent_creation_waits_for_activation()
    {
        using var t = TestEngine.Create();
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var original = new SceneObject("Toy");
        original.AddComponent<Probe>().Value = 3;
        var template = new CodeTemplate("Toys/Ball", o => o.AddComponent<Probe>().Value = 4);

        // OnCopied belongs to the copying and runs at once even under an inactive parent; only
        // OnCreate and OnEnable wait. A template copies nothing, so its probe has no calls yet.
        var copy = Objects.Instantiate(original, hidden.Transform)!.GetComponent<Probe>()!;
        var built = Objects.Instantiate(template, hidden.Transform)!.GetComponent<Probe>()!;
        Assert.Equal(new[] { "copied from Toy value 3" }, copy.Calls);
        Assert.Empty(built.Calls);

        // Activation releases the waiting calls, which see the values 3 and 4 set beforehand.
        hidden.SetActive(true);
        Assert.Equal(new[] { "copied from Toy value 3", "create value 3", "enable" }, copy.Calls);
        Assert.Equal(new[] { "create value 4", "enable" }, built.Calls);
    }

    [Fact]
    public void Templates_build_with_fields_set_before_creation_and_are_named_as_clones()
    {
        using var t = TestEngine.Create();
        // The last part of the path names the object, so "Toys/Ball" gives "Ball(Clone)".
        var template = TemplateRegistry.Register("Toys/Ball", root =>
        {
            // Creation is held back until this callback has returned. OnCreate therefore sees 12,
            // not the 0 it would see on an active object outside a template, and the same holds
            // for the child below.
            var probe = root.AddComponent<Probe>();
            probe.Value = 12;
            new SceneObject("Shine", root.Transform).AddComponent<Probe>().Value = 13;
        });

        var ball = Objects.Instantiate(template!)!;

        Assert.Equal("Ball(Clone)", ball.Name);
        Assert.Equal(7, Objects.CLONE_SUFFIX.Length);
        Assert.Equal(new[] { "create value 12", "enable" }, ball.GetComponent<Probe>()!.Calls);
        Assert.Equal(new[] { "create value 13", "enable" }, ball.Transform.Find("Shine")!.SceneObject.GetComponent<Probe>()!.Calls);
        Assert.Same(template, TemplateRegistry.Find("Toys/Ball"));
        // A registered template can also be loaded as a resource under the same path, by its
        // interface or its class, and LoadAll finds it by folder.
        Assert.Same(template, ResourceFacade.Load<IObjectTemplate>("Toys/Ball"));
        Assert.Same(template, ResourceFacade.Load<CodeTemplate>("Toys/Ball"));
        Assert.Equal(new[] { template }, ResourceFacade.LoadAll<IObjectTemplate>("Toys"));
        Assert.Null(TemplateRegistry.Find("Toys/Kite"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_failing_template_logs_and_leaves_nothing_behind()
    {
        using var t = TestEngine.Create();
        var scene = t.Engine.Scenes.ActiveScene;
        var roots = scene.RootCount;
        // Throws after adding a component, so a half-built object exists that Instantiate must
        // remove again. The unchanged root count proves that it did.
        var template = new CodeTemplate("Toys/Broken", root =>
        {
            root.AddComponent<Probe>();
            throw new InvalidOperationException("missing wheel");
        });

        Assert.Null(Objects.Instantiate(template));
        Assert.Equal(roots, scene.RootCount);
        Assert.Equal("Instantiate: Failed! template[Toys/Broken]", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void Copying_fields_between_components_shares_what_is_outside()
    {
        using var t = TestEngine.Create();
        var links = new SceneObject("A").AddComponent<Links>();
        links.Self = links.SceneObject;
        links.Numbers.Add(1);
        var other = new SceneObject("B").AddComponent<Links>();

        // No tree is copied here, so nothing counts as inside: Self goes on pointing at object A,
        // where Instantiate would have redirected it. The list is still a new one.
        Assert.True(ComponentCopier.CopyFields(links, other));
        Assert.Same(links.SceneObject, other.Self);
        Assert.Equal(new[] { 1 }, other.Numbers);
        Assert.NotSame(links.Numbers, other.Numbers);

        // Links and Probe are different types, so the call returns false and logs one error
        // instead of copying the fields that might match.
        Assert.False(ComponentCopier.CopyFields(links, other.SceneObject.AddComponent<Probe>()));
        Assert.Single(t.Errors);
    }
}
