using Engine;
using Engine.Input;
using Trov;
using Trov.AvatarMaker;

namespace Game.Level;

/// <summary>A door or sign to the avatar maker's lobby, which leads back to this very place (and instance).</summary>
public class LevelAvatarEntry : Component, IPointerClickReceiver
{
    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        AvatarMakerLobbyManager.PreviousSceneID = GameSceneManager.GetActiveSceneId();
        GameSceneManager.LoadScene(nameof(SceneType.AvatarMakerLobby), considerMultiplayer: true, mp_nextSceneId: null);
    }
}
