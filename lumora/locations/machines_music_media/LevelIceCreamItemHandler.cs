/*
 * Keeps a scoop's look and the sprite name that is saved for it. SetSprite records a name, while
 * both tint setters clear it, so the saved record holds a name only when a sprite is the last
 * thing known. After level post-init, or on a spawn during play, the name is read back from the
 * sprite actually shown. Loading goes the other way: SetPersistentData turns a saved name into a
 * sprite and passes it to SetSprite.
 */
using Engine;
using Engine.Rendering;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A scoop of ice cream: its flavour is a sprite, or a tint of one colour or two for a swirl. A sprite flavour is saved
/// by name; tints save themselves.
/// </summary>
public class LevelIceCreamItemHandler : Component, IHasPersistentData, ILevelSpawnDuringGameplay
{
    public const string BASE_SPRITES_RESOURCES_PATH_PREFIX = "Food_IceCream/";

    public LevelItem? _levelItem;
    public LevelRuntimeColoredSpriteHandler? _runtimeColoredSpriteHandler;
    public LevelRuntimeColoredSpriteHandler? _runtimeMultiColoredSpriteHandler;

    private SpriteView? _spriteRenderer;
    private string _spriteName = string.Empty;

    public void SetSprite(Sprite? sprite)
    {
        // The white tint must come first: SetSpriteColor also clears _spriteName, so calling it
        // after the name is stored would lose the name from the save.
        SetSpriteColor(Color.White);
        _levelItem?.SetSprite(sprite);
        _spriteName = sprite?.Name ?? string.Empty;
    }

    public void SetSpriteColor(Color color)
    {
        _runtimeColoredSpriteHandler?.SetColor(color, WembSpriteColorType.Multiply, true);
        _spriteName = string.Empty;
    }

    public void SetSpriteMultiColor(Color color)
    {
        _runtimeMultiColoredSpriteHandler?.SetColor(color, WembSpriteColorType.Multiply, true);
        _spriteName = string.Empty;
    }

    public Color GetSpriteColor() => _runtimeColoredSpriteHandler?.GetColor() ?? Color.White;

    public Color GetSpriteMultiColor() => _runtimeMultiColoredSpriteHandler?.GetColor() ?? Color.White;

    public void GetSpriteName()
    {
        // With no live renderer or no sprite the earlier name is kept, not cleared.
        if (_spriteRenderer.IsAlive() && _spriteRenderer!.Sprite is { } sprite)
        {
            _spriteName = sprite.Name;
        }
    }

    public string SpriteName => _spriteName;

    public void OnLevelPositInit() => GetSpriteName();

    public void OnSpawnDuringGameplay() => GetSpriteName();

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelIceCreamItemHandlerPD { baseSpriteName = _spriteName });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // A missing record or an empty name, as saved after a tint, leaves the scoop as it is.
        if (!PDUtils.TryGetData<LevelIceCreamItemHandlerPD>(allData, out var record) || record is null || string.IsNullOrEmpty(record.baseSpriteName))
        {
            return;
        }

        // When the saved sprite is already showing, SetSprite is skipped, since it would also
        // reset the tint to white. A name that loads no sprite changes nothing.
        if (_spriteRenderer?.Sprite?.Name != record.baseSpriteName
            && Engine.Resources.Resources.Load<Sprite>(BASE_SPRITES_RESOURCES_PATH_PREFIX + record.baseSpriteName) is { } sprite)
        {
            SetSprite(sprite);
        }
    }

    protected override void OnCreate()
    {
        _levelItem ??= GetComponent<LevelItem>();
        _spriteRenderer = GetComponent<SpriteView>();
        LevelManager.OnPostInitAction += OnLevelPositInit;
    }

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnLevelPositInit;
}
