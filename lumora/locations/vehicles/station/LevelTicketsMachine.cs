using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A ticket machine: what goes into its slot is drawn in and swallowed, and a ticket comes out below; at most five of
/// its tickets lie about, a sixth takes the oldest away.
/// </summary>
public class LevelTicketsMachine : LevelConsumerAreaBase
{
    public const string PRINT_SOUND = "Train_Station_Print_Ticket";
    public const int MAX_TICKETS = 5;
    public const float INTAKE_SECONDS = 0.25f;
    public const float SWALLOW_HEIGHT = 1.5f;
    private const int INTAKE_ORDER = 3;
    private const int SWALLOWED_ORDER = 1;

    public LevelSpawner? _spawner;
    public PDPrefabReference? _prefab;
    public Transform? _entryPoint;
    public Transform? _spawnPoint;

    /// <summary>The thing goes up to the slot's mouth and into the machine; when it is gone, a ticket comes out.</summary>
    public void Operate(LevelItem item)
    {
        if (_entryPoint is null)
        {
            TrovUtils.LogErrorWithInfo("LevelTicketsMachine: no entry point!", this);
            return;
        }

        var entry = _entryPoint.Position;
        Tweens.Cancel(item.SceneObject);
        // It is the machine's now: the finger cannot catch it again on its way in.
        if (item.MyCShape is { } shape)
        {
            shape.Enabled = false;
        }

        item.SetSortingOrder(INTAKE_ORDER);
        item.Transform.SetParent(Transform, keepWorldPose: true);
        Tweens.Scale(item.Transform, 1f, INTAKE_SECONDS);
        Tweens.Move(item.Transform, entry, INTAKE_SECONDS).OnDone(() =>
        {
            if (!item.IsAlive())
            {
                return;
            }

            item.SetSortingOrder(SWALLOWED_ORDER);
            Tweens.MoveY(item.Transform, entry.Y + SWALLOW_HEIGHT, INTAKE_SECONDS).After(INTAKE_SECONDS)
                .OnStarted(() => SoundManager.Instance?.Play(PRINT_SOUND))
                .OnDone(() =>
                {
                    if (item.IsAlive())
                    {
                        LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: true);
                    }

                    SpawnTicket();
                });
        });
    }

    public void SpawnTicket()
    {
        if (!_spawner.IsAlive() || _spawnPoint is null || !LevelSpawn.TryGetSpawn(_prefab, out var template))
        {
            return;
        }

        var at = new Vector2(_spawnPoint.Position.X, _spawnPoint.Position.Y);
        if (_spawner.TryInstantiate(template, at, null, MAX_TICKETS, useFifo: true, out var ticket) && ticket?.GetComponent<LevelItem>() is { } item)
        {
            LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
            item.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
        }
    }
}
