using Engine;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A hand drum: just picked up, it is first put down before the drumming; drummed again it stays down. Its loop sounds
/// while the drumming plays.
/// </summary>
public class LevelCAHandDrumItemHandler : LevelCAItemHandlerBase
{
    public const string PUT_DOWN = "CA/Hand_Drum/Putting_Drum_Down";

    public LevelEnsurePickupItemHandler? _ensurePickupItemHandler;
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    private readonly List<LevelCAConfig> _configs = [new("Drumming_Island", 0, preAnimation: PUT_DOWN)];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Hand_Drum";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>Put down only right after a pick-up.</summary>
    public override bool ShouldPlayPreAnimation(LevelCAConfig config) => _ensurePickupItemHandler?.IsHeldInHand == true;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (_soundPlayer.IsAlive() && !string.IsNullOrEmpty(_soundName))
        {
            _soundPlayer!.Play(_soundName, true, 1f);
        }

        if (target is LevelCharacter)
        {
            EnsureHand(target, AvatarHandType.RightHand);
        }

        if (_ensurePickupItemHandler is not null)
        {
            _ensurePickupItemHandler.IsHeldInHand = false;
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
}
