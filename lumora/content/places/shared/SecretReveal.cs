using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;
using Lumora.Content.Sound;
using Trov;

namespace Lumora.Content;

/// <summary>How a solved secret's reward first shows: it pops in with a burst of sparkles and a chime.</summary>
public static class SecretReveal
{
    public const float POP_SECONDS = 0.4f;

    private const int SPARKLES = 24;

    public static void Pop(SpriteView? reward)
    {
        if (!reward.IsAlive())
        {
            return;
        }

        // The sparkles come from the reward's whole shape, so they burst before it shrinks to pop in.
        reward.SceneObject.SetActive(true);
        reward.Transform.LocalScale = Vector3.One;
        TrovUtils.PlayVanishEffect(reward, null, null, ContentArt.Lemon, SPARKLES, isSpriteRendererDestroyed: false);
        reward.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(reward.Transform, Vector3.One, POP_SECONDS).WithEase(Ease.OutBack);
        SoundManager.Instance?.Play(GameSounds.TASK_COMPLETED, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
    }
}
