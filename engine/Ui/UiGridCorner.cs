/*
 * UiGridLayout reads value % 2 as right and value / 2 as lower.
 */
namespace Engine.Ui;

public enum UiGridCorner
{
    UpperLeft = 0,
    UpperRight = 1,
    LowerLeft = 2,
    LowerRight = 3,
}
