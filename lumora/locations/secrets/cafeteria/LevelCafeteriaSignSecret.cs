using Engine;
using Engine.Input;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A sign with a spoon and a fork drawn missing: each one given to it shows on it; with both shown the door behind
/// it opens, and from then on a tap on the sign opens and shuts that door.
/// </summary>
public class LevelCafeteriaSignSecret : LevelConsumerAreaBase, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelCafeteriaSignSecret";

    public LevelDoor? _levelDoor;
    public SceneObject? _forkSprite;
    public SceneObject? _spoonSprite;
    public string _spoonLabel = "Spoon";
    public string _forkLabel = "Fork";

    private bool _isOpen;

    public bool IsOpen => _isOpen;

    /// <summary>
    /// Takes a spoon or a fork the sign still misses. Only an item it took is reported handled: any other is left to
    /// land as it would, so a second spoon is neither swallowed nor lost.
    /// </summary>
    public override bool TryLevelItemDropInteraction(LevelItem levelItem, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (_isOpen || !LevelUtils.CanItemInteractWithConsumer(levelItem, this, true, false)
            || levelItem.GetComponent<LevelLabelHandler>() is not { } labels)
        {
            return false;
        }

        if (labels.PerformLabelTest(_spoonLabel) && !IsShown(_spoonSprite))
        {
            Take(levelItem, _spoonSprite);
        }
        else if (labels.PerformLabelTest(_forkLabel) && !IsShown(_forkSprite))
        {
            Take(levelItem, _forkSprite);
        }
        else
        {
            return false;
        }

        if (IsShown(_spoonSprite) && IsShown(_forkSprite))
        {
            _isOpen = true;
            _levelDoor?.ToggleState();
        }

        return true;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (_isOpen)
        {
            _levelDoor?.ToggleState();
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOpen }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, true, PD_KEY) && record is not null)
        {
            _isOpen = record.value;
            if (_isOpen)
            {
                Show(_spoonSprite);
                Show(_forkSprite);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!_isOpen)
        {
            _spoonSprite?.SetActive(false);
            _forkSprite?.SetActive(false);
        }
    }

    private static bool IsShown(SceneObject? sprite) => sprite.IsAlive() && sprite!.ActiveSelf;

    private static void Show(SceneObject? sprite) => sprite?.SetActive(true);

    private static void Take(LevelItem item, SceneObject? sprite)
    {
        Show(sprite);
        LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: true);
    }
}
