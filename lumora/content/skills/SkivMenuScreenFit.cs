using System.Numerics;
using Engine;
using Engine.Ui;
using KelmCore;
using Trov.UITools;

namespace Lumora.Content.Skills;

/// <summary>
/// The skills menu's layout for the screen's shape: on a wide screen the tabs stand left of the list and the mascot
/// right of it; on a tall one the level bar comes under the corner buttons and the list, a little smaller, stands
/// right of the tabs with the mascot under them.
/// </summary>
public sealed class SkivMenuScreenFit : Component
{
    public UiRect? _header;
    public RectTransformToScreen? _headerByShape;
    public UiRect[] _lists = [];
    public UiRect? _mascot;

    // On a tall screen the list leaves the left column to the tabs and the mascot.
    private const float TALL_LIST_SHIFT = 95f;
    private const float TALL_LIST_SCALE = 0.78f;

    private (int Width, int Height) _fittedFor;

    protected override void OnStart() => Fit();

    protected override void OnUpdate()
    {
        if (Utils.GetScreenSize() != _fittedFor)
        {
            Fit();
        }
    }

    private void Fit()
    {
        _fittedFor = Utils.GetScreenSize();
        var tall = !ScreenClassScale.IsLandscape(_fittedFor.Width, _fittedFor.Height);
        Place(_header, SceneUi.TopCenter, tall ? new Vector2(0f, -250f) : SkivMenuScene.HeaderWidePosition);
        if (tall && _header is not null)
        {
            _header.SizeDelta = SkivMenuScene.HeaderSize;
        }
        else if (!tall && _headerByShape.IsAlive())
        {
            _headerByShape!.ApplyValuesForCurrentScreen();
        }
        foreach (var list in _lists)
        {
            list.SizeDelta = new Vector2(SkivMenuScene.ListSize.X, tall ? -440f : -180f);
            list.AnchoredPosition = tall ? new Vector2(TALL_LIST_SHIFT, -200f) : new Vector2(0f, -80f);
            list.Transform.LocalScale = tall ? new Vector3(TALL_LIST_SCALE) : Vector3.One;
        }

        if (_mascot is not null)
        {
            Place(_mascot, tall ? Vector2.Zero : new Vector2(1f, 0f), tall ? new Vector2(110f, 20f) : new Vector2(-150f, 30f));
            _mascot.SizeDelta = tall ? new Vector2(170f, 320f) : new Vector2(260f, 440f);
        }
    }

    private static void Place(UiRect? rect, Vector2 anchor, Vector2 position)
    {
        if (rect is null)
        {
            return;
        }

        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
    }
}
