/*
 * Lengthens the room to the right and sets out a sand box, two sand toys, a ball pit, a puddle and
 * a low mirror along the ground line. Each fixed piece is made in two steps: Place or Mirror draws
 * the furniture, then PlaceFurniture.Area attaches an invisible drop area to it, and handler
 * components on that area's own object supply the play. The bucket and the shovel are separate
 * things made by SandToy, standing beside the box instead of belonging to it.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// Past the strollers, a corner for the toddler to play in: a sand box with a bucket and a shovel, a ball pit, a
/// puddle to splash in and a low mirror to make faces at.
/// </summary>
public static class RoomPlayCorner
{
    /// <summary>
    /// Centres of the four pieces, left to right, 2.6, 2.4 and 2.2 units apart. Moving one means
    /// checking the gap to its neighbours, and the sand toys stand in the gap after the sand box.
    /// </summary>
    public const float SAND_BOX_X = 54f;
    public const float BALL_PIT_X = 56.6f;
    public const float PUDDLE_X = 59f;
    public const float MIRROR_X = 61.2f;
    /// <summary>With room for the toddler's toys past the mirror.</summary>
    public const float ROOM_RIGHT_EDGE = 66f;
    /// <summary>
    /// The first four belong to the drop areas, not to the furniture around them; the last two
    /// belong to the toys themselves.
    /// </summary>
    public const string SAND_BOX_GUID = "e9cd4f07-6665-45dc-8479-79602e948bcf";
    public const string BALL_PIT_GUID = "cbe24bf9-81b8-4cf0-a1b4-fb3211cfec5a";
    public const string PUDDLE_GUID = "7fb59491-35d5-4aea-9f72-00349d52aa48";
    public const string MIRROR_GUID = "1624d806-c2eb-4a6e-b179-a5c4efcf9171";
    public const string BUCKET_GUID = "9867dfc3-764b-42a6-90fc-91ff9365028c";
    public const string SHOVEL_GUID = "0490d376-98f8-4ff8-ba20-6fdbdd66cb37";

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        // The room's limit and its floor are extended separately, so both calls need the same
        // edge. ExtendFloor continues from the rightmost floor tile and never shrinks the floor's
        // shape, so it does not matter if another call has already lengthened it.
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        Tent.ExtendFloor(ROOM_RIGHT_EDGE);

        var sand = Place("Sand Box", new Vector2(SAND_BOX_X, groundTop), 180, 36, ContentArt.Sand, ContentArt.Cocoa.Lighten(0.2f));
        // An area is placed by its centre, so taking off half the thickness puts its upper edge at
        // exactly 0.3 above the box's base. The ball pit and the puddle use the same sum with 0.42
        // and 0.12.
        PlaceFurniture.Area<LevelDropArea>("Sand Box Inside", sand, SAND_BOX_GUID, new Vector2(0f, 0.3f - THICKNESS / 2f), new Vector2(1.6f, THICKNESS))
            .SceneObject.AddComponent<LevelCASandBoxToddlerDropAreaHandler>();
        // The toys stand right of the box's centre, at x = 55.2 and 55.64, which leaves 0.44
        // between their middles.
        SandToy<LevelCABucketToddlerItemHandler>("Bucket", BUCKET_GUID, new Vector2(SAND_BOX_X + 1.2f, groundTop), ContentArt.Berry);
        SandToy<LevelCAShovelSmallToddlerItemHandler>("Small Shovel", SHOVEL_GUID, new Vector2(SAND_BOX_X + 1.64f, groundTop), ContentArt.Sky);

        var pit = Place("Ball Pit", new Vector2(BALL_PIT_X, groundTop), 190, 50, ContentArt.Lilac.Lighten(0.2f), ContentArt.Lilac);
        var balls = PlaceFurniture.Area<LevelBallPitDropArea>("Ball Pit Inside", pit, BALL_PIT_GUID, new Vector2(0f, 0.42f - THICKNESS / 2f), new Vector2(1.7f, THICKNESS));
        // This handler is handed its drop area explicitly, so the area is kept in a variable
        // first.
        balls.SceneObject.AddComponent<LevelCAToddlerBallPitDropAreaHandler>()._dropArea = balls;

        var puddle = Place("Puddle", new Vector2(PUDDLE_X, groundTop), 170, 14, ContentArt.Sky.Lighten(0.3f), ContentArt.Sky);
        // The puddle reuses the fountain handler, and the type set here is what marks it as a
        // puddle.
        PlaceFurniture.Area<LevelDropArea>("Puddle Water", puddle, PUDDLE_GUID, new Vector2(0f, 0.12f - THICKNESS / 2f), new Vector2(1.5f, THICKNESS))
            .SceneObject.AddComponent<LevelCAPlayFountainToddlerDropAreaHandler>()._waterFountainType = LevelCAPlayFountainDropAreaHandler.WaterFountainType.Puddle;

        var mirror = Mirror(new Vector2(MIRROR_X, groundTop));
        // Here half the thickness is added, so the area rests on the ground with its lower edge at
        // 0, for a toddler in front of the mirror and not on top of it.
        var spot = PlaceFurniture.Area<LevelToddlerDropArea>("Mirror Spot", mirror, MIRROR_GUID, new Vector2(0f, THICKNESS / 2f), new Vector2(1.2f, THICKNESS));
        // Both handlers share the one spot, one for a sitting toddler and one for a standing one.
        spot.SceneObject.AddComponent<LevelCASittingToddlerMirrorDropAreaHandler>();
        spot.SceneObject.AddComponent<LevelCAStandingToddlerMirrorDropAreaHandler>();
    }

    // A low tub or pool seen from the front: its rim and what fills it.
    internal static SceneObject Place(string name, Vector2 position, int width, int height, Color fill, Color rim)
    {
        // The picture's key comes from the name, so "Sand Box" gives "room/sand-box". The filling
        // is a strip 16 pixels narrower than the rim and centred 6 below its top: for the sand
        // box, 164 wide and 30 above the bottom.
        var sprite = PlaceFurniture.StandingSprite("room/" + name.Replace(' ', '-').ToLowerInvariant(), width, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(width, height), rim, 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 6f), new Vector2(width - 16f, 8f), fill, 4f) with { OutlineWidth = 0f },
        ]);
        return PlaceFurniture.Furniture(name, position, sprite);
    }

    internal static SceneObject Mirror(Vector2 position)
    {
        // The glass is 20 pixels smaller than the frame both ways around the same centre, so 10
        // pixels of frame show on each side. The foot is drawn last and covers the 12 pixels at
        // the bottom.
        var sprite = PlaceFurniture.StandingSprite("room/low-mirror", 120, 150, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(100f, 130f), ContentArt.Cocoa.Lighten(0.2f), 16f), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(80f, 110f), ContentArt.Sky.Lighten(0.5f), 12f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 6f), new Vector2(120f, 12f), ContentArt.Cocoa, 4f)),
        ]);
        return PlaceFurniture.Furniture("Low Mirror", position, sprite);
    }

    /// <summary>
    /// The type argument decides both the behaviour and the picture: the shovel's handler gets the
    /// shovel, and any other component type gets the bucket, so a third kind of toy needs its own
    /// branch.
    /// </summary>
    internal static void SandToy<T>(string name, string guid, Vector2 position, Color colour)
        where T : Component, new()
    {
        // The shovel stands on its blade, tall and narrow, so it is told from the bucket beside it at a glance.
        var toy = typeof(T) == typeof(LevelCAShovelSmallToddlerItemHandler)
            ? Beings.Thing(name, guid, position, 40, 66, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 26f), new Vector2(c.X, bottom - 54f), 4f, colour.Darken(0.15f))),
                ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 10f, bottom - 58f), new Vector2(c.X + 10f, bottom - 58f), 5f, colour.Darken(0.15f))),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 15f), new Vector2(36f, 28f), colour, 10f)) with { Shadow = true },
            ])
            : Beings.Thing(name, guid, position, 46, 58, (c, bottom) =>
            [
                VectorShape.Capsule(new Vector2(c.X - 16f, bottom - 40f), new Vector2(c.X, bottom - 56f), 2.5f, colour.Darken(0.3f)) with { OutlineWidth = 0f },
                VectorShape.Capsule(new Vector2(c.X, bottom - 56f), new Vector2(c.X + 16f, bottom - 40f), 2.5f, colour.Darken(0.3f)) with { OutlineWidth = 0f },
                ContentArt.Styled(VectorShape.Polygon([new(c.X - 21f, bottom - 40f), new(c.X + 21f, bottom - 40f), new(c.X + 15f, bottom - 2f), new(c.X - 15f, bottom - 2f)], colour, 6f)) with { Shadow = true },
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 40f), new Vector2(44f, 8f), colour.Lighten(0.15f), 4f)),
            ]);
        // Added to whichever toy was drawn above; without it the thing would have no toddler play
        // of its own.
        toy.SceneObject.AddComponent<T>();
    }
}
