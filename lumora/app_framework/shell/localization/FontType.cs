namespace KelmCore;

/// <summary>The font family a language's texts are drawn with. The numbers are kept in settings: never renumber.</summary>
public enum FontType
{
    English = 0,
    Hebrew = 1,
    Russian = 2,
    Japanese = 3,
    Chinese_Simplified = 4,
    Chinese_Traditional = 5,
    Thai = 6,
}
