using System.Collections;
using Engine;
using KelmCore;
using Skiv;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;

namespace Trov;

/// <summary>
/// Loads the game framework's data in the game's first scene before anything else of the game runs: the level default
/// data, the default items waiting to be restored, the player's level data, the game settings and the avatar records
/// (those saved with their scenes after the preferences were last written come back from the scenes) at once, then,
/// once the keychain is ready, the moves of files that older versions kept elsewhere. Lives for the whole run.
/// </summary>
public sealed class KelmWorldCoreInitiator : Component
{
    protected override void OnCreate()
    {
        SceneObject.KeepAlive();

        // A session's copy of the world (a guest's of the host's room) left by a run that ended without leaving it.
        if (!Trov.Multiplayer.MPManager.IsMultiplayerGame)
        {
            Trov.Multiplayer.MPManager.DeleteMultiplayerPersistentData();
        }

        LevelDefaultData.Init();
        LevelDefaultDataItemsToRestore.Init();
        LevelUserData.Init();
        ZankGameSettings.LoadData();
        AvatarSpineDataManager.Init();

        // After the store's start, which may overwrite premades with their shipped looks on a first start.
        PersistentDataManager.RecoverAvatarRecordsFromSavedScenes();
    }

    protected override void OnStart() => StartRoutine(InitAfterKeychain(), nameof(InitAfterKeychain));

    private static IEnumerator InitAfterKeychain()
    {
        // Files may only move once the keychain says where this app's data stands.
        while (!KeychainManager.IsReady)
        {
            yield return null;
        }

        CAAnimationsExtensionsUtils.MigrateExtraAnimationsFileLocationIfNeeded();
        SkivUtils.MigrateFilesLocationForAndroidBuildIfNeeded();
    }
}
