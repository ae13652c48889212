using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Daycare;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.daycare;

/// <summary>The daycare's strollers, bed, bath, changing table, carrier, playground and toddlers' yard, each reached by carrying a little one there with the finger.</summary>
public sealed class DaycarePlacesTests
{
    private const float FRAME = 1f / 60f;

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(DaycareScene.NAME);
        t.Frames(10);
        return t;
    }

    private static string? Track(LevelItem being, int track) => being.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(track);

    /// <summary>
    /// Stands the little one on the floor beside the place, scrolls the room until the place shows, and carries the
    /// little one there with the finger: pressed on its body, let go over the place.
    /// </summary>
    private static void CarryOnto(TestEngine t, LevelItem being, SceneObject area, float fromSide = -1.4f)
    {
        var target = new Vector2(area.Transform.Position.X, area.Transform.Position.Y);
        being.Transform.Position = new Vector3(target.X + fromSide, DaycareScene.GROUND_TOP, 0f);
        t.Frames(2);
        t.ScrollUntilInView(target.X);
        var grab = being is LevelToddler ? 0.8f : 0.1f;
        TestKit.DragAndRelease(t, being, () => target + (being is LevelToddler && area.GetComponent<LevelSitArea>() is null ? new Vector2(0f, 0.8f) : Vector2.Zero), grab);
        t.Frames(30);
        Assert.True(being.Transform.IsChildOf(area.Transform), $"{being.Name} is not on {area.Name} but under {being.Transform.Parent?.SceneObject.Name}");
    }

    /// <summary>Each place, carried onto, offers its own animations to the little one there, which plays the first of them.</summary>
    [Theory]
    [InlineData("Toddler", "Travel Stroller Seat", typeof(LevelCATravelStrollerToddlerSitAreaHandler))]
    [InlineData("Toddler", "Bed Mattress", typeof(LevelCASleepingToddlerDropAreaHandler))]
    [InlineData("Baby", "Bed Mattress", typeof(LevelCABabyCribDropAreaHandler))]
    [InlineData("Toddler", "Bath Water", typeof(LevelCAToddlerBathtubDropAreaHandler))]
    [InlineData("Baby", "Bath Water", typeof(LevelCABabyBathtubDropAreaHandler))]
    [InlineData("Toddler", "Changing Table Pad", typeof(LevelCAToddlerChangingTableDropAreaHandler))]
    [InlineData("Baby", "Baby Carrier Seat", typeof(LevelCABabyCarrierDropAreaHandler))]
    [InlineData("Toddler", "Seesaw Left Seat", typeof(LevelCASeesawToddlerSitAreaHandler))]
    [InlineData("Toddler", "Daycare Sand", typeof(LevelCASandBoxToddlerDropAreaHandler))]
    [InlineData("Toddler", "Daycare Ball Pit Balls", typeof(LevelCAToddlerBallPitDropAreaHandler))]
    [InlineData("Toddler", "Play Fountain Water", typeof(LevelCAPlayFountainToddlerDropAreaHandler))]
    [InlineData("Toddler", "Daycare Mirror Spot", typeof(LevelCASittingToddlerMirrorDropAreaHandler))]
    [InlineData("Toddler", DaycareToddlerYard.SNOW, typeof(LevelCAToddlerSnowDropAreaHandler))]
    [InlineData("Toddler", DaycareToddlerYard.PUDDLE, typeof(LevelCAToddlerWaterPuddleDropAreaHandler))]
    [InlineData("Toddler", DaycareToddlerYard.DANCE_FLOOR, typeof(LevelCAPoolDanceFloorToddlerDropAreaHandler))]
    [InlineData("Toddler", DaycareToddlerYard.MIRROR, typeof(LevelCAToddlerMirrorDropAreaHandler))]
    public void A_little_one_carried_onto_a_place_gets_its_animations(string being, string areaName, Type handlerType)
    {
        using var t = Load();
        var little = Objects.Find(being)!.GetComponent<LevelItem>()!;
        var area = Objects.Find(areaName)!;
        CarryOnto(t, little, area);

        var target = (ICATarget)little;
        var handler = target.CAHandlers.Single(h => handlerType.IsInstanceOfType(h) && h.IsValidForTarget(target));
        var config = handler.GetAnimations()[0];
        target.PlayContextualAnimation(handler, config);
        t.Frames(2);
        Assert.Equal(LevelCAConfig.CreateAnimationName(handler, config), Track(little, 0));
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>A baby carried into the twin stroller, from past the twin standing beside it, gets the stroller's baby animations.</summary>
    [Fact]
    public void A_baby_carried_into_the_twin_stroller_gets_its_animations()
    {
        using var t = Load();
        var baby = Objects.Find("Baby")!.GetComponent<LevelItem>()!;
        CarryOnto(t, baby, Objects.Find("Twin Stroller Right Seat")!, fromSide: 2.4f);
        TestKit.PlayFirstAnimationOf(t, baby, typeof(LevelCABabyTwinStrollerSitAreaHandler));
        Assert.Empty(t.Errors);
    }

    /// <summary>A toddler carried onto the changing table lets go of what it holds and takes nothing until it is lifted off.</summary>
    [Fact]
    public void A_toddler_on_the_changing_table_keeps_its_hands_empty_until_lifted_off()
    {
        using var t = Load();
        var toddler = Objects.Find(DaycareNurseryPlaces.LEFT_TWIN)!.GetComponent<LevelToddler>()!;
        // The teether, tall and narrow: held, it must not make the little one too wide for the pad.
        var rattle = TestKit.Item("Bite Toy");
        toddler.PutInHand(rattle, AvatarHandType.RightHand, true);
        Assert.True(toddler.TryGetHandItem(AvatarHandType.RightHand, out _));

        var pad = Objects.Find("Changing Table Pad")!;
        CarryOnto(t, toddler, pad);
        Assert.False(toddler.TryGetHandItem(AvatarHandType.RightHand, out _));
        Assert.Equal((false, false), toddler.GetHandsActive());

        TestKit.DragAndRelease(t, toddler, () => new Vector2(pad.Transform.Position.X - 2f, DaycareScene.GROUND_TOP + 0.8f), 0.8f);
        t.Frames(30);
        Assert.Equal((true, true), toddler.GetHandsActive());
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>A toddler carried onto the bed or the changing table lies on it, head and feet side by side, in each of the place's animations.</summary>
    [Theory]
    [InlineData("Bed Mattress")]
    [InlineData("Changing Table Pad")]
    public void A_toddler_on_the_bed_or_the_changing_table_lies_down(string areaName)
    {
        using var t = Load();
        var toddler = Objects.Find(DaycareNurseryPlaces.LEFT_TWIN)!.GetComponent<LevelToddler>()!;
        var area = Objects.Find(areaName)!;
        CarryOnto(t, toddler, area);
        var rig = toddler.GetComponent<RigPlayer>()!.Rig!;
        var handler = toddler.CAHandlers.Single(h => h.IsValidForTarget(toddler) && h.SceneObject == area);
        foreach (var config in handler.GetAnimations())
        {
            toddler.PlayContextualAnimation(handler, config);
            t.Frames(20);
            var head = rig.FindBone("Head")!.WorldPosition;
            var feet = rig.FindBone("Leg_L_Bot")!.WorldPosition;
            Assert.True(MathF.Abs(head.X - feet.X) > 4f * MathF.Abs(head.Y - feet.Y), $"{config.name}: head at {head}, feet at {feet}");
        }

        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>The twins carried into the twin stroller's seats: one's peek-a-boo makes the other laugh 1.5 s later.</summary>
    [Fact]
    public void The_twins_seated_in_the_twin_stroller_answer_each_others_peek_a_boo()
    {
        using var t = Load();
        var left = Objects.Find(DaycareNurseryPlaces.LEFT_TWIN)!.GetComponent<LevelToddler>()!;
        var right = Objects.Find(DaycareNurseryPlaces.RIGHT_TWIN)!.GetComponent<LevelToddler>()!;
        CarryOnto(t, left, Objects.Find("Twin Stroller Left Seat")!);
        var rightSeat = Objects.Find("Twin Stroller Right Seat")!.GetComponent<LevelSitArea>()!;
        TestKit.DragAndRelease(t, right, () => new Vector2(rightSeat.Transform.Position.X, rightSeat.Transform.Position.Y), 0.8f);
        t.Frames(30);
        Assert.Same(rightSeat.Transform, right.Transform.Parent);
        Assert.Equal(LevelCATravelStrollerToddlerSitAreaHandler.LOCKED_ANIMATION, Track(right, 0));

        var handler = left.CAHandlers.OfType<LevelCATwinStrollerToddlerSitAreaHandler>().Single();
        left.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == "Peek_A_Boo"));
        t.Frames((int)(1.5f / FRAME) - 10);
        Assert.NotEqual("Sitting_Reactions/Laughs", Track(right, 0));
        t.Frames(30);
        Assert.Equal("Sitting_Reactions/Laughs", Track(right, 0));
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>
    /// The seesaw tips towards a lone rider, rocks back and forth while a twin sits on each end, riders going up and
    /// down with the plank, tips again when one is carried off and is level once both are gone.
    /// </summary>
    [Fact]
    public void The_seesaw_rocks_while_a_twin_sits_on_each_end()
    {
        using var t = Load();
        var left = Objects.Find(DaycareNurseryPlaces.LEFT_TWIN)!.GetComponent<LevelToddler>()!;
        var right = Objects.Find(DaycareNurseryPlaces.RIGHT_TWIN)!.GetComponent<LevelToddler>()!;
        var plank = Objects.Find("Seesaw Plank")!.Transform;
        var leftSeat = Objects.Find("Seesaw Left Seat")!;
        var rightSeat = Objects.Find("Seesaw Right Seat")!;
        float Angle() => (plank.LocalEulerAngles.Z + 540f) % 360f - 180f;

        CarryOnto(t, left, leftSeat);
        t.Frames(30);
        Assert.True(Angle() > 10f, $"a lone rider on the left should tip the plank to the left, angle {Angle()}");

        TestKit.DragAndRelease(t, right, () => new Vector2(rightSeat.Transform.Position.X, rightSeat.Transform.Position.Y), 0.8f);
        t.Frames(30);
        Assert.True(right.Transform.IsChildOf(rightSeat.Transform));
        var angles = new List<float>();
        var heights = new List<float>();
        for (var i = 0; i < 180; i++)
        {
            t.Frames(1);
            angles.Add(Angle());
            heights.Add(left.Transform.Position.Y);
        }

        Assert.True(angles.Max() > 4f && angles.Min() < -4f, $"the plank should rock both ways, {angles.Min()}..{angles.Max()}");
        Assert.True(angles.Max() < 9f && angles.Min() > -9f, $"rocking stays gentle, {angles.Min()}..{angles.Max()}");
        Assert.True(heights.Max() - heights.Min() > 0.15f, "the rider does not go up and down with the plank");

        TestKit.DragAndRelease(t, right, () => new Vector2(rightSeat.Transform.Position.X + 2.5f, DaycareScene.GROUND_TOP + 0.8f), 0.8f);
        t.Frames(40);
        Assert.True(Angle() > 10f, $"back to one rider, the plank tips to the left again, angle {Angle()}");
        TestKit.DragAndRelease(t, left, () => new Vector2(leftSeat.Transform.Position.X - 2.5f, DaycareScene.GROUND_TOP + 0.8f), 0.8f);
        t.Frames(40);
        Assert.InRange(Angle(), -0.5f, 0.5f);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>The twin in the hoodie: "Hoody_On" lifts the hood from its shoulders over its head at "Add_Skin", and the menu offers pulling it down.</summary>
    [Fact]
    public void The_twins_hood_pulled_up_swaps_its_hood_pieces_at_the_add_event()
    {
        using var t = Load();
        var twin = Objects.Find(DaycareNurseryPlaces.LEFT_TWIN)!.GetComponent<LevelToddler>()!;
        Assert.Equal(DaycareHoodie.SKIN, twin.GetLevelAvatarClothingHandler()!.CurrentSkins[(int)Trov.Behaviours.ToddlerClothingType.Jacket]);
        var hoodie = twin.CAHandlers.OfType<LevelCAToddlerHoodieJacketSpineSkinHandler>().Single();
        Assert.True(HasPiece(twin, "H_Hat"));
        Assert.False(HasPiece(twin, "H_Hat_Hoo"));
        Assert.Equal(LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_UP, hoodie.GetAnimations()[0].name);

        twin.PlayContextualAnimation(hoodie, hoodie.GetAnimations()[0]);
        t.Frames(2);
        Assert.Equal("CA/Hoody/Hoody_On", Track(twin, 0));
        Assert.True(TestKit.RunUntil(t, () => hoodie.IsSecondState, 240), "the hood never went up");
        Assert.True(HasPiece(twin, "H_Hat_Hoo"));
        Assert.False(HasPiece(twin, "H_Hat"));
        Assert.Equal(LevelCACharacterHoodieJacketSpineSkinHandler.HOOD_DOWN, hoodie.GetAnimations()[0].name);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    internal static bool HasPiece(LevelToddler toddler, string slot) => toddler.GetComponent<RigPlayer>()!.Rig!.FindSlot(slot)?.Attachment is not null;
}
