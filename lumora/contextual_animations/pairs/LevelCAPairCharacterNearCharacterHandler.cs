/*
 * Drives a greeting from the owner's animation callbacks. OnAnimationBegin moves and turns the
 * partner, clears handlers that would compete, makes sure the partner has a pair handler of its
 * own and starts the reaction; OnAnimationEvent turns the partner at marked moments;
 * OnAnimationEnd and OnDestroy lead back to idle. The field lastAnimation links these calls: it
 * names the running greeting, so a repeated begin does not restart the reaction, and it must be
 * cleared before the same greeting can be answered again.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// Two people side by side greet each other: the owner plays the greeting, the partner comes to the owner's
/// "Avatar_Holder" bone, turns to face it and answers with the reaction of the same name, and gets the greetings back
/// in its own menu.
/// </summary>
public sealed class LevelCAPairCharacterNearCharacterHandler : LevelCAPairHandlerBase
{
    public const string FOLDER = "Avatar_Interaction_Action";
    public const string ACTION_PREFIX = "CA/" + FOLDER + "/";
    public const string REACTION_PREFIX = "CA/Avatar_Interaction_Reaction/";
    public const string AVATAR_HOLDER_BONE = "Avatar_Holder";
    /// <summary>
    /// This name and the next are not in _configs, so they matter only when the unlocked extras
    /// bring them in.
    /// </summary>
    public const string HOLD_HANDS_BACK_START = "Hold_Hands_Back_Start";
    public const string HAND_ON_SHOULDER_START = "Hand_On_Shoulder_Start";
    public const string TAP_ON_SHOULDER = "Tap_On_Shoulder";
    public const string TRIGGER_REACTION = "Trigger_Reaction";
    public const string TRIGGER_FLIP = "Trigger_Flip";

    private readonly List<LevelCAConfig> _configs =
    [
        new("High_Five", 1),
        new("Low_Five", 1),
        new("Handshake", 1),
        new("Secret_Handshake", 1),
        new("Tell_Secret_Start", 1, alternateIdleAnimation: ACTION_PREFIX + "Tell_Secret_Loop"),
        new(TAP_ON_SHOULDER, 1),
    ];

    /// <summary>
    /// The one list GetAnimations hands out. It is refilled in place, so a caller that keeps the
    /// reference also sees later changes.
    /// </summary>
    private readonly List<LevelCAConfig> _allConfigs = [];

    public string lastAnimation = string.Empty;

    /// <summary>The greetings, followed by those the player unlocked for people side by side.</summary>
    public override List<LevelCAConfig> GetAnimations()
    {
        var all = CAAnimationsExtensionsUtils.GetAllRelevantConfigs(_configs, nameof(LevelCAPairCharacterNearCharacterHandler)) ?? _configs;
        // Compares counts first, then the entries in order, and rewrites the list only when
        // something differs.
        if (all.Count != _allConfigs.Count || !all.SequenceEqual(_allConfigs))
        {
            _allConfigs.Clear();
            _allConfigs.AddRange(all);
        }

        return _allConfigs;
    }

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Character;

    public override CACategoryType GetCategoryType() => CACategoryType.Interactions;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (PairLevelItem is not LevelCharacter partner || !partner.IsAlive() || target is not LevelCharacter owner)
        {
            return;
        }

        InvokeOnAnimationBeginWithPairItem();
        PlacePartner(partner, owner);
        // Opposite flips make the two face each other: an unflipped owner gets a flipped partner.
        // For holding hands from behind, the turn is left to the event in OnAnimationEvent.
        if (config.name != HOLD_HANDS_BACK_START)
        {
            partner.SetFlipped(!owner.IsFlipped, true);
        }

        // A second begin of the running greeting only places the partner again.
        if (lastAnimation == config.name)
        {
            return;
        }

        lastAnimation = config.name;
        // ToList takes a copy, because removing handlers while walking the partner's own
        // collection could break the loop.
        foreach (var handler in partner.CAHandlers.OfType<LevelCAParentHandlerBase>().ToList())
        {
            partner.RemoveCAHandlerAndUpdateGame(handler, false);
        }

        // Adds a handler only when the partner has none, so repeated greetings do not pile them
        // up. The area is looked for among inactive objects too, and it receives the owner as the
        // other person.
        if (!partner.CAHandlers.OfType<LevelCAPairCharacterNearCharacterHandler>().Any()
            && partner.SceneObject.GetComponentInChildren<LevelPairInteractionAreaBase>(includeInactive: true) is { } area)
        {
            area.TryAddCAHandler(owner);
        }

        PlayReactionAnimation(partner, config);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Without this, playing the same greeting twice in a row would place the partner the
        // second time but bring no reaction.
        lastAnimation = string.Empty;
        target.ReturnToIdleAnimation();
    }

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        if (PairLevelItem is not LevelCharacter partner || target is not LevelCharacter owner)
        {
            return;
        }

        var animation = trackEntry.Animation.Name;
        if (spineEvent.Name == TRIGGER_REACTION && animation == ACTION_PREFIX + HOLD_HANDS_BACK_START)
        {
            // Both now face the same way, which the begin left undone for this greeting.
            partner.SetFlipped(owner.IsFlipped, true);
        }
        else if ((spineEvent.Name == TRIGGER_REACTION || spineEvent.Name == TRIGGER_FLIP) && animation == ACTION_PREFIX + TAP_ON_SHOULDER)
        {
            // Each event turns the partner around from where it stands. With an unflipped owner
            // the partner begins flipped, the first event unflips it, and a second one would flip
            // it back to face the owner.
            partner.SetFlipped(!partner.IsFlipped, true);
        }
    }

    public override void OnItemDetachedFromTarget(ICATarget target, LevelItem item)
    {
        base.OnItemDetachedFromTarget(target, item);
        lastAnimation = string.Empty;
    }

    protected override void OnDestroy()
    {
        // A reaction's loop, once started, has no end of its own, so closing the pair has to put
        // both people back to idle. Either may already be gone, hence the separate checks.
        if (Owner is LevelCharacter owner && owner.IsAlive())
        {
            owner.PlayProperIdleAnimation();
        }

        if (PairLevelItem is LevelCharacter partner && partner.IsAlive())
        {
            partner.PlayProperIdleAnimation();
        }

        base.OnDestroy();
    }

    /// <summary>The partner leaves its place and stands at the owner's holder bone, on the owner's area when it has one.</summary>
    private void PlacePartner(LevelCharacter partner, LevelCharacter owner)
    {
        // Unparents with the world pose kept, so the partner does not jump before the tween moves
        // it. If the owner stands on no area, the partner stays without a parent.
        partner.Transform.SetParent(null, keepWorldPose: true);
        partner.ReleaseCurrentDropAreaIfExists();
        partner.CurrentRestArea = null;
        if (owner.CurrentDropArea is { } area)
        {
            partner.Transform.SetParent(area.Transform, keepWorldPose: true);
            partner.AssignCurrentDropAreaifExists();
        }

        var place = GetOwnerBoneWorldPosition(AVATAR_HOLDER_BONE);
        // The bone gives only X and Y; the partner keeps its own Z and with it its depth in the
        // scene.
        Tweens.Move(partner.Transform, new Vector3(place, partner.Transform.Position.Z), PLACE_PARTNER_SECONDS);
        Tweens.Rotate(partner.Transform, owner.Transform.LocalEulerAngles, PLACE_PARTNER_SECONDS);
    }

    /// <summary>
    /// The partner's answer of the greeting's name: played once, then its proper idle; a starting answer is followed by
    /// its loop when the skeleton has one.
    /// </summary>
    private static void PlayReactionAnimation(LevelCharacter partner, LevelCAConfig config)
    {
        // For this greeting the partner just stands; any other name is looked up under the
        // reaction prefix, so High_Five becomes "CA/Avatar_Interaction_Reaction/High_Five".
        var name = config.name == HAND_ON_SHOULDER_START ? LevelCharacterAnimations.Idle_Stand_1 : REACTION_PREFIX + config.name;
        var data = partner.GetSkeletonAnimation()?.Data;
        // A reaction the skeleton lacks is skipped, and one that is already playing is not started
        // over.
        if (partner.Animator is not { } animator || data?.HasAnimation(name) != true || partner.GetCurrentAnimationName() == name)
        {
            return;
        }

        // A name without "Start" is a complete reaction and returns to idle by itself.
        if (!config.name.Contains("Start", StringComparison.Ordinal))
        {
            animator.PlayAnimationAndReturnToProperIdle(name, 0);
            return;
        }

        var entry = animator.SetAnimation(name, false, 0);
        if (entry is not null && !entry.IsDetached)
        {
            // Runs when the starting part has played through, by which time the partner may be
            // gone, so it is checked again. Tell_Secret_Start, for example, goes on to
            // Tell_Secret_Loop under the same prefix, and without such an animation nothing more
            // is set.
            entry.CycleDone += completed =>
            {
                var loop = completed.Animation.Name.Replace("Start", "Loop", StringComparison.Ordinal);
                if (partner.IsAlive() && data.HasAnimation(loop))
                {
                    animator.SetAnimation(loop, true, 0);
                }
            };
        }
    }
}
