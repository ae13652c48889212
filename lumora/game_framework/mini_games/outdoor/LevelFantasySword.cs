using Engine;
using Engine.Tweening;

namespace Trov.Level;

/// <summary>The sword of the rock: its blade stands upright while it is in the rock and tilts as drawn once pulled out.</summary>
public sealed class LevelFantasySword : LevelItem
{
    public const float ROTATE_SECONDS = 0.15f;

    public SceneObject? _sprite;

    public void RotateToRocksPosition(bool snap)
    {
        if (!_sprite.IsAlive())
        {
            return;
        }

        if (snap)
        {
            _sprite!.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
            return;
        }

        Tweens.RotateZ(_sprite!.Transform, 0f, ROTATE_SECONDS);
    }
}
