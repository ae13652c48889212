using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Trov.Level;

/// <summary>
/// Beings of one species arriving on the drop area play one given animation (a slide, a dive), looped, or once and
/// then back to what they were doing.
/// </summary>
public class LevelOverrideAvatarEndDropAnimationDropAreaHandler : Component
{
    public LevelDropArea? _dropArea;
    public SpineType _spineType;
    public string _animationName = string.Empty;
    public bool _isLoop;
    public bool _isAnimateOnPostInit;
    public bool _noMixDuration;

    /// <summary>The arrival animation of the next beings; location components set it before they drop one here.</summary>
    public void SetAnimationName(string animationName) => _animationName = animationName;

    /// <summary>The next arrival starts without blending from what played before.</summary>
    public void SetNextNoMixDuration() => _noMixDuration = true;

    /// <summary>True when the being played the arrival animation instead of its own landing.</summary>
    public bool OverrideCharacterEndDropAnimation(ILevelAvatar avatar) =>
        avatar is Component component && avatar is ILevelAnimatable animatable
        && Play(avatar.GetSkinsManager()?.SpineType, component, animatable, avatar.PlayProperIdleAnimation);

    /// <summary>The same for an animal, which lands by itself rather than through a person's animator.</summary>
    public bool OverrideBeingEndDropAnimation(LevelBeingBase being) =>
        Play(being.GetSpineType(), being, being, being.ReturnToIdleAnimation);

    private bool Play(SpineType? spineType, Component being, ILevelAnimatable animatable, Action playIdle)
    {
        if (spineType != _spineType)
        {
            return false;
        }

        var entry = animatable.SetAnimation(_animationName, _isLoop, 0);
        if (_noMixDuration)
        {
            if (entry is not null)
            {
                entry.Blend = 0f;
            }

            _noMixDuration = false;
        }

        if (_isLoop || entry is null)
        {
            return true;
        }

        entry.CycleDone += _ => ReturnToIdle(being, animatable, playIdle);
        return true;
    }

    protected override void OnCreate()
    {
        _dropArea ??= GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OverrideCharacterEndDropAnimationAction += OnCharacterEndDrop;
        }

        if (_isAnimateOnPostInit)
        {
            LevelManager.OnPostInitAction += OnLevelPostInit;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OverrideCharacterEndDropAnimationAction -= OnCharacterEndDrop;
        }
    }

    // Another track in use (a held thing's animation) keeps the being where it is.
    private static void ReturnToIdle(Component being, ILevelAnimatable animatable, Action playIdle)
    {
        if (!being.IsAlive() || animatable.GetSkeletonAnimation()?.Tracks is not { TracksInUse: <= 1 })
        {
            return;
        }

        if (being is ICATarget { LockedCAHandler: { } locked } && locked.GetLockedAnimationName() is { } lockedName)
        {
            animatable.SetAnimation(lockedName, true, 0);
            return;
        }

        playIdle();
    }

    private bool OnCharacterEndDrop(LevelCharacter character) => OverrideCharacterEndDropAnimation(character);

    private void OnLevelPostInit()
    {
        if (_dropArea is null)
        {
            return;
        }

        // A pet that is an avatar plays once, as the animal it is.
        foreach (var avatar in _dropArea.SceneObject.GetComponentsInChildren<ILevelAvatar>())
        {
            if (avatar is not LevelAnimal)
            {
                OverrideCharacterEndDropAnimation(avatar);
            }
        }

        foreach (var animal in _dropArea.SceneObject.GetComponentsInChildren<LevelAnimal>())
        {
            OverrideBeingEndDropAnimation(animal);
        }
    }
}
