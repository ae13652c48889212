using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;

namespace KelmCore;

/// <summary>
/// The splash's logo animation. With a skeleton (<see cref="Player"/>) it plays the asked animation once on track 0 and
/// pops in what is drawn over it (<see cref="Overlay"/>); without one it pops in its whole object, the drawn logo.
/// Either way it remembers the name it was asked for.
/// </summary>
public sealed class CompanySplashLogo : Component
{
    public const int TRACK = 0;
    public const float POP_SECONDS = 0.35f;
    public const float POP_START_SCALE = 0.2f;

    /// <summary>The logo skeleton, or null for the drawn logo.</summary>
    public RigPlayer? Player { get; set; }

    /// <summary>Drawn over the skeleton (the company's name), popped in as the animation starts.</summary>
    public Transform? Overlay { get; set; }

    /// <summary>The animation last asked for; null for the empty animation.</summary>
    public string? AnimationName { get; private set; }

    /// <summary>Plays <paramref name="animationName"/> once, from its start; null or empty sets the empty animation with no mix.</summary>
    public void PlayOnce(string? animationName)
    {
        AnimationName = string.IsNullOrEmpty(animationName) ? null : animationName;
        var tracks = Player.IsAlive() ? Player.Tracks : null;
        if (tracks is null)
        {
            Pop(Transform);
            return;
        }

        if (AnimationName is null)
        {
            tracks.FadeOut(TRACK, 0f);
        }
        else
        {
            tracks.Play(TRACK, AnimationName, loop: false);
        }

        if (Overlay is not null)
        {
            Pop(Overlay);
        }
    }

    private void Pop(Transform target)
    {
        Tweens.Cancel(target.SceneObject);
        if (AnimationName is null)
        {
            return;
        }

        target.LocalScale = new Vector3(POP_START_SCALE, POP_START_SCALE, 1f);
        Tweens.Scale(target, Vector3.One, POP_SECONDS).WithEase(Ease.OutBack);
    }
}
