/*
 * Checks how components are attached to scene objects and found again: by type or interface on one
 * object, through children and parents, across loaded scenes, and by object name for messages.
 * Tests start a TestEngine, build objects, query them, and read refusals back from its captured
 * log. The three hierarchy tests share the tree made by BuildTree, whose inactive branch is what
 * makes results with and without includeInactive differ. Several lookups are repeated after a
 * destroy or an add, because an answer that was right before the change can be wrong after it.
 */
using Engine.Scenes;

namespace Engine.Tests.Core;

public sealed class ComponentQueryTests
{
    [Fact]
    public void Components_keep_their_attach_order_and_index_by_type_and_interface()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("obj");
        var first = obj.AddComponent<LifecycleProbe>();
        var still = obj.AddComponent<StillComponent>();
        var second = obj.AddComponent<LifecycleProbe>();

        Assert.Equal(new Component[] { first, still, second }, obj.Components);
        // The index is the position in attach order across component types, so second gets 2
        // although it is only the second probe.
        Assert.Equal(new[] { 0, 1, 2 }, new Component[] { first, still, second }.Select(c => c.GetComponentIndex()));
        Assert.Equal(new[] { first, second }, obj.GetComponents<LifecycleProbe>());
        // LifecycleProbe does not implement IMarker, so the interface lookup has to pass over
        // first at index 0 and return still.
        Assert.Same(still, obj.GetComponent<IMarker>());
        Assert.Same(first, obj.GetOrAddComponent<LifecycleProbe>());
        // An object that does not hold the component answers -1 instead of throwing.
        Assert.Equal(-1, new SceneObject("other").GetComponentIndex(first));

        // Removing index 0 at once closes the gap: still moves from 1 to 0, and second becomes the
        // earliest probe.
        Objects.DestroyImmediate(first);
        Assert.Equal(0, still.GetComponentIndex());
        Assert.Same(second, obj.GetComponent<LifecycleProbe>());
    }

    // The same question asked again after a change: a remembered answer must follow every component that came or went.
    [Theory]
    [InlineData("added", "second")]
    [InlineData("first destroyed now", "second")]
    [InlineData("first destroyed at the frame's end", "second")]
    [InlineData("object destroyed", null)]
    [InlineData("another type asked between", "first")]
    public void GetComponent_asked_again_after_a_change_finds_what_is_there_now(string change, string? expected)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("obj");
        LifecycleProbe? first = null;
        if (change != "added")
        {
            first = obj.AddComponent<LifecycleProbe>();
            obj.AddComponent<StillComponent>();
        }

        // This early lookup matters: it gives a remembered answer the chance to go stale. In the
        // "added" case the answer to remember is null.
        Assert.Same(first, obj.GetComponent<LifecycleProbe>());
        var second = obj.AddComponent<LifecycleProbe>();
        // With no first probe the answer must turn from null to second. Otherwise the later probe
        // must not displace the earlier one.
        Assert.Same(first ?? second, obj.GetComponent<LifecycleProbe>());
        switch (change)
        {
            case "first destroyed now":
                Objects.DestroyImmediate(first);
                break;
            case "first destroyed at the frame's end":
                Objects.Destroy(first);
                // Destroy is deferred, so the component is still found until the frame has run.
                Assert.Same(first, obj.GetComponent<LifecycleProbe>());
                t.Frames();
                break;
            case "object destroyed":
                Objects.DestroyImmediate(obj);
                break;
            case "another type asked between":
                // One type that is present and one that is absent are asked for in between;
                // neither answer may replace the one held for LifecycleProbe.
                Assert.NotNull(obj.GetComponent<IMarker>());
                Assert.Null(obj.GetComponent<OverloadingComponent>());
                break;
        }

        var found = obj.GetComponent<LifecycleProbe>();
        // The discard arm covers the destroyed object, where expected is null and both probes went
        // with their owner.
        Assert.Same(expected switch { "first" => first, "second" => second, _ => null }, found);
        // Asking twice also checks the answer remembered after the change, not just the fresh
        // search.
        Assert.Same(found, obj.GetComponent<LifecycleProbe>());
    }

    /// <summary>
    /// The types are unsuitable for different reasons: string is no component, Component is the
    /// base type itself, and IMarker is an interface.
    /// </summary>
    [Theory]
    [InlineData(typeof(string))]
    [InlineData(typeof(Component))]
    [InlineData(typeof(IMarker))]
    public void AddComponent_of_a_type_that_is_no_concrete_component_returns_null_and_logs(Type type)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("obj");

        // Refusal shows in three ways: a null result, an unchanged component list, and an error
        // that carries the type's full name.
        Assert.Null(obj.AddComponent(type));
        Assert.Empty(obj.Components);
        Assert.Contains(t.Errors, e => e.Message.Contains(type.FullName!));
    }

    [Fact]
    public void AddComponent_of_a_run_time_type_creates_it_at_once()
    {
        using var t = TestEngine.Create();
        var added = new SceneObject("obj").AddComponent(typeof(LifecycleProbe));

        var probe = Assert.IsType<LifecycleProbe>(added);
        // No frame has run, so these two callbacks happened inside AddComponent. "start" is absent
        // because it waits for the first frame.
        Assert.Equal(new[] { "create", "enable" }, probe.Calls);
    }

    [Fact]
    public void A_component_with_its_own_overload_of_a_callback_name_is_added_and_stepped()
    {
        using var t = TestEngine.Create();
        var component = new SceneObject("obj").AddComponent<OverloadingComponent>();

        // The component has both OnUpdate() and OnUpdate(int). Two frames must give exactly 2,
        // which shows that the override is found despite the overload and runs once per frame.
        t.Frames(2);

        Assert.Equal(2, component.Updates);
    }

    [Fact]
    public void Adding_to_a_destroyed_object_gives_no_live_component()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("obj");
        Objects.DestroyImmediate(obj);

        // The generic form still returns an instance, though one that is not alive and received no
        // callback. The form taking a Type returns null for the same destroyed owner.
        var probe = obj.AddComponent<LifecycleProbe>();

        Assert.False(probe.IsAlive());
        Assert.Empty(probe.Calls);
        Assert.Null(obj.AddComponent(typeof(LifecycleProbe)));
        Assert.Null(obj.GetComponent<LifecycleProbe>());
        Assert.NotEmpty(t.Errors);
    }

    /// <summary>
    /// The inactive a hides a1 as well, leaving "root b b1". With inactive objects included, the
    /// whole a branch comes before b, which a breadth-first walk would not give.
    /// </summary>
    [Theory]
    [InlineData(false, "root b b1", null)]
    [InlineData(true, "root a a1 b b1", "a")]
    public void Components_in_children_come_depth_first_parents_before_children(bool includeInactive, string expected, string? firstUnderInactive)
    {
        using var t = TestEngine.Create();
        var root = BuildTree();

        var found = root.GetComponentsInChildren<StillComponent>(includeInactive);

        Assert.Equal(expected, string.Join(' ', found.Select(c => c.Name)));
        // The search starts at the inactive object itself, so it yields nothing by default and a,
        // ahead of a1, when inactive objects count.
        Assert.Equal(firstUnderInactive, root.Transform.Find("a")!.SceneObject.GetComponentInChildren<StillComponent>(includeInactive)?.Name);
    }

    [Theory]
    [InlineData(false, "b")]
    [InlineData(true, "a b")]
    public void Immediate_children_give_neither_self_nor_grandchildren(bool includeInactive, string expected)
    {
        using var t = TestEngine.Create();
        var root = BuildTree();
        var found = new List<StillComponent>();

        // Results go into the caller's list. All five objects carry a StillComponent, so a search
        // that took in root, a1 or b1 would show in the names.
        root.GetComponentsInImmediateChildren(found, includeInactive);

        Assert.Equal(expected, string.Join(' ', found.Select(c => c.Name)));
    }

    [Fact]
    public void Components_in_parents_are_searched_from_self_upwards()
    {
        using var t = TestEngine.Create();
        var root = BuildTree();
        var b1 = root.Transform.Find("b/b1")!.SceneObject;
        var a1 = root.Transform.Find("a/a1")!.SceneObject;
        // Only root gets a probe, so the lookup from b1 has to climb two levels to reach it.
        root.AddComponent<LifecycleProbe>();

        Assert.Equal("b1", b1.GetComponentInParent<StillComponent>()?.Name);
        Assert.Same(root.GetComponent<LifecycleProbe>(), b1.GetComponentInParent<LifecycleProbe>());
        // a1 is inactive through its parent a, so both are passed over and root is the nearest
        // match.
        Assert.Equal("root", a1.GetComponentInParent<StillComponent>()?.Name);
        Assert.Equal("a1", a1.GetComponentInParent<StillComponent>(includeInactive: true)?.Name);
        var chain = new List<StillComponent>();
        b1.GetComponentsInParent(chain);
        Assert.Equal("b1 b root", string.Join(' ', chain.Select(c => c.Name)));
    }

    [Fact]
    public void FindAll_covers_every_loaded_scene_and_the_kept_alive_objects()
    {
        using var t = TestEngine.Create();
        var scenes = t.Engine.Scenes;
        scenes.Register("first", _ => new SceneObject("in first").AddComponent<StillComponent>());
        scenes.Register("second", _ =>
        {
            var hidden = new SceneObject("hidden in second");
            hidden.AddComponent<StillComponent>();
            hidden.SetActive(false);
        });
        var kept = new SceneObject("kept");
        kept.AddComponent<StillComponent>();
        // Keeps the object out of the scene change, so that it outlives the loading of "first".
        kept.KeepAlive();
        scenes.LoadImmediate("first");
        // Additive mode leaves "first" loaded, which the searches over both scenes need.
        scenes.LoadImmediate("second", LoadSceneMode.Additive);

        // Results follow the scenes in load order with kept-alive objects last, although "kept"
        // was created before either scene was loaded.
        Assert.Equal(new[] { "in first", "kept" }, Objects.FindAll<StillComponent>().Select(c => c.Name));
        Assert.Equal(new[] { "in first", "hidden in second", "kept" }, Objects.FindAll<IMarker>(includeInactive: true).Select(c => ((Component)c).Name));
        Assert.Equal("kept", Objects.Find("kept")?.Name);
        // Finding by name passes over inactive objects, just as FindAll does by default.
        Assert.Null(Objects.Find("hidden in second"));
    }

    [Fact]
    public void SendMessage_by_object_name_reaches_the_active_object_with_that_method()
    {
        using var t = TestEngine.Create();
        var bridge = new SceneObject("Bridge").AddComponent<MessageReceiver>();
        new SceneObject("Asleep").AddComponent<MessageReceiver>().SceneObject.SetActive(false);

        // The result tells whether the message was delivered. Receive is private in
        // MessageReceiver, so the lookup must reach non-public methods too.
        Assert.True(Objects.SendMessage("Bridge", "Receive", "hello"));
        Assert.Equal(new[] { "hello" }, bridge.Received);
        // An inactive object counts as not reached. An unknown name also gives false, and leaves a
        // warning that contains the name.
        Assert.False(Objects.SendMessage("Asleep", "Receive", "hi"));
        Assert.False(Objects.SendMessage("Nobody", "Receive", "hi"));
        Assert.Contains(t.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("Nobody"));
    }

    /// <summary>root(still) / a(still, inactive) / a1(still), root / b(still) / b1(still).</summary>
    private static SceneObject BuildTree()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var a1 = new SceneObject("a1", a.Transform);
        var b = new SceneObject("b", root.Transform);
        var b1 = new SceneObject("b1", b.Transform);
        foreach (var obj in new[] { root, a, a1, b, b1 })
        {
            obj.AddComponent<StillComponent>();
        }

        // Only a is switched off. a1 becomes inactive through its parent, and the tests above rely
        // on that.
        a.SetActive(false);
        return root;
    }
}
