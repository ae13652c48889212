using Engine;

namespace KelmCore;

public sealed partial class ConfigData
{
    /// <summary>One world building as the cloud configures it, with the pictures that announce it.</summary>
    public sealed class ZoneBuildingItem
    {
        /// <summary>The world building's identifier.</summary>
        public int id;

        public string iconUrl = string.Empty;

        public string coverUrl = string.Empty;

        public string videoUrl = string.Empty;

        public Type type;

        public enum Type
        {
            None = 0,
            Playable = 1,
            UnderConstruction = 2,
            UpdateAvailable = 3,
            EarlyAccess = 4,
        }

        /// <summary>Whether the picture of <paramref name="url"/> is stored on this device.</summary>
        public static bool IsTextrueReady(string? url) =>
            !string.IsNullOrEmpty(url) && RemoteAssetsManager.Instance is { } assets && FileManager.Instance is { } files
            && files.TextureExists(assets.GetTextureNameForUrl(url), useNamesList: true);

        /// <summary>The stored picture of <paramref name="url"/>; false (logged "No texture found!") when it is not on this device.</summary>
        public static bool TryLoadTexture(string? url, out Engine.Rendering.Texture2D? texture)
        {
            texture = null;
            if (RemoteAssetsManager.Instance is not { } assets || FileManager.Instance is not { } files
                || !files.TryLoadTexture(assets.GetTextureNameForUrl(url), out texture, true) || !texture.IsAlive())
            {
                Utils.SystemLogError("No texture found!");
                return false;
            }

            return true;
        }

        /// <summary>The cover is stored, and the icon too when <paramref name="checkIcon"/>.</summary>
        public bool IsReady(bool checkIcon) => IsTextrueReady(coverUrl) && (!checkIcon || IsTextrueReady(iconUrl));
    }
}
