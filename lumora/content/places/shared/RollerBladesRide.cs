/*
 * Registers a two-object template: a root with an empty sprite, a box shape and the riding
 * handlers, and a child seat with a larger box and a drop area for characters. The handlers share
 * that one seat and refer to each other in a chain, push to ride and ride to animation, so the
 * callback creates the seat first and each handler before the one that needs it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places;

/// <summary>
/// The invisible ride a roller-blade wearer stands on: nothing of it shows, its seat holds the wearer, and it skates
/// down ramps, along rails and where it is pushed. Made and removed by the blades, never saved.
/// </summary>
public static class RollerBladesRide
{
    /// <summary>
    /// Built from the helper's own constant, so the registered path follows if that name changes.
    /// </summary>
    public const string TEMPLATE_PATH = "Rides/" + LevelCARollerBladeItemHelper.TRANSPARENT_SKATEBOARD;
    public const string TEMPLATE_GUID = "cdef548b-3586-4175-88e0-7b06394ddfa3";
    public const float WIDTH = 0.6f;
    public const float HEIGHT = 0.2f;

    /// <summary>The skating sounds the ride plays.</summary>
    public static readonly string[] Sounds =
    [
        LevelSkateboardAnimationItemHandlerBase.ROLLER_SKATE_LOOP, LevelRollerSkatesAnimationItemHandler.RAIL_JUMP_UP_SOUND,
        LevelRollerSkatesAnimationItemHandler.RAIL_JUMP_OFF_SOUND, LevelCARailRollerSkatesDropAreaHandler.RUN_UP_SOUND,
        "Roller_Skate_Trick_Jump", "Roller_Skate_Lose_Balance_Not_Fall", "Roller_Skate_Trick_Leg_Stand",
    ];

    // The wheels roll on a ramp's drawn line.
    private const float RAMP_HOLDING_OFFSET = 0.1f;
    /// <summary>
    /// Wider and taller than the ride's own box: 1.4 against 0.6 across, and 0.4 against 0.2 high.
    /// </summary>
    private const float SEAT_WIDTH = 1.4f;
    private const float SEAT_HEIGHT = 0.4f;

    public static void RegisterTemplate() => TemplateRegistry.Register(TEMPLATE_PATH, root =>
    {
        // The painter returns no shapes, so the view has a sprite with nothing drawn on it; 60 by
        // 20 keeps the 3 to 1 proportion of WIDTH to HEIGHT.
        root.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("rides/transparent-skates", 60, 20, c => [], margin: 0);
        // Raising the box by half its height puts its underside at the root's origin, so it spans
        // 0 to 0.2 in y and -0.3 to 0.3 in x.
        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WIDTH, height = HEIGHT, offset = new Vector2(0f, HEIGHT / 2f) };
        var rideObject = root.AddComponent<PDSceneObject>();
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        root.AddComponent<LevelItem>();

        var seatObject = new SceneObject("Skates Seat", root.Transform);
        seatObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = SEAT_WIDTH, height = SEAT_HEIGHT, offset = new Vector2(0f, SEAT_HEIGHT / 2f) };
        // The seat has a saved object of its own, kept for the prefab's list at the end.
        var seatSaved = seatObject.AddComponent<PDSceneObject>();
        var seat = seatObject.AddComponent<LevelSingleItemCharactersOnlyDropArea>();

        var animation = root.AddComponent<LevelRollerSkatesAnimationItemHandler>();
        animation._skateboardType = LevelSkateboardAnimationItemHandlerBase.SkateboardType.RollerSkates;
        animation._soundPlayer = root.AddComponent<GameSoundPlayer>();
        var ride = root.AddComponent<LevelRollerBladesItemHandler>();
        ride._skateboardDropArea = seat;
        ride._skateboardAnimationItemHandler = animation;
        ride._holdingOffset = RAMP_HOLDING_OFFSET;
        // Pushing works on the same seat as the ride and goes through the ride handler, so both
        // must exist by now.
        var push = root.AddComponent<LevelDragActionSkateboardItemHandler>();
        push._skateboardDropArea = seat;
        push._skateboardHandler = ride;

        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = TEMPLATE_GUID;
        // Holds both saved objects, root first and then seat; a further child with its own
        // PDSceneObject would need adding here too.
        prefab.SceneObjects = [rideObject, seatSaved];
    });
}
