/*
 * Toggles a contact's favourite state in the ContactsContent given to Init and mirrors it in the
 * indicator's visibility; while that content is null, taps do nothing.
 */
using Engine;
using Engine.Input;
using Engine.Tweening;

namespace Trov.LevelPhone;

/// <summary>The heart on a contact: a tap makes the character a favourite, saved at once, or no longer one.</summary>
public sealed class ContactsThumbFavoriteButton : Component, IPointerClickReceiver
{
    public const float POP_FROM = 0.3f;
    public const float POP_SECONDS = 0.3f;

    public SceneObject? _indicator;

    private int _id;
    private ContactsContent? _menu;

    public bool IsOn => _indicator.IsAlive() && _indicator!.ActiveSelf;

    public void Init(int id, ContactsContent? content)
    {
        _id = id;
        _menu = content;
        _indicator?.SetActive(content is not null && content.GetIsInFavorites(id));
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _menu is null)
        {
            return;
        }

        // Reads the stored state, not IsOn, so the toggle stays right even when the indicator is
        // missing.
        var isIn = !_menu.GetIsInFavorites(_id);
        _menu.SetIsInFavorites(_id, isIn);
        if (!_indicator.IsAlive())
        {
            return;
        }

        _indicator!.SetActive(isIn);
        if (isIn)
        {
            // Restarts from 0.3 scale, so OutBack grows it slightly past 1 before settling; Init
            // shows it without this pop.
            _indicator.Transform.LocalScale = new System.Numerics.Vector3(POP_FROM);
            Tweens.Scale(_indicator.Transform, 1f, POP_SECONDS).WithEase(Ease.OutBack);
        }
    }
}
