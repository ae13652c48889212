using Engine;
using Engine.Imaging;
using Game.Level.ContextualAnimation;

namespace Lumora.Content.Places.School;

/// <summary>
/// The hallway's far right end, past the science table: the class board, the school's front door and the nurse's height
/// measure, then the gym's exercise row with its mats, agility ladder, balance ball, the two barres and the ballet piano.
/// A person let go on any of them gets its animations.
/// </summary>
public static class SchoolHallwayExercise
{
    public static readonly (string Name, string Guid, Color Color, bool Upright, Action<SceneObject> AddHandler)[] Spots =
    [
        new("School Board", "61ef9498-c3c0-44e0-a3c8-627c80ab5805", ContentArt.Leaf, true, s => s.AddComponent<LevelCASchoolBoardDropAreaHandler>()),
        new("School Entrance", "b585dd6a-ce6d-4e20-8e9d-66e3fbd1879c", ContentArt.Cocoa, true, s => s.AddComponent<LevelCASchoolEntranceDropAreaHandler>()),
        new("Weight And Height Measure", "e283e33f-606d-4f49-9065-8818d198cebe", ContentArt.Sky, true, s => s.AddComponent<LevelCAWeightHeightMeasureDropAreaHandler>()),
        new("Gym Mat", "f7d8ef76-8d7e-49a2-a304-37d8f473427b", ContentArt.Berry, false, s => s.AddComponent<LevelCAGymMatDropAreaHandler>()),
        new("Yard Mat", "f1065610-ef56-499b-badd-329fd24a1941", ContentArt.Leaf, false, s => s.AddComponent<LevelCAYardMatDropAreaHandler>()),
        new("Agility Ladder", "5266f2f6-1a1a-416e-aeb9-b42a3ada989c", ContentArt.Lemon, false, s => s.AddComponent<LevelCAAgilityLadderDropAreaHandler>()),
        new("Balance Ball", "bf815f7f-9667-4751-b05c-f856afdee295", ContentArt.Teal, false, s => s.AddComponent<LevelCAYogaBouncingChairDropAreaHandler>()),
        new("Ballet Mat", "14b0acaa-da8d-46f1-b752-8202a2764895", ContentArt.Peach, false, s => s.AddComponent<LevelCABalletMatDropAreaHandler>()),
        new("Ballet Barre", "48af7070-9818-4259-ada3-c3cdf36b424b", ContentArt.Lilac, true, s => s.AddComponent<LevelCABarreDropAreaHandler>()),
        new("Warm Up Barre", "af163e64-9c24-476b-9251-fa9617e6fb87", ContentArt.Slate, true, s => s.AddComponent<LevelCAHipHopBarreDropAreaHandler>()),
    ];

    /// <summary>Room for the spots above, a gap apart, and a gap at each end.</summary>
    public const float SPOTS_WIDTH = 22f;

    /// <summary>The spots and, past them, the ballet piano.</summary>
    public const float WIDTH = SPOTS_WIDTH + SchoolHallwayBalletPiano.ROOM;
    public const float START = SchoolHallwayScience.START + SchoolHallwayScience.WIDTH;

    public static float SpotX(int index) => PlaceSpotRow.SpotX(START, index);

    public static void Build(float groundTop)
    {
        _ = PlaceSpotRow.Build("school", START, groundTop, Spots);
        SchoolHallwayBalletPiano.Build(groundTop);
    }
}
