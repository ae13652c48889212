using System.Collections;
using Engine;
using Engine.Input;
using Engine.Routines;
using Engine.Text;
using KelmCore;

namespace Game.Level;

/// <summary>
/// Counts down on a sign from its maximum to 0, one number per interval, then clears the sign. Each tap starts a
/// countdown of its own beside any running one; a stop ends the latest.
/// </summary>
public class LevelTextCountdown : Component, IPointerClickReceiver
{
    public int _maxValue;
    public float _timeBetweenCounts = 1f;
    public TextView? _textMesh;
    public string _soundName = string.Empty;

    private Routine? _countdownRoutine;

    public void OnPointerClick(PointerEvent e) => PerformRemoteClick();

    public void PerformRemoteClick() => _countdownRoutine = StartRoutine(Countdown());

    public void StopCountdown() => StopRoutine(_countdownRoutine);

    private IEnumerator Countdown()
    {
        var count = _maxValue;
        while (true)
        {
            if (count < 0)
            {
                SetText(string.Empty);
                yield break;
            }

            SetText(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            count--;
            if (!string.IsNullOrEmpty(_soundName))
            {
                SoundManager.Instance?.Play(_soundName, 1f);
            }

            yield return new WaitSeconds(_timeBetweenCounts);
        }
    }

    private void SetText(string text)
    {
        if (_textMesh.IsAlive())
        {
            _textMesh.Text = text;
        }
    }
}
