/*
 * Saves made avatars by id and checks the pictures taken of them, both through
 * AvatarScreenshotHelper, which keeps an icon and a record file per scale, and through
 * TakeAvatarScreenshot, which draws one avatar by its id. SaveMade writes the avatar data that
 * both read, so it comes first in each test. The helper's icon is only for a person, while a
 * direct picture can also be had of a baby or toddler.
 */
using Engine;
using KelmCore;
using Lumora.Content;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Avatars.Categories;

namespace Lumora.Tests.game_framework.avatar_maker;

/// <summary>The player's icon: the first person made, drawn once per scale into a file and drawn again only when the person changed.</summary>
public sealed class AvatarScreenshotHelperTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own engine. Field
    /// initializers run before the constructor body, which needs the engine for its scene object.
    /// </summary>
    private readonly TestEngine _t = TestEngine.Create();

    public AvatarScreenshotHelperTests() => new SceneObject("FileManager").AddComponent<FileManager>();

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(1.6f, "1_6", 192)]
    [InlineData(1f, "1", 120)]
    public void The_first_person_made_is_drawn_into_the_scales_files_reused_while_the_record_matches_and_drawn_again_when_it_changes(float scale, string suffix, int side)
    {
        // The baby has the lower id but is no candidate for the icon, so the helper must pass over
        // it to id 1.
        SaveMade(0, SpineType.Baby, AvatarSizeType.None);
        SaveMade(1, SpineType.Character, AvatarSizeType.Big);
        var files = FileManager.Instance!;
        var icon = Path.Combine(files.GetFolderPath(), $"Zank_Avatar_Icons/Zank_Avatar_Icon_{suffix}.png");
        var record = Path.Combine(files.GetFolderPath(), $"Zank_Avatar_Icons/Zank_Avatar_SpineData_{suffix}");

        Assert.True(AvatarScreenshotHelper.TryGetAvatarImage(out var sprite, scale));
        // The side is 120 times the scale: 1.6 gives 192 and 1 gives 120.
        Assert.Equal(side, sprite!.Texture!.Width);
        Assert.Equal(side, sprite.Texture.Height);
        Assert.True(File.Exists(icon));
        Assert.Contains("\"spineType\":1", File.ReadAllText(record).Replace(" ", string.Empty), StringComparison.OrdinalIgnoreCase);

        // Unchanged: the saved icon is read back, nothing is drawn or written.
        File.SetLastWriteTimeUtc(icon, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.True(AvatarScreenshotHelper.TryGetAvatarImage(out _, scale));
        // The old date is a marker: any rewrite of the file would move the year to the present.
        Assert.Equal(2020, File.GetLastWriteTimeUtc(icon).Year);

        // Only the size differs from the saved record, and that alone must cause a new drawing.
        SaveMade(1, SpineType.Character, AvatarSizeType.Small);
        Assert.True(AvatarScreenshotHelper.TryGetAvatarImage(out _, scale));
        Assert.NotEqual(2020, File.GetLastWriteTimeUtc(icon).Year);
        Assert.Empty(_t.Errors);
    }

    [Fact]
    public void The_capture_camera_draws_the_avatar_it_was_given()
    {
        SaveMade(1, SpineType.Character, AvatarSizeType.Big);
        var rig = new SceneObject("Rig");
        TakeAvatarScreenshot.BuildRig(rig);
        var screenshot = rig.GetComponent<TakeAvatarScreenshot>()!;

        Assert.NotNull(screenshot.CreateScreenshot(1, 1f));
        // A picture could be returned and still be blank; a mesh command shows that the camera had
        // an avatar in view.
        Assert.Contains(screenshot._camera!.LastRender, c => c.Kind == Engine.Rendering.DrawCommandKind.Mesh);
    }

    [Theory]
    [InlineData(SpineType.Baby)]
    [InlineData(SpineType.Toddler)]
    [InlineData(SpineType.Cat)]
    public void Without_a_person_made_there_is_no_icon(SpineType only)
    {
        SaveMade(0, only, AvatarSizeType.None);

        Assert.False(AvatarScreenshotHelper.TryGetAvatarImage(out var sprite, 1.6f));
        Assert.Null(sprite);
    }

    [Theory]
    [InlineData(SpineType.Baby, 102)]
    [InlineData(SpineType.Toddler, 112)]
    [InlineData(SpineType.Dog, 0)]
    [InlineData(SpineType.Horse, 0)]
    public void Babies_and_toddlers_get_their_own_framing_and_animals_no_picture(SpineType spineType, int side)
    {
        // Asked for by id, babies and toddlers do get a picture, though the icon search above
        // skips them.
        SaveMade(3, spineType, AvatarSizeType.None);

        var picture = TakeAvatarScreenshot.CreateAvatarPicture(3, 1f);

        Assert.Equal(side, TakeAvatarScreenshot.GetPictureSide(spineType, 1f));
        // A missing picture counts as side 0, which is what GetPictureSide gives for the dog and
        // the horse.
        Assert.Equal(side, picture?.Width ?? 0);
        // The avatar built for the capture must be gone again, also when no picture came of it.
        Assert.Empty(Objects.FindAll<AvatarSpineSkinsManagerBase>());
    }

    private static void SaveMade(int id, SpineType spineType, AvatarSizeType size)
    {
        // Only a person is given a skin, one front hair; the other species are saved with an empty
        // list.
        var skins = spineType == SpineType.Character
            ? new List<SkinData> { new((int)CharacterCategoryType.Hair_Front, "Hair_Front/1", ContentArt.Cocoa, ContentArt.Cocoa) }
            : new List<SkinData>();
        AvatarSpineDataManager.SaveCharacter(id, skins, size, null, spineType);
    }
}
