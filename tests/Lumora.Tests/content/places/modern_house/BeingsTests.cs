/*
 * Drives the toddler, baby, cat and dog through pointer input in a trial room and checks how they
 * move, eat, drink, hold things, pair with people and survive a relaunch. Load builds the room and
 * returns an engine the test must dispose; Being and Track then fetch components and read the
 * animation playing on a rig track. DragAlongFloor and DropOverMouth turn a goal in world space
 * into pointer gestures. Tests of saved state save through PersistentDataManager, pass the
 * relaunched engine back to Load and look up every object they still need, because earlier
 * references belong to the old session.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.modern_house;

public sealed class BeingsTests
{
    private const string TRIAL = "BeingsTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    /// <summary>
    /// Height above the toddler's position at which the pointer takes hold, used both for the lift
    /// and for the drag along the floor.
    /// </summary>
    private const float TODDLER_GRAB_HEIGHT = 0.8f;

    /// <summary>
    /// The drag must pick the gait from the posture without changing the posture, hence the second
    /// check on PostureType after the movement.
    /// </summary>
    [Theory]
    [InlineData(PostureType.Sitting, LevelToddlerAnimations.Movement_Cycles_Crawl)]
    [InlineData(PostureType.Standing, LevelToddlerAnimations.Movement_Cycles_Walk)]
    public void A_toddler_dragged_along_the_floor_crawls_when_sitting_and_walks_when_standing(PostureType posture, string expected)
    {
        using var t = Load();
        var toddler = Being<LevelToddler>("Toddler");
        toddler.PostureType = posture;

        var seen = DragAlongFloor(t, toddler, -1.5f, 0.15f, release: false);

        Assert.Contains(expected, seen);
        Assert.Equal(posture, toddler.PostureType);
        // The pointer is still down but no longer moving, so the gait has to give way to the idle
        // animation before the release, not because of it.
        t.Frames(30);
        Assert.Equal(toddler.GetIdleAnimationName(), Track(toddler, 0));
        t.Backend.PointerUp();
        t.Frames(60);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_toddler_lifted_away_from_the_floor_hangs_instead_of_walking()
    {
        using var t = Load();
        var toddler = Being<LevelToddler>("Toddler");
        var camera = Camera.Main!;
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        var grab = toddler.Position2D + new Vector2(0f, TODDLER_GRAB_HEIGHT);
        t.Backend.PointerDown(Screen(grab));
        t.Frames();
        // One jump of three units straight up takes the feet clear of the floor, the opposite of
        // the slanting descent in DragAlongFloor that leads to walking.
        t.Backend.PointerMove(Screen(grab + new Vector2(0f, 3f)));
        t.Frames(10);

        Assert.Equal(LevelToddlerAnimations.General_Lift_Idle, Track(toddler, 0));
        Assert.Equal(LevelBeingDragWalk.MovementType.None, toddler.GetMovementType());
        t.Backend.PointerUp();
        t.Frames(60);
    }

    [Fact]
    public void A_cookie_let_go_over_the_toddlers_mouth_is_eaten()
    {
        using var t = Load();
        var toddler = Being<LevelToddler>("Toddler");
        var cookie = Item("Cookie");

        // The hand is only a brief stop on the way to the mouth, so it is recorded by events
        // during the drop. Looking at the hand afterwards could miss it. Both flags use |= so that
        // a later event cannot clear what an earlier one saw.
        var landedInHand = false;
        var toddlerHandlerAdded = false;
        toddler.LeftHand!.OnItemEndDropAction += item => landedInHand |= item == cookie;
        toddler.LeftHand.OnItemEndDropAction += _ => toddlerHandlerAdded |= cookie.GetComponent<Game.Level.ContextualAnimation.LevelCAToddlerEdiblesItemHandler>() is not null;

        // The drawn mouth and the head bone are two different points. Both are noted before the
        // drop so that the place where the cookie vanishes can be measured against each.
        var drawnMouth = new Vector2(toddler.MouthDropArea!.Transform.Position.X, toddler.MouthDropArea.Transform.Position.Y);
        Assert.True(toddler.GetComponent<RigPlayer>()!.Rig!.TryGetBoneWorldPosition(LevelToddler.MOUTH_BONE, out var headBone));
        DropOverMouth(t, cookie, toddler, LevelToddler.MOUTH_BONE);

        // Into the left hand while the toddler eats, with no toddler handler of its own; then to the mouth and gone.
        Assert.True(landedInHand);
        Assert.False(toddlerHandlerAdded);
        Assert.Equal(LevelToddlerAnimations.General_Eat_Sitting, Track(toddler, 0));
        var last = cookie.Position2D;
        Assert.True(RunUntil(t, () =>
        {
            if (!cookie.IsDestroyed)
            {
                // The position is read only while the cookie exists, so last keeps the place seen
                // at the final check before it was destroyed.
                last = cookie.Position2D;
            }

            return cookie.IsDestroyed;
        }, 120));

        // It shrinks away at the mouth as drawn, above the head bone.
        Assert.InRange(Vector2.Distance(drawnMouth, last), 0f, 0.03f);
        // Ending within 0.03 of the drawn mouth would not tell the two points apart if they
        // coincided; being more than 0.1 from the bone does.
        Assert.True(Vector2.Distance(headBone, last) > 0.1f, $"{headBone} {last}");
        Assert.True(RunUntil(t, () => Track(toddler, 0) == LevelToddlerAnimations.General_Sit_Idle, 600));
        Assert.Empty(t.Errors);
    }

    /// <summary>Food that says who eats it is eaten only by that kind of eater; food that says nothing by anyone.</summary>
    [Theory]
    [InlineData("Toddler", null, true)]
    [InlineData("Toddler", EaterType.Avatar, true)]
    [InlineData("Toddler", EaterType.Animal, false)]
    [InlineData("Dog", null, true)]
    [InlineData("Dog", EaterType.Animal, true)]
    [InlineData("Dog", EaterType.Avatar, false)]
    public void Food_let_go_over_a_mouth_is_eaten_only_by_the_eaters_it_is_meant_for(string beingName, EaterType? meantFor, bool eaten)
    {
        using var t = Load();
        var being = Being<LevelBeingBase>(beingName);
        var cookie = Item("Cookie");
        // With null no handler is added at all, which is the case of food that says nothing about
        // its eater. Otherwise the handler is attached before the drop, so the mouth meets food
        // that is already marked.
        if (meantFor is { } kind)
        {
            cookie.SceneObject.AddComponent<LevelEatableItemHandler>()!.EaterType = kind;
        }

        DropOverMouth(t, cookie, being, being is LevelAnimal ? LevelAnimal.MOUTH_BONE : LevelToddler.MOUTH_BONE);
        t.Frames(120);

        Assert.Equal(eaten, cookie.IsDestroyed);
        Assert.Empty(t.Errors);
    }

    /// <summary>A thing marked to stay out of toddlers' hands is refused by both hands, not by the mouth, nor by a shelf.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thing_kept_out_of_toddlers_hands_is_refused_by_its_hands_only(bool kept)
    {
        // The unmarked case runs the same checks with the hands accepting, so a refusal in the
        // marked case can be put down to the added component alone.
        using var t = Load();
        var toddler = Being<LevelToddler>("Toddler");
        var pacifier = Item("Pacifier");
        if (kept)
        {
            pacifier.SceneObject.AddComponent<LevelItemPreventPutInToddlerHand>();
        }

        Assert.Equal(!kept, toddler.LeftHand!.CanConsumeItem(pacifier));
        Assert.Equal(!kept, toddler.RightHand!.CanConsumeItem(pacifier));
        Assert.True(toddler.MouthDropArea!.CanConsumeItem(pacifier));
        // Looks for at least one accepting area that has no toddler above it in the hierarchy,
        // which leaves out the hands and mouth checked before. Inactive parents are included so
        // that a hidden toddler's areas are left out too.
        Assert.Contains(Objects.FindAll<LevelDropArea>(), area => area.SceneObject.GetComponentInParent<LevelToddler>(includeInactive: true) is null && area.CanConsumeItem(pacifier));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_baby_drinks_from_the_milk_bottle_which_then_falls_back_into_the_room()
    {
        using var t = Load();
        var baby = Being<LevelBaby>("Baby");
        var milk = Item("Milk Bottle");

        DropOverMouth(t, milk, baby, LevelBaby.MOUTH_BONE);

        // While drinking, the bottle hangs under the baby itself and not under a drop area. The
        // later checks therefore need both a changed parent and an enabled item to show that the
        // bottle is an ordinary thing in the room again.
        Assert.Equal(LevelBaby.DRINK_MILK_ANIMATION, Track(baby, 0));
        Assert.Same(baby.Transform, milk.Transform.Parent);
        Assert.True(RunUntil(t, () => Track(baby, 0) == LevelBabyAnimations.General_Idle, 600));
        t.Frames(120);
        Assert.True(milk.Enabled);
        Assert.NotSame(baby.Transform, milk.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_dog_dragged_fast_walks_on_its_leg_track_and_eats_from_the_bowl_it_is_let_go_at()
    {
        using var t = Load();
        var dog = Being<LevelDog>("Dog");

        // A step of 0.2 per frame over one unit gives five quick moves. The pointer stays down
        // afterwards, so the release below is a separate stage with its own expected idle
        // animation.
        var seen = DragAlongFloor(t, dog, -1f, 0.2f, release: false);
        Assert.Contains(LevelAnimalAnimations.Forced_To_Walk, seen);
        t.Backend.PointerUp();
        t.Frames(60);
        Assert.Equal(LevelAnimalAnimations.General_Standing_Idle, Track(dog, 0));

        // Let go with its mouth over the bowl.
        var bowl = Item("Pet Bowl");
        var bowlMiddle = bowl.MyGameShape!.GetWorldBounds().Center;
        // Moves the dog by the gap between its mouth and the bowl. With the dog at x 2, its mouth
        // at 2.6 and the bowl's middle at 5, the goal is 4.4, which puts the mouth at 5.
        DragAndRelease(t, dog, () => dog.Position2D + new Vector2(bowlMiddle.X, bowlMiddle.Y) - MouthOf(dog));
        // Eating is read from track 1, whereas the walking and idle animations above are read from
        // track 0.
        Assert.True(RunUntil(t, () => Track(dog, 1) == LevelAnimal.EATING_ANIMATION, 60));
        Assert.False(bowl.IsDestroyed);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(-2f)]
    [InlineData(2f)]
    public void An_animal_walks_a_little_ahead_of_the_finger_the_way_it_goes_and_not_after_it_is_let_go(float dx)
    {
        using var t = Load();
        var dog = Being<LevelDog>("Dog");
        // Taken before the drag as the baseline. While walking, X is expected to shift by
        // FIXED_X_MOVEMENT_OFFSET towards the side dragged to, minus for -2 and plus for 2, while
        // Y stays put; after release the whole offset must equal the baseline again.
        var dragOffset = Trov.TrovGameLevelUtils.GetLevelItemDragOffset(dog);

        DragAlongFloor(t, dog, dx, 0.15f, release: false);
        Assert.Equal(dragOffset.X + MathF.Sign(dx) * LevelAnimal.FIXED_X_MOVEMENT_OFFSET, dog.FixedOffset.X, 3);
        Assert.Equal(dragOffset.Y, dog.FixedOffset.Y, 3);

        t.Backend.PointerUp();
        t.Frames(60);
        Assert.Equal(dragOffset, dog.FixedOffset);
    }

    [Fact]
    public void A_cat_let_go_beside_a_person_pairs_with_it_and_both_play_the_pair_animation()
    {
        using var t = Load();
        var cat = Being<LevelCat>("Cat");
        var mira = Objects.Find("Mira")!.GetComponent<LevelCharacter>()!;

        DragAndRelease(t, cat, () => mira.Position2D + new Vector2(0.9f, 0f));
        // Single fails both when no pair was formed and when the drop formed it twice, so a
        // duplicate handler would be noticed here.
        var handler = Assert.Single(mira.CAHandlers.OfType<LevelCAPairCatNearCharacterHandler>());
        Assert.Same(cat, handler.PairLevelItem);

        // The animation is started on the person only, yet the cat's track is checked as well: the
        // handler has to carry the animation over to its partner.
        mira.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        t.Frames(2);
        Assert.Equal("CA/Pet_Cat_Interactions/Petting_Cat_Close", Track(mira, 0));
        Assert.Equal("Avatar_Interactions_Close/Petting", Track(cat, 0));

        // Carried away once it stands at her feet, the pair parts; the menu's panel, which opened for the pair and now
        // covers her feet, is folded first.
        t.Frames(20);
        TapMenuButton(t);
        // At 3.5 units away the cat is well beyond the 0.9 at which it paired, and the handler
        // must be gone from the person's list.
        DragAndRelease(t, cat, () => mira.Position2D + new Vector2(-3.5f, 0f));
        Assert.Empty(mira.CAHandlers.OfType<LevelCAPairCatNearCharacterHandler>());
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(LevelBabyAnimations.CA_Emojis_Baby_Sleeping_Gesture, true)]
    [InlineData(LevelBabyAnimations.General_Idle, false)]
    public void The_baby_shuts_her_eyes_only_asleep(string animation, bool shut)
    {
        using var t = Load();
        var baby = Being<LevelBaby>("Baby");
        baby.SetAnimation(animation, true, 0);
        t.Frames(30);

        // Judged by the vertical scale of the Eyes bone: under 0.2 counts as shut and over 0.8 as
        // open, so a half-closed value fails either case. The 30 frames let the animation take
        // hold first.
        var eyes = baby.GetComponent<RigPlayer>()!.Rig!.FindBone("Eyes")!.ScaleY;
        Assert.True(shut ? eyes < 0.2f : eyes > 0.8f, $"the eyes are at {eyes}");
    }

    [Fact]
    public void Every_being_is_where_and_as_it_was_left_after_a_relaunch()
    {
        // No using declaration here, because t is reassigned after the relaunch and the finally
        // block must dispose the engine held at that moment.
        var t = Load();
        try
        {
            var seat = Objects.Find("High Chair Seat")!.GetComponent<LevelSitArea>()!;
            var toddler = Being<LevelToddler>("Toddler");
            // Made to stand before being seated, so the Sitting posture expected after the
            // relaunch has to come from the seat and not from this assignment.
            toddler.PostureType = PostureType.Standing;
            Assert.True(toddler.TrySitOn(seat));
            var baby = Being<LevelBaby>("Baby");
            baby.SetAnimation(LevelBabyAnimations.CA_Emojis_Baby_Sleeping_Gesture, true, 0);
            // Set by hand next to SetAnimation, so that the played animation and the name kept in
            // this property agree when progress is saved.
            baby.PDAnimationName = LevelBabyAnimations.CA_Emojis_Baby_Sleeping_Gesture;
            DragAndRelease(t, Being<LevelDog>("Dog"), () => new Vector2(-6f, GROUND));
            // Read after the release and before the save, so the comparison uses where the dog
            // really came to rest and not the -6 it was carried towards.
            var dogX = Being<LevelDog>("Dog").Position2D.X;
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();
            Assert.Empty(t.Errors);

            // Load registers the trial scene again on the relaunched engine and builds it anew;
            // what was saved has to be applied over that fresh layout.
            t = Load(t.Relaunch());
            toddler = Being<LevelToddler>("Toddler");
            Assert.Same(Objects.Find("High Chair Seat")!.GetComponent<LevelSitArea>(), toddler.CurrentRestArea);
            Assert.Equal(PostureType.Sitting, toddler.PostureType);
            Assert.Equal(LevelToddlerAnimations.General_Sit_Idle, Track(toddler, 0));
            Assert.Equal(LevelBabyAnimations.CA_Emojis_Baby_Sleeping_Gesture, Track(Being<LevelBaby>("Baby"), 0));
            Assert.Equal(dogX, Being<LevelDog>("Dog").Position2D.X, 3);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_pacifier_left_in_a_mouth_is_there_again_after_a_relaunch_showing_its_front_until_the_mouth_is_freed()
    {
        var t = Load();
        try
        {
            var baby = Being<LevelBaby>("Baby");
            DragAndRelease(t, Item("Pacifier"), () => new Vector2(baby.MouthDropArea!.Transform.Position.X, baby.MouthDropArea.Transform.Position.Y));
            Assert.True(Item("Pacifier").GetComponent<Game.Level.LevelBabyPacifierHandler>()!.IsOnMouth);
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            baby = Being<LevelBaby>("Baby");
            // A new pacifier object, so its parent, flag and sprite all have to be restored; none
            // of them can be left over from the drop above.
            var pacifier = Item("Pacifier");
            var handler = pacifier.GetComponent<Game.Level.LevelBabyPacifierHandler>()!;
            Assert.Same(baby.MouthDropArea!.Transform, pacifier.Transform.Parent);
            Assert.True(handler.IsOnMouth);
            Assert.Same(handler._onMouthSprite, pacifier.GetComponent<SpriteView>()!.Sprite);

            baby.FreeMouth();
            t.Frames(60);
            Assert.False(handler.IsOnMouth);
            Assert.NotSame(handler._onMouthSprite, pacifier.GetComponent<SpriteView>()!.Sprite);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_pacifier_made_only_for_babies_is_refused_by_the_toddlers_mouth()
    {
        using var t = Load();
        var toddler = Being<LevelToddler>("Toddler");
        var pacifier = Item("Pacifier");
        var handler = pacifier.GetComponent<Game.Level.LevelBabyPacifierHandler>()!;
        // Narrows the accepted kinds to babies before any mouth is asked.
        handler._spineTypes = [SpineType.Baby];

        Assert.False(toddler.MouthDropArea!.CanConsumeItem(pacifier));
        // Asking has an effect of its own: a refusal leaves the holder kind at None, while the
        // accepting answer from the baby's mouth sets it to Baby although nothing has been
        // dropped. That is why the toddler is asked first.
        Assert.Equal(SpineType.None, handler.CurrentHolderSpineType);
        Assert.True(Being<LevelBaby>("Baby").MouthDropArea!.CanConsumeItem(pacifier));
        Assert.Equal(SpineType.Baby, handler.CurrentHolderSpineType);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_cookie_the_toddler_holds_is_in_its_hand_again_after_a_relaunch()
    {
        var t = Load();
        try
        {
            var toddler = Being<LevelToddler>("Toddler");
            // Placed directly through PutInHand instead of being dragged, since a cookie let go
            // over the toddler would be eaten.
            toddler.PutInHand(Item("Cookie"), AvatarHandType.LeftHand, true);
            t.Frames(2);
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            toddler = Being<LevelToddler>("Toddler");
            Assert.True(toddler.TryGetHandItem(AvatarHandType.LeftHand, out var held));
            Assert.Same(Item("Cookie"), held);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_pets_wear_their_default_breeds_and_the_caps_count_the_beings_as_items_not_as_characters()
    {
        using var t = Load();
        LevelItem[] beings = [Being<LevelToddler>("Toddler"), Being<LevelBaby>("Baby"), Being<LevelCat>("Cat"), Being<LevelDog>("Dog")];
        // Being returns any component found on the named object, so it serves for the skin
        // managers as well as for the beings themselves.
        Assert.Equal("Breed_A", Being<CatSpineSkinsManager>("Cat").Breed);
        Assert.Equal("Breed_B", Being<DogSpineSkinsManager>("Dog").Breed);

        Assert.All(beings, being => Assert.Contains(being, LevelItem.LevelItemListIncludeInactive));
        // The four beings are in the item list, yet the character count stays at two; a being that
        // registered as a character would raise it.
        Assert.Equal(2, LevelCharacter.ListIncludeInactive.Count);
        Assert.Contains(Being<LevelToddler>("Toddler"), LevelAvatars.ListIncludeInactive.OfType<LevelToddler>());
        Assert.Contains(Being<LevelBaby>("Baby"), LevelAvatars.ListIncludeInactive.OfType<LevelBaby>());
    }

    [Fact]
    public void A_baby_taken_out_of_the_level_drops_what_it_holds_but_not_itself()
    {
        using var t = Load();
        var baby = Being<LevelBaby>("Baby");
        var milk = Item("Milk Bottle");
        DropOverMouth(t, milk, baby, LevelBaby.MOUTH_BONE);
        // Makes sure the baby really holds the bottle when it is removed. Without this the
        // bottle's survival below would say nothing about dropping it.
        Assert.Same(baby.Transform, milk.Transform.Parent);

        baby.DestroyAvatar(true);
        t.Frames(60);

        Assert.True(baby.IsDestroyed);
        Assert.DoesNotContain(baby, LevelAvatars.ListIncludeInactive.OfType<LevelBaby>());
        Assert.False(milk.IsDestroyed);
        // Either no parent at all or one outside a baby is fine, since the bottle may come to rest
        // on a piece of furniture.
        Assert.True(milk.Transform.Parent is null || milk.Transform.Parent.SceneObject.GetComponentInParent<LevelBaby>() is null);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The kind is written straight into a cat, so the expected species must follow the field and
    /// not the class. All and None name no single species and both give SpineType.None.
    /// </summary>
    [Theory]
    [InlineData(AnimalType.Cat, SpineType.Cat)]
    [InlineData(AnimalType.Dog, SpineType.Dog)]
    [InlineData(AnimalType.All, SpineType.None)]
    [InlineData(AnimalType.None, SpineType.None)]
    public void An_animals_species_is_the_name_of_its_kind(AnimalType animalType, SpineType expected)
    {
        using var t = Load();
        var cat = Being<LevelCat>("Cat");
        cat._animalType = animalType;
        Assert.Equal(expected, cat.GetSpineType());
    }

    /// <summary>
    /// Creates an engine when none is passed; after a relaunch the caller passes the restarted one,
    /// which needs the scene registered again before it can load. The nursery is built only on
    /// request, for tests that need the milk machine. Two frames run before the test touches
    /// anything, and the caller disposes the result.
    /// </summary>
    internal static TestEngine Load(TestEngine? engine = null, bool withNursery = false)
    {
        var t = engine ?? TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            BuildTrial();
            if (withNursery)
            {
                Nursery.Build(GROUND);
            }
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    /// <summary>
    /// The pair area on Mira is what the cat test relies on; it is added once the people are in the
    /// room.
    /// </summary>
    private static void BuildTrial()
    {
        PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
        PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
        PlacingCorner.AddPairArea("Mira");
        Beings.Build(GROUND);
    }

    [Theory]
    [InlineData("Toddler")]
    [InlineData("Baby")]
    public void A_pacifier_let_go_at_the_mouth_stays_in_it_showing_its_front_until_the_mouth_is_freed_or_the_being_leaves(string name)
    {
        using var t = Load();
        var being = Being<LevelSmallAvatarBase>(name);
        var pacifier = Item("Pacifier");
        var handler = pacifier.GetComponent<Game.Level.LevelBabyPacifierHandler>()!;
        // The sprite shown while the pacifier lies about, kept so that the test can demand this
        // very sprite again after the mouth is freed.
        var lying = pacifier.GetComponent<SpriteView>()!.Sprite;

        DragAndRelease(t, pacifier, () => new Vector2(being.MouthDropArea!.Transform.Position.X, being.MouthDropArea.Transform.Position.Y));

        Assert.True(being.MouthDropArea!.Transform == pacifier.Transform.Parent, $"{pacifier.Transform.Parent?.SceneObject.Name} {pacifier.Position2D} {being.MouthDropArea.Transform.Position}");
        Assert.True(handler.IsOnMouth);
        Assert.Same(handler._onMouthSprite, pacifier.GetComponent<SpriteView>()!.Sprite);
        // The collision shape's offset turns the item's position into its visible middle, and it
        // is this middle, not the position, that must sit at the mouth's height to two decimals.
        var middle = pacifier.Position2D + pacifier.MyCShape!.cShapeModel!.offset;
        Assert.Equal(being.MouthDropArea.Transform.Position.Y, middle.Y, 2);
        Assert.Same(being.MouthDropArea.Transform, being.GetMouthTransform());

        // Carried about, the being keeps it in its mouth.
        DragAndRelease(t, being, () => being.Position2D + new Vector2(-1f, 0f));
        Assert.Same(being.MouthDropArea.Transform, pacifier.Transform.Parent);

        being.FreeMouth();
        t.Frames(60);
        Assert.False(handler.IsOnMouth);
        Assert.Same(lying, pacifier.GetComponent<SpriteView>()!.Sprite);
        Assert.False(pacifier.Transform.IsChildOf(being.Transform));

        // It falls where the little one is, behind a seated toddler's legs: the toddler is carried aside by its belly.
        if (being is LevelToddler)
        {
            // Worked out once, before the drag. Computed inside the delegate it would be based on
            // the toddler's position at the time of the call and could run ahead of it.
            var aside = being.Position2D + new Vector2(1.5f, 0f);
            DragAndRelease(t, being, () => aside, grabHeight: 0.6f);
        }

        DragAndRelease(t, pacifier, () => new Vector2(being.MouthDropArea.Transform.Position.X, being.MouthDropArea.Transform.Position.Y));
        Assert.True(handler.IsOnMouth);
        // The second way out of the mouth: the being goes while still holding the pacifier, which
        // must outlive it and lose its on-mouth state.
        being.DestroyAvatar(true);
        t.Frames(60);
        Assert.True(pacifier.IsAlive());
        Assert.False(handler.IsOnMouth);
        // It falls out onto what lies below: the floor, or the tray by the bed's foot when the baby lay there.
        Assert.True(pacifier.Transform.Parent?.SceneObject.GetComponentInParent<ILevelLivingBeing>() is null, pacifier.Transform.Parent?.SceneObject.Name);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("Baby")]
    [InlineData("Toddler")]
    public void The_milk_drunk_empties_the_bottle_which_is_not_drunk_from_again_until_the_milk_machine_fills_it(string name)
    {
        using var t = Load(withNursery: true);
        var being = Being<LevelSmallAvatarBase>(name);
        var milk = Item("Milk Bottle");
        // Two things are followed side by side: the handler's fill state and the Milk child object
        // that shows the liquid. Emptying must change both, and so must filling.
        var fillable = milk.GetComponent<LevelFillableItemHandler>()!;
        var liquid = milk.Transform.Find("Milk")!.SceneObject;
        Assert.True(fillable.IsFull());
        Assert.Contains(fillable, LevelFillables.List);

        DropOverMouth(t, milk, being, name == "Baby" ? LevelBaby.MOUTH_BONE : LevelToddler.MOUTH_BONE);
        // The drinking animation differs between baby and toddler, so its name is noted here and
        // the end of drinking is recognised by the track showing something else.
        var drinking = Track(being, 0);
        Assert.True(RunUntil(t, () => !fillable.IsFull() && !liquid.ActiveSelf, 120));
        Assert.True(RunUntil(t, () => milk.Enabled && Track(being, 0) != drinking, 600));
        t.Frames(60);

        // Emptied, it is not drunk from: the being goes on as it was.
        (being as LevelToddler)?.FreeHands();
        t.Frames(30);
        var idle = Track(being, 0);
        DropOverMouth(t, milk, being, name == "Baby" ? LevelBaby.MOUTH_BONE : LevelToddler.MOUTH_BONE);
        Assert.Equal(idle, Track(being, 0));
        t.Frames(60);

        // Taken off whatever it rests on first, so that the snap to the machine's tray starts from
        // a free bottle.
        milk.DetachFromParentIfExists(true);
        milk.SnapToDropArea(Objects.Find("Milk Machine Tray")!.GetComponent<LevelDropArea>()!, null);
        // The bottle counts as full and the liquid is switched on right after the snap; only the
        // liquid's position still needs time to reach its place.
        Assert.True(fillable.IsFull(), $"{milk.Position2D} {milk.Transform.Parent?.SceneObject.Name} {milk.IsMoving}");
        Assert.True(liquid.ActiveSelf);
        // Waits out the filling at 60 frames to the second, with five to spare: a filling time of
        // one second would give 65 frames.
        t.Frames((int)(LevelFillables.GENERAL_FILLING_TIME * 60f) + 5);
        Assert.Equal(new System.Numerics.Vector3(0f, 0.04f, 0f), liquid.Transform.LocalPosition);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_mouth_takes_only_what_is_made_for_a_mouth()
    {
        using var t = Load();
        // The mouth's drop area is for things that stay in the mouth. Food and milk are refused
        // here even though letting them go over the mouth gets them eaten or drunk, because that
        // goes through the eating path and not through this area.
        var mouth = Being<LevelToddler>("Toddler").MouthDropArea!;
        Assert.True(mouth.CanConsumeItem(Item("Pacifier")));
        Assert.False(mouth.CanConsumeItem(Item("Cookie")));
        Assert.False(mouth.CanConsumeItem(Item("Milk Bottle")));
    }

    /// <summary>
    /// A misspelt name fails at once with a null reference, while an object lacking the component
    /// gives null that shows only when the result is used.
    /// </summary>
    private static T Being<T>(string name)
        where T : Component => Objects.Find(name)!.GetComponent<T>()!;

    /// <summary>
    /// Gives null when the track has no current animation, which the callers' comparisons then
    /// treat as a mismatch.
    /// </summary>
    private static string? Track(LevelItem being, int track) => being.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(track);

    /// <summary>
    /// Picks the mouth bone by kind: any animal, then the baby, and the toddler's bone for the
    /// rest. If no mouth position can be found it falls back to the being's own position.
    /// </summary>
    private static Vector2 MouthOf(LevelBeingBase being) =>
        LevelBeingEating.TryGetMouthPosition(being, being is LevelAnimal ? LevelAnimal.MOUTH_BONE : being is LevelBaby ? LevelBaby.MOUTH_BONE : LevelToddler.MOUTH_BONE, out var mouth)
            ? mouth : being.Position2D;

    /// <summary>Carries the item until its middle is over the being's mouth and lets go.</summary>
    private static void DropOverMouth(TestEngine t, LevelItem item, LevelBeingBase being, string bone)
    {
        // Guards against the silent fallback in MouthOf, which would otherwise let the item be
        // dropped at the being's position and the test fail for a misleading reason.
        Assert.True(LevelBeingEating.TryGetMouthPosition(being, bone, out _));
        DragAndRelease(t, item, () =>
        {
            // The drag goal is a position, but the middle is what must meet the mouth, so the
            // distance between them is taken off. With the mouth at (4, 2), the item at (1, 0) and
            // its middle at (1, 0.3), the goal is (4, 1.7).
            var middle = item.MyGameShape!.GetWorldBounds().Center;
            return MouthOf(being) - (new Vector2(middle.X, middle.Y) - item.Position2D);
        });
    }

    /// <summary>Grabs the being low and drags it sideways along the floor; the animations track 0 showed meanwhile.</summary>
    internal static HashSet<string> DragAlongFloor(TestEngine t, LevelItem being, float dx, float step, bool release = true)
    {
        // A set keeps neither order nor repeats, so callers can ask only whether an animation
        // appeared. Names are gathered during the sideways part alone, not during the descent.
        var seen = new HashSet<string>();
        var camera = Camera.Main!;
        Vector2 Screen(Vector2 world) => camera.WorldToScreenPoint(new Vector3(world, 0f));
        // The toddler by its belly, an animal low on its body.
        var pointer = being.Position2D + new Vector2(0f, being is LevelToddler ? TODDLER_GRAB_HEIGHT : 0.3f);
        t.Backend.PointerDown(Screen(pointer));
        t.Frames();

        // Down, slanting, until the feet are in the floor (straight down would be a plain lift), then sideways.
        for (var i = 0; i < 40 && being.Position2D.Y > GROUND - 0.2f; i++)
        {
            // Each pass goes 0.12 sideways and 0.05 down, and the 40 passes cap the descent at two
            // units should the being never sink to 0.2 below the ground line.
            pointer += new Vector2(MathF.Sign(dx) * 0.12f, -0.05f);
            t.Backend.PointerMove(Screen(pointer));
            t.Frames();
        }

        // Rounded up, so the way covered can exceed dx: 2 at a step of 0.15 gives 14 steps and 2.1
        // units. A dx of zero gives no steps and an empty set.
        var steps = (int)MathF.Ceiling(MathF.Abs(dx) / step);
        for (var i = 0; i < steps; i++)
        {
            pointer.X += MathF.Sign(dx) * step;
            t.Backend.PointerMove(Screen(pointer));
            t.Frames();
            if (Track(being, 0) is { } name)
            {
                seen.Add(name);
            }
        }

        // Without release the pointer stays down, which lets the caller look at the being while
        // held; the caller then has to lift the pointer itself.
        if (release)
        {
            t.Frames(10);
            t.Backend.PointerUp();
            t.Frames(60);
        }

        return seen;
    }
}
