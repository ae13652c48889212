/*
 * Tests the clothing areas on a person, the shapes through which a worn piece is pulled off and a
 * loose one put on. The single-device tests build one person with `Person`, find an area with
 * `Area` and dress with `Put`. The multiplayer tests load the same room on each device, so one
 * GUID leads to the matching person, and pass a message from sender to receiver. In each test the
 * engine has to exist before the scene is built, and frames run before anything is pulled or
 * replayed.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.FashionShop;
using Lumora.Tests.content.places.modern_house;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Behaviours;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.behaviours;

using ReplaySession = Lumora.Tests.game_framework.multiplayer.ReplaySession;

public sealed class LevelAvatarClothingAreaTests
{
    [Fact]
    public void The_head_area_is_touchable_only_while_one_of_its_pieces_is_worn()
    {
        using var t = TestEngine.Create();
        var person = Person(t);
        var head = Area(person, CharacterClothingType.Hat);
        Assert.False(head.MyCShape!.Enabled);

        // No frame runs between the wear and the next check, so the area has to switch its shape
        // on as part of the wear itself.
        Put(person, PlaceClothes.HAT_SKIN);
        Assert.True(head.MyCShape.Enabled);
        t.Frames();
        // When no pick-up area is found the point becomes (0, 0) instead of failing here, which
        // leaves the next assertion to judge it.
        var hatPoint = person.InteractionHandler!.TryGetClothingPickUpArea(CharacterClothingType.Hat, out var pickUp) ? pickUp!.GetWorldCenter() : default;
        Assert.True(head.IsPointOnArea(hatPoint));

        Assert.True(head.TryPullOffClothing(null, hatPoint));
        Assert.False(head.MyCShape.Enabled);
        Assert.False(person.ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Hat));
        // Pulling off moves the piece from the wearer into the room: exactly one loose item may
        // carry the hat's skin, so it is neither lost nor doubled.
        Assert.Single(Objects.FindAll<LevelClothingItem>(), i => i.GetSkinName() == PlaceClothes.HAT_SKIN);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void With_pulling_off_forbidden_a_worn_piece_leaves_the_area_untouchable_and_on()
    {
        using var t = TestEngine.Create();
        var person = Person(t);
        var jacket = Area(person, CharacterClothingType.Jacket);
        // Forbidden before the jacket goes on, so the wear that would normally enable the shape
        // has to respect the rule.
        jacket.SetAllowDragOffClothing(false);

        Put(person, FashionShopScene.JACKET_SKIN);

        Assert.False(jacket.MyCShape!.Enabled);
        // The pull goes through the person but aims at the area's own position, so a miss cannot
        // explain the refusal.
        Assert.False(person.TryPullOffClothing(new Engine.Input.PointerEvent(null), new Vector2(jacket.Transform.Position.X, jacket.Transform.Position.Y)));
        Assert.True(person.ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Jacket));
        // The jacket is still worn, so lifting the ban alone must enable the shape, without a new
        // wear or a frame.
        jacket.SetAllowDragOffClothing(true);
        Assert.True(jacket.MyCShape.Enabled);
    }

    [Theory]
    [InlineData("Jacket/1", true)]
    [InlineData("Shirt_Casual/1", false)]
    [InlineData(PlaceClothes.HAT_SKIN, false)]
    public void The_jacket_area_puts_on_only_a_piece_of_its_own_kinds_that_touches_it(string skin, bool isWorn)
    {
        using var t = TestEngine.Create();
        var person = Person(t);
        var jacket = Area(person, CharacterClothingType.Jacket);
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null));
        var item = LevelClothingUtils.SpawnClothingItem(SpineType.Character, category, skin, Vector2.Zero, null)!;
        t.Frames();

        // Far from the chest nothing is put on; on it, only the area's own kinds.
        item.Transform.Position = jacket.Transform.Position + new Vector3(8f, 0f, 0f);
        // The same item is tried again below, so a refused try must leave it alive and loose.
        Assert.False(jacket.TryPutClothing(item));
        item.Transform.Position = jacket.Transform.Position - new Vector3(0f, 0.2f, 0f);
        Assert.Equal(isWorn, jacket.TryPutClothing(item));
        // For the shirt and the hat the right side is false because the jacket slot is empty; a
        // piece put into the wrong slot would make it differ.
        Assert.Equal(isWorn, person.ClothingHandler!.CurrentSkins.TryGetValue((int)CharacterClothingType.Jacket, out var worn) && worn == skin);
    }

    [Fact]
    public void A_hat_pulled_off_on_one_device_comes_off_the_same_person_on_the_other_and_falls_beside_it()
    {
        // The sending half: the room is loaded, the hat is pulled off, and the messages sent
        // meanwhile come back for the second engine to replay.
        var messages = ReplaySession.Record(LoadSharedRoom, t =>
        {
            var person = SharedPerson();
            var head = Area(person, CharacterClothingType.Hat);
            t.Frames();
            Assert.True(person.InteractionHandler!.TryGetClothingPickUpArea(CharacterClothingType.Hat, out var pickUp));
            Assert.True(head.TryPullOffClothing(null, pickUp!.GetWorldCenter()));
        });

        var sent = Assert.Single(messages.OfType<MPData_Message>());
        Assert.Equal(SHARED_GUID, sent.sceneGuid);
        using var t = TestEngine.Create();
        // Entered before the room loads, so that loading and replay both run under the receiver's
        // identity.
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        LoadSharedRoom(t);
        sent.CallHandleReceviedData();
        t.Frames();

        var person = SharedPerson();
        Assert.False(person.ClothingHandler!.CurrentSkins.ContainsKey((int)CharacterClothingType.Hat));
        Assert.False(Area(person, CharacterClothingType.Hat).MyCShape!.Enabled);
        Assert.Single(Objects.FindAll<LevelClothingItem>(), i => i.GetSkinName() == PlaceClothes.HAT_SKIN);
        // The receiver must apply the pull without announcing it again, or two devices would keep
        // echoing one action.
        Assert.Empty(session.ReadSent().OfType<MPData_Message>());
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Two ways to be wrong: glasses, while the person wears only a hat in this test's setup, and a
    /// hat other than the one worn. Matching the kind of clothing is therefore not enough; the skin
    /// name has to match too.
    /// </summary>
    [Theory]
    [InlineData("Accessories_Face_Glasses/1")]
    [InlineData("Hat_B/1")]
    public void A_peer_naming_a_piece_the_person_does_not_wear_is_logged_and_nothing_comes_off(string skin)
    {
        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        LoadSharedRoom(t);
        var person = SharedPerson();
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null));

        new MPData_Message
        {
            // Addressed by hand as a real pull would be: scene GUID for the object, component
            // index for the person on it, and the drag-out key for the action.
            sourceUID = ReplaySession.SENDER_UID,
            sceneGuid = SHARED_GUID,
            idData = new MPEventIdentifierData(person.Multiplayer_ComponentIndex, LevelCharacter.MULTIPLAYER_DRAG_OUT_CLOTHING_KEY, null),
            dataObject = new LevelAvatarClothingHandler.Multiplayer_DragClothingData { categoryType = category, skinName = skin },
        }.CallHandleReceviedData();
        t.Frames();

        // The mismatch ends up in the engine's error list and is not thrown to the caller, so the
        // later checks can still run.
        Assert.Contains(t.Errors, e => e.Message.Contains("is not worn!", StringComparison.Ordinal));
        Assert.Equal(PlaceClothes.HAT_SKIN, person.ClothingHandler!.CurrentSkins[(int)CharacterClothingType.Hat]);
        Assert.Empty(Objects.FindAll<LevelClothingItem>());
    }

    private const string SHARED_GUID = PlacePeople.SECOND_GUID;

    // The same room on each device, its second person in a hat.
    private static void LoadSharedRoom(TestEngine t)
    {
        PlaceClothes.Register();
        Lumora.Tests.content.places.modern_house.BeingsTests.Load(t);
        // Dressed only after the load, because the person is looked up in the loaded room. It
        // happens on both devices, so the receiver has a hat to take off.
        Put(SharedPerson(), PlaceClothes.HAT_SKIN);
        t.Frames();
    }

    /// <summary>
    /// Looked up afresh on each call and never kept, so after a change of engine it yields that
    /// engine's person. It needs the shared room loaded; otherwise the lookup fails on null.
    /// </summary>
    private static LevelCharacter SharedPerson() => PDSceneObject.Find(SHARED_GUID)!.GetComponent<LevelCharacter>()!;

    private static LevelCharacter Person(TestEngine t)
    {
        PlaceClothes.Register();
        LevelCharacter? person;
        // The level manager and the person are made in one build scope, and the frames run only
        // once it has closed.
        using (Objects.BeginBuild())
        {
            new SceneObject("Level Manager").AddComponent<LevelManager>();
            person = PlacePeople.Person("Ada", Guid.NewGuid().ToString(), 260_001, new Vector2(0f, -3f));
        }

        t.Frames(3);
        Assert.NotNull(person);
        return person;
    }

    /// <summary>
    /// `Single` throws if no area, or more than one, takes the type, so the tests also rely on each
    /// type they use belonging to one area.
    /// </summary>
    private static LevelCharacterClothingArea Area(LevelCharacter person, CharacterClothingType type) =>
        person.ClothingAreaComponents.Single(a => a.ClothingTypesHashed.Contains((int)type));

    /// <summary>
    /// Dresses directly through the handler, bypassing the areas. The final false leaves other worn
    /// pieces on, so a test gets just the wear it asked for.
    /// </summary>
    private static void Put(LevelCharacter person, string skin)
    {
        Assert.True(TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, null));
        person.ClothingHandler!.PutClothing(category, skin, 0, (Color.White, Color.White), false);
    }
}
