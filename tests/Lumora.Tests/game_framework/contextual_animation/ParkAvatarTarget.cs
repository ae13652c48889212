/*
 * Stands in for a living wearer so that contextual animations can be played on a bare rig. The
 * play engine keeps its current handler, config and counters in the plain properties, and calls
 * SetAnimation to start an animation. ReturnToIdleAnimation goes through the same SetAnimation, so
 * an idle missing from the rig is logged like any other name.
 */
using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Tests.GameFramework.ContextualAnimation;

/// <summary>
/// The least being that plays contextual animations: a dressed skeleton that sets animations on its own tracks and
/// stands in its idle between them, for tests of the play engine without a whole person around it.
/// </summary>
public sealed class ParkAvatarTarget : Component, ICATarget, IHasSpineType
{
    public const string DEFAULT_IDLE = "Idle_Stand_1";

    private RigPlayer? _player;

    public LevelCAHandlerBase? CurrentCAHandler { get; set; }

    public LevelCAConfig? CurrentCAConfig { get; set; }

    public CAPlayType CurrentCAPlayType { get; set; }

    public LevelCAConfig? AlternateIdleCAConfig { get; set; }

    public LevelCAHandlerBase? AlternateIdleCAHandler { get; set; }

    public int ContexualAnimationCounter { get; set; }

    public LevelCAHandlerBase? LockedCAHandler { get; set; }

    public List<LevelCAHandlerBase> CAHandlers { get; } = new();

    public bool IsMoving { get; set; }

    public SpineType SpineType { get; set; } = SpineType.Character;

    public string IdleAnimation { get; set; } = DEFAULT_IDLE;

    public SpineType GetSpineType() => SpineType;

    public Transform GetTransform() => Transform;

    public void ReturnToIdleAnimation()
    {
        // A locked handler's animation wins over IdleAnimation; with no locked handler, or one
        // whose name is null or empty, the idle loops on track 0.
        var locked = LockedCAHandler?.GetLockedAnimationName();
        SetAnimation(string.IsNullOrEmpty(locked) ? IdleAnimation : locked, true, false, 0);
    }

    public void OnAddedCAHandlerWithLockedAnimation(LevelCAHandlerBase handler)
    {
    }

    public bool ShouldIncludeInEnsureCheck(LevelCAHandlerBase handler) => true;

    public TrackPlay? SetAnimation(string animationName, bool loop, bool ensureRequiredTextures, int trackIndex)
    {
        if (string.IsNullOrEmpty(animationName))
        {
            Log.Error("animationName is null or empty!", this);
            return null;
        }

        // Looked up on first use and kept; while none is found, each call looks again.
        _player ??= SceneObject.GetComponent<RigPlayer>();
        if (_player?.Data is not { } data || !data.HasAnimation(animationName))
        {
            Log.Error($"No animation found for animationName[{animationName}]", this);
            // An unknown animation still returns a detached play, whereas an empty name returns
            // null, so callers must allow for both.
            return TrackPlay.Detached(animationName);
        }

        return AvatarSpineAnimationsManager.SetAnimation(_player, trackIndex, animationName, loop, SpineType);
    }

    public void OnCARemoved()
    {
    }
}
