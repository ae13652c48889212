using Engine;
using Engine.Input;
using Trov.LevelMaker.Customization;
using Trov.PersistentData;

namespace Trov.LevelMaker;

/// <summary>Keeps a piece's colours and tiles as the look of every new piece of its kind (and of its turned kinds).</summary>
public sealed class LevelMakerItemSaveAsPresetButton : GameUIElement, IPointerClickReceiver
{
    public const string SAVE_SOUND = "Button_Click_1";

    private LevelMakerCustomizationObjectHandlerBase? _target;

    /// <summary>Raised after a save with the piece and, for a piece with turned kinds, every template of its ring.</summary>
    public static event Action<LevelMakerCustomizationObjectHandlerBase?, HashSet<string>?>? OnClickAction;

    public void SetTargetItem(LevelMakerCustomizationObjectHandlerBase? target) => _target = target;

    public void OnPointerClick(PointerEvent e)
    {
        if (!e.Dragging)
        {
            Click();
        }
    }

    public void Click()
    {
        var target = _target.IsAlive() ? _target : null;
        if (target?.GetComponent<PDPrefab>() is not { } prefab)
        {
            OnClickAction?.Invoke(target, null);
            return;
        }

        KelmCore.SoundManager.Instance?.Play(SAVE_SOUND);
        if (target.GetComponent<ILevelMakerRotatableByUIItem>() is { } rotatable)
        {
            var chain = rotatable.GetAllPrefabGuidsInChain();
            foreach (var guid in chain)
            {
                LevelMakerItemsMenuPresets.SavePreset(guid, target);
            }

            OnClickAction?.Invoke(target, [.. chain]);
            return;
        }

        LevelMakerItemsMenuPresets.SavePreset(prefab.PrefabGuid, target);
        OnClickAction?.Invoke(target, null);
    }
}
