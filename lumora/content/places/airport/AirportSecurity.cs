/*
 * Builds the wing's objects once, when the hall's scene is built, and hands them to level handlers
 * that drive them in play. Build takes the height of the floor and calls one method per station:
 * walkway, stool, belt, gate, then the two guards and the dog. The stool comes before the belt
 * because the belt's handler needs the seat and the desk handler on it. Stations are placed by the
 * X constants, which are hall coordinates running left to right from the walkway to the gate
 * guard. Pictures are drawn in pixels at 100 to a unit, so sizes in the drawings and in the
 * constants have to be changed together.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Airport;

/// <summary>
/// The hall's left wing, before the desks: a moving walkway that carries people and bags along, the security belt
/// whose x-ray scanner looks into one bag at a time while a guard watches its screen, and the walk-through security
/// gate with a guard and a guard dog beside it.
/// </summary>
public static class AirportSecurity
{
    /// <summary>
    /// AirportScene adds this to the hall's left half: -16 - 36 puts the wing's left end at -52,
    /// one unit left of where the walkway starts.
    /// </summary>
    public const float WIDTH = 36f;
    public const float WALKWAY_X = -51f;
    /// <summary>
    /// Taken from the walkway's handler, so the box and the picture are as long as the handler's
    /// largest local X.
    /// </summary>
    public const float WALKWAY_LENGTH = LevelAirportWalkwayDropAreaHandler.MAX_LOCAL_X;
    public const float SEAT_X = -30.2f;
    public const float BELT_LEFT_X = -28.8f;
    public const float BELT_WIDTH = 6f;
    /// <summary>
    /// The middle of the belt, -28.8 + 6 / 2. It is a constant of its own, so moving or resizing
    /// the belt means changing it too.
    /// </summary>
    public const float SCANNER_X = -25.8f;
    public const float BELT_HEIGHT = 0.9f;
    public const float TRAY_X = -21.8f;
    public const float GATE_X = -19.4f;
    /// <summary>
    /// Distance from the gate's middle to where the walk through it ends: -19.4 + 2.2 = -17.2,
    /// beyond the right post and 0.6 short of the dog at -16.6.
    /// </summary>
    public const float GATE_WALK = 2.2f;
    /// <summary>
    /// Matches the mat in the gate's picture, which is 12 pixels high.
    /// </summary>
    public const float GATE_MAT_HEIGHT = 0.12f;

    // As wide as a person lifted with open arms, else the drop passes the gate by for the floor.
    public const float GATE_WIDTH = 1.8f;
    public const float GUARD_X = -15.6f;
    public const float DOG_X = -16.6f;
    public const string WALKWAY_GUID = "0b6e3f2a-7c41-4d98-a5e3-2f9c8d1b4e70";
    public const string BELT_GUID = "9d4a2e6b-3f17-4c85-b0a9-6e1c7f3d2a58";
    public const string TRAY_GUID = "e27c5b91-4a3d-4f6e-9b08-1d7a3c5e9f24";
    public const string SEAT_GUID = "4f8b1d3e-6a29-4c70-8e5b-a3d9f2c1e687";
    public const string GATE_GUID = "c5a93e17-2b6d-4f48-9e01-7b4d2f8a6c39";
    public const string SCANNER_GUARD = "Omar";
    public const string GATE_GUARD = "Lena";
    public const string DOG = "Guard Dog";
    public const string GUARD_SHIRT = "Shirt_Special/241";
    public const string DOG_SHIRT = "Shirt/Shirt_13";
    /// <summary>
    /// Bag picks its guid from here by index, so there must be an entry for each index that Belt
    /// passes, 0 to 2.
    /// </summary>
    public static readonly string[] BagGuids = ["6c2e9a4f-1b73-4d58-a0e6-3f9b7d2c5e81", "b83f1d6a-5e29-4c47-9a0b-2d6e8f4c1a73", "3a7d5c2e-9f14-4b86-b2e0-8c1f6a9d3e57"];

    private const int SCANNER_GUARD_ID = 250_661;
    private const int GATE_GUARD_ID = 250_662;
    private const int DOG_ID = 250_663;
    private const string SCANNER_GUARD_GUID = "7e1a4c9d-3b6f-4e28-8d50-c2f7a1b9e364";
    private const string GATE_GUARD_GUID = "d9b2f6e4-8a13-4c57-a6e0-5f3c1d7b9a82";
    private const string DOG_GUID = "2c6f8a1d-4e9b-4d37-b5a2-e8f0c3d6a149";
    /// <summary>
    /// Squeezes the beam's vertical travel as well as its picture, because it scales the beam's
    /// parent: one unit of local height becomes 0.28 units in the hall.
    /// </summary>
    private const float BEAM_SCALE = 0.28f;
    /// <summary>
    /// Shared by the walkway's picture, the belt's frame and the gate, to sort them behind things
    /// with a higher order, such as the scanner at 8.
    /// </summary>
    private const int BELT_ORDER = -6;

    public static void Build(float groundTop)
    {
        // Stays open until the method returns, so everything below, guards and dog included, is
        // made inside the one build.
        using var build = Objects.BeginBuild();
        Walkway(groundTop);
        var seat = Seat(new Vector2(SEAT_X, groundTop));
        Belt(groundTop, seat);
        Gate(groundTop);
        // Stands 0.8 left of the stool, at -31. A person may not come back from the call, and then
        // there is nobody to dress.
        if (PlacePeople.Person(SCANNER_GUARD, SCANNER_GUARD_GUID, SCANNER_GUARD_ID, new Vector2(SEAT_X - 0.8f, groundTop)) is { } scannerGuard)
        {
            Uniform(scannerGuard.SceneObject, (int)CharacterCategoryType.Shirt_Special, GUARD_SHIRT);
        }

        if (PlacePeople.Person(GATE_GUARD, GATE_GUARD_GUID, GATE_GUARD_ID, new Vector2(GUARD_X, groundTop)) is { } gateGuard)
        {
            Uniform(gateGuard.SceneObject, (int)CharacterCategoryType.Shirt_Special, GUARD_SHIRT);
        }

        // The dog's uniform comes from the dog's own category enum, not the people's, which is why
        // Uniform takes the category as a plain int.
        if (ModernHouse.Beings.Pet<DogSpineSkinsManager, LevelDog>(DOG, SpineType.Dog, DOG_GUID, DOG_ID, new Vector2(DOG_X, groundTop)) is { } dog)
        {
            Uniform(dog.SceneObject, (int)DogCategoryType.Shirt, DOG_SHIRT);
        }
    }

    private static void Uniform(SceneObject being, int category, string skin)
    {
        // The component only subscribes to the level's event when created and reads Category and
        // Skin when that event fires, so they can be filled in after it is added. They must be set
        // before the event, else it would apply an empty skin name.
        var uniform = being.AddComponent<AirportUniform>();
        uniform.Category = category;
        uniform.Skin = skin;
    }

    // A long low band on the floor; its arrows show which way it runs.
    private static void Walkway(float groundTop)
    {
        var walkway = new SceneObject("Moving Walkway");
        // The root sits at the walkway's left end, so local X runs from 0 to WALKWAY_LENGTH. The
        // box is shifted right by half its length, and the 0.15 lift is half its 0.3 height, which
        // rests it on the floor.
        walkway.Transform.Position = new Vector3(WALKWAY_X, groundTop + 0.15f, 0f);
        walkway.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = WALKWAY_LENGTH, height = 0.3f, offset = new Vector2(WALKWAY_LENGTH / 2f, 0f) };
        walkway.AddComponent<PDSceneObject>().SetSceneGuid(WALKWAY_GUID);
        walkway.AddComponent<LevelEntity>();
        walkway.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
        var area = walkway.AddComponent<LevelDropArea>();
        // Lets several things ride at once; the next line lets the area take people as well as
        // items.
        area.AllowOverlappingItems = true;
        area.SetCanConsumeCharacters(true);
        walkway.AddComponent<LevelAirportWalkwayDropAreaHandler>()._walkwayDropArea = area;
        const int PIXELS = (int)(WALKWAY_LENGTH * ContentArt.PIXELS_PER_UNIT);
        // Placed on its own rather than under the walkway, and by its middle, hence the added half
        // length. One arrow is drawn per whole unit of length, 100 pixels apart with its tip to
        // the right: the first spans 40 to 60 pixels from the left edge, the second 140 to 160.
        PlaceSetting.Place("Moving Walkway Picture", new Vector3(WALKWAY_X + WALKWAY_LENGTH / 2f, groundTop - 0.05f, 0f), BELT_ORDER, PlaceFurniture.StandingSprite("airport/walkway", PIXELS, 40, (c, bottom) =>
            new[]
            {
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 20f), new Vector2(PIXELS, 36f), ContentArt.Slate.Lighten(0.3f), 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            }.Concat(Enumerable.Range(0, (int)WALKWAY_LENGTH).Select(i =>
                VectorShape.Polygon([new Vector2(c.X - PIXELS / 2f + 40f + i * 100f, bottom - 30f), new Vector2(c.X - PIXELS / 2f + 60f + i * 100f, bottom - 20f), new Vector2(c.X - PIXELS / 2f + 40f + i * 100f, bottom - 10f)], ContentArt.Lemon) with { OutlineWidth = 0f }))));
    }

    private static LevelSitArea Seat(Vector2 position)
    {
        var stool = PlaceFurniture.Furniture("Scanner Stool", position, PlaceFurniture.StandingSprite("airport/scanner-stool", 90, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(14f, 80f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 82f), new Vector2(90f, 16f), ContentArt.Berry, 8f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // The stool's cushion is drawn up to 90 pixels, so the seat lies 0.9 above the floor.
        var seat = PlaceFurniture.Area<LevelSitArea>("Scanner Seat", stool, SEAT_GUID, new Vector2(0f, 0.9f), new Vector2(0.9f, 0.5f));
        // Must sit on the same object as the seat, because Belt looks it up there with
        // GetComponent to give it to the scanner's handler.
        var desk = seat.SceneObject.AddComponent<LevelCADropAreaHandlerWithData>();
        desk._caData = new LevelCAItemHandlerData
        {
            Name = "ScannerDesk",
            FolderName = "Computer_Desk",
            IsSittingCA = true,
            Configs = [new("Typing_Focused", 0), new("Working_Hello", 0), new("Peeking_Behind", 1)],
        };
        return seat;
    }

    private static void Belt(float groundTop, LevelSitArea seat)
    {
        // Furniture is placed by its middle, so this is -28.8 + 3 = -25.8. The 600 pixel picture
        // then covers BELT_WIDTH exactly.
        var beltX = BELT_LEFT_X + BELT_WIDTH / 2f;
        var frame = PlaceFurniture.Furniture("Security Belt", new Vector2(beltX, groundTop), PlaceFurniture.StandingSprite("airport/security-belt", 600, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 260f, bottom - 35f), new Vector2(16f, 70f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 260f, bottom - 35f), new Vector2(16f, 70f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(600f, 20f), ContentArt.Ink.Lighten(0.25f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // Relies on Furniture having added a sorting group; without one this line would throw.
        frame.GetComponent<TrovSortingGroup>()!.SortingOrder = BELT_ORDER;
        // The offset is measured from the frame, and the band's top edge is drawn at 90 pixels,
        // which is BELT_HEIGHT.
        var belt = PlaceFurniture.Area<LevelDropArea>("Security Belt Top", frame, BELT_GUID, new Vector2(0f, BELT_HEIGHT), new Vector2(BELT_WIDTH, PlaceFurniture.AREA_THICKNESS));
        belt.AllowOverlappingItems = true;

        // The scanner is a tunnel over the belt; its beam sweeps up and down inside it.
        var scanner = PlaceSetting.Place("X-Ray Scanner", new Vector3(SCANNER_X, groundTop + BELT_HEIGHT, 0f), 8, PlaceFurniture.StandingSprite("airport/x-ray", 150, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 62f, bottom - 75f), new Vector2(26f, 150f), ContentArt.Sky.Darken(0.1f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 62f, bottom - 75f), new Vector2(26f, 150f), ContentArt.Sky.Darken(0.1f), 8f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 140f), new Vector2(150f, 26f), ContentArt.Sky.Darken(0.1f), 8f), ContentArt.LARGE_OUTLINE),
        ]));
        // The holder exists only to carry the scale. The handler is given the beam itself, whose
        // local position is then in the holder's squeezed units.
        var beamHolder = new SceneObject("X-Ray Beam Holder", scanner.Transform);
        beamHolder.Transform.LocalScale = new Vector3(1f, BEAM_SCALE, 1f);
        var beam = new SceneObject("X-Ray Beam", beamHolder.Transform);
        beam.Transform.LocalPosition = new Vector3(0f, LevelAirportSecurityConveyorDropAreaHandler.BEAM_REST, 0f);
        var beamView = beam.AddComponent<SpriteView>();
        beamView.Sprite = ContentArt.Sprite("airport/x-ray-beam", 100, 30, c =>
        [
            VectorShape.RoundedRectangle(c, new Vector2(96f, 10f), ContentArt.Leaf.Lighten(0.3f) with { A = 0.8f }, 5f) with { OutlineWidth = 0f },
        ]);
        // One above the scanner's 8, so the beam shows in front of the tunnel.
        beamView.SortingOrder = 9;

        var tray = PlaceFurniture.Furniture("Bag Table", new Vector2(TRAY_X, groundTop), PlaceFurniture.StandingSprite("airport/bag-table", 140, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(16f, 80f), ContentArt.Slate), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 82f), new Vector2(140f, 16f), ContentArt.Cocoa.Lighten(0.2f), 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]));
        // Slightly narrower than the table's 1.4 unit picture, leaving 0.05 free at each side.
        var end = PlaceFurniture.Area<LevelDropArea>("Bag Table Top", tray, TRAY_GUID, new Vector2(0f, BELT_HEIGHT), new Vector2(1.3f, PlaceFurniture.AREA_THICKNESS));

        var handler = frame.AddComponent<LevelAirportSecurityConveyorDropAreaHandler>();
        handler._dropArea = belt;
        handler._xRayStartXPosition = SCANNER_X;
        // Comes to -28.8 + 6 - 0.2 = -23, just short of the belt's right end at -22.8. Like the
        // scanner's position above, it is a hall coordinate, not one measured from the frame.
        handler._endXPosition = BELT_LEFT_X + BELT_WIDTH - 0.2f;
        handler._endDropArea = end;
        handler._xRay = beam;
        handler._soundPlayer = frame.AddComponent<GameSoundPlayer>();
        handler._ConveyorMovmentSoundName = TravelSounds.BELT_HUM;
        handler._startScanSoundName = TravelSounds.SCAN_START;
        handler._scanLoopSoundName = TravelSounds.SCAN_LOOP;
        handler._endScanSoundName = TravelSounds.SCAN_END;
        handler._sitArea = seat;
        // The seat and this handler share an object, so the scanner's handler gets both the place
        // to sit and the animations played there.
        handler._levelCADropAreaHandlerWithData = seat.GetComponent<LevelCADropAreaHandlerWithData>();

        // The first bag is a child of the belt's area and starts at -28, left of the scanner, so
        // it has the scan ahead of it. The other two have no parent and stand on the floor at
        // -32.3 and -32.9, left of the guard.
        Bag(0, new Vector2(BELT_LEFT_X + 0.8f, groundTop + BELT_HEIGHT), belt.Transform, ContentArt.Coral, 70, 56);
        Bag(1, new Vector2(BELT_LEFT_X - 3.5f, groundTop), null, ContentArt.Teal, 60, 70);
        Bag(2, new Vector2(BELT_LEFT_X - 4.1f, groundTop), null, ContentArt.Lemon, 80, 44);
    }

    // A bag with a handle on top; the first lies on the belt and rides in when the hall opens.
    private static void Bag(int index, Vector2 position, Transform? parent, Color color, int width, int height)
    {
        var bag = new SceneObject($"Bag {index + 1}", parent);
        // Set after the parent is given and in hall coordinates, so a bag on the belt and one on
        // the floor are placed the same way. The point is the middle of the bag's bottom edge.
        bag.Transform.Position = new Vector3(position, 0f);
        // The picture is 16 pixels taller than the bag to leave room for the handle, but the shape
        // covers the body only. The first bag, 70 by 56 pixels, gets a 0.7 by 0.56 box raised by
        // 0.28, so its bottom rests on the bag's position.
        ParkScene.DressDraggable(bag, 5, PlaceFurniture.StandingSprite($"airport/bag-{index}", width, height + 16, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height - 6f), new Vector2(width * 0.4f, 14f), ContentArt.Ink, 6f) with { Fill = ContentArt.Ink with { A = 0 } }),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), color, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width * 0.8f, 6f), color.Darken(0.2f), 3f) with { OutlineWidth = 0f },
        ]), new CShapeModel { type = CShapeModel.Type.Box, width = width / 100f, height = height / 100f, offset = new Vector2(0f, height / 200f) }).SetSceneGuid(BagGuids[index]);
    }

    // The walk-through gate: a person let go in it walks through, beeps, and the guard or the dog may react.
    private static void Gate(float groundTop)
    {
        // The posts' inner edges are 90 pixels from the middle, an opening of 1.8 units that
        // equals GATE_WIDTH.
        var gate = PlaceFurniture.Furniture("Security Gate", new Vector2(GATE_X, groundTop), PlaceFurniture.StandingSprite("airport/security-gate", 240, 300, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 105f, bottom - 140f), new Vector2(30f, 280f), ContentArt.Berry.Lighten(0.35f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 105f, bottom - 140f), new Vector2(30f, 280f), ContentArt.Berry.Lighten(0.35f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 280f), new Vector2(240f, 30f), ContentArt.Berry.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(200f, 12f), ContentArt.Slate.Lighten(0.2f), 6f)),
        ]));
        gate.GetComponent<TrovSortingGroup>()!.SortingOrder = BELT_ORDER;
        // Lowered by half the area's thickness, so that its top, not its middle, is level with the
        // mat.
        var area = PlaceFurniture.Area<LevelDropArea>("Security Gate Floor", gate, GATE_GUID, new Vector2(0f, GATE_MAT_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(GATE_WIDTH, PlaceFurniture.AREA_THICKNESS));
        area.SetCanConsumeCharacters(true);
        var handler = area.SceneObject.AddComponent<LevelCAMetalDetectorDropAreaHandler>();
        handler._endOfDetectorX = GATE_X + GATE_WALK;
        // The same constant that Build dresses the dog in, so the handler's shirt and the worn one
        // cannot drift apart.
        handler.securityDogShirt = DOG_SHIRT;
        handler._soundName = MachineSounds.BEEP;
        // Both lamps hang at the same spot and start switched off; the handler holds them to show
        // one or the other.
        handler._greenLights = Lamp(gate, "Security Gate Green", ContentArt.Leaf);
        handler._redLights = Lamp(gate, "Security Gate Red", ContentArt.Berry);
    }

    private static SceneObject Lamp(SceneObject gate, string name, Color color)
    {
        var lamp = new SceneObject(name, gate.Transform);
        // The height of the gate's top bar, whose middle is drawn at 280 pixels.
        lamp.Transform.LocalPosition = new Vector3(0f, 2.8f, 0f);
        var view = lamp.AddComponent<SpriteView>();
        // The picture's name comes from the lamp's: "Security Gate Green" gives
        // airport/security-gate-green. Two lamps of different colours therefore need different
        // names.
        view.Sprite = ContentArt.Sprite($"airport/{name.ToLowerInvariant().Replace(' ', '-')}", 60, 40, c => [ContentArt.Styled(VectorShape.Circle(c, 16f, color))]);
        view.SortingOrder = 3;
        lamp.SetActive(false);
        return lamp;
    }
}
