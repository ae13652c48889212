/*
 * Sends a cloud operation and shares its reply through a static store that other components look
 * up by response key. PerformAction calls SendCloudRequest, which either reuses a published entry
 * or starts the Request routine; Request gathers the payload and hands OnReply to the cloud
 * manager. A good reply goes through UpdateGroup and Publish before OnFinish is raised, so
 * listeners can read the store at once. OnDestroy withdraws the entry by comparing it with the
 * dictionary this component published.
 */
using System.Collections;
using Engine;
using KelmCore.RemoteAssetsGC;

namespace KelmCore;

/// <summary>
/// Sends one cloud operation for the view and publishes the reply's data under its response key, in a store the whole
/// run shares, for the readers of the view (and of later views) to take values from. Only the operations a view may
/// send go out (<see cref="AFCViewRules"/>); one request at a time; a failed reply publishes nothing. Destroyed, it
/// takes back what it published unless the view keeps it.
/// </summary>
public sealed class AFCCRCloudRequestHandler : AFCEngineMessageDrivenHandlerBase
{
    public const int ADDRESSABLES_VERSION = 18;
    public const string GROUP_PREFIX = "AFCCR_";

    /// <summary>
    /// Response keys are compared ordinally, so case matters. Lookups and removal go through
    /// ValueIfMade and treat null as nothing published; Publish writes through Value.
    /// </summary>
    private static readonly RunLocal<Dictionary<string, Dictionary<string, object?>>> s_allResponsesData = new(static () => new(StringComparer.Ordinal));

    internal string _op = string.Empty;
    internal bool _sendScreenDimensions;
    internal bool _sendInstalledGamesList;
    internal bool _waitForUserSpecificData;
    internal string _group = string.Empty;
    internal string _responseKey = string.Empty;
    internal bool _keepResponseDataPostDestroy;
    internal bool _useExistingResponseDataWhenPossible;
    internal AFCCRTextureComponent?[] _textureComponents = [];

    /// <summary>
    /// Stays true from before the wait for user data until a reply arrives or no cloud manager is
    /// found.
    /// </summary>
    private bool _isGettingDataInProgress;
    /// <summary>
    /// The dictionary this component last published, kept so that OnDestroy can tell its own entry
    /// from another's.
    /// </summary>
    private Dictionary<string, object?>? _responseData;

    public string Op
    {
        get => _op;
        set => _op = value ?? string.Empty;
    }

    public string ResponseKey
    {
        get => _responseKey;
        set => _responseKey = value ?? string.Empty;
    }

    public string Group
    {
        get => _group;
        set => _group = value ?? string.Empty;
    }

    public bool SendScreenDimensions
    {
        get => _sendScreenDimensions;
        set => _sendScreenDimensions = value;
    }

    public bool SendInstalledGamesList
    {
        get => _sendInstalledGamesList;
        set => _sendInstalledGamesList = value;
    }

    public bool WaitForUserSpecificData
    {
        get => _waitForUserSpecificData;
        set => _waitForUserSpecificData = value;
    }

    public bool KeepResponseDataPostDestroy
    {
        get => _keepResponseDataPostDestroy;
        set => _keepResponseDataPostDestroy = value;
    }

    public bool UseExistingResponseDataWhenPossible
    {
        get => _useExistingResponseDataWhenPossible;
        set => _useExistingResponseDataWhenPossible = value;
    }

    public AFCCRTextureComponent?[] TextureComponents
    {
        get => _textureComponents;
        set => _textureComponents = value ?? [];
    }

    public bool IsGettingDataInProgress => _isGettingDataInProgress;

    public SceneEvent OnFinish { get; } = new();

    public static IReadOnlyDictionary<string, Dictionary<string, object?>> AllResponsesData => s_allResponsesData.Value;

    /// <summary>
    /// A group of "home" gives "AFCCR_home".
    /// </summary>
    public string GetFullGroupName() => GROUP_PREFIX + _group;

    /// <summary>The data published under <paramref name="key"/>; false (a blank key logged) when there is none.</summary>
    public static bool TryGetResponseData(string? key, out Dictionary<string, object?>? data)
    {
        data = null;
        if (string.IsNullOrWhiteSpace(key))
        {
            Utils.SystemLogError("key is null or white space!");
            return false;
        }

        // Comparing with true turns a store not yet made into false, and data stays null.
        return s_allResponsesData.ValueIfMade?.TryGetValue(key, out data) == true;
    }

    public override void PerformAction() => SendCloudRequest();

    public void SendCloudRequest()
    {
        // Reuse needs both flags as well as an entry. OnFinish is then raised within this call,
        // and _responseData is left alone because nothing new was published.
        if (_useExistingResponseDataWhenPossible && _keepResponseDataPostDestroy && TryGetResponseData(_responseKey, out _))
        {
            OnFinish.Invoke();
            return;
        }

        StartRoutine(Request());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The key alone does not prove ownership. If A and then B publish under "home", the entry
        // is B's dictionary, so destroying A fails the reference test and leaves B's data in
        // place.
        if (_responseData is not null && !_keepResponseDataPostDestroy && s_allResponsesData.ValueIfMade is { } all
            && all.TryGetValue(_responseKey, out var published) && ReferenceEquals(published, _responseData))
        {
            all.Remove(_responseKey);
        }
    }

    private IEnumerator Request()
    {
        // A second call while one is waiting or awaiting its reply ends here without queuing.
        if (_isGettingDataInProgress)
        {
            yield break;
        }

        // Checked before the flag is set, so a refused operation does not block later requests.
        if (!AFCViewRules.CheckCloudOperation(_op, this))
        {
            yield break;
        }

        _isGettingDataInProgress = true;
        // Tested again each frame. The payload is built only afterwards, so it carries the screen
        // size and installed games as they are at sending.
        while (_waitForUserSpecificData && !KelmCloud.User.IsReadyForUserSpecificData)
        {
            yield return null;
        }

        var data = new Dictionary<string, object?>(StringComparer.Ordinal) { ["addressables_version"] = ADDRESSABLES_VERSION };
        if (_sendScreenDimensions)
        {
            data["screen_width"] = Screen.Width;
            data["screen_height"] = Screen.Height;
        }

        if (_sendInstalledGamesList)
        {
            data["installed_games"] = LibraryDataManager.Instance?.GetInstalledGames().ToList() ?? [];
        }

        // With no manager there will be no OnReply to clear the flag, so it is cleared here.
        if (KelmCloudManager.Instance is not { } cloud)
        {
            _isGettingDataInProgress = false;
            yield break;
        }

        cloud.SendOperation(_op, data, OnReply, shouldLog: true);
    }

    private void OnReply(string replyText)
    {
        // A reply can outlive the component. Publishing then would leave an entry that OnDestroy,
        // having already run, could not take back.
        if (!this.IsAlive())
        {
            return;
        }

        // Cleared before the result is checked, so a failed reply also allows a new request.
        _isGettingDataInProgress = false;
        var response = new KelmCloud.Response(replyText);
        response.Log(_op);
        if (!response.IsResultOk())
        {
            return;
        }

        // Copies the top level only; nested objects are still those of the response.
        var data = new Dictionary<string, object?>(response.jwtData, StringComparer.Ordinal);
        UpdateGroup(data);
        Publish(data);
        OnFinish.Invoke();
    }

    /// <summary>Publishes <paramref name="data"/> under the response key, as a reply would.</summary>
    public void Publish(Dictionary<string, object?> data)
    {
        if (string.IsNullOrWhiteSpace(_responseKey))
        {
            Utils.SystemLogError("_responseKey is null or white space!", this);
            return;
        }

        // The field and the store must hold the same instance for the reference test in OnDestroy.
        // An earlier entry under the key is replaced, not merged.
        _responseData = data;
        s_allResponsesData.Value[_responseKey] = data;
    }

    private void UpdateGroup(Dictionary<string, object?> data)
    {
        if (string.IsNullOrWhiteSpace(_group) || RemoteAssetsManager.Instance is not { } assets)
        {
            return;
        }

        var names = new List<string>();
        foreach (var reader in _textureComponents)
        {
            // Dead slots, empty paths and missing or empty addresses are skipped: three components
            // of which one has no address give two names. When none qualifies, the empty list is
            // still passed on.
            if (reader.IsAlive() && reader!.Path.Length > 0
                && Utils.GetValueFromJsonDictionary<string>(data, reader.Path) is { Length: > 0 } url)
            {
                names.Add(assets.GetTextureNameForUrl(url));
            }
        }

        RemoteAssetsGCManager.SetRequiredTextures(GetFullGroupName(), names, areSharedAssets: true);
    }
}
