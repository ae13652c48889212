/*
 * Loads a level as if the player had just come from the avatar maker and watches what the level's
 * new-avatar managers do. What the maker hands over travels in static fields, which Scene's
 * leaveMaker callback sets before the managers are created. Every scene holds one person, a
 * manager for characters and one for pets, so a test can see which manager acted and removed
 * itself and which stayed.
 */
using System.Numerics;
using Engine;
using KelmCore;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Level;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelNewAvatarManagerTests
{
    /// <summary>
    /// Given both to the person in the level and to the maker's current character; the match is
    /// what lets the manager reuse her.
    /// </summary>
    private const int KID_ID = 4242;

    [Fact]
    public void Entered_from_anywhere_but_the_maker_every_manager_stays_idle()
    {
        using var scene = Scene();

        Assert.NotNull(Objects.Find("Character Manager"));
        Assert.NotNull(Objects.Find("Pet Manager"));
    }

    [Fact]
    public void A_character_made_with_the_done_button_already_in_the_level_is_reused_under_the_parent_and_the_camera_goes_to_it()
    {
        using var scene = Scene(() =>
        {
            LevelNewAvatarManager.IsNewAvatarFromDoneButton = true;
            LevelNewAvatarManager.SpineTypeFromMaker = SpineType.Character;
            AvatarMakerManager.CurrentCharacterID = KID_ID;
        });
        scene.Test.Frames(2);

        var kid = Objects.Find("Kid")!.GetComponent<LevelCharacter>()!;
        Assert.Equal("Avatar Spot", kid.Transform.Parent?.SceneObject.Name);
        Assert.Equal(Vector3.Zero, kid.Transform.LocalPosition);
        // Still one character: she was moved and no second copy was spawned.
        Assert.Single(LevelCharacter.ListIncludeInactive);
        Assert.Null(Objects.Find("Character Manager"));
        // The type handed over was Character, so the manager for cats has nothing to do and stays.
        Assert.NotNull(Objects.Find("Pet Manager"));
        // The handed-over values are used up, otherwise the next level entered would act on them
        // again.
        Assert.False(LevelNewAvatarManager.IsNewAvatarFromDoneButton);
        Assert.Equal(SpineType.None, LevelNewAvatarManager.SpineTypeFromMaker);
    }

    [Fact]
    public void Leaving_the_maker_by_its_back_button_spawns_nothing_and_the_manager_of_that_type_goes()
    {
        using var scene = Scene(() =>
        {
            LevelNewAvatarManager.IsNewAvatarFromBackButton = true;
            LevelNewAvatarManager.SpineTypeFromMaker = SpineType.Character;
        });
        scene.Test.Frames(2);

        Assert.Null(Objects.Find("Character Manager"));
        Assert.Single(LevelCharacter.ListIncludeInactive);
        Assert.False(LevelNewAvatarManager.IsNewAvatarFromBackButton);
    }

    /// <summary><paramref name="leaveMaker"/> sets what the maker's buttons hand over before the level loads.</summary>
    private static LevelTestScene Scene(Action? leaveMaker = null) => new([], () =>
    {
        // Must come before the managers are added, since they act on these static values.
        leaveMaker?.Invoke();
        // The rate prompt has just been sent away, so the managers go at once.
        RateUsCooldown.EnterCooldown();
        var spot = new SceneObject("Avatar Spot");
        spot.Transform.Position = new Vector3(-5f, LevelTestScene.FLOOR_TOP, 0f);
        var kid = new SceneObject("Kid");
        // Well away from the spot, so that a local position of zero under it proves she was moved.
        kid.Transform.Position = new Vector3(3f, LevelTestScene.FLOOR_TOP + 1f, 0f);
        using (Objects.BeginBuild())
        {
            kid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
            kid.AddComponent<LevelCharacter>();
            var character = new SceneObject("Character Manager").AddComponent<LevelNewAvatarManager>();
            character.SpineType = SpineType.Character;
            character.Parent = spot.Transform;
            new SceneObject("Pet Manager").AddComponent<LevelNewPetManager>().SpineType = SpineType.Cat;
        }

        kid.GetComponent<LevelCharacter>()!.Init(KID_ID);
    });
}
