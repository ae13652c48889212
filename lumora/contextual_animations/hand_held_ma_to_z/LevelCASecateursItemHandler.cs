/*
 * Lets a character at a bush trim it while holding an item that passes the label test.
 * OnAddedToTarget finds that item, subscribes to its detach action and keeps its sprite, and
 * GetAnimations offers entries only while sprite and character are both known. The animation
 * drives the rest: its begin stores the index, its events snip, and the craft event reshapes the
 * bush. StopListening ends the subscription on removal, detach or destruction.
 */
using Engine;
using Engine.Particles;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A bush to be trimmed: a person standing at it with the labelled secateurs in a hand snips it into the shape of the
/// picked animation, leaves flying. Without those secateurs the bush offers nothing.
/// </summary>
public class LevelCASecateursItemHandler : LevelCADropAreaHandlerWithData
{
    public const string OPEN_EVENT = "Change_Object_State_Open";
    public const string CLOSE_EVENT = "Change_Object_State_Closed";
    public const string CRAFT_EVENT = "Trigger_Reaction";
    public const string OPEN_SOUND = "Secateurs_Open";
    public const string CLOSE_SOUND = "Secateurs_Close";

    public LevelToggleableSprite? _bush;
    public string _label = string.Empty;
    public GameSoundPlayer? _soundPlayerForSecateurs;
    public ParticleEmitter? _particles;

    private LevelCharacter? _character;
    private LevelToggleableSprite? _secateurs;
    /// <summary>
    /// The item subscribed to, kept so that StopListening unsubscribes from that same one.
    /// </summary>
    private LevelItem? _secateursItem;
    /// <summary>
    /// Bush sprite to show at the craft event. It is -2 before the first animation and -1 after one
    /// ends, and ToggleSprite ignores both.
    /// </summary>
    private int _currentPlayingIndex = -2;

    public override List<LevelCAConfig> GetAnimations() => _secateurs is not null && _character is not null ? base.GetAnimations() : new List<LevelCAConfig>();

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is not LevelCharacter character)
        {
            return;
        }

        _character = character;
        // The left hand is tried first and the search ends at the first match, so with labelled
        // items in both hands only the left one is used.
        foreach (var hand in new[] { AvatarHandType.LeftHand, AvatarHandType.RightHand })
        {
            if (character.InteractionHandler?.TryGetHandItem(hand, out var item) == true && item is not null
                && item.GetComponent<LevelLabelHandler>()?.PerformLabelTest(_label) == true)
            {
                _secateursItem = item;
                item.OnBeforeDetachFromParentAction += OnBeforeDetachFromParentAction;
                // Null when the item has no toggleable sprite among its children; GetAnimations
                // then stays empty although the label matched.
                _secateurs = item.SceneObject.GetComponentInChildren<LevelToggleableSprite>();
                return;
            }
        }
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        StopListening();
        _character = null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _currentPlayingIndex = config.index;
        SetLeavesFlying(true);
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        switch (spineEvent.Name)
        {
            case OPEN_EVENT:
                Snip(OPEN_SOUND);
                break;
            case CLOSE_EVENT:
                Snip(CLOSE_SOUND);
                break;
            case CRAFT_EVENT:
                SetLeavesFlying(false);
                // The picked animation's index is also the sprite index: index 2 gives the bush
                // sprite 2. The new shape appears at this event, not at the animation's end.
                ToggleSprite(_bush, _currentPlayingIndex);
                break;
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Cleared so that a craft event arriving after the end leaves the bush as it is.
        _currentPlayingIndex = -1;
        // Back to sprite 0 whatever the snips left showing, as an animation may stop between open
        // and close.
        ToggleSprite(_secateurs, 0);
        SetLeavesFlying(false);
    }

    public static void ToggleSprite(LevelToggleableSprite? switcher, int index)
    {
        if (switcher is not null && index >= 0)
        {
            switcher.SetSpriteByIndex(index);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The secateurs can outlive the bush, and their action would otherwise go on calling this
        // handler.
        StopListening();
    }

    // The secateurs leave the hand: the bush can no longer be trimmed by this person.
    private void OnBeforeDetachFromParentAction(LevelItem item, Transform transform)
    {
        if (_character is not null)
        {
            _character.RemoveCAHandlerAndUpdateGame(this, true);
        }

        StopListening();
    }

    private void StopListening()
    {
        // Clearing the field makes a second call harmless, which matters because detach, removal
        // and destruction may follow one another.
        if (_secateursItem is not null)
        {
            _secateursItem.OnBeforeDetachFromParentAction -= OnBeforeDetachFromParentAction;
        }

        _secateursItem = null;
        _secateurs = null;
    }

    private void Snip(string sound)
    {
        // The click and the sound are independent: without secateurs the sound still plays, and
        // without a player the sprite still toggles.
        _secateurs?.PerformRemoteClick();
        _soundPlayerForSecateurs?.Play(sound, false, 1f);
    }

    private void SetLeavesFlying(bool isFlying)
    {
        if (_particles is not null)
        {
            _particles.Emission.Enabled = isFlying;
        }
    }
}
