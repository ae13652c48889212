using Engine;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>A mannequin secret: solved when the mannequin is dressed in one named piece, unsolved when that piece comes off again.</summary>
public class LevelClothingMannequinSecret : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelClothingMannequinSecret";

    public string _skinName = string.Empty;
    public readonly SceneEvent _onSkinMatch = new();
    public readonly SceneEvent _onSkinUnmatch = new();

    private bool _isSolved;

    public bool IsSolved => _isSolved;

    /// <summary>Bound to the mannequin area's putting on.</summary>
    public void OnPutClothingOnMannequin(string skinName)
    {
        Log.Info("Mannequin dressed in " + skinName, this);
        if (!_isSolved && skinName == _skinName)
        {
            _isSolved = true;
            _onSkinMatch.Invoke();
        }
    }

    /// <summary>Bound to the mannequin area's taking off.</summary>
    public void OnRemoveClothingFromMannequin(string skinName)
    {
        if (_isSolved && skinName == _skinName)
        {
            _isSolved = false;
            _onSkinUnmatch.Invoke();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSolved }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isSolved = record.value;
        }
    }
}
