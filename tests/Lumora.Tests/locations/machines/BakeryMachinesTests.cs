using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.Level;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Effects;
using Lumora.Content.Places.Bakery;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.locations.machines;

/// <summary>The bakery's oven, toaster and coffee machine, driven as a child drives them.</summary>
public sealed class BakeryMachinesTests
{
    private const string TRIAL = "BakeryMachinesTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    // Louder than any other sound of the bakery, so that the bell is heard apart from them.
    private const float BELL_LEVEL = 0.4f;

    /// <summary>
    /// An oven shut on dough bakes it a second later and rings its bell; opened before the second is up, it bakes
    /// nothing and stays silent.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0.5f, false)]
    public void An_oven_shut_on_dough_bakes_it_after_a_second_unless_opened_sooner(float? openAfter, bool baked)
    {
        var capture = new CaptureAudioDevice();
        using var t = Load(capture: capture);
        var (oven, door, dough) = PutDoughInOven(t);
        var mark = capture.Samples.Count;

        door.ToggleState();
        Assert.True(oven.IsOn);
        if (openAfter is { } seconds)
        {
            t.Seconds(seconds);
            door.ToggleState();
            Assert.False(oven.IsOn);
        }

        t.Seconds(1.5f);
        Assert.Equal(baked, dough.IsCooked);
        Assert.Equal(baked, capture.PeakSince(mark) > BELL_LEVEL - 0.01f);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A tap anywhere on the shut door opens it; open, the same spot shuts it again only where the folded-down door
    /// lies, so a tap on the shelf inside leaves the oven open.
    /// </summary>
    [Theory]
    [InlineData(0.08f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, true)]
    [InlineData(BakeryKitchen.OVEN_INSIDE_Y + 0.1f, false)]
    public void A_tap_on_the_shut_door_opens_it_and_only_the_folded_down_door_shuts_it(float height, bool shutsAgain)
    {
        using var t = Load();
        var door = Objects.FindFirst<LevelOven>()!._transparentContainer!.Door!;
        var at = PointerGestures.ToScreen(new Vector2(door.Transform.Position.X, door.Transform.Position.Y + height));

        t.Click(at);
        Assert.True(door.IsOpen);
        t.Click(at);
        Assert.Equal(!shutsAgain, door.IsOpen);
        Assert.Empty(t.Errors);
    }

    /// <summary>A level saved with the oven shut on uncooked dough bakes it once it is back, without a touch.</summary>
    [Fact]
    public void An_oven_saved_shut_on_dough_bakes_it_after_a_relaunch()
    {
        var t = Load();
        try
        {
            var (_, door, dough) = PutDoughInOven(t);
            door.ToggleState();
            t.Frames(2);
            Assert.False(dough.IsCooked);
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            var oven = Objects.FindFirst<LevelOven>()!;
            Assert.True(oven.IsOn);
            t.Seconds(1.5f);
            Assert.True(Objects.Find(BakeryKitchen.Doughs[0].Name)!.GetComponent<LevelCookableItemHandler>()!.IsCooked);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>A tap on the toaster pops its bread out toasted; under one seed it always jumps to the same side, and lands.</summary>
    [Fact]
    public void A_tapped_toaster_pops_toast_to_the_same_side_under_one_seed()
    {
        float PopSide()
        {
            using var t = Load();
            var toaster = Objects.FindFirst<LevelToaster>()!;
            var bread = Objects.Find("Bread Slice")!.GetComponent<LevelItem>()!;
            EngineRandom.InitState(7);
            t.Click(PointerGestures.ToScreen(toaster.Position2D + new Vector2(-0.2f, 0.2f)));
            t.Seconds(1.5f);
            Assert.True(bread.GetComponent<LevelCookableItemHandler>()!.IsCooked);
            Assert.False(bread.Transform.IsChildOf(toaster.Transform));
            Assert.False(bread.IsMoving);
            Assert.Empty(t.Errors);
            return MathF.Sign(bread.Position2D.X - toaster.Position2D.X);
        }

        var first = PopSide();
        Assert.NotEqual(0f, first);
        Assert.Equal(first, PopSide());
    }

    /// <summary>
    /// A filled machine serves each request 1.8 s after it is made, one at a time; the third drink of the filling
    /// empties the container and opens the lid, and a fourth request makes nothing.
    /// </summary>
    [Fact]
    public void A_filled_machine_serves_three_drinks_then_shows_empty_with_its_lid_open()
    {
        using var t = Load();
        var machine = Objects.FindFirst<LevelBaristaMachine>()!;
        var container = Objects.FindFirst<LevelCoffeeContainer>()!;
        Assert.Equal(0, machine.NumOfUses);
        machine.CreateCoffeeWithoutBarista(0);
        t.Seconds(2f);
        Assert.Empty(Cups());

        machine.OnPointerClick(new PointerEvent(null));
        Assert.True(machine.IsDoorOpen);
        container.Fill();
        Assert.Equal(BakeryCafe.DRINKS_PER_FILL, machine.NumOfUses);
        Assert.NotNull(container._renderer!.Sprite);

        for (var drink = 0; drink < 3; drink++)
        {
            machine.CreateCoffeeWithoutBarista(drink);
            machine.CreateCoffeeWithoutBarista((drink + 1) % 3);
            Assert.True(machine.IsWorking);
            t.Seconds(1.7f);
            Assert.Equal(drink, Cups().Count);
            t.Seconds(0.2f);
            Assert.Equal(drink + 1, Cups().Count);
            Assert.False(machine.IsWorking);
            t.Seconds(0.5f);
        }

        Assert.Equal(0, machine.NumOfUses);
        Assert.Null(container._renderer!.Sprite);
        Assert.True(machine.IsDoorOpen);
        machine.CreateCoffeeWithoutBarista(0);
        t.Seconds(2f);
        Assert.Equal(3, Cups().Count);
        Assert.Empty(t.Errors);
    }

    /// <summary>Poured with the lid shut, the coffee bag fills nothing; once the lid is open it fills the machine.</summary>
    [Fact]
    public void The_coffee_bag_fills_the_container_only_while_the_lid_is_open()
    {
        using var t = Load();
        var machine = Objects.FindFirst<LevelBaristaMachine>()!;
        var container = Objects.FindFirst<LevelCoffeeContainer>()!;
        var bag = Objects.Find("Coffee Bag")!.GetComponent<LevelItem>()!;
        Assert.False(machine.IsDoorOpen);

        var start = bag.Transform.Position;
        t.Carry(bag, () => Middle(container));
        Assert.Equal(0, machine.NumOfUses);
        Assert.False(container.IsFull);

        // Back on the counter, where the finger finds it again.
        bag.Transform.Position = start;
        t.Frames(2);

        t.Click(PointerGestures.ToScreen(new Vector2(machine.Transform.Position.X, machine.Transform.Position.Y + 0.6f)));
        Assert.True(machine.IsDoorOpen);
        t.Carry(bag, () => Middle(container));
        Assert.Equal(BakeryCafe.DRINKS_PER_FILL, machine.NumOfUses);
        Assert.True(container.IsFull);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A drink that cannot be made, or one the machine has no drink for, is logged; the machine takes no use, its
    /// button goes off and it serves the next request.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void A_drink_that_cannot_be_made_is_logged_and_frees_the_machine(int index, bool brokenTemplate)
    {
        using var t = Load();
        var machine = Objects.FindFirst<LevelBaristaMachine>()!;
        if (brokenTemplate)
        {
            machine._drinks[0] = new PDPrefabReference { prefabGuid = "00000000-0000-4000-8000-000000000000" };
        }

        machine.SetFull();
        machine.CreateCoffeeWithoutBarista(index);
        t.Seconds(2f);

        Assert.NotEmpty(t.Errors);
        Assert.False(machine.IsWorking);
        Assert.Equal(BakeryCafe.DRINKS_PER_FILL, machine.NumOfUses);
        machine.CreateCoffeeWithoutBarista(1);
        t.Seconds(2f);
        Assert.Single(Cups());
    }

    private static Vector2 Middle(LevelAreaBase area)
    {
        var center = area.GetWorldBounds().Center;
        return new Vector2(center.X, center.Y);
    }

    private static List<LevelItem> Cups() =>
        Objects.FindAll<LevelFillableItemHandler>().Select(f => f.GetComponent<LevelItem>()!).Where(i => i.SceneObject.Name.Contains("Cup", StringComparison.Ordinal)).ToList();

    private static (LevelOven Oven, LevelDoor Door, LevelCookableItemHandler Dough) PutDoughInOven(TestEngine t)
    {
        var oven = Objects.FindFirst<LevelOven>()!;
        var door = oven._transparentContainer!.Door!;
        var inside = (LevelDropArea)oven._transparentContainer.InsideDropArea[0];
        door.ToggleState();
        var dough = Objects.Find(BakeryKitchen.Doughs[0].Name)!.GetComponent<LevelItem>()!;
        t.Carry(dough, () => Middle(inside) + new Vector2(0f, 0.3f));
        Assert.True(dough.Transform.IsChildOf(inside.Transform), "the dough is not in the oven");
        return (oven, door, dough.GetComponent<LevelCookableItemHandler>()!);
    }

    private static TestEngine Load(TestEngine? engine = null, CaptureAudioDevice? capture = null)
    {
        var t = engine ?? (capture is null ? TestEngine.Create() : TestEngine.CreateWithAudio(capture));
        BakeryCafe.RegisterTemplates();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
            cameraObject.Transform.Position = new Vector3(-1.5f, 0f, -10f);
            cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<CShapeRaycaster>();
            cameraObject.AddComponent<GameCamera>();
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
            new SceneObject("Persistent Data").AddComponent<PersistentDataManager>();
            PlaceFurniture.AddLevel(GROUND);
            BakeryKitchen.Build(GROUND);
            BakeryCafe.Build(GROUND);
        });
        VanishEffectContent.Register();
        TestSoundManager.Create((AnimalAndKitchenSounds.OVEN_READY_BELL, BELL_LEVEL, 0.5f), (LevelToaster.POP_UP_SOUND, 0.1f, 0.2f),
            (AnimalAndKitchenSounds.COFFEE_LID_OPEN, 0.1f, 0.1f), (AnimalAndKitchenSounds.COFFEE_LID_CLOSE, 0.1f, 0.1f), (AnimalAndKitchenSounds.COFFEE_BUTTON, 0.1f, 0.1f),
            (AnimalAndKitchenSounds.COFFEE_WORKING, 0.1f, 0.5f), (LevelBaristaMachine.SERVING_SOUND, 0.1f, 0.2f), (LevelDoor.DEFAULT_OPEN_SOUND, 0.1f, 0.1f),
            (LevelDoor.DEFAULT_CLOSE_SOUND, 0.1f, 0.1f), (TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.1f));
        t.Frames(2);
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
