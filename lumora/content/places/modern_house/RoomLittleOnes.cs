using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// What the room's little ones do where they are put and with what they are given: the high chair's tray with a
/// biscuit on it, the crib, the play mat, the strollers' seats, the babies' own gestures, the pacifier in either's
/// mouth, and a blanket, a plushie, a toy car and a walker for the toddler past its play corner and a bite toy for the baby.
/// </summary>
public static class RoomLittleOnes
{
    public const string TRAY_GUID = "5f049fce-6bc0-4b03-957e-5541c3adf0a7";
    public const string BISCUIT_GUID = "1b35fca9-d7ec-450e-bd03-d2fe65fa12be";
    public const string BLANKET_GUID = "26c5859a-92b4-42cf-9637-bf956bbb5c34";
    public const string PLUSHIE_GUID = "36869989-6aeb-49bf-86a4-57201cb3d97a";
    public const string TOY_CAR_GUID = "e50af97b-8f8b-4a22-935e-32ada53bc692";
    public const string WALKER_GUID = "9470275b-c1e7-498f-8774-0858eac8381c";
    public const string BITE_TOY_GUID = "dfd40f06-81a0-4cc1-8a75-02d9e540a0ff";

    /// <summary>The tray sits in front of the seated toddler, at its hands.</summary>
    public static readonly Vector2 TrayPoint = new(-0.5f, 1.5f);

    /// <summary>The toddler's toys lie past the play corner, where nothing else lies.</summary>
    public const float TOYS_X = RoomPlayCorner.MIRROR_X + 1.6f;

    /// <summary>By the baby's bed, clear of the folded hat lying further right.</summary>
    public const float BITE_TOY_X = PlacePeople.BED_BABY_X + 0.55f;

    private const float TRAY_WIDTH = 0.6f;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        HighChair();
        Add<LevelCABabyCribDropAreaHandler>("Crib Bed");
        Add<LevelCAToddlerChangingTableDropAreaHandler>("Play Mat Top");
        Add<LevelCABabyStorllerDropAreaHandler>("Stroller Seat");
        TwinSeats();
        foreach (var name in (ReadOnlySpan<string>)["Baby", RoomStrollers.SECOND_BABY])
        {
            if (Objects.Find(name) is { } baby)
            {
                baby.AddComponent<LevelCABabyHandler>();
                if (baby.GetComponent<LevelSupportCAItemHandler>() is null)
                {
                    baby.AddComponent<LevelSupportCAItemHandler>();
                }
            }
        }

        if (Objects.Find("Pacifier")?.GetComponent<LevelBabyPacifierHandler>() is { } state)
        {
            PacifierAnimations(state);
        }

        Toys(groundTop);
    }

    private static T? Add<T>(string areaName)
        where T : Component, new()
    {
        if (Objects.Find(areaName) is not { } area)
        {
            Log.Error($"RoomLittleOnes: no area[{areaName}]");
            return null;
        }

        return area.GetComponent<T>() ?? area.AddComponent<T>();
    }

    // The chair's tray, a board in front of the seat that things are put on; the seat holds the toddler at it.
    private static void HighChair()
    {
        if (Objects.Find("High Chair") is not { } chair || Add<LevelCAHighChairToddlerSitAreaHandler>("High Chair Seat") is not { } seat)
        {
            return;
        }

        var board = new SceneObject("High Chair Tray Board", chair.Transform);
        board.Transform.LocalPosition = new Vector3(TrayPoint, 0f);
        var view = board.AddComponent<SpriteView>()!;
        view.Sprite = PlaceFurniture.StandingSprite("beings/high_chair_tray", 70, 14, (c, bottom) =>
            [ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 7f), new Vector2(70f, 14f), ContentArt.Lemon.Lighten(0.3f), 5f), ContentArt.SMALL_OUTLINE)]);
        view.SortingOrder = 40;
        var tray = PlaceFurniture.Area<LevelDropArea>("High Chair Tray", chair, TRAY_GUID, TrayPoint + new Vector2(0f, 0.14f), new Vector2(TRAY_WIDTH, PlaceFurniture.AREA_THICKNESS));
        seat._trayDropArea = tray;

        var biscuit = Beings.Thing("Biscuit", BISCUIT_GUID, Vector2.Zero, 30, 24, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 12f), new Vector2(30f, 22f), ContentArt.Sand, 6f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 6f, bottom - 12f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 6f, bottom - 12f), 2.5f, ContentArt.Cocoa) with { OutlineWidth = 0f },
        ]);
        biscuit.Transform.SetParent(tray.Transform, false);
        biscuit.Transform.LocalPosition = new Vector3(0f, PlaceFurniture.AREA_THICKNESS / 2f, 0f);
        biscuit.SceneObject.AddComponent<LevelEatableItemHandler>().EaterType = EaterType.Avatar | EaterType.Animal;
        biscuit.SceneObject.AddComponent<LevelCAEatableItemHandler>();
    }

    // Each seat of the twin stroller answers what the baby in the other does.
    private static void TwinSeats()
    {
        if (Objects.Find("Left Seat")?.GetComponent<LevelBabyDropArea>() is not { } left || Objects.Find("Right Seat")?.GetComponent<LevelBabyDropArea>() is not { } right)
        {
            return;
        }

        left.SceneObject.AddComponent<LevelCABabyTwinStrollerDropAreaHandler>()._otherBabyDropArea = right;
        right.SceneObject.AddComponent<LevelCABabyTwinStrollerDropAreaHandler>()._otherBabyDropArea = left;
    }

    /// <summary>What a baby and a toddler each do with the pacifier whose mouth picture is <paramref name="state"/>.</summary>
    internal static void PacifierAnimations(LevelBabyPacifierHandler state)
    {
        state.SceneObject.AddComponent<LevelCABabyPacifierItemHandler>();
        state.SceneObject.AddComponent<LevelCAToddlerPacifierItemHandler>()!._pacifierHandler = state;
    }

    private static void Toys(float groundTop)
    {
        Blanket(BLANKET_GUID, new Vector2(TOYS_X, groundTop));
        Plushie(PLUSHIE_GUID, new Vector2(TOYS_X + 0.6f, groundTop));
        ToyCar(TOY_CAR_GUID, new Vector2(TOYS_X + 1.2f, groundTop));
        Walker(WALKER_GUID, new Vector2(TOYS_X + 1.9f, groundTop));
        BiteToy(BITE_TOY_GUID, new Vector2(BITE_TOY_X, groundTop));
    }

    /// <summary>The toddler's safety blanket, which it cuddles.</summary>
    internal static void Blanket(string guid, Vector2 position)
    {
        var blanket = Beings.Thing("Safety Blanket", guid, position, 46, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(46f, 28f), ContentArt.Sky.Lighten(0.4f), 8f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 10f, bottom - 15f), 4f, ContentArt.Berry) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 10f, bottom - 15f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f },
        ]);
        blanket.SceneObject.AddComponent<LevelCAToddlerBlanketItemHandler>();
    }

    /// <summary>The toddler's favourite bear, hugged while held.</summary>
    internal static void Plushie(string guid, Vector2 position)
    {
        var plushie = Beings.Thing("Plushie", guid, position, 36, 40, (c, bottom) => Bear(c, bottom, false));
        var plushieHandler = plushie.SceneObject.AddComponent<LevelCAToddlerFavoritePlushieItemHandler>()!;
        plushieHandler._spriteRenderer = plushie.GetComponent<SpriteView>();
        plushieHandler._heldSprite = PlaceFurniture.StandingSprite("beings/Plushie Hugged", 36, 40, (c, bottom) => Bear(c, bottom, true));
    }

    /// <summary>A little toy car the toddler rolls along.</summary>
    internal static void ToyCar(string guid, Vector2 position)
    {
        var car = Beings.Thing("Toy Car", guid, position, 44, 26, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 14f), new Vector2(44f, 16f), ContentArt.Coral, 6f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 2f, bottom - 21f), new Vector2(22f, 10f), ContentArt.Sky.Lighten(0.4f), 4f)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 13f, bottom - 5f), 5f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 13f, bottom - 5f), 5f, ContentArt.Ink)),
        ]);
        car.SceneObject.AddComponent<LevelCAToyCarToddlerItemHandler>();
    }

    /// <summary>A ring the baby bites on, held in its mouth like a pacifier, keeping its own picture there.</summary>
    internal static void BiteToy(string guid, Vector2 position)
    {
        var biteToy = Beings.Thing("Bite Toy", guid, position, 28, 28, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 14f), 13f, ContentArt.Lilac)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X, bottom - 14f), 6f, ContentArt.Cream) with { OutlineWidth = 0f },
        ]);
        var inMouth = biteToy.SceneObject.AddComponent<LevelBabyPacifierHandler>()!;
        inMouth._spineTypes = [Trov.Avatars.SpineType.Baby];
        biteToy.SceneObject.AddComponent<LevelCABabyBiteToyItemHandler>();
    }

    /// <summary>A walker on wheels: a toddler given it pushes it along, walking, as the finger drags it.</summary>
    internal static LevelItem Walker(string guid, Vector2 position)
    {
        var walker = Beings.Thing("Walker", guid, position, 56, 60, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 24f, bottom - 56f), new Vector2(c.X - 18f, bottom - 20f), 3f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 4f, bottom - 20f), new Vector2(48f, 22f), ContentArt.Leaf, 6f)) with { Shadow = true },
            VectorShape.Circle(new Vector2(c.X - 6f, bottom - 20f), 4f, ContentArt.Lemon) with { OutlineWidth = 0f },
            VectorShape.Circle(new Vector2(c.X + 12f, bottom - 20f), 4f, ContentArt.Berry) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 14f, bottom - 6f), 6f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 20f, bottom - 6f), 6f, ContentArt.Ink)),
        ]);
        walker.SceneObject.AddComponent<GameSoundPlayer>();
        walker.SceneObject.AddComponent<LevelCAToddlerWalkerItemHandler>();
        return walker;
    }

    // A small bear; hugged, its arms close in front.
    private static VectorShape[] Bear(Vector2 c, float bottom, bool hugged) =>
    [
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - 9f, bottom - 36f), 5f, ContentArt.Cocoa.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + 9f, bottom - 36f), 5f, ContentArt.Cocoa.Lighten(0.3f))),
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 12f), 12f, ContentArt.Cocoa.Lighten(0.3f))) with { Shadow = true },
        ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 28f), 10f, ContentArt.Cocoa.Lighten(0.3f))),
        VectorShape.Circle(new Vector2(c.X - 4f, bottom - 30f), 1.8f, ContentArt.Ink) with { OutlineWidth = 0f },
        VectorShape.Circle(new Vector2(c.X + 4f, bottom - 30f), 1.8f, ContentArt.Ink) with { OutlineWidth = 0f },
        hugged
            ? VectorShape.Capsule(new Vector2(c.X - 10f, bottom - 14f), new Vector2(c.X + 10f, bottom - 14f), 3.5f, ContentArt.Cocoa)
            : VectorShape.Circle(new Vector2(c.X, bottom - 12f), 5f, ContentArt.Cream) with { OutlineWidth = 0f },
    ];
}
