/*
 * Tests how toys, animals and people behave in the park's pool: floating, falling in, being
 * dragged out, and the shader values that draw the water over them. Load registers a trial scene
 * with the pool and, on request, the dog or the people, loads it and lets two frames pass. Toy
 * adds a ball during play and Handler gives such a ball a floating handler. Tests then move things
 * by pointer or place them directly, and read the result from the item's water handler, its
 * materials and its drop area.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.Water;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.toys.water;

public sealed class LevelWaterAreaTests
{
    private const string TRIAL = "WaterTrial";
    private const float POOL_X = -4f;
    private const float GROUND = ParkScene.GROUND_TOP;

    [Fact]
    public void A_toy_in_the_pool_floats_bobs_a_tenth_and_shows_the_water_line_of_its_width()
    {
        using var t = Load();
        var duck = Item(ParkPool.DUCK);
        var handler = duck.GetComponent<LevelWaterAreaItemHandler>()!;

        Assert.True(handler.IsInWater);
        Assert.True(handler.IsInWaterRoutineRunning);
        // The water is drawn by the shader, so being in it has to show as a keyword on the
        // materials as well as a flag on the handler.
        Assert.All(handler.Materials, m => Assert.True(m.HasKeyword(GameShaders.IS_IN_WATER)));
        Assert.Contains(((SpriteView)duck.MyRenderer!).SharedMaterial, handler.Materials);
        Assert.Equal(GameShaders.WEMB_SPRITE, handler.Materials[0].Shader.Name);

        // Both extremes are gathered over 180 frames, long enough to take in a full rise and fall;
        // a shorter run could miss the top or the bottom and measure too little.
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < 180; i++)
        {
            t.Frames();
            low = MathF.Min(low, duck.Transform.Position.Y);
            high = MathF.Max(high, duck.Transform.Position.Y);
        }

        Assert.Equal(LevelWaterAreaItemHandlerBase.BOB_HEIGHT, high - low, 2);
        var line = handler.WaterLine!;
        Assert.True(handler.IsWaterLineVisible());
        Assert.Equal(LevelItemWaterLine.GetSkinNameForWidth(duck.GetRendererWorldBounds().Size.X), line.CurrentSkinName);
        Assert.Equal(handler.GetWaterYPosition(), line.Transform.Position.Y, 2);
        // The shader's water height and the handler's must be the same number, or the tint would
        // begin at a different height from the water line sprite.
        Assert.Equal(handler.GetWaterYPosition(), handler.Materials[0].GetFloat(LevelWaterAreaItemHandlerBase.WATER_Y_POSITION), 4);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Lower bounds are inclusive: 1.5 is already medium and 2.5 already large, while 1.49 and 2.49
    /// stay a size below.
    /// </summary>
    [Theory]
    [InlineData(1.49f, LevelItemWaterLine.SMALL)]
    [InlineData(1.5f, LevelItemWaterLine.MEDIUM)]
    [InlineData(2.49f, LevelItemWaterLine.MEDIUM)]
    [InlineData(2.5f, LevelItemWaterLine.LARGE)]
    [InlineData(3.5f, LevelItemWaterLine.XLARGE)]
    public void The_water_line_takes_the_skin_of_the_things_width(float width, string skin) =>
        Assert.Equal(skin, LevelItemWaterLine.GetSkinNameForWidth(width));

    [Fact]
    public void Things_present_at_level_start_bob_in_a_stagger_that_repeats_every_ten()
    {
        var delays = new List<float>();
        var delay = 0f;
        var group = 0;
        for (var position = 1; position <= 11; position++)
        {
            // The delay is recorded before the next one is worked out, so the list begins with the
            // first item's 0. Steps are 0.075: five items run from 0 to 0.3, the next four from
            // 0.05 to 0.275, and the tenth gets 0. The eleventh starts over at 0, which is why two
            // zeros end the list.
            delays.Add(delay);
            // group is passed by ref and carries the position within the pattern from call to
            // call, so one variable must serve the whole run.
            delay = LevelWaterArea.NextFloatDelay(delay, position, ref group);
        }

        Assert.Equal([0f, 0.075f, 0.15f, 0.225f, 0.3f, 0.05f, 0.125f, 0.2f, 0.275f, 0f, 0f], delays.Select(d => MathF.Round(d, 3)));
    }

    [Fact]
    public void A_toy_dragged_out_of_the_pool_leaves_the_water_and_rests_dry_on_the_ground()
    {
        using var t = Load();
        var duck = Item(ParkPool.DUCK);
        var handler = duck.GetComponent<LevelWaterAreaItemHandler>()!;
        t.Frames(10);

        // Three units right of the pool's centre and just above the ground, which puts the duck
        // over dry floor when it is let go.
        t.Carry(duck, () => new Vector2(POOL_X + 3f, GROUND + 0.3f));
        t.Frames(120);

        Assert.False(handler.IsInWater);
        Assert.False(handler.IsInWaterRoutineRunning);
        // Leaving the water must undo all that entering it set up: the flag, the bobbing routine,
        // the water line and the shader keyword.
        Assert.Null(handler.WaterLine);
        Assert.All(handler.Materials, m => Assert.False(m.HasKeyword(GameShaders.IS_IN_WATER)));
        Assert.Equal(GROUND, duck.Transform.Position.Y, 2);
        Assert.IsType<LevelFloorArea>(duck.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_toy_let_go_over_the_pool_falls_softly_in_and_floats()
    {
        using var t = Load();
        // The ball starts on dry ground, so whatever handler it has at the end comes from the fall
        // into the pool.
        var ball = Toy("Test Ball", new Vector2(POOL_X + 3f, GROUND));
        t.Frames(10);

        t.Carry(ball, () => new Vector2(POOL_X - 0.4f, GROUND + 2.5f));
        t.Frames(200);

        var handler = ball.GetComponent<LevelWaterAreaItemHandler>();
        Assert.NotNull(handler);
        Assert.True(handler!.IsInWater);
        Assert.IsType<LevelWaterArea>(ball.CurrentDropArea);
        // The water becomes the parent as well as the drop area.
        Assert.Same(ball.CurrentDropArea!.Transform, ball.Transform.Parent);

        // Its water height is where it rests, not where its fall began: the surface crosses it and its line shows.
        var drawn = ball.GetRendererWorldBounds();
        // Half an extent above the drawn bottom, compared to one decimal because the ball is still
        // bobbing.
        Assert.Equal(drawn.Min.Y + drawn.Extents.Y / 2f, handler.GetWaterTargetYPosition(), 1);
        Assert.True(handler.IsWaterLineVisible());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Nothing_is_taken_whose_pivot_lies_in_an_obstacle()
    {
        using var t = Load();
        var water = Objects.Find(ParkPool.WATER)!.GetComponent<LevelWaterArea>()!;
        var ball = Toy("Test Ball", new Vector2(POOL_X + 3f, GROUND));
        t.Frames(2);

        // Both positions have the same height and differ only in x, so the stone alone accounts
        // for the refusal.
        ball.Transform.Position = new Vector3(POOL_X + ParkPool.STONE_OFFSET, GROUND + 0.15f, 0f);
        Assert.False(water.CanConsumeItem(ball));
        ball.Transform.Position = new Vector3(POOL_X + ParkPool.DUCK_OFFSET, GROUND + 0.15f, 0f);
        Assert.True(water.CanConsumeItem(ball));
    }

    [Fact]
    public void A_handler_refuses_a_parent_whose_chain_leads_back_to_it()
    {
        using var t = Load();
        var (a, b, c) = (Handler("A"), Handler("B"), Handler("C"));
        b.SetItemHandlerParent(a);
        c.SetItemHandlerParent(b);

        // c hangs from b and b from a, so making c the parent of a would close a loop with no
        // root. Both refused calls must leave a without a parent.
        a.SetItemHandlerParent(c);
        a.SetItemHandlerParent(a);

        Assert.Null(a.ParentItemHandler);
        Assert.Same(a, c.GetRootItemHandler());
        // Compares the text after the first colon and space, dropping the prefix. The list has to
        // match exactly, so an additional error would fail the test too.
        Assert.Equal(["parent can not be a child!", "parent can not be this!"], t.Errors.Select(e => e.Message[(e.Message.IndexOf(": ", StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void A_handler_moved_to_another_carrier_leaves_the_first_ones_children()
    {
        using var t = Load();
        var (a, b, c) = (Handler("A"), Handler("B"), Handler("C"));
        c.SetItemHandlerParent(a);
        c.SetItemHandlerParent(b);

        // Both ends of the link are checked: the old carrier must forget c, or it would still list
        // a child that answers to b.
        Assert.DoesNotContain(c, a.ChildrenItemHandlers);
        Assert.Contains(c, b.ChildrenItemHandlers);
        Assert.Same(b, c.GetRootItemHandler());
    }

    [Fact]
    public void A_dog_that_swam_while_dragged_gets_its_water_curve_back_when_let_go_in_the_water()
    {
        using var t = Load(withDog: true);
        var water = Objects.Find(ParkPool.WATER)!.GetComponent<LevelWaterArea>()!;
        water._allowCharacterSwimming = true;
        var dog = Objects.Find("Dog")!.GetComponent<LevelAnimal>()!;
        dog.Transform.SetParent(water.Transform, keepWorldPose: true);
        dog.Transform.Position = new Vector3(POOL_X + 0.1f, GROUND + 0.05f, 0f);
        // The dog is put under the water and registered by hand, so the test starts from a swimmer
        // without first dragging it in.
        var handler = water.SetItemForWaterArea(dog, true);
        // Assert.All passes on an empty list, so this check is what gives the material checks
        // below their meaning.
        Assert.NotEmpty(handler.Materials);
        handler.StartInWaterRoutine();
        // Kept as the value to return to, since the drag replaces it on the materials with
        // SWIMMING_CURVE.
        var curve = handler.CurveMultiplier;
        t.Frames(5);

        var grab = PointerGestures.DrawnMiddle(dog);
        // The pointer is worked step by step because the middle of the drag has to be inspected
        // while the finger is still down.
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        for (var step = 1; step <= 6; step++)
        {
            // Six steps add up to 0.3 left and 0.18 up, enough to start a drag but too little to
            // lift the dog out of the water.
            t.Backend.PointerMove(PointerGestures.ToScreen(grab + new Vector2(-0.05f * step, 0.03f * step)));
            t.Frames();
        }

        t.Frames(5);
        Assert.True(dog.IsDragging);
        Assert.True(handler.IsInWater);
        Assert.Equal(LevelWaterAreaItemHandler.ANIMAL_SWIMMING, dog.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));
        Assert.All(handler.Materials, m => Assert.Equal(LevelWaterAreaItemHandler.SWIMMING_CURVE, m.GetFloat(LevelWaterAreaItemHandlerBase.WATER_CURVE_MULTIPLIER)));
        t.Backend.PointerUp();
        t.Frames(2);

        Assert.All(handler.Materials, m => Assert.Equal(curve, m.GetFloat(LevelWaterAreaItemHandlerBase.WATER_CURVE_MULTIPLIER)));
    }

    [Fact]
    public void A_person_let_go_over_the_pool_falls_in_and_floats()
    {
        using var t = Load(withPeople: true);
        var mira = Objects.Find("Mira")!.GetComponent<LevelCharacter>()!;
        t.Frames(10);

        // Grabbed at the middle of what is drawn, which for a figure need not be its pivot.
        t.Carry(mira, PointerGestures.DrawnMiddle(mira), () => new Vector2(POOL_X - 0.2f, GROUND + 3f));
        t.Frames(240);

        var handler = mira.GetComponent<LevelWaterAreaItemHandler>();
        Assert.NotNull(handler);
        Assert.True(handler!.IsInWater);
        Assert.Equal(LevelWaterAreaItemHandler.CHARACTER_FLOATING, mira.GetSkeletonAnimation()!.Tracks!.CurrentAnimationName(0));
    }

    [Fact]
    public void A_thing_spawned_during_play_into_the_water_floats_at_once()
    {
        using var t = Load();
        var water = Objects.Find(ParkPool.WATER)!.GetComponent<LevelWaterArea>()!;
        // Parented to the water from the start; Toy then announces it as spawned during play, and
        // no drag or fall is involved.
        var ball = Toy("Spawned Ball", new Vector2(POOL_X, GROUND + 0.3f), water.Transform);
        t.Frames(2);

        Assert.True(ball.GetComponent<LevelWaterAreaItemHandler>() is { IsInWater: true, IsInWaterRoutineRunning: true });
        Assert.Same(water, ball.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_floating_person_is_tinted_by_the_skeleton_shader_and_again_after_putting_on_gloves()
    {
        using var t = Load(withPeople: true);
        var water = Objects.Find(ParkPool.WATER)!.GetComponent<LevelWaterArea>()!;
        var mira = Objects.Find("Mira")!.GetComponent<LevelCharacter>()!;
        mira.Transform.SetParent(water.Transform, keepWorldPose: true);
        mira.Transform.Position = new Vector3(POOL_X + 0.1f, GROUND + 0.05f, 0f);
        water.InitLevelItem(mira);
        t.Frames(5);
        var handler = mira.GetComponent<LevelWaterAreaItemHandler>()!;
        var copies = mira.GetSkeletonAnimation()!.SceneObject.GetComponentInChildren<AvatarSpineCustomMaterials>()!;
        // Copied into a list so that the set from before the gloves stays fixed for comparison
        // while Copies goes on changing.
        var before = copies.Copies.Values.ToList();
        AssertTinted(before);

        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, GirlsLivingRoomTable.GLOVES_SKIN, out var category, true, null));
        mira.ClothingHandler!.PutClothing(category, GirlsLivingRoomTable.GLOVES_SKIN, (int)WembSpriteColorType.Multiply, (Color.FromHex("#7CC6A4"), Color.White), true);
        t.Frames(2);

        var after = copies.Copies.Values.ToList();
        // The gloves must bring in at least one new material. Without that, the second tint check
        // would only look at the old ones again.
        Assert.Contains(after, m => !before.Contains(m));
        AssertTinted(after);
        // The handler has to take the new copies into its own list as well, or later changes to
        // the water values would pass them by.
        Assert.All(after, m => Assert.Contains(m, handler.Materials));

        void AssertTinted(List<Material> materials)
        {
            Assert.NotEmpty(materials);
            Assert.All(materials, m =>
            {
                var bit = m.Shader.KeywordIndex(GameShaders.IS_IN_WATER);
                Assert.True(bit >= 0, $"{m.Shader.Name} has no in-water keyword");
                // The keyword must be set by name and also in the variant mask, where it takes the
                // bit given by its index: index 3, for example, is mask value 8.
                Assert.True(m.HasKeyword(GameShaders.IS_IN_WATER) && (m.VariantMask & (1UL << bit)) != 0);
                Assert.Equal(handler.GetWaterYPosition(), m.GetFloat(LevelWaterAreaItemHandlerBase.WATER_Y_POSITION), 4);
                Assert.Equal(water.WaterColor, m.GetColor(LevelWaterAreaItemHandlerBase.WATER_COLOR));
            });
        }
    }

    /// <summary>
    /// Places the ball five units from the pool's centre, so the parent tests deal with handlers
    /// that the water itself has not taken in.
    /// </summary>
    private static LevelWaterAreaItemHandler Handler(string name) =>
        LevelWaterArea.EnsureFloatingItemHandler(Toy(name, new Vector2(POOL_X + 5f, GROUND)));

    private static LevelItem Toy(string name, Vector2 position, Transform? parent = null)
    {
        LevelItem item;
        using (Objects.BeginBuild())
        {
            var obj = new SceneObject(name, parent);
            obj.Transform.Position = new Vector3(position, 0f);
            obj.AddComponent<SpriteView>().Sprite = ContentArt.Sprite("test/water-ball", 40, 40, c => [ContentArt.Styled(Engine.Imaging.VectorShape.Circle(c, 20f, ContentArt.Coral))]);
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.2f };
            // A new GUID for each toy keeps several of them in one scene from sharing an identity.
            obj.AddComponent<PDSceneObject>().SetSceneGuid(Guid.NewGuid().ToString());
            obj.AddComponent<TrovSortingGroup>().SortingOrder = (int)LevelItem.SortingOrderType.Default;
            item = obj.AddComponent<LevelItem>()!;
        }

        // Called once the build scope has closed, when the components are all in place. This is
        // what makes the ball count as spawned during play and not as part of the level's start.
        LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
        return item;
    }

    /// <summary>
    /// The caller owns the returned engine and disposes it with using. The builder runs as part of
    /// LoadImmediate, so the optional dog and people are there from the start and can be found by
    /// name afterwards.
    /// </summary>
    private static TestEngine Load(bool withDog = false, bool withPeople = false)
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X + 6f);
            // Templates are registered before the pool that is built with them.
            ParkPool.RegisterTemplates();
            ParkPool.Build(GROUND, POOL_X);
            if (withDog)
            {
                Beings.Build(GROUND);
            }

            if (withPeople)
            {
                PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            }
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        // Two frames let the freshly loaded objects start up before a test looks at them.
        t.Frames(2);
        return t;
    }
}
