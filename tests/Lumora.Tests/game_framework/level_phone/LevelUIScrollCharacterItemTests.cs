using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Lumora.Tests.game_framework.level;
using Trov.Avatars;
using Trov.LevelPhone;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level_phone;

public sealed class LevelUIScrollCharacterItemTests
{
    private const int KID_ID = 77;

    [Theory]
    [InlineData(40f, 40f, false)]
    [InlineData(10f, 50f, false)]
    [InlineData(50f, 10f, true)]
    public void Only_a_mainly_sideways_pull_brings_the_contacts_character_to_the_finger(float dx, float dy, bool pulled)
    {
        using var scene = Scene();
        var contact = Contact();
        var kid = Kid();
        var before = kid.Transform.Position;
        var spawnedOnDrag = 0;
        void Count() => spawnedOnDrag++;
        LevelUIScrollCharacterItem.OnCharacterSpawnOnDragAction += Count;
        try
        {
            var finger = new Vector2(300f, 300f);
            contact.OnBeginDrag(new PointerEvent(null) { Position = finger, PressPosition = finger - new Vector2(dx, dy), Delta = new Vector2(dx, dy) });

            var world = Camera.Main!.ScreenToWorldPoint(finger);
            Assert.Equal(pulled, Vector2.Distance(new Vector2(world.X, world.Y), new Vector2(kid.Transform.Position.X, kid.Transform.Position.Y)) < 0.01f);
            Assert.Equal(!pulled, before == kid.Transform.Position);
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
        using var scene = Scene();
        var contact = Contact();
        var taken = new List<int>();
        void Take(int id) => taken.Add(id);
        LevelUIScrollCharacterItem.OnCharacterPreConsumedAction += Take;
        try
        {
            contact.OnPointerClick(new PointerEvent(null));
            scene.Test.Frames(1);

            Assert.Equal([KID_ID], taken);
            Assert.Null(Objects.Find("Kid"));
            Assert.DoesNotContain(LevelCharacter.ListIncludeInactive, c => c.ID == KID_ID);
        }
        finally
        {
            LevelUIScrollCharacterItem.OnCharacterPreConsumedAction -= Take;
        }
    }

    [Theory]
    [InlineData(320f, 1)]
    [InlineData(-320f, -1)]
    [InlineData(200f, 0)]
    public void The_contacts_page_turns_on_a_vertical_swipe_of_at_least_300_pixels(float swipe, int expected)
    {
        using var scene = Scene();
        var page = Objects.Find("Contacts")!.GetComponent<ContactsPage>()!;
        var turned = 0;
        page.OnPageChangeAction += step => turned = step;

        Contact().OnEndDrag(new PointerEvent(null) { PressPosition = new Vector2(100f, 100f), Position = new Vector2(100f, 100f + swipe) });

        Assert.Equal(expected, turned);
    }

    // contacts; swipes (+ up, - down); the page shown after them and the contacts it shows.
    [Theory]
    [InlineData(8, new[] { 320f }, 1, new[] { 7, 8 })]
    [InlineData(8, new[] { 320f, 320f }, 1, new[] { 7, 8 })]
    [InlineData(8, new[] { 320f, -320f }, 0, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(8, new[] { -320f }, 0, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(3, new[] { 320f }, 0, new[] { 1, 2, 3 })]
    [InlineData(0, new[] { 320f }, 0, new int[0])]
    public void A_swipe_turns_to_the_next_or_previous_page_within_the_pages_there_are(int contacts, float[] swipes, int expectedPage, int[] shown)
    {
        using var scene = Scene();
        var page = Objects.Find("Contacts")!.GetComponent<ContactsPage>()!;
        var slots = new List<ContactsThumb>();
        for (var i = 0; i < 6; i++)
        {
            var slot = new SceneObject($"Slot {i}", page.Transform);
            slots.Add(slot.AddComponent<ContactsThumb>()!);
        }

        page.Thumbs = slots;
        page.SetContacts(Enumerable.Range(1, contacts));
        foreach (var swipe in swipes)
        {
            page.OnEndDrag(new PointerEvent(null) { PressPosition = new Vector2(100f, 100f), Position = new Vector2(100f, 100f + swipe) });
        }

        Assert.Equal(expectedPage, page.PageIndex);
        Assert.Equal(shown, slots.Where(s => s.SceneObject.ActiveSelf).Select(s => s.ID));
    }

    private static LevelUIScrollCharacterItem Contact() => Objects.Find("Kid Contact")!.GetComponent<LevelUIScrollCharacterItem>()!;

    private static LevelCharacter Kid() => Objects.Find("Kid")!.GetComponent<LevelCharacter>()!;

    private static LevelTestScene Scene() => new([], () =>
    {
        var kid = new SceneObject("Kid");
        kid.Transform.Position = new Vector3(3f, LevelTestScene.FLOOR_TOP + 1f, 0f);
        var page = new SceneObject("Contacts");
        var thumb = new SceneObject("Kid Contact", page.Transform);
        using (Objects.BeginBuild())
        {
            kid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
            kid.AddComponent<LevelCharacter>();
            page.AddComponent<ContactsPage>();
            thumb.AddComponent<ContactsThumb>().ID = KID_ID;
            thumb.AddComponent<LevelUIScrollCharacterItem>();
        }

        kid.GetComponent<LevelCharacter>()!.Init(KID_ID);
    });
}
