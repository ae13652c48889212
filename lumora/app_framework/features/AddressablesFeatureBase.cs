using System.Globalization;
using Engine;
using Newtonsoft.Json;

namespace KelmCore;

/// <summary>
/// The base of a remote feature. The loader instantiates the feature templates on every entry of its scene without
/// testing for copies, so each feature guards itself: the first of its class registers with
/// <see cref="AddressablesManager"/> and is kept alive, a later one destroys its own object. A feature keeps its block
/// of the catalogue (saved on the device, with built-in default data) and applies the block of every reply.
/// </summary>
public abstract partial class AddressablesFeatureBase : Component
{
    public const string NOT_ASSIGNED = "NOT_ASSIGNED";

    private string _featureCloudResponseKey = NOT_ASSIGNED;
    private string _addressablesLabel = string.Empty;
    private float _asyncOperationsTimeout;
    private bool _allowLoadBeforeAudioReady;
    private readonly List<string> _audioKeys = new();
    private AddressablesFeatureViewBase? _currentView;

    private static readonly RunLocal<SharedData> s_shared = new(static () => new SharedData());

    /// <summary>The texts and sounds the views show, shared by every feature of the run.</summary>
    public static AddressablesCloudData? CurrentData
    {
        get => s_shared.ValueIfMade?.Data;
        set => s_shared.Value.Data = value;
    }

    /// <summary>What the cloud says the view's buttons do (block field "afcrd_data"); null when it says nothing.</summary>
    public AFCRDHandlersData? HandlersData { get; private set; }

    /// <summary>The name of the feature's view in the catalogue (block field "label").</summary>
    public string AddressablesLabel => _addressablesLabel;

    public float AsyncOperationsTimeout => _asyncOperationsTimeout;

    public bool AllowLoadBeforeAudioReady => _allowLoadBeforeAudioReady;

    public IReadOnlyList<string> AudioKeys => _audioKeys;

    /// <summary>Order of the view downloads, lowest first (block field "download_priority").</summary>
    public int DownloadPriority { get; set; }

    public bool IsPreparing { get; set; }

    /// <summary>The saved block's file name, before the environment prefix.</summary>
    public string DataFileNameKey => "KelmCoreAddressables_" + _featureCloudResponseKey + "_Data";

    /// <summary>The feature's block in the catalogue and its saved file.</summary>
    public virtual string GetFeatureCloudResponseKey() => string.Empty;

    /// <summary>The feature's name in analytics and as the owner of its downloads.</summary>
    public virtual string GetFeatureKey() => string.Empty;

    public virtual AddressablesFeatureType GetFeatureType() => AddressablesFeatureType.None;

    /// <summary>The built-in default block; "" when the feature has none.</summary>
    public virtual string GetDefaultDataResourcesPath() =>
        GetFeatureType() == AddressablesFeatureType.None ? string.Empty : "KelmCore/AF/" + GetFeatureType() + "/DefaultData/DefaultData";

    /// <summary>The feature's entry of the catalogue request's "types".</summary>
    public virtual Dictionary<string, object?> GetFeatureParams() => new() { ["type"] = GetFeatureType().ToString() };

    protected sealed override void OnCreate()
    {
        var manager = AddressablesManager.Instance;
        if (manager is null)
        {
            Utils.SystemLogError($"{GetType().Name}: AddressablesManager is missing!", this);
            return;
        }

        if (!manager.Register(this))
        {
            Objects.Destroy(SceneObject);
            return;
        }

        SceneObject.KeepAlive();
        var key = GetFeatureCloudResponseKey();
        _featureCloudResponseKey = string.IsNullOrWhiteSpace(key) ? NOT_ASSIGNED : key;
        if (_featureCloudResponseKey == NOT_ASSIGNED && GetFeatureType() != AddressablesFeatureType.None)
        {
            Utils.SystemLogError("FeatureCloudResponseKey is NOT_ASSIGNED");
        }

        AddressablesManager.OnGetAddressablesDataAction += OnGetAddressablesData;
        OnFeatureCreate();
    }

    protected sealed override void OnDestroy()
    {
        if (AddressablesManager.Instance is { } manager)
        {
            manager.Unregister(this);
            AddressablesManager.OnGetAddressablesDataAction -= OnGetAddressablesData;
        }

        OnFeatureDestroy();
    }

    /// <summary>The feature's own creation step, once it is registered.</summary>
    protected virtual void OnFeatureCreate()
    {
    }

    protected virtual void OnFeatureDestroy()
    {
    }

    internal void CallInit(bool didChangeVersion)
    {
        if (HasBlock)
        {
            if (didChangeVersion)
            {
                FileManager.Instance?.DeleteTextFile(GetKey(DataFileNameKey), logErrorIfNotExist: false);
                SetDefaultData();
            }
            else if (TryLoadSavedData(out var saved))
            {
                SetData(saved);
            }
            else
            {
                SetDefaultData();
            }
        }

        Init();
    }

    internal void CallGameResume() => OnGameResume();

    /// <summary>Starts the feature once its block is loaded; the manager calls it on the loader's first frame.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>The app came back from the background.</summary>
    protected virtual void OnGameResume()
    {
    }

    /// <summary>Applies the feature's block of an ok reply, whatever else the reply says, and saves it.</summary>
    protected virtual void OnGetAddressablesData(AddressablesResponse response)
    {
        if (!HasBlock || !response.IsResultOk()
            || response.jwtData.GetValueOrDefault(_featureCloudResponseKey) is not Dictionary<string, object?> { Count: > 0 } block)
        {
            return;
        }

        SetData(block);
        SaveData(block);
    }

    /// <summary>Reads the block's fields; a missing one gives no text, 0 or false.</summary>
    protected virtual void SetData(Dictionary<string, object?> block)
    {
        _addressablesLabel = block.GetValueOrDefault("label") as string ?? string.Empty;
        _asyncOperationsTimeout = ReadNumber(block, "async_operations_timeout");
        DownloadPriority = (int)ReadNumber(block, "download_priority");
        _allowLoadBeforeAudioReady = block.GetValueOrDefault("allow_load_before_audio_ready") as string == "1";
        HandlersData = block.GetValueOrDefault(AFCRDHandlersData.CLOUD_DATA_KEY) is string handlers ? AFCRDHandlersData.Parse(handlers) : null;
        if (block.GetValueOrDefault("audio_keys") is List<object?> keys)
        {
            _audioKeys.Clear();
            _audioKeys.AddRange(keys.OfType<string>());
        }
    }

    protected virtual void SaveData(Dictionary<string, object?> block)
    {
        try
        {
            FileManager.Instance?.SaveTextFile(GetKey(DataFileNameKey), JsonConvert.SerializeObject(block));
        }
        catch (JsonException ex)
        {
            Utils.SystemLogError($"Addressables Feature SaveData: [{ex.Message}]");
        }
    }

    protected virtual bool TryLoadSavedData(out Dictionary<string, object?> block) =>
        AddressablesManager.TryLoadJsonFile(GetKey(DataFileNameKey), out block);

    public void SetDefaultData()
    {
        var path = GetDefaultDataResourcesPath();
        if (path.Length == 0 || Engine.Resources.Resources.Load<Engine.Resources.TextAsset>(path) is not { } asset)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(asset.Text))
        {
            Utils.SystemLogError("AddressablesFeature SetDefaultData: text is null or empty!");
            return;
        }

        if (!Engine.Serialization.JsonValueReader.TryParse(asset.Text, out var parsed, out var error) || parsed is not Dictionary<string, object?> block)
        {
            Utils.SystemLogError($"AddressablesFeature SetDefaultData: [{error?.Message ?? "not an object"}]");
            return;
        }

        SetData(block);
    }

    public static string GetKey(string key) => Utils.GetKeyForEnvironment(key);

    /// <summary>The view shown last; null once it went.</summary>
    public AddressablesFeatureViewBase? CurrentView => _currentView.IsAlive() ? _currentView : null;

    /// <summary>The built-in view's template path; "" when the feature has none.</summary>
    public virtual string GetFallbackResourcesPath() => string.Empty;

    /// <summary>Whether the view may turn the screen away from the game's orientation.</summary>
    public virtual bool AllowNonGameScreenOrientation() => true;

    /// <summary>Prepares the feature's view behind the click blocker, then shows it: the cloud's when ready, else the built-in one.</summary>
    public void TryInstantiateView() => PrepareFeature(showClickBlocker: true, useTimeout: true, () => TryLoadPreparedFeature(reportHandleProblems: false));

    /// <summary>Shows the prepared cloud view when it is there and its sounds are (or need not be); else the built-in one.</summary>
    public bool TryLoadPreparedFeature(bool reportHandleProblems)
    {
        var manager = AddressablesManager.Instance;
        if (manager is null || manager.UseFallbacks)
        {
            Utils.SystemLog("AddressablesFeature: Fallback. (By server command)");
            return TryInstantiateViewFromResources();
        }

        var handle = _activeHandle;
        if (handle.IsValid && handle.IsDone && handle.HasResult)
        {
            if (_allowLoadBeforeAudioReady || HasAllRequiredAudioClips())
            {
                if (TryInstantiateViewFromAddressables())
                {
                    Utils.SystemLog("AddressablesFeature: Loaded.");
                    return true;
                }

                Utils.SystemLog("AddressablesFeature: Fallback. (Failed To Instantiate Addressables Prefab)");
                CreateAnalyticsEvent(FAILED_TO_INSTANTIATE, "TryInstantiateViewFromAddressables_failed");
            }
            else
            {
                CreateAnalyticsEvent(FAILED_TO_INSTANTIATE, "Not_All_AudioClips_Downloaded");
            }
        }
        else if (reportHandleProblems)
        {
            Utils.SystemLog($"AddressablesFeature: Fallback. Handle Problem isHandleValid[{handle.IsValid}] handleIsDone[{handle.IsDone}] hasResult[{handle.HasResult}]");
            CreateAnalyticsEvent(FAILED_TO_INSTANTIATE, ValidWord(handle.IsValid), DoneWord(handle.IsDone), handle.HasResult ? "has_result" : "has_no_result");
        }

        return TryInstantiateViewFromResources();
    }

    /// <summary>The built-in view with the built-in texts.</summary>
    public virtual bool TryInstantiateViewFromResources()
    {
        var template = Engine.Resources.Resources.Load<IObjectTemplate>(GetFallbackResourcesPath());
        AddressablesManager.Instance?.SetDefaultData();
        CurrentData = AddressablesManager.Instance?.DefaultData ?? CurrentData;
        if (template is null)
        {
            Utils.SystemLogError($"AddressablesFeature: no built-in view at [{GetFallbackResourcesPath()}]");
            return false;
        }

        return TryInstantiateViewImplement(template, isAddressable: false);
    }

    /// <summary>The cloud's view; false when none can be shown (the built-in one then shows).</summary>
    public virtual bool TryInstantiateViewFromAddressables() => false;

    /// <summary>The cloud's view went: nothing of it is kept loaded.</summary>
    public virtual void OnAddressableViewDestroy()
    {
    }

    protected bool TryInstantiateViewImplement(IObjectTemplate template, bool isAddressable)
    {
        var instance = Objects.Instantiate(template);
        if (instance?.GetComponent<AddressablesFeatureViewBase>() is not { } view)
        {
            Utils.SystemLogError("Addressable dosen't contain component: [AddressablesFeatureViewBase]");
            if (instance is not null)
            {
                Objects.Destroy(instance);
            }

            return false;
        }

        return TryShowView(view, isAddressable);
    }

    /// <summary>Shows a made view when its orientation may be shown; otherwise it goes (logged) and false is returned.</summary>
    protected bool TryShowView(AddressablesFeatureViewBase view, bool isAddressable)
    {
        var instance = view.SceneObject;
        var orientation = view.GetOrientationType();
        var gameIsLandscape = Utils.IsLandscape();
        if (orientation == AddressablesFeatureViewBase.OrientationType.None)
        {
            Utils.SystemLogError($"No case found for OrientationType[{orientation}]");
            Objects.Destroy(instance);
            return false;
        }

        if (!AllowNonGameScreenOrientation() && (orientation == AddressablesFeatureViewBase.OrientationType.Landscape) != gameIsLandscape)
        {
            Utils.SystemLogError("Must use game's orientation!");
            Objects.Destroy(instance);
            return false;
        }

        _currentView = view;
        if (HandlersData is not null && view.GetComponent<AFCRDHandlersManager>() is { } handlers)
        {
            handlers.SetData(HandlersData);
        }

        view.Init(this, isAddressable);
        view.OnCreated();
        return true;
    }

    private bool HasBlock => _featureCloudResponseKey != NOT_ASSIGNED;

    private static float ReadNumber(Dictionary<string, object?> block, string key) => block.GetValueOrDefault(key) switch
    {
        long l => l,
        int i => i,
        double d => (float)d,
        string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => f,
        _ => 0f,
    };

    private sealed class SharedData
    {
        public AddressablesCloudData? Data { get; set; }
    }
}
