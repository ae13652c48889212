using Engine;
using Trov.Level;

namespace Game.Home;

/// <summary>Home's badge for a new clothes drop: shown when a shop has a drop the player has not seen inside it.</summary>
public sealed class HomeNewClothesDropBadge : Component
{
    [Saved]
    private SceneObject? _view;

    private long _currentTime;

    public SceneObject? View
    {
        get => _view;
        set => _view = value;
    }

    protected override void OnCreate() => HomeBadgeRefresh.Subscribe(this, Refresh);

    protected override void OnStart() => Refresh();

    protected override void OnDestroy() => HomeBadgeRefresh.Unsubscribe(this);

    private void Refresh() => StartRoutine(ClothesDropUtils.WaitForServerTime(time =>
    {
        _currentTime = time;
        if (_view.IsAlive())
        {
            _view.SetActive(ClothesDropUtils.CheckIsAnyNewDropExist(_currentTime, out _));
        }
    }));
}
