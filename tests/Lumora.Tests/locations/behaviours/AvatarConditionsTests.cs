/*
 * Tests conditions that look at who a person is, what they wear or what they hold. Load builds a
 * trial room with furniture and people and gives the apple a template id; Gate puts a held-item
 * condition with that id on the chair, and Hold puts a labelled or plain item in a hand. Some
 * tests ask the condition directly, while the costume test seats and lifts people and reads the
 * log of events.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.locations.behaviours;

public sealed class AvatarConditionsTests
{
    private const string TRIAL = "AvatarConditionsTrial";
    /// <summary>
    /// Shared by the apple and the gate: Load stamps it on the apple and Gate asks for it, so the
    /// two match until a test changes one.
    /// </summary>
    private const string TICKET_PREFAB = "71c4e7a0-0000-4000-8000-00000000a001";
    private const string LABEL = "Ticket";
    private const float GROUND = ParkScene.GROUND_TOP;

    [Theory]
    [InlineData(AvatarHandType.LeftHand)]
    [InlineData(AvatarHandType.RightHand)]
    public void Someone_holding_the_wanted_thing_in_either_hand_passes_and_nobody_else(AvatarHandType hand)
    {
        using var t = Load();
        var gate = Gate();
        var apple = Item("Berry Apple");
        var mira = Person("Mira");

        DropOnHand(t, apple, mira, hand);
        mira.InteractionHandler!.TryGetHandItem(hand, out var held);
        Assert.Same(apple, held);

        Assert.True(gate.IsConditionMetForAvatar(mira));
        Assert.False(gate.IsConditionMetForAvatar(Person("Tomo")));
        // An item passed in place of a person must be turned down without an exception.
        Assert.False(gate.IsConditionMetForAvatar(apple));

        // Another thing of another template in the hand does not pass.
        gate._heldItem.prefabGuid = "another-template";
        Assert.False(gate.IsConditionMetForAvatar(mira));
    }

    [Fact]
    public void A_seat_answering_a_costume_fires_only_for_its_wearer_and_only_for_the_chosen_person()
    {
        using var t = Load();
        var seat = Objects.Find("Chair Seat")!.GetComponent<LevelSitArea>()!;
        var mira = Person("Mira");
        var tomo = Person("Tomo");
        // A ring in a folder: its name has a "/", the stage's list an "_".
        mira.ClothingHandler!.PutClothing((int)CharacterCategoryType.Accessories_Body_Rings, "Accessories_Body_Rings/2_Color", 0, default, false);

        var stage = seat.SceneObject.AddComponent<LevelDropAreaEventOnAvatarWithSkinDropHandler>();
        stage._skinNames = ["Accessories_Body_Rings_2_Color"];
        var log = new List<string>();
        stage.OnItemDropAction.AddListener(() => log.Add("sat"));
        stage.OnItemPickUpAction.AddListener(() => log.Add("left"));

        DropOnRestArea(t, tomo, seat);
        Assert.Same(seat, tomo.CurrentRestArea);
        t.Carry(tomo, () => new Vector2(PlacePeople.SECOND_X, GROUND + 1.5f));
        Assert.Null(tomo.CurrentRestArea);
        // Tomo really sat and left, as the two checks above show, so the empty log comes from his
        // missing ring.
        Assert.Empty(log);

        DropOnRestArea(t, mira, seat);
        t.Carry(mira, () => new Vector2(PlacePeople.FIRST_X, GROUND + 1.5f));
        Assert.Equal(["sat", "left"], log);

        log.Clear();
        stage._isSpesificAvatar = true;
        stage._avatarID = PlacePeople.SECOND_ID;
        // Mira still wears the ring, but the chosen id is now the second person's. Costume and
        // identity must both fit, so her sitting raises no event.
        DropOnRestArea(t, mira, seat);
        Assert.Same(seat, mira.CurrentRestArea);
        Assert.Empty(log);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The isDisallow flag turns the answer round: one labelled hand is enough to pass without it
    /// and enough to fail with it, whatever the other hand holds. Empty hands and unlabelled things
    /// count alike.
    /// </summary>
    [Theory]
    // What each hand holds: "L" a labelled thing, "U" an unlabelled one, "-" nothing.
    [InlineData("L", "-", false, true)]
    [InlineData("-", "L", false, true)]
    [InlineData("U", "U", false, false)]
    [InlineData("-", "-", false, false)]
    [InlineData("U", "U", true, true)]
    [InlineData("-", "L", true, false)]
    [InlineData("L", "U", true, false)]
    [InlineData("-", "-", true, true)]
    public void The_label_in_hand_condition_needs_the_label_in_a_hand_or_in_neither(string left, string right, bool isDisallow, bool expected)
    {
        using var t = Load();
        var mira = Person("Mira");
        Hold(mira, AvatarHandType.LeftHand, left, "Coral Cup");
        Hold(mira, AvatarHandType.RightHand, right, "Berry Apple");
        t.Frames(2);
        // Stands on an object of its own, since the person to examine is passed to IsConditionMet.
        var condition = new SceneObject("Condition").AddComponent<LevelCALabeledItemInHandHandler>();
        condition._label = LABEL;
        condition._isDisallow = isDisallow;

        Assert.Equal(expected, condition.IsConditionMet(mira));
    }

    private static void Hold(LevelCharacter person, AvatarHandType hand, string what, string itemName)
    {
        if (what == "-")
        {
            return;
        }

        var item = Item(itemName);
        if (what == "L")
        {
            // The label is added before the item goes into the hand, so the item is complete when
            // it is taken.
            item.SceneObject.AddComponent<LevelLabelHandler>().Label = LABEL;
        }

        person.InteractionHandler!.PutInHand(item, hand, true, true);
    }

    private static LevelDropAreaEventOnAvatarWithItemHeldDropHandler Gate()
    {
        var seat = Objects.Find("Chair Seat")!;
        var gate = seat.AddComponent<LevelDropAreaEventOnAvatarWithItemHeldDropHandler>();
        gate._heldItem.prefabGuid = TICKET_PREFAB;
        return gate;
    }

    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceFurnitureTests.BuildTrial();
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            using var build = Objects.BeginBuild();
            // The apple must exist before it can be stamped, so this comes after the room has been
            // built.
            var prefab = Objects.Find("Berry Apple")!.AddComponent<PDPrefab>();
            prefab.PrefabGuid = TICKET_PREFAB;
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
