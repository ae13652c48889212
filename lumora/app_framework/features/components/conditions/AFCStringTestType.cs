namespace KelmCore;

/// <summary>How a condition compares two texts.</summary>
public enum AFCStringTestType
{
    None = 0,
    Equal = 1,
    NotEqual = 2,
}
