using System.Numerics;
using Engine;
using Lumora.Content.Places.Treetop;
using Trov.Level;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.treetop;

/// <summary>The club's slide: carried by the finger onto its deck, a person or a toddler slides down to its foot.</summary>
public sealed class TreetopSlideTests
{
    /// <summary>
    /// Taken where drawn and let go over the ladder, the one carried slides down the chute in its slide pose, and is
    /// let go at the chute's foot, on the grass in the treetop still.
    /// </summary>
    [Theory]
    [InlineData(TreetopSlide.MEMBER_NAME, LevelCrossLevelSlide.CHARACTER_LAND_SLIDE_ANIMATION)]
    [InlineData(TreetopSlide.TODDLER_NAME, LevelCrossLevelSlide.TODDLER_LAND_SLIDE_ANIMATION)]
    public void One_let_go_on_the_deck_slides_down_to_the_foot_of_the_chute(string name, string pose)
    {
        using var t = LoadSavedPlace(TreetopScene.NAME, TreetopSlide.SLIDE_X);
        var slider = Objects.Find(name)!.GetComponent<LevelItem>()!;
        var deck = new Vector2(TreetopSlide.SLIDE_X + TreetopSlide.DECK_X, TreetopScene.GROUND_TOP + TreetopSlide.DECK_HEIGHT);
        var seen = new List<string?>();
        var rig = slider.GetComponent<Engine.Skeletal.RigPlayer>()!;
        var slide = Objects.FindFirst<LevelSimpleSlide>()!;
        var done = 0;
        slide.OnSlideDone.AddListener(() => done++);

        t.Carry(slider, () => deck, settleFrames: 1);
        Assert.True(RunUntil(t, () =>
        {
            seen.Add(rig.Tracks!.CurrentAnimationName(0));
            return done > 0;
        }, 300), $"{name} never slid: at {slider.Position2D}, playing {string.Join(",", seen.Distinct())}");
        Assert.True(seen.Contains(pose), string.Join(",", seen.Distinct()));
        t.Frames(60);

        Assert.Equal(TreetopSlide.SLIDE_X + TreetopSlide.FOOT_X, slider.Position2D.X, 0.3f);
        // On the grass, anywhere across its depth.
        Assert.InRange(slider.Position2D.Y, TreetopScene.GROUND_TOP - 1.5f, TreetopScene.GROUND_TOP + 0.05f);
        Assert.False(slider.IsMoving);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
