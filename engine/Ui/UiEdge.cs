/*
 * Names a rectangle's sides, the left-right pair (0, 1) before top-bottom (2, 3).
 */
namespace Engine.Ui;

public enum UiEdge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
