using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>How the home buttons appear: shifted aside while hidden, then sliding back to their place and shown.</summary>
internal static class ButtonSlideIn
{
    public const float DELAY_SECONDS = 0.5f;
    public const float MOVE_SECONDS = 0.25f;

    /// <summary>
    /// Shifts <paramref name="target"/> by <paramref name="offset"/>, runs <paramref name="whileAside"/> to its end, moves
    /// it back to where it was in <see cref="MOVE_SECONDS"/> after <see cref="DELAY_SECONDS"/>, and shows the group on the next frame.
    /// </summary>
    public static IEnumerator Run(Transform target, Vector2 offset, UiGroup? group, IEnumerator? whileAside = null)
    {
        var place = target.LocalPosition;
        target.LocalPosition = place + new Vector3(offset, 0f);
        if (whileAside is not null)
        {
            yield return whileAside;
        }

        Tweens.MoveLocal(target, place, MOVE_SECONDS).After(DELAY_SECONDS);
        yield return null;
        if (group.IsAlive())
        {
            group!.Alpha = 1f;
        }
    }
}
