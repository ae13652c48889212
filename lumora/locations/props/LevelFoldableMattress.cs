/*
 * Toggles a mattress between folded and laid out, with _isFolded deciding the sprite, whether the
 * drop area is enabled and what is saved. Taps and loaded records both go through ApplyShape; a
 * tap also plays the sound, drops the mattress and, when folding, releases its items. From
 * OnCreate to OnDestroy a handler on the drop area can refuse characters. SetAreasEnabled is a
 * static helper that LevelFoldableChair uses for its own areas.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A mattress that a tap rolls up and lays out again: only laid out does its surface take things, and one that a
/// person holds never takes a person. The shape is saved beside the item's own records.
/// </summary>
public class LevelFoldableMattress : LevelItem, ILevelFoldableable
{
    public bool _isFolded;
    public Sprite? _unfoldedSprite;
    public Sprite? _foldedSprite;
    public LevelDropArea? _dropArea;
    public string _unfoldSoundName = string.Empty;
    public string _foldSoundName = string.Empty;
    public float _volume = 1f;

    public bool GetIsFolded() => _isFolded;

    /// <summary>Switches each area that is there; missing entries are skipped.</summary>
    public static void SetAreasEnabled(IEnumerable<LevelAreaBase?> areas, bool isEnabled)
    {
        foreach (var area in areas)
        {
            if (area.IsAlive())
            {
                area!.Enabled = isEnabled;
            }
        }
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelFoldableMattressPD { isFolded = _isFolded });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelFoldableMattressPD>(allData, out var record) && record is not null)
        {
            // Loading only applies the shape, even when the value is unchanged; unlike a tap it
            // releases no items and plays no sound.
            _isFolded = record.isFolded;
            ApplyShape();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetShouldJumpOnClick(false);
        if (_dropArea is not null)
        {
            _dropArea.CanConsumeItemAction += CanConsumeItem;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_dropArea is not null)
        {
            _dropArea.CanConsumeItemAction -= CanConsumeItem;
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        _isFolded = !_isFolded;
        ApplyShape();
        // Only folding lets go of items, and by now ApplyShape has already disabled the area they
        // are released from.
        if (_isFolded)
        {
            _dropArea?.ReleaseAllItems();
        }

        // Each direction has its own clip, and an empty name silences that direction alone;
        // LevelFoldableChair instead needs both names set.
        var sound = _isFolded ? _foldSoundName : _unfoldSoundName;
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Instance?.Play(sound, _volume);
        }

        PerformBasicDrop(false, true);
    }

    private void ApplyShape()
    {
        SetSprite(_isFolded ? _foldedSprite : _unfoldedSprite);
        if (_dropArea.IsAlive())
        {
            _dropArea!.Enabled = !_isFolded;
        }
    }

    /// <summary>
    /// Can only turn a yes into a no: a refusal made earlier stands, and items other than
    /// characters pass unchanged.
    /// </summary>
    private void CanConsumeItem(LevelItem item, ref bool canConsume)
    {
        if (canConsume && item is LevelCharacter)
        {
            // The search starts at the parent and looks upwards for a character holding the
            // mattress. With no parent the chain gives null, so a mattress lying free accepts a
            // character.
            canConsume = Transform.Parent?.SceneObject.GetComponentInParent<LevelCharacter>() is null;
        }
    }
}
