/*
 * Puts each thing from the principal's shelf into his right hand, or the principal himself onto
 * the rug, then taps an animation in the contextual menu and reads what he plays. The path is the
 * same in both tests: load the corner, make the drop, let the menu settle, tap the slot, run a few
 * frames and compare the animation's full path. Settle, Slot and Track0 are borrowed from
 * PlacePeopleTests.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.School;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.school;

/// <summary>The principal's corner: each thing of the shelf carried into the principal's hand and played from the menu, and the rug.</summary>
public sealed class SchoolHallwayPrincipalCornerTests
{
    /// <summary>
    /// Each case gives the thing, the menu slot's name and the path of the animation; the folder in
    /// the path differs from thing to thing, so it cannot be worked out from the slot alone.
    /// </summary>
    [Theory]
    [InlineData("Principal's Trophy", "Trophy_Celebration_1", "CA/Trophy/Trophy_Celebration_1")]
    [InlineData("Contract", "Read_Jump_Excited", "CA/Paper/Read_Jump_Excited")]
    [InlineData("Story Book", "Reading_Item", "CA/Reading/Reading_Item")]
    [InlineData("Secret Key", "Look_And_Have_Idea", "CA/General/Look_And_Have_Idea")]
    [InlineData("Sports Card", "Explains_Something", "CA/Marker/Explains_Something")]
    [InlineData("Stencil", "Look_Through", "CA/General/Look_Through")]
    [InlineData("Stress Ball", "Stressball_2", "CA/Stressball/Stressball_2")]
    [InlineData("Gym Band", "Stretch_Arms", "CA/Resistance_Band/Stretch_Arms")]
    public void A_thing_of_the_shelf_carried_into_the_principals_hand_plays_from_the_menu(string thing, string animation, string played)
    {
        using var t = Load();
        var principal = Person("Principal");
        DropOnHand(t, Item(thing), principal, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        // The slots belong to what was just dropped, so the menu is left to settle before one is
        // looked up.
        Settle(t, menu);
        Slot(menu, animation).Tap();
        // A few frames let the tap take effect before the track is read.
        t.Frames(3);

        Assert.Equal(played, Track0(principal));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_principal_let_go_over_the_rug_stands_on_it_and_wipes_his_shoes()
    {
        using var t = Load();
        var principal = Person("Principal");
        var rug = Objects.Find("Welcome Rug")!;
        DragAndRelease(t, principal, () => new Vector2(SchoolHallwayPrincipalCorner.RUG_X + 0.3f, rug.Transform.Position.Y + 1f), grabHeight: 1f);
        // The parent to expect is the rug's "Top" object, not the rug itself.
        Assert.True(principal.Transform.IsChildOf(Objects.Find("Welcome Rug Top")!.Transform), $"the principal is under {principal.Transform.Parent?.SceneObject.Name}");

        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, "Wipes_Shoes").Tap();
        t.Frames(3);
        Assert.Equal("CA/Rug/Wipes_Shoes", Track0(principal));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Starts the view 4.2 units into the corner, for both tests.
    /// </summary>
    private static TestEngine Load() => LoadPlace(SchoolHallwayScene.NAME, SchoolHallwayPrincipalCorner.START + 4.2f);
}
