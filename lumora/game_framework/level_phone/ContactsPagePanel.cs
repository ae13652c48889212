using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.LevelPhone;

/// <summary>
/// One of the contacts' three stacked page panels, each with its own thumbs and add button: the middle one is shown,
/// the others wait above and below and slide in as the pages turn, so a child sees the next page arrive.
/// </summary>
public sealed class ContactsPagePanel : Component
{
    [Saved]
    private List<ContactsThumb> _thumbs = new();
    [Saved]
    private SceneObject? _addButton;
    [Saved]
    private float _pageDistance = 1024f;
    [Saved]
    private SceneObject? _premadeSeparator;

    private ContactsAppPagePositionType _positionType = ContactsAppPagePositionType.None;

    public List<ContactsThumb> Thumbs
    {
        get => _thumbs;
        set => _thumbs = value ?? new List<ContactsThumb>();
    }

    /// <summary>The first cell of the first page: a new character in the avatar lobby.</summary>
    public SceneObject? AddButton
    {
        get => _addButton;
        set => _addButton = value;
    }

    /// <summary>The band between the characters the child made and the ready-made ones, on a page that shows both.</summary>
    public SceneObject? PremadeSeparator
    {
        get => _premadeSeparator;
        set => _premadeSeparator = value;
    }

    public bool IsSeparatorOpen => _premadeSeparator.IsAlive() && _premadeSeparator.ActiveSelf;

    /// <summary>Seconds the separator takes to open or close.</summary>
    public const float SEPARATOR_SECONDS = 0.15f;

    /// <summary>How far apart the panels wait, in the page's units: one panel's height.</summary>
    public float PageDistance
    {
        get => _pageDistance;
        set => _pageDistance = value;
    }

    /// <summary>Where the panel stands; read from its place the first time it is asked.</summary>
    public ContactsAppPagePositionType PositionType
    {
        get
        {
            if (_positionType == ContactsAppPagePositionType.None)
            {
                _positionType = ContactsAppPages.PositionFor(GetComponent<UiRect>()?.AnchoredPosition.Y ?? 0f);
            }

            return _positionType;
        }
    }

    /// <summary>Moves to where a swipe sends the panel; <paramref name="onArrive"/> runs when it slid there.</summary>
    public void PrepareForSwipe(ContactsAppPageSwipeType swipe, Action<ContactsPagePanel>? onArrive)
    {
        var (position, isInstant) = ContactsAppPages.Rotate(PositionType, swipe);
        _positionType = position;
        if (GetComponent<UiRect>() is { } rect)
        {
            ContactsAppPages.Slide(rect, position, _pageDistance, isInstant, () => onArrive?.Invoke(this));
        }

        // The one that wraps round behind the others jumps there out of sight, emptied.
        if (isInstant)
        {
            ResetContacts();
        }
    }

    /// <summary>Stands at once where the panel was sliding to; one out of sight empties.</summary>
    public void Settle()
    {
        if (GetComponent<UiRect>() is { } rect)
        {
            ContactsAppPages.Slide(rect, PositionType, _pageDistance, isInstant: true, null);
        }

        if (PositionType != ContactsAppPagePositionType.Middle)
        {
            ResetContacts();
        }
    }

    /// <summary>Every thumb and the add button hide: the panel waits empty out of sight.</summary>
    public void ResetContacts()
    {
        foreach (var thumb in _thumbs.Where(t => t.IsAlive()))
        {
            thumb.SceneObject.SetActive(false);
        }

        _addButton?.SetActive(false);
        AnimatePremadeSeperator(false, isSnap: true);
    }

    /// <summary>Opens the separator (at height <paramref name="y"/> of the panel) or closes it; it grows from its middle unless it snaps.</summary>
    public void AnimatePremadeSeperator(bool value, bool isSnap, float y = 0f)
    {
        if (!_premadeSeparator.IsAlive())
        {
            return;
        }

        var band = _premadeSeparator!;
        Tweens.Cancel(band);
        if (value)
        {
            if (band.GetComponent<UiRect>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            }

            band.SetActive(true);
        }

        var target = value ? 1f : 0f;
        if (isSnap || !band.ActiveInHierarchy)
        {
            band.Transform.LocalScale = new Vector3(target, 1f, 1f);
            band.SetActive(value);
            return;
        }

        Tweens.Scale(band.Transform, new Vector3(target, 1f, 1f), SEPARATOR_SECONDS).OnDone(() =>
        {
            if (!value && band.IsAlive())
            {
                band.SetActive(false);
            }
        });
    }
}
