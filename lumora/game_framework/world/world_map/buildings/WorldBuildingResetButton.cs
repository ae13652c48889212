using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Trov.GamePopups;

namespace Trov.World.Buildings;

/// <summary>
/// The button a building shows on the map in reset mode. A tap asks first; once confirmed the building's places go
/// back to how they shipped, and the button shrinks away: it never fires twice.
/// </summary>
public class WorldBuildingResetButton : Component, IPointerClickReceiver
{
    public const float SHRINK_DELAY = 0.7f;
    public const float SHRINK_SECONDS = 0.3f;
    public const float SHRINK_TO = 0.1f;

    [Saved]
    private WorldBuilding? _worldBuilding;

    private bool _didReset;

    public WorldBuilding? WorldBuilding => _worldBuilding;

    public bool DidReset => _didReset;

    public void Init(WorldBuilding building) => _worldBuilding = building;

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _didReset)
        {
            return;
        }

        if (GamePopupsManager.Instance is not { } popups)
        {
            Log.Error("WorldBuildingResetButton: there is no pop-ups manager; nothing is reset", this);
            return;
        }

        popups.PresentPopup(GamePopupType.ResetLevel, OnConfirm);
    }

    private void OnConfirm()
    {
        if (_didReset || !this.IsAlive())
        {
            return;
        }

        _didReset = true;
        if (_worldBuilding.IsAlive())
        {
            _worldBuilding.ResetBuilding();
        }

        var target = SceneObject;
        Tweens.Scale(Transform, Transform.LocalScale * SHRINK_TO, SHRINK_SECONDS).After(SHRINK_DELAY).WithEase(Ease.InBack)
            .OnDone(() => Objects.Destroy(target));
    }
}
