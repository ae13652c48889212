/*
 * Follows one cloud through its replacement: a template is registered, a first cloud is placed
 * just short of the end point, and the spawner is started and run for half a second. The old cloud
 * must then be gone and a single new one present near the spawner.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.World;

namespace Lumora.Tests.game_framework.world;

public sealed class WorldCloudsSpawnerTests
{
    [Fact]
    public void A_cloud_that_reaches_the_end_is_replaced_by_exactly_one_new_cloud_at_the_spawner_showing_its_clear_layer()
    {
        using var t = TestEngine.Create();
        TemplateRegistry.Register(WorldCloudsSpawner.CLOUD_TEMPLATE_PATH, root =>
        {
            var cloud = root.AddComponent<WorldCloud>()!;
            cloud.ClearSpriteRenderer = new SceneObject("Clear", root.Transform).AddComponent<SpriteView>();
            cloud.RainSpriteRenderer = new SceneObject("Rain", root.Transform).AddComponent<SpriteView>();
        });
        var end = new SceneObject("End");
        var spawner = new SceneObject("Spawner").AddComponent<WorldCloudsSpawner>()!;
        spawner.Transform.Position = new Vector3(2f, 0f, 0f);
        spawner.EndPoint = end.Transform;
        spawner.MinYPosition = 1f;
        spawner.MaxYPosition = 1.5f;
        var first = Objects.Instantiate(TemplateRegistry.Find(WorldCloudsSpawner.CLOUD_TEMPLATE_PATH)!)!;
        // Clouds drift left from the spawner at x = 2 to the end at 0, so a start at 0.04 reaches
        // the end within the 30 frames.
        first.Transform.Position = new Vector3(0.04f, 1f, 0f);
        spawner.InitialClouds.Add(first.GetComponent<WorldCloud>()!);
        t.Frames(1);

        spawner.Init();
        t.Frames(30);
        var clouds = Objects.FindAll<WorldCloud>();
        var next = Assert.Single(clouds);
        Assert.NotSame(first.GetComponent<WorldCloud>(), next);
        // The new cloud starts at 2 and has already drifted for part of the frames, so up to 0.2
        // of travel is allowed; its height must lie between the spawner's two limits.
        Assert.InRange(next.Transform.Position.X, 1.8f, 2f);
        Assert.InRange(next.Transform.Position.Y, 1f, 1.5f);
        Assert.True(next.ClearSpriteRenderer!.SceneObject.ActiveSelf);
        Assert.False(next.RainSpriteRenderer!.SceneObject.ActiveSelf);
        Assert.Empty(t.Errors);
    }
}
