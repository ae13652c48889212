namespace Engine.Ui;

public enum UiCanvasMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    Overlay = 0,

    /// <summary>Placed in front of a camera at a plane distance and drawn through it.</summary>
    Camera = 1,

    /// <summary>A rectangle in the world, drawn by the world cameras.</summary>
    World = 2,
}
