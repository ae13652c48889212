/*
 * Plays an animation on one sitter of a twin stroller and reads track 0 of the other, first
 * shortly before the answer is due and again after it. The toddler test builds its own pair of
 * linked seats and a second toddler, while the baby test uses the room's stroller, whose right
 * seat is already taken. In both, the two sitters must be seated before the animation is played.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Level;
using static Lumora.Tests.content.places.modern_house.RoomLittleOnesTrial;

namespace Lumora.Tests.contextual_animations.seats;

/// <summary>Twin strollers: what the little one in one seat does, the one in the other answers after a fixed moment.</summary>
public sealed class TwinStrollerTests
{
    /// <summary>
    /// Converts delays in seconds to engine steps at 60 a second.
    /// </summary>
    private const float FRAME = 1f / 60f;

    /// <summary>Two toddlers side by side; the second sits in the other seat, or was taken out before the answer was due.</summary>
    [Theory]
    [InlineData("Peek_A_Boo", "Sitting_Reactions/Laughs", 1.5f, false)]
    [InlineData("Small_Dance_Pass", "Sitting_Reactions/Small_Dance_Pass", 0f, false)]
    [InlineData("Peek_A_Boo", null, 1.5f, true)]
    public void A_toddler_in_the_other_seat_answers_after_its_delay_unless_taken_out_before(string config, string? answer, float delay, bool takenOut)
    {
        using var t = Load();
        var (left, right) = ToddlerSeats();
        var toddler = Toddler();
        var other = SecondToddler();
        Assert.True(toddler.TrySitOn(left));
        Assert.True(other.TrySitOn(right));
        t.Frames(2);
        Assert.Equal(LevelCATravelStrollerToddlerSitAreaHandler.LOCKED_ANIMATION, Track(other, 0));

        Play<LevelCATwinStrollerToddlerSitAreaHandler>(toddler, config);
        if (delay > 0f)
        {
            // For 1.5 s the quotient is about 90 and the cast cuts off any fraction, so 79 or 80
            // frames pass and the answer must not have come yet. Rows with no delay skip this
            // check.
            t.Frames((int)(delay / FRAME) - 10);
            Assert.NotEqual(answer, Track(other, 0));
        }

        if (takenOut)
        {
            // Only the parent is cleared, about ten frames before the answer falls due, so the
            // pending answer has to notice that the seat is empty.
            other.Transform.SetParent(null, true);
        }

        // Covers the ten or so frames left of the delay plus about twenty to spare.
        t.Frames(30);
        // A null answer means no reaction is expected: the toddler taken out must still be on the
        // locked animation it had while seated.
        Assert.Equal(answer ?? LevelCATravelStrollerToddlerSitAreaHandler.LOCKED_ANIMATION, Track(other, 0));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>The room's twin stroller: a funny face makes the baby in the other seat cry 1.5 s later, raspberries make it laugh at once.</summary>
    [Theory]
    [InlineData("Make_Funny_Face", "CA/Baby_Reactions/Crying", 1.5f)]
    [InlineData("Blow_Raspberries", "CA/Baby_Reactions/Laughing", 0f)]
    public void Babies_in_the_twin_strollers_seats_answer_each_other(string config, string answer, float delay)
    {
        using var t = Load();
        var baby = Baby();
        var other = Baby(RoomStrollers.SECOND_BABY);
        // The room already has the second baby in the right seat, so only the left one needs
        // filling.
        Assert.Same(Area<LevelBabyDropArea>("Right Seat").Transform, other.Transform.Parent);
        var left = Area<LevelBabyDropArea>("Left Seat");
        TestKit.DragAndRelease(t, baby, () => new Vector2(left.Transform.Position.X, left.Transform.Position.Y));
        t.Frames(30);
        Assert.Same(left.Transform, baby.Transform.Parent);

        Play<LevelCABabyTwinStrollerDropAreaHandler>(baby, config);
        if (delay > 0f)
        {
            t.Frames((int)(delay / FRAME) - 10);
            Assert.NotEqual(answer, Track(other, 0));
        }

        // About ten frames of the delay remain, which leaves about ten for the answer to start.
        t.Frames(20);
        Assert.Equal(answer, Track(other, 0));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    // Two toddler seats of a twin stroller, each knowing the other.
    private static (LevelSitArea Left, LevelSitArea Right) ToddlerSeats()
    {
        using var build = Objects.BeginBuild();
        LevelSitArea Seat(string name, float x)
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = new Vector3(x, GROUND + 0.8f, 0f);
            obj.AddComponent<Trov.Shapes.CShape>().cShapeModel = new Trov.Shapes.CShapeModel { type = Trov.Shapes.CShapeModel.Type.Box, width = 0.8f, height = 0.2f };
            obj.AddComponent<Trov.PersistentData.PDSceneObject>().SetSceneGuid(Guid.NewGuid().ToString());
            return obj.AddComponent<LevelSitArea>()!;
        }

        // Both seats must exist before either handler is wired, because each handler points at the
        // opposite sit area.
        var left = Seat("Twin Left", -20f);
        var right = Seat("Twin Right", -19f);
        left.SceneObject.AddComponent<LevelCATwinStrollerToddlerSitAreaHandler>()._otherSitArea = right;
        right.SceneObject.AddComponent<LevelCATwinStrollerToddlerSitAreaHandler>()._otherSitArea = left;
        return (left, right);
    }

    private static LevelToddler SecondToddler()
    {
        using var build = Objects.BeginBuild();
        // Starts one unit to the right of the right seat, whose half width is 0.4, so it is not in
        // a seat until the test puts it there.
        var toddler = Beings.Toddler("Second Toddler", Guid.NewGuid().ToString(), 259_190, new Vector2(-18f, GROUND))!;
        toddler.SceneObject.AddComponent<LevelCAToddlerHandler>();
        return toddler;
    }
}
