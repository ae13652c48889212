using System.Runtime.CompilerServices;
using Engine;
using Engine.Scenes;

namespace KelmCore;

/// <summary>
/// The hub above the home scene as a remote feature (its block is "ActionBar" of the catalogue): it shows the hub's
/// view whenever home is entered, and lets it go with any other scene change.
/// </summary>
public sealed class HubManager : AddressablesFeatureBase
{
    public const string CLOUD_KEY = "ActionBar";
    public const string FEATURE_KEY = "AF_ActionBar";
    public const string FALLBACK_PATH = "KelmCore/AF/ActionBar/Fallback_HubCanvas";
    public const string FALLBACK_LANDSCAPE_PATH = FALLBACK_PATH + "_Landscape";
    public const string DEFAULT_HOME_SCENE_NAME = "Home";
    public const string FOR_PARENTS_SCENE_NAME = "ForParents";

    private static readonly RunLocal<StrongBox<HubManager?>> s_instance = new(static () => new StrongBox<HubManager?>());

    public static HubManager? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    public string GameHomeSceneName { get; set; } = DEFAULT_HOME_SCENE_NAME;

    /// <summary>Whether the hub's footer carries home's play button (the build's setting), so home leaves its own out.</summary>
    public static bool UsesHomePlayButton => Instance is not null && SettingsManager.Instance?.ExtraSettings.useActionBarHomePlayButton == true;

    public override string GetFeatureCloudResponseKey() => CLOUD_KEY;

    public override string GetFeatureKey() => FEATURE_KEY;

    public override AddressablesFeatureType GetFeatureType() => AddressablesFeatureType.ActionBar;

    /// <summary>The hub always follows the game's orientation.</summary>
    public override bool AllowNonGameScreenOrientation() => false;

    public override string GetFallbackResourcesPath() => Utils.IsPortrait() ? FALLBACK_PATH : FALLBACK_LANDSCAPE_PATH;

    /// <summary>The cloud's hub: its label's view for this screen shape ("_Landscape" added on a landscape screen).</summary>
    public override bool TryInstantiateViewFromAddressables()
    {
        var name = RemoteViewName;
        var sha = AddressablesManager.Instance?.GetViewSha256(name) ?? string.Empty;
        if (sha.Length == 0)
        {
            Utils.SystemLog($"AddressablesFeature: Fallback. (No view[{name}] in the catalogue)");
            return false;
        }

        if (AddressablesViewFormat.TryBuild(name, sha) is not { } view)
        {
            return false;
        }

        return TryShowView(view, isAddressable: true);
    }

    protected override bool IsRemoteViewCached()
    {
        var name = RemoteViewName;
        var path = AddressablesUtils.GetCachedViewPath(name);
        return AddressablesManager.Instance?.GetViewSha256(name).Length > 0 && path.Length > 0 && File.Exists(path);
    }

    private string RemoteViewName => Utils.IsPortrait() ? AddressablesLabel : AddressablesLabel + "_Landscape";

    protected override void OnFeatureCreate()
    {
        s_instance.Value.Value = this;
        GameEngine.Current.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnFeatureDestroy()
    {
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
            if (GameEngine.HasCurrent)
            {
                GameEngine.Current.Scenes.SceneLoaded -= OnSceneLoaded;
            }
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        var hub = HubCanvas.Instance;
        if (scene.Name == GameHomeSceneName)
        {
            // A language of the other reading direction came in: the hub is laid out again, mirrored.
            if (hub is not null && hub.IsBuiltRightToLeft != HubCanvas.IsRightToLeftLanguage)
            {
                // Hidden at once: the new one is made this frame, before the old one is gone.
                hub.SceneObject.SetActive(false);
                Objects.Destroy(hub.SceneObject);
                hub = null;
            }

            if (hub is null && !IsPreparing)
            {
                TryInstantiateView();
            }
            else
            {
                hub?.GoHome();
                hub?.HubButtons?.ShowHubHomeMode();
            }
        }
        else if (mode == LoadSceneMode.Single && hub is not null && scene.Name != FOR_PARENTS_SCENE_NAME)
        {
            Objects.Destroy(hub.SceneObject);
        }
    }
}
