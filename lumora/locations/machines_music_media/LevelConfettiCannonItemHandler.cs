using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;
using Game.Level.ContextualAnimation;
using KelmCore;
using Trov.Level;

namespace Game.Level;

/// <summary>
/// A one-shot confetti cannon: fired from its holder's animation it pops, shows its spent look, throws its confetti and,
/// two seconds later, drops from the hand with no more cannon animations. A fired cannon is not remembered.
/// </summary>
public class LevelConfettiCannonItemHandler : Component
{
    public const string POP_SOUND = "Confetti_Pop";
    public const float FINISH_SECONDS = 2f;

    public SpriteView? _spriteRenderer;
    public Sprite? _firedCannon;
    public ParticleEmitter? _particleSystem;
    public LevelItem? _levelItem;
    public LevelCAConfettiCannonItemHandler? _caHandler;

    private bool _wasFired;

    public bool WasFired => _wasFired;

    public void FireConfettiCannon()
    {
        if (_wasFired)
        {
            return;
        }

        SoundManager.Instance?.Play(POP_SOUND, 1f, 1f);
        _wasFired = true;
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = _firedCannon;
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Transform.SetParent(null, keepWorldPose: true);
            _particleSystem.Play();
        }

        Tweens.Call(this, FINISH_SECONDS, Finish);
    }

    /// <summary>The pull gone wrong: the confetti turns round at the holder, then the cannon fires.</summary>
    public void FireConfettiCannonBackwards()
    {
        if (_wasFired)
        {
            return;
        }

        if (_particleSystem.IsAlive())
        {
            var euler = _particleSystem!.Transform.EulerAnglesWorld;
            _particleSystem.Transform.EulerAnglesWorld = euler + new Vector3(0f, 0f, 180f);
        }

        FireConfettiCannon();
    }

    private void Finish()
    {
        if (_particleSystem.IsAlive())
        {
            Objects.Destroy(_particleSystem!.SceneObject);
        }

        if (_caHandler.IsAlive())
        {
            Objects.Destroy(_caHandler);
        }

        _particleSystem = null;
        _caHandler = null;
        // Out of the hand with the detach event, and down to what is below rather than left hanging in the air.
        if (_levelItem.IsAlive())
        {
            _levelItem!.PerformBasicDrop(false, false);
        }
    }

    protected override void OnCreate() => _levelItem ??= GetComponent<LevelItem>();
}
