namespace KelmCore;

/// <summary>Whether a mover goes at a speed or takes a time.</summary>
public enum AFCDurationType
{
    MoveBySpeed = 0,
    MoveByTime = 1,
}
