/*
 * Builds the music studio's DJ corner from code and registers the sticklight templates it throws.
 * Build starts with the console table, because the turntables, buttons, sliders and lights machine
 * are its children, and gives the machine its references once the turntables, floor tiles and
 * throw spots exist. Input runs through bound events: each turntable's buttons call its own
 * player, while the lights button and the floor tiles call the machine. A colour is passed around
 * as an index into LightColors, which also picks the sticklight's guid and template path, so those
 * tables must keep the same order and length.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.MusicStudio;

/// <summary>
/// The DJ console: two turntables with power, effect and two sliders each, three records beside it, the light show's
/// button, the DJ's place behind it and a dance floor of eight lights; a sticklight of each light colour for the DJ to
/// throw, two sticklights lying about and a wall of pictures they show.
/// </summary>
public static class MusicStudioConsole
{
    public const string TEMPLATES_FOLDER = "Level_MusicStudio_L122/Sticklights/";
    public const float CONSOLE_X = 0f;
    /// <summary>
    /// Equals the top of the console picture, whose upper slab ends 130 pixels above its base, so
    /// the decks rest on the table.
    /// </summary>
    public const float TABLE_HEIGHT = 1.3f;
    public const float TURNTABLE_OFFSET = 1.2f;
    public const float BUTTON_Y = 0.8f;
    public const float FIRST_TILE_X = 3.2f;
    /// <summary>
    /// Tiles are 0.95 wide, so this leaves a gap of 0.1 between neighbours.
    /// </summary>
    public const float TILE_SPACING = 1.05f;
    /// <summary>
    /// Keep this at ten or fewer: Tile writes the index into its guid as one digit.
    /// </summary>
    public const int TILES = 8;
    public const float RECORDS_X = -3.6f;
    public const float WALL_X = -10.4f;
    public const float BEAT_SECONDS = 0.5f;
    public const float DJ_PLACE_WIDTH = 2.6f;
    // In front of the floor, so a tap on a tile reaches the tile and not the floor under it.
    public const int TILE_ORDER = 1;
    /// <summary>
    /// Knob heights above the console's base, not volumes or speeds. Both ends lie within the
    /// groove, which is drawn from about 0.22 to 1.08.
    /// </summary>
    public const float SLIDER_MIN = 0.25f;
    public const float SLIDER_MAX = 1.05f;
    public const string MACHINE_GUID = "0c4a7e19-2b6d-4f83-9a15-6e2d8c1b4f70";
    public const string DJ_PLACE_GUID = "1d5b8f2a-3c7e-4a94-8b26-7f3e9d2c5a81";
    public const string LEFT_PLAYER_GUID = "2e6c9a3b-4d8f-4ba5-9c37-8a4f0e3d6b92";
    public const string RIGHT_PLAYER_GUID = "3f7d0b4c-5e9a-4cb6-8d48-9b5a1f4e7ca3";
    public const string WALL_GUID = "4a8e1c5d-6f0b-4dc7-9e59-0c6b2a5f8db4";

    /// <summary>The floor's colours; the sticklight of each colour is at the same index.</summary>
    public static readonly Color[] LightColors = [ContentArt.Berry, ContentArt.Sky, ContentArt.Leaf, ContentArt.Lemon];

    /// <summary>
    /// One guid for each entry of LightColors, in the same order. It names the template in
    /// RegisterTemplates and is what the lights machine uses to refer to it.
    /// </summary>
    public static readonly string[] StickGuids =
    [
        "5b9f2d6e-7a1c-4ed8-8f6a-1d7c3b6a9ec5",
        "6ca03e7f-8b2d-4fe9-9a7b-2e8d4c7b0fd6",
        "7db14f80-9c3e-40fa-8b8c-3f9e5d8c1ae7",
        "8ec25091-ad4f-41ab-9c9d-4a0f6e9d2bf8",
    ];

    /// <summary>
    /// The order matters: the position plus one becomes the number in the record's loop name and in
    /// its turntable picture's name, so moving a row changes which sound it plays.
    /// </summary>
    public static readonly (string Name, string Guid, Color Sleeve)[] Records =
    [
        ("Berry Record", "9fd361a2-be50-42bc-8dae-5b1a7fae3c09", ContentArt.Berry),
        ("Sky Record", "a0e472b3-cf61-43cd-9ebf-6c2b80bf4d1a", ContentArt.Sky),
        ("Lemon Record", "b1f583c4-d072-44de-8fc0-7d3c91c05e2b", ContentArt.Lemon),
    ];

    /// <summary>
    /// Color is an index into LightColors here, not a colour: 0 is Berry and 1 is Sky, in line with
    /// the names.
    /// </summary>
    public static readonly (string Name, string Guid, int Color, float X)[] LooseSticks =
    [
        ("Berry Sticklight", "c20694d5-e183-45ef-90d1-8e4da2d16f3c", 0, -8f),
        ("Sky Sticklight", "d317a5e6-f294-46f0-81e2-9f5eb3e2704d", 1, -7.4f),
    ];

    /// <summary>The studio's rows of the template table.</summary>
    public static IEnumerable<string> TemplateGuids => StickGuids;

    /// <summary>
    /// Colour 2, for example, gives "Level_MusicStudio_L122/Sticklights/Sticklight2".
    /// </summary>
    public static string StickTemplatePath(int color) => TEMPLATES_FOLDER + "Sticklight" + color;

    public static void RegisterTemplates()
    {
        for (var i = 0; i < StickGuids.Length; i++)
        {
            // The callback needs its own copy. A for loop has a single i shared by all its
            // lambdas, so a callback run after the loop would see 4 and index past the end of the
            // tables.
            var color = i;
            TemplateRegistry.Register(StickTemplatePath(color), root =>
            {
                // The stick gets no scene guid here, as a template can be spawned many times; the
                // prefab guid below identifies the template instead.
                var sceneObject = Stick(root, color);
                root.AddComponent<LevelSpawn>();
                var prefab = root.AddComponent<PDPrefab>()!;
                prefab.PrefabGuid = StickGuids[color];
                prefab.SceneObjects = [sceneObject];
            });
        }
    }

    public static void Build(float groundTop)
    {
        // The front line of the room, 0.4 below the ground top, shared by the tiles, the throw
        // spots, the records and the loose sticks.
        var floor = groundTop - 0.4f;
        var table = PlaceFurniture.Furniture("DJ Console", new Vector2(CONSOLE_X, groundTop), ConsoleSprite());
        // The parts on the console use orders 44 to 47, so they stay above it; a table order
        // raised past those would hide them.
        table.GetComponent<TrovSortingGroup>()!.SortingOrder = 40;
        // The DJ's step behind the console, drawn behind it.
        var step = PlaceFurniture.Furniture("DJ Step", new Vector2(CONSOLE_X, groundTop + 0.25f), PlaceFurniture.StandingSprite("musicstudio/dj-step", 260, 24, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(260f, 24f), ContentArt.Ink.Lighten(0.2f)), ContentArt.LARGE_OUTLINE)]));
        // Far below the console's 40, so the console covers the step.
        step.GetComponent<TrovSortingGroup>()!.SortingOrder = -15;
        var place = PlaceFurniture.Area<LevelSingleItemCharactersOnlyDropArea>("DJ Place", step, DJ_PLACE_GUID, new Vector2(0f, 0.2f), new Vector2(DJ_PLACE_WIDTH, PlaceFurniture.AREA_THICKNESS));
        place.SceneObject.AddComponent<Game.Level.ContextualAnimation.LevelCADJTableDropAreaHandler>();

        // Both turntables must exist before either can be given the other, so the two links are
        // made afterwards.
        var left = Turntable("Left Turntable", table, -TURNTABLE_OFFSET, LEFT_PLAYER_GUID);
        var right = Turntable("Right Turntable", table, TURNTABLE_OFFSET, RIGHT_PLAYER_GUID);
        left._otherLevelDJMusicRecordPlayerHandler = right;
        right._otherLevelDJMusicRecordPlayerHandler = left;

        // Only the object and its saved identity are made now; its component is added further
        // down, when everything it refers to is ready.
        var machineObject = new SceneObject("DJ Lights Machine", table.Transform);
        machineObject.AddComponent<PDSceneObject>().SetSceneGuid(MACHINE_GUID);
        var tiles = new List<LevelColorChangingLight>();
        for (var i = 0; i < TILES; i++)
        {
            // The tiles run from 3.2 to 3.2 + 7 * 1.05 = 10.55, and the list keeps them in order
            // from left to right.
            tiles.Add(Tile(i, new Vector2(FIRST_TILE_X + i * TILE_SPACING, floor)));
        }

        var throwSpots = new Transform?[4];
        for (var i = 0; i < throwSpots.Length; i++)
        {
            var spot = new SceneObject("Throw Spot " + i);
            // The four spots fall at 3.8, 5.8, 7.8 and 9.8, which spreads them over the width of
            // the dance floor. They have no parent, so these are scene positions.
            spot.Transform.Position = new Vector3(FIRST_TILE_X + 0.6f + i * 2f, floor, 0f);
            throwSpots[i] = spot.Transform;
        }

        using (Objects.BeginBuild())
        {
            var machine = machineObject.AddComponent<LevelDJLightsMachine>()!;
            machine._leftDJMachine = left;
            machine._righttDJMachine = right;
            machine._allDJLights = tiles;
            machine._beatTiming = BEAT_SECONDS;
            machine._djDropArea = place;
            machine._spawner = machineObject.AddComponent<LevelSpawner>();
            // The references keep the order of StickGuids, so the index of a reference is also its
            // colour.
            machine._sticklights = [.. StickGuids.Select(g => new PDPrefabReference { prefabGuid = g })];
            machine._throwLocations = throwSpots;
            // The lights button is given a saved identity, unlike the turntables' buttons, which
            // pass null. At x 0 it sits between the two inner sliders.
            machine._activationButton = Button("Lights Button", table, new Vector2(0f, BUTTON_Y), ContentArt.Lemon, "6fa9c4d2-13e8-4b57-a061-9d2e7b4c1f85");
            machine._activationButton._onClickEvent.Bind(machine, m => m.ActivationButton());
            // All tiles call the same method without saying which one was tapped, so the machine
            // hears only that the floor was touched.
            foreach (var tile in tiles)
            {
                tile.OnClickEvents.Bind(machine, m => m.OnDanceFloorLightClick());
            }
        }

        for (var i = 0; i < Records.Length; i++)
        {
            // The records lie at -3.6, -2.85 and -2.1; being 0.6 wide, they keep 0.15 between
            // them.
            Record(i, new Vector2(RECORDS_X + i * 0.75f, floor));
        }

        foreach (var (name, guid, color, x) in LooseSticks)
        {
            // The same Stick method makes these and the templates. What differs is the identity: a
            // loose stick is one lasting object in the scene and takes a scene guid.
            var obj = new SceneObject(name);
            obj.Transform.Position = new Vector3(x, floor, 0f);
            Stick(obj, color).SetSceneGuid(guid);
        }

        HiddenWall();
    }

    /// <summary>
    /// Makes one deck with its record picture, sound, notes and controls, and returns its player so
    /// that Build can link the two. Buttons and sliders are children of the table and not of the
    /// deck, so their x is counted from the console's middle.
    /// </summary>
    private static LevelDJMusicRecordPlayerHandler Turntable(string name, SceneObject table, float x, string guid)
    {
        var deck = new SceneObject(name, table.Transform);
        deck.Transform.LocalPosition = new Vector3(x, TABLE_HEIGHT, 0f);
        // Tall enough that a record held over the turntable, as a child holds it, touches it.
        deck.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1.2f, offset = new Vector2(0f, 0.45f) };
        deck.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        View(deck, ContentArt.Sprite("musicstudio/deck", 100, 40, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(96f, 34f), ContentArt.Ink.Lighten(0.15f)), ContentArt.LARGE_OUTLINE),
        ]), 44);
        var image = new SceneObject(name + " Record", deck.Transform);
        image.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        // The view starts empty and hidden, since no record lies on the deck at first; the player
        // holds it as _recordOnPlayer.
        var imageView = View(image, null, 45);
        imageView.Enabled = false;
        image.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.25f };

        var speaker = new SceneObject(name + " Speaker", deck.Transform);
        var sound = speaker.AddComponent<GameSoundPlayer>();
        var notes = new SceneObject(name + " Notes", deck.Transform);
        notes.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var emitter = notes.AddComponent<Engine.Particles.ParticleEmitter>();
        // With no gravity and a speed of 0.8, a note drifts about 0.96 units in its 1.2 seconds.
        emitter.Main.StartLifetime = 1.2f;
        emitter.Main.StartSpeed = 0.8f;
        emitter.Main.StartSize = 0.18f;
        emitter.Main.GravityMultiplier = 0f;
        emitter.Emission.RateOverTime = 2.75f;
        // The rate is set but emission is off, so no notes rise until something turns it on.
        emitter.Emission.Enabled = false;
        emitter.Sprite = ContentArt.Sprite("musicstudio/note", 30, 40, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-4f, 10f), 8f, ContentArt.Lilac)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(3f, -4f), new Vector2(4f, 28f), ContentArt.Lilac, 2f)),
        ]);
        emitter.SortingOrder = 46;

        // Gives -1 for the left deck and 1 for the right, which mirrors the sliders: volume on the
        // outside at 1.95, speed on the inside at 0.5. It needs an x other than zero, or both
        // sliders would land in the console's middle.
        var side = Math.Sign(x);
        using (Objects.BeginBuild())
        {
            var player = deck.AddComponent<LevelDJMusicRecordPlayerHandler>()!;
            player._recordOnPlayer = imageView;
            player._soundPlayer = sound;
            player._particleSystem = emitter;
            player._soundEffectButtonSound = MusicStudioSounds.AIR_HORN;
            // The buttons are not mirrored: power is left of the horn on both decks. With decks at
            // -1.2 and 1.2 the power buttons are at -1.55 and 0.85, the horns at -0.85 and 1.55.
            player._powerButton = Button(name + " Power", table, new Vector2(x - 0.35f, BUTTON_Y), ContentArt.Leaf, null);
            player._powerButton._onClickEvent.Bind(player, p => p.PowerButton());
            player._soundEffectsButton = Button(name + " Horn", table, new Vector2(x + 0.35f, BUTTON_Y), ContentArt.Coral, null);
            // The horn listens to press and release separately, so the player knows how long it is
            // held; a click event would report only a finished tap.
            player._soundEffectsButton._onPointerDownEvent.Bind(player, p => p.OnSoundEffectButtonPress());
            player._soundEffectsButton._onPointerUpEvent.Bind(player, p => p.OnSoundEffectButtonRelease());
            player._soundEffectsButton.SetPressedState(true);
            // The slider guids are made from the deck's by swapping its last two digits: one
            // ending in 6b92 gives 6ba1 for volume and 6bb2 for speed. The two decks' guids must
            // therefore differ before those digits, or their sliders would share an identity.
            player._levelVolumeSlider = Slider(name + " Volume", table, side * 1.95f, ContentArt.Sky, guid[..^2] + "a1");
            player._levelSpeedSlider = Slider(name + " Speed", table, side * 0.5f, ContentArt.Lilac, guid[..^2] + "b2");
            return player;
        }
    }

    /// <summary>
    /// Makes a round button on the console's front. A null guid leaves out the PDSceneObject, so
    /// such a button has no saved identity of its own.
    /// </summary>
    private static LevelButton Button(string name, SceneObject table, Vector2 local, Color color, string? guid)
    {
        var obj = new SceneObject(name, table.Transform);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.16f };
        if (guid is not null)
        {
            obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        }

        // No picture yet: the button owns an on and an off picture, and UpdateButtonDisplay is
        // called last, after the view and both pictures have been set.
        var view = View(obj, null, 46);
        var button = obj.AddComponent<LevelButton>()!;
        button._spriteRenderer = view;
        // The colour is not part of the sprite's key, so the button's name has to keep the keys of
        // differently coloured buttons apart.
        button._onSprite = ButtonSprite(name + "-on", color.Lighten(0.2f), true);
        button._offSprite = ButtonSprite(name + "-off", color.Darken(0.25f), false);
        button._soundName = Lumora.Content.Sound.GameSounds.BUTTON_CLICK;
        button._ignorePostInit = true;
        button.UpdateButtonDisplay();
        return button;
    }

    /// <summary>
    /// The track stays at height 0 of the table, so a knob's local height is measured from the
    /// console's base, the same measure as SLIDER_MIN and SLIDER_MAX. Raising the track would shift
    /// the knob and its limits together.
    /// </summary>
    private static LevelSlider Slider(string name, SceneObject table, float x, Color color, string guid)
    {
        var track = new SceneObject(name + " Track", table.Transform);
        track.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var groove = new SceneObject(name + " Groove", track.Transform);
        // Halfway between the limits, (0.25 + 1.05) / 2 = 0.65, so the groove extends equally past
        // both ends.
        groove.Transform.LocalPosition = new Vector3(0f, (SLIDER_MIN + SLIDER_MAX) / 2f, 0f);
        View(groove, ContentArt.Sprite("musicstudio/slider-track", 12, 90, c => [VectorShape.RoundedRectangle(c, new Vector2(8f, 86f), ContentArt.Ink, 4f)]), 45);
        var knob = new SceneObject(name, track.Transform);
        // The knob starts at the top, its maximum value.
        knob.Transform.LocalPosition = new Vector3(0f, SLIDER_MAX, 0f);
        View(knob, ContentArt.Sprite("musicstudio/slider-knob-" + name, 30, 16, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(26f, 12f), color, 4f))]), 47);
        knob.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.22f };
        // The identity and the press shape belong to the knob, as it is the part that moves; the
        // track and the groove have neither.
        knob.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var slider = knob.AddComponent<LevelSlider>()!;
        slider._sliderType = LevelSlider.SliderType.Vertical;
        slider._minValue = SLIDER_MIN;
        slider._maxValue = SLIDER_MAX;
        return slider;
    }

    /// <summary>
    /// Makes a floor tile of two layers: a base whose picture the dance floor handler has, and a
    /// white glow above it that belongs to the colour light. Returns the light, which is what the
    /// machine keeps in its list.
    /// </summary>
    private static LevelColorChangingLight Tile(int index, Vector2 position)
    {
        var tile = new SceneObject("Floor Light " + index);
        tile.Transform.Position = new Vector3(position, 0f);
        tile.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.95f, height = 0.36f };
        // The index fills the third digit: tile 3 becomes e43b6f7a and so on. Two digits would
        // make the first group nine characters long, which is no longer a valid guid.
        tile.AddComponent<PDSceneObject>().SetSceneGuid($"e4{index:D1}b6f7a-0c5d-4e12-8a3b-5f6e7d8c9b0a");
        tile.AddComponent<TrovSortingGroup>().SortingOrder = TILE_ORDER;
        var baseView = View(tile, TileSprite("musicstudio/tile-dark", ContentArt.Ink.Lighten(0.1f)), TILE_ORDER);
        var glow = new SceneObject("Floor Light " + index + " Glow", tile.Transform);
        // Drawn in white so that a tint can turn it into any of the light colours, and one order
        // above the base so that it is not covered.
        var glowView = View(glow, ContentArt.Sprite("musicstudio/tile-glow", 84, 28, c => [VectorShape.RoundedRectangle(c, new Vector2(80f, 24f), Color.White, 8f) with { OutlineWidth = 0f }]), TILE_ORDER + 1);
        var light = tile.AddComponent<LevelColorChangingLight>()!;
        // The spread makes a new collection, so a tile that changes its list leaves the shared
        // LightColors as it is.
        light._colors = [.. LightColors];
        light._lights.Add(glowView);
        light._spriteRenderer = glowView;
        light._onSoundName = string.Empty;
        light._offSoundName = string.Empty;
        var handler = tile.AddComponent<LevelDanceFloorLightHandler>()!;
        handler._spriteRenderer = baseView;
        handler._delimiter = 2;
        handler._levelColorChangingLight = light;
        // The dark picture set above is the starting base; these two brighter ones are handed to
        // the handler as its other bases.
        handler._firstLightBase = TileSprite("musicstudio/tile-mid", ContentArt.Slate);
        handler._secondLightBase = TileSprite("musicstudio/tile-bright", ContentArt.Slate.Lighten(0.3f));
        return light;
    }

    /// <summary>
    /// Makes a record from row index of Records, with a closed picture in its sleeve and an open
    /// one showing the disc. Both use the sleeve's colour, so the record stays recognisable out of
    /// its sleeve.
    /// </summary>
    private static void Record(int index, Vector2 position)
    {
        var (name, guid, sleeve) = Records[index];
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var closed = ContentArt.Sprite("musicstudio/sleeve-" + index, 64, 64, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(60f, 60f), sleeve, 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(c, 12f, ContentArt.Cream)),
        ]);
        var open = ContentArt.Sprite("musicstudio/open-" + index, 64, 64, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c, 30f, ContentArt.Ink), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(c, 10f, sleeve)),
        ]);
        // The record starts in its sleeve; the component below holds both pictures.
        obj.AddComponent<SpriteView>()!.Sprite = closed;
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.6f };
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
        var record = obj.AddComponent<LevelMusicRecord>()!;
        record._closeMode = closed;
        record._openMode = open;
        // Clips are counted from one, so the first record, index 0, takes the loop ending in 1.
        record._clipName = MusicStudioSounds.RECORD_LOOP_PREFIX + (index + 1);

        // The turntable picture names its scratch: the digit after the mark.
        record._recordOnPlayerSprite = ContentArt.Sprite("L18_Vinyl_No" + (index + 1), 70, 26, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(66f, 22f), ContentArt.Ink.Darken(0.2f))),
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(20f, 8f), sleeve)),
        ]);
    }

    // A glowing stick; the halo shows while it is dragged, and the mask's glow lights the hidden pictures.
    private static PDSceneObject Stick(SceneObject obj, int color)
    {
        // The index must be within LightColors, 0 to 3; anything else throws here before a
        // component has been added.
        var tint = LightColors[color];
        obj.AddComponent<SpriteView>()!.Sprite = ContentArt.Sprite("musicstudio/stick-" + color, 42, 78, c =>
        [
            // A handle under a glowing bulb, so the stick reads as a light and not a speck.
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 14f), new Vector2(20f, 46f), ContentArt.Ink.Lighten(0.3f), 6f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -18f), 19f, tint.Lighten(0.3f))),
            VectorShape.Circle(c + new Vector2(-6f, -24f), 6f, Color.White.WithAlpha(0.7f)) with { OutlineWidth = 0f },
        ]);
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.44f, height = 0.78f };
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Returned without a guid, because the caller decides what it is: the template lists it in
        // a prefab, and Build gives a loose stick its scene guid.
        var sceneObject = obj.AddComponent<PDSceneObject>()!;
        obj.AddComponent<LevelItem>();
        var halo = new SceneObject("Halo", obj.Transform);
        halo.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        View(halo, ContentArt.Sprite("musicstudio/halo-" + color, 80, 120, c => [VectorShape.Ellipse(c, new Vector2(76f, 116f), tint.WithAlpha(0.35f)) with { OutlineWidth = 0f }]), -1);
        // Only the halo is switched off at the start; the mask object stays active.
        halo.SetActive(false);
        var mask = new SceneObject("Mask", obj.Transform);
        mask.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        View(mask, ContentArt.Sprite("musicstudio/mask-glow", 60, 60, c => [VectorShape.Circle(c, 28f, Color.White.WithAlpha(0.25f)) with { OutlineWidth = 0f }]), 1);
        var handler = obj.AddComponent<LevelSticklightItemHandler>()!;
        handler._haloObject = halo;
        handler._maskObject = mask;
        return sceneObject;
    }

    // Stars and notes painted on the wall in glow paint: dark until a sticklight passes over them.
    private static void HiddenWall()
    {
        var wall = new SceneObject("Hidden Pictures");
        wall.Transform.Position = new Vector3(WALL_X, 0.2f, 0f);
        wall.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 3.2f, height = 2.6f };
        wall.AddComponent<PDSceneObject>().SetSceneGuid(WALL_GUID);
        // The frame is at -80 and the pictures at -79, so they lie directly on it and behind the
        // rest of the console corner.
        View(wall, ContentArt.Sprite("musicstudio/wall-frame", 330, 270, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(320f, 260f), ContentArt.Ink.Lighten(0.1f), 16f), ContentArt.LARGE_OUTLINE)]), -80);
        var pictures = new List<SpriteView>();
        var spots = new[] { new Vector2(-0.9f, 0.6f), new Vector2(0.8f, 0.7f), new Vector2(0f, -0.2f), new Vector2(-1f, -0.8f), new Vector2(1f, -0.7f) };
        // Even places get a star and odd ones a note, so the five spots hold three stars and two
        // notes. Colours repeat after four, which makes the fifth picture Berry again like the
        // first.
        for (var i = 0; i < spots.Length; i++)
        {
            var picture = new SceneObject("Hidden Picture " + i, wall.Transform);
            picture.Transform.LocalPosition = new Vector3(spots[i], 0f);
            var color = LightColors[i % LightColors.Length];
            pictures.Add(View(picture, i % 2 == 0
                ? ContentArt.Sprite("musicstudio/hidden-star-" + i, 70, 70, c => [ContentArt.Styled(VectorShape.Polygon(StarPoints(c, 32f, 14f), color))])
                : ContentArt.Sprite("musicstudio/hidden-note-" + i, 50, 70, c =>
                [
                    ContentArt.Styled(VectorShape.Circle(c + new Vector2(-8f, 18f), 13f, color)),
                    ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(4f, -6f), new Vector2(6f, 46f), color, 3f)),
                ]), -79));
        }

        // The component gets the views themselves, so a picture left out of this list would not be
        // known to it.
        wall.AddComponent<LevelStickLightHidden>()!._spriteRenderers = pictures;
    }

    /// <summary>
    /// Gives ten corners, 36 degrees apart, that alternate between the outer and the inner radius,
    /// which makes five points. The cosine is negated because y grows downwards in drawings: corner
    /// 0 is straight up at (0, -32) for an outer radius of 32, and corner 1 is at about (8.2,
    /// -11.3) for an inner one of 14.
    /// </summary>
    private static IEnumerable<Vector2> StarPoints(Vector2 c, float outer, float inner) =>
        Enumerable.Range(0, 10).Select(i => c + (new Vector2(MathF.Sin(i * MathF.PI / 5f), -MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? outer : inner)));

    /// <summary>
    /// Adds a picture to an object and returns the view. A null sprite is allowed, for views whose
    /// picture is set later, such as a button's or the record on a deck.
    /// </summary>
    private static SpriteView View(SceneObject obj, Sprite? sprite, int order)
    {
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
    }

    /// <summary>
    /// The on picture has a radius of 13 and the off picture 15 on the same canvas, so a lit button
    /// looks pressed in without moving.
    /// </summary>
    private static Sprite? ButtonSprite(string key, Color color, bool on) => ContentArt.Sprite("musicstudio/button-" + key, 34, 34, c =>
    [
        ContentArt.Styled(VectorShape.Circle(c, on ? 13f : 15f, color)),
    ]);

    /// <summary>
    /// The key is used whole, with no prefix added, and all tiles share it. A new colour therefore
    /// needs a new key.
    /// </summary>
    private static Sprite? TileSprite(string key, Color color) => ContentArt.Sprite(key, 100, 40, c =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(96f, 34f), color, 8f)),
    ]);

    /// <summary>
    /// The body fills the lower 120 pixels and the slab covers 114 to 130, overlapping it so that
    /// no gap shows. The slab's top edge is what TABLE_HEIGHT measures, so the two must change
    /// together.
    /// </summary>
    private static Sprite? ConsoleSprite() => PlaceFurniture.StandingSprite("musicstudio/console", 440, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 60f), new Vector2(440f, 120f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 122f), new Vector2(450f, 16f), ContentArt.Ink), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 25f), 12f, ContentArt.Lilac)),
    ]);
}
