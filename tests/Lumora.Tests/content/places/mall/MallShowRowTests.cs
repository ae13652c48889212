/*
 * Loads the mall with the view at one spot of the show row, drops a person there with a drag and
 * checks that the spot's own animations take over. A spot's x comes from its index in
 * MallShowRow.Spots, and its drop area is the object named after the spot with " Top" added. Both
 * tests go through CarryOnto: one then needs a second dancer on the neighbouring mat, the other
 * repeats the same steps for a list of spots and handler types.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The mall's show row: the jeweller, carried by the finger onto each spot, plays the spot's own animations.</summary>
public sealed class MallShowRowTests
{
    /// <summary>
    /// Stands the person one unit to the right of the spot and runs two frames before the drag, so
    /// the press meets them at the new place and the release comes 0.2 above the ground at x.
    /// </summary>
    private static void CarryOnto(TestEngine t, LevelCharacter person, float x)
    {
        person.Transform.Position = new Vector3(x + 1f, MallScene.GROUND_TOP, 0f);
        t.Frames(2);
        DragAndRelease(t, person, () => new Vector2(x, MallScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);
    }

    [Fact]
    public void A_dance_on_one_hip_hop_mat_is_answered_by_the_partner_on_the_other_and_not_without_one()
    {
        // FindIndex gives -1 for a name that is not in the row, so the names used here must match
        // those in Spots exactly.
        var left = MallShowRow.SpotX(Array.FindIndex(MallShowRow.Spots, s => s.Name == MallShowRow.HIP_HOP_LEFT));
        using var t = LoadPlace(MallScene.NAME, left);
        var dancer = Person("Jeweller");
        CarryOnto(t, dancer, left);
        var mat = Objects.Find(MallShowRow.HIP_HOP_LEFT + " Top")!.GetComponent<LevelCAHipHopDanceMatDropAreaHandler>()!;
        // Standing on the mat alone is not enough; the same call turns true below, once Kai stands
        // one gap to the right.
        Assert.False(mat.IsRelevantForTarget(dancer));

        var partner = Person("Kai");
        CarryOnto(t, partner, left + PlaceSpotRow.SPOT_GAP);
        Assert.True(mat.IsRelevantForTarget(dancer));
        ((ICATarget)dancer).PlayContextualAnimation(mat, mat.GetAnimations()[0]);

        // Any of the mat's dances counts as an answer, so the check does not depend on which one
        // the partner picks; twenty seconds of frames are allowed for it to start.
        var answers = mat.GetAnimations().Select(c => "CA/Dancing/" + c.name).ToArray();
        Assert.True(RunUntil(t, () => answers.Contains(partner.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0)), StartupDriver.FRAMES_PER_SECOND * 20));
        Assert.Empty(t.Errors);
    }

    /// <summary>Pressed on the chest, carried over, let go with the finger over the spot's picture.</summary>
    [Theory]
    [InlineData("Shop Display", typeof(LevelCAShopDisplayDropAreaHandler))]
    [InlineData("Luxury Mirror", typeof(LevelCALuxuryMirrorDropAreaHandler))]
    [InlineData("Shoes Mirror", typeof(LevelCAShoesMirrorDropAreaHandler))]
    [InlineData("Kawaii Bear", typeof(LevelCAKawaiiBearDropAreaHandler))]
    [InlineData("Photo Booth", typeof(LevelCAPhotoBoothDropAreaHandler))]
    [InlineData("Party Photo Booth", typeof(LevelCAPhotoBoothPackDropAreaHandler))]
    [InlineData("Birthday Photo Booth", typeof(LevelCABirthdayPhotoBoothDropAreaHandler))]
    [InlineData("Princess Photo Booth", typeof(LevelCAPrincessPhotoBoothDropAreaHandler))]
    [InlineData("Shoe Shop Photo Booth", typeof(LevelCAShoeShopBrandPhotoBoothDropAreaHandler))]
    [InlineData("Kawaii Photo Booth", typeof(LevelCAKawaiiShopBrandPhotoBoothDropAreaHandler))]
    [InlineData("Brochure Stand", typeof(LevelCABrouchureStandDropAreaHandler))]
    [InlineData("Cashier Spot", typeof(LevelCACashierWithoutAMachineDropAreaHandler))]
    [InlineData("Talk Stage", typeof(LevelCAPointUpTalkingDropAreaHandler))]
    [InlineData("Chicken Dance Mat", typeof(LevelCAChickenDanceMatDropAreaHandler))]
    [InlineData("Christmas Dance Mat", typeof(LevelCAChristmasDanceMatDropAreaHandler))]
    [InlineData("Princess Dance Mat", typeof(LevelCAPrincessDanceMatDropAreaHandler))]
    [InlineData(MallShowRow.HIP_HOP_LEFT, typeof(LevelCAHipHopDanceMatDropAreaHandler))]
    [InlineData("Dance Floor", typeof(LevelCADanceFloorDropAreaHandler))]
    [InlineData("Cypher Circle", typeof(LevelCACypherCircleDropAreaHandler))]
    [InlineData("Free Style Crowd", typeof(LevelCAFreeStyleCrowdDropAreaHandler))]
    [InlineData("Moving Walkway", typeof(LevelCAMovingWalkwayDropAreaHandler))]
    [InlineData("Food Table", typeof(LevelCAFoodTableDropAreaHandler))]
    [InlineData("Menu Board", typeof(LevelCAMenuDropAreaHandler))]
    [InlineData("Drinking Fountain", typeof(LevelCADrinkingFountainDropAreaHandler))]
    [InlineData("Hand Sanitizer", typeof(LevelCAHandSanitizerDropAreaHandler))]
    public void A_person_let_go_over_a_spot_plays_its_animations(string spot, Type handlerType)
    {
        var x = MallShowRow.SpotX(Array.FindIndex(MallShowRow.Spots, s => s.Name == spot));
        using var t = LoadPlace(MallScene.NAME, x);
        var person = Person("Jeweller");
        CarryOnto(t, person, x);
        var area = Objects.Find(spot + " Top")!;

        // Being a child of the drop area shows that the release landed on it; a failure names the
        // parent the person got instead.
        Assert.True(person.Transform.IsChildOf(area.Transform), $"on {person.Transform.Parent?.SceneObject.Name}");
        PlayFirstAnimationOf(t, person, handlerType);
        // Comparing the joined messages puts the error texts themselves into a failure.
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
