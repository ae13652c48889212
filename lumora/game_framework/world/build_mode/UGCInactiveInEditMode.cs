using Engine;

namespace Trov.World;

/// <summary>Its object is shown exactly while build mode is off (the map's own buttons, say).</summary>
public sealed class UGCInactiveInEditMode : Component
{
    protected override void OnCreate() => UGCManager.OnEditModeChangeAction += OnEditModeChange;

    protected override void OnDestroy() => UGCManager.OnEditModeChangeAction -= OnEditModeChange;

    private void OnEditModeChange(bool isEditMode) => SceneObject.SetActive(!isEditMode);
}
