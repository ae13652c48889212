using Engine;
using KelmCore;

namespace Trov.Level;

/// <summary>
/// A sound when an item comes down: a fall sounds once, at its first touchdown, and its end stays silent; a landing
/// without a fall sounds at its end.
/// </summary>
public class LevelSoundOnEndDropItemHandler : Component
{
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;
    public bool _shouldDestroyAfterFirstFall;

    private LevelItem? _levelItem;
    private bool _shouldPlaySoundEffect;

    public void SetSoundName(string name) => _soundName = name;

    /// <summary>The sound of a thing that only sounds as it first comes down, after it was made.</summary>
    public void SetToDestroyAfterFirstFall() => _shouldDestroyAfterFirstFall = true;

    public void StartSound()
    {
        if (string.IsNullOrEmpty(_soundName))
        {
            return;
        }

        if (_soundPlayer is null)
        {
            SoundManager.Instance?.Play(_soundName, 1f, 1f, 0);
            return;
        }

        _soundPlayer.Play(_soundName, false, 1f);
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is null)
        {
            return;
        }

        _shouldPlaySoundEffect = true;
        _levelItem.OnFallToPositionFirstLandAction += OnFallToPositionFirstLand;
        _levelItem.OnEndLandAction += OnEndLand;
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnFallToPositionFirstLandAction -= OnFallToPositionFirstLand;
            _levelItem.OnEndLandAction -= OnEndLand;
        }
    }

    private void OnFallToPositionFirstLand(LevelDropArea? dropArea)
    {
        _shouldPlaySoundEffect = false;
        StartSound();
    }

    private void OnEndLand(LevelDropArea? dropArea)
    {
        if (_shouldPlaySoundEffect)
        {
            StartSound();
        }

        _shouldPlaySoundEffect = true;
        if (_shouldDestroyAfterFirstFall)
        {
            Objects.Destroy(this);
        }
    }
}
