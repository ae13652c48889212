namespace Trov.PersistentData;

/// <summary>The world-reset mode, in which the player picks what to take back to how it was shipped.</summary>
public static class WorldResetManager
{
    public static bool IsGameInResetMode { get; private set; }

    public static event Action? OnEnterResetGameModeAction;

    public static event Action? OnExitResetGameModeAction;

    public static void EnterResetMode()
    {
        if (IsGameInResetMode)
        {
            return;
        }

        IsGameInResetMode = true;
        OnEnterResetGameModeAction?.Invoke();
    }

    public static void ExitResetMode()
    {
        if (!IsGameInResetMode)
        {
            return;
        }

        IsGameInResetMode = false;
        OnExitResetGameModeAction?.Invoke();
    }
}
