/*
 * Listens to the static landing event of LevelItem and answers the landings that hit the puddle.
 * OnAnyItemEndLand filters the landing, moves the one emitter there, restarts particles and sound,
 * and sets a timer that stops the emitter. A new splash cancels the timer of the one before and
 * takes over.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// A puddle on the floor that splashes where a thing lands in it: drops fly up there and it sounds. Only a landing on
/// the floor (or on nothing) inside its outline counts, and only while the puddle is on screen.
/// </summary>
public class LevelSplashingPuddle : LevelAreaBase
{
    public const float SPLASH_DROP = 0.01f;

    public Drawable? _renderer;
    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _gameSoundPlayer;
    public string _soundName = string.Empty;

    /// <summary>
    /// Id of the pending stop timer; -1 when none is pending, which IsSplashing reads.
    /// </summary>
    private int _tweenId = -1;

    /// <summary>Whether a splash is still flying.</summary>
    public bool IsSplashing => _tweenId != -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The event is static, so without the matching removal in OnDestroy it would keep calling
        // a destroyed puddle.
        LevelItem.OnItemEndLandAction += OnAnyItemEndLand;
    }

    protected override void OnDestroy()
    {
        LevelItem.OnItemEndLandAction -= OnAnyItemEndLand;
        base.OnDestroy();
    }

    private void OnAnyItemEndLand(LevelItem item, LevelDropArea? dropArea)
    {
        if (!_renderer.IsAlive() || !_renderer!.IsSeen || (dropArea is not null && dropArea is not LevelFloorArea) || !IsInside(item))
        {
            return;
        }

        // The old timer would otherwise stop the new burst partway through and clear its id.
        if (_tweenId != -1)
        {
            Tweens.Cancel(_tweenId);
        }

        if (_particleSystem.IsAlive())
        {
            var at = item.Transform.Position;
            _particleSystem!.Transform.Position = new Vector3(at.X, at.Y - SPLASH_DROP, _particleSystem.Transform.Position.Z);
            _particleSystem.Stop();
            _particleSystem.Play();
        }

        PlaySound();
        // A drop emitted at the very end still lives its full lifetime: duration 1 and longest
        // lifetime 0.5 give 1.5 seconds.
        var seconds = _particleSystem.IsAlive() ? _particleSystem!.Main.Duration + _particleSystem.Main.StartLifetime.Max : 0f;
        _tweenId = Tweens.Call(this, seconds, () =>
        {
            if (_particleSystem.IsAlive())
            {
                _particleSystem!.Stop();
            }

            _tweenId = -1;
        }).Id;
    }

    private bool IsInside(LevelItem item)
    {
        if (MyCShape is not { } shape || MyGameShape is null || item.MyGameShape is null)
        {
            return false;
        }

        shape.UpdateTransformDataIfNeeded(false);
        item.MyCShape?.UpdateTransformDataIfNeeded(false);
        var mine = GetWorldXBounds();
        var its = item.MyGameShape.GetWorldXBounds();
        var position = item.Transform.Position;
        // The x ranges must overlap and the item's own position must lie in the outline, so a wide
        // item merely reaching over the edge does not splash.
        return its.Intersects(mine) && shape.IsPointInsideShape(new Vector2(position.X, position.Y));
    }

    private void PlaySound()
    {
        if (string.IsNullOrEmpty(_soundName))
        {
            return;
        }

        if (_gameSoundPlayer.IsAlive())
        {
            _gameSoundPlayer!.Play(_soundName, false, 1f);
        }
        else
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f);
        }
    }
}
