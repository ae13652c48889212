/*
 * Offers four clipper animations for the right hand and ties a looping buzz to three of them.
 * OnAnimationBegin starts the loop and OnAnimationEnd stops it; without a _soundPlayer both simply
 * stay silent.
 */
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A barber's clipper in the right hand that buzzes while it shaves; wiping off the sweat is done in silence.</summary>
public class LevelCABarberClipperItemHandler : LevelCAItemHandlerBase
{
    public const string WIPING_OFF_SWEAT_ANIMATION_NAME = "Wiping_Off_Sweat_Clipper";
    public const string CLIPPER_SOUND = "Barber_Clipper_Loop";

    public GameSoundPlayer? _soundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Shaving_Other", 1),
        new("Shaving_Self_Face", 1),
        new("Shaving_Self_Head", 1),
        new(WIPING_OFF_SWEAT_ANIMATION_NAME, 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Barber_Clipper";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.RightHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        // Compared by name, so the order of the configs can change freely, but a new config buzzes
        // unless it is excluded here.
        if (config.name != WIPING_OFF_SWEAT_ANIMATION_NAME)
        {
            _soundPlayer?.Play(CLIPPER_SOUND, loop: true, volume: 1f);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // The sound loops and would not end by itself. This runs after the silent animation as
        // well.
        _soundPlayer?.Stop();
    }
}
