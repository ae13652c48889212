using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.Level;

namespace Game.Level;

/// <summary>The check-in desk's passport machine: a passport held over it prints a boarding pass, one at a time.</summary>
public class LevelPassportMachine : LevelConsumerAreaBase
{
    public const float DEFAULT_DURATION = 2.5f;

    public string _soundName = string.Empty;
    public readonly SceneEvent OnEnterAction = new();
    public float _duration = DEFAULT_DURATION;

    private bool _isInProgress;

    public bool IsInProgress => _isInProgress;

    public void PrintBoardingPass()
    {
        if (_isInProgress)
        {
            return;
        }

        _isInProgress = true;
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }

        OnEnterAction.Invoke();
        Tweens.Call(SceneObject, _duration, () => _isInProgress = false);
    }
}
