using Engine;

/// <summary>The game framework's: when created, hands its children to its own parent (or the scene's top level) and, when asked, goes.</summary>
public sealed class DetachChildrenOnAwake : Component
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

    protected override void OnCreate() => KelmCore.KelmCoreDetachChildrenOnAwake.DetachChildren(this, _setParentToOwnParent, _destroyAfterDetach);
}
