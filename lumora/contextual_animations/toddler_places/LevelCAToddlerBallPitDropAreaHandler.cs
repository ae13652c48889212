using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A ball pit: a toddler put in it stands up among the balls, every animation it begins there splashes them, and it
/// offers its standing list, or its sitting one once it has sat down in the pit.
/// </summary>
public class LevelCAToddlerBallPitDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>Set with the pit: its area and its menu picture.</summary>
    public LevelBallPitDropArea? _dropArea;

    public Sprite? _thumb;

    private readonly List<LevelCAConfig> _configsStanding =
    [
        new("Happy_Standing", 0, folderNameOverride: "Emojis_Standing"),
        new("Cry_Standing", 0, folderNameOverride: "Emojis_Standing"),
        new("Tries_To_Eat_Item_Standing", 0, folderNameOverride: "Playable_Items_Standing"),
    ];

    private readonly List<LevelCAConfig> _configsSitting =
    [
        new("Happy_Sitting", 0, folderNameOverride: "Emojis_Sitting"),
        new("Cry_Sitting", 0, folderNameOverride: "Emojis_Sitting"),
        new("Tries_To_Eat_Item_Sitting", 0, folderNameOverride: "Playable_Items_Sitting"),
    ];

    private LevelToddler? _toddler;

    public override List<LevelCAConfig> GetAnimations() => _toddler is { PostureType: PostureType.Sitting } ? _configsSitting : _configsStanding;

    public override string GetFolderName() => "Ball_Pit";

    public override SpineType GetSpineType() => SpineType.Toddler;

    /// <summary>Any toddler, wherever it sits in the pit's hierarchy.</summary>
    public override bool IsValidForTarget(ICATarget target) => target is LevelToddler && target.IsAlive();

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _thumb;
        return sprite is not null;
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        _toddler = target as LevelToddler;

        // The attach announces the new list itself once the handler has joined.
        EnsureStanding(target, false);
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelToddler toddler)
        {
            _dropArea?.TryPlayBallSplashAnimation(toddler);
        }
    }

    /// <summary>A sitting toddler stands, its idle left as it is; <paramref name="announce"/> rebuilds the menu.</summary>
    public static void EnsureStanding(ICATarget target, bool announce)
    {
        if (target.GetTransform()?.SceneObject.GetComponent<LevelToddler>() is not { } toddler || toddler.PostureType == PostureType.Standing)
        {
            return;
        }

        toddler.SetPostureType(PostureType.Standing);
        if (announce)
        {
            CATargetEvents.RaiseUpdateCAList(target, true, false);
        }
    }
}
