/*
 * Swaps an item's sprite according to whether it rests on an accepted drop area. The item's
 * end-land event leads to SetOnDropAreaSprite and its begin-drag event to SetOffDropAreaSprite,
 * and both keep _isOn in step with the sprite shown. Only that flag is saved; a load picks the
 * sprite from it again without looking at any area.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A thing that shows another picture while it lies on a drop area (on the area of its label when one is set) and its
/// own again once it is dragged off; which one it shows is saved.
/// </summary>
public sealed class LevelChangeSpriteOnDropAreaItemHandler : Component, IHasPersistentData
{
    public LevelItem? _levelItem;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public LevelLabelHandler? _labelHandler;

    private bool _isOn;

    public bool IsOn => _isOn;

    public void SetOnDropAreaSprite(LevelDropArea? area)
    {
        if (!area.IsAlive())
        {
            return;
        }

        // With no label handler set, any live area counts. With one set, the area must carry its
        // own LevelLabelHandler and its label must pass the test, so an unlabelled area is refused
        // and the sprite stays as it was.
        if (_labelHandler is not null && (area!.GetComponent<LevelLabelHandler>() is not { } areaLabel || !_labelHandler.PerformLabelTest(areaLabel.Label)))
        {
            return;
        }

        _levelItem?.SetSprite(_onSprite);
        _isOn = true;
    }

    /// <summary>
    /// Runs at the start of every drag, wherever the item lay, so a refused landing afterwards
    /// leaves the off sprite showing.
    /// </summary>
    public void SetOffDropAreaSprite(DragDropItemBase item, PointerEvent e)
    {
        _levelItem?.SetSprite(_offSprite);
        _isOn = false;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOn });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a saved record neither the flag nor the sprite is touched, so the item keeps the
        // look the scene gave it.
        if (PDUtils.TryGetData<BoolPD>(allData, out var saved, false) && saved is not null)
        {
            _isOn = saved.value;
            _levelItem?.SetSprite(_isOn ? _onSprite : _offSprite);
        }
    }

    protected override void OnCreate()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnEndLandAction += SetOnDropAreaSprite;
            _levelItem.OnBeginDragAction += SetOffDropAreaSprite;
        }
    }

    protected override void OnDestroy()
    {
        // A null test rather than IsAlive, so the handlers also come off an item that was
        // destroyed first.
        if (_levelItem is not null)
        {
            _levelItem.OnEndLandAction -= SetOnDropAreaSprite;
            _levelItem.OnBeginDragAction -= SetOffDropAreaSprite;
        }
    }
}
