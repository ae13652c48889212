using Engine;
using Trov.QA.Autoplay;

namespace Lumora.Content.Demos.Qa;

/// <summary>The developer tools a development build opens by name ("--qa NAME"); a release build opens none.</summary>
public static class QATools
{
    public const string AUTOPLAY = "autoplay";

    public const string BENCH = "bench";

    public const string SHOWCASE = "showcase";

    public const string PREVIEW = "preview";

    public const string PREMADE = "premade";

    public const string SKINS = "skins";

    public const string MULTIPLAYER = "multiplayer";

    public const string DELIVERY = "delivery";

    public const string CAMERA = "camera";

    /// <summary>The showcase's place: the girls' living room, its stage and its things.</summary>
    public static readonly string SHOWCASE_START_SCENE = Places.GirlsHouse.GirlsLivingRoomScene.NAME;

    /// <summary>The bench's place: the modern house, as its layout holds seats, beds and shelves.</summary>
    public const string BENCH_START_SCENE = Places.ModernHouse.ModernHouseScene.NAME;

    /// <summary>Where the auto-play starts when no scene is asked for: the world map, which leads into every place.</summary>
    public const string AUTOPLAY_START_SCENE = "World";

    public static IReadOnlyList<string> Names { get; } = [AUTOPLAY, BENCH, SHOWCASE, PREVIEW, PREMADE, SKINS, MULTIPLAYER, DELIVERY, CAMERA];

    /// <summary>
    /// Makes the tool <paramref name="name"/> ready before the first scene opens, its random draws from
    /// <paramref name="seed"/> when given; false (logged) for an unknown tool or a release build.
    /// </summary>
    public static bool Start(string name, int? seed = null)
    {
        if (!AppInfo.IsDebugBuild)
        {
            Log.Error($"QATools: tool[{name}] runs in development builds only");
            return false;
        }

        if (seed is { } s)
        {
            EngineRandom.InitState(s);
        }

        switch (name)
        {
            case AUTOPLAY:
                var holder = new SceneObject("QAAutoPlay");
                holder.AddComponent<QAAutoPlayManager>();
                return true;
            case BENCH:
                StartInPlace(nameof(Trov.QA.Level.LevelQAManager), BENCH_START_SCENE, tool => tool.AddComponent<Trov.QA.Level.LevelQAManager>());
                return true;
            case SHOWCASE:
                StartInPlace(nameof(LivingRoomShowcase), SHOWCASE_START_SCENE, tool => tool.AddComponent<LivingRoomShowcase>());
                return true;
            case PREVIEW:
                AnimationPreviewScene.Register(GameEngine.Current.Scenes);
                return true;
            case PREMADE:
                PremadeToolsScenes.Register(GameEngine.Current.Scenes);
                return true;
            case SKINS:
                SkinTesterScene.Register(GameEngine.Current.Scenes);
                return true;
            case MULTIPLAYER:
                QAMultiplayerScene.Register(GameEngine.Current.Scenes);
                return true;
            case DELIVERY:
                QADeliveryTool.Start();
                return true;
            case CAMERA:
                QACameraTool.Start();
                return true;
            default:
                Log.Error($"QATools: no tool[{name}]; tools: {string.Join(", ", Names)}");
                return false;
        }
    }

    /// <summary>The scene a tool starts in when none is asked for; null to start as the game does.</summary>
    public static string? DefaultStartScene(string name) => name switch
    {
        AUTOPLAY => AUTOPLAY_START_SCENE,
        BENCH => BENCH_START_SCENE,
        SHOWCASE => SHOWCASE_START_SCENE,
        PREVIEW => AnimationPreviewScene.NAME,
        PREMADE => Trov.PremadeCharacters.PremadeCharactersDisplayManager.DISPLAY_SCENE_NAME,
        SKINS => SkinTesterScene.NAME,
        MULTIPLAYER => QAMultiplayerScene.NAME,
        DELIVERY => QADeliveryTool.StartScene,
        CAMERA => QACameraTool.StartScene,
        _ => null,
    };

    private static void StartInPlace(string name, string sceneName, Action<SceneObject> setUp)
    {
        var starter = new SceneObject(name).AddComponent<QAPlaceStarter>()!;
        starter.SceneName = sceneName;
        starter.SetUp = setUp;
    }
}
