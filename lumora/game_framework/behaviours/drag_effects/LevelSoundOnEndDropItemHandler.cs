/*
 * Plays a named sound each time the LevelItem on the same object ends a landing, and can remove
 * itself after the next one.
 */
using Engine;
using KelmCore;

namespace Trov.Level;

/// <summary>A sound an item makes when it lands; set to go after the first landing, it is heard once.</summary>
public class LevelSoundOnEndDropItemHandler : Component
{
    public string soundName = string.Empty;

    private LevelItem? _levelItem;
    private bool _destroyAfterFirstFall;

    public void SetToDestroyAfterFirstFall() => _destroyAfterFirstFall = true;

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.OnEndLandAction += OnEndLand;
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
        if (!string.IsNullOrEmpty(soundName))
        {
            SoundManager.Instance?.Play(soundName);
        }

        if (_destroyAfterFirstFall)
        {
            // Unsubscribing before Destroy keeps a further landing from sounding again if removal
            // is delayed, and the cleared field makes OnDestroy skip the work done here.
            _levelItem!.OnEndLandAction -= OnEndLand;
            _levelItem = null;
            Objects.Destroy(this);
        }
    }
}
