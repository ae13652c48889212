/*
 * Keeps a light box's lit state in step with the films lying on its drop area. The drop area's
 * end-drop and pick-up actions, subscribed in OnCreate and removed in OnDestroy, drive both the
 * box's own sprite and the sprite of the film that moved. Box and film each save their own flag,
 * so a restore sets them separately without a drop taking place.
 */
using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>An x-ray light box that lights while a film is on it; the film shows its x-ray picture there.</summary>
public class LevelXrayDisplay : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelXrayDisplay";

    public SpriteView? _spriteRenderer;
    public LevelDropArea? _XrayDropArea;
    public Sprite? _onSprite;
    public Sprite? _offSprite;

    private bool _isOn;

    public bool IsOn => _isOn;

    public void OnXrayPhotoEndDrop(LevelItem levelItem)
    {
        // Lights the box for whatever item lands; an item without the film handler just gets no
        // picture change.
        SetOn(true);
        levelItem.GetComponent<LevelXrayPhotoItemHandler>()?.SetSprite(true);
    }

    public void OnXrayPhotoPickUp(LevelItem levelItem)
    {
        // Films left as children of the drop area keep the light on; a drop area that is no longer
        // alive counts as empty.
        if (!_XrayDropArea.IsAlive() || _XrayDropArea!.Transform.ChildCount == 0)
        {
            SetOn(false);
        }

        levelItem.GetComponent<LevelXrayPhotoItemHandler>()?.SetSprite(false);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOn }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, key: PD_KEY) && record is not null)
        {
            // Goes through SetOn so the sprite follows the restored flag; with no record, the
            // current state stays.
            SetOn(record.value);
        }
    }

    private void SetOn(bool value)
    {
        // The flag is set even without a live renderer, so IsOn and the saved data still hold the
        // state.
        _isOn = value;
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = value ? _onSprite : _offSprite;
        }
    }

    protected override void OnCreate()
    {
        if (_XrayDropArea.IsAlive())
        {
            _XrayDropArea!.OnItemEndDropAction += OnXrayPhotoEndDrop;
            _XrayDropArea.OnItemPickUpAction += OnXrayPhotoPickUp;
        }
    }

    protected override void OnDestroy()
    {
        if (_XrayDropArea.IsAlive())
        {
            _XrayDropArea!.OnItemEndDropAction -= OnXrayPhotoEndDrop;
            _XrayDropArea.OnItemPickUpAction -= OnXrayPhotoPickUp;
        }
    }
}
