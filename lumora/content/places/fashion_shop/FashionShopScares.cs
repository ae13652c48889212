using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.FashionShop;

/// <summary>
/// Things in the dressing room that a costume's jump scare wakes: a monster head on the floor to dress up in, and a
/// skeleton asleep in a picture frame on the wall that jumps out of it (for good) when someone in a costume scares
/// near it, and then dances and waves like the sign robots.
/// </summary>
public static class FashionShopScares
{
    public const string MONSTER_HEAD_SKIN = "Hat_A/240";
    public const string MONSTER_HEAD_GUID = "d4a81f37-2b6c-4e90-9f15-7c3e0a5b8d26";
    public const string FRAME_GUID = "5f2e9c0b-8a47-4d13-b6e1-0c9d7a3f2e58";
    public const string SKELETON_GUID = "a9c36e18-4f5d-4b20-8e7a-1d6b0f9c3e47";
    public const string SKELETON_SKIN = "skeleton";
    public const float MONSTER_HEAD_X = -6.7f;
    // Over the door, low enough that a scare from anyone standing between the bench and Ada's place reaches it.
    public const float FRAME_X = FashionShopScene.DOOR_X;
    public const float FRAME_HEIGHT = 3.35f;

    /// <summary>Builds them into the shop being built, whose floor is at <paramref name="groundTop"/>.</summary>
    public static void Build(float groundTop)
    {
        PlaceClothes.PlaceOneLook(PlaceClothes.PLAIN_TEMPLATE_PATH, MONSTER_HEAD_SKIN, MONSTER_HEAD_GUID, new Vector2(MONSTER_HEAD_X, groundTop - 0.6f), null);
        Frame(new Vector2(FRAME_X, groundTop + FRAME_HEIGHT), FRAME_GUID, SKELETON_GUID);
    }

    /// <summary>The framed sleeping skeleton centred at <paramref name="center"/>; the beach's costume hut hangs one too.</summary>
    internal static void Frame(Vector2 center, string frameGuid, string skeletonGuid)
    {
        var frame = new SceneObject("Skeleton Frame");
        frame.Transform.Position = new Vector3(center, 0f);
        var view = frame.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("fashionshop/skeleton-frame", 160, 190, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(160f, 190f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(c, new Vector2(130f, 160f), ContentArt.Ink.Lighten(0.15f), 8f) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = -60;

        // While it sleeps the frame shows a still picture of it, eyes shut.
        var picture = new SceneObject("Sleeping Skeleton Picture", frame.Transform);
        var pictureView = picture.AddComponent<SpriteView>();
        pictureView.Sprite = ContentArt.Sprite("fashionshop/sleeping-skeleton", 110, 140, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -36f), 26f, ContentArt.Cream)),
            VectorShape.Capsule(c + new Vector2(-14f, -38f), c + new Vector2(-4f, -38f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(4f, -38f), c + new Vector2(14f, -38f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 20f), new Vector2(44f, 60f), ContentArt.Cream)),
            VectorShape.Capsule(c + new Vector2(-14f, 8f), c + new Vector2(14f, 8f), 2f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(-14f, 22f), c + new Vector2(14f, 22f), 2f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(-14f, 36f), c + new Vector2(14f, 36f), 2f, ContentArt.Ink.Lighten(0.3f)) with { OutlineWidth = 0f },
        ], margin: 2);
        pictureView.SortingOrder = -59;

        // The skeleton itself waits hidden, standing in the frame's bottom, until a scare revives it.
        var skeleton = MallSignRobots.Robot<LevelCASkeletonHandler>("Framed Skeleton", skeletonGuid, center - new Vector2(0f, 0.8f), changesLook: false, SKELETON_SKIN);
        skeleton.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        skeleton.SceneObject.SetActive(false);

        frame.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.6f, height = 1.9f };
        frame.AddComponent<PDSceneObject>().SetSceneGuid(frameGuid);
        var sleeper = frame.AddComponent<LevelStaticSignRobot>();
        sleeper._robot = skeleton;
        sleeper._objectToHide = picture;
        frame.AddComponent<LevelAOScareSkeletonHandler>()._skeleton = sleeper;
    }
}
