/*
 * Offers three mirror animations while the toddler's posture is sitting. Its standing counterpart
 * has the matching set, and both take their main picture from the same path.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A mirror a sitting toddler makes faces at.</summary>
public class LevelCASittingToddlerMirrorDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// The names end in _Sitting to match the posture that IsRelevantForTarget demands; an
    /// animation for another posture belongs in the other handler.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new("Funny_Face_Sitting", 1),
        new("Touch_Surprised_Sitting", 1),
        new("Wave_Surprised_Sitting", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mirror_Sitting";

    public override SpineType GetSpineType() => SpineType.Toddler;

    /// <summary>Offered only to a toddler that sits; a mirror carries both, one per posture.</summary>
    public override bool IsRelevantForTarget(ICATarget target) => target is LevelToddler { PostureType: PostureType.Sitting } && base.IsRelevantForTarget(target);

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // The path is checked before loading, so a missing picture gives null and false. Changing
        // the standing handler's constant changes this thumb too.
        sprite = Engine.Resources.Resources.Exists(LevelCAStandingToddlerMirrorDropAreaHandler.MAIN_THUMB_PATH) ? KelmCore.Utils.LoadFromResources<Sprite>(LevelCAStandingToddlerMirrorDropAreaHandler.MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }
}
