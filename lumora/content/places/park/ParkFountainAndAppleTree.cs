using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using KelmCore;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Park;

/// <summary>
/// Two things of the park that live by themselves: the right-hand tree lets an apple fall every little while (three
/// at most lie about), and the fountain on the sand by the door babbles until its button starts a water show.
/// </summary>
public static class ParkFountainAndAppleTree
{
    public const float TREE_X = 14.5f;
    public const string APPLE_TREE_GUID = "6b1f4d2e-93a7-4c58-b0e6-2d8a71c5f934";
    public const float FOUNTAIN_X = 82.4f;
    public const float FRONT_DEPTH = 0.75f;
    public const float BUTTON_X = 83.9f;
    public const float ARROW_BOARD_X = 85.6f;
    public const string ARROW_BAND = "Arrow Board Arrows";
    public const int MAX_APPLES = 3;
    public const float MIN_APPLE_SECONDS = 5f;
    public const float MAX_APPLE_SECONDS = 10f;
    // All on the right half of the crown: on its left the park's hatch waits and would swallow them.
    public static readonly Vector2[] AppleOffsets = [new(0.2f, 2.4f), new(0.6f, 2.8f), new(1f, 2.3f)];

    private const int FOUNTAIN_ORDER = 8;

    /// <summary>Builds both into the park being built.</summary>
    public static void Build(float groundTop)
    {
        AppleTree(groundTop);
        var fountain = Fountain(new Vector2(FOUNTAIN_X, groundTop - FRONT_DEPTH));
        ShowButton(new Vector2(BUTTON_X, groundTop - FRONT_DEPTH), fountain);
        ParkNightBird.Build(fountain.SceneObject);
        ArrowBoard(new Vector2(ARROW_BOARD_X, groundTop));
    }

    private static void AppleTree(float groundTop)
    {
        var obj = new SceneObject("Falling Apples");
        obj.Transform.Position = new Vector3(TREE_X, groundTop, 0f);
        // Saved, so the tree remembers the apples it dropped: else every visit would drop three more.
        obj.AddComponent<PDSceneObject>().SetSceneGuid(APPLE_TREE_GUID);
        var spawner = obj.AddComponent<LevelMultiPrefabPeriodicSpawner>();
        spawner._spawner = obj.AddComponent<LevelSpawner>();
        spawner._templateReferences = [new PDPrefabReference { prefabGuid = GirlsLivingRoomFixtures.APPLE_GUID }];
        // Branch after branch, so the three apples lie apart; drawn at random, two often fell on one spot.
        spawner._isRandomSpawnPoints = false;
        spawner._minTimePeriod = MIN_APPLE_SECONDS;
        spawner._maxTimePeriod = MAX_APPLE_SECONDS;
        spawner._maxInstances = MAX_APPLES;
        spawner._spawnPoints = [.. AppleOffsets.Select((offset, i) =>
        {
            var point = new SceneObject("Apple Branch " + i, obj.Transform);
            point.Transform.LocalPosition = new Vector3(offset, 0f);
            return point.Transform;
        })];

        // A new apple drops from its branch to the grass, with a soft thud.
        spawner._spawner.OnSpawnAction += (_, spawn) =>
        {
            if (spawn.GetComponent<LevelItem>() is { } apple)
            {
                // It falls straight below its branch, also while the tree is out of view: a drop out of view would be
                // pulled towards the screen, as a thing let go past its edge is.
                apple.ShouldCallFixPositionIfNeededOnEndDrag = false;
                apple.PerformBasicDrop(false, false);
                apple.ShouldCallFixPositionIfNeededOnEndDrag = true;
                SoundManager.Instance?.Play(PropSounds.APPLE_DROP);
            }
        };
    }

    private static LevelFountainPlayer Fountain(Vector2 position)
    {
        var obj = new SceneObject("Fountain");
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("park/fountain", 200, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(22f, 80f), ContentArt.Cream.Darken(0.1f))),
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 118f), new Vector2(70f, 18f), ContentArt.Cream.Darken(0.05f))),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 121f), new Vector2(56f, 10f), ContentArt.Sky) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(196f, 48f), ContentArt.Cream.Darken(0.1f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(176f, 14f), ContentArt.Sky, 7f) with { OutlineWidth = 0f },
        ]);
        view.SortingOrder = FOUNTAIN_ORDER;
        // No hit shape: the fountain takes no taps and lets toys be put down on the sand before it.
        var fountain = obj.AddComponent<LevelFountainPlayer>();
        fountain._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        fountain._setEmissionParticleSystems = [Jet(obj, "Fountain Jet Left", new Vector2(-0.6f, 0.5f), 0.5f, isOn: true), Jet(obj, "Fountain Jet Right", new Vector2(0.6f, 0.5f), 0.5f, isOn: true)];
        fountain._setEmissionBigParticleSystems = [Jet(obj, "Fountain Jet Big", new Vector2(0f, 2.3f), 1.8f, isOn: false)];
        return fountain;
    }

    // A column of drops that start anywhere along the jet and fall back a little, so it reads as rising water.
    internal static LevelParticleSystemSetEmission Jet(SceneObject fountain, string name, Vector2 offset, float height, bool isOn)
    {
        var jet = new SceneObject(name, fountain.Transform);
        jet.Transform.LocalPosition = new Vector3(offset, 0f);
        var emitter = jet.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("park/fountain-drop", 16, 20, c => [VectorShape.Ellipse(c, new Vector2(10f, 14f), ContentArt.Sky.Darken(0.15f)) with { OutlineWidth = 0f }], margin: 2);
        emitter.SortingOrder = FOUNTAIN_ORDER + 1;
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = true;
        emitter.Main.StartLifetime = 0.5f;
        emitter.Main.StartSpeed = new MinMaxValue(0.1f, 0.3f);
        emitter.Main.StartSize = new MinMaxValue(0.14f, 0.22f);
        emitter.Main.GravityMultiplier = 0.3f;
        emitter.Shape.Kind = ParticleShapeKind.Box;
        emitter.Shape.BoxScale = new Vector2(0.08f, height);
        emitter.Emission.RateOverTime = 60f * height;
        emitter.Emission.Enabled = isOn;
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0.2f;
        var setEmission = jet.AddComponent<LevelParticleSystemSetEmission>();
        setEmission._particleSystem = emitter;
        return setEmission;
    }

    // A board on a post whose band of arrows runs towards the show button, so a child finds it.
    private static void ArrowBoard(Vector2 position)
    {
        const int BAND_WIDTH = 120;
        var board = PlaceFurniture.Furniture("Arrow Board", position, PlaceFurniture.StandingSprite("park/arrow-board", 140, 190, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(14f, 140f), ContentArt.Cocoa)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 160f), new Vector2(140f, 60f), ContentArt.Lemon, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        board.GetComponent<TrovSortingGroup>()!.SortingOrder = FOUNTAIN_ORDER - 2;
        var band = new SceneObject(ARROW_BAND, board.Transform);
        band.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var view = band.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("park/arrow-band", BAND_WIDTH, 40, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(BAND_WIDTH, 40f), ContentArt.Ink.Lighten(0.15f), 6f) with { OutlineWidth = 0f },
            .. Enumerable.Range(0, 3).Select(k => VectorShape.Polygon(
                [new(22f + (k * 40f), c.Y - 12f), new(8f + (k * 40f), c.Y), new(22f + (k * 40f), c.Y + 12f), new(30f + (k * 40f), c.Y + 12f), new(16f + (k * 40f), c.Y), new(30f + (k * 40f), c.Y - 12f)],
                ContentArt.Coral, 1f) with { OutlineWidth = 0f }),
        ], margin: 0);
        view.SortingOrder = 1;
        band.AddComponent<LevelArrowBoardArrow>()._material = view.OwnMaterial();
    }

    private static void ShowButton(Vector2 position, LevelFountainPlayer fountain)
    {
        var obj = new SceneObject("Fountain Show Button");
        obj.Transform.Position = new Vector3(position, 0f);
        var view = obj.AddComponent<SpriteView>();
        Sprite? Look(bool isPressed) => PlaceFurniture.StandingSprite(isPressed ? "park/fountain-button-on" : "park/fountain-button", 60, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(16f, 40f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 46f), 24f, isPressed ? ContentArt.Sky.Lighten(0.3f) : ContentArt.Sky), ContentArt.LARGE_OUTLINE),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 44f), new Vector2(12f, 16f), ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        view.Sprite = Look(isPressed: false);
        view.SortingOrder = FOUNTAIN_ORDER;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.3f, offset = new Vector2(0f, 0.46f) };
        var button = obj.AddComponent<LevelButton>();
        button._spriteRenderer = view;
        button._offSprite = view.Sprite;
        button._onSprite = Look(isPressed: true);
        button._isPressedForDuration = true;
        button._soundName = GameSounds.BUTTON_CLICK;
        button._onClickEvent.AddListener(fountain.Play);
    }
}
