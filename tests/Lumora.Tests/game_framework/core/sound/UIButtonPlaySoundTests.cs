/*
 * Presses a button that carries a UIButtonPlaySound and checks that its sound plays on channel 0,
 * looping if asked to.
 */
using Engine;
using Engine.Ui;
using Lumora.Tests.app_framework.shell;
using Trov.UITools;

namespace Lumora.Tests.game_framework.core.sound;

public class UIButtonPlaySoundTests
{
    [Theory]
    [InlineData("Click", false, true)]
    [InlineData("Click", true, true)]
    [InlineData("", false, false)]
    public void A_click_plays_the_buttons_sound_on_channel_zero(string soundName, bool isLoop, bool expectedPlaying)
    {
        using var t = TestEngine.Create();
        var manager = TestSoundManager.Create(("Click", 0.1f, 0.5f));
        UiButton button;
        // Name and loop are set before the build scope closes, so the component is complete by
        // then. The frame that follows lets the objects start before the press.
        using (Objects.BeginBuild())
        {
            var buttonObject = new SceneObject("Button");
            buttonObject.AddComponent<UiRect>();
            var sound = buttonObject.AddComponent<UIButtonPlaySound>()!;
            sound.SoundName = soundName;
            sound.IsLoop = isLoop;
            button = buttonObject.AddComponent<UiButton>()!;
        }

        t.Frames(1);
        button.Press();

        // An empty name is allowed: nothing plays and no error is logged.
        Assert.Equal(expectedPlaying, manager.IsPlaying(0));
        Assert.Equal(isLoop, manager.AudioSources[0].Loop);
        Assert.Empty(t.Errors);
    }
}
