/*
 * Takes one component from creation to destruction and checks the exact order of its callbacks.
 * The nested probe adds a word to its own list in each callback. The test compares that list right
 * after the component is added and again after three frames.
 */
namespace Engine.Tests.Core;

public sealed class SmokeCoreTests
{
    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = new();

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnUpdate() => Calls.Add("update");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Component_lives_through_its_callbacks_in_order()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("probe");
        var probe = obj.AddComponent<Probe>();
        Assert.Equal(new[] { "create", "enable" }, probe.Calls);
        t.Frames(2);
        // Destruction waits for the frame: the object still counts as alive here and gets its
        // third update before it is disabled and destroyed.
        Objects.Destroy(obj);
        Assert.True(obj.IsAlive());
        t.Frames(1);
        Assert.False(obj.IsAlive());
        Assert.Equal(new[] { "create", "enable", "start", "update", "update", "update", "disable", "destroy" }, probe.Calls);
    }
}
