/*
 * Builds the car park's entrance at the stadium's right end: a painted lane and, standing on it,
 * an animated barrier that can block the way. A tap is handled by the toggle component, which
 * plays the barrier's animation and, as that begins, tells the area handler whether its stretch of
 * ground is blocked. Build makes and wires it all in one call and keeps no reference.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Stadium;

/// <summary>Past the mini golf, the car park's way in: a lane painted on the ground and a barrier that swings down across it on a tap and up again on the next.</summary>
public static class StadiumCarParkGate
{
    /// <summary>
    /// The four names below have to match the animations in this skeleton.
    /// </summary>
    public const string SKELETON = "Skeletons/Barrier/Barrier";
    public const string OPEN_IDLE = "Open_Idle";
    public const string CLOSED_IDLE = "Closed_Idle";
    public const string OPEN = "Open";
    public const string CLOSE = "Close";
    public const float WIDTH = 5f;
    /// <summary>
    /// The lane's centre, half its width past the right extension, so its left edge meets the
    /// extension's end.
    /// </summary>
    public const float LANE_X = StadiumScene.HALF_WIDTH + StadiumScene.RIGHT_EXTENSION + (WIDTH / 2f);
    public const float BARRIER_X = LANE_X - 1.4f;
    public const float POLE_LENGTH = 2.2f;
    public const string BARRIER_GUID = "fe82f803-a34b-4c4e-ae29-18076f5de6e8";

    private const int LANE_ORDER = -44;
    private const int BARRIER_ORDER = 20;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        // Four dashes, each 60 long, lie at -180, -60, 60 and 180 from the lane's middle.
        PlaceSetting.Place("Car Park Lane", new Vector3(LANE_X, groundTop - 0.05f, 0f), LANE_ORDER, PlaceFurniture.StandingSprite("stadium/car-park-lane", (int)(WIDTH * ContentArt.PIXELS_PER_UNIT), 30, (c, bottom) =>
            new[] { VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(WIDTH * ContentArt.PIXELS_PER_UNIT, 28f), ContentArt.Slate.Lighten(0.2f), 6f) with { OutlineWidth = 0f } }
            .Concat(Enumerable.Range(0, 4).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X - 180f + i * 120f, bottom - 15f), new Vector2(60f, 5f), ContentArt.Cream, 2f) with { OutlineWidth = 0f }))));

        var barrier = new SceneObject("Car Park Barrier");
        barrier.Transform.Position = new Vector3(BARRIER_X, groundTop, 0f);
        var player = barrier.AddComponent<RigPlayer>()!;
        player.Data = Resources.Load<RigData>(SKELETON);
        player.InitialAnimation = OPEN_IDLE;
        barrier.AddComponent<RigMeshView>()!.SortingOrder = BARRIER_ORDER;
        // The offset is half the height, so the box stands on the ground.
        barrier.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 3.4f, offset = new Vector2(0f, 1.7f) };
        barrier.AddComponent<PDSceneObject>().SetSceneGuid(BARRIER_GUID);
        var handler = barrier.AddComponent<LevelRoadBlockAreaHandler>();
        // Holds the two ends of a stretch along x, not a point: from the barrier's post to the
        // pole's tip.
        handler._blockedArea = new Vector2(BARRIER_X, BARRIER_X + POLE_LENGTH);
        var toggle = barrier.AddComponent<LevelRoadBlockAreaToggleableSpine>();
        toggle._skeletonAnimation = player;
        // The three lists are matched by index, 0 for open and 1 for closed. Reordering one means
        // reordering the others, the initial animation and the test for 1 below.
        toggle._idleAnimationsNames = [OPEN_IDLE, CLOSED_IDLE];
        toggle._transitionAnimationsNames = [OPEN, CLOSE];
        toggle._soundNames = [LevelDoor.DEFAULT_OPEN_SOUND, LevelDoor.DEFAULT_CLOSE_SOUND];
        toggle._onAnimationBeginAction.AddListener(() => handler.SetBlocked(toggle.CurrentIndex == 1));
    }
}
