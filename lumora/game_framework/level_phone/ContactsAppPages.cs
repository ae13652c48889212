using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.LevelPhone;

/// <summary>The rotation of the three page panels shared by the contacts and vehicles apps, and the paging that wraps round.</summary>
public static class ContactsAppPages
{
    /// <summary>Screen units a vertical swipe must cover to turn the page.</summary>
    public const float SWIPE_THRESHOLD = 300f;

    /// <summary>Units a panel moves per second while pages turn.</summary>
    public const float SWIPE_SPEED = 4000f;

    /// <summary>The swipe a drag of <paramref name="dragY"/> screen units makes: up when the finger went up far enough, down when down, else none.</summary>
    public static ContactsAppPageSwipeType SwipeFor(float dragY) =>
        MathF.Abs(dragY) < SWIPE_THRESHOLD ? ContactsAppPageSwipeType.None : dragY >= 0f ? ContactsAppPageSwipeType.Up : ContactsAppPageSwipeType.Down;

    /// <summary>The page index after a swipe: up the next, down the previous, wrapping round at both ends.</summary>
    public static int NextIndex(int index, int pageCount, ContactsAppPageSwipeType swipe)
    {
        if (pageCount <= 0)
        {
            return 0;
        }

        var next = swipe switch
        {
            ContactsAppPageSwipeType.Up => index + 1,
            ContactsAppPageSwipeType.Down => index - 1,
            _ => index,
        };
        return next < 0 ? pageCount - 1 : next >= pageCount ? 0 : next;
    }

    /// <summary>Where a panel goes on a swipe, and whether it jumps there at once (the one that wraps round behind the others).</summary>
    public static (ContactsAppPagePositionType Position, bool IsInstant) Rotate(ContactsAppPagePositionType from, ContactsAppPageSwipeType swipe) => (swipe, from) switch
    {
        (ContactsAppPageSwipeType.Down, ContactsAppPagePositionType.Above) => (ContactsAppPagePositionType.Middle, false),
        (ContactsAppPageSwipeType.Down, ContactsAppPagePositionType.Middle) => (ContactsAppPagePositionType.Below, false),
        (ContactsAppPageSwipeType.Down, ContactsAppPagePositionType.Below) => (ContactsAppPagePositionType.Above, true),
        (ContactsAppPageSwipeType.Up, ContactsAppPagePositionType.Above) => (ContactsAppPagePositionType.Below, true),
        (ContactsAppPageSwipeType.Up, ContactsAppPagePositionType.Middle) => (ContactsAppPagePositionType.Above, false),
        (ContactsAppPageSwipeType.Up, ContactsAppPagePositionType.Below) => (ContactsAppPagePositionType.Middle, false),
        _ => (ContactsAppPagePositionType.None, false),
    };

    /// <summary>The panel's vertical offset at a position, one panel distance up or down.</summary>
    public static float OffsetFor(ContactsAppPagePositionType position, float distance) => position switch
    {
        ContactsAppPagePositionType.Above => distance,
        ContactsAppPagePositionType.Below => -distance,
        _ => 0f,
    };

    /// <summary>
    /// Moves a panel to <paramref name="position"/>, <paramref name="distance"/> apart from the others: at once, or
    /// sliding at <see cref="SWIPE_SPEED"/> and calling <paramref name="onArrive"/> when there.
    /// </summary>
    public static void Slide(UiRect rect, ContactsAppPagePositionType position, float distance, bool isInstant, Action? onArrive)
    {
        var target = new Vector2(rect.AnchoredPosition.X, OffsetFor(position, distance));
        Tweens.Cancel(rect.SceneObject);
        if (isInstant)
        {
            rect.AnchoredPosition = target;
            return;
        }

        Tweens.AnchoredPosition(rect, target, 1f).AtSpeed(SWIPE_SPEED).WithEase(Ease.Linear).OnDone(onArrive);
    }

    public static ContactsAppPagePositionType PositionFor(float y) =>
        y > 0f ? ContactsAppPagePositionType.Above : y < 0f ? ContactsAppPagePositionType.Below : ContactsAppPagePositionType.Middle;

    /// <summary>Cuts <paramref name="ids"/> into pages of <paramref name="perPage"/>, the first page taking <paramref name="firstPage"/>.</summary>
    public static List<List<int>> Paginate(IReadOnlyList<int> ids, int perPage, int firstPage)
    {
        var pages = new List<List<int>>();
        var at = 0;
        while (at < ids.Count)
        {
            var size = pages.Count == 0 ? firstPage : perPage;
            pages.Add(ids.Skip(at).Take(size).ToList());
            at += size;
        }

        return pages;
    }
}
