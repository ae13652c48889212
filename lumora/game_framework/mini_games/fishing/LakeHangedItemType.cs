namespace Trov.Level;

/// <summary>The lake equipment a rack is shaped for.</summary>
public enum LakeHangedItemType
{
    None = 0,
    Paddle = 1,
    Paddleboard = 2,
    Kayak = 3,
}
