using System.Numerics;
using Engine;
using Engine.Ui;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Startup;
using Lumora.Content.World;
using Trov;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.content;

/// <summary>Launches the game's build list headless and plays taps and time through the start-up screens.</summary>
internal sealed class StartupDriver
{
    public const int FRAMES_PER_SECOND = 60;
    public const string ACCEPT_BUTTON = "Accept Button";

    private int _lastLoadFrame;

    private StartupDriver(TestEngine engine)
    {
        T = engine;
        TestKit.ContactsSeen();
        T.Engine.Scenes.SceneLoaded += (scene, _) =>
        {
            LoadedScenes.Add(scene.Name);
            _lastLoadFrame = T.Engine.Clock.FrameCount;
        };
        GameScenes.RegisterAll(T.Engine.Scenes);
        T.Engine.Scenes.LoadImmediate(PreStartScene.NAME);
    }

    public TestEngine T { get; }

    /// <summary>Every scene loaded since launch, in order (the first scene included).</summary>
    public List<string> LoadedScenes { get; } = new();

    public string ActiveScene => T.Engine.Scenes.ActiveScene.Name;

    /// <summary>The errors logged since launch.</summary>
    public IEnumerable<string> Errors => T.Errors.Select(e => e.Message);

    /// <summary>A first launch on a fresh data folder, or the next launch after <paramref name="previous"/>.</summary>
    public static StartupDriver Launch(StartupDriver? previous = null, int width = 1280, int height = 720) =>
        new(previous?.T.Relaunch() ?? TestEngine.Create(width, height));

    /// <summary>The next launch after <paramref name="previous"/> was killed, its preferences in memory never written.</summary>
    public static StartupDriver LaunchAfterKill(StartupDriver previous) => new(previous.T.RelaunchAfterKill());

    /// <summary>A first launch that accepts the consent screen and waits a second on home.</summary>
    public static StartupDriver LaunchToHome(int width = 1280, int height = 720)
    {
        var launch = Launch(width: width, height: height);
        launch.T.Frames(1);
        launch.Tap(ACCEPT_BUTTON);
        Assert.True(launch.RunUntil(() => launch.ActiveScene == HomeScene.NAME, 15f));
        launch.Seconds(1f);
        return launch;
    }

    /// <summary>
    /// From home (through its play button) or from the world map, into <paramref name="levelScene"/> through the map's
    /// way into it: the map scrolls to that door and taps it.
    /// </summary>
    public void EnterFromMap(string levelScene)
    {
        Assert.True(RunUntil(() => ActiveScene is HomeScene.NAME || ActiveScene == WorldMapScene.NAME, 15f), $"neither home nor the map but {ActiveScene}");
        if (ActiveScene == HomeScene.NAME)
        {
            Seconds(0.5f);
            PlayToMap();
        }

        Assert.True(RunUntil(() => ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit, 3f), $"not on the map but {ActiveScene}");
        var door = Objects.FindAll<WorldBuildingLevel>().First(d => WorldBuilding.GetLevelSceneName(d.LevelType) == levelScene);
        GameCamera.Current!.FocusOnXPosition(door.Transform.Position.X);
        T.Frames(2);
        var screen = Engine.Rendering.Camera.Main!.WorldToScreenPoint(door.Transform.Position);
        Tap(new Vector2(screen.X, screen.Y));
        Assert.True(RunUntil(() => ActiveScene == levelScene, 3f), $"not in {levelScene} but {ActiveScene}");
        Seconds(0.5f);
    }

    /// <summary>
    /// Home's play button, on to the map: the very first press opens the girls' room, whose back button leads to the map.
    /// </summary>
    public void PlayToMap()
    {
        Tap("Play");
        Assert.True(RunUntil(() => ActiveScene == GirlsRoomScene.NAME || (ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit), 5f),
            $"neither the girls' room nor the map but {ActiveScene}");
        if (ActiveScene == GirlsRoomScene.NAME)
        {
            Seconds(0.5f);
            Tap("Back");
        }

        Assert.True(RunUntil(() => ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit, 5f), $"not on the map but {ActiveScene}");
    }

    /// <summary>Taps the map's sun where it is drawn, each time it stands still, until the time of day is <paramref name="timeOfDay"/>.</summary>
    public void TapSunUntil(TimeOfDay timeOfDay)
    {
        for (var taps = 0; taps < 4 && BackgroundPlanet.CurrentTimeOfDay != timeOfDay; taps++)
        {
            Assert.True(RunUntil(() => BackgroundPlanet.Instance is { IsMoving: false }, 10f), "the sun never stood still");
            var sun = Engine.Rendering.Camera.Main!.WorldToScreenPoint(BackgroundPlanet.Instance!.Transform.Position);
            Tap(new Vector2(sun.X, sun.Y));
        }

        Assert.Equal(timeOfDay, BackgroundPlanet.CurrentTimeOfDay);
    }

    public void Seconds(float seconds) => T.Frames((int)MathF.Round(seconds * FRAMES_PER_SECOND));

    /// <summary>Runs frames until <paramref name="done"/> holds; false when it never did.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds = 10f)
    {
        for (var i = 0; i < maxSeconds * FRAMES_PER_SECOND; i++)
        {
            if (done())
            {
                return true;
            }

            T.Frames(1);
        }

        return done();
    }

    /// <summary>A tap where the main camera draws the world point <paramref name="world"/>.</summary>
    public void TapAt(Vector3 world)
    {
        var screen = Engine.Rendering.Camera.Main!.WorldToScreenPoint(world);
        Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>As <see cref="TapAt(Vector3)"/>, for a point the test means the child to see: it must lie across the screen.</summary>
    public void TapOnScreenAt(Vector3 world)
    {
        var screen = Engine.Rendering.Camera.Main!.WorldToScreenPoint(world);
        Assert.InRange(screen.X, 0f, T.Backend.ScreenWidth);
        Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>A tap where the main camera draws the point <paramref name="world"/> of the level's plane.</summary>
    public void TapAt(Vector2 world) => TapAt(new Vector3(world, 0f));

    /// <summary>A press and release at a screen point, one frame each.</summary>
    public void Tap(Vector2 screen)
    {
        if (T.Engine.Clock.FrameCount <= _lastLoadFrame + 1)
        {
            // The scene loaded at the end of the last frame is drawn for the first time in the next one; only then can it be hit.
            T.Frames(1);
        }

        T.Backend.PointerDown(screen);
        T.Frames(1);
        T.Backend.PointerUp();
        T.Frames(1);
    }

    /// <summary>A tap on the middle of the first active object of that name, which must be on an overlay canvas.</summary>
    /// <summary>From the map: the avatar button, then the people's lobby button it slides out.</summary>
    public void OpenPeopleLobbyFromMap()
    {
        Tap(Lumora.Content.World.WorldMapAmbience.AVATAR_BUTTON);
        Assert.True(RunUntil(() => Objects.Find(Lumora.Content.World.WorldMapAmbience.PEOPLE_LOBBY_BUTTON) is not null, 2f), "the avatar button slid out no lobby buttons");
        Seconds(Trov.WorldReset.WorldAvatarMakerButtonsHolder.SLIDE_SECONDS + 0.1f);
        Tap(Lumora.Content.World.WorldMapAmbience.PEOPLE_LOBBY_BUTTON);
    }

    public void Tap(string objectName)
    {
        var target = Objects.Find(objectName);
        Assert.True(target is not null, $"no active object[{objectName}]");
        Tap(CenterOf(target!));
    }

    public static Vector2 CenterOf(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var center = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(center.X, center.Y);
    }
}
