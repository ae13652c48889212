using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Content.Places;

/// <summary>
/// The belts that carry things between places: a sending belt that rides what is let go on it into its crate, and a
/// receiving belt whose hatch lets things out, one after another, onto the floor at its end.
/// </summary>
public static class PlaceDeliveryBelts
{
    public const string SKELETON = "Skeletons/Conveyor/Conveyor";
    public const float BELT_TOP = 0.73f;
    public const float BELT_WIDTH = 3f;
    public const float CRATE_OFFSET = 2.4f;
    public const int BELT_ORDER = 3;
    public const int CRATE_ORDER = 4;

    /// <summary>A belt from <paramref name="x"/> into a crate on its right; what is let go anywhere over the belt rides in.</summary>
    public static LevelDeliverySendingPlatformHandler Sending(string name, float x, float groundTop, LevelDeliverySendingPlatformHandler.DeliveryType type,
        string areaGuid, Color crateColor)
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(x, groundTop, 0f);
        var rig = Rig(root);
        var crate = PlaceSetting.Place(name + " Crate", Vector3.Zero, CRATE_ORDER, CrateSprite("belts/crate-" + type.ToString().ToLowerInvariant(), crateColor));
        crate.Transform.SetParent(root.Transform, false);
        crate.Transform.LocalPosition = new Vector3(CRATE_OFFSET, 0f, 0f);

        var areaObject = new SceneObject(name + " Entrance", root.Transform);
        // The whole belt up to its crate takes what falls or is let go on it: a thing past the entrance would lie hidden behind it.
        areaObject.Transform.LocalPosition = new Vector3(0.4f, BELT_TOP, 0f);
        areaObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BELT_WIDTH + 1f, height = PlaceFurniture.AREA_THICKNESS };
        areaObject.AddComponent<PDSceneObject>().SetSceneGuid(areaGuid);
        var area = areaObject.AddComponent<LevelDropArea>();
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(areaObject, new Vector2(BELT_WIDTH + 1f, 1.6f));
        area.LetGoShape.Transform.LocalPosition = new Vector3(0f, -BELT_TOP, 0f);

        var top = Point(root, name + " Top", new Vector2(CRATE_OFFSET - 0.4f, BELT_TOP + 0.9f));
        var bottom = Point(root, name + " Bottom", new Vector2(CRATE_OFFSET - 0.4f, 0.2f));
        var sound = root.AddComponent<GameSoundPlayer>();
        var handler = root.AddComponent<LevelDeliverySendingPlatformHandler>();
        handler._levelDropArea = area;
        handler._deliveryType = type;
        handler._skeletonAnimation = rig;
        handler._topTarget = top;
        handler._bottomTarget = bottom;
        handler._soundPlayer = sound;
        return handler;
    }

    /// <summary>
    /// A belt at <paramref name="x"/> from a hatch on its left (on its right when <paramref name="leftward"/>); things
    /// come out of the hatch and land past the belt's other end.
    /// </summary>
    public static LevelDeliveryReceivingPlatformHandler Receiving(string name, float x, float groundTop, string landingGuid, Color hatchColor, bool unpackOnStart,
        bool leftward = false)
    {
        var way = leftward ? -1f : 1f;
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(x, groundTop, 0f);
        var rig = Rig(root);
        var hatch = PlaceSetting.Place(name + " Hatch", Vector3.Zero, CRATE_ORDER, CrateSprite("belts/hatch-" + name.ToLowerInvariant().Replace(' ', '-'), hatchColor));
        hatch.Transform.SetParent(root.Transform, false);
        hatch.Transform.LocalPosition = new Vector3(-way * CRATE_OFFSET, 0f, 0f);
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.2f, height = 0.2f, offset = new Vector2(0f, BELT_TOP) };
        root.AddComponent<LevelDropArea>();

        var landing = new SceneObject(name + " Landing", root.Transform);
        landing.Transform.LocalPosition = new Vector3(way * (BELT_WIDTH / 2f + 1f), 0f, 0f);
        landing.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.6f, height = PlaceFurniture.AREA_THICKNESS };
        landing.AddComponent<PDSceneObject>().SetSceneGuid(landingGuid);
        var landingArea = landing.AddComponent<LevelDropArea>();

        var sound = root.AddComponent<GameSoundPlayer>();
        var handler = root.AddComponent<LevelDeliveryReceivingPlatformHandler>();
        handler._nextDropArea = landingArea;
        handler._soundPlayer = sound;
        handler._skeletonAnimation = rig;
        handler._startTarget = Point(root, name + " Start", new Vector2(-way * (BELT_WIDTH / 2f - 0.2f), BELT_TOP));
        handler._endTarget = Point(root, name + " End", new Vector2(way * (BELT_WIDTH / 2f + 1f), 0f));
        handler._animationDelay = 0.6f;
        handler._unpackOnStart = unpackOnStart;
        return handler;
    }

    private static RigPlayer Rig(SceneObject root)
    {
        var player = root.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(SKELETON);
        player.InitialAnimation = LevelDeliverySendingPlatformHandler.IDLE_ANIMATION;
        root.AddComponent<RigMeshView>()!.SortingOrder = BELT_ORDER;
        return player;
    }

    private static Transform Point(SceneObject root, string name, Vector2 local)
    {
        var point = new SceneObject(name, root.Transform);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }

    // A tall crate with a dark mouth at its top, where things ride in or come out.
    private static Sprite? CrateSprite(string key, Color color) => PlaceFurniture.StandingSprite(key, 180, 170, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(176f, 160f), color, 18f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 150f), new Vector2(140f, 22f), ContentArt.Ink, 10f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X - 30f, bottom - 70f), new Vector2(c.X + 30f, bottom - 70f), new Vector2(c.X, bottom - 40f)], ContentArt.Cream, 6f)),
    ]);
}
