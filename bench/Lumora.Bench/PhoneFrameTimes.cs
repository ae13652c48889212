using Engine;
using Trov.LevelPhone;

namespace Lumora.Bench;

/// <summary>
/// The main street's frame with the phone shut against the phone open on its contacts (six thumbs), headless, in one
/// run: medians of the frame times and their ratio.
/// </summary>
public static class PhoneFrameTimes
{
    public const string STREET = "Level_Street_Main_L41";
    private const int FRAMES = 600;

    public static int Run()
    {
        using var dataFolder = new BenchDataFolder();
        using var engine = PlaceVisitTimes.Open(dataFolder.Path, STREET);
        engine.RunFrames(60, BenchEngine.FRAME_STEP);
        for (var id = 0; id < 6; id++)
        {
            Trov.Avatars.AvatarSpineDataManager.SaveCharacter(id, [], Trov.Avatars.AvatarSizeType.Big, null, Trov.Avatars.SpineType.Character);
        }

        var shut = BenchEngine.TimeFrames(engine, FRAMES);
        var phone = Objects.FindFirst<Phone>()!;
        phone.Animate(true, false);
        engine.RunFrames(60, BenchEngine.FRAME_STEP);
        Objects.FindAll<Application>().First(a => a.ApplicationType == ApplicationType.Contacts).ForceClick();
        engine.RunFrames(120, BenchEngine.FRAME_STEP);
        var shown = phone.Contacts!.Thumbs.Count(t => t.SceneObject.ActiveInHierarchy);
        var open = BenchEngine.TimeFrames(engine, FRAMES);
        var (s, o) = (BenchWindow.Median(shut), BenchWindow.Median(open));
        Console.WriteLine($"Street frame headless, medians of {FRAMES} frames:");
        Console.WriteLine($"  phone shut: {s:F3} ms");
        Console.WriteLine($"  phone open on its contacts ({shown} thumbs): {o:F3} ms");
        Console.WriteLine($"  open / shut: {o / s:F2}");
        return 0;
    }
}
