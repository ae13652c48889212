/*
 * Stocks three shelves from tables of things, then completes those things in code. Build first has
 * MallShelf create the objects with their handler components; the Wire methods then look handlers
 * up by type in the scene and give them the particles, sounds, skins and helper components they
 * work with. The shelves must therefore stand before any wiring runs. Small helpers such as
 * Particles, Toothbrush and Makeup make parts that several things share in kind, each with its own
 * instance. The vacuum and the shopper are built directly, without a table row.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The mall's far left wing: a shelf of things that play music, one of things that sparkle, pour and ride, one of bath
/// and care things that change how a person looks, a standing vacuum on the floor, and Noor to try them on.
/// </summary>
public static class MallMusicAndBathShelves
{
    /// <summary>
    /// The shelves stand 3.8 apart, and the vacuum and the shopper follow to the right of the last
    /// one, at 2.1 and 3.5 from its centre.
    /// </summary>
    public const float MUSIC_SHELF_X = -92f;
    public const float SPARKLE_SHELF_X = -88.2f;
    public const float BATH_SHELF_X = -84.4f;
    public const float VACUUM_X = -82.3f;
    public const float SHOPPER_X = -80.9f;
    public const int SHOPPER_ID = 250_971;
    public const string SHOPPER_GUID = "9b0d6d42-2f8e-4a3c-9f61-7c35b0e1d6a4";
    public const string SUNSCREEN = "Sunscreen";
    public const string SAXOPHONE = "Saxophone";
    public const string SHAKER = "Salt Shaker";
    public const string TOOTHBRUSH = "Toothbrush";
    /// <summary>
    /// Read twice in WireBathThings, once for the path the ring's picture is registered under and
    /// once for the skin the clothing item is set to. Both must use the same value, or the item
    /// would look for a picture under another path.
    /// </summary>
    public const string RING_SKIN = "Accessories_Body_Rings/2";
    public const string STETHOSCOPE_SKIN = "Item_Stethoscope_1";
    public const string STETHOSCOPE_FOLDER = "Stethoscope";
    public const string STETHOSCOPE_ANIMATION = "Listening_To_Heartbeat";
    public const string SCISSORS_SKIN = "Objects/Scissors_1";

    /// <summary>
    /// The handler type is also the key by which WireMusicThings finds the thing again, so a type
    /// may appear in one row only; a second row would stay unwired, because the search stops at the
    /// first match. Rows without a wiring step, here the Pool Noodle and the Video Camera, keep
    /// what the shelf gives them.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] MusicThings =
    [
        ("Pool Noodle", typeof(LevelCAPoolNoodleItemHandler), ContentArt.Leaf, MallShelf.Look.Bar, "3e5a8c1d-7b42-4f09-a6d3-2c8e1f5b9a70"),
        (SAXOPHONE, typeof(LevelCASaxophoneItemHandler), ContentArt.Lemon, MallShelf.Look.Sign, "a7c2e9f4-1d6b-4385-b0e7-5f3a9c2d8e16"),
        ("Snare Drum", typeof(LevelCASnareDrumItemHandler), ContentArt.Coral, MallShelf.Look.Disc, "5d81b3e6-9a2c-4f74-8e15-0b6c3d9f2a47"),
        ("Hair Scissors", typeof(LevelCAScissorsItemHandler), ContentArt.Slate, MallShelf.Look.Bar, "c4f06a2b-8e3d-4d19-a75c-9e2b1f6d3a58"),
        ("Sound Maker", typeof(LevelCASoundMakerItemHandler), ContentArt.Lilac, MallShelf.Look.Ball, "1b9e4d7a-3c65-4a82-9f0d-6e2a8c5b1f39"),
        ("Speaker", typeof(LevelCASpeakerItemHandler), ContentArt.Ink, MallShelf.Look.Book, "e8a35c1f-6d94-4b27-8c0e-3f7b2a9d5e61"),
        ("Train Whistle", typeof(LevelCATrainWhistleItemHandler), ContentArt.Sky, MallShelf.Look.Ball, "7f2d9b4e-0a63-4c18-b5e9-1d8c3a6f2b05"),
        ("Video Camera", typeof(LevelCAVideoCameraItemHandler), ContentArt.Slate, MallShelf.Look.Book, "2c6e0a9d-4f17-4b53-9d82-8a1e5c3b7f94"),
    ];

    /// <summary>
    /// Removing a row here also means removing its step in WireSparkleThings, which uses the found
    /// handler without a null check. The Water Tube is the one row with no such step.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] SparkleThings =
    [
        (SHAKER, typeof(LevelCAShakerItemHandler), ContentArt.Cream, MallShelf.Look.Bottle, "9d4a1e7c-2b58-4f36-a0c9-5e3f8b1d6a72"),
        ("Sparkle Cannon", typeof(LevelCASparklesCannonItemHandler), ContentArt.Berry, MallShelf.Look.Bar, "6a0f3c8e-5d21-4e97-b4a6-2f9d1c7e3b58"),
        ("Sauce Squeezer", typeof(LevelCASqueezerItemHandler), ContentArt.Coral, MallShelf.Look.Bottle, "f1b7d2a9-8c46-4053-9e1b-7a4c2e6d8f30"),
        ("Premiere Camera", typeof(LevelCAPremiereCinemaCameraItemHandler), ContentArt.Ink, MallShelf.Look.Book, "4e8c2f6a-1b9d-4a75-8d30-c6e2a9f1b547"),
        ("Tumbler Cup", typeof(LevelCATumblerCupsItemHandler), ContentArt.Teal, MallShelf.Look.Bottle, "b3d9e5a1-7f2c-4e68-a1b4-8c0f6d2e9a13"),
        ("Laser Gun", typeof(LevelCAToyLaserGunItemHandler), ContentArt.Leaf, MallShelf.Look.Bar, "8a2e6c4f-3d17-4b91-9f5a-0e7c3b8d1f26"),
        ("Bubble Gun", typeof(LevelCAToyBubbleGunItemHandler), ContentArt.Sky, MallShelf.Look.Bar, "0c5f9a3e-6b28-4d47-8e13-a9d2f7c4b168"),
        ("Watering Can", typeof(LevelCAWateringCanItemHandler), ContentArt.Teal, MallShelf.Look.Bottle, "d7a1c4e9-2f65-4b83-a0d7-3e9b5f1c8a24"),
        ("Witch Broom", typeof(LevelCAWitchBroomItemHandler), ContentArt.Cocoa, MallShelf.Look.Bar, "7d3a9e1c-5f28-4b64-a8d1-2e9c6f4b3a50"),
        ("Water Tube", typeof(LevelCAWaterparkTubeItemHandler), ContentArt.Coral, MallShelf.Look.Disc, "2b6f9d3e-8a14-4c57-b3e0-9f1d7a2c6e85"),
    ];

    /// <summary>
    /// The two toothbrushes do nearly the same job but carry different handler types, which is what
    /// lets WireBathThings tell them apart. The Sunscreen has no wiring step.
    /// </summary>
    public static readonly (string Name, Type Handler, Color Color, MallShelf.Look Look, string Guid)[] BathThings =
    [
        (SUNSCREEN, typeof(LevelCASunscreenItemHandler), ContentArt.Lemon, MallShelf.Look.Bottle, "5b3e8d1a-9c74-4f20-b6e5-1a8d4c2f9e37"),
        (TOOTHBRUSH, typeof(LevelCAToothbrushItemHandler), ContentArt.Sky, MallShelf.Look.Bar, "e2f6a9c3-4d81-4b5e-9a07-6c3e1b8d5f42"),
        ("Whitening Toothbrush", typeof(LevelCAToothbrushTeethSkinItemHandler), ContentArt.Cream, MallShelf.Look.Bar, "1a7d3f9b-6e25-4c48-8b1d-9f4a2e7c3d60"),
        ("Soap", typeof(LevelCASoapBarItemHandler), ContentArt.Peach, MallShelf.Look.Disc, "c9e4b2d7-0a36-4f81-a5c2-4d8e1f6b9a35"),
        ("Colour Shampoo", typeof(LevelCAShampooSkinChangeItemHandler), ContentArt.Berry, MallShelf.Look.Bottle, "7e1c5a8f-3b92-4d06-9c4e-2a7f9d3b1e58"),
        ("Stethoscope", typeof(LevelCAStethoscopeItemHandler), ContentArt.Slate, MallShelf.Look.Ball, "3f8b1e6d-5c29-4a74-b0e3-8d2c6a9f4b17"),
        ("Ring", typeof(LevelCARingItemHandler), ContentArt.Lemon, MallShelf.Look.Disc, "a4d2c7e1-8f53-4b69-9e2a-5c1b7d3f8e06"),
        ("Cleaning Sponge", typeof(LevelCASpongeItemHandler), ContentArt.Lemon, MallShelf.Look.Book, "6c9f2b5e-1d47-4e83-a6b0-3e8d2a5c9f71"),
    ];

    public static void Build(float groundTop)
    {
        // A shelf takes two guids of its own besides the one in each table row, so a new shelf
        // needs two fresh ones.
        MallShelf.Build("Music Shelf", new Vector2(MUSIC_SHELF_X, groundTop), "2e7b4d9a-6c13-4f58-8a2e-9d5c1b7f3e40", "8c1f5a3d-0e96-4b27-9d4c-6a2e8f1b5c73", MusicThings);
        MallShelf.Build("Sparkle Shelf", new Vector2(SPARKLE_SHELF_X, groundTop), "4a9d2e6f-3b81-4c05-a7e9-1f6c3d8b2a54", "b6e3a1c8-9d52-4f74-8b0a-2c7e5f9d1a36", SparkleThings);
        MallShelf.Build("Bath Shelf", new Vector2(BATH_SHELF_X, groundTop), "0f5c8e2a-7d39-4b16-9a4e-3c1d6b8f2e95", "d3a7f1c5-2e84-4906-b9d1-7f5e3a2c8b60", BathThings);
        // Comes after the three shelves, because the handlers looked up here are created by them.
        // Run earlier, the search would find nothing and the first assignment would throw.
        WireMusicThings();
        WireSparkleThings();
        WireBathThings();
        StandingVacuum(new Vector2(VACUUM_X, groundTop));
        // A null person ends the chain early, and the colours are then left alone.
        if (PlacePeople.Person("Noor", SHOPPER_GUID, SHOPPER_ID, new Vector2(SHOPPER_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Berry;
            look.Shirt = ContentArt.Leaf;
        }
    }

    private static void WireMusicThings()
    {
        var saxophone = Find<LevelCASaxophoneItemHandler>();
        // The negative gravity makes the notes drift upwards.
        saxophone._particleSystem = Particles(saxophone.SceneObject, "notes", ContentArt.Berry, new Vector2(0.1f, 0.3f), rate: 5f, gravity: -0.08f, NoteShapes);
        // Replaces the defaults set in Particles, so the notes are larger and last longer than
        // other particles. At 5 a second and 1.6 to 2.2 seconds of life, about 8 to 11 notes hang
        // in the air while it plays.
        saxophone._particleSystem.Main.StartSize = new MinMaxValue(0.4f, 0.55f);
        saxophone._particleSystem.Main.StartLifetime = new MinMaxValue(1.6f, 2.2f);
        saxophone._soundPlayer = saxophone.SceneObject.AddComponent<GameSoundPlayer>();
        saxophone._soundName = HandHeldItemSounds.SAXOPHONE_TUNE;

        var drum = Find<LevelCASnareDrumItemHandler>();
        drum._soundPlayer = drum.SceneObject.AddComponent<GameSoundPlayer>();

        var scissors = Find<LevelCAScissorsItemHandler>();
        scissors._skinName = SCISSORS_SKIN;
        scissors._soundName = LevelScissors.SNIP_SOUND;
        scissors._soundPlayer = scissors.SceneObject.AddComponent<GameSoundPlayer>();

        var soundMaker = Find<LevelCASoundMakerItemHandler>();
        var beats = soundMaker.SceneObject.AddComponent<LevelToggleableMultipleAudioItemHandler>()!;
        // Sound names are numbered from 1, and the count is included: a count of 3 would give the
        // endings 1, 2 and 3.
        beats._soundNames = [.. Enumerable.Range(1, HandHeldItemSounds.SOUND_MAKER_BEATS).Select(i => HandHeldItemSounds.SOUND_MAKER_BEAT + i)];
        // Adds the sound player and the two pictures to the beats, so it comes before the sound
        // maker's handler is given them.
        SoundObjectLooks(beats, soundMaker.SceneObject, ContentArt.Lilac);
        soundMaker._soundMaker = beats;

        var speaker = Find<LevelCASpeakerItemHandler>();
        speaker._soundMaker = Speaker(speaker.SceneObject);
        var whistle = Find<LevelCATrainWhistleItemHandler>();
        whistle._soundPlayer = whistle.SceneObject.AddComponent<GameSoundPlayer>();
    }

    /// <summary>A sound object on a speaker thing: tapped or played to, it switches its music on and off and lights up.</summary>
    public static LevelToggleableAudioItemHandler Speaker(SceneObject speaker)
    {
        // Sets up the music on the object but links it to no hand-held handler; the caller stores
        // the result where it is needed, as WireMusicThings does with _soundMaker.
        var music = speaker.AddComponent<LevelToggleableAudioItemHandler>()!;
        music._soundName = HandHeldItemSounds.SPEAKER_MUSIC;
        music._isLoop = true;
        SoundObjectLooks(music, speaker, ContentArt.Ink);
        return music;
    }

    /// <summary>
    /// Gives a switchable sound its player and its two looks. The thing must already wear its usual
    /// picture, because that is what gets remembered as the off look; without a SpriteView the off
    /// look is null.
    /// </summary>
    private static void SoundObjectLooks(LevelToggleableAudio sound, SceneObject thing, Color color)
    {
        sound._soundPlayer = thing.AddComponent<GameSoundPlayer>();
        sound._offSprite = thing.GetComponent<SpriteView>()?.Sprite;
        // The thing's name is part of the picture's key, so things that should light up in
        // different colours need different names.
        sound._onSprite = PlaceFurniture.StandingSprite("mall/" + thing.Name + " on", 40, 48, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(28f, 30f), color, 4f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 15f), 7f, ContentArt.Lemon)),
            VectorShape.Circle(new Vector2(c.X + 12f, bottom - 40f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X - 12f, bottom - 38f), 3f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
    }

    private static void WireSparkleThings()
    {
        var shaker = Find<LevelCAShakerItemHandler>();
        shaker._particleSystem = Particles(shaker.SceneObject, "salt", ContentArt.Cream, new Vector2(0f, 0.3f), rate: 40f, gravity: 0.3f, Dot);

        var cannon = Find<LevelCASparklesCannonItemHandler>();
        // With a rate of 0 there is no steady stream: what comes out is the burst that Burst adds.
        cannon._particleSystem = Burst(Particles(cannon.SceneObject, "sparkles", ContentArt.Lemon, new Vector2(0.2f, 0.1f), rate: 0f, gravity: 0.1f, Star));

        var squeezer = Find<LevelCASqueezerItemHandler>();
        // The pouring is done by a component of its own on the same object, and the handler is
        // handed a reference to it.
        var sauce = squeezer.SceneObject.AddComponent<LevelPouringItemHandler>()!;
        sauce._particleSystem = Particles(squeezer.SceneObject, "sauce", ContentArt.Coral, new Vector2(0f, 0.35f), rate: 30f, gravity: 0.5f, Dot);
        squeezer._squeezer = sauce;

        var camera = Find<LevelCAPremiereCinemaCameraItemHandler>();
        // Publishes the camera's own shelf picture under the path the handler names for its
        // thumbnail, so no separate picture is needed.
        Register(LevelCAPremiereCinemaCameraItemHandler.MAIN_THUMB, camera.SceneObject);
        camera._particleSystem = Burst(Particles(camera.SceneObject, "flash", ContentArt.Cream, new Vector2(0.15f, 0.2f), rate: 0f, gravity: 0f, Star));

        var cup = Find<LevelCATumblerCupsItemHandler>();
        // The item to be moved is the cup itself, not a child part.
        cup._item = cup.Transform;
        cup._xOffset = 0.05f;

        var laser = Find<LevelCAToyLaserGunItemHandler>();
        // A child of the gun, so it turns and travels with it. It starts switched off, and the
        // handler gets the whole object to show and hide.
        var beam = new SceneObject("Laser Beam", laser.Transform);
        beam.Transform.LocalPosition = new Vector3(0.9f, 0.08f, 0f);
        beam.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("mall/laser-beam", 120, 10, c => [VectorShape.Capsule(c - new Vector2(56f, 0f), c + new Vector2(56f, 0f), 3f, ContentArt.Berry) with { OutlineWidth = 0f }]);
        beam.SetActive(false);
        laser._laser = beam;

        var bubbleGun = Find<LevelCAToyBubbleGunItemHandler>();
        bubbleGun._bubblesParticles = Particles(bubbleGun.SceneObject, "bubbles", ContentArt.Sky, new Vector2(0.25f, 0.1f), rate: 12f, gravity: -0.05f, Bubble);

        var wateringCan = Find<LevelCAWateringCanItemHandler>();
        // Unlike the squeezer, the handler gets no reference here; the pouring component simply
        // sits beside it on the same object.
        var water = wateringCan.SceneObject.AddComponent<LevelWateringCan>()!;
        water._particleSystem = Particles(wateringCan.SceneObject, "water", ContentArt.Sky, new Vector2(0.2f, 0.2f), rate: 24f, gravity: 0.4f, Dot);
        water._soundPlayer = wateringCan.SceneObject.AddComponent<GameSoundPlayer>();
        PetSeat(Find<LevelCAWitchBroomItemHandler>());
    }

    private static void WireBathThings()
    {
        var brush = Find<LevelCAToothbrushItemHandler>();
        // Both brushes go through the same helper, yet each gets its own foam component and
        // emitter, so one can foam without the other.
        brush._toothBrushItemHandler = Toothbrush(brush.SceneObject);

        var whitening = Find<LevelCAToothbrushTeethSkinItemHandler>();
        whitening._toothBrushItemHandler = Toothbrush(whitening.SceneObject);
        // The whitening brush needs two helpers, one for the foam and one for the mouth skin it
        // leaves behind; the plain brush has just the first.
        whitening._makeupDataItemHandler = Makeup(whitening.SceneObject, CharacterCategoryType.Mouth, "1", ContentArt.Cream);
        whitening._AddedSkinSound = HandHeldItemSounds.FRESH_WASH;

        var soap = Find<LevelCASoapBarItemHandler>();
        soap._makeupDataItemHandler = Makeup(soap.SceneObject, CharacterCategoryType.Face_Cheeks, "2_Color", ContentArt.Peach);
        soap._AddedSkinSound = HandHeldItemSounds.FRESH_WASH;

        var shampoo = Find<LevelCAShampooSkinChangeItemHandler>();
        shampoo._makeupDataItemHandler = Makeup(shampoo.SceneObject, CharacterCategoryType.Hair, string.Empty, ContentArt.Berry);

        var stethoscope = Find<LevelCAStethoscopeItemHandler>();
        stethoscope.Data = new LevelCAItemHandlerData
        {
            Name = "MallStethoscope",
            FolderName = STETHOSCOPE_FOLDER,
            CharacterSpineType = SpineType.Character,
            Configs = [new(STETHOSCOPE_ANIMATION, 1)],
        };
        // Added to the same object before being handed over, since the handler is given its helper
        // rather than a type to look up.
        stethoscope._caWithSkinHelper = stethoscope.SceneObject.AddComponent<LevelCAWithSkinHelper>();
        stethoscope._skinName = STETHOSCOPE_SKIN;
        // Takes the views on the stethoscope itself at this moment, not those on child objects. A
        // view added later would not be in the list and would stay visible.
        stethoscope._renderersToHide = [.. stethoscope.SceneObject.GetComponents<SpriteView>()];

        // A clothing item takes its look from its skin's path when it wakes.
        var ring = Find<LevelCARingItemHandler>();
        // The path is put together from the category, the skin and the folded suffix, and the
        // ring's shelf picture is registered there. This has to come before the clothing item is
        // added below, which looks for its picture as it wakes.
        Register(LevelUtils.GetResourcesPathForClothing(SpineType.Character, (int)CharacterCategoryType.Accessories_Body_Rings, RING_SKIN) + LevelClothingItem.FOLDED_SUFFIX, ring.SceneObject);
        // Worn rather than held, the ring is a clothing item in place of the shelf's plain one.
        Objects.DestroyImmediate(ring.GetComponent<LevelItem>());
        ring.SceneObject.AddComponent<LevelClothingItem>()!.SetSkinName(RING_SKIN);

        // The sponge foams as a thing of its own kind; a second thing on the same object would pull it back to its own place.
        var sponge = Find<LevelCASpongeItemHandler>();
        // Removed at once rather than later, so the plain item is gone before the LevelSponge is
        // added on the next line.
        Objects.DestroyImmediate(sponge.GetComponent<LevelItem>());
        var foam = sponge.SceneObject.AddComponent<LevelSponge>()!;
        foam._particleSystem = Particles(sponge.SceneObject, "foam", ContentArt.Cream, new Vector2(0f, 0.2f), rate: 14f, gravity: -0.02f, Bubble);
        sponge._sponge = foam;
    }

    private static LevelToothBrushItemHandler Toothbrush(SceneObject brush)
    {
        var foam = brush.AddComponent<LevelToothBrushItemHandler>()!;
        foam._particleSystem = Particles(brush, "tooth-foam", ContentArt.Cream, new Vector2(0.15f, 0.15f), rate: 16f, gravity: -0.02f, Bubble);
        return foam;
    }

    /// <summary>
    /// Adds a makeup component that carries one skin of one category. The single colour fills both
    /// colour fields, so the skin comes out in one tone.
    /// </summary>
    private static LevelMakeupDataItemHandler Makeup(SceneObject thing, CharacterCategoryType category, string skin, Color color)
    {
        var makeup = thing.AddComponent<LevelMakeupDataItemHandler>()!;
        makeup._categoryType = category;
        makeup._skinName = skin;
        makeup._color = color;
        makeup._secondColor = color;
        // Must follow the category and skin assignments, as the full name is put together from
        // them; a later change to either needs another call.
        makeup.RebuildFullSkinName();
        return makeup;
    }

    /// <summary>
    /// Built apart from the shelves, so the handler is held directly and Find is not needed. The
    /// two pictures share their shapes and differ in the body colour, which is 0.15 lighter while
    /// held, and they need separate keys to stay two pictures.
    /// </summary>
    private static void StandingVacuum(Vector2 position)
    {
        var idle = PlaceFurniture.StandingSprite("mall/standing-vacuum", 64, 104, (c, bottom) => VacuumShapes(c, bottom, ContentArt.Coral));
        var held = PlaceFurniture.StandingSprite("mall/standing-vacuum-held", 64, 104, (c, bottom) => VacuumShapes(c, bottom, ContentArt.Coral.Lighten(0.15f)));
        var vacuum = GirlsLivingRoomTable.Thing("Standing Vacuum", "e5b8d2f1-4a67-4c39-9d0e-7b3f1a6c8d24", position, idle, 0.6f, 1.04f);
        var handler = vacuum.AddComponent<LevelCAStandingVacuumeItemHandler>()!;
        handler._defaultSprite = idle;
        handler._holdingSprite = held;
        handler._heldParticlSystem = Particles(vacuum, "vacuum-dust", ContentArt.Cocoa.Lighten(0.35f), new Vector2(-0.15f, 0.05f), rate: 20f, gravity: 0f, Dot);
        // Particles hands emitters over with emission off, so it is switched on here. The dust
        // still waits, because the emitter does not play on creation and has to be started.
        handler._heldParticlSystem!.Emission.Enabled = true;
    }

    // An upright vacuum: a tall handle with a grip, a round-shouldered body with a dust window, a wide brush foot.
    private static IEnumerable<VectorShape> VacuumShapes(Vector2 c, float bottom, Color body) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 2f, bottom - 40f), new Vector2(c.X + 8f, bottom - 96f), 4f, ContentArt.Slate)),
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 2f, bottom - 98f), new Vector2(c.X + 18f, bottom - 98f), 5f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 34f), new Vector2(40f, 48f), body, 12f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 38f), new Vector2(20f, 22f), ContentArt.Cocoa.Lighten(0.45f), 6f) with { OutlineWidth = 2f, Outline = body.Darken(0.45f) },
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 2f, bottom - 6f), new Vector2(58f, 12f), ContentArt.Ink, 5f)),
    ];

    // A seat for a pet on the broom, open only while the broom is held.
    private static void PetSeat(LevelCAWitchBroomItemHandler broom)
    {
        // A child area of the broom, lifted 0.15, so the seat moves along with it.
        var seat = PlaceFurniture.Area<LevelDropArea>("Witch Broom Pet Seat", broom.SceneObject, "c1e7a4d9-3b62-4f85-9e0a-6d2b8c5f1e73", new Vector2(0f, 0.15f), new Vector2(0.4f, PlaceFurniture.AREA_THICKNESS));
        // Starts closed; the handler receives the area in the next line and has to open it.
        seat.Enabled = false;
        broom._animalDropArea = seat;
    }

    /// <summary>
    /// Makes a thing's current picture loadable under a resource path. A thing without a view or a
    /// sprite registers nothing, and no error is raised.
    /// </summary>
    private static void Register(string path, SceneObject thing)
    {
        if (thing.GetComponent<SpriteView>()?.Sprite is { } sprite)
        {
            Engine.Resources.Resources.Register(path, sprite);
        }
    }

    // Each handler type stands once in the mall, on these shelves.
    private static T Find<T>() where T : Component => Objects.FindFirst<T>(includeInactive: true)!;

    /// <summary>
    /// Makes an emitter on a child object, so the offset is counted from the owner and the
    /// particles' source moves with it. It comes back silent: it neither plays on creation nor
    /// emits until someone enables emission. Callers adjust the returned emitter where the defaults
    /// do not suit, as the saxophone and Burst do.
    /// </summary>
    private static ParticleEmitter Particles(SceneObject owner, string name, Color color, Vector2 offset, float rate, float gravity, Func<Vector2, Color, IEnumerable<VectorShape>> shapes)
    {
        var holder = new SceneObject(name, owner.Transform);
        holder.Transform.LocalPosition = new Vector3(offset, 0f);
        var emitter = holder.AddComponent<ParticleEmitter>()!;
        // The key is built from the name alone, without colour or shape, so a name may be reused
        // only for the same look. Both toothbrushes share "tooth-foam" for that reason, while the
        // sponge uses "foam".
        emitter.Sprite = ContentArt.Sprite("mall/particle-" + name, 20, 20, c => shapes(c, color), margin: 2);
        // Five above the default order for items, so particles are drawn in front of the thing
        // they come from.
        emitter.SortingOrder = (int)LevelItem.SortingOrderType.Default + 5;
        emitter.Main.Looping = true;
        emitter.Main.PlayOnCreate = false;
        emitter.Main.StartLifetime = new MinMaxValue(0.6f, 1.1f);
        emitter.Main.StartSpeed = new MinMaxValue(0.3f, 0.7f);
        emitter.Main.StartSize = new MinMaxValue(0.2f, 0.32f);
        // Positive values pull the particles down, as with salt and water; negative ones let
        // bubbles, foam and notes rise.
        emitter.Main.GravityMultiplier = gravity;
        emitter.Emission.RateOverTime = rate;
        emitter.Emission.Enabled = false;
        emitter.Shape.Kind = ParticleShapeKind.Circle;
        emitter.Shape.Radius = 0.08f;
        // Particles fade from full to nothing over their life, so they do not vanish abruptly at
        // the end.
        emitter.AlphaOverLifetime.Enabled = true;
        emitter.AlphaOverLifetime.Start = 1f;
        emitter.AlphaOverLifetime.End = 0f;
        return emitter;
    }

    // One puff of a dozen, which the handlers rewrite or replay.
    private static ParticleEmitter Burst(ParticleEmitter emitter)
    {
        // Changes the emitter it is given and returns that same one, so it can wrap a call to
        // Particles. Emission stays disabled as before.
        emitter.Main.Looping = false;
        emitter.Main.Duration = 0.5f;
        // Faster than the default 0.3 to 0.7, to throw the puff outwards: with lives of 0.6 to 1.1
        // seconds, a particle covers roughly 0.6 to 2.4 units before gravity is counted.
        emitter.Main.StartSpeed = new MinMaxValue(1f, 2.2f);
        emitter.Emission.SetBursts(new ParticleBurst(0f, 12));
        return emitter;
    }

    private static IEnumerable<VectorShape> Dot(Vector2 c, Color color) => [VectorShape.Circle(c, 5f, color) with { OutlineWidth = 1.5f, Outline = ContentArt.Ink }];

    /// <summary>
    /// Half see-through, with the outline in a fixed colour, so foam and bubbles differ in their
    /// filling but share a rim.
    /// </summary>
    private static IEnumerable<VectorShape> Bubble(Vector2 c, Color color) => [VectorShape.Circle(c, 7f, color.WithAlpha(0.5f)) with { OutlineWidth = 1.5f, Outline = ContentArt.Sky }];

    /// <summary>
    /// Ten corners a tenth of a turn apart, with the radius switching between 8 and 3.5, give five
    /// points. Corner 0 lies at (0, -8), which is straight up because y grows downwards in a
    /// picture; corner 1 lies at about (2.1, -2.8), the first notch.
    /// </summary>
    private static IEnumerable<VectorShape> Star(Vector2 c, Color color) =>
    [
        VectorShape.Polygon([.. Enumerable.Range(0, 10).Select(i => c + new Vector2(MathF.Sin(i * MathF.PI / 5f), -MathF.Cos(i * MathF.PI / 5f)) * (i % 2 == 0 ? 8f : 3.5f))], color) with { OutlineWidth = 1f, Outline = ContentArt.Ink },
    ];

    /// <summary>
    /// A round head low on the left and a stem that starts at the head's height and runs up to 7
    /// above the centre. Both go without an outline, which would swamp so small a picture.
    /// </summary>
    private static IEnumerable<VectorShape> NoteShapes(Vector2 c, Color color) =>
    [
        VectorShape.Ellipse(c + new Vector2(-2f, 4f), new Vector2(9f, 7f), color) with { OutlineWidth = 0f },
        VectorShape.Capsule(c + new Vector2(2f, 4f), c + new Vector2(2f, -7f), 1.2f, color) with { OutlineWidth = 0f },
    ];
}
