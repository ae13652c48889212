/*
 * Runs the bakery's mixer, moulds, decorations and oven through simulated clicks and carries, and
 * checks the products, their colours and toppings, and what is kept after a reload. Load registers
 * the templates, the trial scene and the sounds and then loads the scene, so each test that needs
 * the machines starts there. PullInto and Feed bring ingredients to a machine, while Spawn,
 * SpawnPastry and SpawnDough place items directly. Tests that reload first save through
 * PersistentDataManager, pass the relaunched engine back to Load, and look their objects up again.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Effects;
using Lumora.Content.Places.Bakery;
using Lumora.Content.Places.Park;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.locations.machines;

/// <summary>The bakery's machine corner: the dough mixer, the moulds, the decorations and the baking oven, driven as a child drives them.</summary>
public sealed class BakeryMachineCornerTests
{
    private const string TRIAL = "BakeryMachineCornerTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    private const float LEFT_X = -6f;

    /// <summary>
    /// Read from the ingredient table, so the expected colour follows the table. First throws if
    /// the entry is missing, which stops the whole class at once.
    /// </summary>
    private static readonly Color s_pink = BakeryIngredients.All.First(i => i.Name == "PinkSyrup").Color;

    /// <summary>
    /// Flour, a coloured syrup and the raspberry topping carried into the bowl mix into one dough in the syrup's
    /// colour with the raspberry topping; the bowl's other things are gone.
    /// </summary>
    [Fact]
    public void Flour_a_syrup_and_a_topping_mix_into_one_dough_of_that_colour_and_topping()
    {
        using var t = Load();
        var mixer = Objects.FindFirst<LevelMixerMachine>()!;
        foreach (var name in new[] { "Flour", "PinkSyrup", "BakeryTopping08" })
        {
            PullInto(t, name, mixer._levelDropArea!);
        }

        // The button is checked only after all three things are in the bowl; the click on it then
        // starts the mix.
        Assert.True(mixer._button!.IsPressed, "the mixer's button is not lit with flour in the bowl");
        t.Click(PointerGestures.ToScreen(At(mixer._button.Transform)));
        Assert.True(mixer.IsWorking);
        // Longer than one mix takes, so the dough is out and IsWorking is false again by the
        // checks below.
        t.Seconds(3.2f);

        var dough = Assert.Single(Doughs());
        Assert.Equal(s_pink, dough.GetComponent<LevelRuntimeColoredSpriteHandler>()!.GetColor());
        Assert.Equal("Raspberry", dough.GetComponent<LevelBakeryToppingHandler>()!.GetName());
        // The handler keeps both the plain topping name and the full sprite path, which is the
        // name between the mixer's fixed prefix and suffix.
        Assert.Equal(LevelMixerMachine.TOPPINGS_PATH + "Raspberry" + LevelMixerMachine.TOPPINGS_SUFFIX, dough.GetComponent<LevelBakeryToppingHandler>()!.ToppingPath);
        Assert.DoesNotContain(mixer._levelDropArea!.GetImmediateChildrenItems(), i => i.SceneObject.Name.StartsWith("Flour", StringComparison.Ordinal));
        Assert.False(mixer.IsWorking);
        NoErrors(t);
    }

    /// <summary>
    /// The third mix soils the mixer; a tap on its stains cleans it and drops the gift, only the first time, also
    /// after the bakery is loaded again.
    /// </summary>
    [Fact]
    public void The_third_mix_soils_the_mixer_and_only_the_first_cleaning_ever_drops_the_gift()
    {
        // A using variable cannot be reassigned, and t is replaced by the relaunched engine below,
        // so the finally block disposes whichever engine t holds at the end.
        var t = Load();
        try
        {
            var mixer = Objects.FindFirst<LevelMixerMachine>()!;
            var gift = mixer._gift!;
            // Vector2 is a value type, so this keeps the starting position while the gift itself
            // moves.
            var giftStart = gift.Position2D;
            MixThrice(t, mixer);
            Assert.True(mixer.IsDirty);
            var stains = Objects.Find("Dough Mixer Stains")!;
            Assert.True(stains.ActiveSelf);
            // Cleaning goes through a real tap here, aimed 0.3 above the stains' origin. The
            // second round calls Clean directly.
            t.Click(PointerGestures.ToScreen(At(stains.Transform) + new Vector2(0f, 0.3f)));
            t.Seconds(1.5f);
            Assert.False(mixer.IsDirty);
            Assert.False(stains.ActiveSelf);
            Assert.True(gift.Position2D.Y < giftStart.Y - 0.5f, "the gift did not fall");
            Assert.True(mixer.GiftTaken);
            // Saves by hand before the relaunch; the GiftTaken checked afterwards has to come from
            // this save.
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            mixer = Objects.FindFirst<LevelMixerMachine>()!;
            Assert.True(mixer.GiftTaken);
            // The gift's place after the reload is the new reference. A second drop would change
            // it, so three more mixes and a cleaning must leave it exactly equal.
            var fallen = mixer._gift!.Position2D;
            MixThrice(t, mixer);
            mixer.Clean();
            t.Seconds(1.5f);
            Assert.Equal(fallen, mixer._gift!.Position2D);
            NoErrors(t);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>Topping names come from the index at positions 13 and 14, else from the middle of the name; a short name has none.</summary>
    [Theory]
    [InlineData("BakeryTopping08(Clone)", "Raspberry")]
    [InlineData("BakeryTopping02(Clone)", "Sprinkles")]
    [InlineData("BakeryTopping07(Clone)", null)]
    [InlineData("Food_Sprinkles(Clone)", "Sprinkles")]
    [InlineData("Top(Clone)", null)]
    [InlineData("Top", null)]
    public void A_toppings_name_gives_its_topping(string name, string? topping) => Assert.Equal(topping, LevelMixerMachine.GetToppingName(name));

    /// <summary>
    /// Coloured dough with a topping let go on the heart mould becomes a heart cake of that colour and topping; white
    /// dough gives the mould's own colour; baked dough is not cut.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void Dough_let_go_on_a_mould_becomes_its_pastry_with_the_doughs_colour_and_topping(bool colored, bool baked, bool cut)
    {
        using var t = Load();
        var mould = Objects.Find("Heart Mould")!.GetComponent<LevelBakingMoldItemHandler>()!;
        // The dough starts 1.5 to the left of the mould, so it reaches the mould only by the carry
        // below.
        var dough = SpawnDough(t, colored ? s_pink : Color.White, "Sprinkles", new Vector2(mould.Transform.Position.X - 1.5f, GROUND));
        if (baked)
        {
            dough.GetComponent<LevelCookableItemHandler>()!.SetCooked();
        }

        t.Carry(dough, () => At(mould.Transform) + new Vector2(0f, 0.2f));
        // Only big pastries count as the heart cake, which keeps other pastry items out of the
        // result.
        var cakes = Objects.FindAll<LevelBakeryPastryInteractionItemHandler>().Where(p => p.IsBigPastry()).ToList();
        Assert.Equal(cut, cakes.Count == 1);
        // Cutting uses the dough up, so it survives exactly when nothing was cut, as in the baked
        // case.
        Assert.Equal(!cut, dough.IsAlive());
        if (cut)
        {
            var cake = cakes[0];
            // White stands for uncoloured dough: the pink case must keep s_pink, the white case
            // must take the mould's default.
            Assert.Equal(colored ? s_pink : mould._defaultColor, cake.GetComponent<LevelRuntimeColoredSpriteHandler>()!.GetColor());
            Assert.Equal("Food_BakeryToppings/Big_Mold/Sprinkles_HeartButterflyShape_L20", cake.GetComponent<LevelBakeryToppingHandler>()!.ToppingPath);
        }

        NoErrors(t);
    }

    /// <summary>
    /// Almonds let go on a heart cake lay the heart's almond sprite on it and the almond slice sprite for its slices;
    /// chocolate on a muffin shows chips until baked, then melts; both are kept across a reload.
    /// </summary>
    [Fact]
    public void Decorations_lay_themselves_on_pastries_and_are_kept_across_a_reload()
    {
        var t = Load();
        try
        {
            var cake = SpawnPastry(BakeryPastries.HEART_CAKE_GUID, new Vector2(0f, GROUND));
            var muffin = SpawnPastry(BakeryPastries.MUFFIN_GUID, new Vector2(2f, GROUND));
            // Frames run after each spawn so the items can settle before anything is carried to
            // them.
            t.Frames(30);
            var almonds = Spawn("Almonds", new Vector2(-2f, GROUND));
            var chocolate = Spawn("ChocolateDrops", new Vector2(-3f, GROUND));
            t.Frames(30);
            // The target is a function, so it can be worked out from the cake's current position
            // instead of one read beforehand.
            t.Carry(almonds, () => cake.Position2D + new Vector2(0f, 0.3f));
            t.Carry(chocolate, () => muffin.Position2D + new Vector2(0f, 0.3f));
            Assert.False(almonds.IsAlive());
            Assert.False(chocolate.IsAlive());

            var cakeLayers = cake.GetComponent<LevelBakeryToppingHandler>()!;
            Assert.Equal("Food_BakeryToppings/Big_Mold/Almonds_HeartShape_L20", cakeLayers.DecorationPath);
            Assert.Equal("Food_BakeryToppings/Cake_Slice/CakeSlice_Almonds_L20", cakeLayers.SliceDecorationPath);
            Assert.NotNull(cakeLayers._decorationsRenderer!.Sprite);
            var muffinLayers = muffin.GetComponent<LevelBakeryToppingHandler>()!;
            // Keeps the unbaked sprite itself, so the check after SetCooked can prove by identity
            // that another one took its place. The sauce colour must still be the chocolate's
            // table colour.
            var chips = muffinLayers._sauceRenderer!.Sprite;
            Assert.NotNull(chips);
            muffin.GetComponent<LevelCookableItemHandler>()!.SetCooked();
            Assert.NotSame(chips, muffinLayers._sauceRenderer.Sprite);
            Assert.Equal(BakeryIngredients.All.First(i => i.Name == "ChocolateDrops").Color, muffinLayers.SauceColor);
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            // The old cake and muffin belong to the engine before the relaunch, so the restored
            // ones are found by their contents: one with the almond path, one with a baked sauce
            // path, each with a sprite actually loaded.
            var restored = Objects.FindAll<LevelBakeryToppingHandler>().ToList();
            Assert.Contains(restored, l => l.DecorationPath == "Food_BakeryToppings/Big_Mold/Almonds_HeartShape_L20" && l._decorationsRenderer!.Sprite is not null);
            Assert.Contains(restored, l => l.BakedSaucePath.Length > 0 && l._sauceRenderer!.Sprite is not null);
            NoErrors(t);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A strawberry let go on the oven's funnel, then the cherry top and the cake base, bake the cherry cake tinted in
    /// the strawberry's colour behind the open door. A pair missing from the table is logged and leaves the oven
    /// ready for the next food.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Food_a_top_and_a_base_bake_the_tables_product_in_the_foods_colour(bool pairMissing)
    {
        using var t = Load();
        var oven = Objects.FindFirst<LevelBakeryBakingMachine>()!;
        if (pairMissing)
        {
            // Takes out the very pair chosen below, so the same taps lead to a combination the
            // table does not know. OnLevelPostInit is called after the removal so that the oven's
            // setup works from the shortened table.
            oven._data!.items.RemoveAll(i => i.baseType == BaseType.Base1 && i.topType == TopType.Top2);
            oven.OnLevelPostInit();
        }

        Feed(t, oven, "Strawberry");
        Assert.Equal(LevelBakingMachine.ProgressType.ChooseTop, oven.Progress);
        // A base tapped before a top must be ignored, so the oven is still waiting for the top.
        Tap(t, oven._baseTypeButtons[0]);
        Assert.Equal(LevelBakingMachine.ProgressType.ChooseTop, oven.Progress);
        Tap(t, oven._topTypeButtons[1]);
        // The first top wins: button 1 has already been chosen, so this tap on button 0 must
        // change nothing. The product expected below is ProductGuids[0, 1], base index 0 with top
        // index 1.
        Tap(t, oven._topTypeButtons[0]);
        Tap(t, oven._baseTypeButtons[0]);
        Assert.False(oven.CanOpenDoor);
        t.Seconds(3f);

        var products = oven._outcomeDropArea!.GetImmediateChildrenItems();
        // These checks hold for both cases: even without a product the oven must return to idle,
        // open its door, enable the funnel and disable the top buttons.
        Assert.Equal(LevelBakingMachine.ProgressType.Idle, oven.Progress);
        Assert.True(oven.IsDoorOpen);
        Assert.True(oven._foodEntryArea!.Enabled);
        Assert.All(oven._topTypeButtons, b => Assert.Equal(LevelBakingMachineButtonBase.StateType.Disabled, b.GetStateType()));
        if (pairMissing)
        {
            Assert.Empty(products);
            Assert.Contains(t.Errors, e => e.Message.Contains("No prefab found", StringComparison.Ordinal));
            // Feeding again shows that the failed bake did not block the oven. The return skips
            // NoErrors, because this case expects a logged error.
            Feed(t, oven, "Lemon");
            Assert.Equal(LevelBakingMachine.ProgressType.ChooseTop, oven.Progress);
            return;
        }

        var product = Assert.Single(products);
        Assert.Equal(BakeryPastries.ProductGuids[0, 1], product.GetPDPrefabGuid());
        Assert.Equal(BakeryIngredients.All.First(i => i.Name == "Strawberry").Color, product.GetComponent<LevelRuntimeColoredSpriteHandler>()!.GetColor());
        NoErrors(t);
    }

    /// <summary>The oven's door answers taps except while the oven works; the tray takes things only while the door is open.</summary>
    [Fact]
    public void The_ovens_door_is_locked_while_it_works_and_its_tray_is_open_only_with_the_door()
    {
        using var t = Load();
        var oven = Objects.FindFirst<LevelBakeryBakingMachine>()!;
        var door = Objects.Find("Baking Oven Door")!;
        Assert.False(oven.IsDoorOpen);
        // With no food in the oven two taps open and shut the door, and the tray's drop area
        // follows it.
        t.Click(PointerGestures.ToScreen(At(door.Transform) + new Vector2(0f, 0.5f)));
        Assert.True(oven.IsDoorOpen);
        Assert.True(oven._outcomeDropArea!.Enabled);
        t.Click(PointerGestures.ToScreen(At(door.Transform) + new Vector2(0f, 0.5f)));
        Assert.False(oven._outcomeDropArea.Enabled);

        Feed(t, oven, "Lemon");
        Tap(t, oven._topTypeButtons[2]);
        Tap(t, oven._baseTypeButtons[2]);
        // The base was the last choice, so the oven is now working and the same tap that opened
        // the door before must leave it shut.
        t.Click(PointerGestures.ToScreen(At(door.Transform) + new Vector2(0f, 0.5f)));
        Assert.False(oven.IsDoorOpen);
        t.Seconds(3f);
        // Nobody taps here: the oven opens its own door when the bake ends, with one product on
        // the tray.
        Assert.True(oven.IsDoorOpen);
        Assert.Single(oven._outcomeDropArea.GetImmediateChildrenItems());
        NoErrors(t);
    }

    /// <summary>
    /// Joins the logged messages into the failure text, so a failing run shows what went wrong and
    /// not just that something did.
    /// </summary>
    private static void NoErrors(TestEngine t) => Assert.False(t.Errors.Any(), string.Join("\n", t.Errors.Select(e => e.Message)));

    private static Vector2 At(Transform transform) => new(transform.Position.X, transform.Position.Y);

    /// <summary>
    /// Spawns the food 2.5 to the left of the oven, lets it settle, carries it to just above the
    /// funnel and waits for it to be taken. The closing assertion makes a missed drop fail here,
    /// with both positions, and not later as a puzzling progress state.
    /// </summary>
    private static void Feed(TestEngine t, LevelBakeryBakingMachine oven, string food)
    {
        var item = Spawn(food, new Vector2(oven.Transform.Position.X - 2.5f, GROUND));
        t.Frames(30);
        t.Carry(item, () => At(oven._foodEntryArea!.Transform) + new Vector2(0f, 0.1f));
        t.Seconds(1.5f);
        Assert.False(item.IsAlive(), $"the oven did not take the food at {item.Position2D}, funnel at {At(oven._foodEntryArea!.Transform)}");
    }

    private static void Tap(TestEngine t, LevelBakingMachineButtonBase button) => t.Click(PointerGestures.ToScreen(At(button.Transform)));

    /// <summary>
    /// Makes three plain doughs, calling Mix directly instead of clicking the button. Each dough is
    /// destroyed before the next round, so the bowl does not fill up; two frames then let the
    /// removal take effect.
    /// </summary>
    private static void MixThrice(TestEngine t, LevelMixerMachine mixer)
    {
        for (var i = 0; i < 3; i++)
        {
            PullInto(t, "Flour", mixer._levelDropArea!);
            mixer.Mix();
            t.Seconds(3.2f);
            // Doughs returns a finished list, so destroying items does not disturb the loop.
            foreach (var dough in Doughs())
            {
                LevelUtils.DestroyLevelItem(dough, false);
            }

            t.Frames(2);
        }
    }

    // A tap on the ingredient's jar pops one out; it is then carried over the area and let go.
    private static void PullInto(TestEngine t, string name, LevelDropArea area)
    {
        var jar = Objects.Find(name + " Jar")!;
        // Remembers the items already bearing this name, so the one that pops out can be told from
        // earlier ones. The match is by prefix, since the item's name may go on after the
        // ingredient's.
        var before = Objects.FindAll<LevelItem>().Where(i => i.SceneObject.Name.StartsWith(name, StringComparison.Ordinal)).ToHashSet();
        t.Click(PointerGestures.ToScreen(At(jar.Transform) + new Vector2(0f, 0.25f)));
        t.Frames(40);
        // Single fails unless exactly one new item appeared, which catches both a missed tap on
        // the jar and a double one.
        var item = Assert.Single(Objects.FindAll<LevelItem>(), i => i.SceneObject.Name.StartsWith(name, StringComparison.Ordinal) && !before.Contains(i));
        t.Carry(item, () => At(area.Transform) + new Vector2(0f, 0.25f));
        Assert.True(area.GetImmediateChildrenItems().Contains(item), $"{name} at {item.Position2D} under {item.Transform.Parent?.SceneObject.Name}, area at {At(area.Transform)}");
    }

    /// <summary>
    /// Filters by prefab id, so an item that shares the dough handler but comes from another prefab
    /// is left out.
    /// </summary>
    private static List<LevelItem> Doughs() =>
        Objects.FindAll<LevelBakeryDoughInteractionItemHandler>().Select(d => d.GetLevelItem()!).Where(d => d.GetPDPrefabGuid() == BakeryPastries.DOUGH_GUID).ToList();

    /// <summary>
    /// Makes dough without the mixer, giving it the colour, topping path and topping name that a
    /// mix would set. It runs its own 30 frames, so the caller can carry the result at once.
    /// </summary>
    private static LevelItem SpawnDough(TestEngine t, Color color, string topping, Vector2 at)
    {
        var dough = PDUtils.Spawn(BakeryPastries.DOUGH_GUID, at, null, null, false)!.GetComponent<LevelItem>()!;
        LevelUtils.CallSpawnDuringGameplay(dough.SceneObject);
        dough.GetComponent<LevelRuntimeColoredSpriteHandler>()!.SetMultiplyColor(color);
        dough.GetComponent<LevelBakeryToppingHandler>()!.SetToppingSprite(LevelMixerMachine.TOPPINGS_PATH + topping + LevelMixerMachine.TOPPINGS_SUFFIX, topping);
        t.Frames(30);
        return dough;
    }

    private static LevelItem SpawnPastry(string guid, Vector2 at) => Spawn(guid, at, byGuid: true);

    /// <summary>
    /// Looks the name up in the ingredient table unless byGuid says that the text is already a
    /// prefab id. It drops the item but runs no frames, so callers let some pass before carrying
    /// it.
    /// </summary>
    private static LevelItem Spawn(string nameOrGuid, Vector2 at, bool byGuid = false)
    {
        var guid = byGuid ? nameOrGuid : BakeryIngredients.All.First(i => i.Name == nameOrGuid).Guid;
        var item = PDUtils.Spawn(guid, at, null, null, false)!.GetComponent<LevelItem>()!;
        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
        item.PerformBasicDrop(false, false);
        return item;
    }

    /// <summary>
    /// Creates an engine when none is given; a relaunched one is set up in the same way, with its
    /// scene registered anew. The caller owns the returned engine and disposes it.
    /// </summary>
    private static TestEngine Load(TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        BakeryPastries.RegisterTemplates();
        BakeryIngredients.RegisterTemplates();
        // The lambda only describes the scene and runs when it is loaded, so the effects and
        // sounds registered after it are in place by then.
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
            cameraObject.Transform.Position = new Vector3(0.2f, 0f, -10f);
            cameraObject.AddComponent<Camera>();
            // The raycaster on the camera and the PointerEventSystem below are what let simulated
            // clicks and carries reach the shapes.
            cameraObject.AddComponent<CShapeRaycaster>();
            cameraObject.AddComponent<GameCamera>();
            new SceneObject("Event System").AddComponent<PointerEventSystem>();
            // Needed by the tests that save and reload; they find this manager to write the
            // progress.
            new SceneObject("Persistent Data").AddComponent<PersistentDataManager>();
            PlaceFurniture.AddLevel(GROUND);
            BakeryMachines.Add(LEFT_X, GROUND);
        });
        VanishEffectContent.Register();
        TestSoundManager.Create((TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0.1f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0.1f, 0.1f),
            (LevelDoor.DEFAULT_OPEN_SOUND, 0.1f, 0.1f), (LevelDoor.DEFAULT_CLOSE_SOUND, 0.1f, 0.1f), (Content.Sound.MachineSounds.WAFFLE_WORKING, 0.1f, 0.5f),
            (Content.Sound.MachineSounds.WAFFLE_BUTTON, 0.1f, 0.1f));
        t.Frames(2);
        // Loading comes last because it builds the bakery, which relies on the templates, effects
        // and sounds set up above. The frames after it let the new objects start before a test
        // touches them.
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
