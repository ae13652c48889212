/*
 * Turns a press on a list button into a lit indicator and a call to
 * ContactsContent.SelectCategory, which deselects the previous button and fills the page. Init
 * must run first, since presses are ignored while there is no content. The content also calls
 * SetSelected directly to restore the last list, without the sound or the press checks.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Trov.LevelPhone;

/// <summary>One of the contacts' lists above the phone: a press shows that list; a greyed one (nothing to show here) ignores presses.</summary>
public sealed class ContactsCategoryButton : GameUIElement
{
    public const string CLICK_SOUND = "Button_Click_3";

    public ContactsCategoryType _categoryType;
    public SceneObject? _indicator;
    public UiImage? _image;
    public Sprite? _disabledSprite;

    private ContactsContent? _contentMenu;
    private bool _isDisabled;

    public bool IsSelected => _indicator.IsAlive() && _indicator!.ActiveSelf;

    public bool IsDisabled => _isDisabled;

    public void Init(ContactsContent content)
    {
        _contentMenu = content;
        Deselect();
    }

    public ContactsCategoryType GetCategoryType() => _categoryType;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        // SelectCategory also refuses while a choice settles, but SetSelected lights the indicator
        // before calling it, so a press let through here would leave two buttons lit.
        if (ApplicationContentBase.IsAnimating || _contentMenu is null || _contentMenu.SelectedContactsCategoryButton == this
            || _contentMenu.IsSelectingCategory || _isDisabled)
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        SetSelected();
    }

    public void SetSelected()
    {
        _indicator?.SetActive(true);
        _contentMenu?.SelectCategory(this);
    }

    public void Deselect() => _indicator?.SetActive(false);

    public void SetDisabled()
    {
        _isDisabled = true;
        if (_image.IsAlive() && _disabledSprite is not null)
        {
            _image!.Sprite = _disabledSprite;
        }
    }
}
