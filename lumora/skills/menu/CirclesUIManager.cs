using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov.ContextualAnimation;

namespace Skiv;

/// <summary>
/// Page dots: one circle per page under a paged list, the page in view selected. Circles are made as needed and kept;
/// a single page shows none.
/// </summary>
public sealed class CirclesUIManager : Component
{
    public Func<Transform, LevelContextualAnimationPanelCircle?>? _circleTemplate;
    public UiHorizontalLayout? _layoutGroup;

    private readonly List<LevelContextualAnimationPanelCircle> _circles = new();

    /// <summary>The selected look of each page's circle, by page; a page past the end takes the last.</summary>
    public Sprite?[] OnBulletSprites { get; set; } = [];

    public Sprite?[] OffBulletSprites { get; set; } = [];

    public IReadOnlyList<LevelContextualAnimationPanelCircle> Circles => _circles;

    /// <summary>Shows <paramref name="numOfCircles"/> circles (none for one page) with <paramref name="selectedCircle"/> selected, clamped to the pages.</summary>
    public void InitCircles(int numOfCircles, int selectedCircle)
    {
        foreach (var circle in _circles)
        {
            circle.SceneObject.SetActive(true);
            circle.SetSelected(false);
        }

        if (numOfCircles <= 1)
        {
            foreach (var circle in _circles)
            {
                circle.SceneObject.SetActive(false);
            }

            return;
        }

        // Surplus circles hide from the start of the list, so the shown ones keep their order at its end.
        for (var i = 0; i < _circles.Count - numOfCircles; i++)
        {
            _circles[i].SceneObject.SetActive(false);
        }

        while (_circles.Count < numOfCircles && _layoutGroup is not null && _circleTemplate?.Invoke(_layoutGroup.Transform) is { } made)
        {
            var index = _circles.Count;
            made.SetSprites(Pick(OnBulletSprites, index), Pick(OffBulletSprites, index));
            _circles.Add(made);
        }

        var shown = _circles.Where(c => c.SceneObject.ActiveSelf).ToList();
        if (shown.Count > 0)
        {
            shown[Math.Clamp(selectedCircle, 0, Math.Min(numOfCircles, shown.Count) - 1)].SetSelected(true);
        }
    }

    private static Sprite? Pick(Sprite?[] sprites, int index) => sprites.Length == 0 ? null : sprites[Math.Min(index, sprites.Length - 1)];
}
