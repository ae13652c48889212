/*
 * Checks that a cat's list of contextual animation handlers follows where it lies. The test loads
 * a scene with a cushion stand and a plain stand, gives the cat handlers of its own, then drags it
 * onto the cushion and off to the plain stand. After each drop it reads the cat's handler list:
 * the cushion's handler has to come and go, the cat's own has to stay.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.game_framework.behaviours;

public sealed class LevelSupportCAItemHandlerTests
{
    private const string TRIAL = "SupportTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    private const float CUSHION_X = 8f;
    private const float PLAIN_X = 11f;
    private const float CAT_BODY_HEIGHT = 0.3f;

    [Fact]
    public void A_cat_offers_a_cushions_animations_only_while_it_lies_there_and_its_own_from_the_start()
    {
        using var t = Load();
        var cat = Objects.Find("Cat")!.GetComponent<LevelCat>()!;
        var own = cat.SceneObject.AddComponent<OwnCatAnimations>()!;
        // A control on the same object: the cat must not take up a handler merely because it sits
        // beside its own.
        var notForCats = cat.SceneObject.AddComponent<PlaceAnimationsItemHandler>()!;
        // Goes on after the two handlers above and no frame is stepped before the asserts, so the
        // cat's own handler has to be listed by then.
        cat.SceneObject.AddComponent<LevelSupportCAItemHandler>();
        var cushion = Objects.Find("Cushion")!.GetComponent<CushionCatAnimations>()!;
        Assert.Contains(own, cat.CAHandlers);
        Assert.DoesNotContain(notForCats, cat.CAHandlers);

        // Pressed on the cat's body: between its paws the pot behind it shows, and a press there takes the pot.
        DragByBaseAndRelease(t, cat, new Vector2(CUSHION_X, GROUND + 0.5f), CAT_BODY_HEIGHT);
        // Proves the drop landed, so that a missing handler below cannot be blamed on a missed
        // cushion.
        Assert.Same(cushion.GetComponent<LevelDropArea>(), cat.CurrentDropArea);
        Assert.Contains(cushion, cat.CAHandlers);

        // Off the cushion onto a place without animations: the cushion's go, the cat's own stay.
        DragByBaseAndRelease(t, cat, new Vector2(PLAIN_X, GROUND + 0.5f), CAT_BODY_HEIGHT);
        Assert.DoesNotContain(cushion, cat.CAHandlers);
        Assert.Contains(own, cat.CAHandlers);
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            Beings.Build(GROUND);
            // The scope lasts until the callback returns, so both stands, their areas and the
            // cushion's handler are built inside it.
            using var build = Objects.BeginBuild();
            var cushion = PlaceFurniture.Furniture("Cushion Stand", new Vector2(CUSHION_X, GROUND), null);
            PlaceFurniture.Area<LevelDropArea>("Cushion", cushion, "5c2a7e91-3b6d-4f08-a4e1-9d7c2b5f8a63", new Vector2(0f, 0.4f), new Vector2(2f, 0.1f))
                .SceneObject.AddComponent<CushionCatAnimations>();
            var plain = PlaceFurniture.Furniture("Plain Stand", new Vector2(PLAIN_X, GROUND), null);
            PlaceFurniture.Area<LevelDropArea>("Plain Top", plain, "8e4b1d6f-2a9c-4c73-b5e0-7f3a1c9d6b24", new Vector2(0f, 0.4f), new Vector2(2f, 0.1f));
            // The view centres on x 9, between the cushion at 8 and the plain stand at 11, as the
            // drags go to both.
            Objects.Find("Main Camera")!.Transform.Position = new Vector3(CUSHION_X + 1f, 0f, -10f);
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }

    /// <summary>A cat's own animations, wherever it is.</summary>
    private sealed class OwnCatAnimations : LevelCAHandlerBase
    {
        public override List<LevelCAConfig> GetAnimations() => [new LevelCAConfig("Stretch", 1)];

        public override string GetFolderName() => "General";

        public override SpineType GetSpineType() => SpineType.Cat;
    }

    /// <summary>What a cat does lying on the cushion.</summary>
    private sealed class CushionCatAnimations : LevelCAParentHandlerBase
    {
        /// <summary>
        /// Offered through the area this component sits on; it is never added to the cat itself.
        /// </summary>
        public override List<LevelCAConfig> GetAnimations() => [new LevelCAConfig("Lie_Down", 1)];

        public override string GetFolderName() => "General";

        public override SpineType GetSpineType() => SpineType.Cat;
    }
}
