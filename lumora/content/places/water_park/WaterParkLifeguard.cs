/*
 * Sets out a lifeguard, a ring and a whistle in a row on the ground, each made by its own method
 * and none depending on the others. The ring is the one with two states: its handler is given a
 * held and a floating picture, a hold point for land and one for water, and a drop area for its
 * top, and Ring leaves it set up for land. The whistle only carries a component that names an
 * animation and a hand. Build returns nothing, so the constant names and ids are what tell these
 * objects apart.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Content.Places.WaterPark;

/// <summary>
/// The lifeguard's corner by the pool: a ring that a person carried into the water lets go of and that floats there,
/// carrying a small thing on top, and a whistle that whoever takes it blows once, arm raised.
/// </summary>
public static class WaterParkLifeguard
{
    public const string RING = "Lifeguard Ring";
    public const string RING_TOP = "Lifeguard Ring Top";
    public const string WHISTLE = "Lifeguard Whistle";
    public const string LIFEGUARD = "Lina";
    public const string RING_GUID = "6e2b9d41-3a7c-4f85-b1d0-9c4e7a2f5b61";
    public const string RING_TOP_GUID = "6e2b9d41-3a7c-4f85-b1d0-9c4e7a2f5b62";
    public const string WHISTLE_GUID = "6e2b9d41-3a7c-4f85-b1d0-9c4e7a2f5b63";
    public const string LIFEGUARD_GUID = "6e2b9d41-3a7c-4f85-b1d0-9c4e7a2f5b64";
    public const int LIFEGUARD_ID = 7704;
    /// <summary>
    /// The lifeguard stands in the middle, with the whistle 1.2 to the left at -7.8 and the ring
    /// 1.2 to the right at -5.4.
    /// </summary>
    public const float LIFEGUARD_X = -6.6f;
    public const float RING_X = -5.4f;
    public const float WHISTLE_X = -7.8f;
    public const string WHISTLE_ANIMATION = "CA/Whistle/Whistle_And_Raise_Arm";

    public static void Build(float groundTop)
    {
        WaterParkTowerScene.Swimmer(LIFEGUARD, LIFEGUARD_GUID, LIFEGUARD_ID, new Vector2(LIFEGUARD_X, groundTop));
        Ring(new Vector2(RING_X, groundTop));
        Whistle(new Vector2(WHISTLE_X, groundTop));
    }

    private static void Ring(Vector2 position)
    {
        var held = PlaceFurniture.StandingSprite("water_park/ring", 64, 64, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 32f), 30f, ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 32f), new Vector2(c.X - 18f, bottom - 32f), 5f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 18f, bottom - 32f), new Vector2(c.X + 30f, bottom - 32f), 5f, ContentArt.Cream)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X, bottom - 32f), 13f, ContentArt.Sky.Lighten(0.5f))),
        ]);
        // The floating picture is the ring seen nearly edge on, 30 pixels high against 64 for the
        // held one. The lower hold point and the drop area's height below go with this picture.
        var floating = PlaceFurniture.StandingSprite("water_park/ring-floating", 96, 30, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 15f), new Vector2(92f, 26f), ContentArt.Coral), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 15f), new Vector2(40f, 10f), ContentArt.Sky)),
        ]);
        var ring = GirlsLivingRoomTable.Thing(RING, RING_GUID, position, held, 0.64f, 0.64f);
        // Both points are children of the ring, so they move with it. At 100 pixels to a unit, 0.6
        // is just under the top of the held picture (0.64) and 0.28 just under the top of the
        // floating one (0.3).
        var onLand = Point("Lifeguard Ring Hold On Land", ring.Transform, new Vector2(0f, 0.6f));
        var inWater = Point("Lifeguard Ring Hold In Water", ring.Transform, new Vector2(0f, 0.28f));
        var grip = ring.AddComponent<LevelItemInCharacterBoneTransformOverride>()!;
        // The ring starts out of the water with its held picture, so the grip starts at the land
        // point to match.
        grip.SetPoint(onLand);
        var top = PlaceFurniture.Area<LevelDropArea>(RING_TOP, ring, RING_TOP_GUID, new Vector2(0f, 0.3f), new Vector2(0.9f, PlaceFurniture.AREA_THICKNESS));
        top.SortPriority = 1;
        // The top starts switched off, so nothing can be laid on the ring while it is on land; the
        // handler below holds the reference to it.
        top.Enabled = false;
        var handler = ring.AddComponent<LevelLifeguardBoueyItemHandler>()!;
        handler._spriteRenderer = ring.GetComponent<SpriteView>();
        handler._heldSprite = held;
        handler._floatSprite = floating;
        // Point A is the one in the water and point B the one on land. Both are plain transforms,
        // so swapping them would still compile.
        handler._holdPointA = inWater;
        handler._holdPointB = onLand;
        handler._floatdDropArea = top;
    }

    private static void Whistle(Vector2 position)
    {
        var sprite = PlaceFurniture.StandingSprite("water_park/whistle", 66, 42, (c, bottom) =>
        [
            // A cord loop behind a big whistle, so it reads as the lifeguard's and not a speck.
            VectorShape.Circle(new Vector2(c.X - 18f, bottom - 26f), 12f, Color.Clear) with { OutlineWidth = 3f, Outline = ContentArt.Coral },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 16f, bottom - 18f), new Vector2(c.X + 10f, bottom - 18f), 15f, ContentArt.Lemon)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 22f, bottom - 25f), new Vector2(20f, 13f), ContentArt.Lemon, 3f)),
            VectorShape.Circle(new Vector2(c.X - 10f, bottom - 18f), 5f, ContentArt.Ink) with { OutlineWidth = 0f },
        ]);
        // The size is the picture's 66 by 42 pixels over 100; keep the two in step when redrawing
        // it.
        var whistle = GirlsLivingRoomTable.Thing(WHISTLE, WHISTLE_GUID, position, sprite, 0.66f, 0.42f);
        var play = whistle.AddComponent<LevelItemsAutoPlayAnimationOnAvatar>()!;
        play._animationName = WHISTLE_ANIMATION;
        // The raised arm belongs to the animation, so the hand is fixed here and not left to
        // whichever one took the whistle.
        play._forceHandType = AvatarHandType.RightHand;
    }

    /// <summary>
    /// Makes an empty child that serves only as a position, given in the parent's own space, and
    /// returns its transform for the grip and the handler.
    /// </summary>
    private static Transform Point(string name, Transform parent, Vector2 local)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }
}
