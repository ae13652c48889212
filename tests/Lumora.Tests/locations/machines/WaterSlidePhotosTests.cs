/*
 * Checks the booth that takes a delayed slide photo and the pool screen that gathers and shows
 * such photos. A finished photo leaves two traces, a PNG in the images folder and a name stored as
 * a solved secret under the booth's id, and the tests read both. The collected list lives under
 * the same id plus LIST_ID_OFFSET, so the saver takes from one id and the screen reads the other.
 * A FileManager has to exist first, because the photo folder is found through its instance.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using KelmCore;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Secrets;

namespace Lumora.Tests.locations.machines;

public sealed class WaterSlidePhotosTests
{
    private const LevelType SLIDE = LevelType.Waterpark_SnakeSlide_L74;
    private const int PHOTO_ID = 7;

    [Fact]
    public void Two_delayed_photos_within_two_seconds_take_one_photo_two_seconds_after_the_second()
    {
        using var scene = new LevelTestScene();
        new SceneObject("FileManager").AddComponent<FileManager>();
        var booth = Booth();

        booth.DelayTakePhoto(PHOTO_ID);
        scene.Test.Frames(60);
        booth.DelayTakePhoto(PHOTO_ID);
        // At 60 frames a second this is 1.92 s after the second call but 175 frames after the
        // first, so a timer still running from the first call would have fired at frame 120 and
        // shown here.
        scene.Test.Frames(115);
        Assert.False(SecretSystemManager.CheckIsSolved(SLIDE, PHOTO_ID, out _));
        Assert.Empty(Photos(scene));

        scene.Test.Frames(10);
        Assert.True(SecretSystemManager.CheckIsSolved(SLIDE, PHOTO_ID, out var name));
        Assert.True(LevelSlidePhotoNames.IsPhotoName(name));
        // The stored name carries no extension while the file ends in .png, so only the file's
        // side is stripped.
        Assert.Equal(Path.GetFileName(name), Path.GetFileNameWithoutExtension(Assert.Single(Photos(scene))));
        scene.Test.Frames(240);
        Assert.Single(Photos(scene));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void The_pool_collects_a_fresh_photo_and_its_screen_offers_the_ten_newest_of_twelve_skipping_foreign_names()
    {
        using var scene = new LevelTestScene();
        new SceneObject("FileManager").AddComponent<FileManager>();
        // The numbers rise with the index, so names[0] is the oldest photo and names[11] the
        // newest.
        var names = Enumerable.Range(0, 12).Select(i => LevelSlidePhotobooth.GetImagesDirectory() + LevelPhotoTextureStore.SCREEN_PHOTO_PREFIX + (1_800_000_000_000L + i).ToString(CultureInfo.InvariantCulture)).ToList();
        foreach (var name in names)
        {
            Assert.True(LevelPhotoTextureStore.SaveNew(name, new Texture2D(4, 3)));
        }

        // Eleven already collected, one foreign name among them, and the newest still fresh under the booth's own id.
        var stored = names.Take(11).Append("../../outside").ToList();
        SecretSystemManager.UpdateSolvedSecret(SLIDE, PHOTO_ID + LevelSavePhotosFromSlideCamera.LIST_ID_OFFSET, LevelSlidePhotoNames.Write(stored), false);
        SecretSystemManager.UpdateSolvedSecret(SLIDE, PHOTO_ID, names[11], false);
        var host = new SceneObject("Photo Screen");
        var saver = host.AddComponent<LevelSavePhotosFromSlideCamera>()!;
        saver._ItemsToAddToSlide.Add(new SecretFullId { secretLeveType = SLIDE, secretId = PHOTO_ID });
        var screen = host.AddComponent<LevelPhotoCollectorFromSlideCamera>()!;
        screen._ItemsToAddToSlide.Add(new SecretFullId { secretLeveType = SLIDE, secretId = PHOTO_ID + LevelSavePhotosFromSlideCamera.LIST_ID_OFFSET });
        screen._spriteRenderer = host.AddComponent<SpriteView>();

        saver.Collect();
        screen.Load();

        Assert.False(SecretSystemManager.CheckIsSolved(SLIDE, PHOTO_ID, out _));
        // Twelve valid names less the two oldest leaves names[2] to names[11], oldest first, with
        // the fresh one last.
        Assert.Equal(names.Skip(2), screen.Photos);
        Assert.Equal(0, screen.CurrentIndex);
        Assert.NotNull(screen._spriteRenderer.Sprite);
        screen.LeftPhoto();
        Assert.Equal(0, screen.CurrentIndex);
        // Twelve presses over ten photos must stop at index 9 and not wrap round.
        for (var i = 0; i < 12; i++)
        {
            screen.RightPhoto();
        }

        Assert.Equal(9, screen.CurrentIndex);
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains("../../outside", StringComparison.Ordinal));
    }

    private static LevelSlidePhotobooth Booth()
    {
        var obj = new SceneObject("Booth");
        using (Objects.BeginBuild())
        {
            obj.AddComponent<Trov.Secrets.LevelSecretSolveBroadcaster>().Secret = new SecretFullId { secretLeveType = SLIDE, secretId = PHOTO_ID };
            obj.AddComponent<LevelScreenCaptureHandler>();
            var flash = new SceneObject("Flash", obj.Transform).AddComponent<SpriteView>();
            var booth = obj.AddComponent<LevelSlidePhotobooth>();
            booth._flashParticles = flash;
            return booth;
        }
    }

    private static List<string> Photos(LevelTestScene scene)
    {
        // The leading slash has to go, since Path.Combine drops the first path when the second is
        // rooted. A folder not yet made counts as no photos.
        var folder = Path.Combine(FileManager.Instance!.GetFolderPath(), LevelSlidePhotobooth.GetImagesDirectory().TrimStart('/'));
        return Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.png")] : [];
    }
}
