using Trov.Level;

namespace Game.Level;

/// <summary>
/// What both spout sensors do: while the jug is dragged, each cup under the spout that is not full and not the jug's own
/// liquid keeps it pouring; when the last one has left, it stops.
/// </summary>
public static class LevelJugIndicators
{
    public static void Enter(ILevelConsumer consumer, ILevelFillable? own, List<ILevelFillable> targets, Action startPouring)
    {
        if (consumer is not ILevelFillable fillable || fillable == own || fillable.IsFull())
        {
            return;
        }

        targets.Add(fillable);
        startPouring();
    }

    public static void Exit(ILevelConsumer consumer, ILevelFillable? own, List<ILevelFillable> targets, Action stopPouring)
    {
        if (consumer is not ILevelFillable fillable || fillable == own || !targets.Remove(fillable))
        {
            return;
        }

        if (targets.Count == 0)
        {
            stopPouring();
        }
    }
}
