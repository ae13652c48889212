using Engine;
using Trov;
using Trov.Game.Level;
using Trov.Level;

namespace Game.Level;

/// <summary>A bath bomb: landing in a bathtub it fizzes away in a puff; anywhere else it is a plain thing.</summary>
public sealed class LevelShowerBomb : Component
{
    private LevelItem? _levelItem;

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnEndLandAction += OnEndLand;
        }
    }

    protected override void OnDestroy()
    {
        if (_levelItem is not null)
        {
            _levelItem.OnEndLandAction -= OnEndLand;
        }
    }

    private void OnEndLand(LevelDropArea? area)
    {
        if (!area.IsAlive() || area!.GetComponent<LevelTagHandler>() is not { } tags || !tags.Tags.Contains(LevelTagType.Bathtub) || !_levelItem.IsAlive())
        {
            return;
        }

        TrovUtils.PlayVanishEffect(_levelItem!, null, null, default, true, false);
        LevelUtils.DestroyLevelItem(_levelItem, false);
    }
}
