using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Level;
using Trov.Level;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// Beside the card machine's reader: the heart on its screen pops up when the gift card is read and stays, as the
/// machine keeps that it was.
/// </summary>
public sealed class BakeryGiftCardHeart : Component
{
    public SceneObject? _heart;

    private const float POP_SECONDS = 0.3f;

    private LevelEventCashRegisterCardMachine? _machine;

    protected override void OnCreate()
    {
        _machine = GetComponent<LevelEventCashRegisterCardMachine>();
        LevelManager.OnPostInitAction += ShowIfRead;
        _machine?.OnScannedAction.AddListener(Pop);
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= ShowIfRead;
        _machine?.OnScannedAction.RemoveListener(Pop);
    }

    private void ShowIfRead() => _heart?.SetActive(_machine?.EventHappened == true);

    private void Pop()
    {
        if (_heart is null)
        {
            return;
        }

        _heart.SetActive(true);
        _heart.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(_heart.Transform, Vector3.One, POP_SECONDS).WithEase(Ease.OutBack);
    }
}
