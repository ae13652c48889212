using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.FurnitureStore;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.furniture_store;

/// <summary>The showroom's furniture tried out: the shopper or the little one carried with the finger onto each seat and bed.</summary>
public sealed class FurnitureStoreTryOutTests
{
    /// <summary>Let go on a seat or the bed, the one carried sits or lies there and plays the first of the place's animations.</summary>
    [Theory]
    [InlineData(FurnitureStoreTryOut.SHOPPER, FurnitureStoreTryOut.CHAIR_SEAT, typeof(LevelCAFurnitureShopSitAreaHandler))]
    [InlineData(FurnitureStoreTryOut.SHOPPER, FurnitureStoreTryOut.BED_MATTRESS, typeof(LevelCAFurnitureShopSleepAreaHandler))]
    [InlineData(FurnitureStoreTryOut.LITTLE_ONE, FurnitureStoreTryOut.BED_MATTRESS, typeof(LevelCAFurnitureShopToddlerSleepAreaHandler))]
    [InlineData(FurnitureStoreTryOut.SHOPPER, FurnitureStoreTryOut.GAMER_SEAT, typeof(LevelCAGamerChairSitAreaHandler))]
    [InlineData(FurnitureStoreTryOut.SHOPPER, FurnitureStoreTryOut.THRONE_SEAT, typeof(LevelCAPrincessThroneSitAreaHandler))]
    [InlineData(FurnitureStoreTryOut.SHOPPER, FurnitureStoreTryOut.BIRTHDAY_SEAT, typeof(LevelCABirthdayChairSitAreaHandler))]
    [InlineData(FurnitureStoreTryOut.SHOPPER, FurnitureStoreTryOut.OFFICE_SEAT, typeof(LevelCACEOOfficeSitAreaHandler))]
    [InlineData(FurnitureStoreTryOut.SHOPPER, FurnitureStoreTryOut.COMPUTER_SEAT, typeof(LevelCAComputerDeskSitAreaHandler))]
    [InlineData(FurnitureStoreTryOut.SHOPPER, FurnitureStoreTryOut.MEETING_SEAT, typeof(LevelCAMeetingRoomSitAreaHandler))]
    [InlineData(FurnitureStoreTryOut.SHOPPER, FurnitureStoreTryOut.RECEPTION_SEAT, typeof(LevelCAReceptionDeskSitAreaHandler))]
    public void One_let_go_on_a_seat_or_the_bed_plays_its_animations(string beingName, string areaName, Type handlerType)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(FurnitureStoreScene.NAME);
        var being = Objects.Find(beingName)!.GetComponent<LevelItem>()!;
        var area = Objects.Find(areaName)!;
        being.Transform.Position = new Vector3(area.Transform.Position.X - 1.4f, FurnitureStoreScene.GROUND_TOP, 0f);
        t.Frames(2);
        t.ScrollUntilInView(area.Transform.Position.X);

        // The finger holds the one carried by the middle of its picture and lets go over the seat.
        t.Carry(being, () => new Vector2(area.Transform.Position.X, area.Transform.Position.Y));
        Assert.True(being.Transform.IsChildOf(area.Transform), $"{beingName} is under {being.Transform.Parent?.SceneObject.Name}, not on {areaName}; at {being.Transform.Position}, area at {area.Transform.Position}, cam {Engine.Rendering.Camera.Main!.WorldToScreenPoint(area.Transform.Position)}");

        TestKit.PlayFirstAnimationOf(t, being, handlerType);

        // Seated through every animation of the seat, knees bent or feet up: straight legs would reach through the floor.
        if (area.GetComponent<LevelSitArea>() is not null)
        {
            var handler = (LevelCAHandlerBase)area.GetComponent(handlerType)!;
            var through = new List<string>();
            foreach (var config in handler.GetAnimations().Where(c => !StoodUpFromTheSeat.Contains(c.name)))
            {
                ((ICATarget)being).PlayContextualAnimation(handler, config);
                t.Frames(20);
                var feet = being.GetRendererWorldBounds().Min.Y;
                if (feet < FurnitureStoreScene.GROUND_TOP - FEET_SLACK)
                {
                    through.Add($"{being.SceneObject.GetComponentInChildren<Engine.Skeletal.RigPlayer>()?.Tracks?.CurrentAnimationName(0)}: feet at {feet}");
                }
            }

            Assert.True(through.Count == 0, $"the floor at {FurnitureStoreScene.GROUND_TOP}; {string.Join("; ", through)}");
        }

        Assert.Empty(game.Errors);
    }

    // The shoes' outline and shadow may reach a little past the floor line.
    private const float FEET_SLACK = 0.15f;

    // What a person gets up from the seat to do, standing (presenting, clapping, a jump on the chair).
    private static readonly HashSet<string> StoodUpFromTheSeat = new(StringComparer.Ordinal)
    {
        "Presenting_High", "Considering_High", "Clapping_2", "Talking_Looking_Left", "Jump_On_Chair",
    };

    [Fact]
    public void A_shopper_let_go_on_the_sending_belt_stays_in_the_store_and_nothing_is_sent()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(FurnitureStoreScene.NAME);
        var shopper = Objects.Find(FurnitureStoreTryOut.SHOPPER)!.GetComponent<LevelItem>()!;
        var belt = Objects.FindFirst<Game.Level.LevelDeliverySendingPlatformHandler>()!;
        shopper.Transform.Position = new Vector3(belt.Transform.Position.X - 1.6f, FurnitureStoreScene.GROUND_TOP, 0f);
        t.Frames(2);
        t.ScrollUntilInView(belt.Transform.Position.X);

        t.Carry(shopper, () => new Vector2(belt.Transform.Position.X - 0.4f, belt.Transform.Position.Y + Lumora.Content.Places.PlaceDeliveryBelts.BELT_TOP + 0.3f));
        game.Seconds(3f);
        Assert.True(shopper.IsAlive());
        Assert.False(Trov.PersistentData.SeparatedPDManager.TryLoadBulkData(Game.Level.LevelDeliverySendingPlatformHandler.FURNITURE_KEY, out _));
        Assert.Empty(game.Errors);
    }
}
