/*
 * Exercises the bath tub and the stove hob with simulated mouse drags and checks what each drop
 * area accepts. Two tests run in a small trial scene that Load registers and builds, so they start
 * from a known layout. The bath bomb test enters the real room from the map instead, because it
 * also quits and relaunches the game to see what was remembered. Outcomes are read from an item's
 * CurrentDropArea, from CanConsumeItem and from whether the object still exists.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Level;

namespace Lumora.Tests.content.places.modern_house;

public sealed class BathAndStoveTests
{
    private const string TRIAL = "BathAndStoveTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    public enum Place
    {
        Bath,
        Hob,
    }

    /// <summary>
    /// A refused thing may come to rest on some other area, so the drag result is compared with
    /// this one area rather than with null. The Cat and Teal Pot rows give opposite answers for
    /// opposite places, which shows that the rule belongs to the place.
    /// </summary>
    [Theory]
    [InlineData("Cat", Place.Bath, true)]
    [InlineData("Mira", Place.Bath, false)]
    [InlineData("Cat", Place.Hob, false)]
    [InlineData("Teal Pot", Place.Hob, true)]
    public void The_bath_takes_only_animals_and_the_hob_no_living_being(string name, Place place, bool takes)
    {
        using var t = Load();
        var thing = Objects.Find(name)!.GetComponent<LevelItem>()!;
        var area = Objects.Find(place == Place.Bath ? "Bath Tub" : "Stove Hob")!.GetComponent<LevelDropArea>()!;

        // Brought beside the place, then carried onto it by the mouse.
        var top = new Vector2(area.Transform.Position.X, area.Transform.Position.Y);
        // With the area at (5, 1), for example, the thing starts at (3.2, 0), left of the goal and
        // below it, so that only the drag can bring it there.
        thing.Transform.Position = new Vector3(top + new Vector2(-1.8f, -1f), 0f);
        t.Frames(30);
        DragByBaseAndRelease(t, thing, top + new Vector2(0f, 0.05f));

        Assert.Equal(takes, thing.CurrentDropArea == area);
        Assert.Equal(takes, area.CanConsumeItem(thing));
    }

    [Fact]
    public void A_tray_carrying_the_cat_stays_off_the_hob()
    {
        using var t = Load();
        var hob = Objects.Find("Stove Hob")!.GetComponent<LevelDropArea>()!;
        var tray = Objects.Find("Slate Tray")!.GetComponent<LevelItem>()!;
        var cat = Objects.Find("Cat")!.GetComponent<LevelItem>()!;
        // The bare tray must be accepted first; otherwise the refusal below could come from the
        // tray itself and would prove nothing about its passenger.
        Assert.True(hob.CanConsumeItem(tray));

        cat.Transform.SetParent(tray.Transform, keepWorldPose: true);

        Assert.False(hob.CanConsumeItem(tray));
    }

    /// <summary>
    /// In the room as a player finds it, the bath bomb carried over the tub fizzes away and stays gone after a
    /// relaunch; let go on the hob it is a plain thing lying there, and still there after the relaunch.
    /// </summary>
    [Theory]
    [InlineData(Place.Bath, true)]
    [InlineData(Place.Hob, false)]
    public void The_bath_bomb_fizzes_away_in_the_bath_only(Place place, bool fizzes)
    {
        // Both variables are reassigned by the relaunch, which a using declaration would not
        // allow, so the finally block disposes whichever engine t holds last.
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ModernHouseScene.NAME);
            var bomb = Objects.Find(RoomBathBomb.BOMB_NAME)!.GetComponent<LevelItem>()!;
            var area = Objects.Find(place == Place.Bath ? "Bath Tub" : "Stove Hob")!.GetComponent<LevelDropArea>()!;
            var top = new Vector2(area.Transform.Position.X, area.Transform.Position.Y);
            // The pointer can only reach what the camera shows. The hob case scrolls to the same X
            // as the bath case.
            t.ScrollUntilInView(BathAndStove.BATH_X);
            t.Carry(bomb, () => top + new Vector2(0f, 0.3f));

            Assert.Equal(fizzes, !bomb.IsAlive());
            if (!fizzes)
            {
                Assert.Same(area, bomb.CurrentDropArea);
            }

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(ModernHouseScene.NAME);
            // Found by name again because the old reference belongs to the session that was quit.
            // For the bath the lookup must give null, for the hob an object.
            Assert.Equal(fizzes, Objects.Find(RoomBathBomb.BOMB_NAME) is null);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The builder passed to Register does the building when the scene is loaded. The camera is
    /// looked up by name after the other build calls, since it must exist before it can be moved to
    /// frame the bath. The caller owns the returned engine and disposes it.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            Beings.Build(GROUND);
            BathAndStove.Build(GROUND);
            Objects.Find("Main Camera")!.Transform.Position = new Vector3(BathAndStove.BATH_X + 1.3f, 0f, -10f);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
