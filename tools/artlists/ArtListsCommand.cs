using Engine;
using Engine.Backends;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content;
using Trov.Avatars;
using Trov.PersistentData;

namespace Lumora.Tools.ArtLists;

/// <summary>
/// Writes the lists of drawings, of skeletons and of code the game ships, one of each per scene: every scene is built headless on
/// a fresh data folder, each build keeping the lists of what it asked for, and the lists are copied into the game's
/// resources, so that even a place's first visit on a new device has its art drawn and its skeletons read while the
/// loading cover fades in (and its code compiled). Run again when a place's art, people or code change; a stale list only draws a few pictures or
/// reads a few skeletons for nothing, and the device's own list replaces it after the first visit.
/// </summary>
public static class ArtListsCommand
{
    public const string DEFAULT_OUT = "lumora/resources/" + SceneArtList.RESOURCES_FOLDER_NAME;

    private const int OPEN_FRAMES = 5;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var folder = DEFAULT_OUT;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length)
            {
                folder = args[++i];
            }
            else
            {
                error.WriteLine($"art-lists: unknown option '{args[i]}'");
                return 1;
            }
        }

        var dataFolder = Path.Combine(Path.GetTempPath(), "lumora-art-lists-" + Guid.NewGuid().ToString("N"));
        try
        {
            return Write(folder, dataFolder, output, error);
        }
        finally
        {
            try
            {
                Directory.Delete(dataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static int Write(string folder, string dataFolder, TextWriter output, TextWriter error)
    {
        using (var engine = new GameEngine(new HeadlessBackend(), new EngineOptions
        {
            App = LumoraApp.Identity,
            Headless = true,
            DataFolder = dataFolder,
            LogToConsole = false,
            LogToFile = false,
            FlushSavesToDisk = false,
        }))
        {
            engine.Open();
            LumoraApp.Register();
            AvatarSpineDataManager.Init();
            GameScenes.RegisterAll(engine.Scenes);
            var saves = new SceneObject(nameof(PersistentDataManager));
            saves.AddComponent<PersistentDataManager>();
            saves.KeepAlive();
            foreach (var scene in engine.Scenes.BuildList.Select(d => d.Name).ToList())
            {
                // Each scene from nothing, as on a new device: none of its art is in memory from the scene before.
                SpriteFactory.Clear();
                if (engine.Scenes.LoadImmediate(scene) is null)
                {
                    error.WriteLine($"art-lists: the scene '{scene}' could not be built");
                    return 1;
                }

                engine.RunFrames(OPEN_FRAMES);
            }

            // The loading cover of every scene change has a list of its own, drawn ahead first at the launch.
            SpriteFactory.Clear();
            LoadingScreenContent.CreateManager().StartSceneTransition(() => { });
            engine.RunFrames(OPEN_FRAMES);
            SpriteFactory.Clear();
        }

        var lists = Path.Combine(dataFolder, VectorArtCache.FOLDER_NAME, SceneArtList.FOLDER_NAME);
        Directory.CreateDirectory(folder);
        var written = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var extension in new[] { SceneArtList.EXTENSION, SceneRigList.EXTENSION, Engine.Scenes.SceneCodeList.EXTENSION })
        {
            foreach (var stale in Directory.GetFiles(folder, "*" + extension))
            {
                File.Delete(stale);
            }

            written[extension] = 0;
            foreach (var list in (Directory.Exists(lists) ? Directory.GetFiles(lists, "*" + extension) : []).Order(StringComparer.Ordinal))
            {
                File.Copy(list, Path.Combine(folder, Path.GetFileName(list)), overwrite: true);
                written[extension]++;
            }
        }

        output.WriteLine($"art-lists: {written[SceneArtList.EXTENSION]} lists of drawings and {written[SceneRigList.EXTENSION]} of skeletons, {written[Engine.Scenes.SceneCodeList.EXTENSION]} of code written under {folder}");
        return 0;
    }
}
