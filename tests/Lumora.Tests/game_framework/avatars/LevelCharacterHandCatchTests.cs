/*
 * Drags a cup to a point measured from Tomo's right hand, lets it go, and checks whether the hand
 * or the table holds it. Each case loads the house scene afresh through
 * LevelCharacterSittingTests.LoadScene, so no placement carries over to the next.
 */
using System.Numerics;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.game_framework.avatars;

/// <summary>Tomo stands before the room's table with his right hand just under its top.</summary>
public sealed class LevelCharacterHandCatchTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.2f, true)]
    [InlineData(0f, 0.35f, true)]
    [InlineData(0.05f, 0.3f, true)]
    [InlineData(0f, 0.7f, false)]
    [InlineData(0.6f, 0.2f, false)]
    public void A_cup_let_go_on_or_just_above_a_hand_goes_into_it_and_one_let_go_higher_or_aside_stays_on_the_table(float outward, float above, bool inHand)
    {
        using var t = LevelCharacterSittingTests.LoadScene(ModernHouseScene.NAME);
        var tomo = Person("Tomo");
        var cup = Item("Coral Cup");
        var hand = tomo.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.RightHand);
        // The sign points from the body's middle towards the hand, 1 or -1, so a positive outward
        // distance leads away from the body whichever side the hand is on.
        var away = MathF.Sign(hand.GetWorldCenter().X - tomo.Position2D.X);

        // The cup's bottom middle is let go the given distance above the hand and outward from the body.
        DragAndRelease(t, cup, () =>
        {
            var bounds = cup.MyGameShape!.GetWorldBounds();
            // An offset from the cup's position to its bottom middle; subtracting it below makes
            // the bottom, not the position, land on the target.
            var bottom = new Vector2(bounds.Center.X, bounds.Min.Y) - cup.Position2D;
            return hand.GetWorldCenter() + new Vector2(away * outward, above) - bottom;
        });

        Assert.Equal(inHand ? ItemOnAvatarType.RightHand : ItemOnAvatarType.None, cup.MyItemOnAvatarType);
        if (!inHand)
        {
            Assert.Equal("Table Top", cup.Transform.Parent?.SceneObject.Name);
        }

        Assert.Empty(t.Errors);
    }
}
