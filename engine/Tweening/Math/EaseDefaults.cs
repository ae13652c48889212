namespace Engine.Tweening;

/// <summary>The one place the default ease is written down.</summary>
public static class EaseDefaults
{
    public const Ease DEFAULT = Ease.OutExpo;
}
