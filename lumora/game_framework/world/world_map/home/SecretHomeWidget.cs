using Engine;
using Trov;

namespace Game.Home;

/// <summary>A widget on home that opens the scene named in the scene's data.</summary>
public sealed class SecretHomeWidget : Component
{
    [Saved]
    private string _sceneName = string.Empty;

    public string SceneName
    {
        get => _sceneName;
        set => _sceneName = value;
    }

    public void WidgetButtomClick() => GameSceneManager.LoadScene(_sceneName, considerMultiplayer: true, mp_nextSceneId: null);
}
