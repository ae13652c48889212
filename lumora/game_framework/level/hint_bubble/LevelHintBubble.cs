using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweening;

namespace Trov.Level.HintBubble;

/// <summary>
/// A small thought bubble over a being's head showing two pictures side by side: a combination the player has not
/// found yet. It pops in and shrinks away; each picture is fitted so that its longer side measures the same.
/// </summary>
public class LevelHintBubble : Component
{
    public const string TEMPLATE_PATH = "LevelHintBubble/LevelHintBubble";

    /// <summary>The longer side of each picture in world units.</summary>
    public const float PICTURE_SIDE = 1.3f;

    public const float HIDDEN_SCALE = 0.1f;
    public const float TWEEN_SECONDS = 0.1f;

    private const float PICTURE_PIXELS_PER_UNIT = 100f;

    [Saved]
    private SpriteView? _leftItem;
    [Saved]
    private SpriteView? _rightItem;

    private int _tweenId;

    public SpriteView? LeftItem
    {
        get => _leftItem;
        set => _leftItem = value;
    }

    public SpriteView? RightItem
    {
        get => _rightItem;
        set => _rightItem = value;
    }

    /// <summary>A new bubble from the shipped template under <paramref name="parent"/>; null when the template is missing.</summary>
    public static LevelHintBubble? Spawn(Transform? parent)
    {
        if (TemplateRegistry.Find(TEMPLATE_PATH) is not { } template)
        {
            Log.Error($"LevelHintBubble: no template at[{TEMPLATE_PATH}]");
            return null;
        }

        return Objects.Instantiate(template, parent)?.GetComponent<LevelHintBubble>();
    }

    public void SetSprites(Sprite? left, Sprite? right)
    {
        SetSprite(_leftItem, left);
        SetSprite(_rightItem, right);
    }

    /// <summary>Pops the bubble in from a tenth of its size; a hide under way is cancelled, so the bubble stays.</summary>
    public void Show()
    {
        CancelTween();
        SceneObject.SetActive(true);
        Transform.LocalScale = new Vector3(HIDDEN_SCALE);
        _tweenId = Tweens.Scale(Transform, Vector3.One, TWEEN_SECONDS).Id;
    }

    /// <summary>Shrinks the bubble and switches it off at the end.</summary>
    public void Hide()
    {
        CancelTween();
        _tweenId = Tweens.Scale(Transform, new Vector3(HIDDEN_SCALE), TWEEN_SECONDS).OnDone(() =>
        {
            _tweenId = 0;
            if (this.IsAlive())
            {
                SceneObject.SetActive(false);
            }
        }).Id;
    }

    private void CancelTween() => TrovUtils.TryCancelTween(SceneObject, ref _tweenId, callOnComplete: false, onlyIfLTDescExists: false);

    // A picture is cut anew with its pivot at the centre and scaled so its longer side measures PICTURE_SIDE.
    private static void SetSprite(SpriteView? view, Sprite? sprite)
    {
        if (!view.IsAlive())
        {
            return;
        }

        if (sprite is null)
        {
            view.Sprite = null;
            view.Transform.LocalScale = Vector3.One;
            return;
        }

        var centered = Sprite.Create(sprite.Texture, sprite.Rect, new Vector2(0.5f, 0.5f), PICTURE_PIXELS_PER_UNIT);
        view.Sprite = centered;
        view.SceneObject.SetActive(true);
        var size = centered?.WorldSize ?? Vector2.One;
        var longer = MathF.Max(size.X, size.Y);
        view.Transform.LocalScale = new Vector3(longer > 0f ? PICTURE_SIDE / longer : 1f);
    }
}
