using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Secrets;

/// <summary>
/// Fires its scene-wired event when every listed secret is solved: checked at the level's post-init and whenever one
/// of them is solved. A one-time component fires once and remembers that in the location's save file; otherwise it
/// fires on every visit while its secrets stay solved, so the location shows its solved look again.
/// </summary>
public class LevelOnSecretSolvedEvent : Component, IHasPersistentData, ILevelResetLevelWithItemData
{
    /// <summary>The record key every secret component stores its solved flag under.</summary>
    public const string RECORD_KEY = nameof(LevelOnSecretSolvedEvent);

    private int _totalSecretsSolved;
    private bool _wasSolved;

    /// <summary>Scene data: what happens when the set is solved (open a door, show content, give a reward).</summary>
    public SceneEvent onSecretSolvedEvent { get; } = new();

    /// <summary>Scene data: the secrets that must all be solved.</summary>
    public List<SecretFullId> SecretsToCheckList { get; set; } = new();

    /// <summary>Scene data: fire once and remember it.</summary>
    public bool IsOneTimeResolved { get; set; } = true;

    public bool WasSolved => _wasSolved;

    public int TotalSecretsSolved => _totalSecretsSolved;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _wasSolved }, RECORD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, RECORD_KEY))
        {
            _wasSolved = record!.value;
        }
    }

    /// <summary>Forgets the listed secrets; the component's own flag stays.</summary>
    public virtual void OnResetLevelWithItemData()
    {
        foreach (var id in SecretsToCheckList)
        {
            SecretSystemManager.RemoveSolvedSecret(id.secretLeveType, id.secretId);
        }
    }

    /// <summary>For events wired in the scene: counts as solved from now on, without firing.</summary>
    public void ForceWasSolved() => _wasSolved = true;

    /// <summary>Whether the extra data stored with a solved secret counts for this component.</summary>
    public virtual bool CheckIsSolvedBaseOnData(string? extraData) => true;

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        SecretSystemManager.OnSecretSolvedAction += OnSecretSolved;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        SecretSystemManager.OnSecretSolvedAction -= OnSecretSolved;
    }

    private void OnLevelPostInit()
    {
        if (!(IsOneTimeResolved && _wasSolved))
        {
            Check();
        }
    }

    private void OnSecretSolved(LevelType levelType, SecretData entry)
    {
        if (IsOneTimeResolved && _wasSolved)
        {
            return;
        }

        if (SecretsToCheckList.Any(id => id.secretLeveType == levelType && id.secretId == entry.secretId))
        {
            Check();
        }
    }

    private void Check()
    {
        _totalSecretsSolved = 0;
        foreach (var id in SecretsToCheckList)
        {
            if (SecretSystemManager.CheckIsSolved(id.secretLeveType, id.secretId, out var extraData) && CheckIsSolvedBaseOnData(extraData))
            {
                _totalSecretsSolved++;
            }
        }

        if (_totalSecretsSolved == SecretsToCheckList.Count)
        {
            onSecretSolvedEvent.Invoke();
            _wasSolved = true;
        }
        else
        {
            _wasSolved = false;
        }
    }
}
