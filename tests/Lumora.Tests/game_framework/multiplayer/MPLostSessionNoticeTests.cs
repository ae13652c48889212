using Engine;
using Engine.Ui;
using KelmCore;
using Lumora.Tests.content;
using Trov.Multiplayer;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>A session lost to the relay tells the player so in the player's language; the report keeps its English notice.</summary>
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
        manager.SetLanguage(place, manager.supportedCountries.GetLanguages(place)!.supportedLanguages.Single(l => l.systemLanguage == (int)language));

        var host = new SceneObject("Test Host");
        host.KeepAlive();
        var connection = host.AddComponent<MPHost>()!;
        MPManager.EnterSessionWithoutRelay(connection);
        try
        {
            connection.OnRelayConnectionStatusGoneBadAction!.Invoke();
            launch.Seconds(1f);

            var message = Assert.IsType<Message>(WindowManager.Instance!.GetActiveWindow());
            Assert.NotEqual("Error", message.title!.Text);
            var shown = message.text!;
            var words = manager.GetLocalizedSentence(MPManager.LOST_RELAY_KEY);
            Assert.NotEqual(MPManager.LOST_RELAY_MESSAGE, words.sentence);
            Assert.Equal(words.sentence, shown.Text);
            Assert.Equal(words.fontType, shown.GetComponent<LocalizedText>()!.fontType);
            Assert.Equal("The world closed.", MPManager.LastNotice);
            Assert.False(MPManager.IsMultiplayerGame);
            Assert.Empty(launch.Errors);
        }
        finally
        {
            MPManager.Disconnect();
            MPManager.ForgetPlayers();
        }
    }
}
