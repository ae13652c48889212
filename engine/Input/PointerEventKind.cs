namespace Engine.Input;

/// <summary>The kinds of delivered input events, one per receiver interface.</summary>
public enum PointerEventKind
{
    PointerDown = 0,
    PointerUp = 1,
    PointerClick = 2,
    PotentialDrag = 3,
    BeginDrag = 4,
    Drag = 5,
    EndDrag = 6,
    Drop = 7,
    PointerEnter = 8,
    PointerExit = 9,
    ScrollWheel = 10,
    Select = 11,
    Deselect = 12,
    Move = 13,
    Submit = 14,
    Cancel = 15,
}
