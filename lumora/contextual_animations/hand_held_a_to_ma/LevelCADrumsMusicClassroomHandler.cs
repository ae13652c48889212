using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The seat of a drum kit: with the sticks in a hand the drummer gets the drumming animations and answers the
/// conductor, without them only the others; the kit's own skeleton plays along.
/// </summary>
public class LevelCADrumsMusicClassroomHandler : LevelCAMusicalInstrumentWithSpecialNamesWithCADataDropAreaHandler
{
    public RigPlayer? _skeletonAnimation;
    public string _idleAnimation = string.Empty;
    public string[] _transitionAnimationsNames = [];
    public string _label = string.Empty;
    public string[] _withSticksAnimations = [];
    public string[] _withoutSticksAnimations = [];

    private bool _isItemsAvailable;
    private LevelCharacter? _character;

    public bool IsItemsAvailable => _isItemsAvailable;

    /// <summary>Built on every call, as the drummer may have taken or dropped the sticks since the last.</summary>
    public override List<LevelCAConfig> GetAnimations()
    {
        _isItemsAvailable = _character is not null && (HoldsSticks(AvatarHandType.LeftHand) || HoldsSticks(AvatarHandType.RightHand));
        var parts = _isItemsAvailable ? _withSticksAnimations : _withoutSticksAnimations;
        return base.GetAnimations().Where(config => parts.Any(part => config.name.Contains(part, StringComparison.Ordinal))).ToList();
    }

    /// <summary>A drummer without sticks ignores the conductor.</summary>
    public override LevelCAConfig? GetCAConfigByAnimationName(string animationName) =>
        _isItemsAvailable ? base.GetCAConfigByAnimationName(animationName) : null;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter drummer)
        {
            _character = drummer;
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        _character = null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (!_isItemsAvailable)
        {
            ParticleSystemSetActive(false);
        }

        foreach (var transition in _transitionAnimationsNames.Where(name => config.name.Contains(name, StringComparison.Ordinal)))
        {
            _skeletonAnimation?.Tracks?.Play(0, transition, true);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (!string.IsNullOrEmpty(_idleAnimation))
        {
            _skeletonAnimation?.Tracks?.Play(0, _idleAnimation, true);
        }
    }

    private bool HoldsSticks(AvatarHandType hand) =>
        _character!.InteractionHandler?.TryGetHandItem(hand, out var item) == true && item?.GetComponent<LevelLabelHandler>() is { } label && label.PerformLabelTest(_label);
}
