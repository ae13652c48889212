/*
 * Fills one panel of a vertically paged vehicle list and moves it as pages turn. Init reads the
 * panel's role from its resting height, and from then on only the panel in the middle asks the
 * content for ids and binds its thumbs to them. A finished drag only raises a static event; the
 * turn itself comes through PrepareForSwipe, which works out the panel's next role and slides it
 * there. When the slide ends, the panel refills if it is now the middle one and hides its thumbs
 * if not.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;
using Engine.Ui;
using Trov.LevelPhone.VehicleApp;

namespace Trov.LevelPhone;

/// <summary>
/// One of the vehicles app's three page panels: the middle one shows up to three vehicles, the others wait above and
/// below and slide in as the pages turn. A long vertical swipe turns the page.
/// </summary>
public sealed class VehiclePage : GameUIElement, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
{
    public const float SWIPE_THRESHOLD = ContactsAppPages.SWIPE_THRESHOLD;

    public SceneObject? _makerGrid;

    /// <summary>How far apart the panels wait, in the content's units.</summary>
    public float _pageDistance = 1024f;

    /// <summary>The gap between two thumbs' centres, top to bottom.</summary>
    public float _thumbStep = 130f;

    /// <summary>
    /// Grows as needed and is reused from page to page; surplus thumbs are hidden, not destroyed.
    /// </summary>
    private readonly List<VehicleThumb> _vehicles = new();
    private readonly List<int> _currentPageIDs = new();
    private UiRect? _rectTransform;
    private VehicleContent? _content;
    private ContactsAppPagePositionType _currentPagePositionType;
    private bool _isInteractable;

    public static event Action<ContactsAppPageSwipeType>? OnVehiclesPageSwipeAction;

    public static event Action? OnSyncVehiclePhoneStateAction;

    public ContactsAppPagePositionType PositionType => _currentPagePositionType;

    public IReadOnlyList<VehicleThumb> Vehicles => _vehicles;

    public IReadOnlyList<int> CurrentPageIDs => _currentPageIDs;

    public void Init(VehicleContent content)
    {
        _content = content;
        _rectTransform = GetComponent<UiRect>();
        // A panel without a rect counts as resting at height 0.
        _currentPagePositionType = ContactsAppPages.PositionFor(_rectTransform?.AnchoredPosition.Y ?? 0f);
        GetVehiclesIfNeeded();
    }

    public void GetVehiclesIfNeeded()
    {
        if (_currentPagePositionType != ContactsAppPagePositionType.Middle || _content is null)
        {
            return;
        }

        var ids = _content.GetVehiclesForCurrentPageIndex();
        _currentPageIDs.Clear();
        _currentPageIDs.AddRange(ids);
        // An empty page takes no swipes, since OnEndDrag returns early while this is false.
        _isInteractable = ids.Count > 0;
        var table = _content.GetAllVehiclesData();
        for (var k = 0; k < ids.Count; k++)
        {
            // At most one thumb is made per id, and only where the list is still too short: with
            // two thumbs and three ids, only k = 2 creates one.
            if (_vehicles.Count < k + 1 && _content._vehiclePrefab is { } prefab && _makerGrid.IsAlive())
            {
                if (Objects.Instantiate(prefab, _makerGrid!.Transform)?.GetComponent<VehicleThumb>() is { } created)
                {
                    _vehicles.Add(created);
                }
            }

            // The count is checked again because creation may have failed or been skipped; an id
            // at or past the table's length binds nothing.
            if (k < _vehicles.Count && table is not null && ids[k] < table.vehiclesData.Length)
            {
                _vehicles[k].SetData(table.vehiclesData[ids[k]]);
            }
        }

        for (var i = 0; i < _vehicles.Count; i++)
        {
            var thumb = _vehicles[i];
            thumb.Transform.SetParent(_makerGrid?.Transform, keepWorldPose: false);
            if (thumb.GetComponent<UiRect>() is { } rect)
            {
                // The second thumb sits at the centre: with a step of 130, indices 0, 1 and 2 land
                // at 130, 0 and -130.
                rect.AnchoredPosition = new Vector2(0f, (1 - i) * _thumbStep);
            }

            var shown = i < ids.Count;
            thumb.SceneObject.SetActive(shown);
            thumb.Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;
        }

        UpdatePhoneState();
        _content.SetActiveImplement(true);
    }

    /// <summary>Every thumb hides.</summary>
    public void ResetVehicles(bool isAnimate)
    {
        foreach (var thumb in _vehicles)
        {
            thumb.SceneObject.SetActive(false);
        }
    }

    public void PrepareForSwipe(ContactsAppPageSwipeType swipe)
    {
        var (position, isInstant) = ContactsAppPages.Rotate(_currentPagePositionType, swipe);
        AnimateSwipe(position, isInstant);
    }

    public void AnimateSwipe(ContactsAppPagePositionType position, bool isInstant)
    {
        // Stored before the slide starts, because the callback below reads this field to decide
        // between filling and hiding.
        _currentPagePositionType = position;
        if (!_rectTransform.IsAlive())
        {
            return;
        }

        ContactsAppPages.Slide(_rectTransform!, position, _pageDistance, isInstant, () =>
        {
            // The content hears of the finished slide before the panel asks it for the current
            // page's ids.
            _content?.OnCompleteSwipeAnimation();
            GetVehiclesIfNeeded();
            if (_currentPagePositionType != ContactsAppPagePositionType.Middle)
            {
                ResetVehicles(false);
            }
        });
    }

    public void UpdatePhoneState() => OnSyncVehiclePhoneStateAction?.Invoke();

    public void SetEmpty() => _isInteractable = false;

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!_isInteractable)
        {
            return;
        }

        // Only the vertical distance from press to release counts; a drag that maps to None raises
        // nothing.
        var swipe = ContactsAppPages.SwipeFor(e.Position.Y - e.PressPosition.Y);
        if (swipe != ContactsAppPageSwipeType.None)
        {
            OnVehiclesPageSwipeAction?.Invoke(swipe);
            UpdatePhoneState();
        }
    }
}
