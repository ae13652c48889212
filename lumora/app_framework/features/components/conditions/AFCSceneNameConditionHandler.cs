namespace KelmCore;

/// <summary>Met while the player is in the view's scene, as the analytics service counts scenes.</summary>
public sealed class AFCSceneNameConditionHandler : AFCConditionHandlerBase
{
    internal SceneName _sceneName;

    public SceneName SceneName
    {
        get => _sceneName;
        set => _sceneName = value;
    }

    public override bool IsConditionMet() => (AnalyticsManager.Instance?.CurrentSceneName ?? SceneName.None) == _sceneName;
}
