using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Lumora.Content;
using Lumora.Tests.content;
using Lumora.Tests.game_framework.level;
using Trov.Avatars;
using Trov.LevelPhone;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level_phone;

/// <summary>The phone's contacts under the finger: the level's phone laid out on its canvas, opened by its button.</summary>
public sealed class LevelUIScrollCharacterItemTests
{
    private const int KID_ID = 77;

    [Theory]
    [InlineData(40f, 40f, false)]
    [InlineData(10f, 50f, false)]
    [InlineData(50f, 10f, true)]
    public void Only_a_mainly_sideways_pull_brings_the_contacts_character_to_the_finger(float dx, float dy, bool pulled)
    {
        using var scene = Scene([KID_ID]);
        var kid = Kid();
        var spawnedOnDrag = 0;
        void Count() => spawnedOnDrag++;
        LevelUIScrollCharacterItem.OnCharacterSpawnOnDragAction += Count;
        try
        {
            // Pulled to the left, out of the phone at the right edge, and let go there: the kid stays where it stood on
            // the floor unless it came to the finger.
            var from = StartupDriver.CenterOf(Contact(0).SceneObject);
            var finger = from + new Vector2(-dx, dy);
            var before = kid.Transform.Position.X;
            scene.Test.Drag(from, finger);

            Assert.Equal(pulled, MathF.Abs(Camera.Main!.ScreenToWorldPoint(finger).X - kid.Transform.Position.X) < 0.05f);
            Assert.Equal(!pulled, before == kid.Transform.Position.X);
            Assert.Equal(pulled ? 1 : 0, spawnedOnDrag);
        }
        finally
        {
            LevelUIScrollCharacterItem.OnCharacterSpawnOnDragAction -= Count;
        }
    }

    [Fact]
    public void A_tap_on_a_contact_whose_character_is_here_takes_it_out_of_the_level()
    {
        using var scene = Scene([KID_ID]);
        var taken = new List<int>();
        void Take(int id) => taken.Add(id);
        LevelUIScrollCharacterItem.OnCharacterPreConsumedAction += Take;
        try
        {
            scene.Test.Click(StartupDriver.CenterOf(Contact(0).SceneObject));

            Assert.Equal([KID_ID], taken);
            Assert.Null(Objects.Find("Kid"));
            Assert.DoesNotContain(LevelCharacter.ListIncludeInactive, c => c.ID == KID_ID);
        }
        finally
        {
            LevelUIScrollCharacterItem.OnCharacterPreConsumedAction -= Take;
        }
    }

    // Swipes up (+) or down (-) in screen pixels.
    [Theory]
    [InlineData(320f, 1)]
    [InlineData(-320f, -1)]
    [InlineData(200f, 0)]
    public void The_contacts_page_turns_on_a_vertical_swipe_of_at_least_300_pixels(float swipe, int expected)
    {
        using var scene = Scene([KID_ID, .. Enumerable.Range(1, 7)]);
        var turned = 0;
        Page().OnPageChangeAction += step => turned = step;

        Swipe(scene, swipe);

        Assert.Equal(expected, turned);
    }

    // contacts; swipes (+ up, - down); the page shown after them and the contacts it shows. The add button takes the
    // first page's first cell, so that page holds five; paging wraps round at both ends; one page does not turn.
    [Theory]
    [InlineData(8, new[] { 320f }, 1, new[] { 6, 7, 8 })]
    [InlineData(8, new[] { 320f, 320f }, 0, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(8, new[] { 320f, -320f }, 0, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(8, new[] { -320f }, 1, new[] { 6, 7, 8 })]
    [InlineData(3, new[] { 320f }, 0, new[] { 1, 2, 3 })]
    [InlineData(0, new[] { 320f }, 0, new int[0])]
    public void A_swipe_turns_to_the_next_or_previous_page_wrapping_round(int contacts, float[] swipes, int expectedPage, int[] shown)
    {
        using var scene = Scene(Enumerable.Range(1, contacts));
        var page = Page();
        foreach (var swipe in swipes)
        {
            Swipe(scene, swipe);
        }

        Assert.Equal(expectedPage, page.PageIndex);
        Assert.Equal(shown, page.Thumbs.Where(s => s.SceneObject.ActiveSelf).Select(s => s.ID));
    }

    /// <summary>
    /// A page turn slides the panel below in with the next page while the shown one slides up and empties; the one
    /// above jumps below at once. A second turn the same way waits for the slide; one the other way turns back.
    /// </summary>
    [Fact]
    public void The_next_page_slides_in_on_the_panel_below_and_a_second_turn_the_same_way_waits_for_it()
    {
        using var scene = Scene(Enumerable.Range(1, 14));
        var page = Page();
        Panel(page, ContactsAppPagePositionType.Middle, out var shown);
        Panel(page, ContactsAppPagePositionType.Below, out var below);
        Panel(page, ContactsAppPagePositionType.Above, out var above);

        Assert.True(page.Turn(ContactsAppPageSwipeType.Up));
        Assert.False(page.Turn(ContactsAppPageSwipeType.Up));
        Assert.True(ApplicationContentBase.IsAnimating);
        Assert.Equal(ContactsAppPagePositionType.Middle, below.PositionType);
        Assert.Equal(ContactsAppPagePositionType.Above, shown.PositionType);
        Assert.Equal(ContactsAppPagePositionType.Below, above.PositionType);
        Assert.Equal(-below.PageDistance, above.GetComponent<UiRect>()!.AnchoredPosition.Y);
        Assert.Equal([6, 7, 8, 9, 10, 11], below.Thumbs.Where(t => t.SceneObject.ActiveSelf).Select(t => t.ID));

        scene.Test.Frames(30);
        Assert.False(page.IsTurning);
        Assert.False(ApplicationContentBase.IsAnimating);
        Assert.Equal(0f, below.GetComponent<UiRect>()!.AnchoredPosition.Y);
        Assert.DoesNotContain(shown.Thumbs, t => t.SceneObject.ActiveSelf);
        Assert.Equal(1, page.PageIndex);

        Assert.True(page.Turn(ContactsAppPageSwipeType.Up));
        Assert.True(page.Turn(ContactsAppPageSwipeType.Down));
        scene.Test.Frames(30);
        Assert.Equal(1, page.PageIndex);
        Assert.Same(below, Panel(page, ContactsAppPagePositionType.Middle, out _));
    }

    private static ContactsPagePanel Panel(ContactsPage page, ContactsAppPagePositionType position, out ContactsPagePanel panel) =>
        panel = page.Panels.Single(p => p.PositionType == position);

    // Pressed on the shown contact farthest from where the swipe goes, as a child starts a long swipe (with none shown, on
    // the page); a swipe up from the top row runs past the window's top edge, as a mouse held down may.
    private static void Swipe(LevelTestScene scene, float swipe)
    {
        var shown = Page().Thumbs.Where(t => t.SceneObject.ActiveInHierarchy).Select(t => StartupDriver.CenterOf(t.SceneObject)).ToList();
        var from = shown.Count == 0 ? StartupDriver.CenterOf(Page().SceneObject) : swipe > 0f ? shown.MinBy(p => p.Y) : shown.MaxBy(p => p.Y);
        scene.Test.Drag(from, from + new Vector2(0f, swipe));

        // The next page slides in before the next swipe, as a child's swipes come.
        for (var frame = 0; frame < 120 && Page().IsTurning; frame++)
        {
            scene.Test.Frames(1);
        }
    }

    private static ContactsPage Page() => Objects.FindFirst<Phone>()!.Contacts!;

    private static ContactsThumb Contact(int index) => Page().Thumbs[index];

    private static LevelCharacter Kid() => Objects.Find("Kid")!.GetComponent<LevelCharacter>()!;

    // A level with the kid and the level's phone on its canvas, opened by a tap on its button and showing these contacts.
    private static LevelTestScene Scene(IEnumerable<int> contacts)
    {
        var scene = new LevelTestScene([], () =>
        {
            var kid = new SceneObject("Kid");
            kid.Transform.Position = new Vector3(3f, LevelTestScene.FLOOR_TOP + 1f, 0f);
            using (Objects.BeginBuild())
            {
                kid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
                kid.AddComponent<LevelCharacter>();
            }

            kid.GetComponent<LevelCharacter>()!.Init(KID_ID);
            PlacePhone.Build(SceneUi.CreateCanvas());
        });
        scene.Test.Frames(2);
        TestKit.ContactsSeen();
        scene.Test.Click(StartupDriver.CenterOf(Objects.Find("PhoneButton")!));
        scene.Test.Frames(30);
        scene.Test.Click(StartupDriver.CenterOf(Objects.Find("Contacts App")!));
        scene.Test.Frames(30);
        Assert.True(Objects.FindFirst<Phone>()!.IsShown);
        Page().SetContacts(contacts);

        // Thumbnails shown now are hit once they are laid out and drawn, in the next frame.
        scene.Test.Frames(1);
        return scene;
    }
}
