using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>A box that opens and closes on a tap: opening drops what lay on its lid; closing hides what is inside.</summary>
public class LevelBoxItem : LevelOpenableItemBase
{
    public const float PULSE_SCALE = 1.05f;
    public const float PULSE_SECONDS = 0.05f;

    [Saved]
    private LevelDropArea? _topDropArea;
    [Saved]
    private string _openedSound = "Small_Box_Open";
    [Saved]
    private string _closedSound = "Small_Box_Close";

    public void SetUpLid(LevelDropArea? topDropArea) => _topDropArea = topDropArea;

    public void SetSounds(string openedSound, string closedSound)
    {
        _openedSound = openedSound;
        _closedSound = closedSound;
    }

    public override void SyncState()
    {
        base.SyncState();
        _topDropArea?.SceneObject.SetActive(!IsOpen);
    }

    /// <summary>As a tap, without the item's own click.</summary>
    public void SetState(bool isOpen) => ChangeState(isOpen);

    /// <summary>Without saved data, the box is open when it shows its open picture in the scene.</summary>
    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        if (LastPDData is null && MyRenderer is SpriteView view)
        {
            SetOpenWithoutSync(view.Sprite is not null && view.Sprite == OpenedSprite);
            SyncState();
        }
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        ChangeState(!IsOpen);
    }

    protected override void AddStateRecord(Dictionary<string, string> data, bool isOpen) => PDUtils.AddData(data, new LevelBoxItemPD { isOpen = isOpen });

    protected override bool TryGetStateRecord(IReadOnlyDictionary<string, string>? allData, out bool isOpen)
    {
        var found = PDUtils.TryGetData<LevelBoxItemPD>(allData, out var record, logError: false) && record is not null;
        isOpen = found && record!.isOpen;
        return found;
    }

    private void ChangeState(bool isOpen)
    {
        // Both sounds or none.
        var sound = string.IsNullOrEmpty(_openedSound) || string.IsNullOrEmpty(_closedSound) ? null : isOpen ? _openedSound : _closedSound;
        Toggle(isOpen, sound);
        if (isOpen)
        {
            _topDropArea?.ReleaseAllItems();
        }

        var scale = Transform.LocalScale;
        var target = new System.Numerics.Vector3(scale.X > 0f ? PULSE_SCALE : -PULSE_SCALE, PULSE_SCALE, PULSE_SCALE);
        Tweens.Scale(Transform, target, PULSE_SECONDS).Repeat(1, TweenLoop.PingPong);
    }
}
