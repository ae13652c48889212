/*
 * Sets out three seats and two people along the stretch that follows SchoolHallwayPrincipalCorner.
 * Build makes each piece of furniture, lays a seat on it and adds to that seat the handler for
 * sitting there, so the handler type is what sets the three places apart. The people are then
 * placed standing in the gaps between the seats.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.FurnitureStore;

namespace Lumora.Content.Places.School;

/// <summary>
/// The principal's corner past the science table: the principal's chair behind her desk, the chair in front of it where
/// a pupil is talked to, and a pupil's desk to put a hand up at or nod off.
/// </summary>
public static class SchoolHallwayPrincipal
{
    /// <summary>
    /// Chained to the corner before it, so a change to that corner's START or WIDTH moves this
    /// whole stretch along.
    /// </summary>
    public const float START = SchoolHallwayPrincipalCorner.START + SchoolHallwayPrincipalCorner.WIDTH;
    public const float WIDTH = 8f;
    public const float PRINCIPAL_CHAIR_X = START + 1.4f;
    public const float VISITOR_CHAIR_X = START + 3.8f;
    public const float STUDENT_DESK_X = START + 6.6f;
    /// <summary>
    /// A different person from the "Principal" whom SchoolHallwayPrincipalCorner places, with a
    /// name, id and guid of her own.
    /// </summary>
    public const string PRINCIPAL = "Vice Principal";
    public const int PRINCIPAL_ID = 261_411;
    public const string PUPIL = "Pupil";
    public const int PUPIL_ID = 261_412;
    public const string PRINCIPAL_SEAT = "Principal Chair Seat";
    public const string VISITOR_SEAT = "Visitor Chair Seat";
    public const string STUDENT_SEAT = "Student Desk Seat";

    public static void Build(float groundTop)
    {
        using var build = Objects.BeginBuild();
        FurnitureStoreTryOut.Seat(PRINCIPAL_SEAT, FurnitureStoreTryOut.Desk("Principal Desk", PRINCIPAL_CHAIR_X, groundTop, ContentArt.Berry.Lighten(0.3f)), "c2af8726-c363-4fb6-a0b4-73949470bf8b")
            .AddComponent<LevelCAPrincipalChairCharacterSitAreaHandler>();
        FurnitureStoreTryOut.Seat(VISITOR_SEAT, FurnitureStoreTryOut.Chair("Visitor Chair", VISITOR_CHAIR_X, groundTop, ContentArt.Cocoa, ContentArt.Sand), "841080be-9e54-4ca5-9d6a-61dd59905f63")
            .AddComponent<LevelCAPrincipalStudentChairCharacterSitAreaHandler>();
        FurnitureStoreTryOut.Seat(STUDENT_SEAT, FurnitureStoreTryOut.Desk("Student Desk", STUDENT_DESK_X, groundTop, ContentArt.Leaf.Lighten(0.4f)), "46ca33cc-2c18-47e1-95e6-c5803b51ce2a")
            .AddComponent<LevelCAStudentDeskSitAreaHandler>();
        // 2.6 lies midway between the seats at 1.4 and 3.8, and the pupil's 5.2 midway between 3.8
        // and 6.6.
        PlacePeople.Person(PRINCIPAL, "dd3cde9e-2f34-42ee-858e-b252358968c5", PRINCIPAL_ID, new Vector2(START + 2.6f, groundTop));
        PlacePeople.Person(PUPIL, "433327f1-1f1d-4765-9582-f4d2eaa49474", PUPIL_ID, new Vector2(START + 5.2f, groundTop));
    }
}
