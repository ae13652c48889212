using Engine;
using Engine.Tweening;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>The answer of the little one in a twin stroller's other seat, a fixed moment after its neighbour began.</summary>
public static class LevelTwinStrollerReaction
{
    /// <summary>
    /// After <paramref name="delay"/> seconds <paramref name="other"/> plays <paramref name="animation"/> on track 0, only
    /// when it is still alive and still sits in <paramref name="otherSeat"/>: one taken out meanwhile is left alone.
    /// </summary>
    public static void Schedule(Component owner, float delay, ICATarget other, Transform otherSeat, string animation, bool loop)
    {
        void Play()
        {
            if (other.IsAlive() && otherSeat.SceneObject.IsAlive() && other.GetTransform() is { } transform && IsInside(transform, otherSeat))
            {
                other.SetAnimation(animation, loop, false, 0);
            }
        }

        if (delay <= 0f)
        {
            Play();
            return;
        }

        Tweens.Call(owner.SceneObject, delay, Play);
    }

    /// <summary>
    /// The played config's row in the seat's list, by its name: a config replayed from a save is a copy, and one played
    /// other than from the menu carries no index.
    /// </summary>
    public static int IndexOf(List<LevelCAConfig> configs, LevelCAConfig config) => configs.FindIndex(c => c.name == config.name);

    /// <summary>The first little one sitting under <paramref name="seat"/>, or none.</summary>
    public static ICATarget? FindOther(Component seat) =>
        seat.SceneObject.GetComponentsInChildren<ICATarget>(includeInactive: false).FirstOrDefault(target => target is not null);

    private static bool IsInside(Transform transform, Transform seat)
    {
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            if (t == seat)
            {
                return true;
            }
        }

        return false;
    }
}
