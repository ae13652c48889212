using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Trov.SceneObjects;

/// <summary>Shakes objects of a scene on cue (a rattling locker, a trembling jar), with its sound once.</summary>
public sealed class LevelShakeHandler : Component
{
    public const string DEFAULT_SHAKE_SOUND = "Locker_Shake";
    public const float SHAKE_OFFSET = 0.025f;
    public const float SHAKE_SECONDS = 0.15f;
    public const int SHAKE_LOOPS = 2;

    public SceneObject[] _objectsToShake = [];
    public GameSoundPlayer? _soundPlayer;
    public string _shakeSoundName = DEFAULT_SHAKE_SOUND;
    public float _volume = 0.7f;

    private int _shaking;

    public bool IsShaking => _shaking > 0;

    /// <summary>Moves <paramref name="target"/> a little to the right and back, twice; <paramref name="onDone"/> runs at the end.</summary>
    public static Tween<Vector3> ShakeObject(Transform target, Action? onDone)
    {
        var to = target.Position + new Vector3(SHAKE_OFFSET, 0f, 0f);
        return Tweens.Move(target, to, SHAKE_SECONDS).WithEase(Ease.Shake).Repeat(SHAKE_LOOPS, TweenLoop.PingPong).OnDone(onDone);
    }

    /// <summary>Shakes every listed object together; nothing while a shake runs.</summary>
    public void ShakeAll()
    {
        if (_objectsToShake.Length == 0 || IsShaking)
        {
            return;
        }

        PlaySound();
        foreach (var obj in _objectsToShake)
        {
            ShakeOne(obj);
        }
    }

    public void Shake(SceneObject obj)
    {
        if (IsShaking)
        {
            return;
        }

        PlaySound();
        ShakeOne(obj);
    }

    protected override void OnCreate() => _soundPlayer ??= GetComponent<GameSoundPlayer>();

    private void PlaySound()
    {
        if (_soundPlayer.IsAlive() && !string.IsNullOrWhiteSpace(_shakeSoundName))
        {
            _soundPlayer.Play(_shakeSoundName, false, _volume);
        }
    }

    private void ShakeOne(SceneObject? obj)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        _shaking++;
        ShakeObject(obj.Transform, () => _shaking--);
    }
}
