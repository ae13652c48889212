/*
 * Listens to animation handlers from two sources: the one on the drop area itself, subscribed from
 * creation to destruction, and those on items, subscribed when an item is dropped and released
 * when it is picked up. Their begin and end events decide, through Solve and UnSolve, whether the
 * secret holds. The state is a single number, the ID of the solving avatar, and only that avatar's
 * own animations can let go of the secret.
 */
using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Solved while a being on its drop area, or on an area below it, plays the solving animation (a dance on a stage);
/// another animation of that being, or the end of its animation, lets go. Who solved it is saved.
/// </summary>
public sealed class LevelSolveSecretWithAnimationOnDropAreaHandler : Component, ICanSolveSecrets, IHasPersistentData
{
    public string _solvingAnimationName = string.Empty;

    /// <summary>
    /// Holds just the handlers that came with items and are subscribed now; the area's own handler
    /// is kept apart in _areaHandler.
    /// </summary>
    private readonly HashSet<LevelCAHandlerBase> _itemHandlers = new();
    private LevelDropArea? _dropArea;
    private LevelCAHandlerBase? _areaHandler;
    /// <summary>
    /// 0 stands for unsolved and IsSolved tests for more than 0, so solving relies on avatar IDs
    /// being positive.
    /// </summary>
    private int _solvingAvatarID;

    public Action? OnSolvedSecretAction { get; set; }

    public Action? OnUnsolvedSecretAction { get; set; }

    public string AnimationName => _solvingAnimationName;

    public bool IsSolved => _solvingAvatarID > 0;

    public int SolvingAvatarID => _solvingAvatarID;

    public void Solve(int avatarID)
    {
        // Set before the action is raised, so its handlers already read the new IsSolved and
        // SolvingAvatarID; UnSolve keeps the same order.
        _solvingAvatarID = avatarID;
        OnSolvedSecretAction?.Invoke();
    }

    public void UnSolve()
    {
        _solvingAvatarID = 0;
        OnUnsolvedSecretAction?.Invoke();
    }

    public void OnItemEndDropHandler(LevelDropArea area, LevelItem item)
    {
        foreach (var handler in item.SceneObject.GetComponentsInChildren<LevelCAHandlerBase>())
        {
            // The area's handler was subscribed in OnCreate, and Add returns false for one already
            // known; without both tests a handler could report each animation twice.
            if (handler != _areaHandler && _itemHandlers.Add(handler))
            {
                Subscribe(handler);
            }
        }
    }

    public void OnItemPickUpHandler(LevelDropArea area, LevelItem item)
    {
        // Inactive children are included so that a handler switched off since the drop is released
        // too; Remove is true only for handlers subscribed by a drop.
        foreach (var handler in item.SceneObject.GetComponentsInChildren<LevelCAHandlerBase>(includeInactive: true))
        {
            if (_itemHandlers.Remove(handler))
            {
                Unsubscribe(handler);
            }
        }
    }

    public void OnAnimationBeginHandler(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config)
    {
        if (target is not ILevelAvatar avatar)
        {
            return;
        }

        // The first solver keeps the secret: while avatar 7 holds it, avatar 9 starting the same
        // animation changes nothing, but 7 starting a different one unsolves it.
        if (!IsSolved)
        {
            if (config.name == _solvingAnimationName)
            {
                Solve(avatar.ID);
            }
        }
        else if (avatar.ID == _solvingAvatarID && config.name != _solvingAnimationName)
        {
            UnSolve();
        }
    }

    public void OnAnimationEndHandler(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config)
    {
        // The end of any animation of the solver lets go, whatever its name. If a different
        // animation has already unsolved the secret, IsSolved is false here and the unsolved
        // action is not raised a second time.
        if (target is ILevelAvatar avatar && IsSolved && avatar.ID == _solvingAvatarID)
        {
            UnSolve();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _solvingAvatarID });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record) && record is not null)
        {
            // Only the ID comes back, without raising the solved action; from then on the avatar
            // with that ID can let go as if it had solved the secret in this session.
            _solvingAvatarID = record.value;
        }
    }

    protected override void OnCreate()
    {
        _dropArea = GetComponent<LevelDropArea>();
        if (!_dropArea.IsAlive())
        {
            Log.Error($"LevelDropArea is null on {SceneObject.Name}! [LevelSolveSecretWithAnimationOnDropAreaHandler]", SceneObject);
            return;
        }

        _dropArea.OnAllHierarchyChildrenDropAreaItemEndDropAction += OnItemEndDropHandler;
        _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction += OnItemPickUpHandler;
        _areaHandler = _dropArea.GetComponent<LevelCAHandlerBase>();
        // The area's own handler is optional; without it only animations on dropped items count.
        if (_areaHandler is not null)
        {
            Subscribe(_areaHandler);
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea is null)
        {
            return;
        }

        _dropArea.OnAllHierarchyChildrenDropAreaItemEndDropAction -= OnItemEndDropHandler;
        _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction -= OnItemPickUpHandler;
        if (_areaHandler is not null)
        {
            Unsubscribe(_areaHandler);
        }

        // Items may still lie on the area at this point, and their handlers would go on calling
        // this component if they were not released.
        foreach (var handler in _itemHandlers)
        {
            Unsubscribe(handler);
        }

        _itemHandlers.Clear();
    }

    private void Subscribe(LevelCAHandlerBase handler)
    {
        handler.OnAnimationBeginAction += OnAnimationBeginHandler;
        handler.OnAnimationEndAction += OnAnimationEndHandler;
    }

    private void Unsubscribe(LevelCAHandlerBase handler)
    {
        handler.OnAnimationBeginAction -= OnAnimationBeginHandler;
        handler.OnAnimationEndAction -= OnAnimationEndHandler;
    }
}
