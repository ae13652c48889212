/*
 * Extends the room to the right and puts two pieces of furniture at fixed x positions on a ground
 * height the caller gives. Bath and Stove work alike: draw a standing sprite, make furniture of
 * it, lay a drop area near its top edge, then add a handler that narrows what the area takes. They
 * share no state and either could be built first, as their positions come from constants.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.Level;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>
/// The room's far corner: a bath that takes only animals (a person let go over it falls to the floor) and a stove
/// whose hob takes pots and toys but no living being.
/// </summary>
public static class BathAndStove
{
    public const float BATH_X = 29f;
    public const float STOVE_X = 31f;
    /// <summary>
    /// The hob is the furthest area to the right: centred on 31 and 2.2 wide, it ends at 32.1, so
    /// this edge leaves 0.4 beyond it. Move it along with STOVE_X.
    /// </summary>
    public const float ROOM_RIGHT_EDGE = 32.5f;
    public const float BATH_HEIGHT = 0.9f;
    public const float STOVE_HEIGHT = 1.5f;
    public const string BATH_GUID = "3e7b1c9a-5d2f-4a84-b6e0-9c1f3a7d5b26";
    public const string HOB_GUID = "b8d4f2a6-7c1e-4e93-a5b7-1d3f9c6e2a48";

    /// <summary>Everything on the ground at <paramref name="groundTop"/>.</summary>
    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        PlacingCorner.ExtendRoomRight(ROOM_RIGHT_EDGE);
        Bath(new Vector2(BATH_X, groundTop));
        Stove(new Vector2(STOVE_X, groundTop));
    }

    private static void Bath(Vector2 position)
    {
        const int WIDTH = 220;
        // The same constant gives the picture's pixels and the tub's place, so picture and drop
        // area change height together. The cast drops any fraction of a pixel.
        var height = (int)(BATH_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("room/bath", WIDTH, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(WIDTH, height), ContentArt.Cream), ContentArt.LARGE_OUTLINE),
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height + 12f), new Vector2(WIDTH - 24f, 14f), ContentArt.Sky, 6f) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X - WIDTH / 2f + 20f, bottom - 6f), 10f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Circle(new Vector2(c.X + WIDTH / 2f - 20f, bottom - 6f), 10f, ContentArt.Slate)),
        ]);
        var bath = PlaceFurniture.Furniture("Bath", position, sprite);
        // Lies 0.25 under the rim, at 0.65 above the ground. The bath bomb gets this same centre
        // below, so the two stay aligned.
        var tubCenter = new Vector2(0f, BATH_HEIGHT - 0.25f);
        var tub = PlaceFurniture.Area<LevelCharactersAllowedDropArea>("Bath Tub", bath, BATH_GUID, tubCenter, new Vector2(2.6f, PlaceFurniture.AREA_THICKNESS));
        // The area itself admits characters in general; this handler narrows that to animals, of
        // all types.
        tub.SceneObject.AddComponent<LevelConsumerAreaAnimalsOnlyHandler>()!.AnimalTypes = [AnimalType.All];
        RoomBathBomb.Build(bath, tubCenter, 2.4f, position.Y);
    }

    private static void Stove(Vector2 position)
    {
        const int WIDTH = 170;
        var height = (int)(STOVE_HEIGHT * ContentArt.PIXELS_PER_UNIT);
        var sprite = PlaceFurniture.StandingSprite("room/stove", WIDTH, height, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f), new Vector2(WIDTH, height), ContentArt.Slate.Lighten(0.3f)), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height / 2f + 10f), new Vector2(WIDTH - 40f, height - 60f), ContentArt.Slate.Darken(0.2f))),
            VectorShape.Ellipse(new Vector2(c.X - 38f, bottom - height + 6f), new Vector2(50f, 10f), ContentArt.Coral) with { OutlineWidth = 0f },
            VectorShape.Ellipse(new Vector2(c.X + 38f, bottom - height + 6f), new Vector2(50f, 10f), ContentArt.Coral) with { OutlineWidth = 0f },
        ]);
        var stove = PlaceFurniture.Furniture("Stove", position, sprite);
        // Half the thickness is taken off so that the area's upper edge, not its middle, is level
        // with the stove's top at 1.5.
        var hob = PlaceFurniture.Area<LevelDropArea>("Stove Hob", stove, HOB_GUID, new Vector2(0f, STOVE_HEIGHT - PlaceFurniture.AREA_THICKNESS / 2f), new Vector2(2.2f, PlaceFurniture.AREA_THICKNESS));
        hob.SceneObject.AddComponent<LevelConsumerAreaNoLivingBeingHandler>();
        // Let go anywhere over the stove, a pot or a fruit goes on the hob: a child aims at the stove, not at its top edge.
        hob.LetGoShape = PlaceFurniture.PictureLetGoShape(stove, new Vector2(WIDTH / ContentArt.PIXELS_PER_UNIT, STOVE_HEIGHT));
    }
}
