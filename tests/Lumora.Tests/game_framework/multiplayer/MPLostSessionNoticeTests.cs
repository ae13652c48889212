/*
 * Launches the game to its home screen, switches the language and checks the words in the message
 * window that two shared-play paths open. One test enters a session without a relay and invokes
 * the connection's gone-bad action by hand; the other calls the update popup directly. Both set
 * the language before the window opens and compare its texts with what LocalizationManager returns
 * for the same keys.
 */
using Engine;
using Engine.Ui;
using KelmCore;
using Lumora.Tests.content;
using Trov.Multiplayer;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// Shared play's windows speak the player's language: a session lost to the relay says so (the report keeps its English
/// notice), and the call to update reads its words and its button from the tables.
/// </summary>
public sealed class MPLostSessionNoticeTests
{
    [Theory]
    [InlineData("Germany", SystemLanguage.German)]
    [InlineData("Russia", SystemLanguage.Russian)]
    public void The_relay_lost_notice_shows_in_the_players_language(string country, SystemLanguage language)
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        var manager = LocalizationManager.instance!;
        var place = manager.supportedCountries.FindByTitle(country)!;
        // Single throws when the country offers the language zero times or twice, so a gap in the
        // country table fails here and not in a later comparison.
        manager.SetLanguage(place, manager.supportedCountries.GetLanguages(place)!.supportedLanguages.Single(l => l.systemLanguage == (int)language));

        var host = new SceneObject("Test Host");
        host.KeepAlive();
        var connection = host.AddComponent<MPHost>()!;
        MPManager.EnterSessionWithoutRelay(connection);
        try
        {
            // The action is null until something subscribes, so this line also fails if nothing
            // has hooked into the connection by now.
            connection.OnRelayConnectionStatusGoneBadAction!.Invoke();
            launch.Seconds(1f);

            var message = Assert.IsType<Message>(WindowManager.Instance!.GetActiveWindow());
            Assert.NotEqual("Error", message.title!.Text);
            var shown = message.text!;
            var words = manager.GetLocalizedSentence(MPManager.LOST_RELAY_KEY);
            // Without this check, a key that fell back to the English sentence would still match
            // itself in the comparison below.
            Assert.NotEqual(MPManager.LOST_RELAY_MESSAGE, words.sentence);
            Assert.Equal(words.sentence, shown.Text);
            Assert.Equal(words.fontType, shown.GetComponent<LocalizedText>()!.fontType);
            Assert.Equal(manager.GetLocalizedSentence(WindowManager.OK_KEY).sentence, message.buttonText!.Text);
            Assert.Equal("The world closed.", MPManager.LastNotice);
            Assert.False(MPManager.IsMultiplayerGame);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            // The session lives in static state, so it is ended even when an assertion throws;
            // otherwise later tests would start inside it.
            MPManager.Disconnect();
            MPManager.ForgetPlayers();
        }
    }

    [Fact]
    public void The_call_to_update_reads_its_title_its_text_and_its_button_in_the_players_language()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        var manager = LocalizationManager.instance!;
        var russia = manager.supportedCountries.FindByTitle("Russia")!;
        manager.SetLanguage(russia, manager.supportedCountries.GetLanguages(russia)!.supportedLanguages.Single(l => l.systemLanguage == (int)SystemLanguage.Russian));

        Trov.Multiplayer.HomeScene.HomeMPUIButtonsSection.ShowGameUpdatePopup();
        t.Frames(2);

        var message = Assert.IsType<Message>(WindowManager.Instance!.GetActiveWindow());
        string Words(string key) => manager.GetLocalizedSentence(key).sentence;
        // The button is compared with a literal in Cyrillic letters, so a button left with the
        // Latin word fails although it looks the same.
        Assert.Equal(
            (Words(Trov.Multiplayer.HomeScene.HomeMPUIButtonsSection.UPDATE_TITLE_KEY), Words(Trov.Multiplayer.HomeScene.HomeMPUIButtonsSection.UPDATE_TEXT_KEY), "ОК"),
            (message.title!.Text, message.text!.Text, message.buttonText!.Text));
        Assert.Empty(launch.Errors);
    }
}
