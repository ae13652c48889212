using Engine.Imaging;
using Engine.Storage;

namespace Engine.Skeletal;

/// <summary>
/// A scene's skeletons read ahead of its build: each build records the skeletons it loads in its <see cref="SceneRigList"/>,
/// and the next change to that scene starts reading them on a worker as the loading cover fades in; a scene this device
/// never built is read from the list shipped with the game. Only a scene's own skeletons are read, so none is held that
/// the place does not use.
/// </summary>
public static class SceneRigWarmUp
{
    // The lists still being written into the data folder.
    private static readonly RunLocal<PendingWrites> s_writes = new(() => new PendingWrites());

    /// <summary>Starts reading the skeletons <paramref name="sceneName"/>'s last build loaded; nothing happens without a list.</summary>
    public static void Start(string sceneName)
    {
        if (!GameEngine.HasCurrent || Resources.Resources.Current.SkeletonsAhead is not { } ahead)
        {
            return;
        }

        if (SceneRigList.PathFor(SceneArtList.DeviceFolder(), sceneName) is not { } path)
        {
            Log.Error($"SceneRigWarmUp: scene[{sceneName}] is not a plain scene name; its skeletons are read as it is built");
            return;
        }

        var list = File.Exists(path) ? path : SceneRigList.PathFor(SceneArtList.ShippedFolder(), sceneName)!;
        ahead.Start(SceneRigList.Read(list));
    }

    /// <summary>
    /// Records the skeletons the build of <paramref name="sceneName"/> loads until the scope ends; its end writes the
    /// scene's list anew when it changed and lets go of what was read ahead and not taken. A build inside a build
    /// records nothing of its own.
    /// </summary>
    public static IDisposable RecordBuild(string sceneName)
    {
        if (!GameEngine.HasCurrent || Resources.Resources.Current.SkeletonsAhead is not { } ahead || !ahead.BeginRecording())
        {
            return NoRecording.INSTANCE;
        }

        return new Recording(ahead, sceneName, SceneArtList.DeviceFolder());
    }

    /// <summary>Waits for the lists still being written (the engine's end, before its data folder may go).</summary>
    internal static void WaitForWrites() => s_writes.ValueIfMade?.WaitAll();

    private sealed class Recording(RigDataAhead ahead, string sceneName, string listFolder) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
            {
                return;
            }

            _ended = true;
            var loaded = ahead.EndRecording();
            ahead.LetGo();
            if (SceneRigList.PathFor(listFolder, sceneName) is not { } path || !GameEngine.HasCurrent)
            {
                return;
            }

            // Off the main thread: comparing with the list on disk and writing it.
            s_writes.Value.Track(Task.Run(() =>
            {
                if (!SceneRigList.Read(path).SequenceEqual(loaded, StringComparer.Ordinal))
                {
                    SceneRigList.Write(path, loaded);
                }
            }));
        }
    }

    private sealed class NoRecording : IDisposable
    {
        public static readonly NoRecording INSTANCE = new();

        public void Dispose()
        {
        }
    }
}
