using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.locations.pets;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.park;

/// <summary>The farm corner past the park's right end: the horse led by the finger leaps its fences.</summary>
public sealed class ParkFarmTests
{
    private const string TRIAL = "ParkFarmTrial";
    private const float GROUND = ParkScene.GROUND_TOP;

    /// <summary>
    /// Led across a fence, the horse takes off as it reaches it, holds its leap over it, lands past it and walks on
    /// with the finger; let go over a fence, it lands and stands, without walking on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_horse_led_over_a_fence_leaps_holds_and_lands(bool leadPast)
    {
        using var t = Load();
        var horse = Objects.FindFirst<LevelHorse>()!;
        var fence = Objects.FindAll<LevelHorseObstacleItemHandler>().OrderBy(f => f.Transform.Position.X).First();
        var seen = new List<string>();
        t.ScrollUntilInView((ParkFarm.HORSE_X + ParkFarm.FIRST_FENCE_X) / 2f);
        var finger = PointerGestures.DrawnMiddle(horse);
        t.Backend.PointerDown(PointerGestures.ToScreen(finger));
        t.Frames();

        // A finger leading a horse along the ground goes a little lower than where it took hold, keeping its feet on it.
        finger -= new Vector2(0f, 0.2f);

        // At a walking pace, a tenth of a unit a frame, never far ahead of the horse, until it is past the fence or over it.
        var hold = finger.X - horse.Transform.Position.X;
        void Lead()
        {
            if (finger.X - hold - horse.Transform.Position.X < 0.5f)
            {
                finger += new Vector2(0.1f, 0f);
                t.Backend.PointerMove(PointerGestures.ToScreen(finger));
            }
        }

        var stopX = leadPast ? ParkFarm.FIRST_FENCE_X + 4f : ParkFarm.FIRST_FENCE_X;
        for (var i = 0; i < 600 && horse.Transform.Position.X < stopX; i++)
        {
            Lead();
            t.Frames();
            Note(seen, horse);
        }

        Assert.True(horse.Transform.Position.X >= stopX, $"the horse stayed at {horse.Transform.Position.X}");
        var takeOff = seen.IndexOf(LevelDragActionHorseHandlerBase.JUMP_START);
        Assert.True(takeOff >= 0, "no take-off: " + string.Join(", ", seen));
        Assert.Contains(horse.GetWalkingAnimationName(), seen.Take(takeOff));
        if (leadPast)
        {
            // It held the leap over the fence, landed past it and walks on with the finger.
            Assert.Equal(
                [LevelDragActionHorseHandlerBase.JUMP_START, LevelDragActionHorseHandlerBase.JUMP_IDLE, LevelDragActionHorseHandlerBase.JUMP_END],
                seen.Skip(takeOff).Take(3));
            Assert.True(RunUntil(t, horse, seen, () => !IsJumping(seen[^1]), Lead), string.Join(", ", seen));
            for (var i = 0; i < 10; i++)
            {
                Lead();
                t.Frames();
            }

            Assert.Equal(LevelBeingDragWalk.MovementType.Walk, horse.GetMovementType());
            Assert.Equal(horse.GetWalkingAnimationName(), horse.GetCurrentAnimationName());
        }
        else
        {
            // Held still over the fence, it keeps its leap; let go there, it lands and stands.
            t.Frames(40);
            Note(seen, horse);
            Assert.Equal(LevelDragActionHorseHandlerBase.JUMP_IDLE, seen[^1]);
            t.Backend.PointerUp();
            t.Frames();
            Note(seen, horse);
            Assert.Equal(LevelDragActionHorseHandlerBase.JUMP_END, seen[^1]);
            Assert.True(RunUntil(t, horse, seen, () => !IsJumping(seen[^1]), () => { }), string.Join(", ", seen));
            t.Frames(30);
            Assert.Contains(horse.GetCurrentAnimationName(), horse.GetIdleAnimations().Append(horse.GetStandingIdleAnimationName()));
        }

        t.Backend.PointerUp();
        t.Frames(30);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_let_go_on_the_horses_saddle_rides_it_and_leaps_the_fence_with_it()
    {
        using var t = Load();
        var horse = Objects.FindFirst<LevelHorse>()!;
        var rider = Objects.Find(ParkFarm.RIDER_NAME)!.GetComponent<LevelCharacter>()!;
        var saddle = Objects.Find(ParkFarm.SADDLE_NAME)!.Transform;
        var size = MathF.Abs(rider.Transform.LossyScale.Y);
        t.ScrollUntilInView(ParkFarm.HORSE_X);
        TestKit.DragAndRelease(t, rider, () => new Vector2(saddle.Position.X, saddle.Position.Y + 0.3f), grabHeight: 1f);
        Assert.True(rider == horse.Rider, rider.Transform.Parent?.SceneObject.Name);
        Assert.Equal(ParkFarm.RIDE_IDLE, rider.GetCurrentAnimationName());
        // The small horse does not shrink its rider.
        Assert.Equal(size, MathF.Abs(rider.Transform.LossyScale.Y), 3);

        // Led by its body below the rider, along the ground and past the fence.
        var finger = horse.Position2D + new Vector2(0.6f, 0.5f);
        t.Backend.PointerDown(PointerGestures.ToScreen(finger));
        t.Frames();
        var seen = new List<string>();
        for (var i = 0; i < 600 && horse.Transform.Position.X < ParkFarm.FIRST_FENCE_X + 4f; i++)
        {
            if (finger.X - 0.6f - horse.Transform.Position.X < 0.5f)
            {
                finger += new Vector2(0.1f, 0f);
                t.Backend.PointerMove(PointerGestures.ToScreen(finger));
            }

            t.Frames();
            if (rider.GetCurrentAnimationName() is { } name && (seen.Count == 0 || seen[^1] != name))
            {
                seen.Add(name);
            }
        }

        t.Backend.PointerUp();
        t.Frames(30);
        var takeOff = seen.IndexOf(LevelDragActionHorseHandlerBase.RIDER_JUMP_START);
        Assert.True(takeOff >= 0, string.Join(", ", seen));
        Assert.Equal([LevelDragActionHorseHandlerBase.RIDER_JUMP_START, LevelDragActionHorseHandlerBase.RIDER_JUMP_IDLE, LevelDragActionHorseHandlerBase.RIDER_JUMP_END], seen.Skip(takeOff).Take(3));
        Assert.Same(horse, rider.GetComponentInParent<LevelHorse>());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// In the real park, the rider held by the middle of her picture, as a child takes her, and let go with the finger
    /// anywhere over the horse's back (the saddle's middle, above it, either end of the back, its flank below), bare or
    /// saddled from the rack, sits in the saddle and takes up her riding idle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 0.4f, false)]
    [InlineData(-0.7f, 0f, false)]
    [InlineData(0.7f, 0f, false)]
    [InlineData(0f, -0.4f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.4f, true)]
    [InlineData(-0.7f, 0f, true)]
    [InlineData(0.7f, 0f, true)]
    public void A_person_held_by_her_middle_and_let_go_over_the_horses_back_sits_in_the_saddle(float aimRight, float aimUp, bool saddled)
    {
        using var t = TestKit.LoadPlace(ParkScene.NAME, ParkFarm.HORSE_X);
        var horse = Objects.FindFirst<LevelHorse>()!;
        var rider = Objects.Find(ParkFarm.RIDER_NAME)!.GetComponent<LevelCharacter>()!;
        var saddle = Objects.Find(ParkFarm.SADDLE_NAME)!.Transform;
        if (saddled)
        {
            var piece = Objects.Find(ParkHorseTack.SADDLE_NAME)!.GetComponent<LevelClothingItem>()!;
            t.ScrollUntilInView((piece.Position2D.X + horse.Position2D.X) / 2f);
            t.Carry(piece, PointerGestures.DrawnMiddle(piece), () => horse.Position2D + new Vector2(0.4f, 1.2f));
            Assert.True(horse.HasSaddle, "the saddle from the rack was not worn");
        }

        t.ScrollUntilInView(ParkFarm.HORSE_X);

        t.Carry(rider, PointerGestures.DrawnMiddle(rider), () => new Vector2(saddle.Position.X + aimRight, saddle.Position.Y + aimUp));
        Assert.True(rider == horse.Rider, $"the rider let go at the saddle {saddle.Position} lies at {rider.Position2D} under {rider.Transform.Parent?.SceneObject.Name}");
        Assert.Equal(ParkFarm.RIDE_IDLE, rider.GetCurrentAnimationName());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A big person let go on the horse sits 0.41 lower on its bare back than in its saddle; riding, its own emote
    /// keeps its legs on the horse on track 2, mixed out when the emote ends, the riding idle staying on track 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_big_rider_sits_lower_on_a_bare_back_and_keeps_its_legs_on_the_horse_through_its_emotes(bool saddled)
    {
        using var t = Load();
        var horse = Objects.FindFirst<LevelHorse>()!;
        var rider = Objects.Find(ParkFarm.RIDER_NAME)!.GetComponent<LevelCharacter>()!;
        var saddle = Objects.Find(ParkFarm.SADDLE_NAME)!.Transform;
        var restY = saddle.Position.Y;
        t.ScrollUntilInView(ParkFarm.HORSE_X);
        if (saddled)
        {
            // The saddle from the tack rack, let go on the horse's back, is worn.
            var piece = Objects.Find(ParkHorseTack.SADDLE_NAME)!.GetComponent<LevelClothingItem>()!;
            TestKit.DragAndRelease(t, piece, () => horse.Position2D + new Vector2(0.4f, 1.2f));
            t.Frames(10);
            Assert.False(piece.IsAlive());
            Assert.True(horse.HasSaddle);
        }

        TestKit.DragAndRelease(t, rider, () => new Vector2(saddle.Position.X, saddle.Position.Y + 0.3f), grabHeight: 1f);
        Assert.Same(rider, horse.Rider);
        Assert.Equal(AvatarSizeType.Big, rider.MyCharacterSizeType);
        Assert.Equal(saddled ? 0f : -0.41f, saddle.Position.Y - restY, 3);

        var emotes = rider.GetComponent<LevelCACharacterHandler>()!;
        rider.PlayContextualAnimation(emotes, emotes.GetAnimations()[0]);
        t.Frames(2);
        Assert.Equal(LevelCharacterAnimations.Forced_To_Horse, rider.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(LevelHorse.LEGS_TRACK));
        // The emote loops until something else plays: here the horse, leading its rider back into the riding idle.
        var tracks = rider.GetComponent<RigPlayer>()!.Tracks!;
        t.Seconds(1f);
        Assert.Equal(LevelCharacterAnimations.Forced_To_Horse, tracks.CurrentAnimationName(LevelHorse.LEGS_TRACK));
        horse.SetAnimationToRider(ParkFarm.RIDE_IDLE, true);
        Assert.True(TestKit.RunUntil(t, () => tracks.CurrentAnimationName(LevelHorse.LEGS_TRACK) is null, 60), tracks.CurrentAnimationName(LevelHorse.LEGS_TRACK));
        Assert.Equal(ParkFarm.RIDE_IDLE, rider.GetCurrentAnimationName());

        // Taken off the horse, the rider is no rider and the saddle is back where it rests.
        TestKit.DragAndRelease(t, rider, () => new Vector2(horse.Position2D.X - 3f, GROUND + 0.5f), grabHeight: 1f);
        Assert.Null(horse.Rider);
        Assert.Equal(restY, saddle.Position.Y, 3);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A pet or a baby let go on the saddle rides as well: the tack stays on the horse while it sits, it takes no
    /// person's riding idle, and lifted off it is no rider and the tack comes off again.
    /// </summary>
    [Theory]
    [InlineData(SpineType.Cat)]
    [InlineData(SpineType.Baby)]
    public void A_pet_or_a_baby_let_go_on_the_saddle_rides_without_a_persons_riding_idle(SpineType species)
    {
        using var t = Load(groundTop => _ = species == SpineType.Cat
            ? (LevelItem?)Beings.Pet<CatSpineSkinsManager, LevelCat>("Farm Cat", SpineType.Cat, "5b0d7f3e-8a2c-4e61-9f47-1c3a5e7b9d02", 250_791, new Vector2(ParkFarm.HORSE_X - 2f, groundTop))
            : Beings.Being<BabySpineSkinsManager, LevelBaby>("Farm Baby", SpineType.Baby, LevelBabyAnimations.General_Idle, "7c2e9a4f-1b3d-4f85-a6c0-2e4a6c8e0b13", 250_792,
                new Vector2(ParkFarm.HORSE_X - 2f, groundTop), new Vector2(1.3f, 2.4f)));
        var horse = Objects.FindFirst<LevelHorse>()!;
        var sitter = Assert.Single(Objects.FindAll<LevelItem>(), item => item.Name is "Farm Cat" or "Farm Baby");
        var saddle = Objects.Find(ParkFarm.SADDLE_NAME)!.Transform;
        t.ScrollUntilInView(ParkFarm.HORSE_X);

        t.Carry(sitter, () => new Vector2(saddle.Position.X, saddle.Position.Y + 0.3f));
        Assert.Same(sitter, horse.CurrentRider);
        Assert.Null(horse.Rider);
        Assert.False(horse._saddleClothingArea!.AllowDragOffClothing);
        Assert.NotEqual(ParkFarm.RIDE_IDLE, ((ILevelAnimatable)sitter).GetCurrentAnimationName());

        t.Carry(sitter, () => new Vector2(horse.Position2D.X - 3f, GROUND + 0.3f));
        Assert.True(horse.CurrentRider is null, $"{sitter.Position2D} under {sitter.Transform.Parent?.SceneObject.Name} horse {horse.Position2D}");
        Assert.True(horse._saddleClothingArea.AllowDragOffClothing);
        Assert.Empty(t.Errors);
    }

    private static bool IsJumping(string animation) => animation.StartsWith("Jumping/", StringComparison.Ordinal);

    private static void Note(List<string> seen, LevelHorse horse)
    {
        if (horse.GetCurrentAnimationName() is { } name && (seen.Count == 0 || seen[^1] != name))
        {
            seen.Add(name);
        }
    }

    private static bool RunUntil(TestEngine t, LevelHorse horse, List<string> seen, Func<bool> condition, Action step)
    {
        for (var i = 0; i < 300; i++)
        {
            if (condition())
            {
                return true;
            }

            step();
            t.Frames();
            Note(seen, horse);
        }

        return false;
    }

    private static TestEngine Load(Action<float>? alsoBuild = null)
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PetShopPetProps.Register();
            ParkHorseTack.Register();
            PlaceSetting.Build(ParkFarm.WIDTH, ParkFarm.START + 8f, ParkScene.CAMERA_GUID);
            PlaceFurniture.AddLevel(GROUND);
            ParkFarm.Build(GROUND);
            using var build = Objects.BeginBuild();
            alsoBuild?.Invoke(GROUND);
        });
        PetShopTrial.Start();
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(5);
        return t;
    }
    // The farm animals' menus, and a holder's menu of the chicken in the arms, ask for their pictures by name.
    [Theory]
    [InlineData("ContextualAnimationMenu/Cow/Cow_A/Cow_A_Thumb")]
    [InlineData("ContextualAnimationMenu/Chicken/Chicken_A/Chicken_A_Thumb")]
    [InlineData("ContextualAnimationMenu/Character/Pet_Chicken_Interactions/Hugging_Chicken")]
    public void The_farm_animals_menu_pictures_are_drawn(string path)
    {
        using var t = TestKit.LoadPlace(ParkScene.NAME, ParkFarm.COW_X);
        Assert.True(Engine.Resources.Resources.Exists(path));
    }
}

