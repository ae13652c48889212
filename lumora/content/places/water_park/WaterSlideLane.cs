using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// One lane of a water slide, wherever a slide stands: the lane's skeleton moves its rider bone along the slide's
/// course, the bone carries a seat, and whoever sits on the seat rides along, sitting or lying.
/// </summary>
public static class WaterSlideLane
{
    public const string RIDER_BONE = "Rider";
    public const string IDLE_ANIMATION = "Idle";

    /// <summary>
    /// The lane <paramref name="name"/> standing at <paramref name="position"/>, riding <paramref name="rig"/>'s course;
    /// its seat, saved under <paramref name="seatGuid"/>, takes a let-go rider over a box of <paramref name="seatSize"/>
    /// rising from the bone, and draws the rider at <paramref name="sortingOrder"/>.
    /// </summary>
    public static LevelSlideSpineHandler Build(string name, Vector2 position, RigData? rig, string seatGuid, int sortingOrder, Vector2 seatSize)
    {
        var laneObject = new SceneObject(name);
        laneObject.Transform.Position = new Vector3(position, 0f);
        var player = laneObject.AddComponent<RigPlayer>();
        player.InitialAnimation = IDLE_ANIMATION;
        player.Data = rig;
        laneObject.AddComponent<RigMeshView>().SortingOrder = sortingOrder - 1;
        laneObject.AddComponent<GameSoundPlayer>();

        // An owned seat keeps its rider as a child, so the rider goes where the bone takes the seat.
        laneObject.AddComponent<LevelEntity>();

        var seat = new SceneObject(name + " Seat", laneObject.Transform);
        var follow = seat.AddComponent<BoneFollow>();
        follow.Player = player;
        follow.BoneName = RIDER_BONE;
        seat.AddComponent<CShape>().cShapeModel = new CShapeModel
        {
            type = CShapeModel.Type.Box,
            width = seatSize.X,
            height = seatSize.Y,
            offset = new Vector2(0f, (seatSize.Y - PlaceFurniture.AREA_THICKNESS) / 2f),
        };
        seat.AddComponent<PDSceneObject>().SetSceneGuid(seatGuid);
        var group = seat.AddComponent<TrovSortingGroup>();
        group.SortingOrder = sortingOrder;
        var area = seat.AddComponent<LevelSingleItemDropArea>();
        area.SetCanConsumeCharacters(true);
        area.MaxItemsWidth = 3f;
        seat.AddComponent<LevelCAWaterParkSlideDropAreaHandler>()._skeletonAnimation = player;

        var lane = laneObject.AddComponent<LevelSlideSpineHandler>();
        lane._skeletonAnimation = player;
        lane._sortingGroup = group;
        lane._dropArea = area;
        lane._gameSoundPlayer = laneObject.GetComponent<GameSoundPlayer>();
        return lane;
    }
}
