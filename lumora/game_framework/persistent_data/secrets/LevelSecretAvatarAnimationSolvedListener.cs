using Engine;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Trov.Secrets;

/// <summary>
/// A puzzle solved when one character plays every listed animation (by its config's extra data). Progress is per
/// character and lasts while the location is loaded; the solved flag is saved with the location.
/// </summary>
public sealed class LevelSecretAvatarAnimationSolvedListener : Component, IHasPersistentData
{
    private readonly Dictionary<int, List<string>> _avatars = new();
    private bool _isSolved;

    /// <summary>Scene data: the extra data of the animations that solve it.</summary>
    public string[] SolvingData { get; set; } = [];

    /// <summary>Scene data: every further character that plays them all fires the event again.</summary>
    public bool CanSolveMoreThanOnce { get; set; }

    public SceneEvent onSecretSolvedEvent { get; } = new();

    public bool IsSolved => _isSolved;

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSolved }, LevelOnSecretSolvedEvent.RECORD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, LevelOnSecretSolvedEvent.RECORD_KEY))
        {
            _isSolved = record!.value;
        }
    }

    protected override void OnCreate() => LevelCAHandlerBase.OnAnimationBeginStaticAction += OnAnimationBegin;

    protected override void OnDestroy() => LevelCAHandlerBase.OnAnimationBeginStaticAction -= OnAnimationBegin;

    private void OnAnimationBegin(ICATarget target, LevelCAConfig config, string fullAnimationName)
    {
        if ((_isSolved && !CanSolveMoreThanOnce) || target is not Avatars.LevelCharacter character || !SolvingData.Contains(config.extraData))
        {
            return;
        }

        if (!_avatars.TryGetValue(character.ID, out var played))
        {
            _avatars[character.ID] = played = new List<string>();
        }

        if (played.Contains(config.extraData))
        {
            return;
        }

        played.Add(config.extraData);
        if (played.Count == SolvingData.Length)
        {
            _isSolved = true;
            onSecretSolvedEvent.Invoke();
        }
    }
}
