/*
 * Checks that seated characters have their hips over the middle of the seat, both where a scene
 * seats them at its start and after a person is dropped on a chair. Both tests end in
 * AssertBodyOverSeat, which reads the character's current rest area, so the character must already
 * be seated. LoadScene also serves other test classes, and its caller must dispose the engine it
 * returns.
 */
using Engine;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.game_framework.avatars;

public sealed class LevelCharacterSittingTests
{
    private const string TRIAL = "SittingTrial";
    /// <summary>
    /// Largest sideways gap allowed, in world units and inclusive: hips at 1.04 over a seat at 1.00
    /// pass, at 1.06 they fail.
    /// </summary>
    private const float CENTRED = 0.05f;

    [Fact]
    public void The_dressing_rooms_cafe_guests_and_bench_visitor_sit_over_their_seats_middle()
    {
        using var t = LoadScene(FashionShopScene.NAME);
        var seated = Objects.FindAll<LevelCharacter>().Where(c => c.CurrentRestArea is LevelSitArea).ToList();

        // These two checks also prove the list is not empty; Assert.All below would pass on an
        // empty one.
        Assert.Contains(seated, c => c.CurrentRestArea!.SceneObject.Name == "Bench Seat");
        Assert.Contains(seated, c => c.CurrentRestArea!.SceneObject.Name.StartsWith("Cafe Seat", StringComparison.Ordinal));
        Assert.All(seated, AssertBodyOverSeat);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_person_let_go_on_the_rooms_chair_sits_over_its_middle_whichever_way_the_chair_faces(bool mirrored)
    {
        using var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            Lumora.Tests.content.places.shared.PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(ParkScene.GROUND_TOP, SceneUi.CreateCanvas());
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        var seat = Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!;
        if (mirrored)
        {
            // Negating X on the parent turns the chair and its seat together and keeps their size.
            // It has to happen before the drop, as the sitter's facing is compared with it
            // afterwards.
            var chair = seat.Transform.Parent!;
            chair.LocalScale = chair.LocalScale with { X = -chair.LocalScale.X };
        }

        var tomo = Person("Tomo");
        DropOnRestArea(t, tomo, seat);

        Assert.Same(seat, tomo.CurrentRestArea);
        Assert.Equal(mirrored, tomo.IsFlipped);
        AssertBodyOverSeat(tomo);
        Assert.Empty(t.Errors);
    }

    /// <summary>A scene of the game as it starts, settled.</summary>
    internal static TestEngine LoadScene(string name)
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(name);
        t.Frames(30);
        return t;
    }

    /// <summary>The hips, where the body meets the seat, are over the seat's middle once the move onto it is done.</summary>
    private static void AssertBodyOverSeat(LevelCharacter person)
    {
        // Only X is compared, so a wrong sitting height would not fail here.
        var hips = person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit).GetWorldCenter();
        var seat = person.CurrentRestArea!.MyGameShape!.GetWorldBounds().Center;
        Assert.InRange(hips.X - seat.X, -CENTRED, CENTRED);
    }
}
