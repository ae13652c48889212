using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.ContextualAnimation;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The farm corner's horse and the people beside it: stroked by a groom who keeps her comb, never by its own rider.</summary>
public sealed class ParkHorsePairTests
{
    private const string HORSE_ANSWER = "Avatar_Interactions_Close/Petting_Head";

    /// <summary>
    /// Ivy, with the mane comb in her hand, comes to the horse or has the horse led to her: she strokes it, it answers,
    /// and the comb stays in her hand for the grooming after.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_groom_beside_the_horse_strokes_it_and_keeps_her_comb(bool groomCarried)
    {
        using var t = LoadPlace(ParkScene.NAME, ParkHorseComb.COMB_X);
        var horse = Objects.FindFirst<LevelHorse>()!;
        var ivy = Person(ParkHorseComb.GROOM);
        var comb = Item(ParkHorseComb.COMB);
        DropOnHand(t, comb, ivy, AvatarHandType.RightHand);
        Assert.True(comb.Transform.IsChildOf(ivy.Transform), "Ivy does not hold the comb");

        if (groomCarried)
        {
            t.Carry(ivy, PointerGestures.DrawnMiddle(ivy), () => new Vector2(horse.Transform.Position.X + 1.8f, ParkScene.GROUND_TOP + 1f));
        }
        else
        {
            var ground = ivy.Position2D;
            t.Carry(horse, PointerGestures.DrawnMiddle(horse), () => new Vector2(ground.X - 1.8f, ground.Y + 1.2f));
        }

        Assert.True(comb.Transform.IsChildOf(ivy.Transform), "pairing with the horse made Ivy drop the comb");
        PlayFirstAnimationOf(t, ivy, typeof(LevelCAPairHorseNearCharacterHandler));
        Assert.Equal(HORSE_ANSWER, horse.GetComponent<Engine.Skeletal.RigPlayer>()!.Tracks!.CurrentAnimationName(0));
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>Tove in the saddle, led about, is offered no stroking: the horse would be led to her feet from under her.</summary>
    [Fact]
    public void The_rider_in_the_saddle_is_offered_no_stroking_of_her_horse()
    {
        using var t = LoadPlace(ParkScene.NAME, ParkFarm.HORSE_X);
        var horse = Objects.FindFirst<LevelHorse>()!;
        var tove = Person(ParkFarm.RIDER_NAME);
        var saddle = Objects.Find(ParkFarm.SADDLE_NAME)!.Transform;
        DragAndRelease(t, tove, () => new Vector2(saddle.Position.X, saddle.Position.Y + 0.3f), grabHeight: 1f);
        Assert.Same(tove, horse.Rider);

        // Led a few steps and let go, the horse lands with her on its back.
        var start = horse.Position2D;
        t.Carry(horse, horse.Position2D + new Vector2(0.6f, 0.5f), () => start + new Vector2(1.5f, 0.5f));
        Assert.DoesNotContain(((ICATarget)tove).CAHandlers, h => h is LevelCAPairHorseNearCharacterHandler && h.IsRelevantForTarget(tove));
        Assert.Same(tove, horse.Rider);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
