using Engine;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>What both kinds of jug do alike: count the cups they fill, and run dry.</summary>
public static class LevelJugs
{
    /// <summary>A full jug fills a cup three times; the third filling empties it.</summary>
    public const int FILLINGS = 3;

    /// <summary>
    /// Whether a jug's filler pours into <paramref name="target"/>: a fillable other than the jug's own liquid, not full,
    /// from a full jug. A filling that counts steps <paramref name="pourIndex"/>; the third calls <paramref name="onEmpty"/>.
    /// </summary>
    public static bool TryCountFilling(ILevelConsumer target, ILevelFillable? own, ref int pourIndex, Action onEmpty)
    {
        if (target is not ILevelFillable fillable || own is null || !own.IsFull() || fillable == own || fillable.IsFull())
        {
            return false;
        }

        pourIndex++;
        if (pourIndex >= FILLINGS)
        {
            pourIndex = 0;
            onEmpty();
        }

        return true;
    }

    /// <summary>Sinks the liquid over half a second and stops pouring 0.75 s later; returns the delayed stop's id.</summary>
    public static int Empty(EngineObject owner, ILevelFillable? liquid, int pendingStop, Action stopPouring)
    {
        liquid?.PlayEmptyingTween(LevelJugContainer.EMPTYING_SECONDS);
        Tweens.Cancel(pendingStop);
        return Tweens.Call(owner, LevelJugContainer.STOP_AFTER_EMPTYING_SECONDS, stopPouring).Id;
    }
}
