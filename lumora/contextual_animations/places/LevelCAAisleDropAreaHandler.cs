/*
 * Moves a character along local X to _endOfAisleX while one of three walking animations plays.
 * OnAnimationBegin starts a tween and files its id under the character's ID; StopWalking cancels
 * it by that id when the animation ends or the character leaves the place. A walk that reaches its
 * end removes its own entry instead. Separately, OnAnimationEvent puts the particle emitter at the
 * walker's right hand and plays it.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A wedding's aisle: the bride, the groom or the one spreading flowers walks it to its end, at a pace set per unit of
/// distance, and petals fly from the hand when the walk asks for them.
/// </summary>
public class LevelCAAisleDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string FLOWER_PETALS_EVENT_VALUE = "flower_petals";

    /// <summary>
    /// Compared with LocalPosition.X, so it is measured relative to the walker's parent, not in
    /// world space.
    /// </summary>
    public float _endOfAisleX;
    public float _walkingSpeed = 1f;
    public ParticleEmitter? _particleSystem;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Bride_Walk_Down_The_Aisle", 0),
        new("Groom_Walk_Down_The_Aisle", 0),
        new("Walk_Down_The_Aisle_Flower_Spreading", 0),
    ];

    /// <summary>
    /// Keyed by character ID, with an entry only while that character's walk is running, so several
    /// walkers can be tracked at once.
    /// </summary>
    private Dictionary<int, int> _tweenIDByCharacterID = new();
    private bool _isInit;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Aisle";

    public override SpineType GetSpineType() => SpineType.Character;

    public void Init()
    {
        // Init is called from three callbacks; the flag keeps a later call from replacing the
        // dictionary and losing the ids of running walks.
        if (_isInit)
        {
            return;
        }

        _tweenIDByCharacterID = new();
        _isInit = true;
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        Init();
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        Init();
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        if (target is LevelCharacter character)
        {
            StopWalking(character);
        }
    }

    /// <summary>The walk to the aisle's end takes <see cref="_walkingSpeed"/> seconds per unit; at its end the walker idles.</summary>
    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        Init();
        // An earlier walk has to be cancelled first, or two tweens would pull on the same X.
        StopWalking(character);
        // The absolute value lets the walk go either way: from -3 to an end at 5 with
        // _walkingSpeed 0.5 is 8 units, so 4 seconds. A larger value therefore walks slower.
        var seconds = _walkingSpeed * MathF.Abs(character.Transform.LocalPosition.X - _endOfAisleX);
        var walk = Tweens.MoveLocalX(character.Transform, _endOfAisleX, seconds).OnDone(() =>
        {
            // Removed before the alive check, so the entry of a destroyed walker goes too.
            _tweenIDByCharacterID.Remove(character.ID);
            if (character.IsAlive())
            {
                character.PlayProperIdleAnimation();
            }
        });
        if (_tweenIDByCharacterID.TryGetValue(character.ID, out var stale))
        {
            Log.Error("should never get here", this);
            Tweens.Cancel(stale);
        }

        _tweenIDByCharacterID[character.ID] = walk.Id;
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is LevelCharacter character)
        {
            StopWalking(character);
        }
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (spineEvent.String != FLOWER_PETALS_EVENT_VALUE || target is not LevelCharacter character || !_particleSystem.IsAlive()
            || character.InteractionHandler is not { } hands)
        {
            return;
        }

        var hand = hands.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand).GetWorldCenter();
        // The emitter is placed once per event, at the hand's position at that moment and with Z
        // at 0.
        _particleSystem!.Transform.Position = new Vector3(hand, 0f);
        _particleSystem.Play();
    }

    /// <summary>A walk stops where the walker got to, without its end.</summary>
    private void StopWalking(LevelCharacter character)
    {
        if (_tweenIDByCharacterID.Remove(character.ID, out var id))
        {
            Tweens.Cancel(id);
        }
    }
}
