using Engine;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// The food fight's stand: once the fight is switched on (and that is saved), a character there can be handed goo to
/// throw. Making and flying the goo belongs to the scene that listens.
/// </summary>
public class LevelFoodFightDropAreaHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelFoodFightDropAreaHandler";

    public LevelDropArea? _dropArea;

    private bool _isFightEnabled;

    /// <summary>Raised with the character that should throw goo now.</summary>
    public event Action<LevelCharacter>? OnSpawnAndThrowGooAction;

    public bool IsFightEnabled => _isFightEnabled;

    public void EnableFight() => _isFightEnabled = true;

    /// <summary>Gives <paramref name="item"/> goo to throw: only a character, only while the fight is on.</summary>
    public bool SpawnAndThrowGoo(LevelItem? item)
    {
        if (!_isFightEnabled || item is not LevelCharacter character || !character.IsAlive())
        {
            return false;
        }

        OnSpawnAndThrowGooAction?.Invoke(character);
        return true;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isFightEnabled }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, logError: false, PD_KEY) && record is not null)
        {
            _isFightEnabled = record.value;
        }
    }
}
