/*
 * Builds the media corner: each helper makes one thing's scene objects, paints its pictures, and
 * fills in the fields of the level component that runs it. Build calls them from left to right,
 * and the television comes before the console because those two hold references to each other. The
 * other things are independent, though the records carry the picture and the tune that belong to
 * playing them. Devices with an on and an off picture start off. The sprite methods in the lower
 * half draw in pixels, and the offsets in the upper half repeat those measurements in world units,
 * so the two halves have to be changed together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The media corner past the laundry: a television whose channels flip on a tap, with a game console in front of it
/// that puts its game on the screen; a gramophone with two records to play; a radio; and a microphone on its stand.
/// </summary>
public static class GirlsLivingRoomMedia
{
    /// <summary>
    /// World positions along the floor, spaced by the widths of the things. The television's box
    /// ends at 33.4 and the console's begins at 33.45, so a tap between them reaches just one.
    /// </summary>
    public const float TV_X = 32.4f;
    public const float CONSOLE_X = 33.9f;
    public const float GRAMOPHONE_X = 36.2f;
    /// <summary>
    /// The place of the first record. The second stands 0.75 further on, which leaves 0.05 between
    /// two pictures 0.7 wide.
    /// </summary>
    public const float RECORDS_X = 37.6f;
    public const float RADIO_X = 39.6f;
    public const float MICROPHONE_X = 41.6f;
    /// <summary>
    /// Height of the middle of the glass above the floor. TelevisionSprite paints the glass 145
    /// pixels up, so the two numbers must stay in step.
    /// </summary>
    public const float SCREEN_Y = 1.45f;
    /// <summary>
    /// Written out so that a rebuilt room gives each object the same id. Every object needs its
    /// own.
    /// </summary>
    public const string TV_GUID = "6d0c3a71-52e8-4b19-9f64-a1e7d2c83b05";
    public const string CONSOLE_GUID = "e4b92f16-0a7d-4c35-8e21-5f9b6c0d7a48";
    public const string GRAMOPHONE_GUID = "9a5e1c07-3f84-4d62-b0e9-7c2a4d8f1e36";
    public const string RECORD_1_GUID = "2c7f4b90-6e15-4a83-9d02-b8e3f1a5c647";
    public const string RECORD_2_GUID = "b81d3e05-9c46-4f7a-a2e8-0d5b7c9f3a12";
    public const string RADIO_GUID = "57e2a9c4-1b60-4d8f-83a7-e9c0f4b2d615";
    public const string STAND_GUID = "f3c06b8e-4d21-4a97-b5e0-2a8d7f1c9e54";
    public const string MICROPHONE_GUID = "0e8b5d3a-7f92-4c16-a4d1-6b3e9c0f2a87";

    /// <summary>
    /// The base that other orders are counted from: the radio's shelf is 5 below it, the
    /// television's picture 1 above, the radio 2 and the console 5. Moving the base keeps those
    /// layers in the same relation.
    /// </summary>
    private const int ORDER = 0;

    /// <summary>
    /// Takes the world height of the floor. The television's component is kept just long enough to
    /// be passed to the console.
    /// </summary>
    public static void Build(float groundTop)
    {
        var tv = Television(groundTop);
        Console(groundTop, tv);
        Gramophone(groundTop);
        // The two records differ only in name, id, place, label colour and tune. The name must be
        // unique too, since it goes into the paths of their pictures.
        Record("Record Blue", RECORD_1_GUID, new Vector2(RECORDS_X, groundTop), ContentArt.Sky, MediaSounds.RECORD_TUNE_1);
        Record("Record Pink", RECORD_2_GUID, new Vector2(RECORDS_X + 0.75f, groundTop), ContentArt.Berry, MediaSounds.RECORD_TUNE_2);
        Radio(groundTop);
        MicrophoneStand(groundTop);
    }

    /// <summary>
    /// Returns the component, not the object, because the console has to be joined to it
    /// afterwards.
    /// </summary>
    private static LevelTelevision Television(float groundTop)
    {
        var obj = PlaceFurniture.Furniture("Channels Television", new Vector2(TV_X, groundTop), TelevisionSprite());
        // Covers heights from 0.7 to 2.2, which is the set itself. The cabinet under it is 70
        // pixels high, so it ends where the box begins and takes no taps.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 1.5f, offset = new Vector2(0f, SCREEN_Y) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(TV_GUID);
        var screen = new SceneObject("Channels Screen", obj.Transform);
        screen.Transform.LocalPosition = new Vector3(0f, SCREEN_Y, 0f);
        // Gets no sprite here. The television is handed this view together with the pictures that
        // can go on it.
        var screenView = screen.AddComponent<SpriteView>();
        screenView.SortingOrder = ORDER + 1;
        // The set starts dark: while this object is inactive, the glass painted into the casing is
        // what shows.
        screen.SetActive(false);
        var tv = obj.AddComponent<LevelTelevision>();
        tv._screenImage = screenView;
        // The names choose the drawing inside Channel: "fish" and "stars" have their own cases,
        // and "sun" falls to the last one, as would any misspelt name. The pictures are 164 by 104
        // pixels, which leaves a rim of 2 pixels inside the 168 by 108 glass.
        tv._onSprites = [Channel("sun", ContentArt.Sky, ContentArt.Lemon), Channel("fish", ContentArt.Teal, ContentArt.Coral), Channel("stars", ContentArt.Ink, ContentArt.Lemon)];
        // Kept apart from the channels, so the game is not one of the pictures in their list.
        tv._consoleGameSprite = GameScreen();
        tv._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        tv._volume = 1f;
        return tv;
    }

    /// <summary>
    /// Needs a finished television, since it writes to it as well as reading it.
    /// </summary>
    private static void Console(float groundTop, LevelTelevision tv)
    {
        var obj = new SceneObject("Game Console");
        obj.Transform.Position = new Vector3(CONSOLE_X, groundTop, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.SortingOrder = ORDER + 5;
        obj.AddComponent<LitSpriteRenderer>();
        // The box is as big as the 90 by 45 pixel picture, and the offset is about half its
        // height, so it rests on the floor.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.45f, offset = new Vector2(0f, 0.22f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(CONSOLE_GUID);
        var console = obj.AddComponent<LevelStationaryConsole>();
        console._offSprite = ConsoleSprite(isOn: false);
        console._onSprite = ConsoleSprite(isOn: true);
        // The view shows the same sprite the component holds as its off picture, so what is seen
        // agrees with the state from the start. The field must be filled before this line.
        view.Sprite = console._offSprite;
        console._soundPlayer = obj.AddComponent<GameSoundPlayer>();
        console._television = tv;
        // Closes the link in the other direction. With only one of the two references, one device
        // would not know of the other.
        tv._stationaryConsole = console;
    }

    /// <summary>
    /// The body takes taps and carries the id, while the disc, the needle and the notes are
    /// children placed to fit the painted picture.
    /// </summary>
    private static void Gramophone(float groundTop)
    {
        var obj = new SceneObject("Gramophone");
        obj.Transform.Position = new Vector3(GRAMOPHONE_X, groundTop, 0f);
        obj.AddComponent<SpriteView>().Sprite = GramophoneSprite();
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 1.3f, offset = new Vector2(0f, 0.65f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(GRAMOPHONE_GUID);

        // Lies on the painted turntable, whose middle is 5 pixels left and 52 up. It has no sprite
        // yet, so the plate looks empty until a record is on it.
        var disc = new SceneObject("Gramophone Record", obj.Transform);
        disc.Transform.LocalPosition = new Vector3(-0.05f, 0.55f, 0f);
        var discView = disc.AddComponent<SpriteView>();
        discView.SortingOrder = 2;
        // A flat box for the disc alone, about as large as the 80 by 24 pixel picture that a
        // record brings for it.
        disc.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.25f };

        var needle = new SceneObject("Gramophone Needle", obj.Transform);
        needle.Transform.LocalPosition = new Vector3(0.3f, 0.68f, 0f);
        needle.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("livingroom/gramophone-needle", 30, 12, c =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(c, new Vector2(30f, 8f), ContentArt.Sand.Darken(0.2f), 3f))], margin: 2);
        // One above the disc's 2, so that the needle lies on the record and is not hidden under
        // it.
        needle.GetComponent<SpriteView>()!.SortingOrder = 3;

        // At the mouth of the horn, which is painted between 50 pixels left and 10 right, about
        // 1.3 up, so the notes seem to come out of it.
        var notes = new SceneObject("Gramophone Notes", obj.Transform);
        notes.Transform.LocalPosition = new Vector3(-0.25f, 1.3f, 0f);

        var gramophone = obj.AddComponent<LevelGramophone>();
        // Given as a view, unlike the needle, which is given as an object: the disc's sprite
        // depends on the record, while the needle's stays the same.
        gramophone._recordOnPlayer = discView;
        gramophone._needle = needle;
        gramophone._particleSystem = GirlsRoomRadio.Notes(notes);
        gramophone._soundPlayer = obj.AddComponent<GameSoundPlayer>();
    }

    /// <summary>
    /// Each record brings three pictures of itself: the bare disc, the sleeve, and the disc lying
    /// flat on the gramophone. The label colour is painted into all of them, which is why each path
    /// ends in the record's name.
    /// </summary>
    private static void Record(string name, string guid, Vector2 position, Color label, string tune)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        // Held in a variable because it is used twice, as the picture shown now and as the one for
        // the open state.
        var open = PlaceFurniture.StandingSprite("livingroom/record-open-" + name, 70, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 35f), 34f, ContentArt.Ink)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 35f), 24f, ContentArt.Ink.Lighten(0.15f)) with { OutlineWidth = 1f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 35f), 11f, label)),
        ]);
        obj.AddComponent<SpriteView>().Sprite = open;
        obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        // Radius and offset are equal, so the circle just touches the floor. It is a little larger
        // than the painted disc, whose radius is 0.34.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.36f, offset = new Vector2(0f, 0.36f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        var record = obj.AddComponent<LevelMusicRecord>();
        record._openMode = open;
        record._closeMode = PlaceFurniture.StandingSprite("livingroom/record-sleeve-" + name, 70, 70, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(68f, 68f), label, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 35f), 14f, ContentArt.Cream)),
        ]);
        // The same disc seen from the side: squashed to 78 by 22 pixels, it fits on the turntable,
        // which is 90 wide.
        record._recordOnPlayerSprite = ContentArt.Sprite("livingroom/record-on-player-" + name, 80, 24, c =>
        [
            ContentArt.Styled(VectorShape.Ellipse(c, new Vector2(78f, 22f), ContentArt.Ink)),
            VectorShape.Ellipse(c, new Vector2(24f, 8f), label) with { OutlineWidth = 0f },
        ], margin: 2);
        record._clipName = tune;
        // Has to agree with the sprite set above: the record lies out of its sleeve at first, so
        // the state must say so.
        record._isOpen = true;
    }

    /// <summary>
    /// The shelf and the radio are separate objects in the world. The radio is not a child, so
    /// moving the shelf in code would leave it hanging where it was.
    /// </summary>
    private static void Radio(float groundTop)
    {
        var shelf = PlaceFurniture.Furniture("Radio Shelf", new Vector2(RADIO_X, groundTop), PlaceFurniture.StandingSprite("livingroom/radio-shelf", 110, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 45f), new Vector2(110f, 90f), ContentArt.Cocoa.Lighten(0.25f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // Puts the shelf under the radio's order of 2, so the radio is drawn in front of it where
        // they meet. It relies on Furniture having added the group.
        shelf.GetComponent<TrovSortingGroup>()!.SortingOrder = ORDER - 5;
        var obj = new SceneObject("Living Room Radio");
        // The 0.9 is the shelf's painted height of 90 pixels. Make the shelf taller and this must
        // grow with it.
        obj.Transform.Position = new Vector3(RADIO_X, groundTop + 0.9f, 0f);
        var view = obj.AddComponent<SpriteView>();
        view.SortingOrder = ORDER + 2;
        obj.AddComponent<LitSpriteRenderer>();
        // Taller than the radio's 50 pixel body, so that a tap on the aerial, whose tip is 66
        // pixels up, counts too.
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.65f, offset = new Vector2(0f, 0.32f) };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(RADIO_GUID);
        var notes = new SceneObject("Radio Notes", obj.Transform);
        notes.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var radio = obj.AddComponent<LevelRadio>();
        radio._offSprite = RadioSprite(isOn: false);
        radio._onSprite = RadioSprite(isOn: true);
        // Taken from the component's own field, so the first picture is the very sprite used for
        // off.
        view.Sprite = radio._offSprite;
        radio._particleSystem = GirlsRoomRadio.Notes(notes);
        radio._soundPlayer = obj.AddComponent<GameSoundPlayer>();
    }

    /// <summary>
    /// Nests four objects: the stand, the holder on top of it, the microphone in the holder, and
    /// the microphone's look. The microphone is placed from the holder, so it starts out on its
    /// stand.
    /// </summary>
    private static void MicrophoneStand(float groundTop)
    {
        var stand = PlaceFurniture.Furniture("Microphone Stand", new Vector2(MICROPHONE_X, groundTop), PlaceFurniture.StandingSprite("livingroom/microphone-stand", 60, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 6f), new Vector2(60f, 14f), ContentArt.Slate)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 85f), new Vector2(8f, 160f), ContentArt.Slate, 3f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 164f), new Vector2(26f, 12f), ContentArt.Slate.Darken(0.2f), 4f)),
        ]));
        // A small area just above the stand's clamp, whose top is painted 170 pixels up. It has
        // its own id, apart from the microphone's.
        var holder = PlaceFurniture.Area<LevelMicrophoneDropArea>("Microphone Holder", stand, STAND_GUID, new Vector2(0f, 1.72f), new Vector2(0.4f, 0.2f));

        var mic = new SceneObject("Microphone", holder.Transform);
        mic.Transform.LocalPosition = Vector3.Zero;
        // The visible picture is a child of its own so that it can be turned alone, while the tap
        // shape and the sorting group stay as they are on the microphone.
        var look = new SceneObject("Microphone Look", mic.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        // Bigger than life, a round mesh head on a thick handle, so it reads as a microphone on its tall stand.
        look.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("livingroom/microphone", 44, 72, c =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 14f), new Vector2(18f, 40f), ContentArt.Ink, 7f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -2f), new Vector2(26f, 8f), ContentArt.Coral, 3f)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(0f, -17f), 18f, ContentArt.Slate.Lighten(0.3f))),
            VectorShape.Capsule(c + new Vector2(-13f, -17f), c + new Vector2(13f, -17f), 1.5f, ContentArt.Slate) with { OutlineWidth = 0f },
            VectorShape.Capsule(c + new Vector2(0f, -30f), c + new Vector2(0f, -4f), 1.5f, ContentArt.Slate) with { OutlineWidth = 0f },
        ]);
        // An empty picture: it draws nothing, but gives the microphone's own view a size of 24 by
        // 40 pixels. What is seen comes from the look below it.
        mic.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("livingroom/microphone-measure", 24, 40, c => [], margin: 0);
        // The records lie loose and use the default order. This one starts inside a holder, so it
        // takes the order for an item with a parent.
        mic.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.WithItemParent;
        // Reaches from 0.05 below the holding point to 0.55 above it, close to the top of the
        // picture at 0.56.
        mic.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.6f, offset = new Vector2(0f, 0.25f) };
        mic.AddComponent<PDSceneObject>().SetSceneGuid(MICROPHONE_GUID);
        mic.AddComponent<LevelItem>();
        var handler = mic.AddComponent<LevelMicrophoneItemHandler>();
        // Only the look is handed over for turning. An angle of zero on the stand leaves it as
        // painted, with the head up.
        handler._rotatingObject = look.Transform;
        handler._onStandAngle = 0f;
    }

    // Channel pictures: a backdrop with something big and bright on it.
    private static Sprite? Channel(string name, Color backdrop, Color thing) => ContentArt.Sprite("livingroom/tv-channel-" + name, 164, 104, c => name switch
    {
        "fish" =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(164f, 104f), backdrop.Lighten(0.3f), 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-6f, 0f), new Vector2(60f, 36f), thing)),
            ContentArt.Styled(VectorShape.Polygon([c + new Vector2(22f, 0f), c + new Vector2(44f, -16f), c + new Vector2(44f, 16f)], thing)),
            VectorShape.Circle(c + new Vector2(-22f, -6f), 4f, ContentArt.Ink) with { OutlineWidth = 0f },
        ],
        "stars" =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(164f, 104f), backdrop.Lighten(0.2f), 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-40f, -20f), 9f, thing)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(10f, 14f), 12f, thing)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(48f, -18f), 7f, thing)),
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-50f, 28f), 20f, ContentArt.Cream)),
        ],
        _ =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(164f, 104f), backdrop.Lighten(0.3f), 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-30f, -16f), 18f, thing)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(-20f, 52f), new Vector2(130f, 60f), ContentArt.Leaf)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(50f, 56f), new Vector2(110f, 56f), ContentArt.Leaf.Darken(0.1f))),
        ],
    }, margin: 0);

    // The console's game on the screen: a little hero hopping between blocks.
    private static Sprite? GameScreen() => ContentArt.Sprite("livingroom/tv-console-game", 164, 104, c =>
    [
        VectorShape.RoundedRectangle(c, new Vector2(164f, 104f), ContentArt.Lilac.Lighten(0.2f), 4f) with { OutlineWidth = 0f },
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-50f, 34f), new Vector2(30f, 30f), ContentArt.Cocoa, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(40f, 20f), new Vector2(30f, 60f), ContentArt.Leaf, 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(-10f, -10f), new Vector2(18f, 24f), ContentArt.Coral, 4f)),
        ContentArt.Styled(VectorShape.Circle(c + new Vector2(30f, -30f), 8f, ContentArt.Lemon)),
    ], margin: 0);

    /// <summary>
    /// Painted from back to front: the cabinet, the casing, then the glass. The glass and the
    /// casing share a middle 145 pixels up, which SCREEN_Y repeats as 1.45.
    /// </summary>
    private static Sprite? TelevisionSprite() => PlaceFurniture.StandingSprite("livingroom/channels-television", 200, 215, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 35f), new Vector2(180f, 70f), ContentArt.Sand.Darken(0.1f), 8f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 145f), new Vector2(196f, 136f), ContentArt.Ink.Lighten(0.15f), 14f), ContentArt.LARGE_OUTLINE),
        VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 145f), new Vector2(168f, 108f), ContentArt.Ink, 6f) with { OutlineWidth = 0f },
    ]);

    /// <summary>
    /// Only the small light in the middle differs between the states, green for on and dark slate
    /// for off. Each state has its own path, so neither picture stands in for the other.
    /// </summary>
    private static Sprite? ConsoleSprite(bool isOn) => PlaceFurniture.StandingSprite(isOn ? "livingroom/console-on" : "livingroom/console-off", 90, 45, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 22f), new Vector2(90f, 44f), ContentArt.Slate.Lighten(0.1f), 10f)) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 26f, bottom - 22f), 9f, ContentArt.Berry)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 26f, bottom - 22f), 9f, ContentArt.Sky)),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 30f), 4f, isOn ? ContentArt.Leaf : ContentArt.Slate.Darken(0.2f))),
    ]);

    /// <summary>
    /// The plate is painted last because it overlaps the top edge of the box: it spans 44 to 60
    /// pixels up, and the box ends at 50. Moving it means moving the disc in Gramophone as well.
    /// </summary>
    private static Sprite? GramophoneSprite() => PlaceFurniture.StandingSprite("livingroom/gramophone", 110, 130, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Polygon([new Vector2(c.X + 10f, bottom - 70f), new Vector2(c.X - 50f, bottom - 128f), new Vector2(c.X + 10f, bottom - 130f)], ContentArt.Lemon), ContentArt.LARGE_OUTLINE),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 12f, bottom - 80f), new Vector2(10f, 30f), ContentArt.Lemon.Darken(0.2f), 3f)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(110f, 50f), ContentArt.Cocoa, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X - 5f, bottom - 52f), new Vector2(90f, 16f), ContentArt.Cocoa.Darken(0.2f))),
    ]);

    /// <summary>
    /// The aerial comes first, so the body's thick outline is laid over its foot. The little
    /// display is lemon when on and slate when off, the only change between the two pictures.
    /// </summary>
    private static Sprite? RadioSprite(bool isOn) => PlaceFurniture.StandingSprite(isOn ? "livingroom/radio-on" : "livingroom/radio-off", 90, 64, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 24f, bottom - 52f), new Vector2(c.X - 40f, bottom - 66f), 2f, ContentArt.Ink)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(88f, 50f), ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 20f, bottom - 25f), 14f, ContentArt.Cream)),
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 18f, bottom - 30f), new Vector2(30f, 14f), isOn ? ContentArt.Lemon : ContentArt.Slate)),
    ]);
}
