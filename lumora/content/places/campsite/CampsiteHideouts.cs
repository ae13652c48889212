using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// Past the creek, the campers' hideouts: a thick bush a person let go in hides behind until a tap parts its leaves,
/// and a bin whose lid shuts over whoever climbs in, with a camper who likes to sneak up on the others.
/// </summary>
public static class CampsiteHideouts
{
    public const float START = CampsiteScene.HALF_WIDTH + CampsiteCreek.WIDTH;
    public const float WIDTH = 8f;
    public const float BUSH_X = START + 2f;
    public const float BIN_X = START + 4.6f;
    public const float CAMPER_X = START + 6.6f;
    public const string BUSH_NAME = "Hiding Bush";
    public const string BUSH_INSIDE = "Hiding Bush Inside";
    public const string BIN_NAME = "Camp Bin";
    public const string BIN_INSIDE = "Camp Bin Inside";
    public const string CAMPER = "Sneaky Camper";
    public const int CAMPER_ID = 266_201;
    public const string BUSH_SKELETON = "Skeletons/Bush/Bush";
    public const string BIN_SKELETON = "Skeletons/TrashCan/TrashCan";
    public const string BUSH_INSIDE_GUID = "5b0e7c2a-91d4-4f36-a8e5-2c7d9f1b3e60";
    public const string BUSH_DOOR_GUID = "6c1f8d3b-a2e5-4047-b9f6-3d8e0a2c4f71";
    public const string BIN_INSIDE_GUID = "7d2a9e4c-b3f6-4158-8a07-4e9f1b3d5a82";
    public const string CAMPER_GUID = "8e3b0f5d-c407-4269-9b18-5f0a2c4e6b93";

    // Both stand behind the people walking by; inside each, the leaves or the can are drawn over who hides there.
    private const int HIDEOUT_ORDER = -20;
    private const int FRONT_ORDER = 20;
    // The bush's skeleton is drawn bigger than a garden bush, so a grown-up all but vanishes in it.
    private const float BUSH_SCALE = 1.4f;
    private const float BUSH_WIDTH = 2.1f * BUSH_SCALE;
    private const float BUSH_HEIGHT = 1.7f * BUSH_SCALE;
    private const float BIN_WIDTH = 1.2f;
    private const float BIN_HEIGHT = 1.4f;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        Bush(new Vector2(BUSH_X, groundTop));
        Bin(new Vector2(BIN_X, groundTop));
        PlacePeople.Person(CAMPER, CAMPER_GUID, CAMPER_ID, new Vector2(CAMPER_X, groundTop));
    }

    private static SceneObject Hideout(string name, Vector2 foot)
    {
        var root = new SceneObject(name);
        root.Transform.Position = new Vector3(foot, 0f);
        root.AddComponent<TrovSortingGroup>().SortingOrder = HIDEOUT_ORDER;
        root.AddComponent<LevelEntity>();
        return root;
    }

    private static RigPlayer Rig(SceneObject owner, string path, string initial)
    {
        var player = owner.AddComponent<RigPlayer>();
        player.Data = Resources.Load<RigData>(path);
        player.InitialAnimation = initial;
        owner.AddComponent<RigMeshView>().SortingOrder = FRONT_ORDER;
        return player;
    }

    private static LevelDropArea Inside(string name, SceneObject root, string guid, float width, Vector2 picture)
    {
        var area = PlaceFurniture.Area<LevelDropArea>(name, root, guid, new Vector2(0f, 0.05f), new Vector2(width, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        // A person is wider than the spot she stands on inside.
        area.MaxItemsWidth = picture.X;
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(area.SceneObject, picture);
        return area;
    }

    // The leaves are the bush's door: a tap parts them and brings out who hides there, another closes them.
    private static void Bush(Vector2 foot)
    {
        var root = Hideout(BUSH_NAME, foot);
        var leaves = new SceneObject(BUSH_NAME + " Leaves", root.Transform);
        leaves.Transform.LocalScale = new Vector3(BUSH_SCALE, BUSH_SCALE, 1f);
        var rig = Rig(leaves, BUSH_SKELETON, HidingBushLeaves.CLOSED_IDLE);
        leaves.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BUSH_WIDTH / BUSH_SCALE, height = BUSH_HEIGHT / BUSH_SCALE, offset = new Vector2(0f, BUSH_HEIGHT / BUSH_SCALE / 2f) };
        leaves.AddComponent<PDSceneObject>().SetSceneGuid(BUSH_DOOR_GUID);
        var door = leaves.AddComponent<LevelDoor>();
        leaves.AddComponent<HidingBushLeaves>();

        var handler = Inside(BUSH_INSIDE, root, BUSH_INSIDE_GUID, 1.4f, new Vector2(BUSH_WIDTH, BUSH_HEIGHT)).SceneObject.AddComponent<LevelCAPaparatzziBushDropAreaHandler>();
        handler._bushSkeletonAnimation = rig;
        handler._bushDoor = door;
        handler._bushSoundPlayer = root.AddComponent<GameSoundPlayer>();
    }

    private static void Bin(Vector2 foot)
    {
        var root = Hideout(BIN_NAME, foot);
        var handler = Inside(BIN_INSIDE, root, BIN_INSIDE_GUID, BIN_WIDTH, new Vector2(BIN_WIDTH, BIN_HEIGHT)).SceneObject.AddComponent<LevelCAPaparatzziTrushDropAreaHandler>();
        handler._bushSkeletonAnimation = Rig(root, BIN_SKELETON, "Hiding");
        handler._bushSoundPlayer = root.AddComponent<GameSoundPlayer>();
    }
}
