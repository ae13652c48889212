namespace Game.Level;

/// <summary>The colours of the hidden door's plush toys, their platforms and its lamps.</summary>
public enum HiddenDoorPlushType
{
    None = 0,
    Red = 1,
    Yellow = 2,
    Purple = 3,
    Blue = 4,
}
