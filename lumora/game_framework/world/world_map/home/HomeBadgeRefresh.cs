using Engine;
using Engine.Scenes;
using KelmCore;

namespace Game.Home;

/// <summary>
/// Home's badges stand on the hub's play button, which outlives a reload of home; they look again at every load of home
/// so a reload shows what is new as a fresh home would.
/// </summary>
internal static class HomeBadgeRefresh
{
    private static readonly RunLocal<Dictionary<Component, Action<Scene, LoadSceneMode>>> s_listeners = new(static () => new());

    public static void Subscribe(Component badge, Action refresh)
    {
        Action<Scene, LoadSceneMode> listener = (scene, mode) =>
        {
            var home = HubManager.Instance?.GameHomeSceneName ?? HubManager.DEFAULT_HOME_SCENE_NAME;
            if (mode == LoadSceneMode.Single && scene.Name == home && badge.IsAlive() && badge.IsActiveAndEnabled)
            {
                refresh();
            }
        };
        s_listeners.Value[badge] = listener;
        GameEngine.Current.Scenes.SceneLoaded += listener;
    }

    public static void Unsubscribe(Component badge)
    {
        if (s_listeners.ValueIfMade?.Remove(badge, out var listener) == true && GameEngine.HasCurrent)
        {
            GameEngine.Current.Scenes.SceneLoaded -= listener;
        }
    }
}
