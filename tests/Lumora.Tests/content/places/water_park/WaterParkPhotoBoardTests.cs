/*
 * Checks that printed booth photos open the photo board only when each hangs in its own booth's
 * frame, and that the opened board survives a relaunch. Stored photos are seeded first, then
 * loaded into the screen, printed one by one and carried to the frames. The file service object
 * has to exist in each engine before the place is loaded, so both the first start and the relaunch
 * go through WithFiles.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using KelmCore;
using Lumora.Content.Places.WaterPark;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Secrets;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.water_park;

public sealed class WaterParkPhotoBoardTests
{
    // Each booth's photo printed at the screen and carried to a frame: in its own booth's frames they open the board on
    // its medal, kept over a relaunch with the screen's photos; swapped, the board stays shut.
    [Theory]
    [InlineData(new[] { 0, 1 }, true)]
    [InlineData(new[] { 1, 0 }, false)]
    public void Photos_printed_at_the_screen_open_the_board_only_in_their_own_booths_frames(int[] frameOfBooth, bool opens)
    {
        // Not a using declaration, because t is assigned again at the relaunch; the finally block
        // disposes whichever engine it holds by then.
        var t = LoadSavedPlace(WaterParkPoolScene.NAME, WaterParkPhotoScreen.SCREEN_X + 2f, WithFiles(TestEngine.Create()));
        try
        {
            var names = SeedBoothPhotos();
            // The screen is told to load again here, since the photos were seeded after its scene
            // had started.
            Objects.FindFirst<LevelPhotoCollectorFromSlideCamera>()!.Load();
            for (var booth = 0; booth < names.Length; booth++)
            {
                PrintShown(t);
                var photo = Objects.FindAll<LevelCameraScreenPhoto>().Single(p => p.TextureName == names[booth]);
                // With { 1, 0 } the photo of booth 0 goes to index 1, which is "Photo Board Frame
                // 2". The array needs an entry for each booth.
                var frame = FrameMiddle(frameOfBooth[booth]);
                t.Carry(photo, () => frame);
                Assert.Same(Frame(frameOfBooth[booth]), photo.CurrentDropArea);
                // Moves the screen on to the next photo, so the next round prints the one named
                // for the next booth.
                Press(t, WaterParkPhotoScreen.RIGHT);
            }

            var board = Objects.FindFirst<LevelUnlockableObject>()!;
            Assert.Equal(opens, board.IsUnlocked);
            // A medal that cannot be found counts as not shown.
            Assert.Equal(opens, Objects.Find("Photo Board Medal")?.ActiveSelf ?? false);
            Assert.Empty(t.Errors);
            if (!opens)
            {
                return;
            }

            // Progress has to be saved before the relaunch, or the new engine would have no opened
            // board to restore.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(WaterParkPoolScene.NAME, WaterParkPhotoBoard.BOARD_X, WithFiles(t.Relaunch()));
            Assert.True(Objects.FindFirst<LevelUnlockableObject>()!.IsUnlocked);
            Assert.True(Objects.Find("Photo Board Medal")!.ActiveSelf);
            Assert.Equal(names, Objects.FindFirst<LevelPhotoCollectorFromSlideCamera>()!.Photos);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // The photos are files, kept by the game's file service.
    private static TestEngine WithFiles(TestEngine t)
    {
        var files = new SceneObject("FileManager");
        files.AddComponent<FileManager>();
        // Keeps the service object through the scene load that follows.
        files.KeepAlive();
        return t;
    }

    // A stored photo per booth in its booth's list, as the pool files them when the riders arrive.
    private static string[] SeedBoothPhotos()
    {
        var booths = WaterParkSlideBooths.Booths;
        var names = new string[booths.Length];
        for (var i = 0; i < booths.Length; i++)
        {
            // The numbers keep the names apart: 1000 for the first booth, 2000 for the second.
            names[i] = LevelSlidePhotobooth.GetImagesDirectory() + LevelPhotoTextureStore.SCREEN_PHOTO_PREFIX + (1000 * (i + 1));
            Assert.True(LevelPhotoTextureStore.SaveNew(names[i], new Texture2D(4, 3)));
            // The list is stored under the booth's photo id plus an offset, and holds just the one
            // name.
            SecretSystemManager.UpdateSolvedSecret(WaterParkSlideBooths.PHOTO_LEVEL, booths[i].PhotoId + LevelSavePhotosFromSlideCamera.LIST_ID_OFFSET,
                LevelSlidePhotoNames.Write([names[i]]), false);
        }

        return names;
    }

    private static void PrintShown(TestEngine t) => Press(t, WaterParkPhotoScreen.PRINT);

    private static void Press(TestEngine t, string button)
    {
        var at = Objects.Find(button)!.Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y)), 30);
    }

    /// <summary>
    /// The index counts from zero and the object names from one.
    /// </summary>
    private static LevelDropArea Frame(int index) => Objects.Find($"Photo Board Frame {index + 1}")!.GetComponent<LevelDropArea>()!;

    private static Vector2 FrameMiddle(int index) =>
        new(WaterParkPhotoBoard.BOARD_X + WaterParkPhotoBoard.FrameX(index), WaterParkPoolScene.GROUND_TOP + WaterParkPhotoBoard.FRAME_HEIGHT + 0.2f);
}
