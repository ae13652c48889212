/*
 * Holds one serializable counter that starts at 1 in a new instance.
 */
namespace KelmCore;

[Serializable]
public sealed class QueueGameState
{
    public int nextEventId = 1;
}
