using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Trov.Street;

/// <summary>
/// A new house going up: its walls rise out of the ground behind the scaffolding, the crane's hook swings, then it
/// tells the house it stands.
/// </summary>
public sealed class StreetHouseConstruction : Component
{
    public const float BUILD_SECONDS = 2.4f;
    public const float HOOK_SWING_DEGREES = 12f;

    [Saved]
    private Transform? _walls;

    [Saved]
    private Transform? _hook;

    public Transform? Walls
    {
        get => _walls;
        set => _walls = value;
    }

    public Transform? Hook
    {
        get => _hook;
        set => _hook = value;
    }

    public bool IsPlaying { get; private set; }

    public void Play(Action onComplete)
    {
        IsPlaying = true;
        if (_walls is not null)
        {
            _walls.LocalScale = new Vector3(1f, 0.05f, 1f);
            Tweens.ScaleY(_walls, 1f, BUILD_SECONDS).WithEase(Ease.OutCubic);
        }

        if (_hook is not null)
        {
            _hook.LocalEulerAngles = new Vector3(0f, 0f, -HOOK_SWING_DEGREES);
            Tweens.RotateZ(_hook, HOOK_SWING_DEGREES, BUILD_SECONDS / 4f).WithEase(Ease.InOutSine).Repeat(4, TweenLoop.PingPong);
        }

        Tweens.Call(SceneObject, BUILD_SECONDS, () =>
        {
            IsPlaying = false;
            onComplete();
        });
    }
}
