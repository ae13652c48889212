using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.app_framework.shell;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.contextual_animations.animals;

public sealed class PetPlacesTests
{
    private const string TRIAL = "PetPlacesTrial";
    private const float GROUND = PetShopScene.GROUND_TOP;

    /// <summary>
    /// A dog let go at the bowl eats both pieces lying in it 0.8 s into "Bowl_Eating", with one munch; a piece taken
    /// out of the bowl before then is kept.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dog_at_the_bowl_eats_what_still_lies_in_it_when_the_bite_lands(bool takeOneOut)
    {
        using var t = Load();
        var dog = Find<LevelDog>(PetShopPets.DOG_NAME);
        var place = Objects.Find("Food Bowl Place")!;
        LetGoOn(t, dog, place);
        var bowl = Assert.Single(dog.CAHandlers.OfType<LevelCAAnimalBowlItemHandler>());
        Assert.Equal(SpineType.Dog, bowl.GetSpineType());
        var food = Objects.Find("Food Bowl Food")!.Transform;
        var kibble = Enumerable.Range(0, food.ChildCount).Select(i => food.GetChild(i).SceneObject.GetComponent<LevelItem>()!).ToList();
        Assert.Equal(2, kibble.Count);

        dog.PlayContextualAnimation(bowl, bowl.GetAnimations()[0]);
        t.Frames(2);
        Assert.Equal("Food_Bowl/Bowl_Eating", dog.GetCurrentAnimationName());
        Assert.Equal(LevelCAAnimalBowlItemHandler.EATING_SOUND, bowl._soundPlayer!.GetAudioSource().Clip?.Name);
        if (takeOneOut)
        {
            TestKit.DragAndRelease(t, kibble[0], kibble[0].Position2D + new Vector2(2.5f, 0f));
            Assert.NotEqual(food, kibble[0].Transform.Parent);
        }

        t.Seconds(1f);
        Assert.False(kibble[1].IsAlive());
        Assert.Equal(takeOneOut, kibble[0].IsAlive());
        Assert.DoesNotContain(t.Errors, e => e.Message.Contains("Bowl", StringComparison.Ordinal));
    }

    /// <summary>A full bowl of water empties over a second when an animal's animation at it begins; an empty one stays as it is.</summary>
    [Fact]
    public void A_full_bowl_empties_over_a_second_as_the_animal_drinks()
    {
        using var t = Load();
        var dog = Find<LevelDog>(PetShopPets.DOG_NAME);
        LetGoOn(t, dog, Objects.Find("Food Bowl Place")!);
        var bowl = Assert.Single(dog.CAHandlers.OfType<LevelCAAnimalBowlItemHandler>());
        var bowlOfWater = new SceneObject("Bowl Of Water");
        LevelFillableItemHandler water;
        using (Objects.BeginBuild())
        {
            bowlOfWater.AddComponent<LevelItem>();
            water = bowlOfWater.AddComponent<LevelFillableItemHandler>()!;
            water._liquid = new SceneObject("Water", bowlOfWater.Transform);
        }

        t.Frames(2);
        water.SnapToState(true);
        bowl._fillable = water;
        var emptied = false;
        water.OnEmptyingTweenCompleteAction += _ => emptied = true;

        dog.PlayContextualAnimation(bowl, bowl.GetAnimations()[0]);
        t.Seconds(0.8f);
        Assert.False(water.IsFull());
        Assert.False(emptied);
        t.Seconds(0.4f);
        Assert.True(emptied);
    }

    /// <summary>
    /// A dog let go in the paddling pool floats with the pool's two entries as its only choice; a dive plays on the
    /// dog's own skeleton and a tap on the dog lying on its back floats it again.
    /// </summary>
    [Fact]
    public void A_dog_in_the_paddling_pool_floats_dives_and_a_tap_floats_it_again()
    {
        using var t = Load();
        var dog = Find<LevelDog>(PetShopPets.DOG_NAME);
        LetGoOn(t, dog, Objects.Find("Paddling Pool Water")!);
        var pool = Assert.Single(dog.CAHandlers.OfType<LevelCAWaterAreaAnimalHandler>());
        Assert.True(pool.IsSingleCAInMenu());
        Assert.Equal(SpineType.Dog, pool.GetSpineType());
        Assert.Equal("Swimming/Floating_Idle", dog.GetCurrentAnimationName());

        dog.PlayContextualAnimation(pool, pool.GetAnimations().Single(c => c.name == "Laying_On_Back"));
        t.Frames(2);
        Assert.Equal("Swimming/Laying_On_Back", dog.GetCurrentAnimationName());
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(dog)), 2);
        Assert.Equal("Swimming/Floating_Idle", Track(dog, 0));
    }

    /// <summary>The sniffing mat takes dogs and plays its entries on the dog's skeleton; a cat is not offered it.</summary>
    [Fact]
    public void The_sniffing_mat_serves_dogs_on_their_own_skeleton_and_never_cats()
    {
        using var t = Load();
        var dog = Find<LevelDog>(PetShopPets.DOG_NAME);
        var cat = Find<LevelCat>(PetShopPets.CAT_NAME);
        var mat = Objects.Find("Sniffing Mat Top")!.GetComponent<LevelCADropAreaForAnimalsHandlerWithData>()!;
        Assert.False(mat.IsValidForTarget(cat));
        LetGoOn(t, dog, mat.SceneObject);
        var handler = Assert.Single(dog.CAHandlers.OfType<LevelCADropAreaForAnimalsHandlerWithData>());
        Assert.Equal(SpineType.Dog, handler.GetSpineType());
        dog.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        t.Frames(2);
        Assert.Equal("General/Sniffing", dog.GetCurrentAnimationName());
    }

    /// <summary>The litter box leaves a dropping 0.05 under the cat, in front of it and in the box, only on a spawn event.</summary>
    [Theory]
    [InlineData("Spawn_Item", true)]
    [InlineData("Spawn_Object", true)]
    [InlineData("Play_Sound", false)]
    public void The_litter_box_leaves_a_dropping_under_the_cat_only_on_a_spawn_event(string eventName, bool spawns)
    {
        using var t = Load();
        var cat = Find<LevelCat>(PetShopPets.CAT_NAME);
        var box = Objects.Find("Litter Box Sand")!;
        LetGoOn(t, cat, box);
        var litter = Assert.Single(cat.CAHandlers.OfType<LevelCACatLitterBoxHandler>());
        var before = Objects.FindAll<LevelItem>().Count;
        litter.OnAnimationEvent(cat, cat.GetComponent<RigPlayer>()!.Tracks!.Play(0, cat.GetCurrentAnimationName()!, true), LevelCAEventHandlersTestsEvent(eventName));
        t.Frames(2);
        var poop = Objects.FindAll<LevelItem>().Where(i => i.Transform.Parent == box.Transform && i != cat).ToList();
        Assert.Equal(spawns ? 1 : 0, poop.Count);
        Assert.Equal(before + (spawns ? 1 : 0), Objects.FindAll<LevelItem>().Count);
        if (spawns)
        {
            Assert.Equal(cat.Position2D.Y - LevelCACatLitterBoxHandler.POOP_BELOW, poop[0].Position2D.Y, 2);
            Assert.True(poop[0].GetSortingOrder() > cat.GetSortingOrder());
        }
    }

    /// <summary>
    /// Falling asleep on the pillow nudges the cat 0.38 along the way it faces, scratching 0.2; on the tower the first
    /// entry takes the sleeping spot and the second the scratching one.
    /// </summary>
    [Theory]
    [InlineData("Cat Pillow Top", 3, false, 0.38f)]
    [InlineData("Cat Pillow Top", 3, true, -0.38f)]
    [InlineData("Cat Pillow Top", 4, false, 0.2f)]
    [InlineData("Cat Tower Platform", 0, false, 0.38f)]
    [InlineData("Cat Tower Platform", 1, true, -0.2f)]
    public void A_cat_on_the_pillow_or_tower_settles_into_its_spot_by_the_way_it_faces(string place, int index, bool flipped, float x)
    {
        using var t = Load();
        var cat = Find<LevelCat>(PetShopPets.CAT_NAME);
        LetGoOn(t, cat, Objects.Find(place)!);
        var handler = cat.CAHandlers.OfType<LevelCADropAreaHandlerBase>().First(h => h.SceneObject.Name == place);
        cat.SetFlipped(flipped, true);
        cat.PlayContextualAnimation(handler, handler.GetAnimations()[index]);
        t.Seconds(1f);
        Assert.Equal(x, cat.Transform.LocalPosition.X, 2);
        Assert.Equal(CatFurnitureSpots.SPOT_Y, cat.Transform.LocalPosition.Y, 2);
    }

    /// <summary>
    /// A cat let go at the treat toy's side bats it: a soft tap wobbles that side's ball softly and lets nothing out,
    /// the startled bat wobbles it hard, and the hard wobble's own beat lets a treat out.
    /// </summary>
    [Theory]
    [InlineData("Treat Toy Left", 0, "Wobble_Weak_Left", false)]
    [InlineData("Treat Toy Left", 1, "Wobble_Strong_Left", true)]
    [InlineData("Treat Toy Right", 1, "Wobble_Strong_Right", true)]
    public void A_cat_batting_the_treat_toy_wobbles_its_side_and_a_hard_bat_lets_a_treat_out(string side, int index, string wobble, bool treat)
    {
        using var t = Load();
        var cat = Find<LevelCat>(PetShopPets.CAT_NAME);
        LetGoOn(t, cat, Objects.Find(side)!);
        var handler = Assert.Single(cat.CAHandlers.OfType<LevelCACatTreatToyBaseDropAreaHandler>());
        var toy = Find<RigPlayer>("Treat Toy");
        var treats = Treats();

        cat.PlayContextualAnimation(handler, handler.GetAnimations()[index]);
        Assert.True(TestKit.RunUntil(t, () => toy.Tracks!.CurrentAnimationName(0) == wobble, 120), $"the toy plays {toy.Tracks!.CurrentAnimationName(0)}");
        t.Seconds(1.5f);
        Assert.Equal(treats + (treat ? 1 : 0), Treats());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>A tap on the treat toy wobbles it; a drag across it does not.</summary>
    [Fact]
    public void A_tap_on_the_treat_toy_wobbles_it_and_a_drag_across_it_does_not()
    {
        using var t = Load();
        var toy = Find<RigPlayer>("Treat Toy");
        var at = toy.Transform.Position;
        Trov.GameCamera.Current!.FocusOnXPosition(at.X);
        t.Frames(30);
        var ball = new Vector2(at.X, at.Y + 1f);

        t.Drag(PointerGestures.ToScreen(ball), PointerGestures.ToScreen(ball + new Vector2(3f, 0f)), 5);
        Assert.False(toy.Tracks!.CurrentAnimationName(0)?.StartsWith("Wobble_", StringComparison.Ordinal) == true);

        Trov.GameCamera.Current!.FocusOnXPosition(at.X);
        t.Frames(30);
        t.Click(PointerGestures.ToScreen(ball));
        Assert.StartsWith("Wobble_", toy.Tracks!.CurrentAnimationName(0));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The toy mouse in a cat's mouth rides the cat's holder bone while the cat plays with it, keeps one follower when
    /// the play is chosen again, and goes back into the mouth where it was at the play's end.
    /// </summary>
    [Fact]
    public void The_toy_mouse_follows_the_cats_holder_bone_while_it_plays_and_returns_to_its_mouth()
    {
        using var t = Load();
        var cat = Find<LevelCat>(PetShopPets.CAT_NAME);
        var mouse = Objects.Find("Toy Mouse")!;
        var toy = mouse.GetComponent<LevelCASmallCatToyItemHandler>()!;
        mouse.Transform.SetParent(cat.GetMouthTransform(), false);
        mouse.Transform.LocalPosition = new Vector3(0.4f, 0.3f, 0f);
        cat.AddCAHandlerAndUpdateGame(toy);
        var play = toy.GetAnimations()[0];

        // The cat's own followers (its hat area's head) stay; the play adds one of its own and takes it away again.
        int Followers() => cat.SceneObject.GetComponentsInChildren<BoneFollow>(includeInactive: true).Count;
        var own = Followers();

        cat.PlayContextualAnimation(toy, play);
        t.Frames(2);
        var follower = mouse.Transform.Parent;
        Assert.NotNull(follower);
        Assert.NotEqual(cat.Transform, follower);
        Assert.True(follower!.IsChildOf(cat.Transform));
        cat.PlayContextualAnimation(toy, play);
        t.Frames(2);
        Assert.Same(follower, mouse.Transform.Parent);
        Assert.Equal(own + 1, Followers());

        Assert.True(TestKit.RunUntil(t, () => mouse.Transform.Parent == cat.Transform, 300), $"the mouse is under {mouse.Transform.Parent?.SceneObject.Name}");
        Assert.Equal(new Vector3(0.4f, 0.3f, 0f), mouse.Transform.LocalPosition);
        Assert.Equal(own, Followers());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    private static int Treats() => Objects.FindAll<Trov.PersistentData.PDPrefab>().Count(p => p.PrefabGuid == PetShopTemplates.CAT_TREAT_GUID);

    private static Engine.Skeletal.RigEvent LevelCAEventHandlersTestsEvent(string name) =>
        Lumora.Tests.game_framework.contextual_animation.LevelCAEventHandlersTests.Event(name);

    /// <summary>A cat carried by the finger into a side hole settles in lying down, then lies there; on top it sits.</summary>
    [Theory]
    [InlineData("Left", LevelCatTunnel.TAKE_PLACE, LevelCACatTunnelHoleSideAreaHandler.FOLDER + "/Laying_Idle")]
    [InlineData("Top", PetShopCatCorner.TOP_HOLE_LANDING, PetShopCatCorner.TOP_HOLE_LANDING)]
    public void A_cat_let_go_in_a_tunnel_hole_settles_in_as_the_hole_says(string side, string landing, string after)
    {
        using var t = Load();
        var cat = Find<LevelCat>(PetShopPets.CAT_NAME);
        var hole = Objects.Find($"Cat Tunnel {side} Hole")!;
        var at = hole.Transform.Position;
        Trov.GameCamera.Current!.FocusOnXPosition(at.X);
        cat.Transform.Position = new Vector3(at.X + 1.3f, at.Y - 0.3f, 0f);
        t.Frames(30);
        TestKit.DragAndRelease(t, cat, () => new Vector2(at.X, at.Y + 0.3f), grabHeight: 0.4f);

        Assert.True(TestKit.RunUntil(t, () => Track(cat, 0) == landing, 60), $"landing {Track(cat, 0)}");
        Assert.True(TestKit.RunUntil(t, () => Track(cat, 0) == after && cat.Transform.Parent == hole.Transform, 180), $"after {Track(cat, 0)}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// A child holds the cat by its head and lets go with the finger over the tunnel's end or its middle, the cat's
    /// paws hanging down to the floor: the hole there takes it all the same.
    /// </summary>
    [Theory]
    [InlineData("Left", -1.3f, 0.4f)]
    [InlineData("Right", 1.3f, 0.4f)]
    [InlineData("Top", 0.2f, 0.7f)]
    public void A_cat_let_go_over_the_tunnels_picture_goes_into_the_hole_there(string side, float fingerX, float fingerHeight)
    {
        using var t = Load();
        var cat = Find<LevelCat>(PetShopPets.SECOND_CAT_NAME);
        var hole = Objects.Find($"Cat Tunnel {side} Hole")!;
        var tunnel = Objects.Find("Cat Tunnel")!.Transform.Position;
        Trov.GameCamera.Current!.FocusOnXPosition(tunnel.X);
        t.Frames(30);
        const float HEAD = 0.55f;
        TestKit.DragAndRelease(t, cat, () => new Vector2(tunnel.X + fingerX, tunnel.Y + fingerHeight - HEAD - 0.3f), grabHeight: HEAD);

        Assert.True(TestKit.RunUntil(t, () => cat.Transform.Parent == hole.Transform, 180), $"{cat.Name} at {cat.Position2D} under {cat.Transform.Parent?.SceneObject.Name}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// With a cat in each side hole the holes offer the angry going in as a fourth entry; it tells the tunnel it
    /// begins with a fight, then that it ended, naming the hole, and the cats come out of the other holes.
    /// </summary>
    [Fact]
    public void Two_cats_in_the_tunnels_holes_can_fight_and_the_holes_tell_the_tunnel()
    {
        using var t = Load();
        var cat = Find<LevelCat>(PetShopPets.CAT_NAME);
        var other = Find<LevelCat>(PetShopPets.SECOND_CAT_NAME);
        var left = Objects.Find("Cat Tunnel Left Hole")!;
        var right = Objects.Find("Cat Tunnel Right Hole")!;
        LetGoOn(t, cat, left);
        var hole = Assert.Single(cat.CAHandlers.OfType<LevelCACatTunnelHoleSideAreaHandler>());
        Assert.Equal(3, hole.GetAnimations().Count);
        Assert.Equal(LevelCACatTunnelHoleSideAreaHandler.FOLDER + "/Laying_Idle", cat.GetCurrentAnimationName());

        LetGoOn(t, other, right);
        Assert.Equal(4, hole.GetAnimations().Count);
        Assert.Equal("Check_Place_Leave_Angry", hole.GetAnimations()[3].name);
        var events = new List<string>();
        hole.OnBeginEnterTunnelHole += (c, fight) => events.Add($"begin {c.Name} {fight}");
        hole.OnEndEnterTunnelHole += (c, area, fight) => events.Add($"end {c?.Name} {area?.Name} {fight}");

        // The side the cat aims for is drawn first, then the shuffle swaps the two side holes' cats.
        var draws = new ScriptedDraws(0, 2, 0);
        Find<LevelCatTunnel>("Cat Tunnel").Draws = draws;
        cat.PlayContextualAnimation(hole, hole.GetAnimations()[3]);
        t.Seconds(0.5f);
        Assert.Equal("Tunnel_Laying/Check_Place_Leave_Angry", Track(other, 0));
        t.Seconds(1f);
        Assert.Equal([$"begin {PetShopPets.CAT_NAME} True", $"end {PetShopPets.CAT_NAME} {left.Name} True"], events);
        Assert.All([cat, other], c => Assert.False(c.MyRenderer!.Enabled, $"{c.Name} hidden in the tunnel"));
        t.Seconds(2f);
        Assert.Equal(3, draws.Used);
        Assert.Equal(right.Transform, cat.Transform.Parent);
        Assert.Equal(left.Transform, other.Transform.Parent);
        Assert.All([cat, other], c => Assert.True(c.MyRenderer!.Enabled && c.MyCShape!.Enabled, $"{c.Name} shown and touchable"));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// A cat going in by one hole comes out of the hole the draw names, the tunnel shaking meanwhile and the cat
    /// unseen and out of reach of the finger until it is out.
    /// </summary>
    [Theory]
    [InlineData("Left", 0, "Top")]
    [InlineData("Left", 1, "Right")]
    [InlineData("Right", 0, "Left")]
    [InlineData("Top", 0, "Right")]
    public void A_cat_going_into_the_tunnel_comes_out_of_the_hole_drawn(string from, int draw, string to)
    {
        using var t = Load();
        var cat = Find<LevelCat>(PetShopPets.SECOND_CAT_NAME);
        var tunnel = Find<LevelCatTunnel>("Cat Tunnel");
        tunnel.Draws = new ScriptedDraws(draw);
        LetGoOn(t, cat, Objects.Find($"Cat Tunnel {from} Hole")!);
        var hole = Assert.Single(cat.CAHandlers.OfType<LevelCACatTunnelHoleAreaHandlerBase>());

        cat.PlayContextualAnimation(hole, hole.GetAnimations()[2]);
        t.Seconds(1.5f);
        Assert.False(cat.MyRenderer!.Enabled);
        Assert.False(cat.MyCShape!.Enabled);
        t.Seconds(2f);
        Assert.Equal(Objects.Find($"Cat Tunnel {to} Hole")!.Transform, cat.Transform.Parent);
        Assert.Same(cat, tunnel.CatIn(Enum.Parse<LevelCatTunnel.Side>(to)));
        Assert.Null(tunnel.CatIn(Enum.Parse<LevelCatTunnel.Side>(from)));
        Assert.True(cat.MyRenderer.Enabled && cat.MyCShape.Enabled);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// A cat going in by the left hole towards a cat on top either scares it out of the tunnel onto the floor and
    /// takes its place, or is pushed back to the left hole, as the second draw says.
    /// </summary>
    [Theory]
    [InlineData(0, "Top", null)]
    [InlineData(1, "Left", "Top")]
    public void A_cat_meeting_a_cat_in_the_hole_drawn_scares_it_out_or_is_pushed_back(int draw, string catEnds, string? otherEnds)
    {
        using var t = Load();
        var cat = Find<LevelCat>(PetShopPets.CAT_NAME);
        var other = Find<LevelCat>(PetShopPets.SECOND_CAT_NAME);
        var tunnel = Find<LevelCatTunnel>("Cat Tunnel");
        tunnel.Draws = new ScriptedDraws(0, draw);
        LetGoOn(t, other, Objects.Find("Cat Tunnel Top Hole")!);
        LetGoOn(t, cat, Objects.Find("Cat Tunnel Left Hole")!);
        var hole = Assert.Single(cat.CAHandlers.OfType<LevelCACatTunnelHoleSideAreaHandler>());

        cat.PlayContextualAnimation(hole, hole.GetAnimations()[2]);
        t.Seconds(6f);
        Assert.Equal(Objects.Find($"Cat Tunnel {catEnds} Hole")!.Transform, cat.Transform.Parent);
        if (otherEnds is null)
        {
            Assert.DoesNotContain(tunnel.Holes, h => h.Transform == other.Transform.Parent);
            Assert.True(Objects.FindAll<LevelFloorArea>().Any(f => f.MyCShape?.IsPointInsideShape(other.Position2D) == true), $"scared cat at {other.Position2D}, on the floor");
            Assert.DoesNotContain(other, tunnel.CatsInHoles());
        }
        else
        {
            Assert.Equal(Objects.Find($"Cat Tunnel {otherEnds} Hole")!.Transform, other.Transform.Parent);
        }

        Assert.All([cat, other], c => Assert.True(c.MyRenderer!.Enabled && c.MyCShape!.Enabled, $"{c.Name} shown and touchable"));
        Assert.True(Objects.Find("Cat Tunnel")!.GetComponent<Trov.Shapes.CShape>() is not { Enabled: false });
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// "Turning_Off" switches the robot dog off 1.5 s later, and it snores; a tap wakes it with "Turning_On"; switched
    /// off again, it is still off and snoring after the game is started again.
    /// </summary>
    [Fact]
    public void The_robot_dog_turns_off_and_snores_a_tap_wakes_it_and_its_off_state_is_kept()
    {
        var t = Load();
        try
        {
            var dog = Find<LevelTechDog>(PetShopRobots.TECH_DOG_NAME);
            var handler = dog.GetComponent<LevelCATechDogHandler>()!;
            var off = handler.GetAnimations().Single(c => c.name == LevelCATechDogHandler.TURNING_OFF);
            dog.PlayContextualAnimation(handler, off);
            t.Seconds(1.3f);
            Assert.True(dog.IsTurnedOn);
            t.Seconds(0.4f);
            Assert.False(dog.IsTurnedOn);
            Assert.Equal(LevelCATechDogHandler.SNORING_SOUND, handler._soundPlayer!.GetAudioSource().Clip?.Name);
            Assert.True(handler._soundPlayer.IsPlaying());

            t.Click(PointerGestures.ToScreen(dog.Position2D + new Vector2(0f, 0.6f)), settleFrames: 5);
            Assert.True(dog.IsTurnedOn);
            Assert.False(handler._soundPlayer.IsPlaying());
            Assert.Equal(LevelCATechDogHandler.TURNING_ON, Track(dog, 0));

            dog.PlayContextualAnimation(handler, off);
            t.Seconds(2f);
            Assert.False(dog.IsTurnedOn);
            Objects.FindFirst<Trov.PersistentData.PersistentDataManager>()!.SaveProgressInAllScenes();
            t = Load(t.Relaunch());
            dog = Find<LevelTechDog>(PetShopRobots.TECH_DOG_NAME);
            Assert.False(dog.IsTurnedOn);
            var snore = dog.GetComponent<LevelCATechDogHandler>()!._soundPlayer!;
            Assert.True(snore.IsPlaying(), $"{snore.GetAudioSource().Clip?.Name} {Track(dog, 0)} {string.Join("|", t.Errors.Select(e => e.Message))}");
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>A shop pet dressed as another avatar is still that avatar after the game starts again.</summary>
    [Theory]
    [InlineData(PetShopPets.CAT_NAME, PetShopPets.SECOND_CAT_ID)]
    [InlineData(PetShopPets.DOG_NAME, PetShopPets.SECOND_DOG_ID)]
    public void A_shop_pet_keeps_who_it_is_after_a_relaunch(string name, int otherId)
    {
        var t = Load();
        try
        {
            var pet = Find<LevelAnimal>(name);
            Assert.NotEqual(otherId, pet.AvatarId);
            pet.GetComponent<AvatarSpineSkinsManagerBase>()!.Init(otherId);
            Objects.FindFirst<Trov.PersistentData.PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            pet = Find<LevelAnimal>(name);
            Assert.Equal(otherId, pet.AvatarId);
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>Each beat of a cat's play in the puddle splashes at it for half a second; a save made meanwhile keeps no splash.</summary>
    [Fact]
    public void A_puddles_splashes_last_half_a_second_and_a_save_meanwhile_keeps_none()
    {
        var t = Load();
        try
        {
            var cat = Find<LevelCat>(PetShopPets.CAT_NAME);
            LetGoOn(t, cat, Objects.Find("Water Puddle Water")!);
            var puddle = Assert.Single(cat.CAHandlers.OfType<LevelCACatPuddleDropAreaHandler>());
            cat.PlayContextualAnimation(puddle, puddle.GetAnimations()[0]);
            Assert.True(TestKit.RunUntil(t, () => Splashes().Count > 0, 120), $"{Track(cat, 0)} {string.Join("|", t.Errors.Select(e => e.Message))}");
            var first = Splashes()[0];
            Assert.True(first.Transform.IsChildOf(cat.Transform));
            Objects.FindFirst<Trov.PersistentData.PersistentDataManager>()!.SaveProgressInAllScenes();
            t.Seconds(0.6f);
            Assert.False(first.IsAlive());

            t.Engine.WaitForCacheWrites();
            var saved = Directory.GetFiles(t.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText).ToList();
            Assert.Contains(saved, text => text.Contains(PetShopPets.CAT_GUID, StringComparison.Ordinal));
            Assert.DoesNotContain(saved, text => text.Contains(PetShopTemplates.SPLASH_GUID, StringComparison.Ordinal));
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A hat let go on the cat is worn and brings the one animation that takes it off; at that animation's
    /// "Remove_Skin" the hat falls off as a piece of its own and the entry goes.
    /// </summary>
    [Fact]
    public void A_hat_worn_by_the_cat_is_thrown_off_as_a_piece_at_its_removal()
    {
        using var t = Load();
        var cat = Find<LevelCat>(PetShopPets.CAT_NAME);
        var hat = Find<LevelClothingItem>("Cat Hat");
        Trov.GameCamera.Current!.FocusOnXPosition(cat.Position2D.X);
        t.Frames(2);
        TestKit.DragAndRelease(t, hat, () => cat.Position2D + new Vector2(0.3f, 0.5f));
        t.Frames(10);
        Assert.False(hat.IsAlive());
        var removal = Assert.Single(cat.CAHandlers.OfType<LevelCACatHatRemovalOnlySpineSkinHandler>());
        Assert.Equal(CACategoryType.Skin, removal.GetCategoryType());
        Assert.Equal("Wearing_Clothes/Remove_Hat", LevelCAConfig.CreateAnimationName(removal, removal.GetAnimations()[0]));

        cat.PlayContextualAnimation(removal, removal.GetAnimations()[0]);
        t.Seconds(1.5f);
        Assert.Empty(cat.CAHandlers.OfType<LevelCACatHatRemovalOnlySpineSkinHandler>());
        var thrown = Assert.Single(Objects.FindAll<LevelClothingItem>(), item => item.GetSkinName() == PetShopClothes.HAT_SKIN && item.GetSpineType() == SpineType.Cat);
        Assert.False(thrown.Transform.IsChildOf(cat.Transform));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    private static List<Trov.PersistentData.PDPrefab> Splashes() =>
        [.. Objects.FindAll<Trov.PersistentData.PDPrefab>().Where(p => p.PrefabGuid == PetShopTemplates.SPLASH_GUID)];

    internal static TestEngine Load(TestEngine? engine = null)
    {
        var t = engine ?? TestEngine.Create();
        PetShopTemplates.Register();
        PetShopClothes.Register();
        Content.Effects.VanishEffectContent.Register();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceSetting.Build((PetShopRightWing.RIGHT_END + PetShopScene.HALF_WIDTH) / 2f, (PetShopRightWing.RIGHT_END - PetShopScene.HALF_WIDTH) / 2f,
                PetShopScene.CAMERA_GUID, indoors: true);
            new SceneObject("Persistent Data").AddComponent<Trov.PersistentData.PersistentDataManager>();
            PlaceFurniture.AddLevel(GROUND);
            PlaceAnimationMenu.Build(SceneUi.CreateCanvas());
            PetShopScene.BuildPetsPlaces(GROUND);
            PetShopSwimmingPool.Build(GROUND);
        });
        string[] others = [Trov.TrovGameLevelUtils.PICKUP_SMALL_ITEM, Trov.TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, Trov.TrovGameLevelUtils.PICKUP_SOFT_ITEM,
            Trov.TrovGameLevelUtils.PICKUP_STIFF_ITEM, LevelCatTunnel.ANGRY_SOUND, LevelCatTunnel.AFRAID_SOUND,
            Trov.SceneObjects.LevelLight.DEFAULT_ON_SOUND, Trov.SceneObjects.LevelLight.DEFAULT_OFF_SOUND];
        TestSoundManager.Create([.. Content.Sound.PetPlaceSounds.Names.Concat(others).Select(name => (name, 0.5f, 0.3f))]);
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(5);
        return t;
    }

    internal static T Find<T>(string name)
        where T : Component => Objects.Find(name)!.GetComponent<T>()!;

    /// <summary>The camera over the place; the pet carried there by the finger and let go just above it.</summary>
    internal static void LetGoOn(TestEngine t, LevelItem pet, SceneObject place)
    {
        var at = place.Transform.Position;
        Trov.GameCamera.Current!.FocusOnXPosition(at.X);
        pet.Transform.Position = new Vector3(at.X + 1.3f, at.Y - 0.3f, 0f);
        t.Frames(30);
        TestKit.DragAndRelease(t, pet, () => new Vector2(at.X, at.Y + 0.3f), grabHeight: 0.4f);
        t.Frames(30);
        Assert.True(place.Transform == pet.Transform.Parent, $"{pet.Name} at {pet.Position2D} under {pet.Transform.Parent?.SceneObject.Name}, place at {at}, camera {Camera.Main!.Transform.Position}");
    }

    internal static string? Track(LevelItem being, int track) => being.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(track);
}
