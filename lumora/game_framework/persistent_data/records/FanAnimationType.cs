namespace Game.PersistentData;

/// <summary>Saved as its number.</summary>
public enum FanAnimationType
{
    None = 0,
    off = 1,
    on1 = 2,
    on2 = 3,
    on3 = 4,
    turn_off = 5,
}
