/*
 * Drives two pieces of scenery that behave as doors: a trunk that rises once enough mushrooms are
 * lit, and a drawer animated by a skeleton rig. FairyTree and Drawer build the objects, and the
 * tests tap fixed positions, let frames run, then read the resulting state and sound. The trunk is
 * followed through a scene change; the drawer is run once with a rig that has its moves and once
 * with a rig that lacks them.
 */
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Sorting;

namespace Lumora.Tests.locations.doors;

public sealed class PropDoorsTests
{
    private const string TRUNK_GUID = "f7ee0000-0000-4000-8000-000000000001";
    private const string DRAWER_GUID = "f7ee0000-0000-4000-8000-000000000002";
    private const string SHELF_GUID = "f7ee0000-0000-4000-8000-000000000003";
    private static readonly Vector2 s_trunk = new(3f, 0f);
    private static readonly Vector2 s_drawer = new(-3f, -1f);

    /// <summary>
    /// Spaces the mushrooms 1.5 apart, so indexes 0, 1 and 2 sit at x -3, -1.5 and 0. Being 1 wide
    /// they do not overlap, and the trunk at x 3 stays clear of them.
    /// </summary>
    private static Vector2 MushroomAt(int i) => new(-3f + (i * 1.5f), 1.5f);

    [Fact]
    public void Three_lit_mushrooms_raise_the_trunk_with_its_sound_and_it_stays_up_when_one_goes_out_while_taps_rattle_it_again()
    {
        using var scene = FixtureRoom.Create(FairyTree);
        var trunk = Objects.FindFirst<LevelFairyTreeDoor>()!;
        var startY = trunk.Transform.LocalPosition.Y;
        scene.Tap(s_trunk);
        Assert.True(trunk.IsAnimatingShake);
        Assert.Equal(LevelFairyTreeDoor.LOCKED_SOUND, FixtureRoom.Playing());
        // Lets the rattle end before the height is compared with startY.
        scene.Test.Frames(40);

        scene.Tap(MushroomAt(0));
        scene.Tap(MushroomAt(1));
        Assert.Equal(startY, trunk.Transform.LocalPosition.Y, 3);
        scene.Tap(MushroomAt(2));
        Assert.Equal(LevelFairyTreeDoor.OPEN_SOUND, FixtureRoom.Playing());
        scene.Test.Frames(70);
        Assert.Equal(LevelFairyTreeDoor.OPEN_Y, trunk.Transform.LocalPosition.Y, 3);
        // Later taps must aim at the raised height. The trunk is built without a parent, so its
        // local Y can serve as a world position.
        var raised = new Vector2(s_trunk.X, LevelFairyTreeDoor.OPEN_Y);

        // Up for good, but no longer counted as open: a tap rattles it.
        scene.Tap(MushroomAt(1));
        Assert.Equal(2, trunk.LitMushroomsCounter);
        Assert.Equal(LevelFairyTreeDoor.OPEN_Y, trunk.Transform.LocalPosition.Y, 3);
        scene.Tap(raised);
        Assert.True(trunk.IsAnimatingShake);
        scene.Test.Frames(40);
        // Lights the third mushroom again, so the scene is left with all three lit. After the
        // return the trunk must be up without the opening sound, and a tap no longer rattles it,
        // unlike the tap made with two lit.
        scene.Tap(MushroomAt(1));
        scene.Test.Frames(60);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        trunk = Objects.FindFirst<LevelFairyTreeDoor>()!;
        Assert.Equal(3, trunk.LitMushroomsCounter);
        Assert.Equal(LevelFairyTreeDoor.OPEN_Y, trunk.Transform.LocalPosition.Y, 3);
        Assert.NotEqual(LevelFairyTreeDoor.OPEN_SOUND, FixtureRoom.Playing());
        scene.Tap(raised);
        Assert.False(trunk.IsAnimatingShake);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_drawer_drops_what_lies_on_it_as_it_moves_and_tells_its_state_at_the_start_of_each_move()
    {
        var told = new List<bool>();
        using var scene = FixtureRoom.Create(() => Drawer(Resources.Load<RigData>("Skeletons/Door/Door")), [("Cup", new Vector2(1f, LevelTestScene.FLOOR_TOP))]);
        var drawer = Objects.FindFirst<LevelSpineDrawer>()!;
        drawer.OnDoorChangeStateAction += told.Add;
        var shelf = drawer._closed!.GetComponent<LevelDropArea>()!;
        var cup = scene.Item("Cup");
        // Puts the cup on the drop area of the Closed child, so the opening move has something to
        // drop.
        cup.SnapToDropArea(shelf, null);
        scene.Test.Frames(5);

        scene.Tap(s_drawer);
        // Checked while the animation is still in progress, which shows that the event comes
        // before the move has ended.
        Assert.Equal([true], told);
        Assert.True(drawer.IsOpen && drawer.IsAnimationInProgress);
        Assert.Equal(LevelDoor.DEFAULT_OPEN_SOUND, FixtureRoom.Playing());
        scene.Test.Frames(60);
        Assert.False(drawer.IsAnimationInProgress);
        Assert.Same(scene.Floor, cup.CurrentDropArea);

        scene.Tap(s_drawer);
        Assert.Equal([true, false], told);
        Assert.Equal(LevelDoor.DEFAULT_CLOSE_SOUND, FixtureRoom.Playing());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_drawer_whose_skeleton_lacks_its_move_says_so_and_keeps_its_state_and_its_taps()
    {
        // This rig has no animation named open, so a tap on the drawer must end in an error.
        using var scene = FixtureRoom.Create(() => Drawer(Resources.Load<RigData>("Skeletons/Scissors/Scissors")));
        var drawer = Objects.FindFirst<LevelSpineDrawer>()!;
        scene.Tap(s_drawer);
        scene.Tap(s_drawer);
        Assert.False(drawer.IsOpen);
        Assert.False(drawer.IsAnimationInProgress);
        Assert.True(drawer._closed!.ActiveSelf);
        // Two taps must give two errors: the second shows that the first failure left the drawer
        // shut and still answering. The saved record must agree with the shut state.
        Assert.Equal(2, scene.Test.Errors.Count(e => e.Message.EndsWith(": Animation is null for animationName[open]", StringComparison.Ordinal)));
        Assert.True(PDUtils.TryGetData<LevelDoorPD>(drawer.GetPersistentData(), out var saved));
        Assert.False(saved!.isOpen);
    }

    private static void FairyTree()
    {
        var trunk = FixtureRoom.Shaped("Trunk", s_trunk, new Vector2(1.5f, 3f));
        using (Objects.BeginBuild())
        {
            trunk.AddComponent<PDSceneObject>().SetSceneGuid(TRUNK_GUID);
            trunk.AddComponent<LevelFairyTreeDoor>();
        }

        for (var i = 0; i < LevelFairyTreeMushroom.NUMBER_OF_FAIRY_MUSHROOMS; i++)
        {
            var mushroom = FixtureRoom.Shaped($"Mushroom {i}", MushroomAt(i), new Vector2(1f, 1f));
            using (Objects.BeginBuild())
            {
                // Each mushroom needs its own id that stays the same on each visit: mushroom 1
                // gets GuidOf(741).
                mushroom.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(740 + i));
                mushroom.AddComponent<LevelFairyTreeMushroom>();
            }
        }
    }

    private static void Drawer(RigData? rig)
    {
        var obj = FixtureRoom.Shaped("Drawer", s_drawer, new Vector2(2f, 1.5f));
        var opened = new SceneObject("Open", obj.Transform);
        opened.SetActive(false);
        // The shelf sits right on top of the drawer's body: raised by 0.9 and 0.3 high, its lower
        // edge is at 0.75, half the drawer's height of 1.5. Taps at s_drawer therefore meet the
        // drawer and not the shelf.
        var closed = FixtureRoom.Shaped("Closed", s_drawer + new Vector2(0f, 0.9f), new Vector2(2f, 0.3f), obj);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(DRAWER_GUID);
            obj.AddComponent<TrovSortingGroup>();
            obj.AddComponent<LevelEntity>();
            closed.AddComponent<PDSceneObject>().SetSceneGuid(SHELF_GUID);
            closed.AddComponent<LevelDropArea>();
            var player = obj.AddComponent<RigPlayer>();
            player.Data = rig;
            var drawer = obj.AddComponent<LevelSpineDrawer>();
            drawer._skeletonAnimation = player;
            drawer._opened = opened;
            drawer._closed = closed;
        }
    }
}
