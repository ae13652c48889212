using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A toddler's own feelings and greetings, drawn once per posture: the folder and the names follow the posture the
/// toddler has whenever they are asked for.
/// </summary>
public sealed class LevelCAToddlerHandler : LevelCAHandlerBase
{
    public const string FOLDER_PREFIX = "Emojis_";

    // Other parts pick an emote by its place in this list.
    private readonly List<LevelCAConfig> _configs =
        new[] { "Hello", "Mad", "Cry", "Happy", "Hungry", "Exhausted", "Tired", "Scared", "Confused", "Loving", "Sick", "Laugh", "Worried" }
            .Select(name => new LevelCAConfig(name, 0)).ToList();

    private LevelToddler? _toddler;

    protected override void OnCreate()
    {
        base.OnCreate();
        _toddler = GetComponent<LevelToddler>();
    }

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => FOLDER_PREFIX + Posture();

    public override string GetAnimationSuffix() => "_" + Posture();

    public override SpineType GetSpineType() => SpineType.Toddler;

    public override int GetPriority() => -3;

    public override bool IsValidForTarget(ICATarget target) => target is LevelToddler;

    public override bool IsAllowedInWaterArea() => true;

    private PostureType Posture() => _toddler?.PostureType ?? PostureType.Sitting;
}
