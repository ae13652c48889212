namespace Engine.Ui;

/// <summary>One line of a laid-out text: where it starts in the text, how many characters it holds and its width in whole pixels.</summary>
internal readonly record struct UiLineBreak(int Start, int Length, int Width);
