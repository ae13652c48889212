/*
 * Offers three mirror animations while the toddler's posture is standing, and owns the picture
 * path that the sitting counterpart also uses.
 */
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A mirror a standing toddler makes faces at.</summary>
public class LevelCAStandingToddlerMirrorDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// Shared with the sitting mirror handler, so a new path here changes the picture for both
    /// postures.
    /// </summary>
    public const string MAIN_THUMB_PATH = "ContextualAnimationMenu/Toddler/Mirror/Mirror_Thumb";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Funny_Face_Standing", 1),
        new("Touch_Surprised_Standing", 1),
        new("Wave_Surprised_Standing", 1),
    ];

    /// <summary>
    /// Returns the same list each time; the posture is judged in IsRelevantForTarget, not by
    /// swapping lists here.
    /// </summary>
    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mirror_Standing";

    public override SpineType GetSpineType() => SpineType.Toddler;

    /// <summary>Offered only to a toddler that stands; a mirror carries both, one per posture.</summary>
    public override bool IsRelevantForTarget(ICATarget target) => target is LevelToddler { PostureType: PostureType.Standing } && base.IsRelevantForTarget(target);

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        // Checking the path first means a missing picture is never loaded: sprite becomes null and
        // the method returns false.
        sprite = Engine.Resources.Resources.Exists(MAIN_THUMB_PATH) ? KelmCore.Utils.LoadFromResources<Sprite>(MAIN_THUMB_PATH) : null;
        return sprite is not null;
    }
}
