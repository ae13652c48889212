using Engine;
using Engine.Scenes;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// Raises the event the scene wires to it at the moments of the level's life that are ticked: its init steps, before
/// and after the progress is saved, and its own creation, destruction, enabling and disabling.
/// </summary>
public sealed class EngineEventBehaviour : Component
{
    public readonly SceneEvent _event = new();

    public bool _performOnPreInit;
    public bool _performOnPrePostInit;
    public bool _performOnPostInit;
    public bool _performOnPreSaveProgress;
    public bool _performOnPostSaveProgress;
    public bool _performOnAwake;
    public bool _performOnDestroy;
    public bool _performOnEnable;
    public bool _performOnDisable;

    /// <summary>Raises the event whatever the ticks say, for other events of the scene.</summary>
    public void Invoke() => _event.Invoke();

    protected override void OnCreate()
    {
        LevelManager.OnPreInitAction += OnPreInit;
        LevelManager.OnPrePostInitAction += OnPrePostInit;
        LevelManager.OnPostInitAction += OnPostInit;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
        PersistentDataManager.OnPostSaveProgressAction += OnPostSaveProgress;
        RaiseIf(_performOnAwake);
    }

    protected override void OnEnable() => RaiseIf(_performOnEnable);

    protected override void OnDisable() => RaiseIf(_performOnDisable);

    protected override void OnDestroy()
    {
        LevelManager.OnPreInitAction -= OnPreInit;
        LevelManager.OnPrePostInitAction -= OnPrePostInit;
        LevelManager.OnPostInitAction -= OnPostInit;
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        PersistentDataManager.OnPostSaveProgressAction -= OnPostSaveProgress;
        RaiseIf(_performOnDestroy);
    }

    private void OnPreInit() => RaiseIf(_performOnPreInit);

    private void OnPrePostInit() => RaiseIf(_performOnPrePostInit);

    private void OnPostInit() => RaiseIf(_performOnPostInit);

    private void OnPreSaveProgress(Scene scene) => RaiseIf(_performOnPreSaveProgress);

    private void OnPostSaveProgress(Scene scene) => RaiseIf(_performOnPostSaveProgress);

    private void RaiseIf(bool isTicked)
    {
        if (isTicked)
        {
            _event.Invoke();
        }
    }
}
