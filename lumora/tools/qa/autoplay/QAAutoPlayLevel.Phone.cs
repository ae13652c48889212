/*
 * Pulls a random person out of the phone's contacts and plays random animations from the
 * contextual menu. A level run calls the contacts routine first and hands the resulting person on
 * through a callback, since a routine cannot return a value; the menu routine then follows many of
 * the run's other steps. Waits are bounded by the safety time, and a step that finds nothing to
 * tap simply ends, so the run goes on without it.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.LevelPhone;

namespace Trov.QA.Autoplay;

/// <summary>The phone's steps and the animation menu's.</summary>
public sealed partial class QAAutoPlayLevel
{
    /// <summary>Opens the phone's contacts, turns a page now and then, and drags a contact out into the place.</summary>
    public IEnumerator DragRandomCharacterFromPhone(Action<LevelCharacter?> onFinish)
    {
        yield return EnsurePhoneContactsPageOpen();
        // Stays empty when the wait gives up, because WaitForObjects calls back only with a
        // non-empty result.
        ContactsThumb[] thumbs = [];
        yield return QAAutoPlayUtils.WaitForObjects<ContactsThumb>(found => thumbs = found);
        if (thumbs.Length == 0)
        {
            yield break;
        }

        yield return null;
        // The search also returns inactive thumbs, so they are filtered here; an empty remainder
        // gives null.
        var thumb = QAAutoPlayUtils.GetRandomItem(thumbs.Where(QAAutoPlayUtils.ShouldConsiderObject).ToList());
        if (thumb is null)
        {
            yield break;
        }

        yield return new WaitSeconds(0.3f);
        var from = QAAutoPlayUtils.WorldPointOf(thumb.SceneObject);
        // Ten to fifteen world units to the left and at most one up or down: a thumb at (20, 3)
        // ends between x 5 and 10.
        var to = from + new Vector2(-TrovUtils.GetRandomNumberInRange(10f, 15f), TrovUtils.GetRandomNumberInRange(-1f, 1f));
        // Read before the drag, as the ID is what links the thumb to the person it produces.
        var id = thumb.ID;
        yield return DragTo(thumb, to, 0f);
        yield return new WaitSeconds(1f);
        if (thumb.IsAlive())
        {
            // Passes null when no living person has this ID. If the thumb is gone the callback is
            // not called at all, so the caller must set its own starting value.
            onFinish(LevelCharacter.List.FirstOrDefault(c => c.IsAlive() && c.ID == id));
        }
    }

    /// <summary>
    /// Taps only for what is not fully active yet, so with phone and page both open it goes
    /// straight to the arrows.
    /// </summary>
    public IEnumerator EnsurePhoneContactsPageOpen()
    {
        if (!IsObjectAndImmediateChildrenActive<Phone>())
        {
            yield return ClickPhoneButton();
        }

        if (!IsObjectAndImmediateChildrenActive<ContactsContent>())
        {
            yield return ClickPhoneContactsButton();
        }

        var contacts = QAAutoPlayUtils.FindObject<ContactsContent>();
        if (contacts is null)
        {
            yield break;
        }

        // Now and then a page up or down, tapped on the page's arrows as a child would.
        var draw = TrovUtils.GetRandomNumberInRange(0f, 1f);
        var arrows = contacts.SceneObject.GetComponentsInChildren<ContactsArrow>().Where(QAAutoPlayUtils.ShouldConsiderObject).ToList();
        // One draw decides both whether and where: 0.2 taps the first arrow, 0.45 the last, 0.8
        // none. With a single arrow both cases tap it.
        if (draw < 0.6f && arrows.Count > 0)
        {
            yield return new WaitSeconds(0.5f);
            yield return Click(arrows[draw < 0.3f ? 0 : arrows.Count - 1]);
            yield return new WaitSeconds(0.5f);
        }
    }

    public IEnumerator ClickPhoneButton() => Click(QAAutoPlayUtils.FindObject<PhoneButton>());

    public IEnumerator ClickPhoneContactsButton()
    {
        Application[] icons = [];
        yield return QAAutoPlayUtils.WaitForObjects<Application>(found => icons = found);
        // The search covers inactive icons too; Click ends without a tap if the match is inactive.
        var contacts = icons.FirstOrDefault(a => a.ApplicationType == ApplicationType.Contacts);
        if (contacts is not null)
        {
            yield return Click(contacts);
        }
    }

    /// <summary>The animation menu's buttons a tap can take now.</summary>
    public static List<LevelContextualAnimationItem> GetAvailableCAAnimationUIItems() =>
        QAAutoPlayUtils.FindObjects<LevelContextualAnimationItem>().Where(QAAutoPlayUtils.ShouldConsiderObject).ToList();

    /// <summary>Taps a random picture of the animation menu, opening the menu for the chosen one first when it shows none.</summary>
    public IEnumerator ClickOnRandomCAAnimationUIItem()
    {
        var menu = QAAutoPlayUtils.FindObject<LevelContextualAnimationMenu>();
        if (menu is null)
        {
            yield break;
        }

        var timer = 0f;
        while (menu.IsPanelAnimationInProgress)
        {
            yield return null;
            timer += Time.DeltaTime;
            // Checked before the loop reads the menu again, so a menu destroyed during its
            // animation ends the routine.
            if (!menu.IsAlive() || timer > QAAutoPlayUtils.SAFE_TIMER_LIMIT)
            {
                yield break;
            }
        }

        if (GetAvailableCAAnimationUIItems() is { Count: > 0 } shown)
        {
            yield return ClickAnimation(shown);
            yield break;
        }

        // The menu's own button opens the panel, tapped as a finger would.
        yield return QAAutoPlayUtils.ClickOnObjectWhenPossible(menu.SceneObject);
        timer = 0f;
        // Polls every tenth of a second for about a second, since the buttons need not be usable
        // right after the tap.
        while (timer <= QAAutoPlayUtils.SAFE_TIMER_LIMIT)
        {
            yield return new WaitSeconds(0.1f);
            timer += 0.1f;
            if (GetAvailableCAAnimationUIItems() is { Count: > 0 } opened)
            {
                yield return ClickAnimation(opened);
                yield break;
            }
        }
    }

    private IEnumerator ClickAnimation(List<LevelContextualAnimationItem> items)
    {
        var tapped = false;
        var item = QAAutoPlayUtils.GetRandomItem(items);
        if (item is null)
        {
            yield break;
        }

        // Calls TryClickOnObject directly because its callback tells whether the finger really
        // went down. That call counts the tap itself, so only the animation is added here.
        yield return QAAutoPlayUtils.TryClickOnObject(item.SceneObject, ok => tapped = ok);
        if (tapped)
        {
            QAAutoPlayUtils.Stats.Animations++;
        }
    }
}
