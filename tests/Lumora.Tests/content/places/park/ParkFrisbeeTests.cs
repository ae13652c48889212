/*
 * Plays one throw from hand to hand in the loaded park scene: the frisbee is dropped into Ren's
 * right hand, the throw is tapped in the contextual menu, and the frisbee's handler is then polled
 * until the throw ends. The order matters: the slot is looked up only after the frisbee is held
 * and the menu has settled, and the receiver can be read only once the handler has set
 * ClosestCharacter.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's frisbee, by Ren: handed to him, he throws it to Noa, who catches or fumbles it.</summary>
public sealed class ParkFrisbeeTests
{
    [Fact]
    public void Carried_into_Rens_hand_and_thrown_from_the_menu_it_flies_to_someone_who_catches_or_fumbles_it()
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ParkScene.NAME);
        t.Frames(5);
        var ren = LevelCharacter.List.Single(c => c.ID == ParkSnowballs.PERSON_ID);
        var frisbee = Objects.Find("Frisbee")!.GetComponent<LevelItem>()!;
        var handler = frisbee.GetComponent<LevelCAFrisbeeItemHandler>()!;
        GameCamera.Current!.FocusOnXPosition(ParkSnowballs.PERSON_X);
        t.Frames(30);

        DropOnHand(t, frisbee, ren, AvatarHandType.RightHand);
        Assert.Same(ren, frisbee.InAvatar);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Throw_Freesbee").Tap();
        Assert.True(RunUntil(t, () => handler.ClosestCharacter is not null, 300));
        var receiver = handler.ClosestCharacter!;
        Assert.Equal(ParkSnowballs.FRIEND_ID, receiver.ID);

        // Any of the three reactions passes, so the test doesn't depend on which one the throw
        // leads to. Only the end of the track name is compared, whatever path stands before it.
        string[] reactions = [LevelCAFrisbeeItemHandler.CATCH, LevelCAFrisbeeItemHandler.FUMBLE, LevelCAFrisbeeItemHandler.JUMP_CATCH];
        Assert.True(RunUntil(t, () => reactions.Any(r => Track0(receiver)?.EndsWith(r, StringComparison.Ordinal) == true), 600), Track0(receiver));
        Assert.True(RunUntil(t, () => !handler.IsThrowing, 600));
        Assert.NotSame(ren, frisbee.InAvatar);
        Assert.Empty(t.Errors);
    }
}
