/*
 * Follows one suitcase from the departures belt to the seaside belt across two relaunches of the
 * game. Riding into the crate removes it from the scene and records it in the store under the
 * suitcase key; the seaside hall takes it out of the store when it opens. Progress is saved before
 * each relaunch, because the next stage checks what was carried over.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places;
using Lumora.Content.Places.Airport;
using Lumora.Content.Places.VacationAirport;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.airport;

/// <summary>The departures belt that sends a suitcase ahead to the seaside airport.</summary>
public sealed class AirportSuitcaseBeltTests
{
    /// <summary>
    /// A suitcase carried from the queue onto the belt rides into its crate and is kept for the seaside airport, whose
    /// belt lets it out onto the floor past its end when that hall opens, once.
    /// </summary>
    [Fact]
    public void A_suitcase_sent_on_the_departures_belt_comes_out_of_the_seaside_belt()
    {
        // Not a using variable, since t is assigned again after each relaunch; the finally block
        // disposes the engine it holds by then.
        var t = LoadSavedPlace(AirportScene.NAME, AirportSuitcaseBelt.BELT_X - 2f);
        try
        {
            var suitcases = Objects.FindAll<PDPrefab>().Where(p => p.PrefabGuid == AirportSuitcaseBelt.SUITCASE_GUID).Select(p => p.GetComponent<LevelItem>()!).ToList();
            Assert.Equal(AirportSuitcaseBelt.SuitcaseXs.Length, suitcases.Count);
            // Sorted by x in ascending order, so the last one is the rightmost suitcase.
            var suitcase = suitcases.OrderBy(s => s.Position2D.X).Last();
            var belt = Objects.FindFirst<LevelDeliverySendingPlatformHandler>()!;
            Assert.Equal(LevelDeliverySendingPlatformHandler.DeliveryType.Suitcase, belt._deliveryType);
            t.Carry(suitcase, () => new Vector2(belt.Transform.Position.X - 0.4f, belt.Transform.Position.Y + PlaceDeliveryBelts.BELT_TOP + 0.3f));
            Assert.True(RunUntil(t, () => !suitcase.IsAlive()), "the suitcase never rode into the crate");
            // The shipment leaves two records under the same key: a flag and the bulk data, which
            // must hold exactly one item. A missing flag becomes null and fails the comparison.
            Assert.Equal(LevelDeliverySendingPlatformHandler.SHIPPED_VALUE, GlobalPD.TryLoadData(LevelDeliverySendingPlatformHandler.SUITCASE_KEY, out var flag) ? flag : null);
            Assert.True(SeparatedPDManager.TryLoadBulkData(LevelDeliverySendingPlatformHandler.SUITCASE_KEY, out var stored) && stored!.items.Count == 1);
            Assert.Empty(t.Errors);

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(VacationAirportScene.NAME, AirportSuitcaseBelt.ARRIVALS_BELT_X, t.Relaunch());
            var arrivals = Objects.FindFirst<LevelDeliveryReceivingPlatformHandler>()!;
            // The store must be empty as soon as the hall is open, before the suitcase reaches the
            // end of the belt, or a later launch could deliver it again.
            Assert.False(SeparatedPDManager.TryLoadBulkData(LevelDeliverySendingPlatformHandler.SUITCASE_KEY, out _), "the shipment stayed in the store");
            Assert.True(RunUntil(t, () => Landed(arrivals) is not null), "nothing reached the end of the seaside belt");
            Assert.Equal(AirportSuitcaseBelt.SUITCASE_GUID, Landed(arrivals)!.GetComponent<PDPrefab>()!.PrefabGuid);
            Assert.Empty(t.Errors);

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(VacationAirportScene.NAME, AirportSuitcaseBelt.ARRIVALS_BELT_X, t.Relaunch());
            // The second visit must find exactly one such suitcase: none would mean it was lost on
            // saving, two that it was delivered again.
            Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == AirportSuitcaseBelt.SUITCASE_GUID);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Gives null until an item lies on the area after the belt; one still being dragged does not
    /// count.
    /// </summary>
    private static LevelItem? Landed(LevelDeliveryReceivingPlatformHandler belt) =>
        Objects.FindAll<LevelItem>().FirstOrDefault(i => i.CurrentDropArea == belt._nextDropArea && !i.IsDragging);

    /// <summary>
    /// The condition is tested before each frame and once more at the end, so one that holds at the
    /// start steps no frames and one met on the last frame still counts.
    /// </summary>
    private static bool RunUntil(TestEngine t, Func<bool> done, int frames = 1200)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            t.Frames(1);
        }

        return done();
    }
}
