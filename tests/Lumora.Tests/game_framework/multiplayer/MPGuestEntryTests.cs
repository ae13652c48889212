/*
 * Plays whole launches of the game one after another and checks what a saved place brings into the
 * next. HostsSave plays a scene in one launch and returns its save; GuestEnters starts another
 * launch, makes that save the current data, loads the same scene and runs the caller's checks. The
 * hosting test passes no scene data along: it relaunches from the first driver and then enters a
 * session as host. People and things are looked up anew in each launch, as references from an
 * earlier one belong to its engine.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.World;
using Lumora.Tests.content;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// A guest entering a place the host holds, from the host's save of it: the place comes as the host left it, quietly; and
/// a host starting a session from its own save finds its people dressed as they were left.
/// </summary>
public sealed class MPGuestEntryTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_guest_entering_the_hosts_room_sees_the_hood_as_the_host_left_it_and_logs_no_error(bool hoodUp)
    {
        var room = HostsSave(ModernHouseScene.NAME, host =>
        {
            // With false the host touches nothing, so the two runs tell a hood carried over by the
            // save from one that merely starts up or down.
            if (hoodUp)
            {
                var tomo = Person("Tomo");
                Hoodie().ToggleSkin(tomo);
                host.Seconds(1f);
            }
        });

        GuestEnters(room, ModernHouseScene.NAME, guest =>
        {
            Assert.Equal(hoodUp, Hoodie().IsSecondState);
            Assert.Empty(guest.Errors);
        });
    }

    [Fact]
    public void A_guest_entering_the_park_the_host_saved_logs_no_error()
    {
        var park = HostsSave(ParkScene.NAME);

        GuestEnters(park, ParkScene.NAME, guest =>
        {
            // Long enough for the sky show's first burst, which is this device's own.
            guest.Seconds(ParkSkyShow.MAX_WAIT + 0.5f);
            // Warnings count here too, which is stricter than the Errors list; selecting the
            // messages makes a failure print them.
            Assert.Empty(guest.T.Logged.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
            // A missing component gives null through the ?. and fails just as a missing guid does.
            Assert.NotNull(Objects.Find("Record Player")!.GetComponent<PDSceneObject>()?.SceneGuid);
        });
    }

    [Fact]
    public void Hosting_from_a_save_where_the_hoodie_was_thrown_off_shows_it_once_on_the_floor_and_not_worn()
    {
        var first = StartupDriver.LaunchToHome();
        first.PlayToMap();
        GameSceneManager.LoadSceneImplement(ModernHouseScene.NAME);
        first.Seconds(1f);
        var tomo = Person("Tomo");
        Assert.True(tomo.ClothingHandler!.TryRemoveSkinAndThrowClothingItem((int)CharacterClothingType.Jacket, out _, false, true));
        first.Seconds(1f);
        first.Tap("Back");
        // The room is left by its own Back button and the map waited for, up to 5 s, before the
        // relaunch; the test itself calls no save.
        Assert.True(first.RunUntil(() => first.ActiveScene == WorldMapScene.NAME, 5f));

        // Launching from the first driver is what ties the two runs together: the second starts
        // from what the first left behind.
        var next = StartupDriver.Launch(first);
        using var t = next.T;
        Assert.True(next.RunUntil(() => next.ActiveScene == HomeScene.NAME, 15f));
        next.PlayToMap();
        var connection = new SceneObject("Test Host");
        // The connection is made before the room is loaded and has to last through that load,
        // hence KeepAlive.
        connection.KeepAlive();
        MPManager.EnterSessionWithoutRelay(connection.AddComponent<MPHost>()!);
        try
        {
            GameSceneManager.LoadSceneImplement(ModernHouseScene.NAME);
            next.Seconds(2f);

            tomo = Person("Tomo");
            Assert.False(tomo.ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Jacket));
            // Together with the check above this catches both ways of doubling the jacket: worn
            // and on the floor at once, or lying there twice.
            Assert.Single(Objects.FindAll<LevelClothingItem>(), i => i.GetSkinName() == Lumora.Content.Places.ModernHouse.Hoodie.SKIN);
            Assert.Empty(next.Errors);
        }
        finally
        {
            // The session lives in static state, so it is closed even when an assertion fails;
            // otherwise it would reach into the next test.
            MPManager.Disconnect();
            MPManager.ForgetPlayers();
        }
    }

    // The host's save of the scene, after it played there; the host logs no error.
    private static MPSceneData? HostsSave(string scene, Action<StartupDriver>? play = null)
    {
        var host = StartupDriver.LaunchToHome();
        host.PlayToMap();
        // The launch reaches the map before the session is entered. On the way out the session is
        // disposed first, then the engine; the returned data is used after both are gone.
        using (host.T)
        using (ReplaySession.Enter(ReplaySession.RECEIVER_UID))
        {
            GameSceneManager.LoadSceneImplement(scene);
            host.Seconds(1f);
            play?.Invoke(host);
            Assert.True(MPManager.TrySaveCurrentSceneAndGetSceneData(out var saved));
            Assert.NotNull(saved);
            Assert.Empty(host.Errors);
            return saved;
        }
    }

    // A guest of another launch enters the scene from the host's save of it.
    private static void GuestEnters(MPSceneData? saved, string scene, Action<StartupDriver> check)
    {
        var guest = StartupDriver.LaunchToHome();
        guest.PlayToMap();
        using (guest.T)
        using (ReplaySession.Enter(ReplaySession.SENDER_UID))
        {
            // The host's data must be in place before the scene loads, or the room would not be
            // built from it.
            MPManager.SetSceneDataAsCurrentDataAndLoad(saved);
            GameSceneManager.LoadSceneImplement(scene);
            guest.Seconds(2f);
            check(guest);
        }
    }

    /// <summary>
    /// Fails unless Tomo has exactly one such handler, so a hoodie restored twice would show here
    /// as well.
    /// </summary>
    private static LevelCASpecialClothingSpineSkinHandler Hoodie() =>
        Assert.Single(Person("Tomo").CAHandlers.OfType<LevelCASpecialClothingSpineSkinHandler>());
}
