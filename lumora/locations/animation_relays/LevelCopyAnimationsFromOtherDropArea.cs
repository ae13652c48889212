/*
 * Mirrors animations from source areas onto the characters of other areas. `OnCreate` subscribes
 * to the source areas' handlers and remembers them; `OnAnimationBegin` then plays the begun config
 * on the target areas' children through the handlers there that list it. `_isAnimating` is shared
 * by all watched handlers and blocks further copying until `OnAnimationEnd` clears it.
 */
using Engine;
using Trov;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// When a character starts an animation on one of the source areas, the characters resting on the other areas play
/// the same one, where those areas' handlers list that very animation. A copy does not copy itself back: copying waits
/// until a watched handler reports an end.
/// </summary>
public class LevelCopyAnimationsFromOtherDropArea : Component
{
    public bool _copyAllAnimations;
    public string[] _animationsToCopy = [];
    public List<LevelDropArea> _areasToCopyFrom = [];
    public List<LevelDropArea> _areasToCopyTo = [];
    public bool _isAnimating;

    /// <summary>
    /// Holds the handlers actually subscribed, so `OnDestroy` finds them even if the area lists
    /// have changed since.
    /// </summary>
    private readonly List<LevelCAHandlerBase> _watched = [];

    protected override void OnCreate()
    {
        foreach (var area in _areasToCopyFrom.Where(a => a.IsAlive()))
        {
            foreach (var handler in area.SceneObject.GetComponents<LevelCAHandlerBase>())
            {
                handler.OnAnimationBeginAction += OnAnimationBegin;
                handler.OnAnimationEndAction += OnAnimationEnd;
                _watched.Add(handler);
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var handler in _watched.Where(h => h.IsAlive()))
        {
            handler.OnAnimationBeginAction -= OnAnimationBegin;
            handler.OnAnimationEndAction -= OnAnimationEnd;
        }

        _watched.Clear();
    }

    private void OnAnimationEnd(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config) => _isAnimating = false;

    private void OnAnimationBegin(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config)
    {
        if (_isAnimating)
        {
            return;
        }

        // An area may stand in both lists; the one where the animation began is left out as a
        // target.
        var source = handler.GetComponent<LevelDropArea>();
        if (_areasToCopyTo.Count == 0 || (!_copyAllAnimations && !_animationsToCopy.Contains(config.name)))
        {
            return;
        }

        // Must be set before the loop: a copy played on an area that is also a source can raise a
        // begin and re-enter this method.
        _isAnimating = true;
        foreach (var area in _areasToCopyTo.Where(a => a.IsAlive() && a != source))
        {
            // Compares the config by reference, so another config with the same name does not
            // count.
            var handlers = area.SceneObject.GetComponents<LevelCAHandlerBase>().Where(h => h != handler && h.GetAnimations().Any(c => ReferenceEquals(c, config))).ToList();
            if (handlers.Count == 0)
            {
                continue;
            }

            // Walks a snapshot, so the loop stays valid if playing an animation changes the area's
            // children.
            foreach (var child in area.Transform.Children.ToArray())
            {
                // Skips children that are not items able to play animations, and the character
                // that started this one.
                if (child.SceneObject.GetComponent<LevelItem>() is not ICATarget other || ReferenceEquals(other, target))
                {
                    continue;
                }

                foreach (var copier in handlers)
                {
                    other.PlayContextualAnimation(copier, config);
                }
            }
        }
    }
}
