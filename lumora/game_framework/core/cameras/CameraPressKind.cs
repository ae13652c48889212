namespace Trov;

/// <summary>What a press found under the finger, which decides for the whole press whether the view scrolls.</summary>
public enum CameraPressKind
{
    /// <summary>Nothing that takes a press, or a piece of the ground: the drag scrolls the view.</summary>
    Ground = 0,

    /// <summary>A thing of the scene that takes the press: the view stays while its contour is under the finger.</summary>
    Thing = 1,

    /// <summary>A button or panel on the screen: the view stays for the whole press.</summary>
    Screen = 2,
}
