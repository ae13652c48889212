/*
 * Builds a check-up corner where scanning with a probe shows or hides a baby picture on a monitor.
 * Build dresses and places the two people, makes the probe with its scan handler, and then makes
 * the monitor. The handler reports its two outcomes through two broadcasters, and the monitor
 * listens with two events for the same secret ids. Probe and monitor hold no reference to each
 * other, so those ids, a number plus the room's location, are their only link.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.Mall;
using Lumora.Content.Places.ModernHouse;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.PersistentData;
using Trov.Secrets;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The living room's check-up corner, left of the pet corner: Lea is expecting, and Dr. Noor's ultrasound probe scanned
/// beside her shows her baby on the monitor.
/// </summary>
public static class GirlsLivingRoomCheckUp
{
    public const float WIDTH = 4f;
    /// <summary>
    /// The corner's left edge; the four x positions below are offsets from it, so moving it moves
    /// the whole corner. The largest offset, 3.3, stays inside WIDTH.
    /// </summary>
    public const float START = GirlsLivingRoomScene.HALF_WIDTH + 24f + GirlsLivingRoomPantry.WIDTH;
    public const float MOTHER_X = START + 0.8f;
    public const float DOCTOR_X = START + 2f;
    public const float PROBE_X = START + 2.6f;
    public const float MONITOR_X = START + 3.3f;
    public const string DOCTOR = "Dr. Noor";
    public const int DOCTOR_ID = 250_422;
    public const string MOTHER = "Lea";
    /// <summary>
    /// Used twice in Build, once to set the look and once to place the person, and both must name
    /// the same id or she appears without the maternity dress.
    /// </summary>
    public const int MOTHER_ID = 250_421;
    /// <summary>
    /// The part before the slash is the same category that Build passes beside it in SkinData;
    /// change the two together.
    /// </summary>
    public const string MATERNITY_SKIN = "Onepiece_Special/383";
    public const string PROBE = "Ultrasound Probe";
    public const string BABY_PICTURE = "Ultrasound Baby";
    /// <summary>
    /// The two outcomes need different numbers, because a shared one would make the monitor show
    /// and hide the picture on the same signal.
    /// </summary>
    public const int FOUND_BABY_SECRET = 1;
    public const int NO_BABY_SECRET = 2;
    public const LevelType SECRET_LOCATION = LevelType.GirlsLivingRoom_Z1B1L1;

    private const string MOTHER_GUID = "116a1f4f-c504-42da-8b6f-83b91a4d8c0f";
    private const string DOCTOR_GUID = "f4265f24-8a99-49be-9f8a-1b913e33bc58";
    private const string PROBE_GUID = "cbe8d049-4e7b-4ab5-9118-f6afd90da240";
    private const string MONITOR_GUID = "81e368ee-7683-484a-8f5b-0eaed4299f92";
    private const string FOUND_EVENT_GUID = "b0681084-71ae-4610-a51e-749f76962685";
    private const string NOT_FOUND_EVENT_GUID = "7b53ab73-b5fb-44aa-9545-f7097f13d849";

    public static void Build(float groundTop)
    {
        // The look is set up for her id before a person with that id is placed below.
        FashionShopCostumeCorner.EnsureLook(MOTHER_ID, ContentArt.Cocoa, new SkinData((int)CharacterCategoryType.Onepiece_Special, MATERNITY_SKIN, ContentArt.Lilac, ContentArt.Cream));
        // She faces the doctor, so the doctor is the one beside her who sees what her dress shows; a mirrored
        // scale is how a person is placed facing right (her size is read from it when she is made).
        if (PlacePeople.Person(MOTHER, MOTHER_GUID, MOTHER_ID, new Vector2(MOTHER_X, groundTop)) is { } mother)
        {
            var scale = mother.Transform.LocalScale;
            // Taking the absolute value first makes the result negative whatever the sign was:
            // both 1 and -1 end as -1. A plain minus would turn an already mirrored person back
            // again. Height and depth keep their scale.
            mother.Transform.LocalScale = scale with { X = -MathF.Abs(scale.X) };
        }
        // If no doctor is placed, the null stops the whole chain, no look is added and the colours
        // below are skipped.
        if (PlacePeople.Person(DOCTOR, DOCTOR_GUID, DOCTOR_ID, new Vector2(DOCTOR_X, groundTop))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
        {
            look.Hair = ContentArt.Ink;
            look.Shirt = ContentArt.Cream;
        }

        // Drawn bigger than life, a handle under a wide scanning head, so it reads as the doctor's probe.
        var probe = Beings.Thing(PROBE, PROBE_GUID, new Vector2(PROBE_X, groundTop), 44, 62, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 9f), new Vector2(c.X, bottom - 44f), 9f, ContentArt.Sky)) with { Shadow = true },
            VectorShape.Capsule(new Vector2(c.X - 3f, bottom - 14f), new Vector2(c.X - 3f, bottom - 36f), 2.5f, ContentArt.Sky.Lighten(0.4f)) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 51f), new Vector2(42f, 20f), ContentArt.Slate)),
            VectorShape.Ellipse(new Vector2(c.X, bottom - 55f), new Vector2(28f, 8f), ContentArt.Slate.Lighten(0.4f)) with { OutlineWidth = 0f },
        ]);
        var handler = probe.SceneObject.AddComponent<LevelCAUltrasoundProbeItemHandler>()!;
        // Data and reach come from the mall's shelves, so a change to the probe there also changes
        // this one.
        handler.Data = MallFoodCourtAndTravelShelves.LoadData(MallFoodCourtAndTravelShelves.PROBE_DATA);
        handler._maxScanDistance = MallFoodCourtAndTravelShelves.PROBE_REACH;
        // Each outcome gets its own broadcaster, so the handler chooses what to announce by
        // choosing which one to fire.
        handler._secretSolveBroadcasterForFoundBaby = Broadcaster(probe.SceneObject, "Found Baby", FOUND_BABY_SECRET);
        handler._secretSolveBroadcasterForBabyNotFound = Broadcaster(probe.SceneObject, "No Baby", NO_BABY_SECRET);
        Monitor(new Vector2(MONITOR_X, groundTop));
    }

    private static LevelSecretSolveBroadcaster Broadcaster(SceneObject probe, string name, int secret)
    {
        // A child of the probe, so it travels with the probe when that is carried about.
        var obj = new SceneObject(name, probe.Transform);
        var broadcaster = obj.AddComponent<LevelSecretSolveBroadcaster>()!;
        broadcaster.Secret = new SecretFullId(secret, SECRET_LOCATION);
        return broadcaster;
    }

    // A monitor on a stand: the baby shows on it while the scan finds one, and it goes blank when a scan ends.
    private static void Monitor(Vector2 position)
    {
        // The origin is at the stand's foot and shapes are measured upwards from it: the dark
        // screen is 70 by 50 pixels with its centre 165 above the bottom.
        var monitor = PlaceFurniture.Furniture("Ultrasound Monitor", position, PlaceFurniture.StandingSprite("livingroom/ultrasound-monitor", 90, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 70f), new Vector2(12f, 140f), ContentArt.Slate, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(60f, 12f), ContentArt.Slate, 5f)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 165f), new Vector2(86f, 66f), ContentArt.Slate, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 165f), new Vector2(70f, 50f), ContentArt.Ink, 6f) with { OutlineWidth = 0f },
        ]));
        monitor.AddComponent<PDSceneObject>()!.SetSceneGuid(MONITOR_GUID);
        var baby = new SceneObject(BABY_PICTURE, monitor.Transform);
        // Puts the picture on the middle of the screen, drawn 165 pixels up. At 60 by 44 it leaves
        // 5 pixels free at each side and 3 above and below.
        baby.Transform.LocalPosition = new Vector3(0f, 1.65f, 0f);
        var picture = baby.AddComponent<SpriteView>()!;
        picture.Sprite = ContentArt.Sprite("livingroom/ultrasound-baby", 60, 44, c =>
        [
            ContentArt.Styled(VectorShape.Circle(c + new Vector2(-12f, -4f), 11f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Ellipse(c + new Vector2(8f, 4f), new Vector2(30f, 22f), ContentArt.Cream)),
            VectorShape.Circle(c + new Vector2(-15f, -6f), 2f, ContentArt.Ink) with { OutlineWidth = 0f },
        ], margin: 2);
        picture.SortingOrder = 2;
        // The screen starts blank, and the picture's object stays inactive until the first found
        // signal.
        baby.SetActive(false);

        // Both listeners act on the baby's picture, while the events sit on objects of their own,
        // so hiding the picture does not switch off the event that must show it again.
        SecretEvent("Ultrasound Found Baby", FOUND_EVENT_GUID, FOUND_BABY_SECRET).onSecretSolvedEvent.AddListener(() => SecretReveal.Pop(picture));
        SecretEvent("Ultrasound No Baby", NOT_FOUND_EVENT_GUID, NO_BABY_SECRET).onSecretSolvedEvent.AddListener(() => baby.SetActive(false));
    }

    /// <summary>
    /// Makes a listener for one secret of this room and returns it, so the caller can attach what
    /// should happen.
    /// </summary>
    private static LevelOnSecretSolvedEvent SecretEvent(string name, string guid, int secret)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<PDSceneObject>()!.SetSceneGuid(guid);
        var secretEvent = obj.AddComponent<LevelOnSecretSolvedEvent>()!;
        // Must stay false: the probe can be used again and again, and a one-time event would
        // answer only the first scan.
        secretEvent.IsOneTimeResolved = false;
        // The number and location must equal those in Broadcaster; for a found baby that is 1 with
        // SECRET_LOCATION on both sides.
        secretEvent.SecretsToCheckList = [new SecretFullId(secret, SECRET_LOCATION)];
        return secretEvent;
    }
}
