/*
 * Builds four toddler play spots in a row on the ground line. For each spot Build makes the
 * visible piece first, through RoomPlayCorner.Place or TallMirror, then lays a drop area on it
 * with Area and adds the handler for that kind of play to the area's own object. The x positions
 * hang on START, which continues from the care row, and the toy box in turn starts where this yard
 * ends.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Level;

namespace Lumora.Content.Places.Daycare;

/// <summary>
/// The room's far end, past the puzzle corner: a patch of snow to crush and gather, a water puddle to kick or jump in,
/// a paddling-pool dance floor and a tall mirror a toddler points at and laughs or cries.
/// </summary>
public static class DaycareToddlerYard
{
    public const float START = DaycareCareRow.START + DaycareCareRow.WIDTH;
    /// <summary>
    /// Changing this shifts the whole toy box. The last area, the mirror's, is 1.2 wide around 8.3,
    /// so it ends 8.9 from START and still fits.
    /// </summary>
    public const float WIDTH = 9.5f;
    public const float SNOW_X = START + 1.4f;
    public const float PUDDLE_X = START + 3.7f;
    public const float DANCE_FLOOR_X = START + 6f;
    public const float MIRROR_X = START + 8.3f;
    public const string SNOW = "Daycare Snow";
    public const string PUDDLE = "Daycare Puddle Water";
    public const string DANCE_FLOOR = "Daycare Dance Floor";
    public const string MIRROR = "Tall Mirror Spot";
    public const string SNOW_GUID = "39f21a83-acc7-437f-8e96-b1f050942002";
    public const string PUDDLE_GUID = "33c5773a-10b2-461e-b09c-525d43ce2c0f";
    public const string DANCE_FLOOR_GUID = "48e1728a-1c0f-4d82-aa5f-890b3c3ed567";
    public const string MIRROR_GUID = "27af98b7-519e-485a-976b-b6e46749bfa5";

    private const float THICKNESS = PlaceFurniture.AREA_THICKNESS;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var snow = RoomPlayCorner.Place("Daycare Snow Patch", new Vector2(SNOW_X, groundTop), 180, 30, Color.White, ContentArt.Sky.Lighten(0.6f));
        Area<LevelDropArea>(SNOW, snow, SNOW_GUID, 0.24f, 1.6f).AddComponent<LevelCAToddlerSnowDropAreaHandler>();

        var puddle = RoomPlayCorner.Place("Daycare Puddle", new Vector2(PUDDLE_X, groundTop), 170, 14, ContentArt.Sky.Lighten(0.3f), ContentArt.Sky);
        Area<LevelDropArea>(PUDDLE, puddle, PUDDLE_GUID, 0.12f, 1.5f).AddComponent<LevelCAToddlerWaterPuddleDropAreaHandler>();

        var pool = RoomPlayCorner.Place("Daycare Paddling Pool", new Vector2(DANCE_FLOOR_X, groundTop), 190, 40, ContentArt.Teal.Lighten(0.35f), ContentArt.Berry.Lighten(0.2f));
        Area<LevelDropArea>(DANCE_FLOOR, pool, DANCE_FLOOR_GUID, 0.34f, 1.7f).AddComponent<LevelCAPoolDanceFloorToddlerDropAreaHandler>();

        // The mirror asks for the toddler kind of drop area, unlike the other three. Passing half
        // the thickness cancels the shift inside Area, so this area gets a vertical offset of
        // zero.
        Area<LevelToddlerDropArea>(MIRROR, TallMirror(new Vector2(MIRROR_X, groundTop)), MIRROR_GUID, THICKNESS / 2f, 1.2f).AddComponent<LevelCAToddlerMirrorDropAreaHandler>();
    }

    /// <summary>
    /// Lowers the offset by half the thickness, so top names the upper edge of a box centred there,
    /// not its middle. It returns the area's object, not the furniture, so the handler lands beside
    /// the drop area.
    /// </summary>
    private static SceneObject Area<T>(string name, SceneObject furniture, string guid, float top, float width)
        where T : LevelDropArea, new() =>
        PlaceFurniture.Area<T>(name, furniture, guid, new Vector2(0f, top - THICKNESS / 2f), new Vector2(width, THICKNESS)).SceneObject;

    // A mirror taller than a grown-up, on little feet, so a toddler sees all of itself.
    private static SceneObject TallMirror(Vector2 position)
    {
        // The frame spans 9 to 199 pixels above the bottom and the foot 0 to 10, so the foot,
        // drawn last, covers the frame's lower edge.
        var sprite = PlaceFurniture.StandingSprite("daycare/tall-mirror", 110, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 104f), new Vector2(100f, 190f), ContentArt.Lemon.Darken(0.1f), 40f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 104f), new Vector2(80f, 170f), ContentArt.Sky.Lighten(0.5f), 32f) with { OutlineWidth = 0f },
            VectorShape.Capsule(new Vector2(c.X - 20f, bottom - 150f), new Vector2(c.X - 4f, bottom - 170f), 4f, Color.White) with { OutlineWidth = 0f },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 5f), new Vector2(110f, 10f), ContentArt.Cocoa, 4f)),
        ]);
        return PlaceFurniture.Furniture("Tall Mirror", position, sprite);
    }
}
