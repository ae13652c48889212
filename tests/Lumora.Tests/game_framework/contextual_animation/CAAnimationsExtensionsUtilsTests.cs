/*
 * Checks how extra animation groups are granted, stored and shown as new. A grant goes into a
 * stored record, and later reads combine that record with the catalogue to extend a handler's own
 * animation list; separate seen marks decide whether badges and dots show. Storage has to be
 * started before groups are granted, and a test with its own catalogue registers it before that.
 * The later tests carry the record through a relaunch and damaged files, then run the whole path
 * from a tap on the gift box to the open menu.
 */
using Engine;
using Engine.Resources;
using Engine.Storage;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.app_framework.storage;
using Trov.ContextualAnimation;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>The extra animations: groups unlocked in order, the signed record across launches, the new marks and the gift box.</summary>
public sealed class CAAnimationsExtensionsUtilsTests
{
    /// <summary>
    /// Serves as the name under which groups are granted and as the handler data's name, so the two
    /// must match for a grant to reach the handler.
    /// </summary>
    private const string GIFT = GiftBox.CLASS_NAME;
    /// <summary>
    /// The key of the record's text file, used below to read, damage and replace it directly.
    /// </summary>
    private const string KEY = CAAnimationsExtensionsUtils.EXTRA_ANIMATIONS_DATA_KEY;

    [Fact]
    public void Unlocked_groups_follow_the_handlers_own_animations_in_the_order_granted_and_a_second_grant_changes_nothing()
    {
        using var t = TestEngine.Create();
        ExtraAnimationsRoom.StartStorage(t, new FakeKelmApi());
        Assert.True(CAAnimationsExtensionsUtils.TryGetCAItemHandlerFromClassName(GIFT, out var data));
        // A local function and not a stored list, so each call reads the grants as they stand at
        // that moment.
        List<string> Names() => CAAnimationsExtensionsUtils.GetAllRelevantConfigs(data!.Configs, data.Name)!.Select(c => c.name).ToList();

        // With nothing granted the very same list comes back, so Assert.Same would catch a
        // needless copy.
        Assert.Same(data!.Configs, CAAnimationsExtensionsUtils.GetAllRelevantConfigs(data.Configs, data.Name));
        Assert.Empty(CAAnimationsExtensionsUtils.GetExtraAnimationsCAWithData());

        // -1 adds no configs but hands the whole handler to every person.
        CAAnimationsExtensionsUtils.AddAnimationGroup(GIFT, -1);
        Assert.Same(data, Assert.Single(CAAnimationsExtensionsUtils.GetExtraAnimationsCAWithData()));
        Assert.Equal(["Small_Dance", "Chicken_Dance"], Names());

        // Group 1 is granted before group 0, so its two routines come first in the list below: the
        // order follows the grants, not the group numbers.
        CAAnimationsExtensionsUtils.AddAnimationGroup(GIFT, 1);
        CAAnimationsExtensionsUtils.AddAnimationGroup(GIFT, 0);
        Assert.Equal(["Small_Dance", "Chicken_Dance", "Dance_Routine_2", "Dance_Routine_3", "Robot_Dance", "Dance_Routine_1"], Names());
        Assert.Equal("Dancing", CAAnimationsExtensionsUtils.GetAnimationsFolderFromClassName(GIFT));

        var handler = new SceneObject("Person").AddComponent<LevelCAHandlerWithData>();
        handler.Data = data;
        Assert.True(CAAnimationsExtensionsUtils.GetCAHandlerIndicationState(handler));
        // The mark is switched off before group 0 is granted again, so a repeated grant that
        // wrongly counted as new would switch it back on.
        CAAnimationsExtensionsUtils.SetCAHandlerIndicationStateOff(handler);
        CAAnimationsExtensionsUtils.AddAnimationGroup(GIFT, 0);
        Assert.False(CAAnimationsExtensionsUtils.GetCAHandlerIndicationState(handler));
        // The record keeps -1 as a level like the others, in order of granting, and the second
        // grant of 0 adds no entry.
        Assert.Equal([-1, 1, 0], CAAnimationsExtensionsUtils.GetExtraAnimationUserData().GetGroup(GIFT)!.levels);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Badges_and_dots_go_off_when_seen_and_come_back_when_the_marks_or_the_file_are_deleted()
    {
        using var t = TestEngine.Create();
        ExtraAnimationsRoom.StartStorage(t, new FakeKelmApi());
        CAAnimationsExtensionsUtils.TryGetCAItemHandlerFromClassName(GIFT, out var data);
        var handler = new SceneObject("Person").AddComponent<LevelCAHandlerWithData>();
        handler.Data = data;
        // Its name is not in the catalogue, so it has no extras and must show neither a badge nor
        // a dot.
        var unknown = new SceneObject("Other").AddComponent<LevelCAHandlerWithData>();
        unknown.Data = new LevelCAItemHandlerData { Name = "NotInTheCatalogue", Configs = [new LevelCAConfig("Wave", 1)] };
        var dance = data!.Configs[0];

        Assert.False(CAAnimationsExtensionsUtils.GetCAHandlerIndicationState(unknown));
        Assert.False(CAAnimationsExtensionsUtils.GetCAHudIndicationState(unknown, unknown.Data.Configs[0]));
        Assert.True(CAAnimationsExtensionsUtils.GetCAHudIndicationState(handler, dance));
        // The person's badge and each animation's dot are separate marks: switching off the first
        // dance leaves the second one's dot on.
        CAAnimationsExtensionsUtils.SetCAHudIndicationStateOff(handler, dance);
        CAAnimationsExtensionsUtils.SetCAHandlerIndicationStateOff(handler);
        Assert.False(CAAnimationsExtensionsUtils.GetCAHudIndicationState(handler, dance));
        Assert.True(CAAnimationsExtensionsUtils.GetCAHudIndicationState(handler, data.Configs[1]));
        Assert.False(CAAnimationsExtensionsUtils.GetCAHandlerIndicationState(handler));

        CAAnimationsExtensionsUtils.AddAnimationGroup(GIFT, -1);
        // Forgets what has been seen but not what was granted: marks return and the handler
        // granted by -1 is still listed.
        CAAnimationsExtensionsUtils.DeleteUsedAnimations();
        Assert.True(CAAnimationsExtensionsUtils.GetCAHandlerIndicationState(handler));
        Assert.True(CAAnimationsExtensionsUtils.GetCAHudIndicationState(handler, dance));
        Assert.NotEmpty(CAAnimationsExtensionsUtils.GetExtraAnimationsCAWithData());

        // Removes the grants themselves, so no handler is left to hand to every person.
        CAAnimationsExtensionsUtils.DeleteData();
        Assert.Empty(CAAnimationsExtensionsUtils.GetExtraAnimationsCAWithData());
        Assert.Empty(t.Errors);
    }

    /// <summary>A handler with data is known by its asset's extension, any other by its own name's; the catalogue lists both.</summary>
    [Fact]
    public void Handlers_are_known_by_their_assets_or_their_own_extension_and_extend_their_lists_by_it()
    {
        using var t = TestEngine.Create();
        // Registered before storage starts, so this catalogue is the one the test works with. It
        // names two extension assets and no extra handlers.
        Resources.Register(CAAnimationsExtensionsUtils.CA_EXTENSIONS_MAP_PATH, new TextAsset("ExtendedAnimationsMap",
            "{ \"extensionsList\": [ \"Trial/CAExtensions_Stage\", \"Trial/CAExtensions_LevelCASecretItemHandler\" ], \"extraCAItemHendlerDataList\": [] }"));
        // Holds a single group with a single animation, which makes 0 the only valid group index
        // for both assets.
        const string GROUPS = "{ \"addedCAAnimations\": [ { \"configs\": [ { \"name\": \"Bow\", \"repetitions\": 1 } ] } ] }";
        Resources.Register("Trial/CAExtensions_Stage", new TextAsset("CAExtensions_Stage", GROUPS));
        Resources.Register("Trial/CAExtensions_LevelCASecretItemHandler", new TextAsset("CAExtensions_LevelCASecretItemHandler", GROUPS));
        ExtraAnimationsRoom.StartStorage(t, new FakeKelmApi());
        var stage = new SceneObject("Stage").AddComponent<LevelCADropActionAreaHandlerWithData>();
        // The data's name gives "CAExtensions_Stage", while the secret handler below, having no
        // data, is matched by its type name.
        stage.Data = new LevelCAItemHandlerData { Name = "Stage", Configs = [new LevelCAConfig("Dance", 1)] };
        var secret = new SceneObject("Secret").AddComponent<LevelCASecretItemHandler>();
        var other = new SceneObject("Other").AddComponent<LevelCAToolBoxItemHandler>();

        Assert.Equal("CAExtensions_Stage", CAAnimationsExtensionsUtils.GetClassName(stage));
        Assert.Equal("CAExtensions_LevelCASecretItemHandler", CAAnimationsExtensionsUtils.GetClassName(secret));
        // A handler whose name matches no catalogue entry gets an empty class name, not null, and
        // so shows no badge.
        Assert.Equal(string.Empty, CAAnimationsExtensionsUtils.GetClassName(other));
        Assert.True(CAAnimationsExtensionsUtils.GetCAHandlerIndicationState(secret));
        Assert.False(CAAnimationsExtensionsUtils.GetCAHandlerIndicationState(other));

        // Grants take the bare name, without the "CAExtensions_" prefix that GetClassName returns.
        CAAnimationsExtensionsUtils.AddAnimationGroup("Stage", 0);
        Assert.Equal(["Dance", "Bow"], stage.GetAnimations().Select(c => c.name));
        // Index 3 lies outside the one group there is: the list stays as it was and an error gives
        // the index and the count.
        CAAnimationsExtensionsUtils.AddAnimationGroup("Stage", 3);
        Assert.Equal(["Dance", "Bow"], stage.GetAnimations().Select(c => c.name));
        Assert.Contains(t.Errors, e => e.Message == "OutOfRange index[3] Count[1]");
    }

    [Fact]
    public void Without_a_readable_catalogue_handlers_show_no_marks_and_only_their_own_animations()
    {
        using var t = TestEngine.Create();
        // This text is not valid JSON, so the catalogue exists as an asset but cannot be read.
        Resources.Register(CAAnimationsExtensionsUtils.CA_EXTENSIONS_MAP_PATH, new TextAsset("ExtendedAnimationsMap", "{ not a catalogue"));
        ExtraAnimationsRoom.StartStorage(t, new FakeKelmApi());
        var handler = new SceneObject("Person").AddComponent<LevelCAHandlerWithData>();
        handler.Data = new LevelCAItemHandlerData { Name = GIFT, Configs = [new LevelCAConfig("Small_Dance", 1)] };
        // The grant is made all the same, to show that without a catalogue it adds nothing to the
        // lists read below.
        CAAnimationsExtensionsUtils.AddAnimationGroup(GIFT, 0);

        // The handler falls back to its own list, the same instance, so a lost catalogue never
        // leaves a person without animations.
        Assert.Same(handler.Data.Configs, handler.GetAnimations());
        Assert.False(CAAnimationsExtensionsUtils.GetCAHandlerIndicationState(handler));
        Assert.False(CAAnimationsExtensionsUtils.GetCAHudIndicationState(handler, handler.Data.Configs[0]));
        Assert.Empty(CAAnimationsExtensionsUtils.GetExtraAnimationsCAWithData());
        Assert.Contains(t.Errors, e => e.Message == "No CA Extension Map Found");
    }

    [Fact]
    public void The_record_survives_a_relaunch_and_a_tampered_or_unreadable_one_is_kept_aside_never_overwritten()
    {
        // One keychain serves both launches; a new one would not hold what the first launch stored
        // there, and the signed record depends on it.
        var keychain = new FakeKelmApi();
        // Relaunch replaces the engine and a using variable cannot be reassigned, so a finally
        // block disposes whichever engine is current.
        var t = TestEngine.Create();
        try
        {
            ExtraAnimationsRoom.StartStorage(t, keychain);
            CAAnimationsExtensionsUtils.AddAnimationGroup(GIFT, 0);

            t = t.Relaunch();
            // Storage has to be started again after a relaunch, as it belongs to the engine that
            // was replaced.
            ExtraAnimationsRoom.StartStorage(t, keychain);
            Assert.Equal([0], CAAnimationsExtensionsUtils.GetExtraAnimationUserData().GetGroup(GIFT)!.levels);

            // One character of the signed text changed: refused, kept aside as it was, and a fresh record starts.
            var files = FileManager.Instance!;
            files.TryLoadTextFile(KEY, out var signed);
            // Swaps the last character but one: an 'A' becomes 'B', anything else becomes 'A'. The
            // text therefore differs for certain while its length stays the same.
            var tampered = signed[..^2] + (signed[^2] == 'A' ? 'B' : 'A') + signed[^1];
            files.SaveTextFile(KEY, tampered);
            // The read itself finds the damage, moves the file aside and returns a fresh record,
            // which has no group for the gift box.
            Assert.Null(CAAnimationsExtensionsUtils.GetExtraAnimationUserData().GetGroup(GIFT));
            Assert.Contains(t.Errors, e => e.Message.StartsWith("Invalid token specified: ", StringComparison.Ordinal));
            // Exactly one refused copy, equal to the damaged text character for character, so
            // nothing is lost by starting afresh.
            Assert.Equal(tampered, File.ReadAllText(Assert.Single(Aside(files, ".refused-"))));

            // Signed by this install but no record inside: kept aside too, not replaced unseen.
            Trov.TrovSecuredDataUtils.SaveData(KEY, Trov.TrovDeviceDataUtils.GetToken(), new[] { 1, 2 }, useTrovJson: true);
            // The text is signed correctly but holds a plain number array, so it passes the
            // signature check and fails only when read as a record.
            files.TryLoadTextFile(KEY, out var notARecord);
            Assert.Null(CAAnimationsExtensionsUtils.GetExtraAnimationUserData().GetGroup(GIFT));
            // Filed under a different mark from the refused copy, so a bad signature and bad
            // content can be told apart.
            Assert.Equal(notARecord, File.ReadAllText(Assert.Single(Aside(files, ".malformed-"))));
            // After the copy is set aside, a readable file stands under the key again.
            Assert.True(files.TryLoadTextFile(KEY, out _));
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_gift_box_unlocks_one_group_per_tap_for_every_person_and_the_shown_menu_marks_it_new()
    {
        using var t = ExtraAnimationsRoom.Load(new FakeKelmApi());
        var mira = Person("Mira");
        var tomo = Person("Tomo");
        // Takes Mira's own gestures away first, because the test expects the gift box's handler to
        // be her only one with data.
        Lumora.Tests.contextual_animations.emotes.OwnGestures.Remove(mira);
        var menu = LevelContextualAnimationMenu.Instance!;
        var box = Objects.Find("Gift Box")!.GetComponent<GiftBox>()!;
        // Mira is selected before the tap, so the menu is already showing when the group arrives
        // and has to update in place.
        CATargetEvents.RaiseSelected(mira, false);
        t.Frames(30);

        Tap(box);
        t.Frames(30);
        var dances = Assert.Single(mira.CAHandlers.OfType<LevelCAHandlerWithData>());
        // Tomo is not selected, yet he gets the handler too: the unlock is for every person, not
        // just the one in the menu.
        Assert.Single(tomo.CAHandlers.OfType<LevelCAHandlerWithData>());
        Assert.Same(mira, menu.SelectedTarget);
        Assert.Same(dances, menu.CurrentHandler);
        Assert.True(menu.Indication!.ActiveSelf);
        // The menu can hold slots of other handlers, so only those of the unlocked one are checked
        // for the star.
        var slots = menu.AnimationItems.Where(slot => slot.Handler == dances).ToList();
        Assert.All(slots, slot => Assert.True(slot.Indication!.ActiveSelf));

        // A tapped dance loses its star; the others keep theirs.
        slots[0].OnPointerClick(new Engine.Input.PointerEvent(Engine.Input.PointerEventSystem.Current));
        t.Frames(10);
        Assert.False(slots[0].Indication!.ActiveSelf);
        Assert.True(slots[1].Indication!.ActiveSelf);
        Assert.False(CAAnimationsExtensionsUtils.GetCAHudIndicationState(dances, slots[0].Config!));

        // This group adds two dances to the handler's own two, making four, and the menu must pick
        // them up without a new selection.
        Tap(box);
        t.Frames(30);
        Assert.Equal(4, dances.GetAnimations().Count);
        // The dances may be spread over several pages, so the items are summed over each page that
        // belongs to this handler.
        Assert.Equal(4, menu.Pages.Where(page => page.caHandler == dances).Sum(page => page.items.Count));
        // These two taps bring the dances to six, and NextLevel then gives null because no group
        // is left to unlock.
        Tap(box);
        Tap(box);
        Assert.Null(GiftBox.NextLevel());
        Assert.Equal(6, dances.GetAnimations().Count);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Hands the click straight to the box, so its position on screen and whatever lies in front of
    /// it play no part.
    /// </summary>
    private static void Tap(GiftBox box) => box.OnPointerClick(new Engine.Input.PointerEvent(Engine.Input.PointerEventSystem.Current));

    /// <summary>
    /// Lists the copies kept beside the record's file and narrows them to one kind by the mark in
    /// their path, such as ".refused-".
    /// </summary>
    private static List<string> Aside(FileManager files, string kind) =>
        DamagedFiles.GetKeptAside(files.GetTextFilePath(KEY)).Where(path => path.Contains(kind, StringComparison.Ordinal)).ToList();
}
