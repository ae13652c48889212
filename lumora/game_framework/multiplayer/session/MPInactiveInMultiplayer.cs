/*
 * Ties a scene object's active state to MPManager's static enter and exit events, staying
 * subscribed from creation to destruction so the hidden object still hears the exit.
 */
using Engine;

namespace Trov.Multiplayer;

/// <summary>Keeps its object hidden during shared play and shows it again when the session ends.</summary>
public sealed class MPInactiveInMultiplayer : Component
{
    protected override void OnCreate()
    {
        MPManager.OnEnterMultiplayerAction += Deactivate;
        MPManager.OnExitMultiplayerAction += Activate;
        // An object created mid-session has missed the enter event, so it hides here.
        if (MPManager.IsMultiplayerGame)
        {
            Deactivate();
        }
    }

    protected override void OnDestroy()
    {
        MPManager.OnEnterMultiplayerAction -= Deactivate;
        MPManager.OnExitMultiplayerAction -= Activate;
    }

    private void Deactivate()
    {
        if (SceneObject.IsAlive())
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Prior state is not remembered: an object inactive before the session also becomes active.
    /// </summary>
    private void Activate()
    {
        if (SceneObject.IsAlive())
        {
            SceneObject.SetActive(true);
        }
    }
}
