using Engine.Input;
using Engine.Particles;
using Engine.Tweening;
using Trov;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A hair dryer: carried for a moment it hums and blows; given to a person it goes into the left hand and the person
/// dries their hair with it. A quick pick-up and let-go stays silent.
/// </summary>
public class LevelHairDryer : LevelItemOnCharacterBase
{
    public const string BONE_NAME = "Hold_Point_L";
    public const string ANIMATION_NAME = "Using_Hair_Fan_Loop";
    public const string BLOW_LOOP = "Hair_Dryer_Loop";
    public const float BLOW_DELAY_SECONDS = 0.15f;

    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;

    private int _blowTweenId;

    public override string GetCharacterBoneName() => BONE_NAME;

    public override string GetCharacterAnimationName() => ANIMATION_NAME;

    public void ParticleSystemSetActive(bool value) => HeldPropEffects.SetEmission(_particleSystem, value);

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        Tweens.Cancel(_blowTweenId);
        _blowTweenId = Tweens.Call(SceneObject, BLOW_DELAY_SECONDS, () =>
        {
            if (!IsDragging)
            {
                return;
            }

            _soundPlayer?.Play(BLOW_LOOP, loop: true, volume: 1f);
            ParticleSystemSetActive(true);
        }).Id;
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        _soundPlayer?.Stop();
        ParticleSystemSetActive(false);
    }
}
