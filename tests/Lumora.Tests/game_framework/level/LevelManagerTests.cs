using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelManagerTests
{
    [Fact]
    public void The_init_events_call_their_subscribers_in_order_and_a_component_made_during_pre_post_init_still_gets_post_init()
    {
        InitRecorder.Calls.Clear();
        using var scene = new LevelTestScene(buildMore: () =>
        {
            Recorder("A", 1);
            Recorder("B", null).duringPrePostInit = () => Recorder("E", null);
            Recorder("C", -2);
            Recorder("F", null).throwOnPostInit = true;
            Recorder("D", null);
        });

        // Pre-init ignores the orders; a failing subscriber is logged and the others still run.
        Assert.Equal(
            ["A:pre", "B:pre", "C:pre", "F:pre", "D:pre",
             "C:prepost", "B:prepost", "F:prepost", "D:prepost", "A:prepost",
             "C:post", "B:post", "D:post", "E:post", "A:post"],
            InitRecorder.Calls);
        Assert.Contains(scene.Test.Errors, e => e.Exception?.Message == SafeAction<Action>.INVOKE_ERROR);
        Assert.True(scene.Manager.IsPostInit);
        Assert.True(scene.Manager.IsPostLoadPersistentData);

        // The lists are for one init only; E's pre-post-init subscription came too late and is gone.
        Assert.Empty(LevelManager.OnPrePostInitAction.Items);
        Assert.Empty(LevelManager.OnPostInitAction.Items);
    }

    [Fact]
    public void Destroying_the_level_empties_its_registries_and_a_second_manager_keeps_its_place()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-2f, LevelTestScene.FLOOR_TOP))]);
        Assert.NotEmpty(LevelConsumers.List);
        Assert.NotEmpty(LevelItem.LevelItemListIncludeInactive);

        var second = new SceneObject("Second Manager").AddComponent<LevelManager>();
        Assert.Same(second, LevelManager.Instance);
        Objects.DestroyImmediate(Objects.Find("Level Manager")!);
        Assert.Same(second, LevelManager.Instance);

        // Even entries the components would not take out themselves go.
        LevelConsumers.List.Add(new StrayConsumer());
        scene.ChangeScene(LevelTestScene.OTHER);

        Assert.Null(LevelManager.Instance);
        Assert.Empty(LevelConsumers.List);
        Assert.Empty(LevelDropArea.List);
        Assert.Empty(LevelUndroppableArea.List);
        Assert.Empty(LevelFloorArea.FloorList);
        Assert.Empty(LevelBlockedArea.List);
        Assert.Empty(LevelItem.LevelItemListIncludeInactive);
        Assert.Empty(Trov.Avatars.LevelCharacter.ListIncludeInactive);
    }

    [Fact]
    public void A_level_due_for_a_reset_reloads_as_authored_and_its_emptied_file_is_not_written_back()
    {
        var start = new Vector2(-2f, LevelTestScene.FLOOR_TOP);
        using var scene = new LevelTestScene([("Cup", start)]);
        scene.Item("Cup").Transform.Position = new Vector3(-6f, LevelTestScene.FLOOR_TOP, 0f);
        scene.ChangeScene(LevelTestScene.OTHER);
        var file = Path.Combine(scene.Test.DataFolder, "PersistantData", "Levels", "Regular", LevelTestScene.NAME);
        Assert.True(File.Exists(file));

        LevelUpgradeTracker.MarkSceneForResetByUser(LevelTestScene.NAME);
        scene.ChangeScene(LevelTestScene.NAME);

        Assert.False(File.Exists(file));
        Assert.True(scene.Manager.IsPostInit);
        Assert.False(LevelUpgradeTracker.ShouldResetCurrentLevelPD());
        Assert.Equal(start.X, scene.Item("Cup").Transform.Position.X);
    }

    [Theory]
    [InlineData(false, "first spawned(Clone)")]
    [InlineData(true, "Authored 0")]
    public void The_item_that_crosses_the_cap_takes_away_the_oldest_item_spawned_during_play(bool noneSpawnedDuringPlay, string expectedGone)
    {
        using var scene = new LevelTestScene([("Authored 0", new Vector2(-2f, LevelTestScene.FLOOR_TOP)), ("Authored 1", new Vector2(-1f, LevelTestScene.FLOOR_TOP))]);
        Lumora.Content.Effects.VanishEffectContent.Register();
        var index = 0;
        var template = new CodeTemplate("LevelTests/Toy", parent => LevelTestScene.CreateItem(index++ == 0 ? "first spawned" : "spawned", Vector2.Zero, null).SceneObject);
        while (LevelItem.LevelItemListIncludeInactive.Count < LevelManager.MAX_ITEMS)
        {
            LevelUtils.SpawnDuringGameplay(template, new Vector2(0f, 3f));
        }

        scene.Test.Frames();
        Assert.Equal(LevelManager.MAX_ITEMS, LevelItem.LevelItemListIncludeInactive.Count);
        var gone = Objects.Find(expectedGone)!;

        LevelUtils.SpawnDuringGameplay(template, new Vector2(0f, 3f));
        Assert.Equal(LevelManager.MAX_ITEMS + 1, LevelItem.LevelItemListIncludeInactive.Count);
        if (noneSpawnedDuringPlay)
        {
            foreach (var mark in Objects.FindAll<LevelRuntimeSpawnMark>())
            {
                Objects.DestroyImmediate(mark);
            }
        }

        scene.Test.Frames();

        Assert.Equal(LevelManager.MAX_ITEMS, LevelItem.LevelItemListIncludeInactive.Count);
        Assert.False(gone.IsAlive());
        Assert.True(Objects.Find("Authored 1").IsAlive());
        Assert.NotNull(Objects.FindFirst<Engine.Particles.ParticleEmitter>());
        Assert.Empty(scene.Test.Errors);
    }

    [Theory]
    [InlineData(LevelPDPrefabFlags.LevelItem, true, true)]
    [InlineData(LevelPDPrefabFlags.LevelItem, false, false)]
    [InlineData(LevelPDPrefabFlags.Avatar, true, false)]
    public void The_character_that_crosses_the_cap_takes_away_the_oldest_one_the_phone_can_call_back(LevelPDPrefabFlags flags, bool shownInPhone, bool oldestGoes)
    {
        const string guid = "0d9b3c1e-4f2a-4e6b-9c8d-7a5b3e1f2c90";
        const string path = "LevelTests/Person";
        using var scene = new LevelTestScene();
        Lumora.Content.Effects.VanishEffectContent.Register();
        Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [new() { guid = guid, path = path, flags = flags }],
        });
        var template = TemplateRegistry.Register(path, root =>
        {
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
            root.AddComponent<Trov.Avatars.LevelCharacter>().IsDisplayInPhone = shownInPhone;
            var sceneObject = root.AddComponent<PDSceneObject>();
            var prefab = root.AddComponent<PDPrefab>();
            prefab.SceneObjects = [sceneObject];
            prefab.PrefabGuid = guid;
        });

        var spawned = new List<SceneObject?>();
        for (var i = 0; i <= LevelManager.MAX_CHARACTERS; i++)
        {
            spawned.Add(LevelUtils.SpawnDuringGameplay(template, new Vector2(i * 0.1f, 0f)));
        }

        scene.Test.Frames();

        Assert.Equal(!oldestGoes ? LevelManager.MAX_CHARACTERS + 1 : LevelManager.MAX_CHARACTERS, Trov.Avatars.LevelCharacter.ListIncludeInactive.Count);
        Assert.Equal(!oldestGoes, spawned[0].IsAlive());
        Assert.True(spawned[1].IsAlive());
    }

    [Fact]
    public void The_phone_sliding_in_moves_the_camera_and_its_right_limit_and_sliding_out_moves_them_back()
    {
        using var scene = new LevelTestScene(buildMore: () => new SceneObject("Phone").AddComponent<Trov.LevelPhone.Phone>());
        var camera = scene.Manager.LevelCamera!;
        camera.SetBounds(new Engine.Rendering.Bounds(Vector3.Zero, new Vector3(20f, 5.12f, 0f)));
        camera.FocusOnXPosition(0f);
        var phone = Objects.Find("Phone")!.GetComponent<Trov.LevelPhone.Phone>()!;
        var rightLimit = camera.WidthLimit.Y;

        phone.BeginAnimate(true);
        scene.Test.Frames(20);
        Assert.Equal(5f, camera.Transform.Position.X, 3);
        Assert.Equal(rightLimit + 5f, camera.WidthLimit.Y, 3);

        phone.BeginAnimate(false);
        scene.Test.Frames(20);
        Assert.Equal(0f, camera.Transform.Position.X, 3);
        Assert.Equal(rightLimit, camera.WidthLimit.Y, 3);
    }

    private static InitRecorder Recorder(string label, int? order)
    {
        var obj = new SceneObject(label);
        using (Objects.BeginBuild())
        {
            var recorder = obj.AddComponent<InitRecorder>();
            recorder.label = label;
            recorder.order = order;
            return recorder;
        }
    }

    private sealed class StrayConsumer : ILevelConsumer
    {
        public ILevelEntity? GetEntity() => null;

        public Trov.Shapes.GameShape? GetGameShape() => null;
    }
}
