using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.StreetMain;
using Trov;
using Trov.DeliverySystem;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.street_main;

/// <summary>The drone that brings the street's gift box, and the friend and puppy that come out of it.</summary>
public sealed class StreetDronePackTests
{
    /// <summary>
    /// The first visit: a drone flies the box in to the middle of the view. The child takes the box off it (the drone
    /// flies away), sets it on the pavement and taps it open: a friend holding a cookie she eats, and her puppy. All of
    /// it is saved; the next visit brings no drone.
    /// </summary>
    [Fact]
    public void The_drone_brings_a_box_that_opens_into_a_friend_eating_a_cookie_and_her_puppy()
    {
        var t = LoadSavedPlace(StreetMainScene.NAME, StreetDronePack.SPAWNER_X);
        try
        {
            var drone = Objects.FindFirst<DeliverySystemDrone>()!;
            Assert.NotNull(drone);
            Assert.Null(drone.GetComponent<PDPrefab>());
            var box = Objects.FindAll<PDPrefab>().Single(p => p.PrefabGuid == StreetDronePack.BOX_GUID).GetComponent<LevelItem>()!;
            Assert.Equal(drone.DropArea!.Transform, box.Transform.Parent);
            Assert.True(RunUntil(t, () => box.Enabled && MathF.Abs(drone.Transform.Position.Y - DeliverySystemDrone.HOVER_Y) < 0.01f), "the drone never hovered with its box");
            t.ScrollUntilInView(box.Position2D.X);

            // The child pulls the box down onto the pavement near where it hangs, clear of the street's car and the people there.
            var car = Objects.Find("Car")!.Transform.Position.X;
            var people = Objects.FindAll<Trov.Avatars.LevelCharacter>().Select(c => c.MyGameShape!.GetWorldBounds()).ToList();
            var x = Enumerable.Range(-30, 61).Select(k => box.Position2D.X + k * 0.2f).OrderBy(x => MathF.Abs(x - box.Position2D.X))
                .First(x => MathF.Abs(x - car) > StreetCar.HALF_LENGTH + 0.8f && people.All(b => x + 0.8f < b.Min.X || x - 0.8f > b.Max.X));
            DragAndRelease(t, box, new Vector2(x, StreetMainScene.GROUND_TOP));
            Assert.False(box.Transform.IsChildOf(drone.Transform), "the box still hangs under the drone");
            Assert.True(RunUntil(t, () => !drone.IsAlive()), "the drone stayed");

            // A van passing in front hides the box for a moment; the child taps it once the road is clear.
            t.ScrollUntilInView(box.Position2D.X);
            Assert.True(RunUntil(t, () => Objects.FindAll<LevelDrivingVehicleBase>().SelectMany(v => v.SceneObject.GetComponentsInChildren<Engine.Rendering.Drawable>()).All(d => !Overlap(d.Bounds, box.MyRenderer!.Bounds))), "the road never cleared");
            t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(box)));
            t.Frames(60);
            var friend = Objects.FindAll<Trov.Avatars.LevelCharacter>().Single(c => c.ID == StreetDronePack.FRIEND_ID);
            var cookie = Objects.FindAll<PDPrefab>().Single(p => p.PrefabGuid == StreetDronePack.COOKIE_GUID);
            Assert.True(friend.SceneObject.GetComponent<Engine.Rendering.Drawable>()!.Bounds.Extents.Y > 0.5f, "the friend came out wearing nothing");
            Assert.True(cookie.Transform.IsChildOf(friend.Transform), "the friend does not hold the cookie");
            Assert.NotNull(Objects.FindAll<PDPrefab>().SingleOrDefault(p => p.PrefabGuid == StreetDronePack.PUPPY_GUID));
            Assert.Empty(Objects.FindAll<LevelInitCharacterStateOnPack>());
            Assert.Empty(t.Errors);

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(StreetMainScene.NAME, StreetDronePack.SPAWNER_X, t.Relaunch());
            Assert.Empty(Objects.FindAll<DeliverySystemDrone>());
            Assert.Single(Objects.FindAll<Trov.Avatars.LevelCharacter>(), c => c.ID == StreetDronePack.FRIEND_ID);
            Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == StreetDronePack.PUPPY_GUID);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>A save while the drone still flies leaves the box lying in the street and no drone; the next visit has the box only.</summary>
    [Fact]
    public void A_save_while_the_drone_flies_leaves_the_box_on_the_floor_and_no_drone()
    {
        var t = LoadSavedPlace(StreetMainScene.NAME, StreetDronePack.SPAWNER_X);
        try
        {
            Assert.NotNull(Objects.FindFirst<DeliverySystemDrone>());
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t.Frames(60);
            Assert.DoesNotContain(Objects.FindAll<DeliverySystemDrone>(), d => d.IsAlive());
            var box = Objects.FindAll<PDPrefab>().Single(p => p.PrefabGuid == StreetDronePack.BOX_GUID);
            Assert.InRange(box.Transform.Position.Y, StreetMainScene.GROUND_TOP - 0.5f, StreetMainScene.GROUND_TOP + 1.5f);

            t = LoadSavedPlace(StreetMainScene.NAME, StreetDronePack.SPAWNER_X, t.Relaunch());
            Assert.Empty(Objects.FindAll<DeliverySystemDrone>());
            Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == StreetDronePack.BOX_GUID);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A drone sent during play with a box handed to it beforehand, as a gift is sent: it carries that box, leaves its
    /// empty instantiator alone, and flies away once the child pulls the box down.
    /// </summary>
    [Fact]
    public void A_drone_handed_a_box_before_it_is_sent_carries_that_box_and_leaves_its_instantiator_alone()
    {
        var t = LoadSavedPlace(StreetMainScene.NAME, StreetDronePack.SPAWNER_X);
        try
        {
            // The street's own drone came on the first visit; the next visit has none, and a gift's drone is sent in.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(StreetMainScene.NAME, StreetDronePack.SPAWNER_X, t.Relaunch());
            Assert.Empty(Objects.FindAll<DeliverySystemDrone>());
            var gift = PDUtils.Spawn(StreetDronePack.COOKIE_GUID, new Vector2(StreetDronePack.SPAWNER_X, StreetMainScene.GROUND_TOP), null, null, true)!.GetComponent<LevelItem>()!;
            var sent = new SceneObject("Gift Drone");
            LevelBulkDataInstantiator instantiator;
            using (Objects.BeginBuild())
            {
                Lumora.Content.PlaceDeliveries.BuildDrone(sent);
                instantiator = sent.AddComponent<LevelBulkDataInstantiator>();
                sent.AddComponent<LevelDronePack>().BoxLevelItem = gift;
            }

            LevelUtils.CallSpawnDuringGameplay(sent);
            var drone = sent.GetComponent<DeliverySystemDrone>()!;
            Assert.Equal(drone.DropArea!.Transform, gift.Transform.Parent);
            Assert.False(instantiator.IsSpawned(), "the drone unpacked its instantiator");
            Assert.True(RunUntil(t, () => gift.Enabled && MathF.Abs(drone.Transform.Position.Y - DeliverySystemDrone.HOVER_Y) < 0.01f), "the drone never hovered with the gift");

            t.ScrollUntilInView(gift.Position2D.X);
            DragAndRelease(t, gift, new Vector2(gift.Position2D.X, StreetMainScene.GROUND_TOP));
            Assert.False(gift.Transform.IsChildOf(drone.Transform), "the gift still hangs under the drone");
            Assert.True(RunUntil(t, () => !drone.IsAlive()), "the drone stayed");
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>A staged person whose thing offers no animations keeps holding it, and the staging stays.</summary>
    [Fact]
    public void A_staged_person_whose_thing_has_no_animations_keeps_holding_it()
    {
        using var t = LoadSavedPlace(StreetMainScene.NAME, StreetRoad.DRIVER_X);
        var person = Objects.FindAll<Trov.Avatars.LevelCharacter>().Single(c => c.ID == StreetRoad.DRIVER_ID);
        var box = Objects.Instantiate(TemplateRegistry.Find(StreetTraffic.BOX_TEMPLATE_PATH)!)!.GetComponent<LevelItem>()!;
        box.Transform.Position = new Vector3(StreetRoad.DRIVER_X + 1f, StreetMainScene.GROUND_TOP, 0f);
        Assert.Null(box.GetComponent<Trov.ContextualAnimation.LevelCAHandlerBase>());
        var staging = new SceneObject("Staging").AddComponent<LevelInitCharacterStateOnPack>();
        staging._character = person;
        staging._item = box;
        t.Frames();

        staging.OnSpawnFromPDPrefabPack();
        t.Frames(30);

        Assert.True(box.Transform.IsChildOf(person.Transform), "the person does not hold the box");
        Assert.True(staging.IsAlive(), "the staging went");
        Assert.Empty(t.Errors);
    }

    private static bool RunUntil(TestEngine t, Func<bool> done, int frames = 600)
    {
        for (var i = 0; i < frames && !done(); i++)
        {
            t.Frames(1);
        }

        return done();
    }
}
