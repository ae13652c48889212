/*
 * Builds the arcade's ticket economy out of a printer, a counting machine and two prize stands,
 * tied together by prefab ids. RegisterTemplates defines the ticket under TICKET_GUID; the printer
 * spawns that id and the machine accepts only items carrying it. Build then places the four pieces
 * from right to left, giving each stand its price and prize. Counting, paying out and lighting the
 * lamps are left to the level components, which get their texts, sounds, lamps and spawn points
 * here. The ticket template has to be registered before the printer can produce one.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Mall;

/// <summary>
/// The arcade's ticket corner: a printer that prints a ticket on a tap, the ticket machine that counts the tickets let
/// go on it, and two prize stands whose lamps light once the count covers their price.
/// </summary>
public static class MallArcadeTickets
{
    public const string FOLDER = "Places/MallArcade/";
    public const string TICKET_PATH = FOLDER + "Ticket";
    public const string TICKET_GUID = "b8670b3c-a9cc-46af-bb08-505fac947c9c";
    /// <summary>
    /// Spots run leftwards along the floor. The machine is 1.4 wide and the printer 1.1, so between
    /// -27.6 and -25.6 a gap of 0.75 remains, wider than a ticket, which is 0.64.
    /// </summary>
    public const float PRINTER_X = -25.6f;
    public const float MACHINE_X = -27.6f;
    public const float FIRST_STAND_X = -30f;
    public const float SECOND_STAND_X = -32.2f;
    /// <summary>
    /// Each price goes both to the stand's spawner and to the number on its front, so changing it
    /// here changes the two together.
    /// </summary>
    public const int FIRST_PRICE = 10;
    public const int SECOND_PRICE = 20;
    public const int MAX_TICKETS = 100;
    public const string PRINTER_GUID = "7f7f340d-98d4-4e9c-bb78-be0945d305dd";
    public const string MACHINE_GUID = "c725b340-b50d-4b6b-bee5-6c09acb4d0a5";
    public const string TICKET_SOUND = "Arcade_Ticket_In";
    /// <summary>
    /// StandGuids and LampGuids are indexed by stand number, so they need one entry per stand, in
    /// the same order. A third stand without a third id in each would throw while building.
    /// </summary>
    public static readonly string[] StandGuids = ["63d7199b-340f-414b-9851-d97f3eb371ed", "d09f8ad2-24da-47d6-aa5d-48e1ed105e63"];
    public static readonly string[] LampGuids = ["8dd1ddc9-0cef-43c5-9586-7a1afc8bea8c", "16204e59-8fc7-4a9d-8dd3-89bc614d6653"];
    /// <summary>
    /// Lists the ids that RegisterTemplates registers; a new template in this class belongs in both
    /// places.
    /// </summary>
    public static readonly string[] TemplateGuids = [TICKET_GUID];

    private const int MACHINE_ORDER = -18;

    /// <summary>
    /// The ticket is 38 pixels high, so bottom - 19 is its middle. The two cream circles are
    /// centred exactly on its left and right edges, 32 pixels out, which makes them look like
    /// punched notches although they are only painted on.
    /// </summary>
    public static void RegisterTemplates() => PlaceKit.RegisterItem<LevelItem>(TICKET_PATH, TICKET_GUID, 64, 38, (c, bottom) =>
    [
        ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(64f, 38f), ContentArt.Coral, 5f)) with { Shadow = true },
        VectorShape.Circle(new Vector2(c.X - 32f, bottom - 19f), 6f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 32f, bottom - 19f), 6f, ContentArt.Cream) with { OutlineWidth = 0f },
        VectorShape.Polygon(ContentArt.StarPoints(new Vector2(c.X, bottom - 19f), 11f, 5f), ContentArt.Lemon) with { OutlineWidth = 0f },
    ]);

    public static void Build(float groundTop)
    {
        Printer(groundTop);
        Machine(groundTop);
        // Stand 0 gives the toy and stand 1 the gift. The index also picks the picture on show, so
        // swapping the prizes here means swapping the pictures in Stand as well.
        Stand(0, FIRST_STAND_X, FIRST_PRICE, MallToyCorner.TOY_GUID, groundTop);
        Stand(1, SECOND_STAND_X, SECOND_PRICE, GirlsLivingRoomKitchenThings.GIFT_PREFAB_GUID, groundTop);
    }

    // A squat printer with a slot: each tap prints one ticket, at most a hundred lying about.
    private static void Printer(float groundTop)
    {
        var printer = PlaceFurniture.Furniture("Ticket Printer", new Vector2(PRINTER_X, groundTop), PlaceFurniture.StandingSprite("arcade/ticket-printer", 110, 130, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(110f, 110f), ContentArt.Sky, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(70f, 10f), ContentArt.Ink, 4f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 118f), new Vector2(50f, 26f), ContentArt.Coral, 4f)),
            VectorShape.Circle(new Vector2(c.X, bottom - 45f), 20f, ContentArt.Leaf) with { OutlineWidth = 3f },
        ]));
        printer.GetComponent<TrovSortingGroup>()!.SortingOrder = MACHINE_ORDER;
        // The box matches the 110 by 130 pixel picture at 100 pixels to a unit. Its offset is half
        // its height, so it spans from the floor to 1.3 instead of being centred on the floor
        // line.
        printer.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.1f, height = 1.3f, offset = new Vector2(0f, 0.65f) };
        var spawner = PlaceDispenser.Make(printer, PRINTER_GUID, TICKET_GUID, 1.35f, MAX_TICKETS);
        // With dragging switched off as a trigger, pulling a finger across the printer does not
        // produce tickets.
        spawner._spawnOnDrag = false;
        // Straight down from the slot: a ticket jumping aside could land on the ticket machine and be counted unasked.
        spawner._isJump = false;
    }

    // A tall cabinet whose whole face takes tickets; its screen shows the count, its chute drops the gift at 99.
    private static void Machine(float groundTop)
    {
        var body = PlaceFurniture.Furniture("Ticket Machine", new Vector2(MACHINE_X, groundTop), PlaceFurniture.StandingSprite("arcade/ticket-machine", 140, 240, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(140f, 240f), ContentArt.Berry, 20f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 185f), new Vector2(100f, 56f), ContentArt.Ink, 10f) with { OutlineWidth = 3f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(80f, 12f), ContentArt.Ink.Lighten(0.2f), 5f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(90f, 40f), ContentArt.Berry.Darken(0.3f), 8f) with { OutlineWidth = 0f },
        ]));
        body.GetComponent<TrovSortingGroup>()!.SortingOrder = MACHINE_ORDER;
        // Centred at 1.2 and 2.4 high, the area runs from the floor to the cabinet's top and
        // across its full 1.4 width, so a ticket need not be aimed at the drawn slot.
        var machine = PlaceFurniture.Area<LevelAracdeTicketMachine>("Ticket Machine Slot", body, MACHINE_GUID, new Vector2(0f, 1.2f), new Vector2(1.4f, 2.4f));
        // Uses &= so that a refusal by an earlier handler stands; plain assignment would overrule
        // it. An item without a PDPrefab yields null, which does not equal TICKET_GUID, so it is
        // refused, as is a toy or gift with another id.
        machine.CanConsumeItemAction += (LevelItem item, ref bool canConsume) => canConsume &= item.GetComponent<PDPrefab>()?.PrefabGuid == TICKET_GUID;
        // The count sits at 1.85 because the dark screen is drawn 185 pixels above the picture's
        // bottom; move one and the other must follow.
        machine._numberOfTicketsText = PlaceKit.Digits(body, "Ticket Count", new Vector2(0f, 1.85f), 36f, ContentArt.Lemon, 2);
        machine._soundPlayer = body.AddComponent<GameSoundPlayer>();
        machine._soundName = TICKET_SOUND;
        machine._spawn = new PDPrefabReference { prefabGuid = GirlsLivingRoomKitchenThings.GIFT_PREFAB_GUID };
        // The gift appears at this empty child object, 0.5 above the floor, within the dark panel
        // drawn from 0.2 to 0.6.
        var chute = new SceneObject("Ticket Machine Chute", body.Transform);
        chute.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        machine._spawnPoint = chute.Transform;
    }

    // A counter with the prize on show and a lamp above; its price is written on its front.
    private static void Stand(int index, float x, int price, string prizeGuid, float groundTop)
    {
        var stand = PlaceFurniture.Furniture($"Prize Stand {index + 1}", new Vector2(x, groundTop), PlaceFurniture.StandingSprite("arcade/prize-stand", 150, 120, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 55f), new Vector2(150f, 110f), ContentArt.Lemon, 16f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 112f), new Vector2(160f, 16f), ContentArt.Cocoa, 6f) with { OutlineWidth = 3f },
        ]));
        stand.GetComponent<TrovSortingGroup>()!.SortingOrder = MACHINE_ORDER;
        // The box is 2.6 high although the counter's picture is only 1.2, so it also covers the
        // prize at 1.65 and the lamp at 2.3. The offset of 1.3 keeps its lower edge on the floor.
        stand.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.5f, height = 2.6f, offset = new Vector2(0f, 1.3f) };
        var spawner = PlaceDispenser.Make<LevelArcadePrizeSpawner>(stand, StandGuids[index], prizeGuid, 1.3f, 3);
        spawner._numberOfTicketsWorth = price;
        spawner._soundPlayer = stand.AddComponent<GameSoundPlayer>();
        // The prize on show above the counter, so a child sees what the tickets buy.
        var show = new SceneObject("Prize On Show", stand.Transform);
        show.Transform.LocalPosition = new Vector3(0f, 1.65f, 0f);
        var showView = show.AddComponent<SpriteView>();
        showView.SortingOrder = 1;
        // Chosen by index and not by prizeGuid: 0 draws a lilac star, anything else a wrapped box
        // with a ribbon. The picture is for show only, while the item handed out comes from the
        // spawner.
        showView.Sprite = ContentArt.Sprite("arcade/prize-show-" + index, 70, 60, c => index == 0
            ? [ContentArt.Styled(VectorShape.Polygon(ContentArt.StarPoints(c, 28f, 12f), ContentArt.Lilac))]
            :
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(56f, 40f), ContentArt.Coral, 6f)),
                VectorShape.RoundedRectangle(c + new Vector2(0f, 6f), new Vector2(10f, 40f), ContentArt.Lemon, 2f) with { OutlineWidth = 0f },
                ContentArt.Styled(VectorShape.RoundedRectangle(c + new Vector2(0f, -18f), new Vector2(62f, 12f), ContentArt.Coral.Lighten(0.15f), 4f)),
            ]);
        var priceText = PlaceKit.Digits(stand, "Prize Price", new Vector2(0f, 0.55f), 34f, ContentArt.Ink, 2);
        priceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // The lamp gets a grey face for off and a green one for on, and is then handed to the
        // spawner, which holds the price.
        var lamp = PlaceKit.Lamp(stand, "Prize Lamp", new Vector2(0f, 2.3f), LampGuids[index],
            PlaceKit.RoundFace("arcade/prize-lamp", 44, ContentArt.Slate.Lighten(0.3f), false), PlaceKit.RoundFace("arcade/prize-lamp-green", 44, ContentArt.Leaf, true), 1);
        spawner._light = lamp;
    }
}
