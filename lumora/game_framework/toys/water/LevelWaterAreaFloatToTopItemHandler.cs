using Engine;
using Engine.Tweening;

namespace Trov.Level.Water;

/// <summary>
/// A thing that will not stay down in deep water (a ball, a buoy): after loading and after each landing in water it
/// rises until its water height reaches the deep-water line, then bobs.
/// </summary>
public sealed class LevelWaterAreaFloatToTopItemHandler : Component
{
    public const float RISE_SPEED = 10f;

    private LevelItem? _levelItem;

    public void EnsureAboveWater()
    {
        if (_levelItem is not { CurrentDropArea: LevelWaterArea area } item)
        {
            return;
        }

        var y = item.Transform.Position.Y;
        if (area.DeepWaterYPosition < y || GetComponent<LevelWaterAreaItemHandler>() is not { } handler)
        {
            return;
        }

        // Its water height where it lies now, not where its fall began.
        handler.SyncWaterPosition();
        var diff = area.DeepWaterYPosition - handler.GetWaterTargetYPosition();
        if (diff <= 0f)
        {
            return;
        }

        Tweens.Cancel(SceneObject);
        Tweens.MoveY(Transform, y + diff, 1f).AtSpeed(RISE_SPEED).WithEase(Ease.InOutSine).OnDone(() =>
        {
            if (handler.IsAlive())
            {
                handler.PlayFloatingTween(0f);
            }
        });
    }

    private void OnEndLand(LevelDropArea? area) => EnsureAboveWater();

    protected override void OnCreate()
    {
        // After the water has set up what lies in it.
        LevelManager.SetInitEventsOrder(this, 1);
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnEndLandAction += OnEndLand;
        }

        LevelManager.OnPostInitAction += EnsureAboveWater;
    }

    protected override void OnDestroy()
    {
        if (_levelItem is not null)
        {
            _levelItem.OnEndLandAction -= OnEndLand;
        }

        LevelManager.OnPostInitAction -= EnsureAboveWater;
    }
}
