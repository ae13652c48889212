using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using KelmCore;
using Trov;

namespace Game.Level;

/// <summary>
/// A lighthouse whose light, once on, sweeps its beam out and back without end: the lamp's top is drawn behind the
/// beam on the way out and in front of it on the way back, so the light seems to turn round the tower.
/// </summary>
public class Lighthouse : Component
{
    public const float SWEEP_SECONDS = 2f;
    public const int TOP_BEHIND_ORDER = 0;
    public const int TOP_FRONT_ORDER = 3;

    public SpriteView? _top;
    public SceneObject? _mask;
    public string _turnOnSoundName = string.Empty;
    public string _turnOffSoundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;
    public float _xMin = -0.5f;
    public float _xMax = 0.5f;
    public float _yPosition = 0.25f;

    private bool _isOn;

    public bool IsOn => _isOn;

    public void TurnOn()
    {
        // The sweep runs on the beam; stopping it here keeps a second start from running two sweeps at once.
        CancelSweep();
        SetShown(true);
        PutMaskAtStart();
        PlaySound(_turnOnSoundName);
        _isOn = true;
        SweepRight();
    }

    public void TurnOff()
    {
        CancelSweep();
        PutMaskAtStart();
        SetShown(false);
        PlaySound(_turnOffSoundName);
        _isOn = false;
    }

    protected override void OnDestroy() => CancelSweep();

    private void SweepRight()
    {
        if (!_mask.IsAlive())
        {
            return;
        }

        SetTopOrder(TOP_BEHIND_ORDER);
        Tweens.MoveLocalX(_mask!.Transform, _xMax, SWEEP_SECONDS).OnDone(SweepLeft);
    }

    private void SweepLeft()
    {
        if (!_mask.IsAlive())
        {
            return;
        }

        SetTopOrder(TOP_FRONT_ORDER);
        Tweens.MoveLocalX(_mask!.Transform, _xMin, SWEEP_SECONDS).OnDone(SweepRight);
    }

    private void CancelSweep()
    {
        Tweens.Cancel(SceneObject);
        if (_mask.IsAlive())
        {
            Tweens.Cancel(_mask);
            foreach (var child in _mask!.Transform.Children)
            {
                Tweens.Cancel(child.SceneObject);
            }
        }
    }

    private void PutMaskAtStart()
    {
        if (_mask.IsAlive())
        {
            _mask!.Transform.LocalPosition = new Vector3(_xMin, _yPosition, 0f);
        }
    }

    private void SetShown(bool isShown)
    {
        if (_mask.IsAlive())
        {
            _mask!.SetActive(isShown);
        }

        if (_top.IsAlive())
        {
            _top!.SceneObject.SetActive(isShown);
        }
    }

    private void SetTopOrder(int order)
    {
        if (_top.IsAlive())
        {
            _top!.SortingOrder = order;
        }
    }

    private void PlaySound(string soundName)
    {
        if (string.IsNullOrEmpty(soundName))
        {
            return;
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(soundName, loop: false, volume: 1f);
        }
        else
        {
            SoundManager.Instance?.Play(soundName, 1f);
        }
    }
}
