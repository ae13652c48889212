namespace Trov.Multiplayer;

/// <summary>How the other devices move an item onto a drop area; the numbers travel in messages.</summary>
public enum MPItemDropAreaEventType
{
    Tween = 1,
    Fall = 2,
    Snap = 3,
}
