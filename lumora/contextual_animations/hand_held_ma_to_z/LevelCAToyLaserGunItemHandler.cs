using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A toy laser gun whose beam flashes for a tenth of a second at every shot.</summary>
public class LevelCAToyLaserGunItemHandler : LevelCAItemHandlerBase
{
    public const float BEAM_SECONDS = 0.1f;
    public static readonly string[] SHOT_EVENTS = ["Shoots_Straight", "Shoots_Up"];

    public SceneObject? _laser;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Shoots_Straight", 1),
        new("Try_To_Shoot_No_Water", 1),
        new("Shoots_Up", 1),
        new("Gun_Trick", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Water_Gun";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    // Each shot's own call puts the beam out, so a second shot soon after does not stretch the first.
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (Array.IndexOf(SHOT_EVENTS, spineEvent.Name) < 0)
        {
            return;
        }

        SetLaser(true);
        Tweens.Call(SceneObject, BEAM_SECONDS, () => SetLaser(false));
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        SetLaser(false);
    }

    private void SetLaser(bool on)
    {
        if (_laser.IsAlive())
        {
            _laser!.SetActive(on);
        }
    }
}
