namespace Trov.LevelMaker;

/// <summary>A piece the options menu can turn into its next rotation without knowing its class.</summary>
public interface ILevelMakerRotatableByUIItem
{
    /// <summary>Raised after a rotation with the piece that replaced the rotated one (none when it cannot be rotated again).</summary>
    static event Action<ILevelMakerRotatableByUIItem?>? OnRotatingItemByUIButtonAction;

    void RotateByUIButton();

    bool CanRotateNow() => true;

    bool IsRotationSupported() => true;

    string GetTargetPrefabGuid();

    internal static bool HasRotatingSubscribers => OnRotatingItemByUIButtonAction is not null;

    internal static void RaiseRotatingItemByUIButton(ILevelMakerRotatableByUIItem? next) => OnRotatingItemByUIButtonAction?.Invoke(next);
}
