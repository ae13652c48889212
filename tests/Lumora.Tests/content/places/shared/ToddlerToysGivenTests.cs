using System.Numerics;
using Engine;
using Lumora.Content.Places.Daycare;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.places.shared;

/// <summary>A toddler's toys, carried by the finger and let go on its hand where the hand is drawn, are taken by the toddler.</summary>
public sealed class ToddlerToysGivenTests
{
    private const string DRAWN_HAND_SLOT = "Skin_Forearm_R";
    private const string WALKER = "Walker";

    public static TheoryData<string, string> Toys => new()
    {
        { ModernHouseScene.NAME, WALKER },
        { ModernHouseScene.NAME, "Toy Car" },
        { ModernHouseScene.NAME, "Safety Blanket" },
        { ModernHouseScene.NAME, "Plushie" },
        { DaycareScene.NAME, WALKER },
        { DaycareScene.NAME, "Safety Blanket" },
    };

    [Theory]
    [MemberData(nameof(Toys))]
    public void A_toy_let_go_on_the_toddlers_drawn_hand_is_taken_by_it(string place, string toy)
    {
        using var t = TestKit.LoadPlace(place, 0f);
        var item = TestKit.Item(toy);
        var toddler = Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;

        // The toddler is fetched to the toy, standing on the floor beside it.
        toddler.Transform.Position = new Vector3(item.Position2D.X - 1.5f, item.Position2D.Y, 0f);
        toddler.SetPostureType(PostureType.Standing);
        t.Frames(2);
        t.ScrollUntilInView(item.Position2D.X);

        var lying = item.GetRendererWorldBounds().Size;
        t.Carry(item, () => PointerGestures.DrawnSlot(toddler, DRAWN_HAND_SLOT));

        Assert.True(item.Transform.IsChildOf(toddler.Transform), $"the {toy} lies under {item.Transform.Parent?.SceneObject.Name ?? "nothing"}, not the toddler");
        if (toy == WALKER)
        {
            // Pushed along the floor it keeps the size it lay at.
            Assert.Equal(lying.X, item.GetRendererWorldBounds().Size.X, 0.02f);
        }

        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    /// <summary>The walker given by the finger is still on the toddler after a restart, at the size it lay at.</summary>
    [Fact]
    public void The_walker_given_to_the_daycare_toddler_is_on_it_at_its_size_after_a_restart()
    {
        var t = TestKit.LoadSavedPlace(DaycareScene.NAME, DaycareWardrobe.WALKER_X - 2f);
        try
        {
            var walker = TestKit.Item(WALKER);
            var lying = walker.GetRendererWorldBounds().Size;
            var toddler = Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;
            t.Carry(walker, () => PointerGestures.DrawnSlot(toddler, DRAWN_HAND_SLOT));
            Assert.True(walker.Transform.IsChildOf(toddler.Transform));
            t.Frames(30);
            Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = TestKit.LoadSavedPlace(DaycareScene.NAME, DaycareWardrobe.WALKER_X - 2f, t.Relaunch());
            walker = TestKit.Item(WALKER);
            Assert.True(walker.Transform.IsChildOf(Objects.Find("Toddler")!.Transform), $"the walker lies under {walker.Transform.Parent?.SceneObject.Name ?? "nothing"}");
            Assert.Equal(lying.X, walker.GetRendererWorldBounds().Size.X, 0.02f);
            Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
        }
        finally
        {
            t.Dispose();
        }
    }
}
