using Engine.Input;
using Engine.Tweening;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level.Arcade;

/// <summary>A slushy tap of the arcade's second secret: a tap pours for a second and tells the secret its side. It saves nothing.</summary>
public sealed class LevelSlushyDispenser : LevelDrinkDispenser
{
    public const float POUR_SECONDS = 1f;

    public LevelArcadeSecretSlushyManager.Direction _direction;

    private bool _isActive;

    /// <summary>Raised with the tap's side on every counted tap.</summary>
    public static event Action<LevelArcadeSecretSlushyManager.Direction>? OnClick;

    public bool IsActive => _isActive;

    public override void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || _isActive)
        {
            return;
        }

        OnClick?.Invoke(_direction);
        ToggleDispenser();
        Tweens.Call(this, POUR_SECONDS, ToggleDispenser);
    }

    public void ToggleDispenser()
    {
        _isOpen = !_isOpen;
        _isActive = !_isActive;
        SyncState();
        PlaySounds();
    }

    public override Dictionary<string, string> GetPersistentData() => new();

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
    }
}
