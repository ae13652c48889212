namespace Skiv;

/// <summary>The skills and their chapters. The names are part of the saved format: file names, resource paths and look-ups use them.</summary>
public enum SkillType
{
    None = 0,
    HipHop = 1,
    HipHop_SE1_C2 = 2,
    MovieStar_SE2_C1 = 3,
    ComingSoon_SE3_C1 = 4,
}
