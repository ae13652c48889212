using Engine;
using Engine.Tweening;
using Trov.InteractionHistory;

namespace Game.Home;

/// <summary>The play button's "new" badge: it pops in when an update brought places the player has not been told of yet.</summary>
public sealed class HomeNewBadge : Component
{
    public const float POP_SECONDS = 0.3f;

    [Saved]
    private SceneObject? _view;

    /// <summary>Scene data: the badge's picture, shown exactly while there is news.</summary>
    public SceneObject? View
    {
        get => _view;
        set => _view = value;
    }

    protected override void OnCreate() => HomeBadgeRefresh.Subscribe(this, Refresh);

    protected override void OnStart() => Refresh();

    protected override void OnDestroy() => HomeBadgeRefresh.Unsubscribe(this);

    private void Refresh()
    {
        if (!_view.IsAlive())
        {
            return;
        }

        var show = InteractionHistoryManager.Instance?.ShouldShowNewIconInHome() == true;
        _view.SetActive(show);
        if (show)
        {
            _view.Transform.LocalScale = System.Numerics.Vector3.Zero;
            Tweens.Scale(_view.Transform, System.Numerics.Vector3.One, POP_SECONDS).WithEase(Ease.OutBack);
        }
    }
}
