/*
 * Plays through the settings window as a user would: taps its buttons, answers the parental gate
 * and checks the music, the opened links, the saved files and the skill data. Each test begins
 * with ReachHome and opens the window through OpenSettings. A guarded button shows the gate first,
 * and gate.Hide with an answer index decides whether its action goes ahead. Loops try the refusing
 * answer before the accepting one, so the state must survive the refusal.
 */
using Engine;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Sound;
using Lumora.Tests.app_framework.shell;
using Skiv;
using Trov;
using Trov.GamePopups;
using Trov.PersistentData;

namespace Lumora.Tests.content;

public sealed class GameSettingsContentTests
{
    private const string ACCEPT_BUTTON = "Accept Button";

    [Fact]
    public void The_music_switch_silences_each_scenes_music_and_the_way_out_asks_a_grown_up_first()
    {
        var launch = ReachHome();
        using var t = launch.T;
        // The same audio source is checked again on the map: the clip on it changes between scenes
        // while the mute stays.
        var music = BackgroundMusic.Instance!.AudioSource!;
        Assert.Equal((GameSounds.MUSIC_HOME, true, false), (music.Clip!.Name, music.Playing, music.Mute));

        Tap(launch, HomeButton<GameMusicMuteButton>().SceneObject);
        Assert.True(ZankGameSettings.IsMusicMute);
        Assert.True(music.Mute);
        Assert.True(SoundManager.Instance!.AudioSources[ZankGameSettings.MUSIC_CHANNEL].Mute);

        var window = OpenSettings(launch);
        Assert.NotNull(window.SceneObject.Transform.Find("Panel/LanguagesButton")?.SceneObject.GetComponent<LanguagesButton>());
        var gate = WindowManager.Instance!.GetParentalGateMath()!;
        var browser = new RecordingUrlOpener();
        // The opener is static and would outlive this test, so the finally block sets it back to
        // null.
        Utils.ExternalUrlOpener = browser;
        try
        {
            foreach (var rightAnswer in new[] { false, true })
            {
                Tap(launch, window.SceneObject.Transform.Find("Panel/MoreGamesButton")!.SceneObject);
                launch.Seconds(1f);
                Assert.True(gate.SceneObject.ActiveSelf);
                // The next index, wrapped by the answer count, is a valid but wrong answer: if the
                // last one is correct, index 0 is picked.
                gate.Hide(rightAnswer ? gate.CorrectAnswerIndex : (gate.CorrectAnswerIndex + 1) % ParentalGateMath.ANSWER_COUNT);
                launch.Seconds(1f);
                // The wrong answer runs first and must open nothing; the right one then brings the
                // count to exactly 1.
                Assert.Equal(rightAnswer ? 1 : 0, browser.Opened.Count);
            }

            // No store app on this machine: the store's web page opens instead.
            Assert.StartsWith("https://", browser.Opened[0].Url);
            Assert.Equal(string.Empty, browser.Opened[0].Package);
        }
        finally
        {
            Utils.ExternalUrlOpener = null;
        }

        // Escape is the back key: it closes the settings window.
        t.Backend.PressKey(Engine.Input.Key.Escape);
        launch.Seconds(1f);
        Assert.False(window.IsAlive());

        // Each scene has its own music, and it stays muted.
        launch.Seconds(4f);
        launch.PlayToMap();
        launch.Seconds(0.5f);
        Assert.Equal((GameSounds.MUSIC_WORLD, true), (music.Clip!.Name, music.Mute));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_reset_button_deletes_the_saved_places_only_when_the_player_confirms_and_goes_home_afresh()
    {
        var launch = ReachHome();
        using var t = launch.T;
        // The slashes are trimmed because Path.Combine drops everything before a part that starts
        // with one, which would lead out of the data folder.
        var levels = Path.Combine(t.DataFolder, PersistentDataManager.Const_GetFolderBase().Trim('/'));
        var saved = Path.Combine(PersistentDataManager.GetFolder().Trim('/'), "Level_Park_L40");
        Assert.True(AtomicFileWrite(Path.Combine(t.DataFolder, saved)));

        var gate = WindowManager.Instance!.GetParentalGateMath()!;
        // Cancelling goes first, since the file has to be still there for the confirming round to
        // delete.
        foreach (var confirm in new[] { false, true })
        {
            var window = OpenSettings(launch);

            // The grown-up gate asks first; a wrong answer or its close button leaves the settings open.
            foreach (var leave in new Action[] { () => gate.Hide((gate.CorrectAnswerIndex + 1) % ParentalGateMath.ANSWER_COUNT), gate.OnCloseButtonClick })
            {
                Tap(launch, window.SceneObject.Transform.Find("Panel/ResetButton")!.SceneObject);
                launch.Seconds(1f);
                Assert.True(gate.SceneObject.ActiveSelf);
                Assert.Equal(GamePopupType.None, GamePopupsManager.Instance!.CurrentPopupType);
                leave();
                launch.Seconds(1f);
                Assert.False(gate.SceneObject.ActiveSelf);
                Assert.True(window.IsAlive() && !window.IsClosing);
                Assert.Equal(GamePopupType.None, GamePopupsManager.Instance.CurrentPopupType);
            }

            Tap(launch, window.SceneObject.Transform.Find("Panel/ResetButton")!.SceneObject);
            launch.Seconds(1f);
            gate.Hide(gate.CorrectAnswerIndex);
            launch.Seconds(1f);
            // A right answer closes the settings and hands over to the reset popup, which is why
            // each round opens a new window.
            Assert.False(window.IsAlive());
            var card = GamePopupsManager.Instance!.SceneObject.GetComponentsInChildren<GamePopup>().Single();
            Assert.Equal(GamePopupType.ResetWorld, GamePopupsManager.Instance.CurrentPopupType);
            // Counted just before the choice, so that only a load caused by the popup shows in the
            // difference.
            var loads = launch.LoadedScenes.Count;

            Tap(launch, card.SceneObject.Transform.Find(confirm ? "Panel/Confirm" : "Panel/Cancel")!.SceneObject);
            Assert.True(launch.RunUntil(() => !card.IsAlive()));
            launch.Seconds(1f);

            Assert.Equal(!confirm, File.Exists(Path.Combine(t.DataFolder, saved)));
            // Confirming loads home once more although it is already active; cancelling loads
            // nothing. The active scene is home either way, so only the count tells them apart.
            Assert.Equal(confirm ? loads + 1 : loads, launch.LoadedScenes.Count);
            Assert.Equal(HomeScene.NAME, launch.ActiveScene);
        }

        Assert.False(File.Exists(Path.Combine(levels, "Regular", "Level_Park_L40")));
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void The_skills_button_starts_the_skills_over_only_after_a_grown_up_answers_the_gate()
    {
        var launch = ReachHome();
        using var t = launch.T;
        // Claiming a task earns the XP to be reset. With none to begin with, a refused reset would
        // look the same as a carried out one.
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 0, out _);
        Assert.True(SkivUtils.GetUserSkillData(SkillType.HipHop)!.CurrentXP > 0);

        var gate = WindowManager.Instance!.GetParentalGateMath()!;
        var window = OpenSettings(launch);
        var button = window.SceneObject.Transform.Find("Panel/" + GameSettingsWindow.SKILLS_RESET_NAME)!.SceneObject;
        // The wrong answer must leave the XP above zero, and the right one must then bring it to
        // zero.
        foreach (var rightAnswer in new[] { false, true })
        {
            Tap(launch, button);
            launch.Seconds(1f);
            Assert.True(gate.SceneObject.ActiveSelf);
            gate.Hide(rightAnswer ? gate.CorrectAnswerIndex : (gate.CorrectAnswerIndex + 1) % ParentalGateMath.ANSWER_COUNT);
            launch.Seconds(1f);
            Assert.Equal(rightAnswer, SkivUtils.GetUserSkillData(SkillType.HipHop)!.CurrentXP == 0);
        }

        Assert.Empty(launch.Errors);
    }

    private static StartupDriver ReachHome()
    {
        var launch = StartupDriver.Launch();
        launch.T.Frames(1);
        launch.Tap(ACCEPT_BUTTON);
        // The limit has to cover the whole five-second splash, the title and the loading screen.
        Assert.True(launch.RunUntil(() => launch.ActiveScene == HomeScene.NAME, 15f));
        // Home becomes active while the loading cover is still whole; the extra second lets it
        // fade before anything is tapped.
        launch.Seconds(1f);
        return launch;
    }

    /// <summary>
    /// Buttons of the same type in other open scenes are left out, and Single throws unless exactly
    /// one remains in home.
    /// </summary>
    private static T HomeButton<T>()
        where T : Component =>
        Objects.FindAll<T>().Single(b => b.SceneObject.Scene.Name == HomeScene.NAME);

    private static GameSettingsWindow OpenSettings(StartupDriver launch)
    {
        Tap(launch, Objects.Find("Settings")!);
        launch.Seconds(0.5f);
        return Objects.FindFirst<GameSettingsWindow>()!;
    }

    private static void Tap(StartupDriver launch, SceneObject obj) => launch.Tap(StartupDriver.CenterOf(obj));

    private static bool AtomicFileWrite(string path)
    {
        // The folder may not exist yet; creating one that does is harmless.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return Engine.Storage.AtomicFile.WriteAllText(path, "{}");
    }
}
