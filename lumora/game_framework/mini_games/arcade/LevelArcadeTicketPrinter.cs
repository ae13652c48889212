using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>A cabinet's ticket slot: the tickets a game won come out one by one, 0.4 s apart, until the printer refuses one.</summary>
public static class LevelArcadeTicketPrinter
{
    public const string PRINT_SOUND = "Card_Printer_Print_Loop";
    public const float TICKET_SECONDS = 0.4f;
    public const int MAX_TICKETS = 100;

    /// <summary>Prints <paramref name="count"/> tickets at <paramref name="point"/>; the printing belongs to <paramref name="owner"/> and ends with it.</summary>
    public static void Print(Component owner, LevelSpawner? spawner, PDPrefabReference ticket, Transform? point, int count, GameSoundPlayer? soundPlayer)
    {
        void PrintFrom(int i)
        {
            if (i >= count || spawner is null || !spawner.IsAlive() || !LevelSpawn.TryGetSpawn(ticket, out var template))
            {
                return;
            }

            var at = point is not null ? new Vector2(point.Position.X, point.Position.Y) : new Vector2(owner.Transform.Position.X, owner.Transform.Position.Y);
            if (!spawner.TryInstantiate(template, at, null, MAX_TICKETS, true, out var spawned))
            {
                return;
            }

            if (soundPlayer.IsAlive())
            {
                soundPlayer!.Play(PRINT_SOUND, false, 1f);
            }
            else
            {
                SoundManager.Instance?.Play(PRINT_SOUND, 1f);
            }

            spawned?.GetComponent<LevelItem>()?.PerformBasicDrop(false, true);
            Tweens.Call(owner, TICKET_SECONDS, () => PrintFrom(i + 1));
        }

        PrintFrom(0);
    }
}
