/*
 * Loads the park alone, runs it for 60 frames, one second of play, and checks that the arrow
 * band's texture has scrolled by SCROLL_SPEED.
 */
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.Park;

namespace Lumora.Tests.content.places.park;

public sealed class ParkArrowBoardTests
{
    [Fact]
    public void The_arrows_by_the_fountain_run_half_their_band_a_second()
    {
        using var t = TestEngine.Create();
        ParkScene.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ParkScene.NAME);
        var arrows = Objects.Find(ParkFountainAndAppleTree.ARROW_BAND)!.GetComponent<LevelArrowBoardArrow>()!;
        var start = arrows._material!.GetUvOffset(Shaders.MAIN_TEXTURE).X;

        t.Frames(60);

        Assert.Equal(start + LevelArrowBoardArrow.SCROLL_SPEED, arrows._material.GetUvOffset(Shaders.MAIN_TEXTURE).X, 2);
        // The scrolled material must be the very one the sprite draws with, or the moving offset
        // would never show.
        Assert.Same(arrows._material, arrows.GetComponent<SpriteView>()!.SharedMaterial);
        Assert.Empty(t.Errors);
    }
}
