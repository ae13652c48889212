using System.Collections;
using Engine;

namespace KelmCore;

/// <summary>
/// A framework screen's scene's first step: the hub's footer without its header, then the screen feature's view (the
/// cloud's when it was prepared, else the built-in one) in place of the stand-in shown meanwhile.
/// </summary>
public abstract class FeatureViewSpawner : Component
{
    internal SceneObject? _tempCanvas;

    /// <summary>The screen's feature; null when the build has none.</summary>
    protected abstract AddressablesFeatureBase? Feature { get; }

    protected override void OnStart() => StartRoutine(Spawn());

    private IEnumerator Spawn()
    {
        HubCanvas.Instance?.HubButtons?.ShowHubWithoutHeader();
        while (Feature is { IsPreparing: true })
        {
            yield return null;
        }

        if (Feature is { } feature)
        {
            feature.TryLoadPreparedFeature(reportHandleProblems: true);
        }
        else
        {
            Utils.SystemLogError($"{GetType().Name}: no feature to make the view");
        }

        if (_tempCanvas.IsAlive())
        {
            Objects.Destroy(_tempCanvas!);
        }
    }
}
