/*
 * Spreads a conductor's animation to musicians by way of cue words. When an animation begins, the
 * first cue its name contains is stored as an index, and each musician's seat and hand items are
 * searched for a config matching that cue word, which is then played on the musician. When it
 * ends, the same search finds whom to stop, unless stopping is switched off, and the index is
 * cleared. The index must be stored before the search, which reads the cue word through it.
 */
using Engine;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A conductor's stand: a conducting animation whose name holds one of the stand's cue words starts the matching
/// animation on every musician at a searchable instrument place or holding a searchable instrument, and its end
/// stops them.
/// </summary>
public class LevelCAConductorDropAreaHandler : LevelCADropAreaHandlerWithData
{
    public List<string> _animationNames = new();
    public bool _isAvatarOnDropAreaOnly;
    public LevelDropArea? _avatarsOnDropAreaOnly;
    public bool _doNotStopAnimationsOnOthers;

    private int _currentAnimationPlayingIndex = -1;

    public int CurrentAnimationPlayingIndex => _currentAnimationPlayingIndex;

    /// <summary>The index of the first cue word, in list order, that the config's name contains; -1 for none.</summary>
    public int AnimationNameExists(LevelCAConfig config)
    {
        // Matching is case-sensitive, and blank cues are skipped because every name contains the
        // empty string. List order decides between overlapping cues: with "Slow" then
        // "Slow_Waltz", a config named Slow_Waltz gives 0, not 1.
        var word = _animationNames.FirstOrDefault(name => !string.IsNullOrEmpty(name) && config.name.Contains(name, StringComparison.Ordinal));
        return word is null ? -1 : _animationNames.IndexOf(word);
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        var cue = AnimationNameExists(config);
        if (cue < 0)
        {
            return;
        }

        _currentAnimationPlayingIndex = cue;
        // With the area-only flag set, just the active avatars under the drop area are considered,
        // and a missing area yields nobody; otherwise inactive avatars are included too.
        IEnumerable<ILevelAvatar> beings = _isAvatarOnDropAreaOnly
            ? _avatarsOnDropAreaOnly?.SceneObject.GetComponentsInChildren<ILevelAvatar>(includeInactive: false) ?? []
            : LevelAvatars.ListIncludeInactive;
        foreach (var musician in beings.OfType<LevelCharacter>().ToList())
        {
            // A seat and a held instrument can both match the cue; each then gets its own play
            // call, the right hand's item last.
            foreach (var place in SearchablePlaces(musician))
            {
                SetAnimationOnOther(musician, place);
            }
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (!_doNotStopAnimationsOnOthers && _currentAnimationPlayingIndex >= 0)
        {
            var word = _animationNames[_currentAnimationPlayingIndex];
            foreach (var musician in LevelAvatars.ListIncludeInactive.OfType<LevelCharacter>().ToList())
            {
                foreach (var place in SearchablePlaces(musician))
                {
                    if (place.GetCAConfigByAnimationName(word) is null)
                    {
                        continue;
                    }

                    if (place is LevelCAHandlerBase)
                    {
                        musician.Animator?.SetEmtyAnimation(0, 0f);
                    }
                    else
                    {
                        LogNotHandler(place);
                    }
                }
            }
        }

        // Cleared even when the others are left playing, so a later end with no new cue stops
        // nobody.
        _currentAnimationPlayingIndex = -1;
    }

    // The instrument place a musician sits at, then what its left and its right hand hold, in that order.
    private static IEnumerable<IHaveAnimationSearch> SearchablePlaces(LevelCharacter musician)
    {
        if (musician.SceneObject.GetComponentInParent<IHaveAnimationSearch>() is { } seat)
        {
            yield return seat;
        }

        foreach (var hand in new[] { AvatarHandType.LeftHand, AvatarHandType.RightHand })
        {
            if (musician.InteractionHandler?.TryGetHandItem(hand, out var item) == true && item?.GetComponent<IHaveAnimationSearch>() is { } held)
            {
                yield return held;
            }
        }
    }

    private void SetAnimationOnOther(LevelCharacter musician, IHaveAnimationSearch place)
    {
        // Needs a stored index of 0 or more; with -1 the list access would throw.
        if (place.GetCAConfigByAnimationName(_animationNames[_currentAnimationPlayingIndex]) is not { } found)
        {
            return;
        }

        if (place is LevelCAHandlerBase handler)
        {
            musician.PlayContextualAnimation(handler, found);
            return;
        }

        LogNotHandler(place);
    }

    private void LogNotHandler(IHaveAnimationSearch place) => Log.Error(place.GetType().Name + " is not LevelCAHandlerBase!", this);
}
