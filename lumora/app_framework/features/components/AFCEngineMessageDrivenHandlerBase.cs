using Engine;

namespace KelmCore;

/// <summary>
/// The base of the view components that act by themselves at one moment of their object's life (<see cref="CallType"/>);
/// any event of the view may also call <see cref="PerformAction"/> at any time, whatever the moment.
/// </summary>
public abstract class AFCEngineMessageDrivenHandlerBase : Component
{
    internal CallType _callType;

    public CallType CallType
    {
        get => _callType;
        set => _callType = value;
    }

    public abstract void PerformAction();

    protected override void OnCreate() => ActAt(CallType.Created);

    protected override void OnEnable() => ActAt(CallType.Enabled);

    protected override void OnStart() => ActAt(CallType.FirstFrame);

    protected override void OnDisable() => ActAt(CallType.Disabled);

    protected override void OnDestroy() => ActAt(CallType.Destroyed);

    private void ActAt(CallType moment)
    {
        if (_callType == moment)
        {
            PerformAction();
        }
    }
}
