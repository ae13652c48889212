/*
 * Places three loose items that act through handlers: a hobby horse, a party horn and a robot
 * vacuum. Build opens a build scope and calls one method for each, with its X and the floor's
 * height. The horse and horn are drawn from shapes through PlaceKit.Thing and then get their
 * handler, while the vacuum is put together by hand because a skeleton draws it. The handlers find
 * their helpers, sound players and rig through fields set here, so those have to be filled before
 * the item is used.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// Past the washroom, the romping corner: a hobby horse a toddler gallops on, a party horn to toot, and a robot vacuum
/// that trundles to and fro cleaning up after the little ones until a tap stops it.
/// </summary>
public static class DaycareRompCorner
{
    /// <summary>
    /// Begins where the toy box section ends, so widening or moving that one shifts this corner and
    /// its three items along with it.
    /// </summary>
    public const float START = DaycareToyBox.START + DaycareToyBox.WIDTH;
    public const float WIDTH = 6f;
    public const float HORSE_X = START + 1.2f;
    public const float HORN_X = START + 2.6f;
    public const float VACUUM_X = START + 4.4f;
    public const string HORSE_NAME = "Hobby Horse";
    public const string HORN_NAME = "Party Horn";
    public const string VACUUM_NAME = "Robot Vacuum";
    public const string HORSE_GUID = "1f4a7c0d-3e6b-4982-a5d8-0b3e6f9c2a14";
    public const string HORN_GUID = "2a5b8d1e-4f7c-4a93-b6e9-1c4f7a0d3b25";
    public const string VACUUM_GUID = "3b6c9e2f-5a8d-4ba4-87fa-2d5a8b1e4c36";
    /// <summary>
    /// This path and the horse's skin and folder names below refer to assets by text; a misspelling
    /// compiles and shows only when the game runs.
    /// </summary>
    public const string VACUUM_SKELETON = "Skeletons/RobotVacuum/RobotVacuum";
    public const string HORSE_SKIN = "Item_HorseOnStick_1";
    public const string HORSE_FOLDER = "Horse_On_Stick";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        HobbyHorse(new Vector2(HORSE_X, groundTop));
        PartyHorn(new Vector2(HORN_X, groundTop));
        Vacuum(new Vector2(VACUUM_X, groundTop));
    }

    // Only a toddler rides it, wearing it while it gallops; a grown-up just holds it.
    private static void HobbyHorse(Vector2 position)
    {
        var horse = PlaceKit.Thing<LevelItem>(HORSE_NAME, HORSE_GUID, position, "daycare/hobby-horse", 80, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 6f), new Vector2(c.X, bottom - 110f), 5f, ContentArt.Cocoa.Lighten(0.2f))) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X + 12f, bottom - 122f), new Vector2(56f, 34f), ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 8f, bottom - 138f), new Vector2(30f, 16f), ContentArt.Berry)),
            VectorShape.Circle(new Vector2(c.X + 20f, bottom - 128f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        var handler = horse.SceneObject.AddComponent<LevelCAHorseOnStickItemHandler>();
        // Describes the ride for the handler: a toddler's skeleton and two animations, numbered 0
        // and 1, from the horse's folder.
        handler.Data = new LevelCAItemHandlerData
        {
            Name = "DaycareHobbyHorse",
            FolderName = HORSE_FOLDER,
            CharacterSpineType = SpineType.Toddler,
            Configs = [new LevelCAConfig("Gallop_Around", 0), new LevelCAConfig("Neigh_Happily", 1)],
        };
        handler._caWithSkinHelper = horse.SceneObject.AddComponent<LevelCAWithSkinHelper>();
        handler._skinName = HORSE_SKIN;
        // The list is filled at this moment, so it has to come after Thing has made the sprite. A
        // SpriteView added later would stay visible while the toddler wears the horse as a skin.
        handler._renderersToHide = [.. horse.SceneObject.GetComponents<Engine.Rendering.SpriteView>()];
    }

    private static void PartyHorn(Vector2 position)
    {
        var horn = PlaceKit.Thing<LevelItem>(HORN_NAME, HORN_GUID, position, "daycare/party-horn", 90, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 40f, bottom - 14f), new(c.X + 30f, bottom - 4f), new(c.X + 30f, bottom - 36f)], ContentArt.Lilac, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 36f, bottom - 20f), new Vector2(14f, 34f), ContentArt.Lemon, 6f)),
        ]);
        // The left side runs first, so the handler is added before the sound player exists, and
        // its field is filled only afterwards.
        horn.SceneObject.AddComponent<LevelCAPartyHornItemHandler>()._soundPlayer = horn.SceneObject.AddComponent<GameSoundPlayer>();
    }

    // A flat round robot: its skeleton's loop says when to roll right, stop and roll left; being on is saved.
    private static void Vacuum(Vector2 position)
    {
        var obj = new SceneObject(VACUUM_NAME);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<Trov.PersistentData.PDSceneObject>().SetSceneGuid(VACUUM_GUID);
        // The box reaches from 0.05 below the floor to 0.65 above it and is set by hand, since
        // there is no drawn sprite to take a size from.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.7f, offset = new Vector2(0f, 0.3f) };
        obj.AddComponent<Trov.Sorting.TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var rig = obj.AddComponent<RigPlayer>();
        rig.Data = Resources.Load<RigData>(VACUUM_SKELETON);
        // The name comes from the handler's own constant, so the pose at the start and the one the
        // handler uses for idling cannot drift apart.
        rig.InitialAnimation = LevelSpineRoombaItemHandler.IDLE_ANIMATION;
        obj.AddComponent<RigMeshView>();
        obj.AddComponent<LevelItem>();
        var vacuum = obj.AddComponent<LevelSpineRoombaItemHandler>();
        // The handler gets the very rig that is drawn, so the loop it follows and the picture stay
        // in step.
        vacuum._skeletonAnimation = rig;
        vacuum._soundPlayer = obj.AddComponent<GameSoundPlayer>();
    }
}
