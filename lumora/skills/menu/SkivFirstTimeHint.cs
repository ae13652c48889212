using Engine;
using Trov.FTUE;

namespace Skiv;

/// <summary>The menu's first-time hints: which are still due, and marking one pressed.</summary>
public static class SkivFirstTimeHint
{
    /// <summary>Marks the hint on <paramref name="obj"/> pressed; false when it carries none.</summary>
    public static bool TryPress(SceneObject? obj)
    {
        if (obj?.GetComponent<FTUEUIButton>() is not { } hint)
        {
            return false;
        }

        hint.SetPressed();
        return true;
    }

    public static bool IsDue(string guid) => Engine.Storage.Preferences.GetInt(FTUEUIButton.BUTTON_PRESS_PLAYER_PREFS_KEY_PREFIX + guid) == 0;
}
