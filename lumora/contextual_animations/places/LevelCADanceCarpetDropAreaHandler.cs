/*
 * Ties the carpet's game to the dancing: OnAnimationBegin switches it on and OnAnimationEnd
 * switches it off, for either dance. The two calls must stay paired, or the game would keep
 * running after the dancer stops; with no carpet assigned, the dances play alone.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person dancing on the dance carpet: the carpet's game lights up while the dance lasts.</summary>
public class LevelCADanceCarpetDropAreaHandler : LevelCADropAreaHandlerBase
{
    public LevelDanceCarpet? _danceCarpet;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Dance_Carpet", 0),
        new("DDR_Dancing_1", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Dance_Carpet";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _danceCarpet?.GameSetActive(true);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _danceCarpet?.GameSetActive(false);
    }
}
