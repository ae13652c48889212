using Engine.Input;
using Engine.Rendering;
using KelmCore;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A thing a tap folds and unfolds, with a sound and a drop where it stands: its picture follows the shape, which is
/// saved under the thing's own record and comes back silently.
/// </summary>
/// <typeparam name="TRecord">The thing's saved record, which holds only whether it is folded.</typeparam>
public abstract class LevelFoldableItemBase<TRecord> : LevelItem
    where TRecord : class
{
    public bool _isFolded;
    public Sprite? _unfoldedSprite;
    public Sprite? _foldedSprite;
    public string _soundName = string.Empty;
    public float _volume = 1f;

    public bool IsFolded => _isFolded;

    /// <summary>Whether a tap now changes the shape.</summary>
    protected virtual bool CanFoldNow => true;

    /// <summary>Whether the thing's own picture shows the shape.</summary>
    protected virtual bool ShowsShapeInPicture => true;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, Record(_isFolded));
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<TRecord>(allData, out var record) && record is not null)
        {
            _isFolded = IsFoldedIn(record);
            SyncLook();
        }
    }

    protected abstract TRecord Record(bool isFolded);

    protected abstract bool IsFoldedIn(TRecord record);

    /// <summary>Shows the parts of the shape the thing has now; nothing is released and nothing sounds.</summary>
    protected abstract void SyncParts();

    /// <summary>What a change of shape lets go of (a sleeper, things inside or on top).</summary>
    protected abstract void OnShapeChanged();

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
        SyncLook();
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        if (!CanFoldNow)
        {
            return;
        }

        _isFolded = !_isFolded;
        SyncLook();
        OnShapeChanged();
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName, _volume, 1f);
        }

        PerformBasicDrop(false, true);
    }

    private void SyncLook()
    {
        if (ShowsShapeInPicture && (_foldedSprite is not null || _unfoldedSprite is not null))
        {
            SetSprite(_isFolded ? _foldedSprite : _unfoldedSprite);
        }

        SyncParts();
    }
}
