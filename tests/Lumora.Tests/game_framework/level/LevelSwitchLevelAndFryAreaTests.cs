/*
 * Plays a level with a scripted finger to check two drop areas: a slot that sends a saved toy to
 * another location, and a hob that is on while a pan lies on it. Each test gets its level from
 * Scene, whose callback puts both areas on the floor, then drags, releases and lets frames run
 * before it asserts. Sent toys wait in SeparatedPDManager under a scene name, so the first test
 * reads the target's key, then fills this level's own key and re-enters the level to see the toy
 * arrive.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelSwitchLevelAndFryAreaTests
{
    /// <summary>
    /// Both areas are 1.5 wide, so the slot covers x -4.75 to -3.25 and the hob -7.75 to -6.25:
    /// clear of each other and of the table, which begins at 2.5.
    /// </summary>
    private const float SLOT_X = -4f;
    private const float HOB_X = -7f;
    private const string BALL = "Coral Ball";

    [Fact]
    public void A_saved_toy_dropped_on_the_slot_goes_to_the_target_and_comes_out_on_the_slot_of_that_location_at_its_next_start()
    {
        using var scene = Scene();
        var ball = SpawnBall(new Vector2(SLOT_X + 3f, LevelTestScene.FLOOR_TOP));

        // A toy stands on its base; it is grabbed by its middle.
        var up = new Vector2(0f, 0.45f);
        scene.Press(ball.Position2D + up);
        var pointer = ball.Position2D + up;
        // MoveFingerTo goes at most 0.2 a frame: from about (-1, -2.55) to (-4, -2.2) is some 3.02
        // units, so 16 frames. The 40 frames after it let the ball catch up before the release.
        scene.MoveFingerTo(ref pointer, new Vector2(SLOT_X, LevelTestScene.FLOOR_TOP + 0.8f));
        scene.Test.Frames(40);
        scene.Release(30);

        Assert.True(ball.IsDestroyed);
        var sentKey = LevelType.ModernHouse_F1_L30.GetSceneName();
        Assert.True(SeparatedPDManager.TryLoadBulkData(sentKey, out var sent));
        var sentBall = Assert.Single(sent!.items);

        // The same ball arrives here: the key of a location is its own scene name.
        SeparatedPDManager.AddToBulkData(LevelTestScene.NAME, SpawnBall(new Vector2(8f, 0f)).GetComponent<PDPrefab>());
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);

        // Looked up only now, because re-entering the level built a new slot.
        var slot = Objects.Find("Slot")!.GetComponent<LevelSwitchLevelDropArea>()!;
        var arrived = slot.GetImmediateChildrenItems().Single();
        Assert.Equal(Vector3.Zero, arrived.Transform.LocalPosition);
        // Arrival uses up the stored entry; if it stayed, the next start would bring the ball
        // again.
        Assert.False(SeparatedPDManager.TryLoadBulkData(LevelTestScene.NAME, out _));
        Assert.Equal(sentBall.prefabGuid, arrived.GetComponent<PDPrefab>()!.PrefabGuid);
    }

    [Fact]
    public void A_thing_that_is_no_saved_template_stays_on_the_slot_instead_of_being_lost()
    {
        // CreateItem gives the cup a PDSceneObject but no PDPrefab, so it has no prefab guid to be
        // sent under.
        using var scene = Scene([("Cup", new Vector2(0f, LevelTestScene.FLOOR_TOP))]);

        scene.DragItemTo(scene.Item("Cup"), new Vector2(SLOT_X, LevelTestScene.FLOOR_TOP + 0.3f));
        scene.Release(30);

        Assert.False(scene.Item("Cup").IsDestroyed);
        Assert.Equal("Slot", scene.Item("Cup").Transform.Parent?.SceneObject.Name);
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains("it stays here", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hob_is_on_while_a_pan_lies_on_it_the_switch_makes_the_pan_fry_or_stop_and_a_saved_on_state_comes_back()
    {
        using var scene = Scene([("Pan", new Vector2(0f, LevelTestScene.FLOOR_TOP))]);
        var hob = Objects.Find("Hob")!.GetComponent<LevelFryArea>()!;
        var pan = scene.Item("Pan");
        // A pan fries only with food in it.
        var inside = new SceneObject("Pan Inside", pan.Transform);
        var sausage = LevelTestScene.CreateItem("Sausage", pan.Position2D, null);
        sausage.SceneObject.AddComponent<LevelCookableItemHandler>();
        sausage.Transform.SetParent(inside.Transform, keepWorldPose: true);
        LevelFryApplianceHandler appliance;
        using (Objects.BeginBuild())
        {
            inside.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.1f };
            var area = inside.AddComponent<LevelDropArea>();
            appliance = pan.SceneObject.AddComponent<LevelFryApplianceHandler>()!;
            appliance.DropArea = area;
        }

        // The appliance was added after the level had run its first frame, so the test makes this
        // call itself.
        appliance.OnLevelPostInit();
        Assert.False(hob.IsOn);
        Assert.False(hob.OnState!.ActiveSelf);

        scene.DragItemTo(pan, new Vector2(HOB_X, LevelTestScene.FLOOR_TOP + 0.3f));
        scene.Release(30);
        Assert.True(hob.IsOn);
        Assert.True(hob.OnState.ActiveSelf);

        // The pan stays on the hob through both toggles, so the switch alone changes the state.
        hob.ToggleState();
        Assert.False(hob.IsOn);
        Assert.False(appliance.IsFrying);
        hob.ToggleState();
        Assert.True(hob.IsOn);
        Assert.True(appliance.IsFrying);
        // Taken while the hob is on; it is given back below after the pan has left, so the on
        // state there can come only from the saved data.
        var saved = hob.GetPersistentData();

        scene.DragItemTo(pan, new Vector2(0f, LevelTestScene.FLOOR_TOP + 0.3f));
        scene.Release(30);
        Assert.False(hob.IsOn);
        Assert.False(hob.OnState.ActiveSelf);

        hob.SetPersistentData(saved, null);
        Assert.True(hob.IsOn);
        Assert.True(hob.OnState.ActiveSelf);
    }

    private static LevelItem SpawnBall(Vector2 position)
    {
        // First throws when no template has this name, so a renamed toy fails here and not later
        // as a null.
        var guid = PlaceToys.Templates.First(t => t.Name == BALL).PrefabGuid;
        return PDUtils.Spawn(guid, position, null, null, multiplayerGuid: false)!.GetComponent<LevelItem>()!;
    }

    /// <summary>
    /// The callback runs at the end of each build of the level, so the areas are there again after
    /// a scene change.
    /// </summary>
    private static LevelTestScene Scene((string Name, Vector2 Position)[]? items = null) => new(items, () =>
    {
        PlaceToys.RegisterTemplates();
        Lumora.Content.Effects.VanishEffectContent.Register();
        Area<LevelSwitchLevelDropArea>("Slot", SLOT_X).TargetLevelType = LevelType.ModernHouse_F1_L30;
        var hob = Area<LevelFryArea>("Hob", HOB_X);
        // The flame hangs from the stand and not from the hob, whose own children are the things
        // dropped on it.
        var flame = new SceneObject("Flame", hob.Transform.Parent);
        flame.SetActive(false);
        hob.OnState = flame;
    });

    // On a stand of its own: what lands on an owned area becomes its child.
    private static T Area<T>(string name, float x)
        where T : LevelDropArea, new()
    {
        var stand = new SceneObject($"{name} Stand");
        stand.Transform.Position = new Vector3(x, LevelTestScene.FLOOR_TOP, 0f);
        var obj = new SceneObject(name, stand.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        using (Objects.BeginBuild())
        {
            stand.AddComponent<LevelEntity>();
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 0.1f };
            // The guid ends in the length of the name: 4 for "Slot", 3 for "Hob". Names of equal
            // length would give two areas the same guid.
            obj.AddComponent<PDSceneObject>().SetSceneGuid($"a7ea0000-0000-4000-8000-{name.Length:D12}");
            return obj.AddComponent<T>();
        }
    }
}
