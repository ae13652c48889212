using Engine;
using Game.Level;
using KelmCore;
using Trov.Level;
using Trov.LevelPhone.VehicleApp;
using Trov.PersistentData;
using Trov.Secrets;

namespace Trov.LevelPhone;

/// <summary>
/// The vehicles app: the player's vehicles three to a page; a tap calls a vehicle onto the location's road with whoever
/// rode in it, or sends one that is here back, keeping it as it was for the next call.
/// </summary>
public sealed class VehicleContent : ApplicationContentBase
{
    public const int MAX_VEHICLES_PER_PAGE = 3;
    public const string CAR_ORDER_SOUND = "Car_Order";
    public const string CAR_RETURN_SOUND = "Car_Return";
    public const float ANIMATION_TIME = 0.1f;

    public IObjectTemplate? _vehiclePrefab;
    public List<VehiclePage> _pages = new();
    public List<ContactsArrow> _arrows = new();
    public GeneralVehicleData? _generalVehicleData;

    private readonly List<List<int>> _vehicleIDsPerPage = new();
    private bool _didSetupFirstTimeInScene;

    public int CurrentPageIndex { get; private set; }

    public IReadOnlyList<IReadOnlyList<int>> Pages => _vehicleIDsPerPage;

    public GeneralVehicleData? GetAllVehiclesData() => _generalVehicleData;

    public List<int> GetVehiclesForCurrentPageIndex() =>
        CurrentPageIndex < _vehicleIDsPerPage.Count ? [.. _vehicleIDsPerPage[CurrentPageIndex]] : [];

    /// <summary>Whether the vehicle at <paramref name="index"/> of the table is offered here: its secret solved, or at home or already out in the world.</summary>
    public static bool IsOffered(VehicleData vehicle, string? activeSceneName)
    {
        if (vehicle.requiresSecret)
        {
            return SecretSystemManager.CheckIsSolved(vehicle.secretID.secretLeveType, vehicle.secretID.secretId, out _);
        }

        if (vehicle.levelDefaultData != LevelType.None)
        {
            return vehicle.levelDefaultData.GetSceneName() == activeSceneName || GlobalPD.TryLoadData(vehicle.pdPrefabReference.prefabGuid, out _);
        }

        return true;
    }

    public override void OnSetActive(bool value)
    {
        if (!value)
        {
            foreach (var page in _pages)
            {
                page.ResetVehicles(false);
            }
        }

        base.OnSetActive(value);
        var offered = _generalVehicleData?.vehiclesData.Count(v => !v.requiresSecret || IsOffered(v, null)) ?? 0;
        var showArrows = offered > MAX_VEHICLES_PER_PAGE && (_generalVehicleData?.vehiclesData.Length ?? 0) > MAX_VEHICLES_PER_PAGE;
        foreach (var arrow in _arrows)
        {
            arrow.Transform.LocalScale = showArrows ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
            arrow.OnContactsSetActive(showArrows && value);
        }

        if (value && !_didSetupFirstTimeInScene)
        {
            GetIDs();
            _didSetupFirstTimeInScene = true;
        }
    }

    public override void OnApplicationEndAnimation(bool value)
    {
        if (!value)
        {
            foreach (var page in _pages)
            {
                page.Init(this);
            }
        }
    }

    public void UpArrow() => OnVehiclesPageSwipe(ContactsAppPageSwipeType.Down);

    public void DownArrow() => OnVehiclesPageSwipe(ContactsAppPageSwipeType.Up);

    public void OnCompleteSwipeAnimation() => IsAnimating = false;

    public void GetIDs()
    {
        _vehicleIDsPerPage.Clear();
        CurrentPageIndex = 0;
        if (_generalVehicleData is not { vehiclesData.Length: > 0 } table)
        {
            foreach (var page in _pages)
            {
                page.SetEmpty();
            }

            return;
        }

        var scene = GameEngine.Current.Scenes.ActiveScene?.Name;
        var offered = Enumerable.Range(0, table.vehiclesData.Length).Where(i => table.vehiclesData[i] is { } v && IsOffered(v, scene)).ToList();
        _vehicleIDsPerPage.AddRange(ContactsAppPages.Paginate(offered, MAX_VEHICLES_PER_PAGE, MAX_VEHICLES_PER_PAGE));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Phone.OnPhoneEndAnimationAction += OnPhoneEndAnimation;
        VehiclePage.OnVehiclesPageSwipeAction += OnVehiclesPageSwipe;
        VehicleThumb.OnVehicleThumbClickAction += OnVehicleThumbClick;
        foreach (var arrow in _arrows)
        {
            arrow._onClick = arrow.IsUp ? UpArrow : DownArrow;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Phone.OnPhoneEndAnimationAction -= OnPhoneEndAnimation;
        VehiclePage.OnVehiclesPageSwipeAction -= OnVehiclesPageSwipe;
        VehicleThumb.OnVehicleThumbClickAction -= OnVehicleThumbClick;
    }

    private void OnPhoneEndAnimation(bool value)
    {
        if (!_isActive)
        {
            return;
        }

        foreach (var page in _pages)
        {
            if (value)
            {
                page.GetVehiclesIfNeeded();
            }
            else
            {
                page.ResetVehicles(false);
            }
        }

        SetActiveImplement(value);
    }

    private void OnVehiclesPageSwipe(ContactsAppPageSwipeType swipe)
    {
        if (!_didSetupFirstTimeInScene || _vehicleIDsPerPage.Count < 1 || swipe == ContactsAppPageSwipeType.None)
        {
            return;
        }

        CurrentPageIndex = ContactsAppPages.NextIndex(CurrentPageIndex, _vehicleIDsPerPage.Count, swipe);
        IsAnimating = true;
        foreach (var page in _pages)
        {
            page.PrepareForSwipe(swipe);
        }
    }

    private void OnVehicleThumbClick(VehicleData data)
    {
        var guid = data.pdPrefabReference.prefabGuid;
        var here = LevelPlayerVehicle.List.FirstOrDefault(v => v.IsAlive() && v.PrefabGuid == guid);
        if (here is not null)
        {
            GlobalPD.DeleteData(guid, logErrorIfNotExist: false);
            here.SaveData(false);
            LevelPlayerVehicle.List.Remove(here);
            TrovUtils.DestroyGeneric(here.SceneObject);
            PlaySound(data, data.returnVehicleSound, CAR_RETURN_SOUND);
        }
        else
        {
            LevelUtils.CallVehicle(data);
            PlaySound(data, data.orderVehicleSound, CAR_ORDER_SOUND);
        }

        foreach (var page in _pages)
        {
            page.UpdatePhoneState();
        }
    }

    private static void PlaySound(VehicleData data, string sound, string fallback)
    {
        if (data.vehicleType != VehicleType.Stage)
        {
            SoundManager.Instance?.Play(string.IsNullOrEmpty(sound) ? fallback : sound);
        }
    }
}
