/*
 * Follows a furniture order from a blank sheet to delivered furniture in the mall: the pencil
 * draws on the sheet, the employee stamps it, and giving it to her while she sits at her desk
 * brings an armchair and a lamp. One test places things with direct drops, one repeats the path
 * with finger carries, and one restores only the saved stamp. The helpers look objects up afresh
 * in the current scene, which matters because a relaunch replaces them. The engine variable is
 * reassigned on relaunch, so try/finally disposes whichever engine is current.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Places.Mall;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The furniture order: the sheet drawn with the pencil, stamped by the employee, and redeemed at her desk.</summary>
public sealed class MallFurnitureOrderTests
{
    /// <summary>
    /// Upper limit in frames for waits that span a whole character animation. RunUntil gets it as a
    /// ceiling, so a quick animation does not cost the full count.
    /// </summary>
    private const int FRAMES_FOR_ANIMATION = 600;

    [Fact]
    public void A_drawn_sheet_is_stamped_by_the_employee_and_given_to_her_at_her_desk_brings_the_furniture_once()
    {
        var t = Load();
        try
        {
            var greta = Employee();
            var order = Order();
            var sheet = order.GetComponent<LevelItem>()!;
            var started = new List<string>();
            // Subscribed before the sheet is first given, so the list holds the names of
            // animations started from here on and can prove that no stamping began.
            greta.GetComponent<RigPlayer>()!.Tracks!.Started += entry => started.Add(entry.Animation.Name);

            // Undrawn, the employee only holds it.
            DropOnHand(t, sheet, greta, AvatarHandType.RightHand);
            t.Frames(30);
            Assert.DoesNotContain(LevelGivenToCharacterForExchangeItemFurnitureShopItemUnlocker.STAMP_ANIMATION, started);
            // Her hands are emptied and given time to settle, so that the next give is a new one
            // and not a continuation of this hold.
            greta.InteractionHandler!.FreeHands();
            t.Frames(60);

            var pencil = Objects.Find("Order Pencil")!.GetComponent<LevelItem>()!;
            var drawing = order._levelDrawSketchArea!;
            // The pencil is steered by its own origin, but its tip has to touch the drawing, so
            // the tip's local height is subtracted. With the tip at -0.3 the pencil is aimed 0.3
            // above the drawing's centre.
            DragAndRelease(t, pencil, () => new Vector2(drawing.Transform.Position.X, drawing.Transform.Position.Y - Objects.Find("Order Pencil Tip")!.Transform.LocalPosition.Y));
            Assert.True(drawing.IsDrawn);

            // Given into her right hand, the sheet moves to her left one and she stamps it.
            DropOnHand(t, sheet, greta, AvatarHandType.RightHand);
            // The stamped flag and the sheet's Enabled state are waited for separately, since the
            // flag can be set while the sheet is still disabled. Taking the sheet before it is
            // enabled again would cut into the stamping.
            Assert.True(RunUntil(t, () => order.IsStamped, FRAMES_FOR_ANIMATION));
            Assert.True(greta.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held));
            Assert.Same(sheet, held);
            Assert.True(RunUntil(t, () => sheet.Enabled, FRAMES_FOR_ANIMATION));
            Assert.Same(order._stampSpriteToDraw, order._stampSpriteRenderer!.Sprite);
            // The stamp is a spawned prefab used for the animation. One left undestroyed would
            // remain in the scene as a loose object.
            Assert.DoesNotContain(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == MallFurnitureOrder.STAMP_GUID && !p.IsDestroyed);

            // Standing, she only holds the stamped sheet; at her desk she likes it and the furniture comes.
            greta.InteractionHandler!.FreeHands();
            t.Frames(60);
            DropOnHand(t, sheet, greta, AvatarHandType.LeftHand);
            t.Frames(120);
            // The sheet is stamped and in her hand here, so the one condition not met is sitting
            // at the desk. The 120 frames give a wrong reveal time to show.
            Assert.False(order.IsRevealed);
            greta.InteractionHandler!.FreeHands();
            t.Frames(60);
            var chair = PDSceneObject.Find(MallFurnitureOrder.CHAIR_GUID)!.GetComponent<LevelSitArea>()!;
            DropOnRestArea(t, greta, chair);
            // The sheet is given only after the chair has become her current rest area, because
            // the exchange depends on her being seated at that moment.
            Assert.True(RunUntil(t, () => greta.CurrentRestArea == chair, 120));
            DropOnHand(t, sheet, greta, AvatarHandType.LeftHand);
            Assert.True(RunUntil(t, () => Delivered().Length == 2, FRAMES_FOR_ANIMATION));
            Assert.True(sheet.IsDestroyed);
            var rug = PDSceneObject.Find(MallFurnitureOrder.RUG_GUID)!.GetComponent<LevelDropArea>()!;
            // Delivery counts as finished when both pieces rest on the rug's drop area, which
            // happens some time after they first exist.
            Assert.True(RunUntil(t, () => Delivered().All(piece => piece.CurrentDropArea == rug), 240));
            Assert.Empty(t.Errors);
            // Written out explicitly before the relaunch, so the second half reads the state after
            // delivery.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            // The used sheet must not return, and the count must still be two: a delivery repeated
            // on load would make it four.
            Assert.Null(Objects.Find("Order Sheet"));
            Assert.Equal(2, Delivered().Length);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Played as a child plays it, with the finger only: the sheet given before it is drawn and taken back, drawn,
    /// stamped in her hands and taken back, Greta carried by the chest onto her chair, and the sheet let go on her
    /// hand or her body: each time she held the sheet, her hand must be free again for the next give.
    /// </summary>
    [Theory]
    [InlineData(PlaceGesturesTests.Aim.RightHand)]
    [InlineData(PlaceGesturesTests.Aim.LeftHand)]
    [InlineData(PlaceGesturesTests.Aim.Body)]
    public void The_stamped_sheet_taken_back_and_let_go_on_seated_Greta_brings_the_furniture(PlaceGesturesTests.Aim aim)
    {
        var t = Load();
        try
        {
            var greta = Employee();
            var order = Order();
            var sheet = order.GetComponent<LevelItem>()!;
            // A point slightly below the ground's top edge, used as the place to let the sheet go
            // so that it ends up out of her hands.
            var floor = new Vector2(MallFurnitureOrder.SHEET_X, MallScene.GROUND_TOP - 0.2f);

            // The sheet is given once while blank and taken back. This leaves her having already
            // held it, the state in which a hand that was not freed would block the later gives.
            t.Carry(sheet, () => PlaceGesturesTests.AimAt(greta, PlaceGesturesTests.Aim.RightHand));
            Assert.Same(greta, sheet.InAvatar);
            t.Carry(sheet, () => floor);
            Assert.Null(sheet.InAvatar);

            var pencil = Objects.Find("Order Pencil")!.GetComponent<LevelItem>()!;
            var drawing = order._levelDrawSketchArea!;
            DragAndRelease(t, pencil, () => new Vector2(drawing.Transform.Position.X, drawing.Transform.Position.Y - Objects.Find("Order Pencil Tip")!.Transform.LocalPosition.Y));
            Assert.True(drawing.IsDrawn);

            t.Carry(sheet, () => PlaceGesturesTests.AimAt(greta, PlaceGesturesTests.Aim.RightHand));
            // Both conditions belong in one wait, since the sheet can be carried away again only
            // once it is stamped and enabled.
            Assert.True(RunUntil(t, () => order.IsStamped && sheet.Enabled, FRAMES_FOR_ANIMATION));
            t.Carry(sheet, () => floor);
            Assert.Null(sheet.InAvatar);

            var chair = PDSceneObject.Find(MallFurnitureOrder.CHAIR_GUID)!.GetComponent<LevelSitArea>()!;
            var seat = chair.GetWorldBounds().Center;
            // She is grabbed at the body, but her sitting point has to meet the seat, so the
            // offset between the two is added to the target. If the grab point is 1.0 above the
            // sitting point, the finger goes 1.0 above the seat's centre. The lambda recomputes
            // this while she moves.
            t.Carry(greta, PlaceGesturesTests.AimAt(greta, PlaceGesturesTests.Aim.Body),
                () => new Vector2(seat.X, seat.Y) + PlaceGesturesTests.AimAt(greta, PlaceGesturesTests.Aim.Body) - PlaceGesturesTests.SitPoint(greta));
            Assert.Same(chair, greta.CurrentRestArea);
            if (LevelContextualAnimationMenu.Instance!.IsOpen)
            {
                // The seated person's menu rolls up over the floor where the sheet lies.
                TapMenuButton(t);
            }

            t.Carry(sheet, () => PlaceGesturesTests.AimAt(greta, aim));

            // The message gives the sheet's position and parent, which shows whether it missed
            // her, stayed in a hand or fell to the floor.
            Assert.True(RunUntil(t, () => Delivered().Length == 2, FRAMES_FOR_ANIMATION), $"the sheet is at {sheet.Position2D} under {sheet.Transform.Parent?.SceneObject.Name ?? "nothing"}");
            Assert.True(sheet.IsDestroyed);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_stamp_saved_on_the_sheet_shows_after_a_relaunch()
    {
        var t = Load();
        try
        {
            var order = Order();
            // Copies the order's present data and overwrites only the stamp entry, so the other
            // saved values survive. The order becomes stamped through its restore path, without
            // the drawing or the employee.
            order.SetPersistentData(new Dictionary<string, string>(order.GetPersistentData()) { [LevelGivenToCharacterForExchangeItemFurnitureShopItemUnlocker.PD_KEY] = "{\"value\":true}" }, null);
            Assert.True(order.IsStamped);
            PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = Load(t.Relaunch());
            order = Order();
            Assert.True(order.IsStamped);
            // The flag alone would not prove that the mark is visible, so the renderer must also
            // carry the stamp sprite after loading.
            Assert.Same(order._stampSpriteToDraw, order._stampSpriteRenderer!.Sprite);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Without an engine this starts a new one. With the engine returned by Relaunch it loads the
    /// mall from what was saved, with the view beside the desk.
    /// </summary>
    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(MallScene.NAME, MallFurnitureOrder.DESK_X + 1f, engine);

    private static LevelCharacter Employee() => Objects.Find(MallFurnitureOrder.EMPLOYEE_NAME)!.GetComponent<LevelCharacter>()!;

    private static LevelGivenToCharacterForExchangeItemFurnitureShopItemUnlocker Order() =>
        Objects.FindFirst<LevelGivenToCharacterForExchangeItemFurnitureShopItemUnlocker>()!;

    /// <summary>
    /// The "or" belongs to the pattern after "is", so the destroyed check covers both guids. Pieces
    /// that are destroyed but still listed do not count as delivered.
    /// </summary>
    private static LevelItem[] Delivered() =>
        [.. Objects.FindAll<PDPrefab>().Where(p => !p.IsDestroyed && p.PrefabGuid is MallFurnitureOrder.ARMCHAIR_GUID or MallFurnitureOrder.LAMP_GUID).Select(p => p.GetComponent<LevelItem>()!)];
}
