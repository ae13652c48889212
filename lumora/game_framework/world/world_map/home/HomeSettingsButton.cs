/*
 * A press plays the click sound, then shows the assigned menu; with none assigned, only the sound
 * plays.
 */
using KelmCore;

namespace Game.Home;

/// <summary>Opens home's settings menu.</summary>
public sealed class HomeSettingsButton : ButtonBase
{
    public HomeSettingsMenu? Menu { get; set; }

    public override void OnClick()
    {
        SoundManager.Instance?.Play(HomePlayButton.CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        Menu?.Show();
    }
}
