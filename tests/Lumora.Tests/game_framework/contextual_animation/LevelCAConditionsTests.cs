/*
 * Exercises the conditions that decide whether an item's animations are offered, and a component
 * that puts a skin on a person when an animation ends. The first test runs the whole path: a click
 * on the star enables the wand's switch, the wand's handler becomes relevant to its holder, and
 * the state is saved and read back after a relaunch. The other tests attach one component to a
 * bare object and call it directly, which pins its answer without the furnished room.
 */
using Engine;
using Engine.Input;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.app_framework.storage;
using Lumora.Tests.content.places.modern_house;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>The conditions a handler's relevance consults, and the skin adder.</summary>
public sealed class LevelCAConditionsTests
{
    [Fact]
    public void The_wand_offers_its_tricks_only_while_the_star_shines_and_the_switch_survives_a_relaunch()
    {
        var keychain = new FakeKelmApi();
        // The variable is reassigned to the relaunched engine below, which a using declaration
        // does not allow, so the finally block disposes whichever engine is current.
        var t = ExtraAnimationsRoom.Load(keychain);
        try
        {
            var tomo = Person("Tomo");
            var wand = Item("Magic Wand");
            var tricks = wand.GetComponent<LevelCAItemHandlerWithData>()!;
            tomo.PutInHand(wand, AvatarHandType.RightHand, true);
            t.Frames(2);
            // Holding the wand already lists its handler; only the relevance filter leaves it out.
            // Both checks are needed to tell a switched-off handler from one that was never
            // registered.
            Assert.Contains(tricks, tomo.CAHandlers);
            Assert.DoesNotContain(tricks, tomo.GetRelevantHandlers());

            Objects.Find("Magic Star")!.GetComponent<MagicSwitch>()!.OnPointerClick(new PointerEvent(PointerEventSystem.Current));
            t.Frames(2);
            Assert.Contains(tricks, tomo.GetRelevantHandlers());
            Assert.True(Objects.Find("Magic Wand Sparkle")!.GetComponent<Engine.Rendering.SpriteView>()!.Enabled);
            // The save has to come before the relaunch, because the second room is built anew and
            // can learn the switch's state only from stored data.
            Objects.FindFirst<PersistentDataManager>()!.SaveProgressInAllScenes();

            t = ExtraAnimationsRoom.Load(keychain, t.Relaunch());
            t.Frames(2);
            Assert.True(Item("Magic Wand").GetComponent<LevelCAEnableOnActionConditionalFieldHandler>()!.IsEnabled);
            Assert.True(Objects.Find("Magic Star Light")!.GetComponent<Engine.Rendering.SpriteView>()!.Enabled);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_switch_is_saved_as_a_flag_under_its_shared_key()
    {
        using var t = TestEngine.Create();
        var condition = new SceneObject("Wand").AddComponent<LevelCAEnableOnActionConditionalFieldHandler>();
        condition.SetEnabled(true);
        var records = condition.GetPersistentData();
        // Spaces are stripped so that the check depends on the record's content and not on how the
        // JSON is laid out.
        Assert.Equal("{\"value\":true}", records[LevelCAEnableOnActionConditionalFieldHandler.PD_KEY].Replace(" ", string.Empty, StringComparison.Ordinal));

        var other = new SceneObject("Other").AddComponent<LevelCAEnableOnActionConditionalFieldHandler>();
        other.SetPersistentData(records, null);
        // A null target is enough here because the answer comes from the saved flag and not from
        // who is asking.
        Assert.True(other.IsConditionMet(null!));
        // Records without the key log an error and leave the flag as it was: it was true from the
        // previous restore and stays true.
        other.SetPersistentData(new Dictionary<string, string>(), null);
        Assert.True(other.IsEnabled);
        Assert.NotEmpty(t.Errors);
    }

    /// <summary>Only a person or a toddler inside something labelled so meets the condition; babies and animals never do.</summary>
    [Theory]
    [InlineData("Tomo", "Stage", "Stage", true)]
    [InlineData("Tomo", "Stage", "stage", false)]
    [InlineData("Tomo", null, "Stage", false)]
    [InlineData("Baby", "Stage", "Stage", false)]
    [InlineData("Cat", "Stage", "Stage", false)]
    [InlineData("Toddler", "Stage", "Stage", true)]
    public void The_labelled_area_condition_is_for_people_and_toddlers_inside_the_label(string being, string? parentLabel, string wanted, bool met)
    {
        using var t = BeingsTests.Load();
        var target = Objects.Find(being)!.GetComponent<ICATarget>()!;
        // A null label means no labelled parent is made at all, so the being stays where the scene
        // put it.
        if (parentLabel is not null)
        {
            var stage = new SceneObject("Stage");
            stage.AddComponent<LevelLabelHandler>()!.Label = parentLabel;
            target.GetTransform().SetParent(stage.Transform, keepWorldPose: true);
        }

        var condition = new SceneObject("Condition").AddComponent<LevelCALabaledAreaInParentConditionalFieldHandler>()!;
        // The comparison is case-sensitive: a wanted \"stage\" does not match a parent labelled
        // \"Stage\".
        condition._label = wanted;
        Assert.Equal(met, condition.IsConditionMet(target));
    }

    [Fact]
    public void The_skin_adder_dresses_a_person_at_an_animations_end_and_ignores_anyone_else()
    {
        using var t = BeingsTests.Load();
        var adder = new SceneObject("Hat Giver").AddComponent<LevelCAAddSkinToCharacter>()!;
        adder._categoryType = CharacterCategoryType.Hat;
        adder._skinName = "3";
        var handler = Objects.Find("Table Top")!.AddComponent<LevelCADropActionAreaHandlerWithData>()!;
        var config = new LevelCAConfig("Wave", 1);

        // The baby goes first, and the empty error list at the end shows that a target the adder
        // cannot dress is passed over without a logged error.
        adder.OnAnimationEndHandler(handler, Objects.Find("Baby")!.GetComponent<LevelBaby>()!, config);
        var tomo = Objects.Find("Tomo")!.GetComponent<LevelCharacter>()!;
        adder.OnAnimationEndHandler(handler, tomo, config);

        Assert.True(tomo.GetSkinsManager()!.TryGetSkinName((int)CharacterCategoryType.Hat, out var worn));
        // The worn name joins category and skin name, so Hat with \"3\" reads back as \"Hat/3\".
        Assert.Equal("Hat/3", worn);
        Assert.Empty(t.Errors);
    }
}
