using Engine;
using Lumora.Content.Sound;
using Trov.PersistentData;

namespace Lumora.Tests.locations.pets;

/// <summary>What the pet shop's trial levels share: a saved-data keeper across their scenes and the game's sounds by name.</summary>
internal static class PetShopTrial
{
    public static void Start()
    {
        var host = new SceneObject("Persistent Data");
        host.KeepAlive();
        host.AddComponent<PersistentDataManager>();
        GameSounds.Register();
        var paths = new KelmCore.AudioClipPaths();
        GameSounds.AddClipPaths(paths);
        using (Objects.BeginBuild())
        {
            new SceneObject("SettingsManager").AddComponent<KelmCore.SettingsManager>()!.SetSettings(new KelmCore.GameSettings(), new KelmCore.GameExtraSettings { audiolClipPaths = paths });
            new SceneObject("SoundManager").AddComponent<KelmCore.SoundManager>();
        }
    }
}
