using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.content;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>A guest entering the room the host holds, from the host's save of it: the room comes as the host left it, quietly.</summary>
public sealed class MPGuestEntryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guest_entering_the_hosts_room_sees_the_hood_as_the_host_left_it_and_logs_no_error(bool hoodUp)
    {
        MPSceneData? room;
        var host = StartupDriver.LaunchToHome();
        host.PlayToMap();
        using (host.T)
        using (ReplaySession.Enter(ReplaySession.RECEIVER_UID))
        {
            GameSceneManager.LoadSceneImplement(ModernHouseScene.NAME);
            host.Seconds(1f);
            if (hoodUp)
            {
                var tomo = PlacePeopleTests.Person("Tomo");
                Hoodie().ToggleSkin(tomo);
                host.Seconds(1f);
            }

            Assert.True(MPManager.TrySaveCurrentSceneAndGetSceneData(out room));
            Assert.NotNull(room);
            Assert.Empty(host.Errors);
        }

        var guest = StartupDriver.LaunchToHome();
        guest.PlayToMap();
        using (guest.T)
        using (ReplaySession.Enter(ReplaySession.SENDER_UID))
        {
            MPManager.SetSceneDataAsCurrentDataAndLoad(room);
            GameSceneManager.LoadSceneImplement(ModernHouseScene.NAME);
            guest.Seconds(2f);

            Assert.Equal(hoodUp, Hoodie().IsSecondState);
            Assert.Empty(guest.Errors);
        }
    }

    private static LevelCASpecialClothingSpineSkinHandler Hoodie() =>
        Assert.Single(PlacePeopleTests.Person("Tomo").CAHandlers.OfType<LevelCASpecialClothingSpineSkinHandler>());
}
