namespace KelmCore;

/// <summary>Scene events of the remote features' views; the views subscribe when created and unsubscribe when destroyed.</summary>
public static class GlobalEvents
{
    public static event Action<string>? OnCoreSceneOpen;

    public static event Action<string>? OnCoreSceneClose;

    public static void RaiseCoreSceneOpen(string sceneName) => OnCoreSceneOpen?.Invoke(sceneName);

    public static void RaiseCoreSceneClose(string sceneName) => OnCoreSceneClose?.Invoke(sceneName);
}
