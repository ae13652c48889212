/*
 * Saves the customization record of the handler on the same object under a key built from its
 * scene guid, and reads it back after level init. Saving hangs on the event before progress is
 * saved, loading on the post-init event; both are hooked on creation and released on destruction.
 * Both directions first go through TryGetParts, which supplies key and handler or logs what is
 * missing.
 */
using Engine;
using Engine.Scenes;
using Newtonsoft.Json;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.LevelMaker.Customization;

/// <summary>
/// Carries a part's choice between levels through the global store: pieces in different levels sharing a scene guid
/// show the same look, the last saved winning at the next load.
/// </summary>
public sealed class LevelMakerCustomizationCrossLevelHandler : Component, IHasCrossSceneObjectGuid
{
    /// <summary>
    /// Part of the stored key, so changing it would leave earlier saved choices unfound.
    /// </summary>
    public const string KEY_PREFIX = "CustomizationCrossLevel_";

    private Action? _onPostInit;

    protected override void OnCreate()
    {
        _onPostInit ??= Load;
        LevelManager.OnPostInitAction += _onPostInit;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSave;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= _onPostInit;
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSave;
    }

    private void OnPreSave(Scene scene)
    {
        if (!TryGetParts(out var key, out var handler))
        {
            return;
        }

        // A failure is logged here, because an exception leaving the method would keep later
        // subscribers of the event from running.
        try
        {
            GlobalPD.SaveData(key, JsonConvert.SerializeObject(handler.GetPersistentData()));
        }
        catch (Exception e)
        {
            TrovUtils.LogErrorWithInfo(e.Message, SceneObject);
        }
    }

    private void Load()
    {
        // A key with nothing stored is no error: the part simply keeps its present look.
        if (!TryGetParts(out var key, out var handler) || !GlobalPD.TryLoadData(key, out var text))
        {
            return;
        }

        try
        {
            // Restoring a colour or tile marks the part as chosen, so defaults applied later on
            // the same event leave it alone.
            handler.SetPersistentData(JsonConvert.DeserializeObject<Dictionary<string, string>>(text), null);
        }
        catch (Exception e)
        {
            TrovUtils.LogErrorWithInfo(e.Message, SceneObject);
        }
    }

    /// <summary>
    /// On false the handler is null despite its non-nullable type, so callers must test the result
    /// before using it.
    /// </summary>
    private bool TryGetParts(out string key, out LevelMakerCustomizationHandlerBase handler)
    {
        key = string.Empty;
        handler = null!;
        if (GetComponent<PDSceneObject>() is not { } sceneObject)
        {
            TrovUtils.LogErrorWithInfo("No sceneObject found!", SceneObject);
            return false;
        }

        if (string.IsNullOrEmpty(sceneObject.SceneGuid))
        {
            TrovUtils.LogErrorWithInfo("SceneGuid is null or empty!", SceneObject);
            return false;
        }

        if (GetComponent<LevelMakerCustomizationHandlerBase>() is not { } found)
        {
            TrovUtils.LogErrorWithInfo("customizationHandler is null!", SceneObject);
            return false;
        }

        key = KEY_PREFIX + sceneObject.SceneGuid;
        handler = found;
        return true;
    }
}
