using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Imaging;
using Engine.Particles;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Effects;
using Trov;
using Trov.Json;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places;

/// <summary>
/// The gift boxes content packs arrive in: the wrapped box's skeleton with its idle wiggles and hops, a tap shape the
/// size of the box, and two bursts of confetti as it opens.
/// </summary>
public static class PlaceGiftBoxes
{
    public const string SKELETON = "Skeletons/GiftBox/GiftBox";
    public const string IDLE = "Idle";
    public const string OPEN = "Open";
    public const string OPEN_SOUND = "Big_Box_Open";
    public static readonly string[] AlternateIdles = ["Idle_Wiggle", "Idle_Hop"];

    /// <summary>The box's own size in units at scale 1, its bow included.</summary>
    public const float BOX_SIZE = 1.1f;

    private const float FIRST_CONFETTI_SECONDS = 0.4f;
    private const float SECOND_CONFETTI_SECONDS = 0.3f;

    /// <summary>Dresses <paramref name="root"/> as a gift box of the given scale and hands its parts to the box's component.</summary>
    public static T Dress<T>(SceneObject root, float scale, int sortingOrder)
        where T : LevelShopPackBase, new()
    {
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var skeleton = root.AddComponent<RigPlayer>();
        skeleton.Data = Resources.Load<RigData>(SKELETON);
        skeleton.InitialAnimation = IDLE;
        root.AddComponent<RigMeshView>();
        root.AddComponent<TrovSortingGroup>().SortingOrder = sortingOrder;
        var shape = root.AddComponent<CShape>();
        shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = BOX_SIZE, height = BOX_SIZE, offset = new Vector2(0f, BOX_SIZE / 2f) };
        var box = root.AddComponent<T>();
        box._skeletonAnimation = skeleton;
        box._cShape = shape;
        box._idleAnimation = IDLE;
        box._onClickAnimation = OPEN;
        box._alteranteIdleAnimations = [.. AlternateIdles];
        box._particlesTimings =
        [
            new ParticlesTimingData { time = FIRST_CONFETTI_SECONDS, particleSystems = [Confetti(root, "Gift Confetti Up", sortingOrder, ContentArt.Lemon, 40)] },
            new ParticlesTimingData { time = SECOND_CONFETTI_SECONDS, particleSystems = [Confetti(root, "Gift Confetti Sparkle", sortingOrder, ContentArt.Sky, 24)] },
        ];
        if (box is LevelShopPackWithMenuBase withMenu)
        {
            withMenu._soundPlayer = root.AddComponent<GameSoundPlayer>();
        }

        return box;
    }

    /// <summary>
    /// A pack's things as shipped bulk data: each template at its world position, its one saved record that of a plain
    /// placed thing, under a scene guid made from the pack's name and its place in the list (a pack opens once).
    /// </summary>
    public static PDTextBulkData Things(string name, IEnumerable<(string PrefabGuid, Vector2 Position)> things)
    {
        var data = new SeparatedPDManager.BulkData();
        foreach (var ((guid, position), index) in things.Select((thing, index) => (thing, index)))
        {
            var records = new Dictionary<string, string>();
            PDUtils.AddData(records, new LevelItemPD { position = new YelvVector2(position.X, position.Y) }, LevelItemPD.Write);
            var item = new SeparatedPDManager.ItemData { prefabGuid = guid, sceneObjectsData = [new SeparatedPDManager.SceneObjectData { sceneGuid = ThingGuid(name, index), persistentDataList = [RecordsJson.Write(records)] }] };
            data.items.Add(new SeparatedPDManager.ObjectData { prefabGuid = guid, items = [item] });
        }

        return new PDTextBulkData(name, new TextAsset(name, Engine.Serialization.FieldJson.ToJson(data)));
    }

    /// <summary>The box's opening sounds: its pop, the pop heard as things reach the menu, and the pop without confetti.</summary>
    public static IEnumerable<string> SoundNames => [OPEN_SOUND, OPEN_SOUND + LevelShopPackWithMenuBase.LATE_OPEN_SUFFIX, OPEN_SOUND + LevelPDBulkDataShopPack.WITHOUT_CONFETTI_SUFFIX];

    private static string ThingGuid(string packName, int index) =>
        new Guid(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(packName + "/" + index))).ToString();

    private static ParticleEmitter Confetti(SceneObject root, string name, int sortingOrder, Engine.Color color, int count)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, BOX_SIZE * 0.8f, 0f);
        var sprite = ContentArt.Sprite("gift/confetti-" + name.ToLowerInvariant().Replace(' ', '-'), 14, 10,
            c => [VectorShape.RoundedRectangle(c, new Vector2(12f, 8f), color, 2f) with { OutlineWidth = 0f }], margin: 2);
        var burst = ParticleBursts.Add(obj, sprite, sortingOrder + 5, 1f, new MinMaxValue(0.8f, 1.3f), new MinMaxValue(1.2f, 2.6f), new MinMaxValue(0.08f, 0.14f), count);
        burst.Main.GravityMultiplier = 0.5f;
        return burst;
    }
}
