/*
 * Shows, hides and scrolls a carousel by driving a fading group and a snap scroller. Init adjusts
 * the scroller and row for landscape tablets, SelectionSetActive opens or closes with a fade, and
 * MoveToHouseLayout scrolls to a given point. The scene references may be missing or destroyed, so
 * each use checks them first and skips its part of the work.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;

namespace Trov.Street;

/// <summary>The carousel of house layouts shown when the street opens on an empty plot.</summary>
public sealed class StreetSelectionManager : Component
{
    public const float FADE_SECONDS = 0.15f;
    public const float OPENING_MOVE_SECONDS = 1.25f;
    public const float TABLET_FOCUS_SCALE = 0.9f;
    public const int TABLET_BOTTOM_PADDING = -12;

    [Saved]
    private UiSnapScroller? _houseLayoutSelection;

    [Saved]
    private UiGroup? _canvasGroup;

    [Saved]
    private UiHorizontalLayout? _content;

    [Saved]
    private List<StreetHouseLayout> _houseLayouts = new();

    public UiSnapScroller? HouseLayoutSelection
    {
        get => _houseLayoutSelection;
        set => _houseLayoutSelection = value;
    }

    public UiGroup? CanvasGroup
    {
        get => _canvasGroup;
        set => _canvasGroup = value;
    }

    public UiHorizontalLayout? Content
    {
        get => _content;
        set => _content = value;
    }

    public List<StreetHouseLayout> HouseLayouts => _houseLayouts;

    public float FocusScaleMax => _houseLayoutSelection.IsAlive() ? _houseLayoutSelection.FocusScaleMax : 1f;

    /// <summary>
    /// Stays true while a closing fade runs, because the object is switched off only when that fade
    /// is done.
    /// </summary>
    public bool IsOpen => _canvasGroup.IsAlive() && _canvasGroup.SceneObject.ActiveSelf;

    public void Init() => SetParametersForIpadIfNeeded();

    /// <summary>On a landscape tablet the middle layout grows less and the row sits lower.</summary>
    public void SetParametersForIpadIfNeeded()
    {
        if (Utils.GetScreenType() != ScreenType.LandscapeTablet)
        {
            return;
        }

        if (_houseLayoutSelection.IsAlive())
        {
            _houseLayoutSelection.FocusScaleMax = TABLET_FOCUS_SCALE;
        }

        if (_content.IsAlive())
        {
            _content.Padding = _content.Padding with { Bottom = TABLET_BOTTOM_PADDING };
        }
    }

    public void SelectionSetActive(bool active)
    {
        if (!_canvasGroup.IsAlive())
        {
            return;
        }

        var carousel = _canvasGroup.SceneObject;
        if (active)
        {
            carousel.SetActive(true);
            if (_houseLayoutSelection.IsAlive() && _houseLayoutSelection.ScrollView is { } view)
            {
                view.NormalizedPosition = new Vector2(1f, 0f);
                _houseLayoutSelection.PointsChanged();
                // The slow duration is set only around this one move; restoring the default
                // afterwards keeps later moves, such as those from MoveToHouseLayout, at normal
                // speed.
                _houseLayoutSelection.MoveDuration = OPENING_MOVE_SECONDS;
                _houseLayoutSelection.MoveToPoint(0);
                _houseLayoutSelection.MoveDuration = UiSnapScroller.DEFAULT_MOVE_SECONDS;
            }
        }

        // A closing fade left running would go on to switch off a carousel that has just been
        // reopened.
        Tweens.Cancel(_canvasGroup);
        // The lambdas capture this local, so a running fade keeps to one group even if CanvasGroup
        // is reassigned meanwhile.
        var group = _canvasGroup;
        // The fade starts from the current alpha, so closing halfway through an opening, say at
        // 0.5, goes from 0.5 to 0 without a jump.
        var fade = Tweens.Value(group, () => group.Alpha, a => group.Alpha = a, active ? 1f : 0f, FADE_SECONDS);
        if (!active)
        {
            fade.OnDone(() => carousel.SetActive(false));
        }
    }

    /// <summary>The layout point in the carousel's middle; null when none is.</summary>
    public UiRect? GetCenteredHouseLayout() => _houseLayoutSelection.IsAlive() ? _houseLayoutSelection.CurrentPoint : null;

    public void MoveToHouseLayout(UiRect? point, bool isToRight)
    {
        if (!_houseLayoutSelection.IsAlive() || point is null)
        {
            return;
        }

        var index = _houseLayoutSelection.Points.ToList().IndexOf(point);
        // IndexOf gives -1 for a point the scroller doesn't hold, and such a request is ignored.
        if (index >= 0)
        {
            _houseLayoutSelection.MoveToPoint(index);
        }
    }
}
