using Engine;
using Engine.Rendering;
using Game.PersistentData;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A thing that folds shut and opens (a hand mirror): each state has its picture, and the state is saved.</summary>
public class LevelFoldableItem : LevelItem
{
    public bool _isFolded = true;
    public SpriteView? _spriteRenderer;
    public Sprite? _foldedSprite;
    public Sprite? _unfoldedSprite;

    public bool IsFolded => _isFolded;

    /// <summary>Changes the state and its picture; the same state again changes nothing.</summary>
    public void SetState(bool isFolded)
    {
        if (_isFolded == isFolded)
        {
            return;
        }

        _isFolded = isFolded;
        SyncLook();
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelFoldableItemPD { isFolded = _isFolded });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelFoldableItemPD>(allData, out var record) && record is not null)
        {
            _isFolded = record.isFolded;
            SyncLook();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SyncLook();
    }

    private void SyncLook()
    {
        if (_spriteRenderer.IsAlive() && (_isFolded ? _foldedSprite : _unfoldedSprite) is { } sprite)
        {
            _spriteRenderer!.Sprite = sprite;
        }
    }
}
