/*
 * Checks the one-instance rule of AppService with CountingService: the first copy lives on across
 * a scene load, a later copy destroys its own scene object, and each counted step runs only on the
 * copy it belongs to.
 */
using Engine;

namespace Lumora.Tests.app_framework.shell;

public sealed class AppServiceTests
{
    [Fact]
    public void A_second_copy_removes_its_own_object_and_only_the_kept_instance_runs_its_own_steps()
    {
        using var t = TestEngine.Create();
        t.Engine.Scenes.Register("Next", _ => { });
        var first = new SceneObject("First").AddComponent<CountingService>()!;
        var second = new SceneObject("Second").AddComponent<CountingService>()!;
        t.Frames();
        Assert.True(second.SceneObject.IsDestroyed);

        t.Engine.Scenes.LoadImmediate("Next");
        t.Frames();

        Assert.Same(first, CountingService.Instance);
        Assert.Equal((1, 0), (first.CreateSteps, first.DestroySteps));
        Assert.Equal((0, 0), (second.CreateSteps, second.DestroySteps));
        Assert.Equal((0, 1), (first.DuplicateSteps, second.DuplicateSteps));

        // Destroying the kept object must clear Instance too, not only run the destroy step.
        Objects.Destroy(first.SceneObject);
        t.Frames();

        Assert.Null(CountingService.Instance);
        Assert.Equal(1, first.DestroySteps);
    }
}
