/*
 * Puts a sleeping animation ahead of the ordinary necklace moves, merging the two lists on the
 * first request and reusing the result.
 */
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A sleeping necklace: its wearer dozes off over whatever it does, or takes the necklace off.</summary>
public class LevelCASleepingNecklaceSpineSkinHandler : LevelCANecklaceSpineSkinHandler
{
    public const string SLEEPING_TRACK = "Track_Animations/Sleeping_Track";

    /// <summary>
    /// The name already includes its folder, hence the full-name flag; the same path serves as
    /// thumbnail.
    /// </summary>
    private readonly List<LevelCAConfig> _configs =
    [
        new(SLEEPING_TRACK, 0, isNameFullAnimationName: true, thumbPathOverride: SLEEPING_TRACK, trackIndex: 1),
    ];

    public bool isAddedBaseAnimations;

    public override List<LevelCAConfig> GetAnimations()
    {
        // Without this guard each call would append the base moves again, duplicating them.
        if (!isAddedBaseAnimations)
        {
            isAddedBaseAnimations = true;
            _configs.AddRange(base.GetAnimations());
        }

        return _configs;
    }

    public override string GetFolderName() => "Track_Animations";
}
