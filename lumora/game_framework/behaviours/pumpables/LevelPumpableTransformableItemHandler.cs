using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A pumpable that swells on the first two strokes and on the third turns into its replacement, such as a flat balloon
/// that becomes a round one. It counts as pumped only once the replacement is there.
/// </summary>
public class LevelPumpableTransformableItemHandler : LevelPumpableItemHandler
{
    public const int PUMPS_TO_FILL = 3;
    public const float PULSE_SECONDS = 0.25f;
    public const float PULSE_SCALE = 1.1f;

    /// <summary>The saved template that replaces this one when fully pumped.</summary>
    public PDPrefabReference? _prefab;

    private int _pumpCounter;

    public int PumpCounter => _pumpCounter;

    public string GetExtraPrefabGuid() => _prefab?.prefabGuid ?? string.Empty;

    public override void OnPumped()
    {
        _pumpCounter++;
        if (_pumpCounter < PUMPS_TO_FILL)
        {
            Tweens.Scale(Transform, new Vector3(PULSE_SCALE), PULSE_SECONDS).Repeat(2, TweenLoop.PingPong);
            return;
        }

        if (_prefab?.GetPDPrefab() is null)
        {
            Log.Error("No PDPrefab found!", this);
            return;
        }

        var parentArea = Transform.Parent?.SceneObject.GetComponent<LevelDropArea>();
        var spawned = PDUtils.Spawn(_prefab.prefabGuid, new Vector2(Transform.Position.X, Transform.Position.Y), parentArea?.Transform, null, true);
        if (spawned?.GetComponent<LevelItem>() is not { } item)
        {
            // Nothing to play with came out: it goes at once, and this stays unpumped for another try.
            Log.Error("No LevelItem found!", this);
            if (spawned.IsAlive())
            {
                Objects.Destroy(spawned!.SceneObject);
            }

            return;
        }

        IsPumped = true;
        OnFullyPumped.Invoke();
        TrovUtils.PlayVanishEffect(item, null, null, Color.White, false, false);
        KelmCore.SoundManager.Instance?.Play(LevelTransformableObjectHandlerBase.DEFAULT_SOUND);
        foreach (var child in Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<LevelDropArea>() is { } area)
            {
                area.Enabled = false;
                area.ReleaseItems(null);
            }
        }

        if (TrovUtils.GetComponentInParentIncludeInactive<LevelItem>(SceneObject) is { } own)
        {
            item.SetSortingOrder(own.GetSortingOrder());
            LevelUtils.DestroyLevelItem(own, false);
        }
        else
        {
            item.SetSortingOrder(1);
            Objects.Destroy(SceneObject);
        }

        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
    }
}
