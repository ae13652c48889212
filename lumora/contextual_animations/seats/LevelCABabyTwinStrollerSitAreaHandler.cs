using Engine;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A twin stroller's baby seat that babies sit on: what the baby here does, a baby or a toddler in the other seat
/// answers after a fixed moment, each in its own way.
/// </summary>
public class LevelCABabyTwinStrollerSitAreaHandler : LevelCAParentHandlerBase
{
    public const string FOLDER = "Twin_Stroller";
    public const string POOPING = "General/Pooping";

    /// <summary>Set with the stroller: the other seat.</summary>
    public LevelSitArea? _otherSitArea;

    private readonly List<LevelCAConfig> _configs = CreateBabyConfigs();

    private readonly List<string> _reactionBabyAnimations =
    [
        "CA/Baby_Reactions/Laughing",
        "CA/Baby_Reactions/Blushing",
        "CA/Baby_Reactions/Crying",
        "CA/Baby_Reactions/Sniffs_Disgust",
    ];

    private readonly List<string> _reactionToddlerAnimations =
    [
        "Sitting_Reactions/Laughs",
        "Sitting_Reactions/Blushes",
        "Sitting_Reactions/Cries_Too",
        "Sitting_Reactions/Sniffs_Air_Grossed",
    ];

    private readonly List<float> _reactionDelayTimes = [1.5f, 0.5f, 0f, 2f];

    /// <summary>What a baby does in either kind of baby seat.</summary>
    public static List<LevelCAConfig> CreateBabyConfigs() =>
    [
        new("Make_Funny_Face", 1),
        new("Wink_Blow_Kiss", 1),
        new("Blow_Raspberries", 1),
        new(POOPING, 1, isNameFullAnimationName: true, thumbPathOverride: POOPING),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER;

    public override SpineType GetSpineType() => SpineType.Baby;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (!_otherSitArea.IsAlive())
        {
            Log.Error("CA not set " + (_otherSitArea?.SceneObject.Name ?? string.Empty), this);
            return;
        }

        var other = LevelTwinStrollerReaction.FindOther(_otherSitArea!);
        var reaction = other switch
        {
            LevelBaby => _reactionBabyAnimations,
            LevelToddler => _reactionToddlerAnimations,
            _ => null,
        };
        var index = LevelTwinStrollerReaction.IndexOf(_configs, config);
        if (reaction is null || index < 0 || index >= reaction.Count)
        {
            return;
        }

        LevelTwinStrollerReaction.Schedule(this, _reactionDelayTimes[index], other!, _otherSitArea!.Transform, reaction[index], false);
    }
}
