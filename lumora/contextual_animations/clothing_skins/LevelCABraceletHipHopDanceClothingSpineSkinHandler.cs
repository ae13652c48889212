/*
 * Adds hand sparkles to the bracelet's display and removal. On arrival at a wearer it listens to
 * the skeleton's track events, and a clip whose name starts with the hip-hop prefix puts one
 * effect on each hand bone. The name of that clip is remembered, and only the end of a clip with
 * the same name clears the effects. Leaving the wearer drops both the listeners and the effects.
 */
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The hip-hop bracelet: everything the bracelets do, and while its wearer dances hip-hop both hands sparkle, from the
/// start of the dance to the end of that same dance.
/// </summary>
public class LevelCABraceletHipHopDanceClothingSpineSkinHandler : LevelCABraceletsRemovalOnlySpineSkinHandler
{
    public const string PARTICLES_PATH = "Level/CrossItems/04_Particles/BraceletDanceParticleSystem";
    public const string HIP_HOP_ANIMATION_PREFIX = "CA/Dancing_Hiphop";
    public const string LEFT_HAND_BONE = "Hold_Point_L";
    public const string RIGHT_HAND_BONE = "Hold_Point_R";

    private IObjectTemplate? _particlesPrefab;
    private RigPlayer? _characterSkeletonAnimation;
    private LevelCharacter? _character;
    private BoneFollow? _leftBoneFollower;
    private BoneFollow? _rightBoneFollower;
    /// <summary>
    /// Name of the dance the sparkles belong to; null while no dance has claimed them.
    /// </summary>
    private string? _startedAnimationWithParticles;

    public bool HasParticles => _leftBoneFollower.IsAlive() || _rightBoneFollower.IsAlive();

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter character || character.GetSkeletonAnimation() is not { } skeleton)
        {
            return;
        }

        // Drops an earlier subscription first, so that being added twice doesn't leave two sets of
        // listeners. It also clears both fields, so they must be set after it.
        Unsubscribe();
        _character = character;
        _characterSkeletonAnimation = skeleton;
        skeleton.Tracks!.Started += OnAnimationStart;
        skeleton.Tracks.Ended += OnAnimationEnd;
        // A dance already running has raised its start event before the subscription, so it is
        // picked up here by name.
        if (character.GetCurrentAnimationName() is { } current && current.StartsWith(HIP_HOP_ANIMATION_PREFIX, StringComparison.Ordinal))
        {
            AddParticles(current);
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        Unsubscribe();
        RemoveParticles();
    }

    public void OnAnimationStart(TrackPlay trackEntry)
    {
        if (trackEntry.Animation.Name.StartsWith(HIP_HOP_ANIMATION_PREFIX, StringComparison.Ordinal))
        {
            AddParticles(trackEntry.Animation.Name);
        }
    }

    public void OnAnimationEnd(TrackPlay trackEntry)
    {
        // If dance B starts before dance A has ended, AddParticles has already stored B, so A's
        // end doesn't match and the sparkles stay until B ends.
        if (_startedAnimationWithParticles is not null && trackEntry.Animation.Name == _startedAnimationWithParticles)
        {
            RemoveParticles();
        }
    }

    /// <summary>Sparkles on both hands for this dance; those still there are kept, only the dance they belong to changes.</summary>
    public void AddParticles(string animationName)
    {
        _startedAnimationWithParticles = animationName;
        // Each hand is checked by itself, so a lost follower is replaced without doubling the
        // other hand's effect.
        if (!_leftBoneFollower.IsAlive())
        {
            _leftBoneFollower = FollowHand(LEFT_HAND_BONE);
        }

        if (!_rightBoneFollower.IsAlive())
        {
            _rightBoneFollower = FollowHand(RIGHT_HAND_BONE);
        }
    }

    public void RemoveParticles()
    {
        _startedAnimationWithParticles = null;
        if (_leftBoneFollower.IsAlive())
        {
            TrovUtils.DestroyGeneric(_leftBoneFollower!.SceneObject);
        }

        if (_rightBoneFollower.IsAlive())
        {
            TrovUtils.DestroyGeneric(_rightBoneFollower!.SceneObject);
        }

        _leftBoneFollower = null;
        _rightBoneFollower = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _particlesPrefab = KelmCore.Utils.LoadFromResources<IObjectTemplate>(PARTICLES_PATH);
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    private BoneFollow? FollowHand(string boneName)
    {
        // Without the template, a living wearer or an instance there is nothing to follow; null is
        // returned, and the next AddParticles tries that hand again.
        if (_particlesPrefab is null || !_character.IsAlive() || Objects.Instantiate(_particlesPrefab, Transform) is not { } effect)
        {
            return null;
        }

        var follower = ((ILevelAvatar)_character!).FollowBone(effect.Transform, boneName, false, false);
        effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return follower;
    }

    private void Unsubscribe()
    {
        // The skeleton may be gone before this handler is, so its tracks are touched only while it
        // is alive; the references are cleared either way.
        if (_characterSkeletonAnimation.IsAlive() && _characterSkeletonAnimation!.Tracks is { } tracks)
        {
            tracks.Started -= OnAnimationStart;
            tracks.Ended -= OnAnimationEnd;
        }

        _characterSkeletonAnimation = null;
        _character = null;
    }
}
