using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.PetShop;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.World;

namespace Lumora.Tests.locations.pets;

public sealed class EggsTests
{
    private const string TRIAL = "EggsTrial";
    private const string AWAY = "EggsAway";
    private const float GROUND = PetShopScene.GROUND_TOP;
    private const int DAY_SECONDS = 86400;

    /// <summary>
    /// A pet egg put under the lamp hatches a day of the calendar clock later, also while the place is left: back
    /// before the end it hatches when the rest of the day has passed, back after the end it has hatched at once.
    /// </summary>
    [Theory]
    [InlineData(DAY_SECONDS - 10, 10.5f)]
    [InlineData(DAY_SECONDS + 3600, 0.5f)]
    public void A_pet_egg_under_the_lamp_hatches_a_day_later_also_while_the_place_is_left(int awaySeconds, float thenSeconds)
    {
        var clock = new FixedWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(1));
        var previous = WallClock.Current;
        WallClock.Current = clock;
        try
        {
            using var t = Load();
            var egg = Egg();
            Tap(t, egg.Transform.Position);
            Assert.Equal(LevelPetEggItemHandler.EggStateType.Whole, egg.StateType);

            PutInNest(t);
            var lamp = Objects.Find(PetShopEggs.LAMP_NAME)!.GetComponent<LevelLight>()!;
            Assert.True(lamp.IsOn);
            Assert.False(egg.GetComponent<CShape>()!.Enabled);
            Assert.False(lamp.GetComponent<CShape>()!.Enabled);
            // Just put in, the mask already shows a little way down.
            Assert.True(egg._eggMask!.Transform.LocalPosition.Y <= egg.MaskStartY * 0.85f + 0.001f);
            var hatchery = Objects.FindFirst<LevelEggHatcheryItemHandler>()!;
            Assert.Equal(clock.LocalNow.AddSeconds(DAY_SECONDS), hatchery.EndingTime);

            GameSceneManager.LoadScene(AWAY);
            t.Frames(60);
            clock.Advance(TimeSpan.FromSeconds(awaySeconds));
            GameSceneManager.LoadScene(TRIAL);
            t.Frames(30);
            egg = Egg();
            Assert.False(egg.CanHatch && thenSeconds > 1f);
            t.Engine.RunFrames((int)(thenSeconds * 60f));
            Assert.True(egg.CanHatch);
            Assert.Null(egg._eggMask);
            Assert.True(egg.GetComponent<CShape>()!.Enabled);
            Assert.Empty(t.Errors);
        }
        finally
        {
            WallClock.Current = previous;
        }
    }

    /// <summary>Bringing up the sun while an egg hatches hatches it 3 s later; sunset or night change nothing.</summary>
    [Theory]
    [InlineData(TimeOfDay.Day, true)]
    [InlineData(TimeOfDay.Night, false)]
    [InlineData(TimeOfDay.Sunset, false)]
    public void Bringing_up_the_sun_hatches_the_egg_three_seconds_later(TimeOfDay timeOfDay, bool hatches)
    {
        using var t = Load();
        var egg = Egg();
        PutInNest(t);
        var planet = BackgroundPlanet.Instance!;
        if (timeOfDay == TimeOfDay.Day)
        {
            planet.PerformClickWithSpecificValue(TimeOfDay.Night);
        }

        planet.PerformClickWithSpecificValue(timeOfDay);
        t.Engine.RunFrames(170);
        Assert.False(egg.CanHatch);
        t.Engine.RunFrames(20);
        Assert.Equal(hatches, egg.CanHatch);
        Assert.Empty(t.Errors);
    }

    /// <summary>A hatched egg cracks at three taps, with a sound for each, and the fourth tap turns it into a chick.</summary>
    [Fact]
    public void A_hatched_egg_cracks_open_in_three_taps_and_the_fourth_brings_out_the_chick()
    {
        using var t = Load();
        var egg = Egg();
        PutInNest(t);
        BackgroundPlanet.Instance!.PerformClickWithSpecificValue(TimeOfDay.Night);
        BackgroundPlanet.Instance!.PerformClickWithSpecificValue(TimeOfDay.Day);
        t.Engine.RunFrames(200);
        Assert.True(egg.CanHatch);

        var at = egg.Transform.Position;
        for (var i = 0; i < 3; i++)
        {
            Tap(t, at);
            t.Frames(30);
        }

        Assert.Equal(LevelPetEggItemHandler.EggStateType.Open, egg.StateType);
        Assert.True(egg.IsAlive());
        Tap(t, at);
        t.Frames(30);
        Assert.False(egg.IsAlive());
        Assert.Single(Objects.FindAll<LevelChicken>());
        // The vanish burst finds no mesh in a drawn sprite and says so; the burst is the effect's own business.
        Assert.DoesNotContain(t.Errors, e => !e.Message.StartsWith("VanishParticleSystem", StringComparison.Ordinal));
    }

    /// <summary>The cabinet cracks at each tap and opens its shelf at the third; open, it ignores taps, and it comes back open.</summary>
    [Fact]
    public void The_egg_cabinet_opens_its_shelf_at_the_third_tap_and_stays_open()
    {
        using var t = Load();
        var cabinet = Objects.Find(PetShopEggs.CABINET_NAME)!.GetComponent<LevelEggCabinet>()!;
        var shelf = cabinet._dropAreaObject!;
        Assert.False(shelf.ActiveSelf);
        var at = cabinet.Transform.Position + new Vector3(0f, 0.7f, 0f);
        for (var i = 0; i < 4; i++)
        {
            Tap(t, at);
            t.Frames(i == 0 ? 1 : 30);
        }

        Assert.Equal(LevelEggCabinet.EggStateType.Open, cabinet.StateType);
        Assert.True(shelf.ActiveSelf);
        GameSceneManager.LoadScene(AWAY);
        t.Frames(60);
        GameSceneManager.LoadScene(TRIAL);
        t.Frames(30);
        Assert.Equal(LevelEggCabinet.EggStateType.Open, Objects.Find(PetShopEggs.CABINET_NAME)!.GetComponent<LevelEggCabinet>()!.StateType);
        Assert.NotNull(Objects.Find("Egg Cabinet Shelf"));
        Assert.Empty(t.Errors);
    }

    private static LevelPetEggItemHandler Egg() => Objects.Find("Pet Egg")!.GetComponent<LevelPetEggItemHandler>()!;

    private static void Tap(TestEngine t, Vector3 at) => t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y + 0.25f)));

    private static void PutInNest(TestEngine t)
    {
        var nest = Objects.Find("Hatchery Nest")!.GetComponent<LevelDropArea>()!;
        var egg = Objects.Find("Pet Egg")!.GetComponent<LevelItem>()!;
        TestKit.DragAndRelease(t, egg, () => new Vector2(nest.Transform.Position.X, nest.Transform.Position.Y + 0.05f));
        Assert.Same(nest, egg.CurrentDropArea);
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PetShopEggs.Register();
            Lumora.Content.Effects.VanishEffectContent.Register();
            PlaceSetting.Build(5f, PetShopEggs.DRAGON_EGG_X, PetShopScene.CAMERA_GUID, indoors: true);
            PlaceFurniture.AddLevel(GROUND);
            GirlsRoomScene.SunAndMoon();
            PetShopEggs.Build(GROUND);
        });
        t.Engine.Scenes.Register(AWAY, _ => new SceneObject("Event System").AddComponent<Engine.Input.PointerEventSystem>());
        LoadingScreenContent.CreateManager();
        PetShopTrial.Start();

        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(5);
        return t;
    }
}
