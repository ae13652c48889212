using System.Runtime.CompilerServices;
using Engine;

namespace KelmCore;

/// <summary>
/// The hub's view above the home scene: a footer of tabs (home, the library of the maker's games), a play button and
/// the rate-us widget. It stays while home and the framework's own screens above it are shown.
/// </summary>
public sealed class HubCanvas : AddressablesFeatureViewBase
{
    private static readonly RunLocal<StrongBox<HubCanvas?>> s_instance = new(static () => new StrongBox<HubCanvas?>());

    /// <summary>The footer with the tabs; shown when a tab is chosen from outside.</summary>
    internal SceneObject? _footer;

    internal HubButtons? _hubButtons;

    private Action? _switchTabAction;

    public static HubCanvas? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    /// <summary>Scenes whose loading the hub does not react to.</summary>
    public HashSet<string> SceneNamesToIgnore { get; } = new(StringComparer.Ordinal);

    public HubButtons? HubButtons => _hubButtons;

    public bool IsLibraryTabOn { get; private set; }

    /// <summary>Whether the view was laid out for a right-to-left language (its tabs stand mirrored).</summary>
    public bool IsBuiltRightToLeft { get; private set; }

    public static bool IsRightToLeftLanguage => LocalizationManager.instance?.currentLanguage?.isRTL == true;

    /// <summary>Shows the footer and switches the library tab on.</summary>
    public void GoLibrary()
    {
        _footer?.SetActive(true);
        IsLibraryTabOn = true;
    }

    /// <summary>Shows the footer and switches the home tab back on.</summary>
    public void GoHome()
    {
        _footer?.SetActive(true);
        IsLibraryTabOn = false;
    }

    /// <summary>Runs <paramref name="onSwitchTab"/> once the tab switch is shown; the built-in views switch at once.</summary>
    public void SwitchTab(Action onSwitchTab)
    {
        _switchTabAction = onSwitchTab;
        InvokeSwitchTabAction();
    }

    public void InvokeSwitchTabAction()
    {
        var action = _switchTabAction;
        _switchTabAction = null;
        action?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        s_instance.Value.Value = this;
        IsBuiltRightToLeft = IsRightToLeftLanguage;
        SceneObject.KeepAlive();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
        }
    }
}
