using System.Collections;
using Engine;
using Engine.Online;
using Engine.Routines;
using KelmCore;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>
/// The transport of shared play, base of <see cref="MPHost"/> and <see cref="MPClient"/>: brings the online services
/// up, signs in (a stored session, else tokens from the cloud), queues frames per target and sends at most one frame
/// per engine frame, the parts of a big message 0.3 s apart, and turns received frames back into messages.
/// </summary>
public abstract class MPRelayConnectionBase : Component
{
    public const int PAYLOAD_CAPACITY = 44000;
    public const int MAX_MESSAGE_LEGTH = 10000;
    public const int MAX_PARTS = 255;
    public const int FRAME_HEADER_BYTES = 2;

    /// <summary>
    /// Bytes one message may have, its parts joined and again decompressed: the relay's cap, far above the biggest
    /// scene a player hands over. A bigger one is neither sent nor read.
    /// </summary>
    public const int MAX_MESSAGE_BYTES = RelayProtocol.MAX_MESSAGE_BYTES;

    /// <summary>Compressed bytes a connection may have buffered in unfinished parts.</summary>
    public const int MAX_BUFFERED_PART_BYTES = MAX_MESSAGE_BYTES;

    public const string SIGN_IN_OPERATION = "lumora/multiplayer/signIn";

    private const float PART_WAIT_SECONDS = 0.3f;
    private const int INIT_POLL_MILLISECONDS = 300;

    private readonly HashSet<int> _runningQueues = new();
    private readonly Dictionary<int, List<byte[]>> _bigMessageParts = new();
    private readonly Dictionary<int, Queue<Message>> _messagesQueues = new();
    private readonly ThrottledLog _refusedFrames = new(line => Log.Error(line));
    private int _lastSentMessageFrame = -1;

    public int PlayerUID { get; set; }

    public string EngineServicePlayerID { get; private set; } = string.Empty;

    public string? JoinCode { get; protected set; }

    public Action<MPDataBase>? OnReceivedDataAction { get; set; }

    public Action? OnRelayConnectionStatusGoneBadAction { get; set; }

    protected static IOnlineServices Services => OnlineServices.Current;

    /// <summary>Starts the set-up; <paramref name="onFinish"/> hears whether the player ended up signed in.</summary>
    public async void Init(Action<bool> onFinish)
    {
        try
        {
            await InitInternal();
        }
        catch (Exception ex)
        {
            Log.Exception("MPRelayConnectionBase.Init: Failed!", ex, this);
            onFinish(false);
            return;
        }

        onFinish(Services.Authentication.IsSignedIn);
    }

    public void DisconnectAndDestroy()
    {
        StopAllRoutines();
        DisconnectAndDestroy_Implementation();
    }

    /// <summary>
    /// Frames the message and queues the frames for each target. False when nothing was queued: the message did not
    /// serialise, or it needs more than 255 parts ("Message is too big!").
    /// </summary>
    public bool SendMessageToNetwork(MPDataBase message, IEnumerable<int> targetUIDs, bool assignSourcePlayerUID)
    {
        if (assignSourcePlayerUID)
        {
            message.sourceUID = PlayerUID;
        }

        if (!TryBuildFrames(message, out var frames))
        {
            return false;
        }

        foreach (var uid in targetUIDs)
        {
            if (!_messagesQueues.TryGetValue(uid, out var queue))
            {
                queue = new Queue<Message>();
                _messagesQueues[uid] = queue;
            }

            foreach (var frame in frames)
            {
                queue.Enqueue(new Message(frames.Count > 1 ? PART_WAIT_SECONDS : 0f, frame, uid));
            }
        }

        EnsureRunningQueues();
        return true;
    }

    /// <summary>The frames of one message: one whole frame [0, sender, gzip], or up to 255 parts [count, sender, slice].</summary>
    public static bool TryBuildFrames(MPDataBase message, out List<byte[]> frames)
    {
        var framed = MPUtils.ZipEnvelope(message, FRAME_HEADER_BYTES, MAX_MESSAGE_BYTES);
        if (framed is null)
        {
            frames = new List<byte[]>();
            return false;
        }

        var sender = (byte)message.sourceUID;
        if (framed.Length - FRAME_HEADER_BYTES <= MAX_MESSAGE_LEGTH)
        {
            // The common case: the gzip already sits behind room for the header.
            framed[0] = 0;
            framed[1] = sender;
            frames = new List<byte[]>(1) { framed };
            return true;
        }

        return TryBuildFrames(framed[FRAME_HEADER_BYTES..], sender, out frames);
    }

    /// <summary>The frames of compressed bytes; false ("Message is too big!") above 255 parts.</summary>
    public static bool TryBuildFrames(byte[] compressed, byte sender, out List<byte[]> frames)
    {
        frames = new List<byte[]>(1);
        if (compressed.Length <= MAX_MESSAGE_LEGTH)
        {
            frames.Add(MPUtils.AddValueAtTheBeginning(compressed, (byte)0, sender));
            return true;
        }

        var slices = MPUtils.SliceArrayToArrays(compressed, MAX_MESSAGE_LEGTH);
        if (slices.Count > MAX_PARTS || compressed.Length > MAX_MESSAGE_BYTES)
        {
            Log.Error("Message is too big!");
            return false;
        }

        foreach (var slice in slices)
        {
            frames.Add(MPUtils.AddValueAtTheBeginning(slice, (byte)slices.Count, sender));
        }

        return true;
    }

    /// <summary>
    /// Reads one frame, joins parts and hands a complete message to <see cref="ReceiveData"/>. False for a frame that
    /// was dropped. A peer that breaks the part rules (differing counts, too much buffered, too big decompressed) is
    /// reported through <see cref="OnPeerBrokeFraming"/>.
    /// </summary>
    public bool TryReceiveDataFromStream(byte[]? bytes, int connectionIndex)
    {
        if (bytes is null)
        {
            _refusedFrames.Report("bytes == null!");
            return false;
        }

        if (bytes.Length < 3)
        {
            _refusedFrames.Report("bytes.Length < 3!");
            return false;
        }

        var count = bytes[0];
        var key = GetReassemblyKey(bytes[1], connectionIndex);
        if (!_bigMessageParts.TryGetValue(key, out var parts))
        {
            parts = new List<byte[]>();
            _bigMessageParts[key] = parts;
        }

        byte[] payload;
        if (count == 0)
        {
            payload = bytes[2..];
        }
        else
        {
            if (parts.Count > 0 && parts[0][0] != count)
            {
                return Broke(key, connectionIndex, "parts of one message with differing counts");
            }

            if (parts.Sum(p => p.Length) + bytes.Length > MAX_BUFFERED_PART_BYTES)
            {
                return Broke(key, connectionIndex, "too many bytes in unfinished parts");
            }

            parts.Add(bytes);
            if (parts.Count < count)
            {
                return true;
            }

            payload = new byte[parts.Sum(p => p.Length - 2)];
            var at = 0;
            foreach (var part in parts)
            {
                part.AsSpan(2).CopyTo(payload.AsSpan(at));
                at += part.Length - 2;
            }

            parts.Clear();
        }

        // A gzip says its own length at its end: one announcing too much is refused before it is inflated at all.
        if (IsOversized(payload))
        {
            return Broke(key, connectionIndex, "decompressed message too big");
        }

        var text = MPUtils.Unzip(payload, maxBytes: MAX_MESSAGE_BYTES, refusals: _refusedFrames);
        var message = MPUtils.GetDataFromNetworkMessageString(text, _refusedFrames);
        if (message is null)
        {
            return false;
        }

        ReceiveData(message, connectionIndex);
        return true;
    }

    protected virtual Task InitInternal() => InitServicesAndSignIn();

    protected abstract void DisconnectAndDestroy_Implementation();

    protected abstract void SendMessageToNetwork_Implementation(byte[] frame, IReadOnlyCollection<int> uids);

    protected abstract void ReceiveData(MPDataBase message, int connectionIndex);

    /// <summary>Which pending-parts list a frame joins: the sender byte, or on the host the connection it came in on.</summary>
    protected virtual int GetReassemblyKey(byte senderByte, int connectionIndex) => senderByte;

    /// <summary>A peer sent parts that break the rules; the host ends that connection.</summary>
    protected virtual void OnPeerBrokeFraming(int connectionIndex)
    {
    }

    protected void ForgetPendingParts(int key) => _bigMessageParts.Remove(key);

    /// <summary>The relay said the allocation is invalid, or stopped answering.</summary>
    protected static bool IsRelayGone(IRelayDriver driver) => driver.RelayStatus is RelayStatus.AllocationInvalid or RelayStatus.Lost;

    protected void RaiseRelayGoneBadOnce()
    {
        var action = OnRelayConnectionStatusGoneBadAction;
        OnRelayConnectionStatusGoneBadAction = null;
        action?.Invoke();
    }

    private static bool IsOversized(byte[] payload)
    {
        return payload.Length >= 18 && payload[0] == 0x1f && payload[1] == 0x8b &&
               BitConverter.ToUInt32(payload, payload.Length - 4) > MAX_MESSAGE_BYTES;
    }

    private bool Broke(int key, int connectionIndex, string why)
    {
        _refusedFrames.Report($"MPRelayConnectionBase: a peer broke the message parts ({why}); its connection is closed");
        _bigMessageParts.Remove(key);
        OnPeerBrokeFraming(connectionIndex);
        return false;
    }

    private async Task InitServicesAndSignIn()
    {
        await EnsureInitServices();
        await EnsureSignIn();
    }

    private static async Task EnsureInitServices()
    {
        if (Services.State == OnlineServicesState.Initialized)
        {
            return;
        }

        while (Services.State == OnlineServicesState.Initializing)
        {
            await Task.Delay(INIT_POLL_MILLISECONDS);
        }

        await Services.InitializeAsync();
    }

    private async Task EnsureSignIn()
    {
        var auth = Services.Authentication;
        if (auth.IsSignedIn)
        {
            return;
        }

        Log.Info("Trying to log in a player ...");
        await SignUserWithCustomTokenWithAutoRefresh();
        if (!auth.IsSignedIn)
        {
            try
            {
                auth.ClearSessionToken();
                await SignUserWithCustomTokenWithAutoRefresh();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, this);
            }
        }

        if (!auth.IsSignedIn)
        {
            WindowManager.Instance?.HideClickBlocker();
            MPUtils.ShowErrorMessageIfNoMessageActive("mp_start_failed_3", "Failed to start multiplayer!(3)");
            Log.Error("Player was not signed in successfully; unable to continue without a logged in player", this);
            return;
        }

        EngineServicePlayerID = auth.PlayerId;
        Log.Info("Signed in. Player ID: " + EngineServicePlayerID);
    }

    private async Task SignUserWithCustomTokenWithAutoRefresh()
    {
        var auth = Services.Authentication;
        try
        {
            if (auth.SessionTokenExists)
            {
                await auth.SignInAnonymouslyAsync();
                Log.Info("Cached user sign in succeeded!");
            }
            else
            {
                var signIn = await SigninToKelmCloud();
                if (!signIn.isSuccess)
                {
                    return;
                }

                auth.ProcessAuthenticationTokens(signIn.accessToken, signIn.sessionToken);
            }

            Log.Info("PlayerID: " + auth.PlayerId);
        }
        catch (Exception ex)
        {
            Log.Exception("SignUserWithCustomTokenWithAutoRefresh: Failed!", ex, this);
        }
    }

    private static Task<CustomIDSignInData> SigninToKelmCloud()
    {
        var outcome = new TaskCompletionSource<CustomIDSignInData>();
        var cloud = KelmCloudManager.Instance;
        if (cloud is null || cloud.GetHost().Length == 0)
        {
            Log.Error($"{SIGN_IN_OPERATION}: no cloud to sign in with");
            outcome.SetResult(new CustomIDSignInData(false, string.Empty, string.Empty));
            return outcome.Task;
        }

        cloud.SendOperationWhenPossible(SIGN_IN_OPERATION, new Dictionary<string, object?>(), text =>
        {
            var failed = new CustomIDSignInData(false, string.Empty, string.Empty);
            try
            {
                var response = new MPSigninCloudResponse(text);
                response.Log(SIGN_IN_OPERATION);
                outcome.TrySetResult(response.IsResultOk() ? new CustomIDSignInData(true, response.idToken, response.sessionToken) : failed);
            }
            catch (Exception ex)
            {
                Log.Exception($"{SIGN_IN_OPERATION}: the reply could not be read", ex);
                outcome.TrySetResult(failed);
            }
        });
        return outcome.Task;
    }

    private void EnsureRunningQueues()
    {
        foreach (var (uid, queue) in _messagesQueues)
        {
            if (!_runningQueues.Contains(uid) && queue.Count > 0)
            {
                StartRoutine(SendMessagesForUser(uid, queue));
            }
        }
    }

    private IEnumerator SendMessagesForUser(int uid, Queue<Message> queue)
    {
        _runningQueues.Add(uid);
        try
        {
            while (queue.TryDequeue(out var next))
            {
                if (next.Wait > 0f)
                {
                    yield return new WaitUnscaledSeconds(next.Wait);
                }

                while (_lastSentMessageFrame == Time.FrameCount)
                {
                    yield return null;
                }

                SendMessageToNetwork_Implementation(next.Bytes, [next.Uid]);
                _lastSentMessageFrame = Time.FrameCount;
            }
        }
        finally
        {
            _runningQueues.Remove(uid);
        }
    }

    /// <summary>One queued frame: a wait of real time before it, its bytes and its one target.</summary>
    private readonly record struct Message(float Wait, byte[] Bytes, int Uid);

    /// <summary>The outcome of the cloud sign-in; the tokens are passed on and never logged or kept.</summary>
    private readonly record struct CustomIDSignInData(bool isSuccess, string accessToken, string sessionToken);
}
