/*
 * Covers areas that carry items between levels: an elevator cabin bound to a list of destinations,
 * and a shelf shared by levels. The elevator tests follow the saved bulk data. Spawn puts a toy
 * under the cabin, SetNextFloor chooses the destination, and leaving, saving or resetting the
 * level stores the toys under the key for RECEIVING, where loading that scene picks them up.
 * ElevatorScene registers the receiving scene and the toy templates first, since the rides depend
 * on both.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level.areas;

public sealed class LevelCrossLevelDropAreaTests
{
    /// <summary>
    /// Fixed, so the cabin has the same scene guid each time BuildElevator runs.
    /// </summary>
    private const string CABIN_GUID = "6b1d2e3f-4a5b-4c6d-8e9f-000000000201";
    /// <summary>
    /// Must name the same level that BuildElevator puts in the cabin's LevelType list, or the tests
    /// would look under a key the elevator does not write to.
    /// </summary>
    private const string RECEIVING = CoreExtensions.LEVEL_SCENE_PREFIX + nameof(LevelType.ModernHouse_F1_L30);
    private static readonly Vector2 s_cabin = new(-4f, -2.5f);

    [Fact]
    public void The_elevator_carries_what_two_trips_put_on_it_to_the_matching_area_of_the_other_level()
    {
        using var scene = ElevatorScene();
        // The first trip ends in OTHER and not at the destination, so its data has to wait there
        // and be joined by the second trip's instead of being overwritten.
        Ride(scene, "Coral Ball");
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The ball left with the elevator, so coming back home must not bring it back as well.
        Assert.Null(Objects.Find("Coral Ball"));
        Ride(scene, "Sky Ball");
        scene.ChangeScene(LevelTestScene.OTHER);

        scene.ChangeScene(RECEIVING);

        var cabin = Cabin();
        Assert.True(cabin.GetIsTransporter(), "two trips before a visit still mark a transporter");
        // The expected names have no space, unlike those Spawn gives: the arrivals are named after
        // their templates. Sorting keeps the order of arrival out of the check.
        Assert.Equal(["CoralBall", "SkyBall"], cabin.GetImmediateChildrenItems().Select(i => i.SceneObject.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)).Order());
        // Arrival uses up the stored data; if it stayed, the next visit could deliver the same
        // toys again.
        Assert.False(SeparatedPDManager.TryLoadBulkData(cabin.GetBulkDataKey(RECEIVING), out _));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_floor_past_the_buttons_changes_nothing_and_an_unchosen_elevator_keeps_its_things()
    {
        using var scene = ElevatorScene();
        var cabin = Cabin();
        // The cabin has one destination, so 0 is the only valid index and 1 is just past the end.
        cabin.SetNextFloor(1);
        Assert.False(cabin.IsMovingToNextLevel);
        Spawn("Coral Ball");

        scene.ChangeScene(LevelTestScene.OTHER);

        // The ball was in the cabin, but with no floor chosen nothing may be stored for the other
        // level.
        Assert.False(SeparatedPDManager.TryLoadBulkData(cabin.GetBulkDataKey(RECEIVING), out _));
    }

    [Fact]
    public void A_thing_that_is_no_saved_template_stays_in_the_location_when_the_elevator_leaves()
    {
        using var scene = ElevatorScene();
        // Built directly with a guid and not from a registered template, unlike the ball, so there
        // is nothing to recreate it from at the other end.
        var cup = LevelTestScene.CreateItem("Cup", s_cabin, LevelTestScene.GuidOf(7));
        var cabin = Cabin();
        cup.Transform.SetParent(cabin.Transform, keepWorldPose: true);
        Spawn("Coral Ball");
        cabin.SetNextFloor(0);

        // Saves without changing scene, so the cup can still be examined afterwards in the live
        // level.
        scene.PersistentData.SaveProgress(scene.Test.Engine.Scenes.ActiveScene);

        Assert.True(cup.IsAlive() && !TrovUtils.IsDestroyed(cup));
        Assert.Null(cup.Transform.Parent);
        Assert.True(cup.IsMoving, "it falls back at the next visit");
        Assert.True(SeparatedPDManager.TryLoadBulkData(cabin.GetBulkDataKey(RECEIVING), out var data));
        Assert.Single(data!.items);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_level_reset_sends_what_rides_the_elevator_on_its_way_instead_of_boxing_it()
    {
        using var scene = ElevatorScene();
        Spawn("Coral Ball");
        Cabin().SetNextFloor(0);
        // Read before the reset, so that the lookup does not depend on what the reset does to the
        // cabin.
        var key = Cabin().GetBulkDataKey(RECEIVING);

        LevelUpgradeTracker.ResetCurrentLevelPD();

        Assert.True(SeparatedPDManager.TryLoadBulkData(key, out var data));
        Assert.Single(data!.items);
        // Passes when there is no reset box at all as well as when there is an empty one.
        Assert.False(SeparatedPDManager.TryLoadBulkData(LevelUpgradeTracker.GetBulkDataKeyForLevelReset(), out var boxed) && boxed!.items.Count > 0);
    }

    /// <summary>
    /// For both area types the answer follows dynamicSpawn alone. A carried visitor is offered
    /// through a sled, which the area would have to look inside.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, false)]
    public void A_visitor_spawned_for_the_moment_never_travels_alone_or_carried(bool sharedShelf, bool dynamicSpawn, bool carried, bool accepted)
    {
        using var t = TestEngine.Create();
        var area = Boxed(new SceneObject("Area"));
        LevelDropArea drop = sharedShelf ? area.AddComponent<LevelCrossAllLevelDropArea>()! : area.AddComponent<LevelCrossLevelDropArea>()!;
        if (drop is LevelCrossAllLevelDropArea shelf)
        {
            // Without this the shelf would refuse people anyway, and a refusal would prove nothing
            // about momentary visitors.
            shelf.CanConsumeAvatars = true;
        }

        var person = Boxed(new SceneObject("Visitor")).AddComponent<LevelCharacter>()!;
        person.IsDynamicSpawn = dynamicSpawn;
        LevelItem offered = person;
        if (carried)
        {
            offered = Boxed(new SceneObject("Sled")).AddComponent<LevelItem>()!;
            person.Transform.SetParent(offered.Transform, keepWorldPose: true);
        }

        Assert.Equal(accepted, drop.CanConsumeItem(offered));
    }

    private static SceneObject Boxed(SceneObject obj)
    {
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
        return obj;
    }

    private static LevelTestScene ElevatorScene()
    {
        var scene = new LevelTestScene(buildMore: BuildElevator);
        // Makes the destination a copy of this scene, so it has an elevator cabin of its own to
        // receive the toys.
        scene.RegisterCopyAs(RECEIVING);
        PlaceToys.RegisterTemplates();
        return scene;
    }

    private static void Ride(LevelTestScene scene, string toy)
    {
        Spawn(toy);
        Cabin().SetNextFloor(0);
        scene.Test.Frames();
    }

    private static void Spawn(string toy)
    {
        var template = TemplateRegistry.Find(PlaceToys.TemplatePath(toy));
        // Placed straight under the cabin, with no drag or landing. The name is then set so that
        // Objects.Find can look for the toy.
        var spawned = LevelUtils.SpawnDuringGameplay(template, s_cabin, Cabin().Transform)!;
        spawned.Name = toy;
    }

    /// <summary>
    /// Looked up on each call, because a scene change replaces the cabin and a kept reference would
    /// point to the old one.
    /// </summary>
    private static LevelCrossLevelDropArea Cabin() => Objects.Find("Elevator Cabin")!.GetComponent<LevelCrossLevelDropArea>()!;

    private static void BuildElevator()
    {
        var elevator = new SceneObject("Elevator");
        elevator.Transform.Position = new Vector3(s_cabin, 0f);
        var cabin = new SceneObject("Elevator Cabin", elevator.Transform);
        using (Objects.BeginBuild())
        {
            elevator.AddComponent<LevelEntity>();
            cabin.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1f };
            cabin.AddComponent<PDSceneObject>().SetSceneGuid(CABIN_GUID);
            // The index passed to SetNextFloor selects from this list, so adding a level here
            // would make 1 a valid floor and break the test that relies on it being refused.
            cabin.AddComponent<LevelCrossLevelDropArea>().LevelType = [LevelType.ModernHouse_F1_L30];
        }
    }
}
