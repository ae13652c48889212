/*
 * Polls the store shared by AFCCRCloudRequestHandler and signals once an entry exists under the
 * key. Starting again replaces the wait in progress.
 */
using System.Collections;
using Engine;
using Engine.Routines;

namespace KelmCore;

/// <summary>Waits until a reply is published under its key, then raises its event (at once when it is there already).</summary>
public sealed class AFCCRWaitForResponseData : AFCEngineMessageDrivenHandlerBase
{
    internal string _cloudResponseKey = string.Empty;

    private Routine? _wait;

    public string CloudResponseKey
    {
        get => _cloudResponseKey;
        set => _cloudResponseKey = value ?? string.Empty;
    }

    public SceneEvent OnResponseDataAvailable { get; } = new();

    public void StartWaiting() => PerformAction();

    public override void PerformAction()
    {
        StopRoutine(_wait);
        // When the data is there, listeners run inside this call, before it returns.
        if (AFCCRCloudRequestHandler.TryGetResponseData(_cloudResponseKey, out _))
        {
            OnResponseDataAvailable.Invoke();
            return;
        }

        _wait = StartRoutine(Wait());
    }

    private IEnumerator Wait()
    {
        // Looks once a frame. A failed request publishes nothing, so waiting goes on until a later
        // one succeeds.
        while (!AFCCRCloudRequestHandler.TryGetResponseData(_cloudResponseKey, out _))
        {
            yield return null;
        }

        _wait = null;
        OnResponseDataAvailable.Invoke();
    }
}
