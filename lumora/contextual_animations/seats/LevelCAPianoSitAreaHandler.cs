using Engine;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A piano stool: each playing animation has its own tune on the piano's sound player, stopped when it ends.</summary>
public class LevelCAPianoSitAreaHandler : LevelCAParentHandlerBase
{
    public const string PLAYING_PIANO = "Playing_Piano";
    public const string PLAYING_PIANO_2 = "Playing_Piano_2";
    public const string PLAYING_PIANO_WRONG = "Playing_Piano_Wrong";

    /// <summary>The piano's own sound player, set with the piano.</summary>
    public GameSoundPlayer? _soundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        new(PLAYING_PIANO, 0),
        new(PLAYING_PIANO_2, 0),
        new(PLAYING_PIANO_WRONG, 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Piano";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>The tune of an animation, or none.</summary>
    public static string? GetClipName(string animationName) => animationName switch
    {
        PLAYING_PIANO => "Avatar_Playing_Piano_Loop_1",
        PLAYING_PIANO_2 => "Avatar_Playing_Piano_Loop_2",
        PLAYING_PIANO_WRONG => "Avatar_Playing_Piano_Wrong_Loop",
        _ => null,
    };

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (GetClipName(config.name) is { } clip && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(clip, loop: true, volume: 1f);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }

    /// <summary>A tune the sound player brought back from the save stops when nobody sits at the piano.</summary>
    protected override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        if (Transform.ChildCount == 0 && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }
}
