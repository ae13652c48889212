using Engine.Routines;

namespace Engine.Scenes;

/// <summary>A scene load or unload in progress; routines can yield it, the loading screen can watch its progress.</summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, bool isUnload, bool completesThisFrame = false)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
        CompletesThisFrame = completesThisFrame;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool IsUnload { get; }

    /// <summary>0 to 0.9 while loading, 1 when done (as loading screens expect).</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>False holds a finished load at 0.9 until it is set again.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>The scene it loaded, once done; null on failure.</summary>
    public Scene? Scene { get; internal set; }

    public bool Failed { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    bool IRoutineWait.KeepWaiting => !IsDone;

    internal int FramesInFlight { get; set; }

    /// <summary>Unloads and plain loads happen at the end of the frame that asked; only asynchronous loads take frames.</summary>
    internal bool CompletesThisFrame { get; }

    internal void Complete(Scene? scene, bool failed)
    {
        Scene = scene;
        Failed = failed;
        Progress = 1f;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }
}
