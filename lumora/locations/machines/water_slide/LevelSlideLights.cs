using Engine;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A light by the slide: its second look while anybody of the shared play is in the slide scene, else its first.</summary>
public sealed class LevelSlideLights : Component
{
    public const int FREE = 0;
    public const int OCCUPIED = 1;

    public LevelType _levelType;
    public LevelToggleableGameObject? _toggleableSprite;

    private void Refresh()
    {
        if (_toggleableSprite.IsAlive())
        {
            _toggleableSprite!.SetGameObjectActive(MPManager.GetNumberOfAllPlayersInScene(_levelType.GetSceneName()) > 0 ? OCCUPIED : FREE);
        }
    }

    private void OnPlayerChangedScene(int playerId, string sceneName) => Refresh();

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += Refresh;
        MPManager.OnPlayerChangedSceneAction += OnPlayerChangedScene;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= Refresh;
        MPManager.OnPlayerChangedSceneAction -= OnPlayerChangedScene;
    }
}
