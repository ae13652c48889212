namespace Trov.Level;

/// <summary>How a tag condition compares the tags it is given with the tags of the object it tests.</summary>
public enum LevelTagTestType
{
    None = 0,
    Equal = 1,
    NotEqual = 2,
    Contain = 3,
    NotContain = 4,
}
