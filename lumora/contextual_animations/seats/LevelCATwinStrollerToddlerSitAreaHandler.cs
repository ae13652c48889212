/*
 * Plays a toddler's animations in one seat of a twin stroller and schedules a matching reaction
 * for whoever is in the other. When an animation begins, its position in the config list picks the
 * reaction and the delay from parallel lists, so those lists must keep the same order.
 */
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A twin stroller's toddler seat: the toddler is strapped in as in a travel stroller, and what it does a baby or a
/// toddler in the other seat answers after a fixed moment; a baby has no answer to the last two.
/// </summary>
public class LevelCATwinStrollerToddlerSitAreaHandler : LevelCAParentHandlerBase
{
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Baby/Twin_Stroller/Twin_Stroller_Thumb";

    /// <summary>Set with the stroller: the other seat.</summary>
    public LevelSitArea? _otherSitArea;

    /// <summary>
    /// The order is the key to the lists below: Pick_Up_Cry at index 2 pairs with Crying or
    /// Cries_Too and a delay of 2.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Peek_A_Boo", 1),
        new("Blows_Kiss", 1),
        new("Pick_Up_Cry", 1),
        new("Poops", 1),
        new("Poke_Look", 1),
        new("Small_Dance_Pass", 0),
    ];

    /// <summary>
    /// Covers only indices 0 to 3; an entry added here would give babies an answer to Poke_Look at
    /// index 4.
    /// </summary>
    private readonly List<string> _reactionBabyAnimations =
    [
        "CA/Baby_Reactions/Laughing",
        "CA/Baby_Reactions/Blushing",
        "CA/Baby_Reactions/Crying",
        "CA/Baby_Reactions/Sniffs_Disgust",
    ];

    /// <summary>
    /// Needs one entry for each config, since it is indexed without a bounds check.
    /// </summary>
    private readonly List<(string Animation, bool Loop)> _reactionToddlerAnimations =
    [
        ("Sitting_Reactions/Laughs", false),
        ("Sitting_Reactions/Blushes", false),
        ("Sitting_Reactions/Cries_Too", false),
        ("Sitting_Reactions/Sniffs_Air_Grossed", false),
        ("Sitting_Reactions/Looks_Amazed", false),
        ("Sitting_Reactions/Small_Dance_Pass", true),
    ];

    private readonly List<float> _reactionDelayTimes = [1.5f, 0.5f, 2f, 0f, 1.5f, 0f];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Toddler_Twin_Stroller";

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override string? GetLockedAnimationName() => LevelCATravelStrollerToddlerSitAreaHandler.LOCKED_ANIMATION;

    public override string? GetSpacialTrackAnimationName() => LevelCATravelStrollerToddlerSitAreaHandler.SPACIAL_TRACK_ANIMATION;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // Checking first means a missing picture yields null and false rather than a load attempt.
        sprite = Engine.Resources.Resources.Exists(MAIN_THUMB_PATH) ? KelmCore.Utils.LoadFromResources<Sprite>(MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // The base step has already run here, so without a live other seat the toddler's own
        // animation has begun and only the reaction is dropped.
        if (!_otherSitArea.IsAlive())
        {
            Log.Error("CA not set " + (_otherSitArea?.SceneObject.Name ?? string.Empty), this);
            return;
        }

        // Looked up at each beginning, so the reaction goes to the seat's present occupant.
        var other = LevelTwinStrollerReaction.FindOther(_otherSitArea!);
        var index = LevelTwinStrollerReaction.IndexOf(_configs, config);
        if (index < 0)
        {
            return;
        }

        (string Animation, bool Loop)? reaction = other switch
        {
            LevelBaby when index < _reactionBabyAnimations.Count => (_reactionBabyAnimations[index], false),
            LevelToddler => _reactionToddlerAnimations[index],
            _ => null,
        };
        // Null for a baby at index 4 or 5, and when the occupant is neither baby nor toddler; a
        // match proves other is not null.
        if (reaction is { } r)
        {
            LevelTwinStrollerReaction.Schedule(this, _reactionDelayTimes[index], other!, _otherSitArea!.Transform, r.Animation, r.Loop);
        }
    }
}
