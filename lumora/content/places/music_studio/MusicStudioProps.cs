/*
 * Builds the studio's playable props and joins them to the level components that run them. Build
 * is the way in, and the scene calls it inside its own build scope. Each prop has a method that
 * makes the scene objects, gives them pictures, boxes and scene guids, then adds the level
 * components and fills their fields by hand. Those fields are the only links between pad and
 * controller, controller and speaker, or television and speaker; the class keeps no reference to
 * what it has built. View, Notes and the sprite helpers are shared by the props.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.MusicStudio;

/// <summary>
/// The studio's right end: a dance mat, four pads with their speaker, pedal and two lamps, a keyboard, and at its left
/// end a television with its speaker beside an amplifier that makes whatever sounds on it carry.
/// </summary>
public static class MusicStudioProps
{
    public const string KEYBOARD_SKELETON = "Skeletons/Keyboard/Keyboard";
    /// <summary>
    /// Centres along the room, in world units. Neighbours stand close, so a move has to be checked
    /// against both sides: the carpet's box is 2 wide and runs from 11.6 to 13.6, and the pad
    /// speaker's is 1 wide and runs from 16.3 to 17.3.
    /// </summary>
    public const float CARPET_X = 12.6f;
    public const float PADS_X = 15f;
    public const float SPEAKER_X = 16.8f;
    public const float KEYBOARD_X = 18f;
    public const float TV_X = -14.6f;
    public const float AMPLIFIER_X = -12.4f;
    /// <summary>
    /// The guids are fixed instead of made at run time, so an object has the same identity each
    /// time the scene is built. Each is given to one object here, and a copied prop needs a new
    /// one.
    /// </summary>
    public const string CARPET_GUID = "e428b6f7-0a3f-47a1-92f3-a06fc4f3815e";
    public const string CARPET_AREA_GUID = "f539c708-1b40-48b2-83a4-b170d5a4926f";
    public const string PADS_GUID = "0a4ad819-2c51-49c3-94b5-c281e6b5a370";
    public const string SPEAKER_GUID = "1b5be92a-3d62-4ad4-85c6-d392f7c6b481";
    public const string KEYBOARD_GUID = "2c6cfa3b-4e73-4be5-96d7-e4a308d7c592";
    public const string TV_GUID = "3d7d0b4c-5f84-4cf6-87e8-f5b419e8d6a3";
    public const string AMPLIFIER_GUID = "4e8e1c5d-6095-4d07-98f9-06c52af9e7b4";

    /// <summary>What a person let go on the carpet dances, a tap stepping to the next.</summary>
    public static readonly string[] DANCES = ["CA/Dance_Carpet/Dance_Carpet", "CA/Dance_Carpet/DDR_Dancing_1"];

    public static void Build(float groundTop)
    {
        // Only the keyboard takes this lower line, 0.4 under the ground top; the other four props
        // are handed the ground top itself.
        var floor = groundTop - 0.4f;

        // The carpet lies at the wall's foot, so a dancer let go over it falls onto it before the floor.
        Carpet(new Vector2(CARPET_X, groundTop));
        Pads(groundTop);
        Keyboard(new Vector2(KEYBOARD_X, floor));
        Television(groundTop);
        Amplifier(groundTop);
    }

    /// <summary>
    /// Makes the mat in three layers: the root with its picture and box, a child area that takes
    /// the dancers, and light and glow children that start switched off. The carpet component is
    /// then given all of them, with both the unfolded and the rolled picture, so it can change
    /// between the states itself.
    /// </summary>
    private static void Carpet(Vector2 position)
    {
        var obj = new SceneObject("Dance Carpet");
        obj.Transform.Position = new Vector3(position, 0f);
        // Seen a little from above, its squares show: a dance mat, not a plank on the floor.
        var unfolded = PlaceFurniture.StandingSprite("musicstudio/carpet-mat", 200, 40, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 90f, bottom - 38f), new(c.X + 90f, bottom - 38f), new(c.X + 100f, bottom - 2f), new(c.X - 100f, bottom - 2f)], ContentArt.Lilac, 6f), ContentArt.LARGE_OUTLINE),
            .. Enumerable.Range(0, 6).Select(i => VectorShape.RoundedRectangle(new Vector2(c.X - 80f + (i * 32f), bottom - 20f), new Vector2(24f, 20f), ContentArt.Lilac.Lighten(0.3f), 4f) with { OutlineWidth = 0f }),
        ]);
        var folded = PlaceFurniture.StandingSprite("musicstudio/carpet-rolled", 60, 40, (c, bottom) =>
            [ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 20f), 18f, ContentArt.Lilac), ContentArt.LARGE_OUTLINE)]);
        obj.AddComponent<SpriteView>()!.Sprite = unfolded;
        // The box is the unfolded picture's size at 100 pixels to the unit, 200 by 40 becoming 2
        // by 0.4. Its offset of half the height puts the lower edge on the object's position.
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.4f, offset = new Vector2(0f, 0.2f) };
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default - 5;
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(CARPET_GUID);
        var areaObject = new SceneObject("Dance Carpet Area", obj.Transform);
        // The area is a thin strip inside the mat: centred 0.15 up and 0.1 high, it covers heights
        // 0.1 to 0.2, and at 1.8 wide it stops 0.1 short of the mat at either side.
        areaObject.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        areaObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.8f, height = 0.1f };
        areaObject.AddComponent<PDSceneObject>().SetSceneGuid(CARPET_AREA_GUID);
        var lights = new List<SceneObject>();
        // Each light lies over one painted square. Squares are 32 pixels apart from -80, lights
        // 0.32 units apart from -0.8, so light 2 is at -0.16 and square 2 at -16 pixels. Colors
        // repeat after three, so lights 0 and 3 share a color and a sprite key. A change to the
        // count or spacing has to be made in both places.
        for (var i = 0; i < 6; i++)
        {
            var light = new SceneObject("Carpet Light " + i, obj.Transform);
            light.Transform.LocalPosition = new Vector3(-0.8f + (i * 0.32f), 0.2f, 0f);
            View(light, ContentArt.Sprite("musicstudio/carpet-light-" + (i % 3), 26, 16, c => [VectorShape.RoundedRectangle(c, new Vector2(24f, 14f), MusicStudioConsole.LightColors[i % 3].Lighten(0.3f), 4f) with { OutlineWidth = 0f }]), 30);
            light.SetActive(false);
            lights.Add(light);
        }

        var glow = new SceneObject("Carpet Glow", obj.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        View(glow, ContentArt.Sprite("musicstudio/carpet-glow", 220, 60, c => [VectorShape.Ellipse(c, new Vector2(216f, 56f), ContentArt.Lemon.WithAlpha(0.3f)) with { OutlineWidth = 0f }]), 29);
        glow.SetActive(false);
        // Carpet, area and drop handler refer to each other, so they are added and joined within
        // one build scope; when it closes, none of them is left without its references.
        using (Objects.BeginBuild())
        {
            var carpet = obj.AddComponent<LevelDanceCarpet>()!;
            carpet._unfoldedSprite = unfolded;
            carpet._foldedSprite = folded;
            carpet._danceCarpetArea = areaObject.Transform;
            carpet._randomLights = lights;
            carpet._onObjects = [glow];
            carpet._shouldPerformBasicDropOnClick = false;
            var area = areaObject.AddComponent<LevelDanceCarpetArea>()!;
            area._danceCarpet = carpet;
            area.SetCanConsumeCharacters(true);
            area.AnimationsNames = DANCES;
            // A dancer standing on it is offered the carpet's dances.
            areaObject.AddComponent<LevelCADanceCarpetDropAreaHandler>()!._danceCarpet = carpet;
            // The area is listed twice, as an object and as a component, because the carpet holds
            // the things that belong to its unfolded state in two separate fields.
            carpet._unfoldedObjects = [areaObject];
            carpet._unfoldedAreas = [area];
        }
    }

    /// <summary>
    /// Makes the stand, speaker, pedal, pads and lamps, visuals first. The wiring then runs one way
    /// from the pedal to the speaker and from the controller to the speaker, and both ways between
    /// the controller and its pads, so the speaker has to exist before the pedal and the controller
    /// are filled in.
    /// </summary>
    private static void Pads(float groundTop)
    {
        var stand = PlaceFurniture.Furniture("Pad Stand", new Vector2(PADS_X, groundTop), PlaceFurniture.StandingSprite("musicstudio/pad-stand", 200, 110, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 50f), new Vector2(20f, 100f), ContentArt.Ink), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 100f), new Vector2(200f, 24f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
        ]));
        stand.AddComponent<PDSceneObject>().SetSceneGuid(PADS_GUID);
        // This view starts without a picture; the controller gets it as its renderer, along with
        // the glow to use for its on state. Order 41 is one under the pads' 42, which keeps the
        // glow from covering them.
        var controllerView = View(new SceneObject("Pad Controller Glow", stand.Transform), null, 41);
        controllerView.Transform.LocalPosition = new Vector3(0f, 1.22f, 0f);

        var speakerObject = new SceneObject("Pad Speaker");
        speakerObject.Transform.Position = new Vector3(SPEAKER_X, groundTop, 0f);
        var speakerOff = SpeakerSprite("musicstudio/speaker-off", ContentArt.Ink);
        var speakerOn = SpeakerSprite("musicstudio/speaker-on", ContentArt.Ink.Lighten(0.2f));
        View(speakerObject, speakerOff, 20);
        speakerObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1.6f, offset = new Vector2(0f, 0.8f) };
        speakerObject.AddComponent<PDSceneObject>().SetSceneGuid(SPEAKER_GUID);
        var ring = new SceneObject("Pad Speaker Ring", speakerObject.Transform);
        // The ring fits under the cone painted on the cabinet. At 100 pixels to the unit its
        // centre is 55 up and its radius 36, so it ends at 91, while the cone, centred 110 up with
        // radius 18, begins at 92.
        ring.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        View(ring, ContentArt.Sprite("musicstudio/speaker-ring", 80, 80, c => [ContentArt.Styled(VectorShape.Circle(c, 36f, ContentArt.Slate.Lighten(0.3f)))]), 21);
        var notes = Notes(speakerObject, 1.7f);
        var pedalObject = new SceneObject("Pad Pedal");
        pedalObject.Transform.Position = new Vector3(SPEAKER_X + 0.8f, groundTop - 0.3f, 0f);
        View(pedalObject, ContentArt.Sprite("musicstudio/pedal", 60, 24, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(56f, 20f), ContentArt.Coral, 6f))]), 22);
        pedalObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.3f };
        using (Objects.BeginBuild())
        {
            var speaker = speakerObject.AddComponent<LevelMidiControllerSpeaker>()!;
            speaker._soundPlayer = speakerObject.AddComponent<GameSoundPlayer>();
            speaker._particleSystem = notes;
            speaker._onSprite = speakerOn;
            speaker._offSprite = speakerOff;
            speaker._volume = 1f;
            speaker._circles = [ring.Transform];
            // Hidden only after its transform has been handed to the speaker, which holds it in
            // _circles from then on.
            ring.SetActive(false);
            pedalObject.AddComponent<LevelMidiControllerSpeakerPedal>()!._speaker = speaker;

            var controller = stand.AddComponent<LevelMidiController>()!;
            controller._spriteRenderer = controllerView;
            controller._onState = ContentArt.Sprite("musicstudio/pads-glow", 190, 20, c => [VectorShape.RoundedRectangle(c, new Vector2(186f, 16f), ContentArt.Lemon.WithAlpha(0.6f), 6f) with { OutlineWidth = 0f }]);
            controller._speaker = speaker;
            var buttons = new LevelMidiControllerButton[MusicStudioSounds.PADS];
            for (var i = 0; i < buttons.Length; i++)
            {
                var pad = new SceneObject("Pad " + (i + 1), stand.Transform);
                // Four pads spaced 0.46 apart come out centred on the stand, at -0.69, -0.23, 0.23
                // and 0.69. With boxes 0.4 wide, 0.06 stays free between them. Another number of
                // pads needs another starting offset to remain centred.
                pad.Transform.LocalPosition = new Vector3(-0.69f + (i * 0.46f), 1.12f, 0f);
                pad.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.3f };
                // Takes one color per pad without wrapping round, unlike the carpet lights, so
                // LightColors must have at least PADS entries.
                var color = MusicStudioConsole.LightColors[i];
                var button = pad.AddComponent<LevelMidiControllerButton>()!;
                button._spriteRenderer = View(pad, null, 42);
                button._onState = PadSprite("musicstudio/pad-on-" + i, color.Lighten(0.35f));
                button._offState = PadSprite("musicstudio/pad-off-" + i, color.Darken(0.3f));
                button._controller = controller;
                // Pads count from 0 here but clips from 1, so the first pad asks for
                // Midi_Pad_Loop_1. The name must match the one MusicStudioSounds.Effects yields.
                button._clipName = MusicStudioSounds.PAD_LOOP_PREFIX + (i + 1);
                // Called once the renderer and both pictures are set, because the view was made
                // without a sprite and needs its first one from the pad's state.
                button.SetState(false);
                buttons[i] = button;
            }

            controller._buttons = buttons;
            // One lamp goes to each side of the group, at about 13.6 and 17.8. Their height of 1.6
            // is a world height, so unlike the stand and speaker they don't follow groundTop.
            foreach (var x in new[] { PADS_X - 1.4f, SPEAKER_X + 1f })
            {
                var lamp = new SceneObject("Pad Lamp " + x);
                lamp.Transform.Position = new Vector3(x, 1.6f, 0f);
                var listener = lamp.AddComponent<LevelMidiControllerListener>()!;
                listener._onState = LampSprite("musicstudio/lamp-on", ContentArt.Lemon);
                listener._offState = LampSprite("musicstudio/lamp-off", ContentArt.Slate.Lighten(0.4f));
                // The off picture has to be assigned before this line, which reads it back as the
                // lamp's first sprite.
                listener._spriteRenderer = View(lamp, listener._offState, -60);
            }
        }
    }

    /// <summary>
    /// Puts the rig on a child and the box, sorting group, guid and keyboard component on the root.
    /// The keyboard component reaches the rig through _skeletonAnimation, and the rig is set to
    /// begin in that component's own off animation, so the two agree from the start.
    /// </summary>
    private static void Keyboard(Vector2 position)
    {
        var obj = new SceneObject("Keyboard");
        obj.Transform.Position = new Vector3(position, 0f);
        var skeleton = new SceneObject("Keyboard Skeleton", obj.Transform);
        var rig = skeleton.AddComponent<Engine.Skeletal.RigPlayer>()!;
        rig.Data = Engine.Resources.Resources.Load<Engine.Skeletal.RigData>(KEYBOARD_SKELETON);
        rig.InitialAnimation = LevelGreyscaleKeyboard.OFF_ANIMATION;
        skeleton.AddComponent<Engine.Skeletal.RigMeshView>()!.SortingOrder = 0;
        obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.3f, offset = new Vector2(0f, 0.15f) };
        obj.AddComponent<TrovSortingGroup>()!.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(KEYBOARD_GUID);
        obj.AddComponent<LevelGreyscaleKeyboard>()!._skeletonAnimation = rig;
    }


    /// <summary>
    /// Nests the screen and its speaker under the stand, so moving TV_X moves the whole group. The
    /// guid and box are on the screen, not on the stand.
    /// </summary>
    private static void Television(float groundTop)
    {
        var stand = PlaceFurniture.Furniture("TV Stand", new Vector2(TV_X, groundTop), PlaceFurniture.StandingSprite("musicstudio/tv-stand", 160, 80, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(160f, 80f), ContentArt.Cocoa), ContentArt.LARGE_OUTLINE)]));
        var screen = new SceneObject("Television", stand.Transform);
        // At 1.4 up and 1.1 high, the screen's box covers heights 0.85 to 1.95, just over the
        // stand, whose 80 pixel picture makes 0.8 units.
        screen.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        View(screen, ContentArt.Sprite("musicstudio/tv", 170, 110, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(166f, 106f), ContentArt.Ink), ContentArt.LARGE_OUTLINE)]), 30);
        var picture = new SceneObject("Television Picture", screen.Transform);
        var pictureView = View(picture, null, 31);
        screen.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.7f, height = 1.1f };
        screen.AddComponent<PDSceneObject>().SetSceneGuid(TV_GUID);
        var speakerObject = new SceneObject("TV Speaker", stand.Transform);
        speakerObject.Transform.LocalPosition = new Vector3(1.2f, 0f, 0f);
        View(speakerObject, SpeakerSprite("musicstudio/tv-speaker", ContentArt.Slate), 25);
        var ring = new SceneObject("TV Speaker Ring", speakerObject.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        View(ring, ContentArt.Sprite("musicstudio/speaker-ring", 80, 80, c => [ContentArt.Styled(VectorShape.Circle(c, 36f, ContentArt.Slate.Lighten(0.3f)))]), 26);
        var notes = Notes(speakerObject, 1.7f);
        using (Objects.BeginBuild())
        {
            var toggle = screen.AddComponent<LevelToggleableSpriteOverTime>()!;
            toggle.SetUp(pictureView, screen.AddComponent<GameSoundPlayer>(), 0.4f, Trov.SceneObjects.LevelVideoPlayer.ON_SOUND, Trov.SceneObjects.LevelVideoPlayer.OFF_SOUND, string.Empty);
            // Adds the frames in playing order. The cream disc sits at -40, 0 and 40 pixels from
            // the centre, so it steps from left to right as the frames follow one another.
            for (var i = 0; i < 3; i++)
            {
                var color = MusicStudioConsole.LightColors[i];
                var frame = ContentArt.Sprite("musicstudio/tv-frame-" + i, 150, 90, c =>
                [
                    VectorShape.RoundedRectangle(c, new Vector2(146f, 86f), color.Lighten(0.3f), 6f) with { OutlineWidth = 0f },
                    ContentArt.Styled(VectorShape.Circle(c + new Vector2(-40f + (i * 40f), 0f), 18f, ContentArt.Cream)),
                ]);
                // A sprite can come back null, and such a frame is left out, so the list holds
                // only real pictures and may be shorter than three.
                if (frame is not null)
                {
                    toggle.Sprites.Add(frame);
                }
            }

            var speaker = speakerObject.AddComponent<LevelTVSpeaker>()!;
            // The speaker is given the toggle itself, which is why the toggle is set up first.
            speaker._toggleableSprite = toggle;
            speaker._particleSystem = notes;
            speaker._circles = [ring.Transform];
        }
    }

    private static void Amplifier(float groundTop)
    {
        var amp = PlaceFurniture.Furniture("Amplifier", new Vector2(AMPLIFIER_X, groundTop), PlaceFurniture.StandingSprite("musicstudio/amplifier", 130, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(130f, 90f), ContentArt.Ink.Lighten(0.1f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 30f, bottom - 45f), 22f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 35f, bottom - 60f), 8f, ContentArt.Coral)),
        ]));
        // The amplifier's guid goes to this drop area, not to the cabinet. The area lies at 0.9,
        // the top of the 90 pixel cabinet, and is 1.2 wide against the cabinet's 1.3.
        var top = PlaceFurniture.Area<LevelDropArea>("Amplifier Top", amp, AMPLIFIER_GUID, new Vector2(0f, 0.9f), new Vector2(1.2f, PlaceFurniture.AREA_THICKNESS));
        var enhancer = top.SceneObject.AddComponent<LevelSoundEnhancerOnDropAreaHandler>()!;
        enhancer._dropArea = top;
        enhancer._newDistanceFactor = 0.25f;
    }

    /// <summary>
    /// Makes the stream of notes over a speaker and returns it switched off, for the speaker
    /// component to hold. Once emission is on, 3 notes a second living 1.2 seconds keep about 3.6
    /// in the air, and at speed 0.8 without gravity each travels about 0.96 units.
    /// </summary>
    private static ParticleEmitter Notes(SceneObject owner, float height)
    {
        var obj = new SceneObject(owner.Name + " Notes", owner.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var emitter = obj.AddComponent<ParticleEmitter>()!;
        emitter.Main.StartLifetime = 1.2f;
        emitter.Main.StartSpeed = 0.8f;
        emitter.Main.StartSize = 0.2f;
        emitter.Main.GravityMultiplier = 0f;
        emitter.Emission.RateOverTime = 3f;
        emitter.Emission.Enabled = false;
        emitter.Sprite = ContentArt.Sprite("musicstudio/note", 30, 40, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-4f, 10f), 8f, ContentArt.Lilac)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(3f, -4f), new Vector2(4f, 28f), ContentArt.Lilac, 2f)),
        ]);
        emitter.SortingOrder = 46;
        return emitter;
    }

    /// <summary>
    /// Adds a new SpriteView on each call, so it is meant for one call per object. The view is
    /// returned for callers that hand it on as a renderer; those may pass a null sprite and let a
    /// component choose the picture.
    /// </summary>
    private static SpriteView View(SceneObject obj, Sprite? sprite, int order)
    {
        var view = obj.AddComponent<SpriteView>()!;
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
    }

    private static Sprite? SpeakerSprite(string key, Color color) => PlaceFurniture.StandingSprite(key, 100, 160, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(100f, 160f), color), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 110f), 18f, ContentArt.Slate)),
    ]);

    private static Sprite? PadSprite(string key, Color color) => ContentArt.Sprite(key, 40, 30, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(36f, 26f), color, 5f))]);

    private static Sprite? LampSprite(string key, Color color) => ContentArt.Sprite(key, 50, 50, c => [ContentArt.Styled(VectorShape.Circle(c, 20f, color), ContentArt.LARGE_OUTLINE)]);
}
