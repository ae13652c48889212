/*
 * Builds the two hidden games and hands each its manager component, which holds the rules. LampPad
 * hangs a pad on the wall and places four lamps under it, each marked with its direction. Slushy
 * sets up the machine with two taps, likewise marked by direction, and gives its manager the six
 * cups it can switch between empty and full. Both managers are given the same gift prefab to
 * spawn. Lamps, taps and cups take fixed ids from the arrays by position, so the order of those
 * arrays is part of the setup.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.Arcade;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade's two hidden games at its far left: a cross of four arrow lamps on the wall, and a slushy machine with a
/// left and a right tap under a row of six little cups that fill one by one as the taps are poured in the right order.
/// </summary>
public static class MallArcadeSecrets
{
    public const float PAD_X = -35.2f;
    public const float PAD_HEIGHT = 3.4f;
    /// <summary>
    /// Distance of each lamp from the pad's centre. Neighbours such as left and up are about 1.06
    /// apart, so their touch circles would overlap once the radius passed 0.53.
    /// </summary>
    public const float PAD_SPACING = 0.75f;
    public const float SLUSHY_X = -37.6f;
    public const string LIGHTS_MANAGER_GUID = "aecb8f08-ded7-45aa-a402-f1bf895d4c9e";
    public const string PRESENT_SOUND = "Arcade_Secret_Present";
    /// <summary>
    /// Ordered left, right, up, down, to match the directions in LampPad. Swapping two entries
    /// would give each of those lamps the other's id.
    /// </summary>
    public static readonly string[] LampGuids = ["4db5cf1a-e1ba-44a8-b4bd-96207c611877", "eed97357-dd5e-4739-9048-0f6abd5caa98", "70e3c34b-5af6-47bf-85de-07293d98e5a0", "4ce45e40-5a6c-48da-beb9-7a540d91cb44"];
    /// <summary>
    /// The left tap's id comes first, then the right one's; Slushy picks them by index.
    /// </summary>
    public static readonly string[] TapGuids = ["a4b513e2-cc60-47cc-a1cb-f1997ce99752", "c994b1b5-1a7d-4086-b549-dbbf1e3228ff"];
    /// <summary>
    /// One id per cup, from left to right. The length of this array also decides how many cups are
    /// built.
    /// </summary>
    public static readonly string[] CupGuids =
    [
        "16f022bc-ef21-4cb5-8837-595f5c8f250f", "56fc1dac-7e7c-4da0-9085-aaaffdac18ff", "ae53f0cb-c2b9-4c81-93d6-e1ba2696b690",
        "64705259-b237-4fe9-bc0a-79a246e764a9", "04651e62-98c0-4304-bab6-c611cd3fe926", "4ea0df64-97dd-40df-9bdd-89e363e9a725",
    ];

    /// <summary>
    /// The pad's layer on the wall. Lamps are placed two above it, at -38, so they show in front of
    /// the pad.
    /// </summary>
    private const int WALL_ORDER = -40;

    public static void Build(float groundTop)
    {
        LampPad(groundTop);
        Slushy(groundTop);
    }

    private static void LampPad(float groundTop)
    {
        var pad = new SceneObject("Arrow Lamp Pad");
        pad.Transform.Position = new Vector3(PAD_X, groundTop + PAD_HEIGHT, 0f);
        pad.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("arcade/lamp-pad", 210, 210, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(200f, 200f), ContentArt.Ink.Lighten(0.25f), 40f), ContentArt.LARGE_OUTLINE)]);
        pad.GetComponent<SpriteView>()!.SortingOrder = WALL_ORDER;
        pad.AddComponent<PDSceneObject>().SetSceneGuid(LIGHTS_MANAGER_GUID);
        var manager = pad.AddComponent<LevelArcadeSecretLightsManager>();
        // The gift is named by its prefab id alone; nothing in this class creates or registers
        // that prefab.
        manager._spawns = [new PDPrefabReference { prefabGuid = GirlsLivingRoomKitchenThings.GIFT_PREFAB_GUID }];
        manager._soundName = PRESENT_SOUND;
        var directions = new[] { LevelArcadeSecretLightsManager.Direction.Left, LevelArcadeSecretLightsManager.Direction.Right, LevelArcadeSecretLightsManager.Direction.Up, LevelArcadeSecretLightsManager.Direction.Down };
        // Offsets in scene space, where y grows upwards, so up is positive here. In ArrowLamp it
        // is negative, because drawings count y downwards.
        var offsets = new[] { new Vector2(-PAD_SPACING, 0f), new Vector2(PAD_SPACING, 0f), new Vector2(0f, PAD_SPACING), new Vector2(0f, -PAD_SPACING) };
        // The three arrays are read side by side, and the loop's length comes from directions
        // alone. A new direction without a matching offset and id would run past the end of the
        // others.
        for (var i = 0; i < directions.Length; i++)
        {
            Lamp(pad, directions[i], offsets[i], LampGuids[i]);
        }
    }

    private static void Lamp(SceneObject pad, LevelArcadeSecretLightsManager.Direction direction, Vector2 offset, string guid)
    {
        var lampObject = new SceneObject($"Arrow Lamp {direction}", pad.Transform);
        lampObject.Transform.LocalPosition = new Vector3(offset, 0f);
        lampObject.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var view = lampObject.AddComponent<SpriteView>();
        view.SortingOrder = WALL_ORDER + 2;
        lampObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = PlaceKit.MIN_TOUCH_RADIUS };
        lampObject.AddComponent<LitSpriteRenderer>();
        var lamp = lampObject.AddComponent<LevelArcadeSecretLight>();
        // The manager receives no list of lamps here; what marks a lamp out is this direction and
        // its place under the pad.
        lamp.direction = direction;
        // Each lamp starts lit. The flag and the sprite given to the view at the end of this
        // method have to agree, or the lamp would look off while counting as on.
        lamp._isOn = true;
        lamp._spriteRenderer = view;
        lamp._onSprite = ArrowLamp(direction, true);
        lamp._offSprite = ArrowLamp(direction, false);
        view.Sprite = lamp._onSprite;
    }

    /// <summary>
    /// Draws one arrow shape turned to any of the four directions, so no separate picture is needed
    /// for each. The sprite's name carries both direction and state, giving eight different names.
    /// </summary>
    private static Sprite? ArrowLamp(LevelArcadeSecretLightsManager.Direction direction, bool isOn)
    {
        // Unit vectors in drawing space. The last arm stands for down, and would also catch any
        // value not listed above it.
        var (x, y) = direction switch
        {
            LevelArcadeSecretLightsManager.Direction.Left => (-1f, 0f),
            LevelArcadeSecretLightsManager.Direction.Right => (1f, 0f),
            LevelArcadeSecretLightsManager.Direction.Up => (0f, -1f),
            _ => (0f, 1f),
        };
        var along = new Vector2(x, y);
        // A quarter turn of the arrow's direction, used to spread the two base corners. For right,
        // along is (1, 0) and across is (0, 1): the tip lies 15 pixels right of the centre and the
        // base corners 10 left, 13 above and below.
        var across = new Vector2(-y, x);
        return ContentArt.Sprite($"arcade/arrow-lamp-{direction}" + (isOn ? "-on" : string.Empty), 64, 64, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 28f, isOn ? ContentArt.Lemon : ContentArt.Slate)),
            VectorShape.Polygon([c + (along * 15f), c - (along * 10f) + (across * 13f), c - (along * 10f) - (across * 13f)], isOn ? ContentArt.Coral : ContentArt.Slate.Lighten(0.3f)) with { OutlineWidth = 0f },
        ]);
    }

    private static void Slushy(float groundTop)
    {
        var machine = PlaceFurniture.Furniture("Slushy Machine", new Vector2(SLUSHY_X, groundTop), PlaceFurniture.StandingSprite("arcade/slushy-machine", 170, 260, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(170f, 120f), ContentArt.Sky, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X - 42f, bottom - 185f), new Vector2(76f, 130f), ContentArt.Berry.Lighten(0.3f).WithAlpha(0.9f), 18f) with { OutlineWidth = 3f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 42f, bottom - 185f), new Vector2(76f, 130f), ContentArt.Sky.Lighten(0.1f).WithAlpha(0.9f), 18f) with { OutlineWidth = 3f },
        ]));
        machine.GetComponent<Trov.Sorting.TrovSortingGroup>()!.SortingOrder = -20;
        // The taps' offsets of 0.42 go with the tanks drawn 42 pixels either side of the centre,
        // and each tap takes its tank's colour family: berry on the left, sky on the right.
        Tap(machine, LevelArcadeSecretSlushyManager.Direction.Left, -0.42f, ContentArt.Berry, TapGuids[0]);
        Tap(machine, LevelArcadeSecretSlushyManager.Direction.Right, 0.42f, ContentArt.Sky, TapGuids[1]);

        var manager = machine.AddComponent<LevelArcadeSecretSlushyManager>();
        manager._spawn = new PDPrefabReference { prefabGuid = GirlsLivingRoomKitchenThings.GIFT_PREFAB_GUID };
        // The two cup pictures are made once and shared by all the cups; only each cup's own
        // toggle and view differ.
        var empty = ContentArt.Sprite("arcade/slushy-cup", 40, 50, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(30f, 40f), ContentArt.Cream, 6f))]);
        var full = ContentArt.Sprite("arcade/slushy-cup-full", 40, 50, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(30f, 40f), ContentArt.Cream, 6f)),
            VectorShape.RoundedRectangle(c + new Vector2(0f, 4f), new Vector2(24f, 28f), ContentArt.Lilac, 5f) with { OutlineWidth = 0f },
        ]);
        // The spread runs the query at once, so the manager holds finished toggles in
        // left-to-right order and no cup is built twice.
        manager._levelToggleableSprites = [.. Enumerable.Range(0, CupGuids.Length).Select(i =>
        {
            var cup = new SceneObject($"Slushy Cup {i + 1}", machine.Transform);
            // Six cups run from -0.75 to 0.75 in steps of 0.3, centred on the machine. Another
            // number of cups needs a new start value to stay centred.
            cup.Transform.LocalPosition = new Vector3(-0.75f + (i * 0.3f), 2.85f, 0f);
            cup.AddComponent<PDSceneObject>().SetSceneGuid(CupGuids[i]);
            var view = cup.AddComponent<SpriteView>();
            view.SortingOrder = 3;
            var toggle = cup.AddComponent<LevelToggleableSprite>();
            // Cups get no touch shape of their own, unlike the taps, so this flag is set to match.
            toggle.HasNoCShape = true;
            toggle.SetUp(view, null, isRandom: false, isLoop: true);
            // Empty comes first and full second. OfType drops a null sprite, so if one failed to
            // draw, the list would be shorter and the other would take the first place.
            toggle.Sprites.AddRange(new[] { empty, full }.OfType<Sprite>());
            view.Sprite = empty;
            return toggle;
        })];
    }

    private static void Tap(SceneObject machine, LevelArcadeSecretSlushyManager.Direction direction, float x, Color color, string guid)
    {
        var tap = new SceneObject($"Slushy Tap {direction}", machine.Transform);
        tap.Transform.LocalPosition = new Vector3(x, 1.05f, 0f);
        var view = tap.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("arcade/slushy-tap-" + direction, 60, 50, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -6f), new Vector2(50f, 20f), color.Darken(0.1f), 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 12f), new Vector2(16f, 18f), ContentArt.Slate, 4f)),
        ]);
        view.SortingOrder = 3;
        // At x -0.42 and 0.42, boxes 0.7 wide leave a gap of 0.14 between the taps, so one touch
        // can't pour both.
        tap.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.7f };
        tap.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var stream = new SceneObject($"Slushy Stream {direction}", tap.Transform);
        stream.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        var liquid = stream.AddComponent<LevelDrinkDispenserLiquid>();
        liquid.SetColor(color);
        // Starts switched off so the machine does not appear to pour when the scene opens. The
        // dispenser is handed this liquid directly below, so no callback is needed here to link
        // them.
        liquid.Enabled = false;
        var dispenser = tap.AddComponent<LevelSlushyDispenser>();
        // Must be the same direction as the tap's side, since this value is what tells a left pour
        // from a right one.
        dispenser._direction = direction;
        dispenser._liquid = liquid;
        dispenser._soundPlayer = tap.AddComponent<GameSoundPlayer>();
        dispenser._loopSound = Sound.GameSounds.POUR_LIQUID;
        dispenser._volume = 0.6f;
    }
}
