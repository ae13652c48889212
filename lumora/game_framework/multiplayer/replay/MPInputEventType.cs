/*
 * Tells MPStandaloneInputModule.Wrap which pointer step it delivers; Wrap sends only Click.
 */
namespace Trov.Multiplayer;

public enum MPInputEventType
{
    None = 0,
    Click = 1,
    BeginDrag = 2,
    EndDrag = 3,
    Drag = 4,
}
