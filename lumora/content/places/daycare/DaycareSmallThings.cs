using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The little ones' small things: by the carrier the baby's pacifier and bite toy; past the mirror the toddler's
/// blanket, plushie, bottle, pacifier, flight ticket, pocket pet and toy car.
/// </summary>
public static class DaycareSmallThings
{
    public const float BABY_THINGS_X = 29.4f;
    public const float TODDLER_THINGS_X = 45f;
    public const float SPACING = 0.6f;
    public const string BABY_PACIFIER_GUID = "ca7966df-07de-424e-bda8-076f0e8d9367";
    public const string BITE_TOY_GUID = "8a670ec6-8f4f-4315-a528-7e0913def625";
    public const string BLANKET_GUID = "d5f44db2-7609-495f-8a81-c656dc11a2db";
    public const string PLUSHIE_GUID = "86b26435-3793-4721-91a5-c6e61d5ee7d7";
    public const string BOTTLE_GUID = "fb172c40-ed97-493c-ae72-084b4435ae5b";
    public const string PACIFIER_GUID = "1882bcd9-4ebf-4ad0-bc0b-2d5ad2498b47";
    public const string TICKET_GUID = "e18bd38b-ee2d-45b1-8025-0e45e26bd99e";
    public const string POCKET_PET_GUID = "bbcc281e-7f41-4c20-84c6-f4a0e1f31d1d";
    public const string TOY_CAR_GUID = "54fe76d7-1d54-40d5-88e8-6528625da6db";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        RoomLittleOnes.PacifierAnimations(Beings.Pacifier("Baby Pacifier", BABY_PACIFIER_GUID, new Vector2(BABY_THINGS_X, groundTop)));
        Teether(new Vector2(BABY_THINGS_X + SPACING, groundTop));

        var x = TODDLER_THINGS_X;
        RoomLittleOnes.Blanket(BLANKET_GUID, new Vector2(x, groundTop));
        RoomLittleOnes.Plushie(PLUSHIE_GUID, new Vector2(x += SPACING, groundTop));
        DaycareNursery.Bottle("Toddler Bottle", BOTTLE_GUID, new Vector2(x += SPACING, groundTop)).SceneObject.AddComponent<LevelCAToddlerBottleItemHandler>();
        RoomLittleOnes.PacifierAnimations(Beings.Pacifier("Toddler Pacifier", PACIFIER_GUID, new Vector2(x += SPACING, groundTop)));
        Ticket(new Vector2(x += SPACING, groundTop));
        PocketPet(new Vector2(x += SPACING, groundTop));
        RoomLittleOnes.ToyCar(TOY_CAR_GUID, new Vector2(x + SPACING, groundTop));
    }

    // The bite toy as a tall teether, a ring on a handle: big enough to tell apart, yet narrow enough for a baby's mouth
    // and for a toddler's hand on the changing table.
    private static void Teether(Vector2 position)
    {
        var teether = Beings.Thing("Bite Toy", BITE_TOY_GUID, position, 40, 62, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(22f, 26f), ContentArt.Lilac.Darken(0.1f), 8f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 10f), 3f, ContentArt.Cream) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X, bottom - 19f), 3f, ContentArt.Cream) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 42f), 18f, ContentArt.Lilac)),
            VectorShape.Circle(new Vector2(c.X, bottom - 42f), 8f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        var inMouth = teether.SceneObject.AddComponent<LevelBabyPacifierHandler>()!;
        inMouth._spineTypes = [Trov.Avatars.SpineType.Baby];
        teether.SceneObject.AddComponent<LevelCABabyBiteToyItemHandler>();
    }

    // A paper flight ticket with its stub.
    private static void Ticket(Vector2 position)
    {
        // Bigger than life, a little plane printed on it, so a child tells it from a sheet of paper.
        var ticket = Beings.Thing("Flight Ticket", TICKET_GUID, position, 58, 38, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 19f), new Vector2(58f, 36f), ContentArt.Cream, 5f)) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 31f), new Vector2(58f, 10f), ContentArt.Sky, 3f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X + 16f, bottom - 15f), new Vector2(2f, 22f), ContentArt.Slate, 1f) with { OutlineWidth = 0f },
            VectorShape.Polygon([new(c.X - 20f, bottom - 15f), new(c.X + 4f, bottom - 21f), new(c.X - 20f, bottom - 9f)], ContentArt.Berry, 1f) with { OutlineWidth = 0f },
            VectorShape.RoundedRectangle(new Vector2(c.X - 10f, bottom - 6f), new Vector2(20f, 3f), ContentArt.Slate.Lighten(0.3f), 1f) with { OutlineWidth = 0f },
        ]);
        ticket.SceneObject.AddComponent<LevelCAToddlerFlightTicketItemHandler>();
    }

    // An egg-shaped pocket pet: lying about it shows its little screen; held, its back.
    private static void PocketPet(Vector2 position)
    {
        var pet = Beings.Thing("Pocket Pet", POCKET_PET_GUID, position, 28, 32, (c, bottom) => Egg(c, bottom, true));
        var handler = pet.SceneObject.AddComponent<LevelCAToddlerTamagotchiItemHandler>()!;
        handler._phoneBackSprite = PlaceFurniture.StandingSprite("daycare/pocket-pet-back", 28, 32, (c, bottom) => Egg(c, bottom, false));
    }

    private static VectorShape[] Egg(Vector2 c, float bottom, bool screen) =>
    [
        ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 16f), new Vector2(26f, 30f), ContentArt.Berry.Lighten(0.2f))) with { Shadow = true },
        screen
            ? VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 18f), new Vector2(14f, 12f), ContentArt.Leaf.Lighten(0.4f), 2f) with { OutlineWidth = 0f }
            : VectorShape.Circle(new Vector2(c.X, bottom - 16f), 4f, ContentArt.Berry.Darken(0.2f)) with { OutlineWidth = 0f },
    ];
}
