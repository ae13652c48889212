namespace KelmCore;

/// <summary>How a condition combines several tests.</summary>
public enum AFCGroupTestType
{
    None = 0,
    And = 1,
    Or = 2,
}
