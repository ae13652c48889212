using System.Numerics;
using Engine;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A fireplace hidden in the wall: its buttons slide it down into view while the wall cover slides up, or back. While it
/// is hidden an undroppable area keeps things off the spot; the open state is saved.
/// </summary>
public class LevelFireplace : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const float SLIDE_SECONDS = 2f;
    public const float OPEN_Y = -3.25f;
    public const float COVER_CLOSED_Y = 3.495f;
    public const float COVER_RISE = 2.655f;

    public LevelUndroppableArea? _undroppableArea;
    public Transform? _wallCover;
    public LevelFireplaceButton[] _buttons = [];

    private int _tweenID;
    private bool _isOpen;

    public bool IsOpen => _isOpen;

    public void SetState(FireplaceButtonType buttonType)
    {
        foreach (var button in _buttons)
        {
            button?.SetInteractable(false);
        }

        _isOpen = buttonType == FireplaceButtonType.Open;
        Animate(buttonType);
    }

    public void Animate(FireplaceButtonType buttonType)
    {
        TrovUtils.TryCancelTween(SceneObject, ref _tweenID, false, false);
        var opening = buttonType == FireplaceButtonType.Open;
        _tweenID = Tweens.Value(SceneObject, opening ? 0f : 1f, opening ? 1f : 0f, Place, SLIDE_SECONDS).OnDone(() =>
        {
            _tweenID = 0;
            foreach (var button in _buttons)
            {
                button?.ResetStateIfNeeded(buttonType);
                button?.SetInteractable(true);
            }

            SyncUndroppableArea();
        }).Id;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelFireplacePD { isOpen = _isOpen });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelFireplacePD>(allData, out var record) || record is null)
        {
            return;
        }

        _isOpen = record.isOpen;
        if (_isOpen)
        {
            Place(1f);
        }

        // Restored open, the spot is free: nothing should be kept off where the fireplace now stands.
        SyncUndroppableArea();
    }

    private void Place(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(position.X, OPEN_Y * t, 0f);
        if (_wallCover is not null && _wallCover.SceneObject.IsAlive())
        {
            var cover = _wallCover!.LocalPosition;
            _wallCover.LocalPosition = new Vector3(cover.X, COVER_CLOSED_Y + COVER_RISE * t, 0f);
        }
    }

    private void SyncUndroppableArea()
    {
        if (_undroppableArea.IsAlive())
        {
            _undroppableArea!.Enabled = !_isOpen;
        }
    }
}
