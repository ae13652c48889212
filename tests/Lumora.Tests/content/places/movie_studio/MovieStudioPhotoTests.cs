/*
 * Tests the life of a screen photo together with its PNG file: shooting, zooming, reloading, the
 * limit on photos, the bin, and the refusal of names outside the store. Shoot taps the camera and
 * lets a second of play pass, and Pictures lists the files, so most checks compare photos in the
 * scene with files on disk. Files and photos have to stay matched through restarts and removals,
 * which is why the tests check both sides.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.PersistentData;
using Lumora.Content.Places.MovieStudio;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.movie_studio;

public sealed class MovieStudioPhotoTests
{
    private const string IMAGES = "PersistantData/Levels/Regular/ScreenCameraItem/Images";

    [Fact]
    public void A_camera_tap_writes_one_picture_whose_photo_zooms_in_then_back_and_shows_it_again_after_a_restart()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            Shoot(game);
            var file = Assert.Single(Pictures(t));
            Assert.StartsWith(LevelPhotoTextureStore.SCREEN_PHOTO_PREFIX, Path.GetFileName(file));
            var photo = Assert.Single(Objects.FindAll<LevelCameraScreenPhoto>());
            Assert.True(game.RunUntil(() => photo.IsZoomedIn, 3f));
            // The photo's TextureName ends in the file name without its extension, which is the
            // link between the object and its file.
            Assert.EndsWith(Path.GetFileNameWithoutExtension(file), photo.TextureName);

            // The next press anywhere puts it back; the second photo of the visit only drops.
            t.Click(new Vector2(640f, 200f), 30);
            Assert.False(photo.IsZoomedIn);
            Shoot(game);
            Assert.Equal(2, Pictures(t).Count);
            game.Seconds(1f);
            Assert.All(Objects.FindAll<LevelCameraScreenPhoto>(), p => Assert.False(p.IsZoomedIn));
            // The name is kept from before the quit, because the restarted scene holds two photos
            // and only this one is looked for.
            var name = photo.TextureName;

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MovieStudioScene.NAME);
            var again = Objects.FindAll<LevelCameraScreenPhoto>().Single(p => p.TextureName == name);
            Assert.NotNull(again._spriteRenderer!.Sprite);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A frozen clock gives both shots the same time, so distinct names cannot come from the time
    /// alone.
    /// </summary>
    [Fact]
    public void Two_shots_in_one_millisecond_keep_two_files_and_the_sixteenth_photo_takes_the_oldest_with_its_file()
    {
        // The clock is shared static state: it is replaced before the launch and put back in the
        // finally block, so later tests do not run on the frozen time.
        var previous = WallClock.Current;
        WallClock.Current = new FixedWallClock(new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            Shoot(game);
            var oldest = Objects.FindAll<LevelCameraScreenPhoto>().Single();
            Shoot(game);
            Assert.Equal(2, Pictures(t).Count);
            Assert.Equal(2, Objects.FindAll<LevelCameraScreenPhoto>().Select(p => p.TextureName).Distinct().Count());

            // Two photos exist already, so counting from 2 up to and including the maximum makes
            // one shot too many. With a maximum of 15 the loop runs 14 times, for 16 shots in all.
            for (var i = 2; i < LevelScreenCameraItem.DEFAULT_MAX_INSTANCES + 1; i++)
            {
                Shoot(game);
            }

            game.Seconds(2f);
            Assert.Equal(LevelScreenCameraItem.DEFAULT_MAX_INSTANCES, Objects.FindAll<LevelCameraScreenPhoto>().Count);
            Assert.Equal(LevelScreenCameraItem.DEFAULT_MAX_INSTANCES, Pictures(t).Count);
            Assert.False(oldest.IsAlive());
            // Sorting both lists and comparing names proves that each remaining photo has its own
            // file, which equal counts would not show.
            Assert.Equal(Pictures(t).Select(Path.GetFileNameWithoutExtension).Order(), Objects.FindAll<LevelCameraScreenPhoto>().Select(p => Path.GetFileName(p.TextureName)).Order());
            Assert.Empty(game.Errors);
        }
        finally
        {
            WallClock.Current = previous;
            t.Dispose();
        }
    }

    [Fact]
    public void A_photo_put_in_the_bin_takes_its_file_along_when_the_studio_is_left()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            Shoot(game);
            var photo = Objects.FindAll<LevelCameraScreenPhoto>().Single();
            Assert.True(game.RunUntil(() => photo.IsZoomedIn, 3f));
            // The first photo zooms in by itself, so a press puts it back before it is carried to
            // the bin.
            t.Click(new Vector2(640f, 200f), 30);
            var bin = Objects.Find("Photo Bin Opening")!;
            t.Carry(photo, () => new Vector2(bin.Transform.Position.X, bin.Transform.Position.Y + 0.3f));
            // The file is still there right after the drop; it goes only when the scene is left.
            Assert.Single(Pictures(t));
            game.Tap("Back");
            Assert.True(game.RunUntil(() => game.ActiveScene != MovieStudioScene.NAME, 5f));
            Assert.Empty(Pictures(t));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Two names climb upwards with "..", one lies in another folder, and one has ".." in place of
    /// an identifier. Checking, loading and deleting must each refuse them by returning false.
    /// </summary>
    [Theory]
    [InlineData("/PersistantData/Levels/Regular/ScreenCameraItem/Images/../../../../victim")]
    [InlineData("/PersistantData/Levels/Regular/ScreenCameraItem/Images/LevelScreenCameraItem_Photo_1/../../x")]
    [InlineData("/elsewhere/LevelScreenCameraItem_Photo_1")]
    [InlineData("/PersistantData/Levels/Regular/MonitorScreen/Texture_..")]
    public void A_saved_picture_name_outside_the_store_is_neither_read_nor_deleted(string name)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MovieStudioScene.NAME);
            var victim = Path.Combine(t.DataFolder, "victim.png");
            // The three bytes are no valid PNG, which is enough here because only the file's
            // survival is checked.
            File.WriteAllBytes(victim, [1, 2, 3]);
            Assert.False(LevelPhotoTextureStore.IsStoredName(name));
            Assert.False(LevelPhotoTextureStore.TryLoad(name, out _));
            Assert.False(LevelPhotoTextureStore.Delete(name));
            Assert.True(File.Exists(victim));
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The camera is picked by its object name because the component type alone need not identify a
    /// single camera.
    /// </summary>
    private static void Shoot(StartupDriver game)
    {
        var camera = Objects.FindAll<LevelScreenCameraItem>().Single(c => c.SceneObject.Name == "Screen Camera");
        game.T.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(camera)), 2);
        game.Seconds(1f);
    }

    private static List<string> Pictures(TestEngine t)
    {
        var folder = Path.Combine(t.DataFolder, IMAGES);
        return Directory.Exists(folder) ? [.. Directory.GetFiles(folder, "*.png")] : [];
    }
}
