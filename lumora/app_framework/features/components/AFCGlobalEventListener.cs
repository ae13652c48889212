/*
 * Registers one callback under its event name at creation and takes it out at destruction, so
 * disabling only mutes the component and keeps its place in the call order.
 */
using Engine;

namespace KelmCore;

/// <summary>Listens to one named event of the run while it exists; it answers only while active and enabled.</summary>
public sealed class AFCGlobalEventListener : Component
{
    internal string _eventName = string.Empty;

    private Action? _callback;

    public SceneEvent OnEventCall { get; } = new();

    /// <summary>
    /// Set it before OnCreate and leave it until OnDestroy, since both use it as the registration's
    /// key.
    /// </summary>
    public string EventName
    {
        get => _eventName;
        set => _eventName = value ?? string.Empty;
    }

    protected override void OnCreate()
    {
        if (string.IsNullOrWhiteSpace(_eventName))
        {
            Utils.SystemLogError("_eventName is null or white space!", this);
            return;
        }

        // Stays null after a blank name, which makes OnDestroy skip the removal.
        _callback = OnCalled;
        AFCGlobalEvents.Add(_eventName, _callback);
    }

    protected override void OnDestroy()
    {
        if (_callback is not null)
        {
            AFCGlobalEvents.Remove(_eventName, _callback);
            _callback = null;
        }
    }

    private void OnCalled()
    {
        if (IsActiveAndEnabled)
        {
            OnEventCall.Invoke();
        }
    }
}
