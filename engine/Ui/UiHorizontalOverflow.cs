namespace Engine.Ui;

public enum UiHorizontalOverflow
{
    /// <summary>Lines break at spaces (inside a word too long for a line) to stay within the rect's width.</summary>
    Wrap = 0,

    /// <summary>Lines break only at line breaks and may run past the rect.</summary>
    Overflow = 1,
}
