using Engine;
using Engine.Tweening;

namespace Lumora.Content.Startup;

/// <summary>A panel whose card pops in whenever the panel is shown and shrinks away before it is hidden.</summary>
public sealed class PopInPanel : Component
{
    public const float OPEN_SECONDS = 0.3f;
    public const float CLOSE_SECONDS = 0.2f;
    public const float HIDDEN_SCALE = 0.6f;

    /// <summary>The part that pops; the panel's own object (a dimmed backdrop) just shows and hides.</summary>
    public Transform? Card { get; set; }

    /// <summary>Shrinks the card, then hides the panel.</summary>
    public void Close()
    {
        if (Card is null || !SceneObject.ActiveSelf)
        {
            return;
        }

        Tweens.Cancel(Card.SceneObject);
        Tweens.Scale(Card, HIDDEN_SCALE, CLOSE_SECONDS).WithEase(Ease.InBack).OnDone(() => SceneObject.SetActive(false));
    }

    protected override void OnEnable()
    {
        if (Card is null)
        {
            return;
        }

        Tweens.Cancel(Card.SceneObject);
        Card.LocalScale = new System.Numerics.Vector3(HIDDEN_SCALE, HIDDEN_SCALE, 1f);
        Tweens.Scale(Card, 1f, OPEN_SECONDS).WithEase(Ease.OutBack);
    }
}
