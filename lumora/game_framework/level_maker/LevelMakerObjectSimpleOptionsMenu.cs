using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov.World;

namespace Trov.LevelMaker;

/// <summary>
/// The small menu over a tapped build piece: delete and turn. It stands just above the piece while shown and hides as
/// soon as any piece is dragged or build mode ends. Deleting a block that holds a level or other pieces asks first.
/// </summary>
public sealed class LevelMakerObjectSimpleOptionsMenu : Component
{
    public const string DELETE_SOUND = "UGC_Part_Delete_Button";

    /// <summary>Canvas units between the piece's top and the menu's middle.</summary>
    public const float ABOVE_OFFSET = 90f;

    public UiRect? _view;
    /// <summary>The canvas the menu stands on; found from the menu when not set.</summary>
    public UiRect? _canvas;
    public UGCDeleteItemMessage? _deleteMessage;
    public SceneObject? _rotateButton;

    private UGCItemBase? _target;

    public UGCItemBase? Target => _target.IsAlive() ? _target : null;

    public bool IsShown => _view.IsAlive() && _view.SceneObject.ActiveSelf;

    public void Show(UGCItemBase item)
    {
        _target = item;
        _rotateButton?.SetActive(item.GetComponent<ILevelMakerRotatableByUIItem>() is { } rotatable && rotatable.IsRotationSupported());
        _view?.SceneObject.SetActive(true);
        FollowTarget();
    }

    public void Hide()
    {
        _target = null;
        _view?.SceneObject.SetActive(false);
    }

    public void OnDeleteButtonClick()
    {
        if (Target is not { } target)
        {
            return;
        }

        SoundManager.Instance?.Play(DELETE_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        var key = target is UGCGridItem block
            ? block.SceneObject.GetComponentsInChildren<UGCLevelEntrance>(includeInactive: true).Any(e => e.GetLevelType() != LevelType.None)
                ? UGCDeleteItemMessage.DELETE_LEVEL_TEXT
                : block.GetUGCChildrenCount() > 0 ? UGCDeleteItemMessage.DELETE_CHILDREN_TEXT : null
            : null;
        if (key is not null && _deleteMessage.IsAlive())
        {
            _deleteMessage.Show(key, () => Delete(target));
            return;
        }

        Delete(target);
    }

    public void OnRotateButtonClick()
    {
        if (Target?.GetComponent<ILevelMakerRotatableByUIItem>() is not { } rotatable)
        {
            return;
        }

        if (!rotatable.CanRotateNow())
        {
            UGCTooltip.Show(LevelMakerRotationButton.CANT_ROTATE_TOOLTIP, _rotateButton?.Transform, LevelMakerRotationButton.TOOLTIP_SECONDS, Vector2.Zero);
            return;
        }

        rotatable.RotateByUIButton();
    }

    protected override void OnCreate()
    {
        UGCItemBase.OnItemClickAction += OnItemClick;
        UGCItemBase.OnItemBeginDragAction += OnItemBeginDrag;
        UGCManager.OnEditModeChangeAction += OnEditModeChange;
        ILevelMakerRotatableByUIItem.OnRotatingItemByUIButtonAction += OnRotated;
        Hide();
    }

    protected override void OnDestroy()
    {
        UGCItemBase.OnItemClickAction -= OnItemClick;
        UGCItemBase.OnItemBeginDragAction -= OnItemBeginDrag;
        UGCManager.OnEditModeChangeAction -= OnEditModeChange;
        ILevelMakerRotatableByUIItem.OnRotatingItemByUIButtonAction -= OnRotated;
    }

    protected override void OnLateUpdate()
    {
        if (!IsShown)
        {
            return;
        }

        if (Target is null)
        {
            Hide();
            return;
        }

        FollowTarget();
    }

    private static void Delete(UGCItemBase target)
    {
        if (target.IsAlive())
        {
            target.DestoryByUIBUtton();
            LevelMakerItemDestroyButton.NotifyClick();
        }
    }

    private void OnItemClick(UGCItemBase item) => Show(item);

    private void OnItemBeginDrag(UGCItemBase item)
    {
        if (IsShown)
        {
            Hide();
        }
    }

    private void OnEditModeChange(bool isEditMode)
    {
        if (!isEditMode)
        {
            Hide();
        }
    }

    // The turned piece is a new object: the menu and the selection follow it.
    private void OnRotated(ILevelMakerRotatableByUIItem? next)
    {
        if (next is Component { } component && component.GetComponent<UGCItemBase>() is { } item && IsShown)
        {
            UGCManager.Instance?.SetSelectedItem(item);
            Show(item);
        }
    }

    private void FollowTarget()
    {
        _canvas ??= _view?.SceneObject.GetComponentInParent<UiCanvas>()?.GetComponent<UiRect>();
        if (Target is not { } target || !_view.IsAlive() || !_canvas.IsAlive() || CameraGetter.GetMainCamera() is not { } camera)
        {
            return;
        }

        var top = target.MyCShape?.cShapeModel?.GetWorldPoints() is [{ Length: > 0 } outline, ..]
            ? new Vector3(outline.Average(p => p.X), outline.Max(p => p.Y), 0f)
            : target.Transform.Position;
        if (_canvas.ScreenPointToLocalPoint(camera.WorldToScreenPoint(top), null, out var local))
        {
            _view.AnchoredPosition = local + new Vector2(0f, ABOVE_OFFSET);
        }
    }
}
