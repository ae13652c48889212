/*
 * Checks a wall that stops taking pictures while a large object stands before it, and what happens
 * to a picture already hanging there. Build makes two walls, the large object, a cover and a
 * picture, and the single test plays four visits by relaunching with the wardrobe present,
 * present, absent and present again. The blocking state is saved between visits, while the picture
 * starts behind the wardrobe each time, so its position after two frames tells whether it was
 * moved on that visit.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.locations.guards;

public sealed class LevelBlockWallWithActiveItemTests
{
    private const string BLOCK_GUID = "0b6f3d1e-7c2a-4e59-8a14-d3f7b9c2e601";
    /// <summary>
    /// With a width of 5 the open wall spans x -6 to -1 and the blocked one 0.5 to 5.5. The gap of
    /// 1.5 is wider than the 1.2 picture, so the picture cannot touch both walls at once.
    /// </summary>
    private static readonly Vector2 OpenWallCenter = new(-3.5f, 1.5f);
    private static readonly Vector2 BlockedWallCenter = new(3f, 1.5f);
    private static readonly Vector2 WallSize = new(5f, 5f);
    private static readonly Vector2 PictureSize = new(1.2f, 0.9f);

    /// <summary>
    /// A picture hanging where a wardrobe now stands is moved onto the open wall on that visit only; with the wardrobe
    /// gone the wall takes pictures again and loses its cover, and the wardrobe's return moves the picture off again.
    /// </summary>
    [Fact]
    public void A_picture_behind_the_big_thing_is_moved_off_once_per_time_the_thing_comes()
    {
        var wardrobe = true;
        // The lambda captures the variable and not its value, so assigning wardrobe before a
        // Relaunch decides what the next visit builds.
        using var scene = new LevelTestScene([], () => Build(wardrobe));
        scene.Test.Frames(2);
        AssertMovedOff(scene);

        // Saved as checked: the next visit leaves a picture there alone.
        scene.Relaunch();
        scene.Test.Frames(2);
        Assert.Null(Objects.Find("Blocked Wall")!.GetComponent<LevelWallArea>());
        Assert.Equal(BlockedWallCenter, Picture().Position2D);

        // The visit without the wardrobe ends the saved check; that is why the last visit, with
        // the wardrobe back, moves the picture again.
        wardrobe = false;
        scene.Relaunch();
        scene.Test.Frames(2);
        Assert.NotNull(Objects.Find("Blocked Wall")!.GetComponent<LevelWallArea>());
        Assert.Null(Objects.Find("Blocked Wall Cover"));
        Assert.Equal(BlockedWallCenter, Picture().Position2D);
        Assert.True(Picture().IsCurrentPositionGoodForDrop(out _));

        wardrobe = true;
        scene.Relaunch();
        scene.Test.Frames(2);
        AssertMovedOff(scene);
        Assert.Empty(scene.Test.Errors);
    }

    private static void AssertMovedOff(LevelTestScene scene)
    {
        var picture = Picture();
        var blocked = Objects.Find("Blocked Wall")!;
        Assert.Null(blocked.GetComponent<LevelWallArea>());
        Assert.NotNull(Objects.Find("Blocked Wall Cover"));
        // Leaving the blocked wall is not enough: the footprint must also lie wholly inside the
        // open wall, so a picture hanging over an edge fails.
        Assert.False(picture.Area!.MyCShape!.IsTouching(blocked.GetComponent<CShape>()));
        Assert.True(LevelMakerWallMethods.IsAreaFullyInsideAWall(picture.Area, Objects.Find("Open Wall")!.GetComponent<LevelWallArea>(), LevelWallArea.WallAngleType.Front));
        Assert.Empty(scene.Test.Errors);
    }

    private static LevelMakerWallFlatItem Picture() => Objects.Find("Picture")!.GetComponent<LevelMakerWallFlatItem>()!;

    private static void Build(bool wardrobe)
    {
        new SceneObject("Level Maker").AddComponent<LevelMakerManager>();
        Wall("Open Wall", OpenWallCenter);
        var blocked = Wall("Blocked Wall", BlockedWallCenter);
        var cover = new SceneObject("Blocked Wall Cover");
        var big = new SceneObject("Wardrobe");
        // The wardrobe object is made on each visit; only its active state says whether it blocks
        // the wall.
        big.SetActive(wardrobe);
        blocked.AddComponent<PDSceneObject>().SetSceneGuid(BLOCK_GUID);
        var block = blocked.AddComponent<LevelBlockWallWithActiveItem>();
        block._item = big;
        // The blocked wall is the very object that carries the blocking component. It loses its
        // LevelWallArea while blocked, and the cover exists only during that time.
        block._wallArea = blocked;
        block._blockedWallArea = cover;

        // Not saved: each visit hangs it behind the wardrobe again.
        var picture = new SceneObject("Picture");
        picture.Transform.Position = new Vector3(BlockedWallCenter, 0f);
        picture.AddComponent<TrovSortingGroup>();
        picture.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = PictureSize.X, height = PictureSize.Y };
        picture.AddComponent<LevelEntity>();
        var item = picture.AddComponent<LevelMakerWallFlatItem>();
        // A child as large as the picture, so it follows when the picture is moved. It is the Area
        // that AssertMovedOff measures.
        var footprint = new SceneObject("Footprint", picture.Transform);
        footprint.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = PictureSize.X, height = PictureSize.Y };
        item._area = footprint.AddComponent<LevelObjectWallArea>();
    }

    private static SceneObject Wall(string name, Vector2 center)
    {
        var wall = new SceneObject(name);
        wall.Transform.Position = new Vector3(center, 0f);
        var shape = wall.AddComponent<CShape>();
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WallSize.X, height = WallSize.Y };
        // Keeps the large wall shape from being picked by the pointer.
        shape.IsPointerTarget = false;
        wall.AddComponent<LevelWallArea>();
        return wall;
    }
}
