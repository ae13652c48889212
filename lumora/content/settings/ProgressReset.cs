using Trov;
using Trov.PersistentData;

namespace Lumora.Content;

/// <summary>Starting over: the saved state of every place goes, and the home screen loads afresh.</summary>
public static class ProgressReset
{
    /// <summary>Deletes the scenes' saved files; false, logged, when they could not be deleted.</summary>
    public static bool DeleteSavedLevels() => PDFiles.DeleteFolder(PersistentDataManager.Const_GetFolderBase(), nameof(ProgressReset));

    public static void ResetAndGoHome()
    {
        if (DeleteSavedLevels())
        {
            GameSceneManager.LoadScene(HomeScene.NAME);
        }
    }
}
