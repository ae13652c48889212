using System.Collections;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Engine.Routines;
using KelmCore;

namespace Trov.Level.Toys;

/// <summary>A confetti machine: a tap switches it on, it bursts confetti, and it switches itself off after a while.</summary>
public sealed class LevelConfettiMachineItemHandler : Component, IPointerDownReceiver, IPointerClickReceiver
{
    public SpriteView? _spriteRenderer;
    public Sprite? _onSprite;
    public Sprite? _offSprite;
    public float _waitTime = 1f;
    public ParticleEmitter? _particleSystem;
    public string _onSoundName = string.Empty;
    public string _offSoundName = string.Empty;

    private bool _isOn;

    public bool IsOn => _isOn;

    // Taking the press lets the tap reach this object rather than what lies behind it.
    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (_isOn || e.Dragging)
        {
            return;
        }

        this.StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        _isOn = true;
        Show(_onSprite);
        Play(_onSoundName);
        if (_particleSystem.IsAlive())
        {
            _particleSystem.Play();
        }

        yield return new WaitSeconds(_waitTime);
        _isOn = false;
        Show(_offSprite);
        Play(_offSoundName);
    }

    private void Show(Sprite? sprite)
    {
        if (_spriteRenderer.IsAlive() && sprite is not null)
        {
            _spriteRenderer.Sprite = sprite;
        }
    }

    private static void Play(string sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Instance?.Play(sound);
        }
    }
}
