using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Tests.content;
using Lumora.Tests.content.scenes;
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
            GameSceneManager.LoadSceneImplement(TestLevel2Scene.NAME);
            host.Seconds(1f);
            if (hoodUp)
            {
                var tomo = TestLevelPeopleTests.Person("Tomo");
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
            GameSceneManager.LoadSceneImplement(TestLevel2Scene.NAME);
            guest.Seconds(2f);

            Assert.Equal(hoodUp, Hoodie().IsSecondState);
            Assert.Empty(guest.Errors);
        }
    }

    [Fact]
    public void A_guest_entering_the_park_the_host_saved_logs_no_error()
    {
        MPSceneData? park;
        var host = StartupDriver.LaunchToHome();
        host.PlayToMap();
        using (host.T)
        using (ReplaySession.Enter(ReplaySession.RECEIVER_UID))
        {
            GameSceneManager.LoadSceneImplement(TestLevelScene.NAME);
            host.Seconds(1f);
            Assert.True(MPManager.TrySaveCurrentSceneAndGetSceneData(out park));
            Assert.Empty(host.Errors);
        }

        var guest = StartupDriver.LaunchToHome();
        guest.PlayToMap();
        using (guest.T)
        using (ReplaySession.Enter(ReplaySession.SENDER_UID))
        {
            MPManager.SetSceneDataAsCurrentDataAndLoad(park);
            GameSceneManager.LoadSceneImplement(TestLevelScene.NAME);
            guest.Seconds(2f);

            Assert.Empty(guest.T.Logged.Where(e => e.Level >= Engine.LogLevel.Warning).Select(e => e.Message));
            Assert.NotNull(Engine.Objects.Find("Record Player")!.GetComponent<Trov.PersistentData.PDSceneObject>()?.SceneGuid);
        }
    }

    [Fact]
    public void Hosting_from_a_save_where_the_hoodie_was_thrown_off_shows_it_once_on_the_floor_and_not_worn()
    {
        var first = StartupDriver.LaunchToHome();
        first.PlayToMap();
        GameSceneManager.LoadSceneImplement(TestLevel2Scene.NAME);
        first.Seconds(1f);
        var tomo = TestLevelPeopleTests.Person("Tomo");
        Assert.True(tomo.ClothingHandler!.TryRemoveSkinAndThrowClothingItem((int)Trov.Behaviours.CharacterClothingType.Jacket, out _, false, true));
        first.Seconds(1f);
        first.Tap("Back");
        Assert.True(first.RunUntil(() => first.ActiveScene == Lumora.Content.World.WorldMapScene.NAME, 5f));

        var next = StartupDriver.Launch(first);
        using var t = next.T;
        Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
        next.PlayToMap();
        var connection = new Engine.SceneObject("Test Host");
        connection.KeepAlive();
        MPManager.EnterSessionWithoutRelay(connection.AddComponent<MPHost>()!);
        try
        {
            GameSceneManager.LoadSceneImplement(TestLevel2Scene.NAME);
            next.Seconds(2f);

            tomo = TestLevelPeopleTests.Person("Tomo");
            Assert.False(tomo.ClothingHandler!.CurrentSkins.ContainsKey((int)Trov.Behaviours.CharacterClothingType.Jacket));
            Assert.Single(Engine.Objects.FindAll<Trov.Level.LevelClothingItem>(), i => i.GetSkinName() == TestLevelHoodie.SKIN);
            Assert.Empty(next.Errors);
        }
        finally
        {
            MPManager.Disconnect();
            MPManager.ForgetPlayers();
        }
    }

    private static LevelCASpecialClothingSpineSkinHandler Hoodie() =>
        Assert.Single(TestLevelPeopleTests.Person("Tomo").CAHandlers.OfType<LevelCASpecialClothingSpineSkinHandler>());
}
