using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Trov.SceneObjects;

/// <summary>Fades a sprite to an alpha at a steady pace: a full change from 0 to 1 takes <see cref="_changeTime"/> seconds.</summary>
public class SpriteAlphaSetter : Component
{
    public SpriteView? _spriteRenderer;
    public float _changeTime = 3f;

    public void TransitionToNewAlpha(float targetAlpha)
    {
        StopTransition();
        if (!_spriteRenderer.IsAlive())
        {
            return;
        }

        var target = Math.Clamp(targetAlpha, 0f, 1f);
        var renderer = _spriteRenderer;
        var seconds = _changeTime * MathF.Abs(target - renderer.Color.A);
        Tweens.Alpha(SceneObject, () => renderer.Color, color => renderer.Color = color, target, seconds);
    }

    public void StopTransition() => Tweens.Cancel(SceneObject);
}
