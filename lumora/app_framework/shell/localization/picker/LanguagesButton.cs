using Engine;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace KelmCore;

/// <summary>The button that opens the language picker over the current scene; it shows the current country's flag.</summary>
public sealed class LanguagesButton : ButtonBase
{
    /// <summary>The image that shows the current country's flag.</summary>
    public UiImage? flag;

    /// <summary>Loads the picker added to the loaded scenes; a picker already open is not opened twice.</summary>
    public override void OnClick()
    {
        var scenes = GameEngine.Current.Scenes;
        if (scenes.GetSceneByName(LanguagesController.SCENE_NAME) is not null)
        {
            return;
        }

        scenes.Load(LanguagesController.SCENE_NAME, LoadSceneMode.Additive);
    }

    protected override void OnStart()
    {
        var country = LocalizationManager.instance?.currentCountry;
        if (!flag.IsAlive() || country is null)
        {
            Utils.SystemLogError($"LanguagesButton: flag[{flag}] or the current country[{country}] is missing; no flag is shown", this);
            return;
        }

        flag.Sprite = Utils.LoadFromResources<Sprite>(FlagCubeController.FLAGS_RESOURCES_PATH + country.flagAssetName);
    }
}
