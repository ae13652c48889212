/*
 * Furnishes the cabin at a given floor height with a row of seats, the attendant's seat, a sliding
 * trolley and the passengers. Build makes the seats first, because the passengers' seating picks
 * its chairs from that list by index. Each seat is a piece of furniture with a LevelSitArea over
 * it, and a drop handler on the area's object points back to that area; the trolley's place
 * likewise hands its handler the trolley's slider. The guids give the areas, the trolley and its
 * place their scene identity, so each must stay unique.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ItalianRestaurant;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.Airplane;

/// <summary>
/// The cabin's seats and service: a row of passengers' seats whose backs incline, the attendant's folding seat by the
/// door, and the food trolley that rolls along the aisle with the one who pushes it; two passengers sit on the first visit.
/// </summary>
public static class AirplaneCabin
{
    public const float ATTENDANT_SEAT_X = -5.2f;
    /// <summary>
    /// Both the trolley's starting x and the slider's upper limit, so at first the trolley can only
    /// move left, by up to 11.6 units to TROLLEY_MIN_X.
    /// </summary>
    public const float TROLLEY_X = 6.6f;
    public const float TROLLEY_MIN_X = -5f;
    public const float SEAT_HEIGHT = 0.85f;
    public const float TROLLEY_PLACE_WIDTH = 1.8f;
    public const float TROLLEY_PLACE_DEPTH = 0.6f;
    public const float TROLLEY_LET_GO_WIDTH = 2.9f;
    public const float TROLLEY_LET_GO_HEIGHT = 3.2f;
    public const string ATTENDANT_SEAT_GUID = "4f8b2d6e-1a3c-4e97-b5d0-8c2e7a1f3b69";
    public const string TROLLEY_GUID = "b1e7c3a9-5d2f-4a68-9e04-6f3b8d1c2a75";
    public const string TROLLEY_PLACE_GUID = "7d3a9e1b-4c6f-4b82-a0e5-2b9f6c8d1e43";
    /// <summary>
    /// One digit short of a whole guid: Seat appends the index, 0 to 4 here. An index of 10 or more
    /// would add two digits and make the guid too long.
    /// </summary>
    public const string SEAT_GUID_PREFIX = "e5c1a7f3-9b2d-4e68-8a40-3d6f1b9c7e0";

    /// <summary>
    /// Seats stand 1.9 apart, which leaves 0.8 between neighbouring places 1.1 wide. The index in
    /// this array also forms a seat's guid, so reordering the values moves the guids to other
    /// seats.
    /// </summary>
    public static readonly float[] SeatXs = [-3.6f, -1.7f, 0.2f, 2.1f, 4f];

    /// <summary>
    /// Seat is a zero-based index into SeatXs: Pia's 1 is x = -1.7, the object named "Airplane Seat
    /// 2", and Nilo's 3 is x = 2.1. It has to stay below the length of SeatXs, or Build throws.
    /// </summary>
    public static readonly (string Name, string Guid, int Id, int Seat)[] Passengers =
    [
        ("Pia", "3a9d1f7c-6e2b-4d85-b1a4-9c7e2f5d8b36", 250_511, 1),
        ("Nilo", "8e2b6c4a-1d9f-4a73-95e8-4b1d7a3c6f92", 250_512, 3),
    ];

    private const int SEAT_ORDER = -20;

    public static void Build(float groundTop)
    {
        // Filled in the order of SeatXs, so that a passenger's Seat finds both the area here and
        // the x there.
        var seats = new List<LevelSitArea>();
        for (var i = 0; i < SeatXs.Length; i++)
        {
            seats.Add(Seat(i, new Vector2(SeatXs[i], groundTop)));
        }

        AttendantSeat(new Vector2(ATTENDANT_SEAT_X, groundTop));
        Trolley(new Vector2(TROLLEY_X, groundTop));

        // The scope lasts until Build returns, so the chairs are set and the people added within
        // it.
        using var build = Objects.BeginBuild();
        var seating = new SceneObject("Passengers' Seats").AddComponent<RestaurantCoupleSeats>();
        // Chairs follow the order of Passengers, not of the row: seats 1 and 3 become chairs 0 and
        // 1.
        seating.Chairs = [.. Passengers.Select(p => seats[p.Seat])];
        foreach (var (name, guid, id, seat) in Passengers)
        {
            // A person starts at the foot of their seat, on the floor and not at sitting height.
            // When Person returns null, nobody is added and the loop goes on.
            if (PlacePeople.Person(name, guid, id, new Vector2(SeatXs[seat], groundTop)) is { } person)
            {
                seating.People.Add(person);
            }
        }
    }

    private static LevelSitArea Seat(int index, Vector2 position)
    {
        // Shapes are measured up from bottom in pixels with y down, so a larger subtraction is
        // higher. The back stands 40 right of the centre and the cushion reaches out to the left,
        // so the seat faces left; the cushion's top is 87 above the bottom.
        var sprite = PlaceFurniture.StandingSprite("airplane/seat", 130, 210, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 120f), new Vector2(44f, 180f), ContentArt.Teal, 18f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 190f), new Vector2(50f, 36f), ContentArt.Cream, 12f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 5f, bottom - 70f), new Vector2(120f, 34f), ContentArt.Teal.Darken(0.1f), 12f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 25f), new Vector2(16f, 50f), ContentArt.Slate)),
        ]);
        var seat = PlaceFurniture.Furniture($"Airplane Seat {index + 1}", position, sprite);
        // Relies on Furniture having given the object a sorting group; without one this line
        // throws.
        seat.GetComponent<TrovSortingGroup>()!.SortingOrder = SEAT_ORDER;
        // The place is centred SEAT_HEIGHT above the seat's foot, so it lies at the cushion and
        // not on the floor. Names count from 1, guids from 0.
        var area = PlaceFurniture.Area<LevelSitArea>($"Airplane Seat {index + 1} Place", seat, SEAT_GUID_PREFIX + index, new Vector2(0f, SEAT_HEIGHT), new Vector2(1.1f, 0.6f));
        area.SceneObject.AddComponent<LevelCAEconomySeatAirplaneDropAreaHandler>()._sitArea = area;
        return area;
    }

    /// <summary>
    /// Built like a passenger's seat, but with the back on the left, so it faces right, towards the
    /// row. There is only one, so its guid is a whole constant, and its place is narrower, 0.9
    /// against 1.1.
    /// </summary>
    private static void AttendantSeat(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("airplane/attendant-seat", 110, 230, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - 130f), new Vector2(30f, 200f), ContentArt.Slate.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 30f, bottom - 150f), new Vector2(40f, 120f), ContentArt.Coral, 14f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 5f, bottom - 80f), new Vector2(90f, 26f), ContentArt.Coral.Darken(0.1f), 10f), ContentArt.LARGE_OUTLINE),
        ]);
        var seat = PlaceFurniture.Furniture("Attendant Seat", position, sprite);
        seat.GetComponent<TrovSortingGroup>()!.SortingOrder = SEAT_ORDER;
        var area = PlaceFurniture.Area<LevelSitArea>("Attendant Seat Place", seat, ATTENDANT_SEAT_GUID, new Vector2(0f, SEAT_HEIGHT), new Vector2(0.9f, 0.6f));
        area.SceneObject.AddComponent<LevelCAFlightAttendentSeatAirplaneDropAreaHandler>()._sitArea = area;
    }

    // The trolley slides along the aisle when dragged; a person let go behind its handle pushes it.
    private static void Trolley(Vector2 position)
    {
        var trolley = new SceneObject("Food Trolley");
        trolley.Transform.Position = new Vector3(position, 0f);
        var view = trolley.AddComponent<SpriteView>();
        // The handle is the capsule 62 left of the centre, which is why the pusher's place lies at
        // negative x below. The wheels' centres are 8 above the bottom with a radius of 8, so they
        // just touch the floor.
        view.Sprite = PlaceFurniture.StandingSprite("airplane/trolley", 130, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 90f), new Vector2(110f, 150f), ContentArt.Slate.Lighten(0.4f), 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 120f), new Vector2(90f, 40f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 65f), new Vector2(90f, 40f), ContentArt.Cream, 6f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 62f, bottom - 150f), new Vector2(c.X - 62f, bottom - 40f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 35f, bottom - 8f), 8f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 35f, bottom - 8f), 8f, ContentArt.Ink)),
        ]);
        // Five above the seats' order, so the trolley passes in front of them.
        view.SortingOrder = SEAT_ORDER + 5;
        using var build = Objects.BeginBuild();
        // With its centre 0.85 up and a height of 1.6, the box runs from 0.05 to 1.65 above the
        // floor.
        trolley.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 1.6f, offset = new Vector2(0f, 0.85f) };
        trolley.AddComponent<PDSceneObject>().SetSceneGuid(TROLLEY_GUID);
        // Its place's owner: whoever is let go there stands in the trolley's place, so it pushes the trolley.
        trolley.AddComponent<LevelEntity>();
        // The limits are in the same coordinates as the trolley's position, which starts at the
        // maximum.
        var slider = trolley.AddComponent<LevelSlider>();
        slider._sliderType = LevelSlider.SliderType.Horizontal;
        slider._minValue = TROLLEY_MIN_X;
        slider._maxValue = TROLLEY_X;

        // A child of the trolley, so the place moves along with it and stays behind the handle.
        var place = new SceneObject("Food Trolley Place", trolley.Transform);
        // As wide as a person's feet and reaching down into the aisle's floor: a thin, narrow place over the floor
        // missed a person let go at the handle, who then fell to the floor.
        place.Transform.LocalPosition = new Vector3(-1.3f, 0.05f - TROLLEY_PLACE_DEPTH / 2f, 0f);
        // Round the local x of -1.3 the box covers -2.2 to -0.4, and its top stays 0.05 above the
        // floor whatever its depth, as the position takes off half of it: here it reaches down to
        // -0.55.
        place.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = TROLLEY_PLACE_WIDTH, height = TROLLEY_PLACE_DEPTH };
        place.AddComponent<PDSceneObject>().SetSceneGuid(TROLLEY_PLACE_GUID);
        var area = place.AddComponent<LevelDropArea>();
        area.SetCanConsumeCharacters(true);
        // A child aims at the trolley itself or at the room behind its handle, with the finger well above the floor.
        area.LetGoShape = PlaceFurniture.PictureLetGoShape(trolley, new Vector2(TROLLEY_LET_GO_WIDTH, TROLLEY_LET_GO_HEIGHT));
        // Keeps the right edge at 0.65, just past the trolley's side, so a wider shape grows only
        // to the left, behind the handle: the centre is 0.65 - 1.45 = -0.8 and the left edge
        // -2.25.
        area.LetGoShape.Transform.LocalPosition = new Vector3(0.65f - (TROLLEY_LET_GO_WIDTH / 2f), 0f, 0f);
        // The handler sits on the place but needs the slider of the parent trolley, so the slider
        // has to be made before it.
        place.AddComponent<LevelCAFoodCartDropAreaHandler>()._slider = slider;
    }
}
