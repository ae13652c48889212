using Engine;
using Engine.Rendering;
using Game.PersistentData;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The cup the coffee machine makes: its liquid and the two sprites of its look, loaded by path. The paths are saved,
/// so a cup given another look keeps it over a relaunch; its liquid is saved by its own handler.
/// </summary>
public class LevelCoffeeMachineCoffeeCupItemHandler : Component, IHasPersistentData
{
    public LevelItem? _levelItem;
    public SpriteView? _front;
    public LevelFillableItemHandler? _fillableItemHandler;
    public string _backSpritePath = string.Empty;
    public string _frontSpritePath = string.Empty;

    public LevelItem? LevelItem => _levelItem;

    public LevelFillableItemHandler? FillableItemHandler => _fillableItemHandler;

    public void SetSpritesPaths(string spritePath, string frontSpritePath)
    {
        _fillableItemHandler?.SnapToState(false);
        _backSpritePath = spritePath;
        _frontSpritePath = frontSpritePath;
        GetAndSetSprites();
    }

    public void SetSprites(Sprite? sprite, Sprite? frontSprite)
    {
        _fillableItemHandler?.SnapToState(false);
        _levelItem?.SetSprite(sprite);
        if (_front.IsAlive())
        {
            _front!.Sprite = frontSprite;
        }
    }

    /// <summary>A path that loads nothing leaves that sprite as it is.</summary>
    public void GetAndSetSprites()
    {
        if (Engine.Resources.Resources.Load<Sprite>(_backSpritePath) is { } back)
        {
            _levelItem?.SetSprite(back);
        }

        if (Engine.Resources.Resources.Load<Sprite>(_frontSpritePath) is { } front && _front.IsAlive())
        {
            _front!.Sprite = front;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelCoffeeMachineCoffeeCupPD { spritePath = _backSpritePath, frontSpritePath = _frontSpritePath });
        return data;
    }

    /// <summary>A saved look is put on again without emptying the cup, whose liquid comes back through its own record.</summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelCoffeeMachineCoffeeCupPD>(allData, out var record) || record is null
            || (record.spritePath == _backSpritePath && record.frontSpritePath == _frontSpritePath))
        {
            return;
        }

        _backSpritePath = record.spritePath ?? string.Empty;
        _frontSpritePath = record.frontSpritePath ?? string.Empty;
        GetAndSetSprites();
    }

    protected override void OnCreate() => _levelItem ??= GetComponent<LevelItem>();
}
