/*
 * Loops a beatbox sound on the character's own sound player during Beatbox; the other four entries
 * play no sound here. The end of the animation does not stop the loop: the beginning of a
 * different entry does, or the character's removal from the spot.
 */
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in a freestyle crowd claps, is shocked, cheers, groans or beatboxes with its own sound.</summary>
public class LevelCAFreeStyleCrowdDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string BEATBOX = "Beatbox";
    public const string BEATBOX_SOUND = "Avatar_Beatbox_Loop";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Applause", 0),
        new("Shocked", 0),
        new("Cheering", 0),
        new("Reacting_To_Failure", 0),
        new(BEATBOX, 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Audience";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // A character without a sound player still animates, only silently.
        if (target is not LevelCharacter character || character.GetComponent<GameSoundPlayer>() is not { } player)
        {
            return;
        }

        if (config.name == BEATBOX)
        {
            player.Play(BEATBOX_SOUND, loop: true);
        }
        else
        {
            // Going from Beatbox to Applause, for example, has to end the loop here, since it does
            // not end by itself.
            player.Stop();
        }
    }

    /// <summary>
    /// Covers a person who leaves while beatboxing, when no other entry begins here to stop the
    /// loop.
    /// </summary>
    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        (target as LevelCharacter)?.GetComponent<GameSoundPlayer>()?.Stop();
    }
}
