using Engine;

namespace Trov.CloudProgress;

/// <summary>
/// The device-bound files in the archive: on this device they are tokens signed for it, in the archive their plain JSON,
/// so another device can take them and sign them for itself after a restore.
/// </summary>
public static class CPProcessFileZipHelper
{
    /// <summary>The text a file's content hash is made of: its text, a device-bound file's decoded JSON; "" when it cannot be read.</summary>
    public static string GetContentForMD5Creation(string dataFolder, string relativeFilePath)
    {
        string text;
        try
        {
            text = File.ReadAllText(dataFolder + "/" + relativeFilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return string.Empty;
        }

        if (!CPExtraFilesToSaveList.IsDeviceBound(relativeFilePath))
        {
            return text;
        }

        if (TrovDeviceDataUtils.DecodeSignedText(text) is { } json)
        {
            return json;
        }

        Log.Error($"CPProcessFileZipHelper.GetContentForMD5Creation: Failed to decode string for content in relativeFilePath[{relativeFilePath}]");
        return text;
    }

    /// <summary>Copies a file into the staging folder, a device-bound one as its plain JSON; false (logged) when nothing was copied.</summary>
    public static bool CopyFileToFolderForZip(string dataFolder, string filePath, string destination)
    {
        var relative = CPUtils.ExtractRelativePath(dataFolder, filePath);
        try
        {
            if (CPExtraFilesToSaveList.IsDeviceBound(relative))
            {
                if (TrovDeviceDataUtils.DecodeSignedText(File.ReadAllText(filePath)) is { } json)
                {
                    File.WriteAllText(destination, json);
                    return true;
                }

                Log.Error($"CPProcessFileZipHelper.CopyFileToFolderForZip: Failed to decode string for content in relativeFilePath[{relative}]");
            }

            File.Copy(filePath, destination, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("CPProcessFileZipHelper: " + ex.Message);
            return false;
        }
    }

    /// <summary>Signs each restored device-bound file for this device, in place of its plain JSON.</summary>
    public static void ProcessFilesPostZipExtract(string dataFolder)
    {
        foreach (var path in CPExtraFilesToSaveList.GetExtraPaths(dataFolder))
        {
            var relative = CPUtils.ExtractRelativePath(dataFolder, path);
            try
            {
                var token = TrovDeviceDataUtils.SignText(File.ReadAllText(path));
                if (token.Length == 0)
                {
                    Log.Error($"CPProcessFileZipHelper.ProcessFilesPostZipExtract: Failed to generate token for relativeFilePath[{relative}]!");
                    continue;
                }

                File.WriteAllText(path, token);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Error("CPProcessFileZipHelper: " + ex.Message);
            }
        }
    }
}
