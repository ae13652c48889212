namespace Engine.Ui;

public enum UiVerticalOverflow
{
    /// <summary>Only the lines that fit the rect's height are drawn.</summary>
    Truncate = 0,

    /// <summary>Every line is drawn, past the rect if need be.</summary>
    Overflow = 1,
}
