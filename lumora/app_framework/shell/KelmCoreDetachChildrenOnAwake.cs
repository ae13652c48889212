using Engine;

namespace KelmCore;

/// <summary>The app framework's: when created, hands its children to its own parent (or the scene's top level) and, when asked, goes.</summary>
public class KelmCoreDetachChildrenOnAwake : Component
{
    [Saved]
    private bool _destroyAfterDetach;

    [Saved]
    private bool _setParentToOwnParent;

    public bool DestroyAfterDetach
    {
        get => _destroyAfterDetach;
        set => _destroyAfterDetach = value;
    }

    public bool SetParentToOwnParent
    {
        get => _setParentToOwnParent;
        set => _setParentToOwnParent = value;
    }

    protected override void OnCreate()
    {
        var parent = _setParentToOwnParent ? Transform.Parent : null;
        foreach (var child in Transform.Children.ToArray())
        {
            child.SetParent(parent, keepWorldPose: true);
        }

        if (_destroyAfterDetach)
        {
            Objects.Destroy(SceneObject);
        }
    }
}
