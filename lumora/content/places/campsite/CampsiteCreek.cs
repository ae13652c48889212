/*
 * Builds the creek end of the campsite out of scene objects, touch shapes, sprites and particle
 * emitters, and wires them to the Level components that run them. Build makes the record player
 * first, because the speaker and the lantern record are handed its handler; the records, puddle,
 * basket and creek do not depend on it. Positions passed to the helpers are at ground level, and
 * most shapes are lifted by half their height to stand on it. The creek has the most involved
 * geometry: its picture, drop area and tap shape have different extents but are all worked out
 * from the same picture size and ground line.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Effects;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// The campsite's right end, by the creek: a camping record player whose speaker on a stump plays the record put on
/// it, a puddle that splashes where things land in it, a basket for the campers' clothes, and the creek itself, which
/// carries off what is dropped in it until a tap on the water brings it back.
/// </summary>
public static class CampsiteCreek
{
    /// <summary>How far the campsite runs on past its old right end to hold the creek.</summary>
    public const float WIDTH = 16.5f;

    /// <summary>
    /// The row is measured from the campsite's half width, so it moves along when that changes. The
    /// offsets grow from 2.5 to 14.7 and must stay below WIDTH, which is 16.5.
    /// </summary>
    public const float PLAYER_X = CampsiteScene.HALF_WIDTH + 2.5f;
    public const float SPEAKER_X = CampsiteScene.HALF_WIDTH + 5f;
    public const float PUDDLE_X = CampsiteScene.HALF_WIDTH + 8.2f;
    public const float BASKET_X = CampsiteScene.HALF_WIDTH + 11.4f;

    /// <summary>Past the canoe on its bank.</summary>
    public const float STREAM_X = CampsiteScene.HALF_WIDTH + 14.7f;
    /// <summary>
    /// How far the turntable's object is raised above the player's foot. It matches the drawing,
    /// where the body is 48 pixels high and the turntable's centre is at 50.
    /// </summary>
    public const float PLAYER_HEIGHT = 0.5f;
    public const string SPLASH_SOUND = "Water_Splash_On_Ground";

    public const string PLAYER_GUID = "8d8f1f6e-5d55-4d3f-8b43-1f5f5e4a2f01";
    public const string SPEAKER_GUID = "0f8a5c1a-4a7e-4b0e-9d53-3f2e8b1c6a02";
    public const string PUDDLE_GUID = "b1e3a5b2-7a6d-4f64-9a2c-5d1e8f3b7c03";
    public const string BASKET_GUID = "3c7e9d4a-1b2f-4e85-a6d0-8f4b2c9e1d04";
    public const string STREAM_GUID = "a6d2f0c8-4e1b-4a73-9c58-0b7e3d5f1a27";
    /// <summary>
    /// Indexed by the record's number. There are two entries, so Record can go without an explicit
    /// id only for index 0 or 1.
    /// </summary>
    public static readonly string[] RecordGuids = ["e5a1c7f3-9b2d-4a60-8e4c-1d3f5b7a9c05", "7b3d5f9a-2c4e-4b81-9f6a-3e5c7d9b1a06"];

    public static void Build(float groundTop)
    {
        // Must come first: the speaker listens to this handler, and the lantern record gets it
        // too.
        var player = RecordPlayer(new Vector2(PLAYER_X, groundTop));
        Speaker(new Vector2(SPEAKER_X, groundTop), player);
        // Each record starts on the ground near the device it belongs with, 1.5 to the left of the
        // player and 1.3 to the right of the speaker. The index picks its id and its sprite name.
        Record(0, new Vector2(PLAYER_X - 1.5f, groundTop), MediaSounds.RECORD_TUNE_1, ContentArt.Coral);
        Record(1, new Vector2(SPEAKER_X + 1.3f, groundTop), MediaSounds.RECORD_TUNE_2, ContentArt.Sky);
        Puddle(new Vector2(PUDDLE_X, groundTop));
        Basket(new Vector2(BASKET_X, groundTop));
        Stream(new Vector2(STREAM_X, groundTop));
        CampsiteLanternRecord.Build(player, groundTop);
    }

    private static LevelMusicRecordPlayerHandler RecordPlayer(Vector2 position)
    {
        var box = PlaceFurniture.Furniture("Camp Record Player", position, PlaceFurniture.StandingSprite("campsite/record-player", 150, 56, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 24f), new Vector2(150f, 48f), ContentArt.Coral.Darken(0.1f), 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X + 52f, bottom - 24f), new Vector2(22f, 22f), ContentArt.Cream, 4f) with { OutlineWidth = 2f },
            VectorShape.Ellipse(new Vector2(c.X - 12f, bottom - 50f), new Vector2(110f, 14f), ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 2f },
        ]));
        // The working part is a child at turntable height, so its shape, disc, needle and notes
        // are all placed relative to the turntable and not to the ground.
        var top = new SceneObject("Camp Record Player Top", box.Transform);
        // Raised by 0.5, the box added next runs from -0.15 to 0.95 around this point, which is
        // 0.35 to 1.45 above the ground.
        top.Transform.LocalPosition = new Vector3(0f, PLAYER_HEIGHT, 0f);
        // Tall enough that a record held over the turntable, as a child holds it, touches it; it stops short of the
        // ground, so a record that fell off in front can be picked up again.
        top.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 1.1f, offset = new Vector2(0f, 0.4f) };
        top.AddComponent<PDSceneObject>().SetSceneGuid(PLAYER_GUID);
        var disc = new SceneObject("Camp Record Player Disc", top.Transform);
        disc.Transform.LocalPosition = new Vector3(-0.12f, 0.02f, 0f);
        var discView = disc.AddComponent<SpriteView>();
        // The view gets no sprite here, so the turntable starts bare. Order 2 keeps a record shown
        // on it below the needle, which has order 3.
        discView.SortingOrder = 2;
        disc.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 0.3f };
        var needle = new SceneObject("Camp Record Player Needle", top.Transform);
        needle.Transform.LocalPosition = new Vector3(0.5f, 0.08f, 0f);
        var needleView = needle.AddComponent<SpriteView>();
        needleView.Sprite = ContentArt.Sprite("campsite/record-player-needle", 36, 10, c => [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(36f, 6f), ContentArt.Cream, 3f))], margin: 2);
        needleView.SortingOrder = 3;
        var notes = new SceneObject("Camp Record Player Notes", top.Transform);
        notes.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var player = top.AddComponent<LevelMusicRecordPlayerHandler>();
        // The handler works through these references alone: the disc's view, the needle's object,
        // its sound player and the notes. All of them exist before it is handed out.
        player._recordOnPlayer = discView;
        player._needle = needle;
        player._soundPlayer = top.AddComponent<GameSoundPlayer>();
        player._particleSystem = Notes(notes);
        return player;
    }

    // Little notes rise from the turntable while a record plays.
    private static ParticleEmitter Notes(SceneObject obj)
    {
        // At two notes a second, each living 1.4 seconds, about three are in the air at once.
        var emitter = obj.AddComponent<ParticleEmitter>();
        emitter.Sprite = ContentArt.Sprite("campsite/note", 20, 24, c =>
        [
            VectorShape.Circle(c + new Vector2(-3f, -6f), 5f, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(1f, -6f), c + new Vector2(1f, 9f), 1.5f, ContentArt.Berry) with { OutlineWidth = 0f },
        ]);
        // Above the default item order, so the notes are drawn over a record or other item near
        // the player.
        emitter.SortingOrder = (int)LevelItem.SortingOrderType.Default + 5;
        emitter.Main.StartLifetime = 1.4f;
        emitter.Main.StartSpeed = 0.5f;
        emitter.Main.StartSize = 0.22f;
        emitter.Emission.RateOverTime = 2f;
        // Configured but switched off, so no notes rise before a record plays. The emitter is
        // handed to the player's handler, which needs it for that.
        emitter.Emission.Enabled = false;
        emitter.AlphaOverLifetime.Enabled = true;
        // Together with the enabled module this fades each note out over its life, so it does not
        // vanish abruptly.
        emitter.AlphaOverLifetime.End = 0f;
        emitter.Shape.Kind = ParticleShapeKind.Box;
        emitter.Shape.BoxScale = new Vector2(0.8f, 0.05f);
        return emitter;
    }

    private static void Speaker(Vector2 position, LevelMusicRecordPlayerHandler player)
    {
        // Draws the speaker in one of its two states; only the colour of the cones and the
        // sprite's name differ. The stump takes up the lowest 60 pixels and the cabinet stands on
        // it from 60 to 148, inside the 150 pixel canvas.
        Sprite? Look(string state, Color cone) => PlaceFurniture.StandingSprite("campsite/stump-speaker-" + state, 90, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 30f), new Vector2(86f, 60f), ContentArt.Cocoa, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 104f), new Vector2(70f, 88f), ContentArt.Ink.Lighten(0.25f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 92f), 20f, cone)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 130f), 8f, cone)),
        ]);
        // Kept in a variable because it is used twice, as the furniture's first picture and as the
        // sprite to go back to when switched off.
        var off = Look("off", ContentArt.Slate);
        var speaker = PlaceFurniture.Furniture("Stump Speaker", position, off);
        speaker.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 1.5f, offset = new Vector2(0f, 0.75f) };
        speaker.AddComponent<PDSceneObject>().SetSceneGuid(SPEAKER_GUID);
        var audio = speaker.AddComponent<LevelToggleableAudio>();
        // Takes the view that Furniture made, so toggling changes the picture already in the scene
        // and no second one is added on top.
        audio._spriteRenderer = speaker.GetComponent<SpriteView>();
        audio._offSprite = off;
        audio._onSprite = Look("on", ContentArt.Lemon);
        audio._soundPlayer = speaker.AddComponent<GameSoundPlayer>();
        // The speaker has no tune of its own. It starts with the listener handler's empty sound
        // name, and the tunes are the clip names carried by the records.
        audio._soundName = LevelToggleableAudioRecordPlayerListenerHandler.DEFAULT_EMPTY_SOUND;
        audio._isLoop = true;
        audio._onSoundName = GameSounds.BUTTON_CLICK;
        audio._offSoundName = GameSounds.BUTTON_CLICK;
        // Links the speaker to the one player it follows. The listener sits on the same object as
        // the toggleable audio it works with.
        speaker.AddComponent<LevelToggleableAudioRecordPlayerListenerHandler>()._musicRecordPlayer = player;
    }

    /// <summary>
    /// Also used from outside this class, so a caller can place a further record by passing its own
    /// id. The index must still be unique, as it goes into the sprite's name and the object's name;
    /// index 0 becomes "Camp Record 1".
    /// </summary>
    internal static LevelMusicRecord Record(int index, Vector2 position, string clip, Color label, string? guid = null)
    {
        var sprite = PlaceFurniture.StandingSprite("campsite/record-" + index, 110, 32, (c, _) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(110f, 32f), ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(34f, 11f), label)),
        ]);
        var record = new SceneObject("Camp Record " + (index + 1));
        record.Transform.Position = new Vector3(position, 0f);
        var view = record.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Lifted by half its height, so the box covers 0 to 0.32 above the record's position, just
        // like the drawing.
        record.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 0.32f, offset = new Vector2(0f, 0.16f) };
        // The array is read only when no id was passed. An index of 2 or more without an id would
        // throw here.
        record.AddComponent<PDSceneObject>().SetSceneGuid(guid ?? RecordGuids[index]);
        var music = record.AddComponent<LevelMusicRecord>();
        // Open, closed and on the player all use one picture, so these records show no sleeve, and
        // _isOpen starts them in the open state.
        music._openMode = sprite;
        music._closeMode = sprite;
        music._recordOnPlayerSprite = sprite;
        music._clipName = clip;
        music._isOpen = true;
        return music;
    }

    private static void Puddle(Vector2 position)
    {
        var puddle = new SceneObject("Creek Puddle");
        // Slightly above the ground line, so the flat ellipse shows on the ground.
        puddle.Transform.Position = new Vector3(position.X, position.Y + 0.05f, 0f);
        var view = puddle.AddComponent<SpriteView>();
        view.Sprite = ContentArt.Sprite("campsite/puddle", 260, 40, c =>
        [
            VectorShape.Ellipse(c, new Vector2(250f, 34f), ContentArt.Sky.Lighten(0.2f)) with { OutlineWidth = 3f },
            VectorShape.Ellipse(c + new Vector2(-50f, -4f), new Vector2(70f, 8f), new Color(1f, 1f, 1f, 0.6f)) with { OutlineWidth = 0f },
        ]);
        // Far below the default item order, so things dropped in the puddle are drawn in front of
        // it.
        view.SortingOrder = (int)LevelItem.SortingOrderType.Default - 30;
        // Much taller than the flat drawing: it reaches from 0.2 below the puddle's position to
        // 0.8 above it, so an item resting there overlaps the shape well.
        puddle.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2.5f, height = 1f, offset = new Vector2(0f, 0.3f) };
        puddle.AddComponent<PDSceneObject>().SetSceneGuid(PUDDLE_GUID);
        var splash = new SceneObject("Creek Puddle Splash", puddle.Transform);
        var drops = ParticleBursts.Add(splash, Drop(),
            (int)LevelItem.SortingOrderType.Default + 5, 0.3f, new MinMaxValue(0.35f, 0.6f), new MinMaxValue(1.5f, 2.6f), new MinMaxValue(0.08f, 0.16f), 14);
        // Gravity pulls the drops back down after they fly up. The circle below starts them within
        // 0.15 of the splash object's centre, not all at one point.
        drops.Main.GravityMultiplier = 0.6f;
        drops.Shape.Kind = ParticleShapeKind.Circle;
        drops.Shape.Radius = 0.15f;
        var area = puddle.AddComponent<LevelSplashingPuddle>();
        area._renderer = view;
        // The area holds the emitter as well as the view and sound, so the splash has to be built
        // before these fields are filled.
        area._particleSystem = drops;
        area._gameSoundPlayer = puddle.AddComponent<GameSoundPlayer>();
        area._soundName = SPLASH_SOUND;
    }

    private static void Basket(Vector2 position)
    {
        var basket = PlaceFurniture.Furniture("Clothes Basket", position, PlaceFurniture.StandingSprite("campsite/clothes-basket", 130, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 62f, bottom - 76f), new(c.X + 62f, bottom - 76f), new(c.X + 50f, bottom), new(c.X - 50f, bottom)], ContentArt.Sand, 8f), ContentArt.LARGE_OUTLINE),
            VectorShape.Capsule(new Vector2(c.X - 40f, bottom - 50f), new Vector2(c.X + 40f, bottom - 50f), 3f, ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 36f, bottom - 26f), new Vector2(c.X + 36f, bottom - 26f), 3f, ContentArt.Sand.Darken(0.2f)) with { OutlineWidth = 0f },
        ]));
        // Relies on Furniture having added a sorting group; without one this line would throw. The
        // negative order places the basket behind things at order 0 and above.
        basket.GetComponent<TrovSortingGroup>()!.SortingOrder = -8;
        var inside = PlaceFurniture.Area<LevelDropArea>("Clothes Basket Inside", basket, BASKET_GUID, new Vector2(0f, 0.5f), new Vector2(1.1f, PlaceFurniture.AREA_THICKNESS));
        // Lets several garments lie on top of each other, since the strip is only 1.1 wide and
        // would soon be full if each needed its own room.
        inside.AllowOverlappingItems = true;
        // Goes on the drop area's object, not on the basket, so it sits beside the area whose
        // drops it handles.
        inside.SceneObject.AddComponent<LevelClothesDropConsumerHandler>();
    }

    // The creek runs from the hills down through the sand towards the child, drawn in front of the things on the
    // ground: a thing dropped over it jumps in and sinks behind the water.
    private static void Stream(Vector2 position)
    {
        // The canvas is in pixels; the three lengths after it are in world units. BANK_Y is how
        // far the water's top edge stands over the ground line, and REACH_ABOVE is how far over
        // that line a drop still counts.
        const int WIDTH_PX = 320;
        const int HEIGHT_PX = 250;
        const float BANK_Y = 0.15f;
        const float REACH_ABOVE = 1.2f;
        const float SINK_DEPTH_ABOVE_GROUND = 0.1f;
        var water = ContentArt.Sky.Darken(0.1f);
        var ripple = ContentArt.Sky.Lighten(0.5f);
        // fromTop is the pixel row where the water begins, and y grows downwards. With 2 there are
        // 248 rows left, so the bend at 0.45 lies on row 113.6 and the ripples on rows 42, 102 and
        // 162. The lower edge always lies on the canvas's last row.
        IEnumerable<VectorShape> Water(Vector2 c, float fromTop) =>
        [
            VectorShape.Polygon(
            [
                new(c.X - 95f, fromTop), new(c.X + 95f, fromTop), new(c.X + 118f, fromTop + (HEIGHT_PX - fromTop) * 0.45f),
                new(c.X + 108f, fromTop + (HEIGHT_PX - fromTop) * 0.7f), new(c.X + 150f, HEIGHT_PX), new(c.X - 150f, HEIGHT_PX),
                new(c.X - 122f, fromTop + (HEIGHT_PX - fromTop) * 0.6f), new(c.X - 112f, fromTop + (HEIGHT_PX - fromTop) * 0.3f),
            ], water) with { OutlineWidth = 3f },
            VectorShape.Capsule(new Vector2(c.X - 50f, fromTop + 40f), new Vector2(c.X + 10f, fromTop + 40f), 4f, ripple) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X + 20f, fromTop + 100f), new Vector2(c.X + 90f, fromTop + 100f), 4f, ripple) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 100f, fromTop + 160f), new Vector2(c.X - 20f, fromTop + 160f), 4f, ripple) with { OutlineWidth = 0f },
        ];

        // The picture's top is the far bank, a little above the ground line; its bottom lies below the window's edge.
        var height = HEIGHT_PX / ContentArt.PIXELS_PER_UNIT;
        var creek = new SceneObject("Creek");
        // The sprite is centred on its object, so the object goes half a height below the bank.
        // The top edge then lands exactly at the ground line plus BANK_Y.
        creek.Transform.Position = new Vector3(position.X, position.Y + BANK_Y - height / 2f, 0f);
        var front = creek.AddComponent<SpriteView>();
        front.Sprite = ContentArt.Sprite("campsite/creek", WIDTH_PX, HEIGHT_PX, c => Water(c, 2f));
        // Above the default item order, which is what hides a sinking thing behind the water.
        front.SortingOrder = (int)LevelItem.SortingOrderType.Default + 20;

        // A let-go anywhere over the water or just above it is taken. The area itself stands just over the ground
        // line: what sinks goes half a unit under it, behind the water, and what comes back lands on the bank.
        var width = WIDTH_PX / ContentArt.PIXELS_PER_UNIT * 0.9f;
        // The ground line seen from the creek's centre. If the height were 2.5, this would be 1.25
        // - 0.15 = 1.1.
        var groundY = height / 2f - BANK_Y;
        // Chosen so that sinking by SINK_DEPTH from the area's height ends 0.1 above the ground
        // line, which is still 0.05 below the water's top edge.
        var areaY = groundY + SINK_DEPTH_ABOVE_GROUND + LevelKillArea.SINK_DEPTH;
        // From the picture's bottom to REACH_ABOVE over the ground. A height of 2.5 gives 2.5 -
        // 0.15 + 1.2 = 3.55.
        var areaHeight = height - BANK_Y + REACH_ABOVE;
        var area = PlaceFurniture.Area<LevelKillAreaWithParticles>("Creek Water", creek, STREAM_GUID, new Vector2(0f, areaY), new Vector2(width, areaHeight));
        // Replaces the shape that Area made, because the wanted box is not centred on the area's
        // object. In the creek's space its centre is half its height above the picture's bottom;
        // taking off areaY turns that into the area's own space. With height 2.5 the box runs from
        // -1.25 to 2.3 around the creek's centre, and 2.3 is groundY + 1.2.
        area.SceneObject.GetComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = areaHeight, offset = new Vector2(0f, -height / 2f + areaHeight / 2f - areaY) };
        var touch = new SceneObject("Creek Touch", area.Transform);
        // Undoes the area's offset, so the tap shape is centred on the picture again.
        touch.Transform.LocalPosition = new Vector3(0f, -areaY, 0f);
        var touchShape = touch.AddComponent<CShape>();
        // Only as tall as the picture, unlike the drop shape. A tap in the air above the bank
        // therefore does not count as a tap on the water.
        touchShape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = height };
        area.SetUp(front, touchShape, SPLASH_SOUND, area.SceneObject.AddComponent<GameSoundPlayer>());
        var splash = new SceneObject("Creek Splash", creek.Transform);
        // The splash rises at the ground line, not from the creek's centre, which lies far below
        // it.
        splash.Transform.LocalPosition = new Vector3(0f, groundY, 0f);
        // Drawn one order above the water, or the water would cover its own splash.
        area._particleSystem = ParticleBursts.Add(splash, Drop(),
            front.SortingOrder + 1, 0.3f, new MinMaxValue(0.35f, 0.6f), new MinMaxValue(1.5f, 2.6f), new MinMaxValue(0.08f, 0.16f), 14);
    }

    // A drop of water splashing up from the puddle or the creek.
    private static Sprite? Drop() => ContentArt.Sprite("campsite/drop", 14, 14, c => [VectorShape.Circle(c, 6f, ContentArt.Sky) with { OutlineWidth = 0f }]);
}
