namespace Engine.Ui;

/// <summary>What a scroll view does when its content is pulled past the viewport's edges.</summary>
public enum UiScrollMovement
{
    /// <summary>The content goes wherever it is pulled.</summary>
    Unrestricted = 0,

    /// <summary>It stretches past the edges and springs back.</summary>
    Elastic = 1,

    /// <summary>It stops at the edges.</summary>
    Clamped = 2,
}
