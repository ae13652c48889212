/*
 * Ties a level secret to a costumed person on the drop area of the same object. OnCreate finds
 * that area and subscribes to its drops and pick-ups and to the level's post-init event; OnDestroy
 * undoes this. A drop that passes the skin test stores the person's ID, a pick-up of that same
 * person clears it, and both raise the matching action. The stored ID is the whole state: IsSolved
 * reads it, and saving and loading carry it.
 */
using Engine;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Solved while a person wearing every one of its skins lies or stands on its drop area (a costume on a stage); taking
/// that person away lets go. Who solved it is saved, so a reload reports nothing new.
/// </summary>
public sealed class LevelSolveSecretWithSkinOnDropAreaHandler : Component, ICanSolveSecrets, IHasPersistentData
{
    /// <summary>
    /// Names must be written with "_" in place of "/", because just the worn names are converted: a
    /// worn "Hat/crown" matches "Hat_crown". An empty list lets any person pass.
    /// </summary>
    public string[] _solvingSkinNames = [];

    private LevelDropArea? _dropArea;
    /// <summary>
    /// 0 means unsolved, so a person's ID has to be above 0 to count.
    /// </summary>
    private int _solvingCharacterID;

    public Action? OnSolvedSecretAction { get; set; }

    public Action? OnUnsolvedSecretAction { get; set; }

    public bool IsSolved => _solvingCharacterID > 0;

    /// <summary>Whether the person wears every solving skin; a worn skin's "/" counts as "_".</summary>
    public bool IsCharacterWearingSkin(LevelCharacter character)
    {
        var worn = character.ClothingHandler?.CurrentSkins.Values.Select(skin => skin.Replace('/', '_')).ToHashSet() ?? [];
        return _solvingSkinNames.All(worn.Contains);
    }

    public void OnItemEndDropHandler(LevelItem item)
    {
        if (!IsSolved && item is LevelCharacter character && IsCharacterWearingSkin(character))
        {
            _solvingCharacterID = character.ID;
            OnSolvedSecretAction?.Invoke();
        }
    }

    public void OnItemPickUpHandler(LevelItem item)
    {
        if (IsSolved && item is LevelCharacter character && character.ID == _solvingCharacterID)
        {
            _solvingCharacterID = 0;
            OnUnsolvedSecretAction?.Invoke();
        }
    }

    public void OnPostInitHandler()
    {
        if (!_dropArea.IsAlive())
        {
            return;
        }

        // Tests the people already on the area as if they had just been dropped. If a restored ID
        // already makes IsSolved true, the handler does nothing and no action is raised.
        foreach (var item in _dropArea.GetImmediateChildrenItems())
        {
            OnItemEndDropHandler(item);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _solvingCharacterID });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record) && record is not null)
        {
            _solvingCharacterID = record.value;
        }
    }

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelDropArea>();
        if (!_dropArea.IsAlive())
        {
            Log.Error($"LevelDropArea is null on {SceneObject.Name}", SceneObject);
            return;
        }

        _dropArea.OnItemEndDropAction += OnItemEndDropHandler;
        _dropArea.OnItemPickUpAction += OnItemPickUpHandler;
        LevelManager.OnPostInitAction += OnPostInitHandler;
    }

    protected override void OnDestroy()
    {
        // An area that is set but no longer alive still goes on to the lines below, so the handler
        // also leaves LevelManager's event and is not called after its end.
        if (_dropArea is null)
        {
            return;
        }

        _dropArea.OnItemEndDropAction -= OnItemEndDropHandler;
        _dropArea.OnItemPickUpAction -= OnItemPickUpHandler;
        LevelManager.OnPostInitAction -= OnPostInitHandler;
    }
}
