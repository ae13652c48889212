using System.Runtime.CompilerServices;
using Engine;

namespace Trov.World;

/// <summary>
/// Build mode of a world map. Nothing is built on the map yet: it is never in edit mode, and its start-up has no lists
/// to run, so the world's start-up only marks it done.
/// </summary>
public sealed class UGCManager : Component
{
    public static UGCManager? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        private set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<UGCManager?>> s_instance = new(static () => new StrongBox<UGCManager?>());

    /// <summary>Raised with the new state when build mode is switched on or off.</summary>
    public static event Action<bool>? OnEditModeChangeAction;

    public bool IsEditMode { get; private set; }

    /// <summary>True once <see cref="Init"/> ran after the world's saved state was loaded.</summary>
    public bool IsUGCPostInit { get; private set; }

    public void Init() => IsUGCPostInit = true;

    public void SetEditMode(bool isEditMode)
    {
        if (IsEditMode == isEditMode)
        {
            return;
        }

        IsEditMode = isEditMode;
        OnEditModeChangeAction?.Invoke(isEditMode);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
