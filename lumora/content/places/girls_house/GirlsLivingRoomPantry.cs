/*
 * Furnishes the far end of the room with a fridge, a curtained window and a chest with a drawer.
 * All three moving pieces come from the generic Door helper, which sets up a skeleton rig, a
 * shape, a scene guid and a door component of the wanted type. Build then adds what differs: a
 * particle burst for the fridge, a pane and frame behind the curtain, and a drop area on top of
 * the chest.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Effects;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The kitchen side's far end, past the media corner: a fridge whose door swings open in a cold puff, a window whose
/// curtain draws aside, and a chest whose drawer slides out, dropping what stands on the chest.
/// </summary>
public static class GirlsLivingRoomPantry
{
    /// <summary>How much floor the pantry adds past the media corner.</summary>
    public const float WIDTH = 8f;
    public const string FRIDGE_GUID = "3c7a1e58-9d24-4b60-8f3e-5a0c2d7b9e16";
    public const string CURTAIN_GUID = "a8e20d4f-6b13-4c97-95a1-7e3f0c8b2d54";
    public const string DRAWER_GUID = "5b1f9c37-2e60-4d8a-b4c9-0d6e3a7f1b82";
    public const string DRAWER_TOP_GUID = "e04d6a92-7c1b-4f35-8a6e-2b9d5c0f3e71";
    public const float FRIDGE_X = 45.3f;
    public const float CURTAIN_X = 48.2f;
    public const float DRAWER_X = 50.6f;
    /// <summary>
    /// The chest's own shape is 1.4 tall and the top area is 0.2 thick about this height, so the
    /// area spans 1.35 to 1.55 and just overlaps the chest.
    /// </summary>
    public const float DRAWER_TOP_HEIGHT = 1.45f;

    /// <summary>
    /// Everything here is layered from this value: pane at -23, window frame at -22, the doors at
    /// -20 and the cold puff at -15.
    /// </summary>
    private const int ORDER = -20;

    public static void Build(float groundTop)
    {
        var fridge = Door<LevelFridgeDoor>("Fridge", "Skeletons/Fridge/Fridge", FRIDGE_GUID, new Vector2(FRIDGE_X, groundTop), new Vector2(1.6f, 3f), null);
        // The puff is parented to the fridge, so the fridge must exist first and gets its emitter
        // afterwards.
        fridge._particleSystem = ColdPuff(fridge.SceneObject, groundTop);
        PlaceSetting.Place("Curtain Window Pane", new Vector3(CURTAIN_X, groundTop + 4.1f, 0f), ORDER - 3, GirlsRoomScene.WindowPane()).Color = ContentArt.Sky.Lighten(0.35f);
        PlaceSetting.Place("Curtain Window", new Vector3(CURTAIN_X, groundTop + 4.1f, 0f), ORDER - 2, GirlsRoomScene.WindowFrame());
        Door<LevelSpineCurtain>("Curtain", "Skeletons/Curtain/Curtain", CURTAIN_GUID, new Vector2(CURTAIN_X, groundTop + 2.6f), new Vector2(3.2f, 2.8f), null);
        // Made before the chest because Door takes it as an argument. It is positioned in world
        // coordinates here and only becomes the chest's child inside Door.
        var top = new SceneObject("Chest Top");
        top.Transform.LocalPosition = new Vector3(DRAWER_X, groundTop + DRAWER_TOP_HEIGHT, 0f);
        using (Objects.BeginBuild())
        {
            top.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.7f, height = 0.2f };
            top.AddComponent<PDSceneObject>()!.SetSceneGuid(DRAWER_TOP_GUID);
            top.AddComponent<LevelDropArea>();
        }

        Door<LevelSpineDrawer>("Chest", "Skeletons/Drawer/Drawer", DRAWER_GUID, new Vector2(DRAWER_X, groundTop), new Vector2(1.8f, 1.4f), top);
    }

    /// <summary>
    /// The constraint to LevelSpineDoor is what lets one method set the rig and closed part for
    /// each kind of door. The position is the piece's foot, and closed may be null when nothing
    /// depends on the door being shut.
    /// </summary>
    private static T Door<T>(string name, string skeleton, string guid, Vector2 at, Vector2 size, SceneObject? closed)
        where T : LevelSpineDoor, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        using (Objects.BeginBuild())
        {
            var player = obj.AddComponent<RigPlayer>()!;
            player.Data = Resources.Load<RigData>(skeleton);
            // Starts the rig in the shut pose, so the piece looks closed before anyone has touched
            // it.
            player.InitialAnimation = LevelSpineDoor.CLOSE_IDLE_ANIMATION;
            obj.AddComponent<RigMeshView>()!.SortingOrder = ORDER;
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y, offset = new Vector2(0f, size.Y / 2f) };
            obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
            obj.AddComponent<TrovSortingGroup>()!.SortingOrder = ORDER;
            obj.AddComponent<LevelEntity>();
            var door = obj.AddComponent<T>()!;
            door._skeletonAnimation = player;
            door._closed = closed;
            if (closed is not null)
            {
                // Passing true keeps the world position. Otherwise the top's x of 50.6 would be
                // read as an offset from the chest, itself at 50.6, and land at 101.2.
                closed.Transform.SetParent(obj.Transform, true);
            }

            // Returning from within the using block closes the build scope only after the door's
            // fields and the parent are set.
            return door;
        }
    }

    // A burst of pale flakes from the fridge's middle, drawn over the door.
    private static ParticleEmitter ColdPuff(SceneObject fridge, float groundTop)
    {
        var obj = new SceneObject("Fridge Cold Puff", fridge.Transform);
        // This sets the world position, not the local one, so the fridge's own x and the floor
        // height are included.
        obj.Transform.Position = new Vector3(FRIDGE_X, groundTop + 1.6f, 0f);
        var sprite = ContentArt.Sprite("livingroom/cold-puff", 24, 24, c => [VectorShape.Circle(c, 10f, ContentArt.Sky.Lighten(0.7f)) with { OutlineWidth = 0f }], margin: 1);
        var emitter = ParticleBursts.Add(obj, sprite, ORDER + 5, 0.9f, 0.9f, new MinMaxValue(0.4f, 1.4f), new MinMaxValue(0.12f, 0.3f), 30, startAlpha: 0.9f);
        return emitter;
    }
}
