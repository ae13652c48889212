/*
 * Turns the begin and end events of a watched animation handler into reactions by other avatars.
 * Trigger looks up the table entry by animation name and checks its timing, ChooseAvatars picks
 * who reacts, and React turns, detaches, moves and animates each of them. A one-shot reaction ends
 * with its own cycle; a looped one is ended by WatchActorEnd when the actor's current animation
 * ends. The holder, the LevelItem above this object, supplies facing, sorting order and, if it is
 * an avatar, the reference position. The public Play methods enter the same path without the
 * timing check.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using ReactionData = Trov.ContextualAnimation.LevelCAReactionsData.ReactionAnimationData;

namespace Game.Level;

/// <summary>
/// Watches one animation handler: when an animation its table lists begins or ends, the avatars around the actor turn
/// to it, maybe step next to it, and play their reaction, then go back to their idle.
/// </summary>
public sealed class LevelReactionOfAvatarsOnCAAnimationHandler : Component
{
    public const float DEFAULT_RADIUS = 10f;
    public const float MOVE_SECONDS = 0.1f;
    /// <summary>
    /// Starting value of the nearest-avatar search, so an avatar at this distance or farther is not
    /// picked.
    /// </summary>
    public const float CLOSEST_BOUND = 100000f;
    public const string NOT_IN_HANDS_ERROR = "Item is not in not in avatar's hands!";
    public const string NO_AVATAR_IN_DROP_AREA_ERROR = "No avatar in drop area";

    public float _radius = DEFAULT_RADIUS;
    public LevelCAReactionsData? _reactionData;
    public LevelCAHandlerBase? _cAHandlerBase;
    public LevelDropArea? _refDropArea;
    public float _xCenter;
    public float _yCenter;
    public readonly SceneEvent<ILevelAvatar> eventOnAvatarsInRadius = new();
    public readonly SceneEvent<ILevelAvatar> eventOnReactionEnd = new();

    /// <summary>
    /// Avatar ID to the id of its running step tween, at most one per avatar; an entry goes when
    /// its tween finishes, is replaced or this component is destroyed.
    /// </summary>
    private readonly Dictionary<int, int> _tweenIdDict = new();
    /// <summary>
    /// Last LevelItem found above this object. A later lookup that finds none leaves the old one in
    /// place, so it can be dead and is tested with IsAlive before its state is read.
    /// </summary>
    private LevelItem? _holder;
    /// <summary>
    /// The handler the events are really attached to. It is kept apart from the public field so
    /// that Unsubscribe still detaches from the right one after that field was reassigned.
    /// </summary>
    private LevelCAHandlerBase? _subscribed;

    public LevelCAReactionsData? reactionsData
    {
        get => _reactionData;
        set => _reactionData = value;
    }

    public void SetCAHandlerBase(LevelCAHandlerBase? levelCAHandler)
    {
        // The old handler must be released first: Subscribe overwrites _subscribed, and the old
        // one could then no longer be detached.
        Unsubscribe();
        _cAHandlerBase = levelCAHandler;
        Subscribe();
    }

    public void SetRadius(float radius) => _radius = radius;

    public void SetCircleCenterLocalPosition(float x, float y)
    {
        _xCenter = x;
        _yCenter = y;
    }

    public ReactionData? FindReactionIfExist(string animationName) => _reactionData?.Find(animationName);

    public void SearchForAvatarsToInvoke()
    {
        // Loops over a copy, because a listener may add or remove avatars, and changing a list
        // during its own enumeration throws.
        foreach (var avatar in LevelAvatars.ListIncludeInactive.ToList())
        {
            if (IsAvatarClose(avatar))
            {
                eventOnAvatarsInRadius.Invoke(avatar);
            }
        }
    }

    public void SearchForClosestAvatarToInvoke(ILevelAvatar? user, SpineType species)
    {
        // Without a user, int.MinValue serves as an ID meant to match nobody, so no avatar is left
        // out of the search.
        if (TryGetClosestCharacter(species, user?.ID ?? int.MinValue) is { } closest)
        {
            eventOnAvatarsInRadius.Invoke(closest);
        }
    }

    public void PlayAnimationOnClosestAvatar_ItemCA(string animationName)
    {
        if (_cAHandlerBase?.SceneObject.GetComponent<LevelItem>() is not { } item)
        {
            TrovUtils.LogErrorWithInfo("The watched handler's object has no LevelItem!", this);
            return;
        }

        // The actor is the avatar the item is in; its ID is passed on so that it does not react to
        // itself.
        if (item.InAvatar is not { } actor)
        {
            TrovUtils.LogErrorWithInfo(NOT_IN_HANDS_ERROR, this);
            return;
        }

        PlayAnimationOnRelevantAvatars(FindReactionIfExist(animationName), actor.ID);
    }

    public void PlayAnimationOnClosestAvatar_DropAreaCA(string animationName)
    {
        // Takes the first LevelItem under the handler's object that is also an avatar as the
        // actor, inactive ones included.
        var actor = _cAHandlerBase?.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true).OfType<ILevelAvatar>().FirstOrDefault();
        if (actor is null)
        {
            TrovUtils.LogErrorWithInfo(NO_AVATAR_IN_DROP_AREA_ERROR, this);
            return;
        }

        PlayAnimationOnRelevantAvatars(FindReactionIfExist(animationName), actor.ID);
    }

    public void PlayReactionForAnimationNameOnRelevantAvatars(string animationName, int actorId) =>
        PlayAnimationOnRelevantAvatars(FindReactionIfExist(animationName), actorId);

    public void ReturnToIdle(ILevelAvatar avatar) => avatar.PlayProperIdleAnimation();

    /// <summary>The avatars the entry chooses, the actor never among them.</summary>
    public List<ILevelAvatar> ChooseAvatars(ReactionData entry, int actorId)
    {
        // Inactive avatars are still in this list; only the cases that go through IsAvatarClose
        // drop them. The closest and drop area cases do not use the list and exclude the actor
        // themselves.
        var others = LevelAvatars.ListIncludeInactive.Where(a => a.ID != actorId && a.GetLevelItem().IsAlive() && Reacts(a, entry)).ToList();
        switch (entry.actionType)
        {
            case LevelCAReactionsData.ActionType.ClosestAvatar:
                // The radius plays no part here: the nearest avatar of the entry's species is
                // taken however far away it stands, below CLOSEST_BOUND.
                return TryGetClosestCharacter(entry.spineType, actorId) is { } closest ? [closest] : [];
            case LevelCAReactionsData.ActionType.RandomAvatarInRadius:
                // The pick is the first match in list order, and it must have the entry's species
                // and be inside the circle.
                return others.FirstOrDefault(a => a.GetSkinsManager()?.SpineType == entry.spineType && IsAvatarClose(a)) is { } first ? [first] : [];
            case LevelCAReactionsData.ActionType.AvatarsInRadius:
                // Species matters here only for animals, through Reacts; other avatars need only
                // be inside the circle.
                return [.. others.Where(IsAvatarClose)];

            // Every avatar of the level but the actor.
            case LevelCAReactionsData.ActionType.AllAvatars:
                return others;
            case LevelCAReactionsData.ActionType.OnThisDropArea:
                // Uses the drop area on this component's own object, while the next case uses the
                // one set in _refDropArea. Either one being null gives an empty list.
                return AvatarsBelow(GetComponent<LevelDropArea>(), actorId).FindAll(a => Reacts(a, entry));
            case LevelCAReactionsData.ActionType.OnAnotherDropArea:
                return AvatarsBelow(_refDropArea, actorId).FindAll(a => Reacts(a, entry));
            default:
                return [];
        }
    }

    /// <summary>Whether the avatar is alive, shown and strictly inside the circle, which follows the holder's facing.</summary>
    public bool IsAvatarClose(ILevelAvatar avatar)
    {
        if (avatar.GetLevelItem() is not { } item || !item.IsAlive() || !item.SceneObject.ActiveInHierarchy)
        {
            return false;
        }

        // The centre is mirrored for a live, unflipped holder: with this object at x 5 and
        // _xCenter 2 it lies at 3. With a flipped holder, or no live one, it lies at 7.
        var xOffset = _holder is { } holder && holder.IsAlive() && !holder.IsFlipped ? -_xCenter : _xCenter;
        var center = new Vector2(Transform.Position.X + xOffset, Transform.Position.Y + _yCenter);
        // The edge counts as outside: with a radius of 10, a distance of exactly 10 fails.
        return Vector2.Distance(item.Position2D, center) < _radius;
    }

    protected override void OnCreate()
    {
        UpdateHolder();
        Subscribe();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        // Steps still running would otherwise complete later and call back into this destroyed
        // component.
        foreach (var id in _tweenIdDict.Values)
        {
            Tweens.Cancel(id);
        }

        _tweenIdDict.Clear();
    }

    // A pet has none of a person's reactions: it reacts only to an entry of its own species.
    private static bool Reacts(ILevelAvatar avatar, ReactionData entry) =>
        avatar is not LevelAnimal animal || animal.GetSpineType() == entry.spineType;

    private static List<ILevelAvatar> AvatarsBelow(LevelDropArea? area, int actorId) =>
        area is null ? [] : [.. area.SceneObject.GetComponentsInChildren<LevelItem>(includeInactive: true).OfType<ILevelAvatar>().Where(a => a.ID != actorId)];

    private void Subscribe()
    {
        // Calling this twice for the same handler attaches nothing the second time; a double
        // attachment would play each reaction twice.
        if (_cAHandlerBase is null || _subscribed == _cAHandlerBase)
        {
            return;
        }

        _subscribed = _cAHandlerBase;
        _subscribed.OnAnimationBeginAction += OnAnimationBegin;
        _subscribed.OnAnimationEndAction += OnAnimationEnd;
        _subscribed.OnAnimationEventAction += OnAnimationEvent;
    }

    private void Unsubscribe()
    {
        if (_subscribed is null)
        {
            return;
        }

        _subscribed.OnAnimationBeginAction -= OnAnimationBegin;
        _subscribed.OnAnimationEndAction -= OnAnimationEnd;
        _subscribed.OnAnimationEventAction -= OnAnimationEvent;
        _subscribed = null;
    }

    private void OnAnimationBegin(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config) =>
        Trigger(handler, target, config, LevelCAReactionsData.ReactionTimingType.Begin);

    private void OnAnimationEnd(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config) =>
        Trigger(handler, target, config, LevelCAReactionsData.ReactionTimingType.End);

    private void OnAnimationEvent(LevelCAHandlerBase handler, ICATarget target, TrackPlay entry, RigEvent rigEvent)
    {
    }

    private void Trigger(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config, LevelCAReactionsData.ReactionTimingType timing)
    {
        // A target that is not an avatar has no ID to exclude as the actor, so nobody reacts to
        // it.
        if (target is not ILevelAvatar actor)
        {
            return;
        }

        // Begin and end of one animation build the same name and find the same entry; its
        // reactionTimingType decides which of the two calls plays it.
        var entry = FindReactionIfExist(LevelCAConfig.CreateAnimationName(handler, config));
        if (entry is not null && entry.reactionTimingType == timing)
        {
            PlayAnimationOnRelevantAvatars(entry, actor.ID);
        }
    }

    private void UpdateHolder()
    {
        // The search starts at the parent, so a LevelItem on this very object is not taken as its
        // holder.
        if (Transform.Parent is { } parent && parent.SceneObject.GetComponentInParent<LevelItem>(includeInactive: true) is { } holder)
        {
            _holder = holder;
        }
    }

    private void PlayAnimationOnRelevantAvatars(ReactionData? entry, int actorId)
    {
        // Callers hand over the lookup result unchecked, so an animation without an entry simply
        // ends here.
        if (entry is null)
        {
            return;
        }

        // Looked up again for each reaction, since this object may have been moved under another
        // item since the last one.
        UpdateHolder();
        var holderAvatar = _holder is { } h && h.IsAlive() ? h as ILevelAvatar : null;
        // Fixed once before anyone reacts, so all chosen avatars turn to and step next to the same
        // point. A holder that is dead or not an avatar gives way to this object's own position.
        var reference = holderAvatar is not null ? _holder!.Position2D : new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (var avatar in ChooseAvatars(entry, actorId))
        {
            React(avatar, entry, actorId, reference, holderAvatar);
        }
    }

    private void React(ILevelAvatar avatar, ReactionData entry, int actorId, Vector2 reference, ILevelAvatar? holderAvatar)
    {
        var item = avatar.GetLevelItem();
        // An avatar at x 3 with the reference at 5 gets flipped (5 >= 3); one at 7 gets unflipped.
        // Avatars on this drop area keep their facing.
        if (entry.faceToFaceAvatar && entry.actionType != LevelCAReactionsData.ActionType.OnThisDropArea)
        {
            item.SetFlipped(reference.X >= item.Position2D.X);
        }

        // Done before the rotation and the step, so that both apply to the item once it has left
        // its parent.
        if (!entry.shouldStayOnParent)
        {
            item.DetachFromParentIfExists(true);
        }

        item.Transform.Rotation = Quaternion.Identity;
        if (_holder is { } holder && holder.IsAlive())
        {
            item.SetSortingOrder(holder.GetSortingOrder());
        }

        if (entry.isMoveToPosition)
        {
            MoveNextTo(avatar, item, entry, reference);
        }

        // Plays on track 0, the same track WatchActorEnd reads from the actor. With no animation
        // started there is no end to wait for, so no end event is raised either.
        if (avatar is not ILevelAnimatable animatable || animatable.SetAnimation(entry.reactionAnimationName, entry.isLoop, 0) is not { } play)
        {
            return;
        }

        if (!entry.isLoop)
        {
            // Each reacting avatar has its own callback, so eventOnReactionEnd fires once per
            // avatar, not once per reaction. The item check is needed because the item may be
            // destroyed while the animation plays.
            play.CycleDone += _ =>
            {
                ReturnToIdle(avatar);
                if (item.IsAlive())
                {
                    item.PerformBasicDrop(false, true);
                }

                if (holderAvatar is not null)
                {
                    eventOnReactionEnd.Invoke(holderAvatar);
                }
            };
            return;
        }

        // The actor's new animation exists only from the next frame on.
        var host = (Component?)_holder ?? this;
        // A loop has no last cycle to hook, so the end of the actor's animation is used instead.
        // The wait runs on the holder when there is one, otherwise on this component.
        Utils.ExecuteNextFrame(host, () => WatchActorEnd(avatar, actorId, holderAvatar));
    }

    private void MoveNextTo(ILevelAvatar avatar, LevelItem item, ReactionData entry, Vector2 reference)
    {
        var offset = entry.reactedAvatarLocalPosition;
        // The offset is mirrored to match the holder's facing. With reference x 4 and offset 1.5,
        // an unflipped holder gives 2.5 and a flipped one 5.5; when no holder was ever found the
        // offset stays as it is, also giving 5.5.
        if (_holder is not { } holder || !holder.IsAlive() || !holder.IsFlipped)
        {
            offset.X = _holder is null ? offset.X : -offset.X;
        }

        // A step still running for this avatar is stopped first, or two tweens would pull the same
        // transform to different places.
        if (_tweenIdDict.Remove(avatar.ID, out var running))
        {
            Tweens.Cancel(running);
        }

        var target = reference + offset;
        var tween = Tweens.Move(item.Transform, new Vector3(target, item.Transform.Position.Z), MOVE_SECONDS)
            .OnDone(() =>
            {
                _tweenIdDict.Remove(avatar.ID);
                // The facing is worked out again because the step may have carried the avatar to
                // the other side of the reference.
                if (item.IsAlive() && entry.faceToFaceAvatar)
                {
                    item.SetFlipped(reference.X >= item.Position2D.X);
                }
            });
        _tweenIdDict[avatar.ID] = tween.Id;
    }

    private void WatchActorEnd(ILevelAvatar avatar, int actorId, ILevelAvatar? holderAvatar)
    {
        // Found again by ID, since a frame has passed and the actor may have left the list.
        var actor = LevelAvatars.ListIncludeInactive.FirstOrDefault(a => a.ID == actorId);
        // If the actor has nothing on track 0 by now, no end is hooked and the looped reaction is
        // left playing.
        if ((actor as ILevelAnimatable)?.GetSkeletonAnimation()?.Tracks?.Current(0) is not { } current)
        {
            return;
        }

        current.Ended += ended =>
        {
            // The avatar goes idle only if it still plays the reaction listed for the animation
            // that ended, so a different animation started meanwhile is not cut off. The end event
            // below does not depend on this test.
            if (FindReactionIfExist(ended.Animation.Name) is { } ending
                && (avatar as ILevelAnimatable)?.GetCurrentAnimationName() == ending.reactionAnimationName)
            {
                ReturnToIdle(avatar);
            }

            if (holderAvatar is not null)
            {
                eventOnReactionEnd.Invoke(holderAvatar);
            }
        };
    }

    /// <summary>
    /// Scans the LevelItems of the scene, inactive ones too, and measures from this object's
    /// position, not from the holder or the circle's centre.
    /// </summary>
    private ILevelAvatar? TryGetClosestCharacter(SpineType species, int actorId)
    {
        ILevelAvatar? closest = null;
        var best = CLOSEST_BOUND;
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (var item in Objects.FindAll<LevelItem>(includeInactive: true))
        {
            // The species comes from the avatar's ID; an ID that yields none is skipped.
            if (item is not ILevelAvatar avatar || avatar.ID == actorId
                || !LevelUtils.TryGetSpineTypeFromID(avatar.ID, out var spineType) || spineType != species)
            {
                continue;
            }

            var distance = Vector2.Distance(position, item.Position2D);
            // Strictly smaller, so of two avatars at equal distance the one found first stays.
            if (distance < best)
            {
                best = distance;
                closest = avatar;
            }
        }

        return closest;
    }
}
