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
    private static readonly RunLocal<OpenRecording> s_open = new(() => new OpenRecording());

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

        EndOpenRecording();
        var list = File.Exists(path) ? path : SceneRigList.PathFor(SceneArtList.ShippedFolder(), sceneName)!;
        ahead.Start(SceneRigList.Read(list));
    }

    /// <summary>
    /// Records the skeletons the build of <paramref name="sceneName"/> loads, and its first frames after it (what its
    /// components load as they start, and a first visit would read on the main thread): the list is written anew when
    /// it changed and what was read ahead and not taken let go once those frames passed, at the next scene change or
    /// at the engine's end. A build inside a build records nothing of its own.
    /// </summary>
    public static IDisposable RecordBuild(string sceneName)
    {
        if (!GameEngine.HasCurrent || Resources.Resources.Current.SkeletonsAhead is not { } ahead)
        {
            return NoRecording.INSTANCE;
        }

        EndOpenRecording();
        if (!ahead.BeginRecording())
        {
            return NoRecording.INSTANCE;
        }

        return new Recording(ahead, sceneName, SceneArtList.DeviceFolder());
    }

    /// <summary>Waits for the lists still being written (the engine's end, before its data folder may go).</summary>
    internal static void WaitForWrites()
    {
        if (GameEngine.HasCurrent)
        {
            EndOpenRecording();
        }

        s_writes.ValueIfMade?.WaitAll();
    }

    private static void EndOpenRecording() => s_open.ValueIfMade?.Recording?.End();

    // The last build's recording while its first frames still add to it.
    private sealed class OpenRecording
    {
        public Recording? Recording { get; set; }
    }

    private sealed class Recording(RigDataAhead ahead, string sceneName, string listFolder) : IDisposable
    {
        private bool _built;
        private bool _ended;

        // The build's end: the recording stays open for the scene's first frames.
        public void Dispose()
        {
            if (_built)
            {
                return;
            }

            _built = true;
            s_open.Value.Recording = this;
            ahead.EndRecordingAfter(Rendering.SpriteFactory.RECORDED_FRAMES_AFTER_BUILD, End);
        }

        public void End()
        {
            if (_ended)
            {
                return;
            }

            _ended = true;
            if (s_open.ValueIfMade is { } open && open.Recording == this)
            {
                open.Recording = null;
            }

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
