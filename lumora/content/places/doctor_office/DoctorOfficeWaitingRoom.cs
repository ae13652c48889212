/*
 * Furnishes the waiting room and decides who can be found in it. Build makes a row of chairs, then
 * one person in front of each, and gives both to a RestaurantCoupleSeats component for seating.
 * All the people also go to a LevelCharactersFilter, which holds the limits on how many stay and
 * for how long. Chair, person and seat id belong together by index, so the tables must keep the
 * same length and order.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Lumora.Content.Places.ItalianRestaurant;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.DoctorOffice;

/// <summary>
/// The waiting room past the pharmacy: six chairs along the wall and six people who may be waiting on them. Only two
/// to four of them are in on a visit, the same ones for an hour, so the room is busier on some visits than others.
/// </summary>
public static class DoctorOfficeWaitingRoom
{
    public const float LEFT_X = 10.5f;
    public const float WIDTH = 12f;
    public const float FIRST_CHAIR_X = 12f;
    public const float CHAIR_SPACING = 1.6f;
    public const float SEAT_HEIGHT = 0.8f;
    public const int MIN_WAITING = 2;
    public const int MAX_WAITING = 4;
    /// <summary>
    /// One hour, as 60 * 60 seconds.
    /// </summary>
    public const int INTERVAL_SECONDS = 3600;
    public const string FILTER_GUID = "889cf634-4c08-460b-bbbd-debc49dad83a";

    /// <summary>
    /// The length sets the number of chairs as well as of people. A seventh entry needs a seventh
    /// id in s_seatGuids, or Chair throws, and would stand at x = 21.6, close to the room's right
    /// end at 22.5.
    /// </summary>
    public static readonly (string Name, string Guid, int Id, Color Hair, Color Shirt)[] Waiting =
    [
        ("Lina", "3568cde5-9753-41ce-88e3-9a9a6d030040", 251_730, ContentArt.Ink, ContentArt.Coral),
        ("Bo", "9f426f34-ba53-4d07-8cd2-8a3a3e80f91b", 251_731, ContentArt.Lemon, ContentArt.Leaf),
        ("Mira", "a7dd20b9-a96a-4b01-89a8-9f7137ae36a6", 251_732, ContentArt.Coral, ContentArt.Lilac),
        ("Tomo", "c28f8ea5-11f5-4158-a908-afd32754e4ba", 251_733, ContentArt.Cocoa, ContentArt.Lemon),
        ("Ada", "64a84b71-4610-47d8-95c1-f95f0c87bad7", 251_734, ContentArt.Slate, ContentArt.Sky),
        ("Juno", "b513e9f8-64b8-434e-9f93-a61ebc13076c", 251_735, ContentArt.Berry, ContentArt.Teal),
    ];

    private static readonly string[] s_seatGuids =
    [
        "cdd14a80-8c1f-4109-9d12-8e5cf332bdcd", "d24daf24-c38e-4bbc-b90d-360901fa8033", "c402085c-5515-4211-8199-198d896f6edd",
        "69823eab-ff1d-4279-8489-bd0acbbc746b", "08397740-9259-4367-afce-58e43fdeecde", "75be7bbf-c7dc-46de-bf16-c2288521f8cf",
    ];

    private const int CHAIR_ORDER = -20;

    /// <summary>
    /// Chairs and people both take their x from here, which keeps them lined up: index 0 gives 12
    /// and index 5 gives 12 + 5 * 1.6 = 20.
    /// </summary>
    public static float ChairX(int index) => FIRST_CHAIR_X + (index * CHAIR_SPACING);

    public static LevelCharactersFilter Build(float groundTop)
    {
        var chairs = new List<LevelSitArea>();
        for (var i = 0; i < Waiting.Length; i++)
        {
            chairs.Add(Chair(i, new Vector2(ChairX(i), groundTop)));
        }

        var seating = new SceneObject("Waiting Room Seats").AddComponent<RestaurantCoupleSeats>();
        var people = new List<LevelCharacter?>();
        for (var i = 0; i < Waiting.Length; i++)
        {
            var (name, guid, id, hair, shirt) = Waiting[i];
            // Placed on the floor at the chair's x, not on the seat; sitting down is left to the
            // seating component.
            var person = PlacePeople.Person(name, guid, id, new Vector2(ChairX(i), groundTop));
            if (person?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
            {
                look.Hair = hair;
                look.Shirt = shirt;
                // Only people who exist and got their look are seated, so this list can be shorter
                // than the list of chairs.
                seating.People.Add(person);
            }

            // Added even when null, so the filter's array keeps one entry for each row of Waiting,
            // unlike the seating list.
            people.Add(person);
        }

        seating.Chairs = [.. chairs];

        // Thins the crowd before the seats are taken, so those sent home leave no chair taken.
        var obj = new SceneObject("Waiting Room Filter");
        obj.AddComponent<PDSceneObject>().SetSceneGuid(FILTER_GUID);
        var filter = obj.AddComponent<LevelCharactersFilter>();
        filter._interval = INTERVAL_SECONDS;
        filter._minCount = MIN_WAITING;
        filter._maxCount = MAX_WAITING;
        filter._characters = [.. people];
        return filter;
    }

    private static LevelSitArea Chair(int index, Vector2 position)
    {
        var cushion = index % 2 == 0 ? ContentArt.Teal : ContentArt.Sky;
        // The picture's name carries index % 2 because the cushion colour depends on it: six
        // chairs need just two pictures, teal for even and sky for odd. A third colour would need
        // a third name.
        var sprite = PlaceFurniture.StandingSprite("doctor/waiting-chair-" + (index % 2), 110, 170, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 40f, bottom - 30f), new Vector2(10f, 60f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 40f, bottom - 30f), new Vector2(10f, 60f), ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 42f, bottom - 112f), new Vector2(22f, 100f), cushion, 10f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(108f, 24f), cushion.Lighten(0.15f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
        ]);
        var chair = PlaceFurniture.Furniture($"Waiting Chair {index + 1}", position, sprite);
        chair.GetComponent<TrovSortingGroup>()!.SortingOrder = CHAIR_ORDER;
        // The seat area is a child of the chair, so SEAT_HEIGHT counts from the floor the chair
        // stands on. The id comes from the same index as the chair, which ties each seat to its
        // place in the row.
        return PlaceFurniture.Area<LevelSitArea>($"Waiting Chair {index + 1} Seat", chair, s_seatGuids[index], new Vector2(0f, SEAT_HEIGHT), new Vector2(1f, 0.6f));
    }
}
