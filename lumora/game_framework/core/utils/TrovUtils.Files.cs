using Engine;
using KelmCore;

namespace Trov;

public static partial class TrovUtils
{
    /// <summary>
    /// Moves a text file of older versions from the private storage place to the normal one: on an Android build, when
    /// the private copy can be read, its text is saved under the same name in the normal place and the private copy is
    /// deleted. Nothing happens otherwise.
    /// </summary>
    public static void MigrateAndroidBuildFileFromPrivateToNormalIfNeeded(string fileName)
    {
        var files = FileManager.Instance;
        if (!Utils.IsAndroidBuild() || !files.IsAlive() || files!.GetTextFilePath(fileName, isPrivateForAndroid: true) == files.GetTextFilePath(fileName))
        {
            return;
        }

        // The private copy is deleted only once the text is safe in its new place.
        if (files.TryLoadTextFile(fileName, out var content, isPrivateForAndroid: true) && files.SaveTextFile(fileName, content, isPrivateForAndroid: false))
        {
            files.DeleteTextFile(fileName, logErrorIfNotExist: true, isPrivateForAndroid: true);
        }
    }
}
