using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using KelmCore;
using Lumora.Content.Sound;

namespace Lumora.Content.Places.Park;

/// <summary>The hedge's answer to a tap: it puffs up a little and settles, with a soft rustle.</summary>
public sealed class ParkHedgeRustle : Component, IPointerDownReceiver, IPointerClickReceiver
{
    public const float PUFF = 1.08f;
    public const float SECONDS = 0.12f;

    public int Rustles { get; private set; }

    // Taking the press keeps a tap on the hedge for the hedge, not for what lies behind it.
    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        Rustles++;
        Tweens.Cancel(SceneObject);
        Transform.LocalScale = Vector3.One;
        Tweens.Scale(Transform, new Vector3(PUFF, PUFF, 1f), SECONDS).OnDone(() => Tweens.Scale(Transform, Vector3.One, SECONDS));
        SoundManager.Instance?.Play(GameSounds.BOX_CLOSE, 0.6f);
    }
}
