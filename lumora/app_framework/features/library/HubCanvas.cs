using System.Runtime.CompilerServices;
using Engine;

namespace KelmCore;

/// <summary>The hub of the maker's screens: a footer of tabs, of which the library is one.</summary>
public sealed class HubCanvas : Component
{
    private static readonly RunLocal<StrongBox<HubCanvas?>> s_instance = new(static () => new StrongBox<HubCanvas?>());

    /// <summary>The footer with the tabs; shown when a tab is chosen from outside.</summary>
    internal SceneObject? _footer;

    public static HubCanvas? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    public bool IsLibraryTabOn { get; private set; }

    /// <summary>Shows the footer and switches the library tab on.</summary>
    public void GoLibrary()
    {
        _footer?.SetActive(true);
        IsLibraryTabOn = true;
    }

    protected override void OnCreate() => s_instance.Value.Value = this;

    protected override void OnDestroy()
    {
        if (s_instance.Value.Value == this)
        {
            s_instance.Value.Value = null;
        }
    }
}
