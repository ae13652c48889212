namespace KelmCore;

/// <summary>What the back key does in a scene when no window is open: a scene to go to, or "AndroidDialog" for the quit question.</summary>
public sealed class BackSceneLoadConfig
{
    public const string ANDROID_DIALOG = "AndroidDialog";

    public string backScene = string.Empty;
    public bool withAnimation;
}
