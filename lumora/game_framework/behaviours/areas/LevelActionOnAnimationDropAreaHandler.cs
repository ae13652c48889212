/*
 * Hooks the animation tracks of beings on a drop area and fires one of three scene actions when an
 * animation's name matches a list. Drops, sit-downs and the post-init pass lead to
 * AddListenerToAvatar, which filters the being and creates a Watch. The Watch hands track events
 * to CheckIfAnimationHappened, which applies the solved and radius gates and the name match.
 * Pick-ups lead to RemoveListenerOfAvatar, which treats matching current plays as ended and then
 * unhooks. The two dictionaries share the avatar ID as key and must gain and lose entries
 * together.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Watches the animations of the beings put on its drop area (directly, or inside things put on it: a person in a bed
/// on a rug) and fires its scene actions when a named animation starts, is interrupted or raises an event: a mat that
/// lights a lamp when a girl dances on it. Its solved flag is saved.
/// </summary>
public class LevelActionOnAnimationDropAreaHandler : Component, IHasPersistentData, IRequirePDSceneObject
{
    /// <summary>
    /// The saved flag is written and read under the class name, so renaming the class changes the
    /// key and earlier saves no longer match.
    /// </summary>
    public const string PD_KEY = nameof(LevelActionOnAnimationDropAreaHandler);

    public LevelDropArea? _dropArea;
    public RigData? _skeletonDataAsset;
    public List<string> _animationsNames = new();
    /// <summary>
    /// When null or empty, OnCreate points this at the same list object as _animationsNames, so
    /// later edits to that list change both.
    /// </summary>
    public List<string>? _animationsNamesEnd;
    public List<string> _animationsNamesEvent = new();
    public readonly SceneEvent _action = new();
    public readonly SceneEvent _actionEnd = new();
    public readonly SceneEvent _actionEvent = new();
    /// <summary>
    /// Read in OnCreate to choose the pair of drop area events to listen to; switching it
    /// afterwards does not move the subscriptions.
    /// </summary>
    public bool _isAnimationInHierarchySolves = true;
    /// <summary>
    /// Once _isSolved is true this silences all three actions, the end action included, and the
    /// saved flag keeps them silent after a load.
    /// </summary>
    public bool _isSolvedOneTime;
    public bool _isRadiusDependent;
    public SceneObject? _radiusDependentObject;
    /// <summary>
    /// An exclusive upper limit despite its name: the distance has to be smaller than this.
    /// </summary>
    public float _minDistance;
    /// <summary>
    /// Zero accepts a being with any ID; another value restricts the watch to that one being.
    /// </summary>
    public int _avatarID;
    public bool _isSolved;

    private readonly Dictionary<int, RigTracks> _avatarsToSkeletonData = new();
    private readonly Dictionary<int, Watch> _watches = new();
    private readonly HashSet<LevelSitArea> _sitAreas = new();

    public IReadOnlyDictionary<int, RigTracks> AvatarsToSkeletonDataDictionary => _avatarsToSkeletonData;

    public bool IsSolved => _isSolved;

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isSolved }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isSolved = record.value;
        }
    }

    protected override void OnCreate()
    {
        _dropArea ??= GetComponent<LevelDropArea>();
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_animationsNamesEnd is not { Count: > 0 })
        {
            _animationsNamesEnd = _animationsNames;
        }

        if (_dropArea is null)
        {
            return;
        }

        if (_isAnimationInHierarchySolves)
        {
            _dropArea.OnAllHierarchyChildrenDropAreaItemEndDropAction += OnHierarchyDrop;
            _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction += OnHierarchyPickUp;
        }
        else
        {
            _dropArea.OnItemEndDropAction += OnDirectDrop;
            _dropArea.OnItemPickUpAction += OnDirectPickUp;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        // Both pairs are removed whichever was added, because removing a handler that was never
        // added does nothing.
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnAllHierarchyChildrenDropAreaItemEndDropAction -= OnHierarchyDrop;
            _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction -= OnHierarchyPickUp;
            _dropArea.OnItemEndDropAction -= OnDirectDrop;
            _dropArea.OnItemPickUpAction -= OnDirectPickUp;
        }

        foreach (var area in _sitAreas.Where(a => a.IsAlive()))
        {
            area.OnAvatarEndDropAction -= OnSitDown;
        }

        foreach (var watch in _watches.Values)
        {
            watch.Unhook();
        }

        _watches.Clear();
        _avatarsToSkeletonData.Clear();
    }

    private void OnLevelPostInit()
    {
        if (_dropArea is null)
        {
            return;
        }

        // Covers items already on the area when the level is ready. Repeats do no harm: a watched
        // being is skipped by its ID and a known seat by the set.
        foreach (var item in _dropArea.GetImmediateChildrenItems())
        {
            OnHierarchyDrop(_dropArea, item);
        }
    }

    private void OnHierarchyDrop(LevelDropArea area, LevelItem item)
    {
        foreach (var avatar in item.SceneObject.GetComponentsInChildren<ILevelAvatar>())
        {
            AddListenerToAvatar(avatar);
        }

        // Seats are hooked as well, so a being who sits down later on something already dropped is
        // still found.
        foreach (var sitArea in item.SceneObject.GetComponentsInChildren<LevelSitArea>())
        {
            if (_sitAreas.Add(sitArea))
            {
                sitArea.OnAvatarEndDropAction += OnSitDown;
            }
        }
    }

    private void OnHierarchyPickUp(LevelDropArea area, LevelItem item)
    {
        // Inactive children are included so that a being or seat hidden since the drop is released
        // too.
        foreach (var avatar in item.SceneObject.GetComponentsInChildren<ILevelAvatar>(includeInactive: true))
        {
            RemoveListenerOfAvatar(avatar);
        }

        foreach (var sitArea in item.SceneObject.GetComponentsInChildren<LevelSitArea>(includeInactive: true))
        {
            if (_sitAreas.Remove(sitArea))
            {
                sitArea.OnAvatarEndDropAction -= OnSitDown;
            }
        }
    }

    private void OnDirectDrop(LevelItem item)
    {
        if (item is ILevelAvatar avatar)
        {
            AddListenerToAvatar(avatar);
        }
    }

    private void OnDirectPickUp(LevelItem item)
    {
        if (item is ILevelAvatar avatar)
        {
            RemoveListenerOfAvatar(avatar);
        }
    }

    private void OnSitDown(ILevelCanRest sitter)
    {
        if (sitter is ILevelAvatar avatar)
        {
            AddListenerToAvatar(avatar);
        }
    }

    // The being's skeleton stands for its species: one asset is drawn for each species.
    private bool IsCorrectSpineType(ILevelAvatar avatar) =>
        _skeletonDataAsset is not null && avatar is ILevelAnimatable animatable && animatable.GetSkeletonAnimation()?.Data == _skeletonDataAsset;

    /// <summary>
    /// Starts a watch only for a being with the configured skeleton, an accepted ID and no watch
    /// yet; without a configured skeleton nobody qualifies.
    /// </summary>
    private void AddListenerToAvatar(ILevelAvatar avatar)
    {
        if (!IsCorrectSpineType(avatar) || (_avatarID != 0 && _avatarID != avatar.ID) || _avatarsToSkeletonData.ContainsKey(avatar.ID))
        {
            return;
        }

        if (avatar is not ILevelAnimatable animatable || animatable.GetSkeletonAnimation() is not { Tracks: { } tracks, Data: { } data })
        {
            return;
        }

        // One missing start name rejects the being altogether: with "dance" and "jump" listed and
        // only "dance" in the skeleton, nothing is hooked. The end and event lists are not checked
        // here.
        foreach (var name in _animationsNames)
        {
            if (!data.HasAnimation(name))
            {
                TrovUtils.LogErrorWithInfo($"Animation is null for transitionAnimationName[{name}]", this);
                return;
            }
        }

        _avatarsToSkeletonData[avatar.ID] = tracks;
        _watches[avatar.ID] = new Watch(this, tracks);
    }

    private void RemoveListenerOfAvatar(ILevelAvatar avatar)
    {
        // A being that was never watched leaves here, so its removal fires no end action.
        if (!_avatarsToSkeletonData.Remove(avatar.ID, out var tracks))
        {
            return;
        }

        // Taken away in the middle of a matching animation: that counts as its end.
        var plays = new List<TrackPlay>();
        tracks.CollectPlays(plays);
        // Each play is tested by itself, so two matching plays fire the end action twice, unless
        // _isSolvedOneTime stops it after the first.
        foreach (var play in plays)
        {
            CheckIfAnimationHappened(play, _animationsNamesEnd!, _actionEnd);
        }

        if (_watches.Remove(avatar.ID, out var watch))
        {
            watch.Unhook();
        }
    }

    private void CheckIfAnimationHappened(TrackPlay entry, List<string> names, SceneEvent action)
    {
        if ((_isSolvedOneTime && _isSolved) || (_isRadiusDependent && !CheckIfAnimationIsPlayedNearObject()))
        {
            return;
        }

        var animationName = entry.Animation.Name;
        foreach (var name in names)
        {
            // A case-sensitive part of the name is enough: "dance" matches "girl_dance_loop" but
            // not "Dance". The first match returns, so one call fires the action at most once.
            if (animationName.Contains(name, StringComparison.Ordinal))
            {
                // Set before the action runs, so listeners that read IsSolved already see true.
                _isSolved = true;
                action.Invoke();
                return;
            }
        }
    }

    /// <summary>
    /// Measures from the drop area's first child, not from the being whose animation is checked.
    /// With no child or no reference object the answer is false, which blocks the action.
    /// </summary>
    private bool CheckIfAnimationIsPlayedNearObject()
    {
        if (_dropArea is null || _dropArea.Transform.ChildCount == 0 || _radiusDependentObject is null)
        {
            return false;
        }

        var first = _dropArea.Transform.GetChild(0).Position;
        var reference = _radiusDependentObject.Transform.Position;
        // Depth is ignored. From (0, 0) to (3, 4) the distance is 5, so a limit of 5 fails and 5.1
        // passes.
        return System.Numerics.Vector2.Distance(new(first.X, first.Y), new(reference.X, reference.Y)) < _minDistance;
    }

    /// <summary>The three hooks on one watched being's animation tracks.</summary>
    private sealed class Watch
    {
        private readonly LevelActionOnAnimationDropAreaHandler _owner;
        private readonly RigTracks _tracks;

        /// <summary>
        /// Creating a Watch already subscribes it, so each one needs a later Unhook or the tracks
        /// keep calling the owner.
        /// </summary>
        public Watch(LevelActionOnAnimationDropAreaHandler owner, RigTracks tracks)
        {
            _owner = owner;
            _tracks = tracks;
            _tracks.Started += OnStarted;
            _tracks.Interrupted += OnInterrupted;
            _tracks.EventRaised += OnEvent;
        }

        public void Unhook()
        {
            _tracks.Started -= OnStarted;
            _tracks.Interrupted -= OnInterrupted;
            _tracks.EventRaised -= OnEvent;
        }

        private void OnStarted(TrackPlay entry) => _owner.CheckIfAnimationHappened(entry, _owner._animationsNames, _owner._action);

        private void OnInterrupted(TrackPlay entry) => _owner.CheckIfAnimationHappened(entry, _owner._animationsNamesEnd!, _owner._actionEnd);

        /// <summary>
        /// The match uses the name of the animation that raised the event, not anything in the
        /// event itself.
        /// </summary>
        private void OnEvent(TrackPlay entry, RigEvent raised) => _owner.CheckIfAnimationHappened(entry, _owner._animationsNamesEvent, _owner._actionEvent);
    }
}
