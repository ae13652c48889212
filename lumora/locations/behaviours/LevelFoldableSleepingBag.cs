using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A sleeping bag a tap rolls up and lays out: rolled up, its sleeper rolls out of it, shown whole again, and nobody
/// can lie in it. The shape is saved and comes back silently.
/// </summary>
public class LevelFoldableSleepingBag : LevelItem
{
    public bool _isFolded;
    public Sprite? _unfoldedSprite;
    public Sprite? _foldedSprite;
    public SceneObject? _front;
    public LevelSleepingBagSleepArea? _sleepingBagSleepArea;
    public string _soundName = string.Empty;
    public float _volume = 1f;

    public bool IsFolded => _isFolded;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelFoldableSleepingBagPD { isFolded = _isFolded });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelFoldableSleepingBagPD>(allData, out var record) && record is not null)
        {
            _isFolded = record.isFolded;
            SyncLook();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
        SyncLook();
    }

    // Unlike the tent, the bag rolls up even while it moves.
    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        _isFolded = !_isFolded;
        SyncLook();
        if (_isFolded && _sleepingBagSleepArea.IsAlive())
        {
            _sleepingBagSleepArea!.ReleaseAvatars();
            _sleepingBagSleepArea.SetCharacterMasked(false);
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, _volume, 1f);
        }

        PerformBasicDrop(false, true);
    }

    private void SyncLook()
    {
        if (_foldedSprite is not null || _unfoldedSprite is not null)
        {
            SetSprite(_isFolded ? _foldedSprite : _unfoldedSprite);
        }

        if (_front.IsAlive())
        {
            _front!.SetActive(!_isFolded);
        }

        if (_sleepingBagSleepArea.IsAlive())
        {
            _sleepingBagSleepArea!.Enabled = !_isFolded;
        }
    }
}
