using Engine;
using Trov;
using Trov.PersistentData;

namespace Lumora.Content;

/// <summary>Starting over: the saved state of every place goes, and the home screen loads afresh.</summary>
public static class ProgressReset
{
    /// <summary>The folder of the scenes' saved files inside the saved data's root.</summary>
    public const string LEVELS_FOLDER = "Levels";

    /// <summary>Deletes the scenes' saved files; false, logged, when they could not be deleted.</summary>
    public static bool DeleteSavedLevels()
    {
        var path = PDPaths.TryGetFullPath(PersistentDataManager.Const_GetRootFolder(), LEVELS_FOLDER);
        if (path is null)
        {
            return false;
        }

        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception($"ProgressReset: Failed! path[{path}]", ex);
            return false;
        }
    }

    public static void ResetAndGoHome()
    {
        if (DeleteSavedLevels())
        {
            GameSceneManager.LoadScene(HomeScene.NAME);
        }
    }
}
