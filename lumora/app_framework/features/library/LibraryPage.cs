using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>What the game page and the bundle page do alike: their backdrop, their closing and the start of their button's press.</summary>
internal static class LibraryPage
{
    /// <summary>Room a button's play or download icon takes left of its label.</summary>
    public const float BUTTON_ICON_ROOM = 24f;

    /// <summary>
    /// The button's width follows its label; a shown icon gets its room at the label's left, the label moving right
    /// by half of it (the label stands in the button's middle).
    /// </summary>
    public static void FitButtonToLabel(UiRect button, UiText label, SceneObject? icon)
    {
        Utils.FitRectTransfromWidthToText(button, label, 100f, 650f, false);
        var shown = icon is not null && icon.ActiveSelf;
        if (shown)
        {
            button.SizeDelta += new Vector2(BUTTON_ICON_ROOM, 0f);
        }

        // An outlined label stands in a box with its outline copies: the box moves, so they move together.
        var box = label.Transform.Parent is { } parent && parent != button.Transform ? parent.SceneObject : label.SceneObject;
        if (box.GetComponent<UiRect>() is { } labelRect)
        {
            labelRect.AnchoredPosition = labelRect.AnchoredPosition with { X = shown ? BUTTON_ICON_ROOM * 0.5f : 0f };
        }
    }

    /// <summary>The backdrop under a page, made once as its first child.</summary>
    public static SceneObject? EnsureBackground(Component page, SceneObject? background, IObjectTemplate? template)
    {
        if (background is not null || template?.Instantiate(page.Transform) is not { } made)
        {
            return background;
        }

        made.Transform.SetSiblingIndex(0);
        return made;
    }

    public static void Close(Component page, string[] context, LibraryVideoComponent? video, LibraryTextureComponent? cover)
    {
        LibraryEventDataFactory.ReportWithContext(context, LibraryEventDataFactory.CreateGamePageClose);
        LibraryManager.Instance?.PlaySound(LibraryManager.CLICK_SOUND);
        LibraryManager.Instance?.OnGameWindowClose();
        video?.PauseVideo();
        page.SceneObject.SetActive(false);
        Tweens.Cancel(cover);
    }

    /// <summary>
    /// The button's press reported under the page's context, which stays current for the road it starts; false (the
    /// context before restored) when the library's kind has no road.
    /// </summary>
    public static bool BeginButtonPress(string[] context, out string[]? saved)
    {
        LibraryManager.Instance?.PlaySound(LibraryManager.CLICK_SOUND);
        saved = Context.Current;
        Context.Set(context);
        LibraryEventDataFactory.CreateGamePageCTAClick();
        if (LibraryManager.CurrentLibraryType == LibraryType.Regular)
        {
            return true;
        }

        Context.Set(saved);
        Utils.SystemLogError($"No case found for LibraryType[{LibraryManager.CurrentLibraryType}]");
        return false;
    }

    /// <summary>Every child of <paramref name="parent"/> goes at once, out of the layout.</summary>
    public static void ClearChildren(Transform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i).SceneObject;
            child.SetActive(false);
            child.Transform.SetParent(null);
            Objects.Destroy(child);
        }
    }
}
