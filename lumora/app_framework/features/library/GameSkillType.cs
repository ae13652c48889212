namespace KelmCore;

/// <summary>What a game of the catalogue helps a child practise; a game page lists them.</summary>
public enum GameSkillType
{
    GrossMotor = 1,
    FineMotor = 2,
    Coordination = 3,
    Exploring = 4,
    Visual = 5,
    Creativity = 6,
    Imagination = 7,
    Emotion = 8,
    ProblemSolving = 9,
}
