/*
 * Selects the axis to measure along; `Fraction` reads alignment columns for Horizontal, rows
 * otherwise.
 */
namespace Engine.Ui;

public enum UiAxis
{
    Horizontal = 0,
    Vertical = 1,
}
