namespace KelmCore;

public static class GameSettingsAndroidStoreTypeExtensionMethods
{
    /// <summary>True for the third store only.</summary>
    public static bool IsUDP(this GameSettings.AndroidStoreType storeType) => storeType == GameSettings.AndroidStoreType.HUAWEIAppGallery;
}
