using Engine;
using Engine.Imaging;
using Engine.Input;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>One tap of a soda fountain: it pours its own drink, and its machine keeps only one tap running.</summary>
public class LevelDrinkMachineButton : LevelDrinkDispenser
{
    public Color _color = Color.White;
    public LevelDrinkMachineManager? _manager;
    public LevelToggleableSprite? _toggleableSprite;

    private int _index = -1;

    public int Index => _index;

    public void Init(int index) => _index = index;

    public override void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        UpdateManager();
        base.OnPointerClick(e);

        // A cup already standing under the tap fills as the tap opens, not only one carried through the stream.
        if (_isOpen && _liquid.IsAlive())
        {
            _liquid!.TryFillAvailableHandlers();
        }
    }

    public void UpdateManager()
    {
        if (_manager.IsAlive())
        {
            _manager!.UpdatePressedButtonIndex(_index);
        }

        if (_liquid.IsAlive())
        {
            _liquid!._color = _color;
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Main.StartColor = _color;
        }
    }

    public void TurnOffButton()
    {
        if (!_isOpen)
        {
            return;
        }

        if (_toggleableSprite.IsAlive())
        {
            _toggleableSprite!.SetSpriteByIndex(0);
        }

        OnPointerClick(new PointerEvent(PointerEventSystem.Current));
    }

    /// <summary>The saved state shows at once, silent; an open tap becomes its machine's running one.</summary>
    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelDrinkDispenserPD>(allData, out var record) || record is null)
        {
            return;
        }

        _isOpen = record.isOpen;
        if (_isOpen)
        {
            UpdateManager();
        }

        SyncState();
    }
}
