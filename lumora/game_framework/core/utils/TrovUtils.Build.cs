using Engine;
using KelmCore;

namespace Trov;

public static partial class TrovUtils
{
    /// <summary>The running build's number from the game's settings; the app's own before the settings exist.</summary>
    public static int GetAppBuildNumber() => SettingsManager.Instance?.MainSettings.bundleVersionCode is > 0 and var build ? build : AppInfo.BuildNumber;
}
