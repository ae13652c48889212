/*
 * Builds one jet pack item on the room's floor, with its drawing, touch box, fixed scene id,
 * sorting group and the handler that drives it when worn. Build creates the root object first,
 * because the two exhaust emitters and the two wing boxes are made as its children and move with
 * it. It then hands those four parts to the handler by reference, so nothing has to look them up
 * by name. The class holds no state beyond its constants.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// A jet pack on the room's floor in front of the bed: given to a person it is strapped on the back, puffs its exhaust and
/// keeps its wearer wherever it is let go; a tap on the wearer takes it off again.
/// </summary>
public static class RoomJetPack
{
    public const string JET_PACK = "Jet Pack";
    public const string JET_PACK_SCENE_GUID = "2e4a6c8f-0b1d-4e3a-9c5f-7a9c1e3b5d17";
    public const float JET_PACK_X = -4.9f;
    /// <summary>
    /// Subtracted from the ground's top, so a larger value sets the pack lower: with groundTop at 0
    /// it stands at y = -0.8.
    /// </summary>
    public const float FLOOR_DEPTH = 0.8f;
    private const float WIDTH = 0.64f;
    private const float HEIGHT = 0.72f;
    private const int EXHAUST_ORDER = 5;

    public static void Build(float groundTop)
    {
        // Held until the method returns, so the root, its components and the child parts are all
        // made within one build scope.
        using var build = Objects.BeginBuild();
        var obj = new SceneObject(JET_PACK);
        obj.Transform.Position = new Vector3(JET_PACK_X, groundTop - FLOOR_DEPTH, 0f);
        obj.AddComponent<SpriteView>()!.Sprite = JetPackSprite();
        // Raising the box by half its height puts its lower edge at the object's origin, so it
        // spans 0 to 0.72 upwards from where the pack stands.
        obj.AddComponent<CShape>()!.cShapeModel = Box(WIDTH, HEIGHT, new Vector2(0f, HEIGHT / 2f));
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(JET_PACK_SCENE_GUID);
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<LevelItem>();
        var handler = obj.AddComponent<LevelCAJetPackItemHandler>()!;
        // The offsets mirror each other about the pack's middle, one nozzle under each tank. Both
        // children are named "Exhaust", so only these references tell them apart.
        handler._particles = [Exhaust(obj, -0.15f), Exhaust(obj, 0.15f)];
        handler._leftWingCShape = Wing(obj, "Left Wing", -0.4f);
        handler._rightWingCShape = Wing(obj, "Right Wing", 0.4f);
    }

    // A stream of warm puffs falling from a nozzle under the pack.
    private static ParticleEmitter Exhaust(SceneObject pack, float x)
    {
        var nozzle = new SceneObject("Exhaust", pack.Transform);
        nozzle.Transform.LocalPosition = new Vector3(x, -0.05f, 0f);
        var emitter = nozzle.AddComponent<ParticleEmitter>()!;
        emitter.Sprite = ContentArt.Sprite("effects/exhaust-puff", 16, 16, c => [ContentArt.Styled(VectorShape.Circle(c, 6f, ContentArt.Lemon), ContentArt.SMALL_OUTLINE)], margin: 2);
        emitter.SortingOrder = EXHAUST_ORDER;
        emitter.Main.Looping = true;
        // Nothing puffs while the pack lies on the floor; once played, looping keeps the stream
        // going until it is stopped.
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = new MinMaxValue(0.3f, 0.5f);
        emitter.Main.StartSpeed = new MinMaxValue(0f, 0.2f);
        emitter.Main.StartSize = new MinMaxValue(0.1f, 0.18f);
        emitter.Main.GravityMultiplier = 0.6f;
        // With lifetimes of at most 0.5 seconds, 25 puffs a second leaves about 12 alive at once
        // per nozzle.
        emitter.Emission.RateOverTime = 25f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.04f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    private static CShape Wing(SceneObject pack, string name, float x)
    {
        var wing = new SceneObject(name, pack.Transform);
        // At 0.6 of the height, 0.432 up, a wing 0.3 wide centred on 0.4 covers 0.25 to 0.55 and
        // so overlaps the body's edge at 0.32.
        wing.Transform.LocalPosition = new Vector3(x, HEIGHT * 0.6f, 0f);
        var shape = wing.AddComponent<CShape>()!;
        shape.cShapeModel = Box(0.3f, 0.2f, Vector2.Zero);
        return shape;
    }

    private static CShapeModel Box(float width, float height, Vector2 offset) =>
        new() { type = CShapeModel.Type.Box, width = width, height = height, offset = offset };

    /// <summary>
    /// Heights are measured up from bottom, and the order of the shapes matters: the fins come
    /// first so that the tanks cover their inner edges.
    /// </summary>
    private static Sprite? JetPackSprite() => PlaceFurniture.StandingSprite("pet_care/jet-pack", 64, 74, (c, bottom) =>
    [
        // Two round-topped tanks with fins and nozzles: a rocket's shape, not a box.
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 28f, bottom - 4f), new(c.X - 28f, bottom - 18f), new(c.X - 20f, bottom - 24f)], ContentArt.Lemon, 2f)),
        ContentArt.Styled(VectorShape.Polygon([new(c.X + 28f, bottom - 4f), new(c.X + 28f, bottom - 18f), new(c.X + 20f, bottom - 24f)], ContentArt.Lemon, 2f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 13f, bottom - 38f), new Vector2(24f, 62f), ContentArt.Coral, 11f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 13f, bottom - 38f), new Vector2(24f, 62f), ContentArt.Coral, 11f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 42f), new Vector2(14f, 36f), ContentArt.Slate, 4f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 13f, bottom - 5f), new Vector2(14f, 8f), ContentArt.Slate, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 13f, bottom - 5f), new Vector2(14f, 8f), ContentArt.Slate, 3f)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 13f, bottom - 56f), 6f, ContentArt.Lemon)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 13f, bottom - 56f), 6f, ContentArt.Lemon)),
    ]);
}
