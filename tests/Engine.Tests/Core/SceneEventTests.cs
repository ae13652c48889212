/*
 * Checks how SceneEvent and its one-value form keep and call their listeners: in the order added,
 * with changes during an invoke held back until the next one, and with a throwing listener logged
 * instead of stopping the rest. Bindings tie a call to a target component and fall silent once
 * that target is destroyed. Door is the target, and records the arguments it receives.
 */
namespace Engine.Tests.Core;

public sealed class SceneEventTests
{
    [Fact]
    public void Listeners_run_in_the_order_they_were_added_and_a_removal_takes_the_latest_copy()
    {
        using var t = TestEngine.Create();
        var calls = new List<string>();
        var clicked = new SceneEvent();
        void A() => calls.Add("a");
        clicked.AddListener(A);
        clicked.AddListener(() => calls.Add("b"));
        clicked.AddListener(A);
        clicked.Invoke();
        Assert.Equal(new[] { "a", "b", "a" }, calls);

        calls.Clear();
        // A is registered first and last. Taking the latest copy leaves "a b", where taking the
        // earliest would leave "b a".
        clicked.RemoveListener(A);
        clicked.Invoke();
        Assert.Equal(new[] { "a", "b" }, calls);

        calls.Clear();
        clicked.RemoveAllListeners();
        clicked.Invoke();
        Assert.Empty(calls);
    }

    [Fact]
    public void Changes_during_an_invoke_apply_from_the_next_one()
    {
        using var t = TestEngine.Create();
        var calls = new List<string>();
        var clicked = new SceneEvent();
        void B() => calls.Add("b");
        // Removes B and adds another listener while the event is running. The running invoke still
        // calls B and not the newcomer; the next one does the reverse.
        clicked.AddListener(() =>
        {
            calls.Add("a");
            clicked.RemoveListener(B);
            clicked.AddListener(() => calls.Add("c"));
        });
        clicked.AddListener(B);

        clicked.Invoke();
        Assert.Equal(new[] { "a", "b" }, calls);

        calls.Clear();
        clicked.Invoke();
        Assert.Equal(new[] { "a", "c" }, calls);
    }

    [Fact]
    public void Bound_operation_gets_its_fixed_argument_until_the_target_is_destroyed()
    {
        using var t = TestEngine.Create();
        var door = new SceneObject("door").AddComponent<Door>();
        var clicked = new SceneEvent();
        clicked.Bind(door, d => d.Open(2));

        clicked.Invoke();
        Assert.Equal(new[] { 2 }, door.Opened);

        // The destroy takes effect during the frame, so a frame must run before the event is
        // invoked again.
        Objects.Destroy(door.SceneObject);
        t.Frames(1);
        clicked.Invoke();
        // The binding is skipped quietly: no second entry and no logged error.
        Assert.Equal(new[] { 2 }, door.Opened);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Binding_can_be_removed_and_a_missing_target_is_refused()
    {
        using var t = TestEngine.Create();
        var door = new SceneObject("door").AddComponent<Door>();
        var clicked = new SceneEvent();
        // Bind returns a handle, which is what RemoveListener needs to take out a binding made
        // from a lambda.
        var binding = clicked.Bind(door, d => d.Open(1));
        Assert.NotNull(binding);
        clicked.RemoveListener(binding!);
        clicked.Invoke();
        Assert.Empty(door.Opened);

        // A null target gives no handle and logs one error instead of throwing.
        Assert.Null(clicked.Bind<Door>(null!, d => d.Open(3)));
        Assert.Single(t.Errors);
    }

    [Fact]
    public void A_throwing_listener_is_logged_with_its_target_and_the_others_still_run()
    {
        using var t = TestEngine.Create();
        var door = new SceneObject("door").AddComponent<Door>();
        var calls = new List<string>();
        var clicked = new SceneEvent();
        // A binding knows its target, so its error message starts with the object's name, "door:
        // ". It was added first and is therefore errors[0].
        clicked.Bind(door, _ => throw new InvalidOperationException("jammed"));
        clicked.AddListener(() => throw new InvalidOperationException("broken"));
        clicked.AddListener(() => calls.Add("after"));

        clicked.Invoke();

        Assert.Equal(new[] { "after" }, calls);
        var errors = t.Errors.ToList();
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("door: ", errors[0].Message);
    }

    [Fact]
    public void Event_with_a_value_passes_it_to_listeners_and_bindings()
    {
        using var t = TestEngine.Create();
        var door = new SceneObject("door").AddComponent<Door>();
        var seen = new List<int>();
        var changed = new SceneEvent<int>();
        // A method group creates a new delegate at each use, but delegates with the same target
        // and method are equal, so the later RemoveListener finds this one.
        changed.AddListener(seen.Add);
        changed.AddListener(_ => throw new InvalidOperationException("broken"));
        // The binding gets the target and the value: invoking with 4 opens the door with 40.
        changed.Bind(door, (d, value) => d.Open(value * 10));

        changed.Invoke(4);
        changed.RemoveListener(seen.Add);
        Objects.DestroyImmediate(door.SceneObject);
        // Only the throwing listener is left by now, which brings the errors to two, one per
        // invoke.
        changed.Invoke(5);

        Assert.Equal(new[] { 4 }, seen);
        Assert.Equal(new[] { 40 }, door.Opened);
        Assert.Equal(2, t.Errors.Count());
    }

    private sealed class Door : Component
    {
        public List<int> Opened { get; } = new();

        public void Open(int seconds) => Opened.Add(seconds);
    }
}
