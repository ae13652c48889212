using Engine;
using Engine.Input;
using Trov.Level;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A thing with several alternative looks (open and closed, two object sets): exactly one of its objects shows, and a
/// tap steps to the next. One look may solve a secret; a solved secret may force a look. The look is saved.
/// </summary>
public class LevelToggleableGameObject : Component, IPointerClickReceiver, IHasPersistentData, ILevelMakerDisabledWhileInEditMode,
    ICanListenForSecrets, ICanSolveSecrets
{
    public const string PD_KEY = nameof(LevelToggleableGameObject);
    public const string EMPTY_LIST_ERROR = "_gameObjects.Length == 0!";

    public GameSoundPlayer? _soundPlayer;
    public string _onClickSoundName = string.Empty;
    public bool _isRandom;
    public List<SceneObject> _gameObjects = new();

    /// <summary>1 or more: the look that solves the secret; 0 or less: no secret.</summary>
    public int _secretSolvingIndex = -1;

    private int _currentIndex;

    /// <summary>Raised with the new index after a tap.</summary>
    public event Action<int>? OnClickAction;

    /// <summary>Raised with the index after it came back from a save.</summary>
    public event Action<int>? OnLoadPersistentDataAction;

    public Action? OnSolvedSecretAction { get; set; }

    public Action? OnUnsolvedSecretAction { get; set; }

    public int Index => _currentIndex;

    public void OnPointerClick(PointerEvent? e)
    {
        if (e is null || !e.Dragging)
        {
            PerformClick();
        }
    }

    public void ForceClick() => PerformClick();

    public virtual void OnSecretSolvedHandler() => SetGameObjectActive(1);

    public virtual void OnSecretUnsolvedHandler() => SetGameObjectActive(0);

    /// <summary>Shows the look at <paramref name="index"/> without sound or click event, and tells the secret.</summary>
    public virtual void SetGameObjectActive(int index)
    {
        if (_gameObjects.Count == 0)
        {
            Log.Error(EMPTY_LIST_ERROR, this);
            return;
        }

        if (_secretSolvingIndex >= 1)
        {
            (index == _secretSolvingIndex ? OnSolvedSecretAction : OnUnsolvedSecretAction)?.Invoke();
        }

        for (var i = 0; i < _gameObjects.Count; i++)
        {
            if (_gameObjects[i].IsAlive())
            {
                _gameObjects[i].SetActive(i == index);
            }
        }

        _currentIndex = ((index % _gameObjects.Count) + _gameObjects.Count) % _gameObjects.Count;
    }

    public virtual void PlaySound(string soundName) => ToggleStep.PlaySound(_soundPlayer, soundName, 1f);

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentIndex }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            SetGameObjectActive(record.value);
            OnLoadPersistentDataAction?.Invoke(_currentIndex);
        }
    }

    private void PerformClick()
    {
        if (_gameObjects.Count == 0)
        {
            Log.Error(EMPTY_LIST_ERROR, this);
            return;
        }

        var index = ToggleStep.Next(_currentIndex, _gameObjects.Count, _isRandom) % _gameObjects.Count;
        PlaySound(_onClickSoundName);
        SetGameObjectActive(index);
        OnClickAction?.Invoke(index);
    }
}
