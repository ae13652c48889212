/*
 * Ties a tap to the washing animations: the base class is given two of them, and the begin and end
 * callbacks switch _sink on and off around each, with IsWashing deciding in both.
 */
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>A sink whose tap runs while a person washes hands or hair.</summary>
public class LevelCASinkDropAreaHandler : LevelCADropAreaHandlerBase
{
    public LevelDrinkDispenser? _sink;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Washing_Hands", 1),
        new("Washing_Hair", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Sink";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // Both current animations pass this test; one added to the list leaves the tap alone until
        // IsWashing names it too.
        if (IsWashing(config))
        {
            _sink?.ForceState(true);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // The same test as at the beginning, so an animation that did not open the tap does not
        // close it either.
        if (IsWashing(config))
        {
            _sink?.ForceState(false);
        }
    }

    private static bool IsWashing(LevelCAConfig config) => config.name is "Washing_Hands" or "Washing_Hair";
}
