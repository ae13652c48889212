namespace Engine;

/// <summary>
/// The textures, render targets and sounds made during one engine's run, counted while they live (neither destroyed
/// nor collected), with the bytes their pixels and samples hold: what a scene change must give back shows here.
/// </summary>
public sealed class LiveResources
{
    // Pruning waits for this many new entries, so tracking stays cheap when thousands of sprites are made at once.
    private const int PRUNE_STEP = 4096;

    // The run report lists the memory at each scene change; a day of play stays far below this.
    private const int MAX_SCENE_CHANGES_KEPT = 2000;

    private readonly List<WeakReference<EngineObject>>[] _byKind = [new(), new(), new()];
    private readonly List<SceneChangeMemory> _sceneChanges = new();
    private int _sincePrune;

    /// <summary>Counts <paramref name="resource"/> in the running engine's ledger; nothing without an engine.</summary>
    internal static void Track(EngineObject resource, LiveResourceKind kind)
    {
        if (GameEngine.HasCurrent)
        {
            GameEngine.Current.Registry.LiveResources.Add(resource, kind);
        }
    }

    /// <summary>How many of <paramref name="kind"/> live now; call after a full collection for an exact figure.</summary>
    public int Count(LiveResourceKind kind)
    {
        Prune(_byKind[(int)kind]);
        return _byKind[(int)kind].Count;
    }

    /// <summary>Bytes of texture pixels and sound samples held by the living resources (CPU copies; GPU copies match them).</summary>
    public long Bytes()
    {
        long bytes = 0;
        foreach (var list in _byKind)
        {
            Prune(list);
            foreach (var weak in list)
            {
                if (weak.TryGetTarget(out var resource))
                {
                    bytes += resource switch
                    {
                        Rendering.Texture2D texture when texture.Source is null => texture.Pixels.LongLength,
                        Rendering.RenderTarget target => 4L * target.Width * target.Height,
                        Audio.SoundClip sound => 4L * sound.Samples.LongLength,
                        _ => 0,
                    };
                }
            }
        }

        return bytes;
    }

    /// <summary>The process's memory after each scene replaced the last, oldest first.</summary>
    public IReadOnlyList<SceneChangeMemory> SceneChanges => _sceneChanges;

    /// <summary>Logs and keeps the process's memory now that <paramref name="sceneName"/> replaced the last scene.</summary>
    internal void NoteSceneChange(string sceneName, Backends.GpuResourceCounts? gpu)
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var memory = new SceneChangeMemory(sceneName, process.WorkingSet64 / (1024 * 1024), GC.GetTotalMemory(false) / (1024 * 1024), gpu);
        if (_sceneChanges.Count < MAX_SCENE_CHANGES_KEPT)
        {
            _sceneChanges.Add(memory);
        }

        Log.Info($"Memory: scene[{sceneName}] resident[{memory.ResidentMegabytes} MB] managed[{memory.ManagedMegabytes} MB]"
            + (gpu is { } g ? $" gpuTextures[{g.Textures}] gpuTargets[{g.RenderTargets}] atlases[{g.FontAtlases}]" : string.Empty));
    }

    /// <summary>One line for the log and the run report: counts and megabytes.</summary>
    public string Summary() =>
        $"textures[{Count(LiveResourceKind.Texture)}] targets[{Count(LiveResourceKind.RenderTarget)}] sounds[{Count(LiveResourceKind.Sound)}] pixelsAndSamples[{Bytes() / (1024 * 1024)} MB]";

    private void Add(EngineObject resource, LiveResourceKind kind)
    {
        _byKind[(int)kind].Add(new WeakReference<EngineObject>(resource));
        if (++_sincePrune >= PRUNE_STEP)
        {
            _sincePrune = 0;
            foreach (var list in _byKind)
            {
                Prune(list);
            }
        }
    }

    private static void Prune(List<WeakReference<EngineObject>> list) =>
        list.RemoveAll(weak => !weak.TryGetTarget(out var resource) || resource.IsDestroyed);
}
