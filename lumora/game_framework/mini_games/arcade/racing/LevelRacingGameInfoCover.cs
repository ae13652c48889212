/*
 * Fills the cabinet's score texts and toggles a panel once a second in a routine that Show starts
 * and Hide stops.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Routines;
using Engine.Text;

namespace Game.Level.RacingGame;

/// <summary>The cabinet's cover between races: the three best times and a blinking "swipe the card" panel.</summary>
public sealed class LevelRacingGameInfoCover : Component
{
    public const string BLINK_ROUTINE = "Blink";
    public const string SCORE_FORMAT = "0.00";

    public TextView?[] _scoreTexts = [];
    public SceneObject? _panel;

    public bool IsShown => SceneObject.ActiveSelf;

    public void Show()
    {
        SceneObject.SetActive(true);
        // Show can be called while the cover is already up, as after a crash; without the stop,
        // two routines would toggle the panel against each other.
        StopRoutine(BLINK_ROUTINE);
        StartRoutine(Blink(), BLINK_ROUTINE);
    }

    public void Hide()
    {
        StopRoutine(BLINK_ROUTINE);
        SceneObject.SetActive(false);
    }

    public void SetCores(float[] scores)
    {
        // The shorter array sets the end: surplus texts keep what they showed and surplus scores
        // are left out. A score of 36 shows as 36.00.
        for (var i = 0; i < _scoreTexts.Length && i < scores.Length; i++)
        {
            if (_scoreTexts[i] is { } text)
            {
                text.Text = scores[i].ToString(SCORE_FORMAT, CultureInfo.InvariantCulture);
            }
        }
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return new WaitSeconds(1f);
            _panel?.SetActive(!_panel.ActiveSelf);
        }
    }
}
