/*
 * Checks the park's ladybug secret from two sides. The first test plays it from home: it taps the
 * bug, counts solve events, leaves, relaunches from the first driver and expects the found state
 * straight away. The second needs no scene on screen: it marks the secret solved, resets the
 * park's data and expects the secret to be forgotten. Both read the result through the static
 * SecretSystemManager.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Trov.Level;
using Trov.Secrets;

namespace Lumora.Tests.content.places.park;

public sealed class ParkSecretTests
{
    [Fact]
    public void The_ladybug_found_with_a_tap_writes_the_secret_once_celebrates_once_and_stays_found_after_a_restart()
    {
        var first = StartupDriver.LaunchToHome();
        first.EnterFromMap(ParkScene.NAME);
        var raised = 0;
        void OnSolved(Trov.LevelType type, SecretData entry) => raised++;
        SecretSystemManager.OnSecretSolvedAction += OnSolved;
        StartupDriver second;
        try
        {
            var ladybug = Objects.FindFirst<ParkSecret>()!;
            Assert.False(ladybug.Star!.SceneObject.ActiveSelf);
            TapInWorld(first, ladybug.Transform.Position);
            // The second tap hits the same spot after the bug was found, so a repeated solve would
            // raise the count to 2.
            TapInWorld(first, ladybug.Transform.Position);
            first.Seconds(1.5f);

            Assert.Equal(1, raised);
            Assert.True(SecretSystemManager.CheckIsSolved(ParkSecret.SECRET_LOCATION, ParkSecret.SECRET_NUMBER, out _));
            Assert.False(ladybug.SceneObject.ActiveSelf);
            Assert.True(ladybug.Star.SceneObject.ActiveInHierarchy);
            Assert.Equal(Vector3.One, ladybug.Star.Transform.LocalScale);

            first.Tap("Back");
            Assert.True(first.RunUntil(() => first.ActiveScene != ParkScene.NAME));
            second = StartupDriver.Launch(first);
            using var t = second.T;
            second.EnterFromMap(ParkScene.NAME);

            // Found at once, without a second celebration: the star stands full size from the first frame.
            var again = Objects.FindFirst<ParkSecret>(includeInactive: true)!;
            Assert.False(again.SceneObject.ActiveSelf);
            Assert.True(again.Star!.SceneObject.ActiveInHierarchy);
            Assert.Equal(Vector3.One, again.Star.Transform.LocalScale);
            // The handler is still subscribed across the relaunch, so a second celebration on
            // entering would show here as 2.
            Assert.Equal(1, raised);
            Assert.Empty(second.Errors);
        }
        finally
        {
            // The event is static and would keep calling this handler in later tests.
            SecretSystemManager.OnSecretSolvedAction -= OnSolved;
        }
    }

    [Fact]
    public void The_parks_secrets_map_lists_its_secret_so_a_reset_of_the_park_forgets_it()
    {
        using var t = TestEngine.Create();
        // Solved first, so that the unsolved check after the reset proves something.
        SecretSystemManager.UpdateSolvedSecret(ParkSecret.SECRET_LOCATION, ParkSecret.SECRET_NUMBER, null, false);
        Trov.PersistentData.LevelUserData.CreateUserDataFromDataAndSetAsCurrent(ParkScene.NAME,
            new Trov.PersistentData.PDScene(Newtonsoft.Json.Linq.JObject.Parse("{\"Prefabs\":{},\"SceneObjects\":{}}")), out _);

        Trov.PersistentData.WorldResetManager.ResetScene(ParkScene.NAME);

        Assert.True(Trov.PersistentData.LevelSceneSecretsMap.TryGetSecrets(ParkScene.NAME, out var secrets));
        Assert.Contains(new SecretFullId(ParkSecret.SECRET_NUMBER, ParkSecret.SECRET_LOCATION), secrets!);
        Assert.False(SecretSystemManager.CheckIsSolved(ParkSecret.SECRET_LOCATION, ParkSecret.SECRET_NUMBER, out _));
        Assert.True(Trov.PersistentData.LevelSceneInfo.TryGetInfo(ParkScene.NAME, out _));
    }

    private static void TapInWorld(StartupDriver launch, Vector3 world)
    {
        // The screen point depends on where the camera stands, so the camera moves and gets two
        // frames before the world position is converted.
        LevelManager.Instance!.LevelCamera!.FocusOnXPosition(world.X);
        launch.T.Frames(2);
        var screen = Camera.Main!.WorldToScreenPoint(world);
        launch.Tap(new Vector2(screen.X, screen.Y));
    }
}
