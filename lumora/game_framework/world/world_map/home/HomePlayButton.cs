using Engine;
using Engine.Storage;
using KelmCore;
using Trov;
using Trov.Game.World.Buildings;
using Trov.World.Buildings;

namespace Game.Home;

/// <summary>
/// Home's play button. The very first press goes into the girls' room of the first house and makes it that house's
/// choice; every later press opens the world map last visited.
/// </summary>
public sealed class HomePlayButton : ButtonBase
{
    public const string PLAYERPREFS_KEY = "KelmWorld_Home_DidClickPlayOnce";
    public const string CLICK_SOUND = "Button_Click_1";
    public const string FIRST_LEVEL_NAME = "GirlsRoom_Z1B1L2";
    public const WorldBuildingType FIRST_BUILDING = WorldBuildingType.GirlsHouse_Z1B1;

    /// <summary>The first press's room; false while that room is not a location of the build.</summary>
    public static bool TryGetFirstLevel(out LevelType levelType) =>
        Enum.TryParse(FIRST_LEVEL_NAME, ignoreCase: false, out levelType) && GameSceneManager.IsSceneAvailable(levelType.GetSceneName());

    public override void OnClick() => Play();

    /// <summary>What a press of home's play button does; the hub's play button does the same.</summary>
    public static void Play()
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        Trov.InteractionHistory.InteractionHistoryManager.Instance?.OnClickHomePlayButton();

        // Until the room is built the first press opens the map, and the first-press road waits for the room.
        if (Preferences.GetInt(PLAYERPREFS_KEY, 0) != 0 || !TryGetFirstLevel(out var firstLevel))
        {
            GameSceneManager.LoadScene(GameSceneManager.GetCurrentWorldSceneName(), considerMultiplayer: true, mp_nextSceneId: null);
            return;
        }

        SoundManager.Instance?.Stop(TrovConstants.SoundChannels.BACKGROUND_MUSIC);
        // Noted before the change starts: its save point writes the preferences, so a kill in the room keeps the first play done.
        WorldBuildingsDataManager.SaveBuildingData(FIRST_BUILDING, firstLevel);
        Preferences.SetInt(PLAYERPREFS_KEY, 1);
        GameSceneManager.LoadScene(firstLevel.GetSceneName(), considerMultiplayer: true, mp_nextSceneId: null);
    }
}
