using Engine.Input;
using Trov.PersistentData;

namespace Trov.World;

/// <summary>A place on the world map that a tap leads into: a building or a street entry.</summary>
public abstract class WorldEnterableEntity : StationaryInteractableItem, IPointerClickReceiver
{
    /// <summary>A tap that ends a scroll of the map, or one in reset mode (its taps go to the reset buttons), enters nothing.</summary>
    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || WorldResetManager.IsGameInResetMode)
        {
            return;
        }

        OnPointerClickInternal();
    }

    protected abstract void OnPointerClickInternal();

    /// <summary>The music stops, the map is remembered as the current world, then the place's scene loads.</summary>
    public virtual void LoadScene(string sceneName)
    {
        KelmCore.SoundManager.Instance?.Stop(TrovConstants.SoundChannels.BACKGROUND_MUSIC);
        GameSceneManager.SetCurrentWorldSceneName(GameSceneManager.GetActiveSceneName());
        GameSceneManager.LoadScene(sceneName, considerMultiplayer: true, mp_nextSceneId: null);
    }
}
