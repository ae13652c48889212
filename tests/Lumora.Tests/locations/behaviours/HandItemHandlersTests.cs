/*
 * Checks three components that react when a character takes an item: a grip that follows a box's
 * lid, an animation that plays for one chosen person, and a pick-up repeated when the holder is
 * lifted. Each test loads the animation room, makes an item beside a person with Thing, adds the
 * component under test inside a build scope and steps two frames before using it. Items reach the
 * hand through PutInHand or a simulated drag, and the tests then read transforms, animation names
 * or the component's own flags.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Tests.game_framework.contextual_animation;
using Trov.Avatars;
using Trov.Level;
using Trov.SceneObjects;
using Trov.Shapes;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.locations.behaviours;

/// <summary>Things that act on being taken into a hand: a lidded box's grip, a one-time animation, a pick-up when the holder is lifted.</summary>
public sealed class HandItemHandlersTests
{
    /// <summary>
    /// In degrees, as AngleZ returns. It has to differ from 0, the angle expected at the open grip,
    /// or the two states could not be told apart.
    /// </summary>
    private const float CLOSED_ANGLE = 25f;

    /// <summary>
    /// Places the item 1.5 units to the right of the person. A new GUID on every call keeps two
    /// items from sharing an id.
    /// </summary>
    private static LevelItem Thing(string name, LevelCharacter person)
    {
        using var build = Objects.BeginBuild();
        var obj = GirlsLivingRoomTable.Thing(name, Guid.NewGuid().ToString(), person.Position2D + new Vector2(1.5f, 0f), null, 0.4f, 0.4f);
        return obj.GetComponent<LevelItem>()!;
    }

    /// <summary>
    /// Takes the rotation about Z out of the local quaternion, in degrees from -180 to 180. For a
    /// pure turn of 25 degrees, Z is about 0.216 and W about 0.976, so the arguments are about
    /// 0.423 and 0.906 and Atan2 gives 25 again.
    /// </summary>
    private static float AngleZ(Transform transform)
    {
        var q = transform.LocalRotation;
        return MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z)) * 180f / MathF.PI;
    }

    [Fact]
    public void A_lidded_box_in_a_hand_is_held_tilted_at_its_closed_grip_and_upright_at_its_open_one_as_the_lid_moves()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var box = Thing("Lunch Box", tomo);
        LevelItemInCharacterBoneTransformOverrideForContainers grip;
        LevelDoor lid;
        Transform closedGrip;
        Transform openGrip;
        using (Objects.BeginBuild())
        {
            // The two grips lie about 0.28 apart, far more than the 0.01 tolerance below, so a
            // hand at one cannot pass for a hand at the other.
            var closed = new SceneObject("Closed Grip", box.Transform);
            closed.Transform.LocalPosition = new Vector3(0.1f, 0.3f, 0f);
            var open = new SceneObject("Open Grip", box.Transform);
            open.Transform.LocalPosition = new Vector3(-0.1f, 0.1f, 0f);
            var lidObject = new SceneObject("Lunch Box Lid", box.Transform);
            lidObject.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 0.1f };
            lid = lidObject.AddComponent<LevelDoor>()!;
            grip = box.SceneObject.AddComponent<LevelItemInCharacterBoneTransformOverrideForContainers>()!;
            (closedGrip, openGrip) = (closed.Transform, open.Transform);
            grip._closedStatePosition = closedGrip;
            grip._openStatePosition = openGrip;
            grip._levelDoor = lid;
            grip.SetOverrideAngle(CLOSED_ANGLE);
        }

        t.Frames(2);
        tomo.InteractionHandler!.PutInHand(box, AvatarHandType.LeftHand, false, true);
        t.Frames(60);
        // Kept for the later checks: the hand is the fixed point, and the box has to move so that
        // the right grip meets it.
        var hand = box.Transform.Parent!;
        Assert.Equal(CLOSED_ANGLE, AngleZ(box.Transform), 2);
        Assert.InRange(Vector3.Distance(closedGrip.Position, hand.Position), 0f, 0.01f);

        // The lid starts closed, so the first toggle opens it and the second closes it. No frame
        // runs before the checks, so the box has to be placed again within the toggle itself.
        lid.ToggleState(true);
        Assert.Equal(0f, AngleZ(box.Transform), 2);
        Assert.InRange(Vector3.Distance(openGrip.Position, hand.Position), 0f, 0.01f);

        lid.ToggleState(true);
        Assert.Equal(CLOSED_ANGLE, AngleZ(box.Transform), 2);
        Assert.InRange(Vector3.Distance(closedGrip.Position, hand.Position), 0f, 0.01f);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_one_time_animation_thing_is_played_once_then_its_behaviour_is_gone_and_another_person_does_not_set_it_off()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var mira = Person("Mira");
        var flute = Thing("Flute", tomo);
        LevelItemsAutoPlayAnimationOnAvatar play;
        using (Objects.BeginBuild())
        {
            play = flute.SceneObject.AddComponent<LevelItemsAutoPlayAnimationOnAvatar>()!;
            play._animationName = LevelEnsurePickupItemHandler.PICK_UP_ANIMATION;
            play._isOneTimeUse = true;
            play._isSpecificAvatar = true;
            play._avatarID = tomo.ID;
        }

        t.Frames(2);
        // Mira's ID is not the one the component was given, so 120 frames in her hand must leave
        // the animation unplayed and the component in place for Tomo.
        mira.InteractionHandler!.PutInHand(flute, AvatarHandType.LeftHand, false, true);
        t.Frames(120);
        Assert.False(play.IsAnimationEndHappened);
        mira.FreeHand(AvatarHandType.LeftHand);
        t.Frames(60);

        tomo.InteractionHandler!.PutInHand(flute, AvatarHandType.LeftHand, false, true);
        Assert.Equal(LevelEnsurePickupItemHandler.PICK_UP_ANIMATION, tomo.Animator!.GetCurrentAnimationName(0));
        // Waits for the component to go instead of a fixed time, so the length of the animation
        // does not matter as long as it ends within the limit of 600.
        Assert.True(RunUntil(t, () => !play.IsAlive(), 600));
        // The flute itself is still there to be asked; only its behaviour has been removed.
        Assert.Null(flute.GetComponent<LevelItemsAutoPlayAnimationOnAvatar>());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_holder_lifted_after_something_let_the_thing_slip_picks_it_up_again_once()
    {
        using var t = AnimationRoom.Load();
        var tomo = Person("Tomo");
        var cone = Thing("Cone", tomo);
        LevelEnsurePickupItemHandler ensure;
        using (Objects.BeginBuild())
        {
            ensure = cone.SceneObject.AddComponent<LevelEnsurePickupItemHandler>()!;
        }

        t.Frames(2);
        DropOnHand(t, cone, tomo, AvatarHandType.LeftHand);
        Assert.True(ensure.IsHeldInHand);

        // Lifted while held properly: no pick-up.
        var aside = tomo.Position2D + new Vector2(0.5f, 0f);
        t.Carry(tomo, PointerGestures.DrawnMiddle(tomo), () => aside);
        Assert.NotEqual(LevelEnsurePickupItemHandler.PICK_UP_ANIMATION, tomo.Animator!.GetCurrentAnimationName(0));

        // Only the flag is cleared and the cone is not taken out of the hand here, so it is the
        // lift below that has to set the flag again.
        ensure.IsHeldInHand = false;
        var grab = PointerGestures.DrawnMiddle(tomo);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        StepFinger(t, grab, grab + new Vector2(0.6f, 0.3f));
        // Checked while the pointer is still down, which ties the pick-up to the lift and not to
        // letting go.
        Assert.True(ensure.IsHeldInHand);
        t.Backend.PointerUp();
        t.Frames(60);

        // Emptying the hand in the ordinary way must clear the flag too, without the test setting
        // it.
        tomo.FreeHand(AvatarHandType.LeftHand);
        t.Frames(30);
        Assert.False(ensure.IsHeldInHand);
        Assert.Empty(t.Errors);
    }
}
