using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// What the two girls pass between them on the floor of their room: a phone, two cans of hair colour, a curler, a
/// hair dryer, a beach ball and a bouquet.
/// </summary>
public static class GirlsRoomHandHeld
{
    public const string PHONE = "Phone";
    public const string PINK_SPRAY = "Pink Hair Spray";
    public const string BLUE_SPRAY = "Blue Hair Spray";
    public const string CURLER = "Hair Curler";
    public const string DRYER = "Hair Dryer";
    public const string BEACH_BALL = "Beach Ball";
    public const string BOUQUET = "Bouquet";
    public const string DRYER_SOUND = "Hair_Dryer_Loop";

    // A can's canvas, in pixels at 100 per unit.
    private const int SPRAY_WIDTH = 46;
    private const int SPRAY_HEIGHT = 72;

    /// <summary>Where the row of things starts on the girls' floor, and the room between two of them.</summary>
    public const float FIRST_X = -0.95f;
    public const float SPACING = 0.42f;

    /// <summary>The beach ball lies on the front of the floor past the magician hat, where it has room to be seen.</summary>
    public const float BALL_X = 2.1f;

    /// <summary>The mist reaches this far before a can's nozzle, at head height of a person facing its holder.</summary>
    public static readonly Vector2 MistSize = new(1.4f, 1.6f);
    public static readonly Vector2 MistOffset = new(0f, 0.85f);

    /// <summary>Lays the things in a row on the floor, the first at <paramref name="first"/>.</summary>
    public static void Build(Vector2 first)
    {
        using var build = Objects.BeginBuild();
        var x = first.X;
        Vector2 Next()
        {
            var at = new Vector2(x, first.Y);
            x += SPACING;
            return at;
        }

        var phone = GirlsLivingRoomTable.Thing(PHONE, "b90f0e5b-2f9b-48fc-a2de-941e85fd51aa", Next(), PhoneSprite(front: true), 0.22f, 0.36f);
        phone.AddComponent<LevelCACellPhoneItemHandler>()!._phoneBackSprite = PhoneSprite(front: false);
        Spray(PINK_SPRAY, "8c14c943-bdd8-4929-8783-8462afabe645", Next(), ContentArt.Berry, ContentArt.Lilac);
        Spray(BLUE_SPRAY, "57c238ab-1a1a-4d83-b642-9d5445a27a27", Next(), ContentArt.Sky, ContentArt.Teal);
        GirlsLivingRoomTable.Thing(CURLER, "bd908dfd-f17b-4619-8f73-dbbd553c8e02", Next(), CurlerSprite(), 0.42f, 0.66f).AddComponent<LevelCAHairCurlerItemHandler>();
        Dryer(Next());
        var ball = GirlsLivingRoomTable.Thing(BEACH_BALL, "7cc8ea84-a69c-435f-88b8-b4bb3d86d384", new Vector2(BALL_X, first.Y - GirlsRoomBalloons.FLOOR_DEPTH), BeachBallSprite(), 0.66f, 0.66f);
        ball.AddComponent<LevelCABeachBallItemHandler>();

        // The projector stands in the next place: its top is kept clear for the film roll.
        x += SPACING + 0.15f;
        var bouquet = GirlsLivingRoomTable.Thing(BOUQUET, "9cde0903-f6f2-4a72-83d8-8396285e9010", Next(), BouquetSprite(), 0.35f, 0.5f);
        bouquet.AddComponent<LevelCABrideBouquetItemHandler>()!._thumb = BouquetSprite();
    }

    // A can is its own drag action: its mist, a shape before the nozzle, is what touches the heads.
    public static void Spray(string name, string sceneGuid, Vector2 position, Color top, Color bottom)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<SpriteView>().Sprite = SpraySprite(name);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.42f, height = 0.7f, offset = new Vector2(0f, 0.35f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(sceneGuid);
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var mist = new SceneObject("Mist", obj.Transform);
        mist.Transform.LocalPosition = new Vector3(0f, 0.62f, 0f);
        var mistShape = mist.AddComponent<CShape>()!;
        mistShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = MistSize.X, height = MistSize.Y, offset = MistOffset };

        // Off the pointer's list: a tap above the can is not a tap on it.
        mistShape.Enabled = false;
        var drag = obj.AddComponent<LevelDragActionHandler>()!;
        drag.SetCShape(mistShape);
        var spray = obj.AddComponent<LevelHairColorSpray>()!;
        spray._dragActionHandler = drag;
        spray._colorTop = top;
        spray._colorBottom = bottom;
        spray._topColorSprite = SprayBand(obj, "Top Band", "girlsroom/spray-band-top", 38f, 22f, 2);
        spray._bottomColorSprite = SprayBand(obj, "Bottom Band", "girlsroom/spray-band-bottom", 12f, 14f, 2);
        spray._particleSystem = Mist(mist, "hair-spray", Color.White);

        // A short loop, so the mist shows both colours of its gradient at once.
        spray._particleSystem.Main.Duration = 1f;
        spray._gameSoundPlayer = obj.AddComponent<GameSoundPlayer>();
        obj.AddComponent<LevelCAHairColorSprayItemHandler>();
    }

    private static ParticleEmitter Mist(SceneObject mist, string key, Color color)
    {
        var emitter = mist.AddComponent<ParticleEmitter>()!;
        emitter.Sprite = ContentArt.Sprite("effects/mist-" + key, 14, 14, c => [VectorShape.Circle(c, 5f, color.Lighten(0.2f)) with { OutlineWidth = 0f }], margin: 2);
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = new MinMaxValue(0.3f, 0.6f);
        emitter.Main.StartSpeed = new MinMaxValue(0.4f, 0.9f);
        emitter.Main.StartSize = new MinMaxValue(0.08f, 0.16f);
        emitter.Main.GravityMultiplier = 0f;
        emitter.Emission.RateOverTime = 40f;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.1f;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 0.8f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    private static void Dryer(Vector2 position)
    {
        var obj = GirlsLivingRoomTable.Thing(DRYER, "c367b4bd-5275-4932-949c-b905272cb498", position, DryerSprite(), 0.46f, 0.64f);
        var air = new SceneObject("Air", obj.Transform);
        air.Transform.LocalPosition = new Vector3(-0.25f, 0.46f, 0f);
        obj.AddComponent<LevelParticleSystemOnDragItemHandler>()!._particleSystem = Mist(air, "dryer-air", ContentArt.Cream);
        var sound = obj.AddComponent<LevelSoundOnDragItemHandler>()!;
        sound._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        sound._soundName = DRYER_SOUND;
        sound._loop = true;
        obj.AddComponent<LevelCAHairDryerItemHandler>();
    }

    private static Sprite? PhoneSprite(bool front) => PlaceFurniture.StandingSprite(front ? "girlsroom/phone" : "girlsroom/phone-back", 22, 36, (c, bottom) => front
        ?
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(20f, 34f), ContentArt.Ink, 4f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(14f, 24f), ContentArt.Sky, 2f) with { OutlineWidth = 0f },
        ]
        :
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(20f, 34f), ContentArt.Berry, 4f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 4f, bottom - 28f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);

    // The can is drawn plain; its two white bands take its colours from the can itself, so a can's look is its colours.
    // A can big enough to tell from its neighbours, its two bands showing the colours it sprays.
    private static Sprite? SpraySprite(string name) => PlaceFurniture.StandingSprite("girlsroom/" + name.Replace(' ', '-').ToLowerInvariant(), SPRAY_WIDTH, SPRAY_HEIGHT, (c, b) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 27f), new Vector2(40f, 50f), ContentArt.Cream, 9f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, b - 59f), new Vector2(20f, 14f), ContentArt.Cream, 4f)),
        VectorShape.Circle(new Vector2(c.X + 5f, b - 62f), 3f, ContentArt.Ink) with { OutlineWidth = 0f },
    ]);

    // A band across the can, centred this far above its foot; drawn white so its tint is exactly the can's colour.
    private static SpriteView SprayBand(SceneObject can, string name, string key, float above, float height, int order)
    {
        var band = new SceneObject(name, can.Transform);
        var view = band.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite(key, SPRAY_WIDTH, SPRAY_HEIGHT, (c, b) => [VectorShape.RoundedRectangle(new Vector2(c.X, b - above), new Vector2(36f, height), Color.White, 4f) with { OutlineWidth = 0f }]);
        view.SortingOrder = order;
        return view;
    }

    // Both stand on their handles, so they grow up rather than into their neighbours in the row.
    private static Sprite? CurlerSprite() => PlaceFurniture.StandingSprite("girlsroom/curler", 50, 68, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 3f, bottom - 14f), new Vector2(c.X - 3f, bottom - 28f), 13f, ContentArt.Slate)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 3f, bottom - 36f), new Vector2(c.X - 3f, bottom - 58f), 10f, ContentArt.Peach)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 14f, bottom - 32f), new Vector2(c.X + 14f, bottom - 56f), 5f, ContentArt.Slate.Lighten(0.3f))),
        VectorShape.Circle(new Vector2(c.X - 3f, bottom - 20f), 4f, ContentArt.Coral) with { OutlineWidth = 0f },
    ]);

    private static Sprite? DryerSprite() => PlaceFurniture.StandingSprite("girlsroom/dryer", 50, 66, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 6f, bottom - 8f), new Vector2(c.X + 6f, bottom - 34f), 8f, ContentArt.Lilac)) with { Shadow = true },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 46f), new Vector2(44f, 30f), ContentArt.Lilac, 13f)),
        VectorShape.Circle(new Vector2(c.X - 17f, bottom - 46f), 7f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 6f, bottom - 22f), 3f, ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    // Drawn bigger than life, so a child tells it from the balls and toys around it.
    internal static Sprite? BeachBallSprite() => PlaceFurniture.StandingSprite("girlsroom/beach-ball", 66, 66, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 32f), 31f, ContentArt.Cream)) with { Shadow = true },
        VectorShape.Polygon([new(c.X, bottom - 32f), new(c.X - 27f, bottom - 48f), new(c.X - 11f, bottom - 60f)], ContentArt.Coral, 0f) with { OutlineWidth = 0f },
        VectorShape.Polygon([new(c.X, bottom - 32f), new(c.X + 29f, bottom - 37f), new(c.X + 24f, bottom - 16f)], ContentArt.Sky, 0f) with { OutlineWidth = 0f },
        VectorShape.Polygon([new(c.X, bottom - 32f), new(c.X - 8f, bottom - 3f), new(c.X - 27f, bottom - 16f)], ContentArt.Lemon, 0f) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X, bottom - 32f), 5f, ContentArt.Cream) with { OutlineWidth = 0f },
    ]);

    private static Sprite? BouquetSprite() => PlaceFurniture.StandingSprite("girlsroom/bouquet", 35, 50, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new(c.X - 4f, bottom - 2f), new(c.X + 4f, bottom - 2f), new(c.X + 12f, bottom - 26f), new(c.X - 12f, bottom - 26f)], ContentArt.Leaf, 4f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 8f, bottom - 34f), 7f, ContentArt.Berry)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 8f, bottom - 34f), 7f, ContentArt.Peach)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 42f), 7f, ContentArt.Lemon)),
    ]);
}
