using Engine;
using Engine.Tweening;
using Trov.Level;

namespace Game.Level;

/// <summary>The metro's board: its rows scroll up to the end over 25 seconds, then start again from the top.</summary>
public class LevelMetroTimeBoardScroller : Component
{
    public const float SCROLL_SECONDS = 25f;

    public float _endPoint;

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnLevelPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPostInit;

    private void OnLevelPostInit() => Tweens.MoveLocalY(Transform, _endPoint, SCROLL_SECONDS).WithEase(Ease.Linear).Repeat(-1, TweenLoop.Restart);
}
