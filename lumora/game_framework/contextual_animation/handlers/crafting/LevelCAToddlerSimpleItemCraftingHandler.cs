using Trov.Avatars;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>
/// A toddler's tool set up in the scene: the animation it plays standing and the one it plays sitting (a toddler with
/// only one of them takes that posture first), and what it tells when the crafting starts and when its moment has
/// passed, whether or not anything was made.
/// </summary>
public class LevelCAToddlerSimpleItemCraftingHandler : LevelCAToddlerItemCraftingHandlerBase
{
    public const float CRAFT_DELAY = 1f;

    public string _standingAnimationName = string.Empty;
    public string _sittingAnimationName = string.Empty;

    private bool _hasStandingAnimation;
    private bool _hasSittingAnimation;
    private LevelToddler? _toddler;

    public event Action<LevelToddler, LevelCAConfig>? OnStartingCraftingAnimationAction;

    public event Action<LevelToddler, LevelCAConfig>? OnFinishedCraftingAnimationAction;

    public override string GetAnimationNameForAllConfigItems() =>
        _toddler is null || _toddler.PostureType == PostureType.Standing ? _standingAnimationName : _sittingAnimationName;

    /// <summary>The toddler is known from the moment the tool joins it, so a sitting toddler is offered its sitting animation at once.</summary>
    public override void OnAddedToTarget(ICATarget target)
    {
        if (target is LevelToddler toddler)
        {
            _toddler = toddler;
        }

        base.OnAddedToTarget(target);
    }

    public override void OnItemAddedToTarget(ICATarget target, LevelItem item)
    {
        base.OnItemAddedToTarget(target, item);
        if (target is LevelToddler toddler)
        {
            _toddler = toddler;
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _toddler = null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelToddler toddler)
        {
            return;
        }

        if (_hasSittingAnimation && !_hasStandingAnimation)
        {
            EnsureSitting(target, false);
        }
        else if (_hasStandingAnimation && !_hasSittingAnimation)
        {
            EnsureStanding(target, false);
        }
        else if (!_hasSittingAnimation)
        {
            return;
        }

        OnStartingCraftingAnimationAction?.Invoke(toddler, config);
        Engine.Tweening.Tweens.Call(SceneObject, CRAFT_DELAY, () =>
        {
            TryCraftCurrentItem(toddler);
            OnFinishedCraftingAnimationAction?.Invoke(toddler, config);
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _hasStandingAnimation = !string.IsNullOrEmpty(_standingAnimationName);
        _hasSittingAnimation = !string.IsNullOrEmpty(_sittingAnimationName);
    }
}
