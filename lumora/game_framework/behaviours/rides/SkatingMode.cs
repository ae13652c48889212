namespace Trov.Level;

/// <summary>What a ride asks its rider's animation for.</summary>
public enum SkatingMode
{
    None = 0,
    Kicking = 1,
    Sliding = 2,
    Railing = 3,
    Low_Sliding = 4,
    Standing = 5,
    BackWardSliding = 6,
}
