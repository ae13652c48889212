using System.Globalization;
using Engine;
using Engine.Text;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A person scale: a person, baby, toddler, cat or dog put on it gets a made-up weight that comes from its avatar's
/// number and its size, so the same one always weighs the same; other things are weighed by the size of their pictures.
/// </summary>
public class LevelWeightAvatarIDHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelWeightAvatarIDHandler";
    public const float DEFAULT_FACTOR = 666.1337f;
    public const float SPRITE_DIVISOR = 200f;
    public const string FORMAT = "0.0#";

    public LevelDropArea? _dropArea;
    public TextView? _textMesh;
    public float _factor = DEFAULT_FACTOR;

    private float _weight;

    public float Weight => _weight;

    public void SetScale(LevelItem levelItem)
    {
        _weight = IsWeighedAsBeing(levelItem) ? BeingWeight(levelItem, _factor) : GetWeight();
        Show();
    }

    public void DeleteText(LevelItem levelItem)
    {
        if (_textMesh.IsAlive())
        {
            _textMesh!.Text = string.Empty;
        }
    }

    public float GetWeight()
    {
        var weight = 0f;
        if (_dropArea.IsAlive())
        {
            foreach (var item in _dropArea!.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true))
            {
                weight += LevelWeightCalculater.SpriteWeight(item) * _factor / SPRITE_DIVISOR;
            }
        }

        return weight;
    }

    /// <summary>base + (factor × id) mod range, in single precision, by the first kind and size that matches; 0 for other beings.</summary>
    public static float BeingWeight(LevelItem being, float factor)
    {
        (float Base, float Range)? row = being switch
        {
            LevelCat => (3f, 5f),
            LevelDog => (8f, 9f),
            LevelToddler => (8f, 9f),
            LevelBaby => (2f, 4f),
            LevelCharacter character => character.MyCharacterSizeType switch
            {
                AvatarSizeType.Small => (20f, 30f),
                AvatarSizeType.Medium => (30f, 40f),
                _ => (50f, 40f),
            },
            _ => null,
        };
        if (row is not { } r)
        {
            return 0f;
        }

        var product = factor * BeingNumber(being);
        return r.Base + (product % r.Range);
    }

    /// <summary>
    /// People, babies, toddlers, cats, dogs and horses carry an avatar number; any other animal has none, so its saved
    /// scene id gives it a number that stays the same across visits.
    /// </summary>
    public static int BeingNumber(LevelItem being)
    {
        if (being.GetComponent<ILevelAvatar>() is { } avatar)
        {
            return avatar.ID;
        }

        var guid = being.GetComponent<PDSceneObject>()?.SceneGuid ?? string.Empty;
        var hash = 17;
        foreach (var c in guid)
        {
            hash = unchecked((hash * 31) + c);
        }

        return hash & 0xFFFF;
    }

    private static bool IsWeighedAsBeing(LevelItem item) => item is ILevelAvatar or LevelAnimal;

    public void OnPostInit()
    {
        if (HasSomethingOn() && _weight > 0f)
        {
            Show();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new FloatPD { value = _weight }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<FloatPD>(allData, out var record, key: PD_KEY) || record is null)
        {
            return;
        }

        _weight = float.IsFinite(record.value) ? record.value : 0f;
        if (HasSomethingOn())
        {
            Show();
        }
    }

    private bool HasSomethingOn() => _dropArea.IsAlive() && _dropArea!.Transform.ChildCount > 0;

    private void Show()
    {
        if (_textMesh.IsAlive())
        {
            _textMesh!.Text = _weight.ToString(FORMAT, CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreate()
    {
        if (!_dropArea.IsAlive())
        {
            return;
        }

        _dropArea!.OnItemEndDropAction += SetScale;
        _dropArea.OnItemPickUpAction += DeleteText;
        LevelManager.OnPostInitAction += OnPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= SetScale;
            _dropArea.OnItemPickUpAction -= DeleteText;
        }
    }
}
