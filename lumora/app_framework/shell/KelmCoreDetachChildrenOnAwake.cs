using Engine;

namespace KelmCore;

/// <summary>The app framework's: when created, hands its children to its own parent (or the scene's top level) and, when asked, goes.</summary>
public sealed class KelmCoreDetachChildrenOnAwake : Component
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

    protected override void OnCreate() => DetachChildren(this, _setParentToOwnParent, _destroyAfterDetach);

    /// <summary>The shared step of this component and the game framework's own detach component.</summary>
    internal static void DetachChildren(Component owner, bool setParentToOwnParent, bool destroyAfterDetach)
    {
        var parent = setParentToOwnParent ? owner.Transform.Parent : null;
        foreach (var child in owner.Transform.Children.ToArray())
        {
            child.SetParent(parent, keepWorldPose: true);
        }

        if (destroyAfterDetach)
        {
            Objects.Destroy(owner.SceneObject);
        }
    }
}
