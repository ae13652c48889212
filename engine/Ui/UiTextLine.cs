using System.Numerics;

namespace Engine.Ui;

/// <summary>One line of text in its rect's local space: the line box's top-left corner and size, and the em size.</summary>
public readonly record struct UiTextLine(string Text, Vector2 TopLeft, float Width, float Height, float FontSize);
