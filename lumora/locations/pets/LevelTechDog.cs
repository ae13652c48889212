using Engine.Input;
using Game.Level.ContextualAnimation;
using Trov.Avatars;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// The robot dog of a place: it can be switched off (it snores then) and wakes when tapped or picked up; whether it is
/// on is kept with the place.
/// </summary>
public sealed class LevelTechDog : LevelTechPetBase
{
    public const string PD_KEY = "LevelTechDog";

    private static readonly string[] s_idles = [LevelTechDogAnimations.Looking_Around, LevelTechDogAnimations.Blinking, LevelTechDogAnimations.Barking];

    private bool _isTurnedOn = true;

    /// <summary>Raised each time the dog goes from off to on.</summary>
    public event Action? OnTurnOnAction;

    public bool IsTurnedOn
    {
        get => _isTurnedOn;
        set => _isTurnedOn = value;
    }

    public override string[] GetIdleAnimations() => s_idles;

    public void TurnOn()
    {
        if (_isTurnedOn)
        {
            return;
        }

        _isTurnedOn = true;
        OnTurnOnAction?.Invoke();
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new BoolPD { value = _isTurnedOn }, PD_KEY);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (!PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) || record is null || record.value)
        {
            return;
        }

        // A dog kept off is switched off again by its handler, so it snores as it did.
        _isTurnedOn = true;
        if (GetComponent<LevelCATechDogHandler>() is { } handler)
        {
            handler.TurnOff();
        }
        else
        {
            _isTurnedOn = false;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnClickAction += OnTouched;
        OnBeginDragAction += OnTouched;
    }

    protected override void OnDestroy()
    {
        OnClickAction -= OnTouched;
        OnBeginDragAction -= OnTouched;
        base.OnDestroy();
    }

    private void OnTouched(Trov.DragDropItemBase item, PointerEvent e) => TurnOn();
}
