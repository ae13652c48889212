using System.Collections;
using Engine;
using Trov;
using Trov.Level;

namespace Game.Home;

/// <summary>Home's badge for a new clothes drop: shown when a shop has a drop the player has not seen inside it.</summary>
public sealed class HomeNewClothesDropBadge : Component
{
    /// <summary>How many frames the server time is waited for after the first try.</summary>
    public const int SERVER_TIME_FRAMES = 100;

    [Saved]
    private SceneObject? _view;

    private long _currentTime;

    public SceneObject? View
    {
        get => _view;
        set => _view = value;
    }

    /// <summary>
    /// Asks the server time once a frame until it is known or asked 101 times; without it the time stays 0, at which
    /// no drop has begun.
    /// </summary>
    internal static IEnumerator WaitForServerTime(Action<long> then)
    {
        long time = 0;
        for (var tries = 0; tries <= SERVER_TIME_FRAMES; tries++)
        {
            if (TrovTimeManager.Instance is { } clock && clock.TryGetServerTime(out time))
            {
                break;
            }

            time = 0;
            yield return null;
        }

        then(time);
    }

    protected override void OnCreate() => HomeBadgeRefresh.Subscribe(this, Refresh);

    protected override void OnStart() => Refresh();

    protected override void OnDestroy() => HomeBadgeRefresh.Unsubscribe(this);

    private void Refresh() => StartRoutine(WaitForServerTime(time =>
    {
        _currentTime = time;
        if (_view.IsAlive())
        {
            _view.SetActive(ClothesDropUtils.CheckIsAnyNewDropExist(_currentTime, out _));
        }
    }));
}
