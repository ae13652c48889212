using Engine;
using Trov.PersistentData;

namespace Trov;

/// <summary>Something that changes while the player picks what to reset in the world; it hears the mode come and go.</summary>
public abstract class GameResetModeListenerBase : Component
{
    public void OnEnterResetGameMode() => OnModeSet(true);

    public void OnExitResetGameMode() => OnModeSet(false);

    protected abstract void OnModeSet(bool isInResetGameMode);

    // Outside the mode nothing is set, so the object keeps the state the scene gave it.
    protected override void OnCreate()
    {
        if (WorldResetManager.IsGameInResetMode)
        {
            OnModeSet(true);
        }

        WorldResetManager.OnEnterResetGameModeAction += OnEnterResetGameMode;
        WorldResetManager.OnExitResetGameModeAction += OnExitResetGameMode;
    }

    protected override void OnDestroy()
    {
        WorldResetManager.OnEnterResetGameModeAction -= OnEnterResetGameMode;
        WorldResetManager.OnExitResetGameModeAction -= OnExitResetGameMode;
    }
}
