using System.Numerics;
using Engine;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>Wall tiles that change colour on a tap: all turned back to their first colour, they drop a gift, once for good.</summary>
public class LevelCafetariaWallSecret : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelCafetariaWallSecret";

    public LevelChangeColorOnClick[] _items = [];
    public PDPrefabReference _gift = new();
    public Transform? _spawnPoint;

    private bool _isGiftSpawned;

    public bool IsGiftSpawned => _isGiftSpawned;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isGiftSpawned }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isGiftSpawned = record.value;
        }
    }

    protected override void OnCreate()
    {
        foreach (var tile in _items.Where(t => t.IsAlive()))
        {
            tile.OnColorChange += CheckOnRightColor;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var tile in _items.Where(t => t.IsAlive()))
        {
            tile.OnColorChange -= CheckOnRightColor;
        }
    }

    private void CheckOnRightColor(Color color)
    {
        if (_isGiftSpawned || _items.Length == 0 || !_items.All(tile => tile.IsAlive() && tile.CurrentIndex == 0))
        {
            return;
        }

        var at = (_spawnPoint ?? Transform).Position;
        // A gift that could not be made leaves the secret unsolved, so the next change tries again.
        if (LevelSecretRewardDrop.SpawnAndDrop(_gift, new Vector2(at.X, at.Y)) is not null)
        {
            _isGiftSpawned = true;
        }
    }
}
