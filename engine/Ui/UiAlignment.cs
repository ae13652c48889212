namespace Engine.Ui;

/// <summary>Where content sits in its box: upper, middle or lower, each left, centre or right.</summary>
public enum UiAlignment
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}
