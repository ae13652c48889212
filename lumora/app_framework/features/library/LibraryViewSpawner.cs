using System.Collections;
using Engine;

namespace KelmCore;

/// <summary>
/// The "Library" scene's first step: the hub's footer without its header, then the library feature's view (the cloud's
/// when it was prepared, else the built-in one) in place of the stand-in screen shown meanwhile.
/// </summary>
public sealed class LibraryViewSpawner : Component
{
    internal SceneObject? _tempCanvas;

    protected override void OnStart() => StartRoutine(Spawn());

    private IEnumerator Spawn()
    {
        HubCanvas.Instance?.HubButtons?.ShowHubWithoutHeader();
        while (LibraryDataManager.Instance is { IsPreparing: true })
        {
            yield return null;
        }

        if (LibraryDataManager.Instance is { } feature)
        {
            feature.TryLoadPreparedFeature(reportHandleProblems: true);
        }
        else
        {
            Utils.SystemLogError("LibraryViewSpawner: no library feature to make the view");
        }

        if (_tempCanvas.IsAlive())
        {
            Objects.Destroy(_tempCanvas!);
        }
    }
}
