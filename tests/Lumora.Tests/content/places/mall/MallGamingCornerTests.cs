/*
 * Checks two things of the gaming corner in the loaded mall: the chair's seat movement and what
 * comes out of the kitchen box. The chair is driven by real screen clicks, while the box's spawn
 * event is raised directly on its handler.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.game_framework.contextual_animation.LevelCAEventHandlersTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The mall's gaming corner: the bouncing chair and the box of kitchen things, in the real mall.</summary>
public sealed class MallGamingCornerTests
{
    [Fact]
    public void A_tap_on_the_gaming_chair_dips_its_seat_and_springs_it_back_and_a_second_tap_during_it_starts_no_new_bounce()
    {
        using var t = LoadPlace(MallScene.NAME, MallGamingCorner.CHAIR_X);
        var chair = (LevelGamingChair)Item("Gaming Chair");
        var seat = chair._topPart!;
        // Aims 0.4 above the chair's own position and converts to screen space, because the click
        // goes through the pointer.
        var at = PointerGestures.ToScreen(chair.Position2D + new Vector2(0f, 0.4f));

        // Six frames are enough for the bounce to begin and few enough to catch the seat still
        // below its rest height.
        t.Click(at, settleFrames: 6);
        Assert.True(chair.IsBouncing);
        Assert.True(seat.LocalPosition.Y < LevelGamingChair.REST_Y);
        t.Click(at, settleFrames: 1);
        // The second tap lands during the bounce. The chair must still come to rest within 120
        // frames and at its exact rest height, so a restart that shifted the seat would show here.
        Assert.True(RunUntil(t, () => !chair.IsBouncing, 120));

        Assert.Equal(LevelGamingChair.REST_Y, seat.LocalPosition.Y, 3);
        Assert.False(chair.IsBouncing);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Remy_taking_a_thing_out_of_the_box_gets_a_kettle_in_his_right_hand()
    {
        using var t = LoadPlace(MallScene.NAME, MallGamingCorner.BOX_X);
        var box = Objects.Find("Kitchen Things Box")!.GetComponent<LevelCAAppliancesContainerItemHandler>()!;
        var remy = Person(MallGamingCorner.PERSON);
        DropOnHand(t, box.MyLevelItem!, remy, AvatarHandType.LeftHand);

        // The take animation is started by hand to obtain a track entry for the handler. Raising
        // the spawn event on that entry skips the menu and the wait for the animation to reach it.
        var take = remy.Animator!.SetAnimation("CA/General/Take_Item_From_Pack", false, 0)!;
        box.OnAnimationEvent(remy, take, Event(LevelCAAppliancesContainerItemHandler.SPAWN_ITEM_EVENT));
        t.Frames(10);

        Assert.True(remy.InteractionHandler!.TryGetHandItem(AvatarHandType.RightHand, out var held));
        // The box is held in the left hand, so the right one is free to receive the kettle. The
        // prefab guid tells the kettle apart from another item.
        Assert.Equal(MallGamingCorner.KETTLE_GUID, held!.GetComponent<PDPrefab>()!.PrefabGuid);
        Assert.Empty(t.Errors);
    }
}
