/*
 * The open flag decides which picture the front of the box shows. A tap flips it and saved data
 * restores it; both then go through SetFrontSprite, as creation does, so that picture and flag
 * stay in step. The flag is saved on top of whatever the base item keeps.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Game.Level;

/// <summary>A makeup box whose lid window opens and shuts on a tap; it remembers which.</summary>
public class LevelMakeupBox : LevelItem
{
    public const string OPEN_SOUND = "Makeup_Box_Window_Open";
    public const string CLOSE_SOUND = "Makeup_Box_Window_Close";

    public SpriteView? _frontSpriteRenderer;
    public CShape? _frontCShape;
    public Sprite? _openedState;
    public Sprite? _closedState;

    private bool _isOpen;

    public bool IsOpen => _isOpen;

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelBoxItemPD { isOpen = _isOpen });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        // Without a readable record the flag and the picture stay as they are.
        if (PDUtils.TryGetData<LevelBoxItemPD>(allData, out var record, logError: false) && record is not null)
        {
            _isOpen = record.isOpen;

            // A room coming back is silent: only a tap makes the window click.
            SetFrontSprite(playSound: false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetFrontSprite(playSound: false);
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        // The flag flips before the redraw because SetFrontSprite picks both picture and sound
        // from it: a shut box goes to true, shows _openedState and plays OPEN_SOUND.
        _isOpen = !_isOpen;
        SetFrontSprite(playSound: true);
    }

    private void SetFrontSprite(bool playSound)
    {
        if (_frontSpriteRenderer.IsAlive())
        {
            _frontSpriteRenderer!.Sprite = _isOpen ? _openedState : _closedState;
        }

        if (playSound)
        {
            KelmCore.SoundManager.Instance?.Play(_isOpen ? OPEN_SOUND : CLOSE_SOUND, 1f, 1f, 0);
        }

        // Comes after the sprite swap and runs on silent calls too.
        if (_frontCShape.IsAlive())
        {
            _frontCShape!.Init();
        }
    }
}
