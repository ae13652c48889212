using System.Numerics;
using Engine;
using Engine.Ui;

namespace Lumora.Content;

/// <summary>
/// Lifts the speech button and its panel above the animation menu when the screen is too narrow for both side by side
/// (a tall screen), so neither covers the other's pictures; beside it they stay at the bottom.
/// </summary>
public sealed class SpeechMenuClearOfAnimationMenu : Component
{
    private const float ROOM_BESIDE = SpeechMenu.BUTTON_SIZE + 2f * SpeechMenu.GAP;

    protected override void OnUpdate()
    {
        if (GetComponent<UiRect>() is not { } rect || rect.ParentRect is not { Width: > 0f } canvas)
        {
            return;
        }

        var lift = 0f;
        if (canvas.Width < PlaceAnimationMenu.FittedWidth + ROOM_BESIDE)
        {
            lift = PlaceAnimationMenu.SCREEN_INSET + PlaceAnimationMenu.Height * PlaceAnimationMenuFitter.ScaleToFit(canvas.Width, PlaceAnimationMenu.FittedWidth);
        }

        if (MathF.Abs(rect.OffsetMin.Y - lift) > 0.5f)
        {
            rect.OffsetMin = new Vector2(rect.OffsetMin.X, lift);
        }
    }
}
