using System.Numerics;
using Engine;
using Lumora.Content.Places.ModernHouse;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>
/// The room's toddler in the high chair, fed by the finger: seated by a drag, then after a restart, it eats what is
/// carried from its tray or the floor to its mouth where the mouth is drawn; the next start lays the food again.
/// </summary>
public sealed class HighChairSnackTests
{
    private const string MOUTH_SLOT = "Mouth";
    private const int FRAMES_TO_EAT = 300;
    private const string TRAY = "High Chair Tray";

    [Theory]
    [InlineData("Biscuit")]
    [InlineData("Cookie")]
    public void After_a_restart_the_seated_toddler_eats_the_food_carried_to_its_drawn_mouth(string food)
    {
        var t = Load();
        try
        {
            var startParent = Item(food).Transform.Parent?.SceneObject.Name;
            var seat = Objects.Find("High Chair Seat")!.GetComponent<LevelSitArea>()!;
            DragAndRelease(t, Toddler(), () => new Vector2(seat.Transform.Position.X, seat.Transform.Position.Y), 0.8f);
            Assert.Same(seat, Toddler().CurrentRestArea);
            Save(t);

            // Seated again by the restart, it is still drawn behind its tray, so a finger on the biscuit takes the biscuit.
            t = Load(t.Relaunch());
            var toddler = Toddler();
            Assert.Same(Objects.Find("High Chair Seat")!.GetComponent<LevelSitArea>(), toddler.CurrentRestArea);
            var item = Item(food);
            t.Carry(item, () => PointerGestures.DrawnSlot(toddler, MOUTH_SLOT));
            Assert.True(RunUntil(t, () => item.IsDestroyed, FRAMES_TO_EAT), $"the {food} was not eaten: it lies under {item.Transform.Parent?.SceneObject.Name ?? "nothing"}");
            Assert.Same(Objects.Find("High Chair Seat")!.GetComponent<LevelSitArea>(), toddler.CurrentRestArea);
            Save(t);

            // The room lays its food again at each start: the biscuit is back on its tray, in front of the toddler.
            t = Load(t.Relaunch());
            item = Item(food);
            Assert.Equal(startParent, item.Transform.Parent?.SceneObject.Name);
            Assert.Same(Objects.Find("High Chair Seat")!.GetComponent<LevelSitArea>(), Toddler().CurrentRestArea);
            if (startParent == TRAY)
            {
                Assert.True(item.GetSortingElement()!.GetSortingOrderForY() > Toddler().GetSortingElement()!.GetSortingOrderForY(), $"the {food} is drawn behind the toddler");
            }
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(ModernHouseScene.NAME, Beings.HIGH_CHAIR_X - 1.5f, engine);

    private static LevelToddler Toddler() => Objects.Find("Toddler")!.GetComponent<LevelToddler>()!;

    private static void Save(TestEngine t)
    {
        t.Frames(30);
        PersistentDataManager.Instance!.SaveProgressInAllScenes();
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
}
