/*
 * Makes the campsite's fireworks from two halves joined only by ROCKET_GUID. RegisterTemplates
 * hands the registry a recipe that assembles a rocket: body, fuse, two particle emitters and a
 * burst of star layers, all wired into a LevelFireworks component. Build sets up the box in the
 * scene, with two launch slots on its top that both refer to the rocket by that guid. Nothing here
 * plays the launch; the parts are left in their resting state, with the emitters stopped and the
 * burst scaled to nothing, for LevelFireworks to drive.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// A fireworks box at the campsite's right end: two rockets stand in its slots, a new one in each empty slot on every
/// visit. A tap lights one: its fuse burns down, it shoots up trailing smoke and bursts into coloured stars.
/// </summary>
public static class CampsiteFireworks
{
    public const string FOLDER = "Places/Campsite/";
    /// <summary>
    /// Used both as the template's PrefabGuid and in the box's reference, so the two ends stay
    /// matched as long as both read this constant.
    /// </summary>
    public const string ROCKET_GUID = "8b4f1d6a-2e9c-4a37-b5d0-3c7e9a1f6b24";
    public const string BOX_GUID = "d3a7e1c9-5b2f-4e86-90a4-7f1c3e5b8d62";
    public const string LEFT_SLOT_GUID = "a9c2e5f1-6d3b-4b78-8e0f-2d5a7c9e1b43";
    public const string RIGHT_SLOT_GUID = "f1b6d3a8-4c7e-4d92-a5b1-8e3c6f0a2d75";
    public const float BOX_X = 7.6f;

    public static readonly string[] TemplateGuids = [ROCKET_GUID];

    private const float BOX_HEIGHT = 0.5f;
    /// <summary>
    /// Added to the fuse's starting local Y, so a positive value moves the fuse up towards the
    /// body.
    /// </summary>
    private const float FUSE_DROP = 0.22f;
    /// <summary>
    /// One burst layer is made per colour, and the index also sets its turn, ray length and sorting
    /// order. Rays shorten by 5 per entry from 40, so a ninth colour would have no length left.
    /// </summary>
    private static readonly Color[] s_burstColors = [ContentArt.Coral, ContentArt.Lemon, ContentArt.Sky, ContentArt.Leaf];

    public static void RegisterTemplates() => TemplateRegistry.Register(FOLDER + "Rocket", root =>
    {
        var picture = new SceneObject("Rocket Picture", root.Transform);
        var pictureView = picture.AddComponent<SpriteView>()!;
        // Fins at its tail, so a rocket reads as a rocket and not a candle.
        pictureView.Sprite = PlaceFurniture.StandingSprite("campsite/rocket", 54, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 12f, bottom - 24f), new(c.X - 26f, bottom - 2f), new(c.X - 12f, bottom - 6f)], ContentArt.Sky, 3f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X + 12f, bottom - 24f), new(c.X + 26f, bottom - 2f), new(c.X + 12f, bottom - 6f)], ContentArt.Sky, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(26f, 56f), ContentArt.Berry, 6f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 15f, bottom - 58f), new(c.X + 15f, bottom - 58f), new(c.X, bottom - 80f)], ContentArt.Lemon, 3f)),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(26f, 8f), ContentArt.Cream, 2f) with { OutlineWidth = 0f },
        ]);
        // One above the emitters' order of 0, so sparks and smoke come out from behind the body.
        pictureView.SortingOrder = 1;

        // The fuse stands out under the rocket's tail; burning, it sinks behind the body.
        var fuse = new SceneObject("Rocket Fuse", root.Transform);
        fuse.AddComponent<SpriteView>()!.Sprite = ContentArt.Sprite("campsite/fuse", 8, 30, c => [VectorShape.RoundedRectangle(c, new Vector2(4f, 26f), ContentArt.Ink, 2f) with { OutlineWidth = 0f }], margin: 1);
        fuse.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);

        var sparks = Emitter(root, "Fuse Sparks", new Vector3(0f, -0.1f, 0f), ContentArt.Lemon, ContentArt.Coral, 0.08f, 20f);
        var smoke = Emitter(root, "Rocket Smoke", Vector3.Zero, Color.White with { A = 0.8f }, ContentArt.Slate.Lighten(0.5f), 0.22f, 30f);
        var burst = new SceneObject("Rocket Burst", root.Transform);
        burst.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        // Sized from the colours, so the s_burstColors lookup below can't run out of range.
        var pieces = new SpriteView[s_burstColors.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = new SceneObject("Burst " + i, burst.Transform);
            // Zero scale hides the layer while its object stays active; it shows only once
            // something scales it up.
            piece.Transform.LocalScale = Vector3.Zero;
            // The rays of one star are 45 degrees apart, so turns of 0, 20, 40 and 60 degrees
            // leave no layer's rays lying along another's.
            piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 20f);
            var view = piece.AddComponent<SpriteView>()!;
            var color = s_burstColors[i];
            view.Sprite = ContentArt.Sprite("campsite/burst-" + i, 120, 120, c => Enumerable.Range(0, 8).Select(k =>
            {
                var angle = k * MathF.PI / 4f;
                // Rays reach 40, 35, 30 and 25 from the centre for layers 0 to 3.
                var tip = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (40f - i * 5f);
                // Starting at 35% of the way out leaves the middle open: layer 0 draws from 14 to
                // 40, layer 3 from 8.75 to 25.
                return VectorShape.Capsule(c + (tip - c) * 0.35f, tip, 4f, color) with { OutlineWidth = 0f };
            }));
            // Orders 60 to 63 put the shorter stars over the longer ones, and all of them over the
            // rocket's own picture.
            view.SortingOrder = 60 + i;
            pieces[i] = view;
        }

        root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.5f, height = 0.9f, offset = new Vector2(0f, 0.4f) };
        root.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // No scene guid is set here, unlike on the box: both slots use this template, so a fixed
        // one would be shared by their rockets.
        var sceneObject = root.AddComponent<PDSceneObject>();
        var rocket = root.AddComponent<LevelFireworks>()!;
        rocket._sprite = picture;
        rocket._mask = fuse;
        // Reads the position set above, so the fuse must be placed first: -0.1 + 0.22 ends it at
        // 0.12.
        rocket._maskFinalLocalYPosition = fuse.Transform.LocalPosition.Y + FUSE_DROP;
        rocket._fireParticleSystem = sparks;
        rocket._smokeParticleSystem = smoke;
        rocket._soundPlayer = root.AddComponent<GameSoundPlayer>();
        rocket._explosionParticlesSequence = pieces;
        root.AddComponent<LevelSpawn>();
        var prefab = root.AddComponent<PDPrefab>();
        prefab.PrefabGuid = ROCKET_GUID;
        prefab.SceneObjects = [sceneObject];
    });

    /// <summary>
    /// The box's foot stands on groundTop, and the returned component already has both slots and
    /// their rockets assigned.
    /// </summary>
    public static LevelFireworksBox Build(float groundTop)
    {
        var obj = new SceneObject("Fireworks Box");
        obj.Transform.Position = new Vector3(BOX_X, groundTop, 0f);
        obj.AddComponent<SpriteView>().Sprite = PlaceFurniture.StandingSprite("campsite/fireworks-box", 100, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(100f, 50f), ContentArt.Coral.Darken(0.1f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Polygon(PlaceToys.StarPoints(new Vector2(c.X, bottom - 25f), 14f, 6f), ContentArt.Lemon, 2f),
        ]);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Raising the shape by half its height makes it span 0 to 0.5 above the ground, level with
        // the slots.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = BOX_HEIGHT, offset = new Vector2(0f, BOX_HEIGHT / 2f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(BOX_GUID);
        var box = obj.AddComponent<LevelFireworksBox>()!;
        var rocket = new PDPrefabReference { prefabGuid = ROCKET_GUID };
        // The slots are 0.4 wide and centred at -0.25 and 0.25, so they cover -0.45 to -0.05 and
        // 0.05 to 0.45: inside the 1-wide box, with a 0.1 gap between them.
        box._leftFireworksArea = PlaceFurniture.Area<LevelFireworksArea>("Left Launch Slot", obj, LEFT_SLOT_GUID, new Vector2(-0.25f, BOX_HEIGHT), new Vector2(0.4f, PlaceFurniture.AREA_THICKNESS));
        box._rightFireworksArea = PlaceFurniture.Area<LevelFireworksArea>("Right Launch Slot", obj, RIGHT_SLOT_GUID, new Vector2(0.25f, BOX_HEIGHT), new Vector2(0.4f, PlaceFurniture.AREA_THICKNESS));
        box._leftFirework = rocket;
        box._rightFirework = rocket;
        return box;
    }

    private static ParticleEmitter Emitter(SceneObject root, string name, Vector3 localPosition, Color from, Color to, float size, float rate)
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Transform.LocalPosition = localPosition;
        var emitter = obj.AddComponent<ParticleEmitter>()!;
        // Drawn white so that the start colours below can tint the same puff as either sparks or
        // smoke.
        emitter.Sprite = ContentArt.Sprite("campsite/puff", 16, 16, c => [VectorShape.Circle(c, 7f, Color.White) with { OutlineWidth = 0f }], margin: 1);
        emitter.SortingOrder = 0;
        emitter.Main.Looping = true;
        // Stays quiet until started from outside; being looped, it then emits until it is stopped.
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = 0.6f;
        emitter.Main.StartSpeed = new MinMaxValue(0.2f, 0.8f);
        // Sizes vary from 60% of the given size up to all of it: 0.048 to 0.08 for sparks, 0.132
        // to 0.22 for smoke.
        emitter.Main.StartSize = new MinMaxValue(size * 0.6f, size);
        emitter.Main.StartColor = new MinMaxColor(from, to);
        // With a lifetime of 0.6 seconds, a rate of 20 keeps about 12 sparks alive at once, and 30
        // about 18 puffs of smoke.
        emitter.Emission.RateOverTime = rate;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.05f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }
}
