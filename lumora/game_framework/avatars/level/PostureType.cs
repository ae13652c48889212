/*
 * Posture values, where an unset field reads None, not Sitting.
 */
namespace Trov.Avatars;

public enum PostureType
{
    None = 0,
    Standing = 1,
    Sitting = 2,
}
