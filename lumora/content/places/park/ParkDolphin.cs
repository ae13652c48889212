/*
 * Compares the binoculars' trigger count with the last one handled each frame; a change shows the
 * dolphin, sends it over one arc and hides it when the tween ends.
 */
using Engine;
using Engine.Tweening;
using Game.Level;

namespace Lumora.Content.Places.Park;

/// <summary>The dolphin out at sea jumps once each time the binoculars' view comes alive.</summary>
public sealed class ParkDolphin : Component
{
    public const float JUMP_SECONDS = 1.2f;
    /// <summary>
    /// Height of the curve's two control points, not of the jump: with both ends at -0.2 the peak
    /// is 0.25 * -0.2 + 0.75 * 0.6 = 0.4.
    /// </summary>
    public const float HEIGHT = 0.6f;

    public Transform? Dolphin;

    private SpineBgTriggeredByBinoculars? _background;
    private int _seen;

    protected override void OnStart() => _background = GetComponent<SpineBgTriggeredByBinoculars>();

    protected override void OnUpdate()
    {
        if (_background is null || Dolphin is null || _background.Triggers == _seen)
        {
            return;
        }

        _seen = _background.Triggers;
        Dolphin.SceneObject.SetActive(true);
        Dolphin.LocalPosition = new System.Numerics.Vector3(-0.8f, -0.2f, 0f);
        Tweens.MoveLocalBezier(Dolphin, new(-0.4f, HEIGHT, 0f), new(0.4f, HEIGHT, 0f), new(0.8f, -0.2f, 0f), JUMP_SECONDS)
            .OnDone(() => Dolphin.SceneObject.SetActive(false));
    }
}
