using System.Numerics;
using Engine;
using Engine.Resources;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class SimpleSpawnerTests
{
    private const string FRUIT_GUID = "1e7c4a92-6d3f-4b08-9a5e-c2f8d0b6e413";
    private const string FRUIT_PATH = "Tests/Spawners/Fruit";
    private const string POOP_GUID = "5c0e8b37-2a94-4d61-bf13-7e6a9d2c4f08";
    private const string POOP_PATH = "Tests/Spawners/Poop";
    private static readonly Vector2 s_basket = new(LevelTestScene.TABLE_X, LevelTestScene.TABLE_TOP_Y + 0.2f);

    [Fact]
    public void A_tap_on_the_basket_pops_a_fruit_out_in_a_short_jump_that_lands_through_the_drop_query_close_by()
    {
        using var scene = BasketRoom(spawnOnDrag: false, out var spawner);
        scene.Tap(s_basket + new Vector2(0f, 0.2f));
        var fruit = Assert.Single(Objects.FindAll<LevelSpawn>()).GetComponent<LevelItem>()!;
        Assert.Null(fruit.CurrentDropArea);

        scene.Test.Frames((int)(LevelSimpleSpawnerBase.JUMP_SECONDS * 60f) + 30);
        Assert.Same(scene.TableTop, fruit.CurrentDropArea);
        Assert.InRange(fruit.Position2D.X, s_basket.X - LevelSimpleSpawnerBase.JUMP_SPREAD, s_basket.X + LevelSimpleSpawnerBase.JUMP_SPREAD);
        Assert.Equal(1, spawner._spawner!.GetInstancesCount());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_drag_that_starts_on_the_basket_pulls_a_new_fruit_out_on_the_finger_and_lets_it_go_where_the_finger_lifts()
    {
        using var scene = BasketRoom(spawnOnDrag: true, out _);
        scene.Press(s_basket + new Vector2(0f, 0.2f));
        var pointer = s_basket + new Vector2(0f, 0.2f);
        var aim = new Vector2(1f, 0f);
        scene.MoveFingerTo(ref pointer, aim);
        scene.Test.Frames(30);
        var fruit = Assert.Single(Objects.FindAll<LevelSpawn>()).GetComponent<LevelItem>()!;
        Assert.True(Vector2.Distance(aim, fruit.Position2D) < 1f, $"the fruit is at {fruit.Position2D}, the finger at {aim}");

        scene.Release(60);
        Assert.Same(scene.Floor, fruit.CurrentDropArea);
        Assert.Single(Objects.FindAll<LevelSpawn>());
        Assert.Empty(scene.Test.Errors);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Another_players_drag_on_a_spawner_makes_its_fruit_here_only_when_a_drag_here_would_have(bool spawnOnDrag, bool canSpawn, int made)
    {
        using var scene = BasketRoom(spawnOnDrag, out var spawner);
        spawner.IsOpen = canSpawn;

        ((IMultiplayer_Messageable)spawner).Multiplayer_ReceiveMessage(new MPEventIdentifierData(), null);
        Assert.Equal(made, Objects.FindAll<LevelSpawn>().Count);
    }

    [Fact]
    public void A_pets_seventh_poop_takes_its_first_away_and_each_drops_to_the_floor()
    {
        using var scene = BasketRoom(spawnOnDrag: false, out _);
        var pet = new SceneObject("Dog").AddComponent<LevelPoopable>();
        pet.Transform.Position = new System.Numerics.Vector3(-2f, LevelTestScene.FLOOR_TOP + 1f, 0f);
        pet._spawner = pet.SceneObject.AddComponent<LevelSpawner>();
        pet._poopPrefab = TemplateRegistry.Find(POOP_PATH);

        var poops = new List<LevelSpawn>();
        for (var i = 0; i < LevelPoopable.MAX_POOPS + 1; i++)
        {
            Assert.True(pet.TryPoop());
            poops.Add(pet._spawner.Instances[^1]);
            scene.Test.Frames(2);
        }

        scene.Test.Frames(60);
        Assert.Equal(poops.Skip(1), pet._spawner.Instances);
        Assert.All(pet._spawner.Instances, p => Assert.Same(scene.Floor, p.GetComponent<LevelPoop>()!.CurrentDropArea));
        pet._poopPrefab = TemplateRegistry.Find(FRUIT_PATH);
        Assert.False(pet.TryPoop());
    }

    private static LevelTestScene BasketRoom(bool spawnOnDrag, out Basket spawner)
    {
        var scene = FixtureRoom.Create(() =>
        {
            Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
            {
                paths =
                [
                    new() { guid = FRUIT_GUID, path = FRUIT_PATH, flags = LevelPDPrefabFlags.LevelItem },
                    new() { guid = POOP_GUID, path = POOP_PATH, flags = LevelPDPrefabFlags.LevelItem },
                ],
            });
            TemplateRegistry.Register(POOP_PATH, root =>
            {
                root.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 0.4f, height = 0.3f };
                var sceneObject = root.AddComponent<PDSceneObject>();
                var prefab = root.AddComponent<PDPrefab>();
                prefab.SceneObjects = [sceneObject];
                prefab.PrefabGuid = POOP_GUID;
                root.AddComponent<LevelPoop>();
                root.AddComponent<LevelSpawn>();
            });
            TemplateRegistry.Register(FRUIT_PATH, root =>
            {
                LevelTestScene.BuildSavedItem(root, FRUIT_GUID);
                root.AddComponent<LevelSpawn>();
            });
            var obj = FixtureRoom.Shaped("Basket", s_basket + new Vector2(0f, 0.25f), new Vector2(1.2f, 0.5f));
            obj.AddComponent<PDSceneObject>().SetSceneGuid("7a3d5f19-0c84-4e26-b9d1-e6f2a8c04b57");
            using (Objects.BeginBuild())
            {
                var basket = obj.AddComponent<Basket>();
                basket._spawner = obj.AddComponent<LevelSpawner>();
                basket._prefabReference = new PDPrefabReference { prefabGuid = FRUIT_GUID };
                basket._spawnPoint = obj.Transform;
                basket._maxInstances = 6;
                basket._isJump = true;
                basket._spawnOnDrag = spawnOnDrag;
            }
        });
        spawner = Objects.FindFirst<Basket>()!;
        return scene;
    }

    private sealed class Basket : LevelSimpleSpawner
    {
        public bool IsOpen { get; set; } = true;

        public override bool CanSpawn() => IsOpen;
    }
}
