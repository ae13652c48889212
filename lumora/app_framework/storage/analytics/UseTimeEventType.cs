/*
 * Names the start, pause, resume and idle steps, with explicit numbers that stay the same when
 * members are reordered.
 */
namespace KelmCore;

public enum UseTimeEventType
{
    None = 0,
    GameStart = 1,
    GameResume = 2,
    GamePause = 3,
    IdleStart = 4,
    IdleEnd = 5,
}
