/*
 * Builds the nurse's corner: a table picture, a drop area on top of it that accepts characters,
 * and the nurse standing to its right. Positions are counted from START, so the corner moves along
 * when the assembly area before it moves or grows. The table's picture and its drop area are sized
 * from the same constants, which keeps the two in line.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;
using Trov.Level;

namespace Lumora.Content.Places.School;

/// <summary>
/// At the hallway's far end, the school nurse's corner: an examination table a pupil let go on lies down on, to be
/// looked at on the back, on the tummy, upside down or sitting up, and the nurse beside it.
/// </summary>
public static class SchoolHallwayNurse
{
    public const float START = SchoolHallwayAssembly.START + SchoolHallwayAssembly.WIDTH;
    public const float WIDTH = 5f;
    public const float TABLE_X = START + 1.8f;
    /// <summary>
    /// The table ends at START + 2.9, so the nurse stands one unit clear of it and 1.1 before the
    /// corner's end.
    /// </summary>
    public const float NURSE_X = START + 3.9f;
    public const float TABLE_HEIGHT = 0.8f;
    public const float TABLE_WIDTH = 2.2f;
    public const string TABLE = "Examination Table";
    public const string TABLE_TOP = "Examination Table Top";
    public const string NURSE = "School Nurse";
    public const int NURSE_ID = 266_231;

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        var pixels = (int)(TABLE_WIDTH * ContentArt.PIXELS_PER_UNIT);
        // The extra 0.3 makes room for the pillow, whose top lies 26 pixels above TABLE_HEIGHT.
        var tall = (int)((TABLE_HEIGHT + 0.3f) * ContentArt.PIXELS_PER_UNIT);
        var height = TABLE_HEIGHT * ContentArt.PIXELS_PER_UNIT;
        var table = PlaceFurniture.Furniture(TABLE, new Vector2(TABLE_X, groundTop), PlaceFurniture.StandingSprite("school/examination-table", pixels, tall, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - pixels / 2f + 24f, bottom - height / 2f), new Vector2(12f, height), ContentArt.Slate, 4f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + pixels / 2f - 24f, bottom - height / 2f), new Vector2(12f, height), ContentArt.Slate, 4f), ContentArt.LARGE_OUTLINE),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - height), new Vector2(pixels - 4f, 26f), ContentArt.Teal.Lighten(0.2f), 10f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - pixels / 2f + 34f, bottom - height - 18f), new Vector2(56f, 16f), ContentArt.Cream, 8f)),
        ]));
        var top = PlaceFurniture.Area<LevelDropArea>(TABLE_TOP, table, "3bd0f567-8cae-46ce-8b9d-3f5a7c9ebf18", new Vector2(0f, TABLE_HEIGHT), new Vector2(TABLE_WIDTH - 0.2f, PlaceFurniture.AREA_THICKNESS));
        // Needed for a pupil to be taken by the table as an item would be.
        top.SetCanConsumeCharacters(true);
        // Wider than the table itself, 3.2 against 2.2.
        top.MaxItemsWidth = TABLE_WIDTH + 1f;
        // Spans the full table and the height of a held person, far more than the thin drop area,
        // so letting go above the surface can count too.
        top.LetGoShape = PlaceFurniture.PictureLetGoShape(top.SceneObject, new Vector2(TABLE_WIDTH, PlaceSpotRow.HELD_PERSON_HEIGHT));
        top.SceneObject.AddComponent<LevelCAExaminationTableDropAreaHandler>();
        PlacePeople.Person(NURSE, "4ce1a678-9dbf-47df-9cae-4a6b8dafc029", NURSE_ID, new Vector2(NURSE_X, groundTop));
    }
}
