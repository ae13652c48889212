using Engine;
using Engine.Rendering;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A cookie carpet that shows a further picture at each landing; at its last picture the thing blocking a gift goes
/// away. Each visit it starts again from its first picture.
/// </summary>
public class LevelCookieCarpet : Component, IHasPersistentData, IRequirePDSceneObject
{
    public SpriteView? _renderer;
    public Sprite?[] _sprites = [];
    public SceneObject? _giftBlocker;

    private int _index;
    private bool _giftTaken;

    public int Index => _index;

    /// <summary>Bound to the landing of things on the carpet.</summary>
    public void UpdateSpriteOnLanding()
    {
        if (_index >= _sprites.Length - 1)
        {
            return;
        }

        _index++;
        if (_index == _sprites.Length - 1 && _giftBlocker.IsAlive())
        {
            _giftBlocker.SetActive(false);
        }

        ShowSprite();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelCookieCarpetPD { index = _index, giftTaken = _giftTaken });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelCookieCarpetPD>(allData, out var record) && record is not null)
        {
            _index = record.index;
            _giftTaken = record.giftTaken;
        }

        if (_index < 0 || _index >= _sprites.Length - 1)
        {
            _index = 0;
        }

        ShowSprite();
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnPostInit;

    private void OnPostInit()
    {
        if (_index >= _sprites.Length)
        {
            _index = 0;
            ShowSprite();
        }
    }

    private void ShowSprite()
    {
        if (_renderer.IsAlive() && _index >= 0 && _index < _sprites.Length)
        {
            _renderer.Sprite = _sprites[_index];
        }
    }
}
