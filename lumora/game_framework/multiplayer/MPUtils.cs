using System.IO.Compression;
using System.Text;
using Engine;
using Engine.Online;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>
/// Shared play's static helpers: the wire (envelope, gzip, slices), synced GUIDs and random numbers, scene objects
/// by GUID and the checks of scene data handed in by another device.
/// </summary>
public static partial class MPUtils
{
    /// <summary>The gap between the avatar identifiers of two players in shared play.</summary>
    public const int MP_AVATAR_ID_GAP = 1_000_000;

    // Buffers of the last message are kept for the next one unless it was a big one.
    private const int LARGEST_KEPT_BUFFER = 1024 * 1024;

    private const int UNZIP_CHUNK_BYTES = 8192;

    private static readonly UTF8Encoding s_utf8WithMark = new(encoderShouldEmitUTF8Identifier: true);
    private static readonly JsonSerializer s_serializer = JsonSerializer.Create(TrovJson.GetJsonSerializerSettings());

    [ThreadStatic]
    private static MemoryStream? t_zipBuffer;

    [ThreadStatic]
    private static StringWriter? t_envelopeText;

    [ThreadStatic]
    private static byte[]? t_unzipBuffer;

    /// <summary>True while a received message is being replayed on this device.</summary>
    public static bool IsInsideRemoteCall { get => MPSession.Current.IsInsideRemoteCall; internal set => MPSession.Current.IsInsideRemoteCall = value; }

    /// <summary>The next whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; min while a level initialises.</summary>
    public static int GetRandomNumberInRange(int min, int max) =>
        max <= min || IsLevelInitialising() ? min : MPDataGenerator.GetNextInt(min, max);

    /// <summary>min plus the span times the shared generator's next fraction; min while a level initialises.</summary>
    public static float GetRandomNumberInRange(float min, float max) =>
        IsLevelInitialising() ? min : MPDataGenerator.GetNextFloat(min, max);

    /// <summary>The component's place among the networked components of its object in a shared-play game; -1 otherwise.</summary>
    public static int GetIndexOfNetworkEntityBaseInterface(Component component)
    {
        if (!MPManager.IsMultiplayerGame || !component.IsAlive() || component is not IMultiplayer_NetworkIdentityBase identity)
        {
            return -1;
        }

        return component.SceneObject.GetComponents<IMultiplayer_NetworkIdentityBase>().IndexOf(identity);
    }

    /// <summary>How an avatar of player <paramref name="playerUID"/> is known in shared play: its identifier plus the player number times a million.</summary>
    public static int GetAvatarIdForPlayerUID(int id, int playerUID) => id < MP_AVATAR_ID_GAP + 1 ? id + playerUID * MP_AVATAR_ID_GAP : id;

    /// <summary>The local identifier behind a shared-play one (sign kept); any other identifier unchanged.</summary>
    public static int GetOriginalAvatarIdFromMPAvatarId(int id) => Math.Abs((long)id) >= MP_AVATAR_ID_GAP ? id % MP_AVATAR_ID_GAP : id;

    /// <summary>The player number a shared-play avatar identifier carries.</summary>
    public static int GetPlayerUIDForAvatarId(int id) => id / MP_AVATAR_ID_GAP;

    /// <summary>
    /// Whether the avatar's player takes part: always outside a session and for local identifiers; otherwise whether
    /// the player the identifier carries is in the session.
    /// </summary>
    public static bool IsAvatarPlayerInGame(int id, Func<int, bool>? isPlayerInSession = null)
    {
        if (!MPManager.IsMultiplayerGame || id is > -MP_AVATAR_ID_GAP and < MP_AVATAR_ID_GAP)
        {
            return true;
        }

        return isPlayerInSession?.Invoke(GetPlayerUIDForAvatarId(id)) ?? false;
    }

    public static bool IsHostPlayerUID(int uid) => uid == MPHost.HOST_UID;

    /// <summary>Whether this device's player is recorded in <paramref name="sceneName"/>, which must be the active scene.</summary>
    public static bool IsMyPlayerInScene(string? sceneName) =>
        !string.IsNullOrEmpty(sceneName) && sceneName == Trov.GameSceneManager.GetActiveSceneId() && MPManager.IsPlayerInScene(MPManager.LocalPlayerUID, sceneName);

    /// <summary>
    /// A GUID all devices agree on; while a level initialises a system one, which is logged as not synced. Outside a
    /// session no device needs to agree and no shared generator exists: a system one, which never repeats one saved.
    /// </summary>
    public static string CreateGUID()
    {
        if (!MPManager.IsMultiplayerGame)
        {
            return Guid.NewGuid().ToString("D");
        }

        if (!IsLevelInitialising())
        {
            return MPDataGenerator.GetNextGUID();
        }

        var guid = Guid.NewGuid().ToString("D");
        Log.Error($"This guid will not be synced in Multiplayer! guid[{guid}]");
        return guid;
    }

    /// <summary>Sixteen bytes of the generator as GUID text, the first three groups little-endian.</summary>
    public static string CreateGUIDFromRandom(Random random)
    {
        Span<byte> b = stackalloc byte[16];
        random.NextBytes(b);
        return new Guid(b).ToString("D");
    }

    public static bool TryGetSceneObject(string? sceneGuid, out PersistentData.PDSceneObject? sceneObject)
    {
        sceneObject = null;
        if (string.IsNullOrEmpty(sceneGuid))
        {
            Log.Error("sceneGuid is null or empty!");
            return false;
        }

        sceneObject = PersistentData.PDSceneObject.Find(sceneGuid);
        if (sceneObject is null)
        {
            Log.Error($"No sceneObject found for sceneGuid[{sceneGuid}]!");
            return false;
        }

        return true;
    }

    public static bool TryGetInstanceOfType<T>(object? value, out T? result, bool logErrorOnFailure = true) =>
        TrovJson.TryGetInstanceOfType(value, out result, logErrorOnFailure);

    // ---- The wire ----

    public static bool IsLevelEvent(MPDataType code) => (int)code is >= 1 and <= 9999;

    public static bool ShouldBroadcastGlobalEvent(MPDataType code) =>
        code is MPDataType.SceneChange or MPDataType.SetDayNight or MPDataType.MoveAvatarRequest or MPDataType.GameStarted;

    public static bool ShouldAddGuidPrefixForDataGenerator(MPDataType code) => IsLevelEvent(code) && code != MPDataType.Transform;

    /// <summary>The envelope text [meta, message]; "" (logged) when it cannot be written.</summary>
    public static string GetDataAsString(MPDataBase data)
    {
        try
        {
            using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
            WriteEnvelope(text, data);
            return text.ToString();
        }
        catch (Exception ex)
        {
            Log.Exception("MPUtils.GetDataAsString: Failed!", ex);
            return string.Empty;
        }
    }

    public static MPDataBase? GetDataFromNetworkMessageString(string? text, ThrottledLog? refusals = null)
    {
        try
        {
            if (string.IsNullOrEmpty(text))
            {
                throw new ArgumentException("text is null or empty");
            }

            // Read straight into the classes: no token tree is built on the way.
            using var json = new JsonTextReader(new StringReader(text)) { ArrayPool = JsonCharPool.Instance };
            if (NextToken(json) != JsonToken.StartArray)
            {
                throw new JsonReaderException("the envelope is no array");
            }

            if (NextToken(json) == JsonToken.EndArray)
            {
                Refuse(refusals, "objs not in length 2!");
                return null;
            }

            var meta = s_serializer.Deserialize<MPMetaData>(json);
            if (NextToken(json) == JsonToken.EndArray)
            {
                Refuse(refusals, "objs not in length 2!");
                return null;
            }

            var classType = meta is null ? null : MPDataTypesMap.GetDataClassTypeFromDataType(meta.dataType);
            if (classType is null)
            {
                Refuse(refusals, "classType is null!");
                return null;
            }

            var message = s_serializer.Deserialize(json, classType) as MPDataBase;
            if (NextToken(json) != JsonToken.EndArray)
            {
                Refuse(refusals, "objs not in length 2!");
                return null;
            }

            while (json.Read())
            {
                if (json.TokenType != JsonToken.Comment)
                {
                    throw new JsonReaderException("text after the envelope");
                }
            }

            return message;
        }
        catch (Exception ex) when (refusals is not null)
        {
            refusals.Report("MPUtils.GetDataFromNetworkMessageString: Failed to get data! " + ex.Message);
            return null;
        }
        catch (Exception ex)
        {
            Log.Exception("MPUtils.GetDataFromNetworkMessageString: Failed to get data!", ex);
            return null;
        }
    }

    private static void Refuse(ThrottledLog? refusals, string text)
    {
        if (refusals is null)
        {
            Log.Error(text);
        }
        else
        {
            refusals.Report(text);
        }
    }

    private static JsonToken NextToken(JsonReader json) => json.Read() ? json.TokenType : throw new JsonReaderException("the envelope ends early");

    /// <summary>The gzip stream of the text's UTF-8 bytes, byte-order mark first; no bytes for no text.</summary>
    public static byte[] Zip(string? text)
    {
        if (text is null)
        {
            return Array.Empty<byte>();
        }

        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var writer = new StreamWriter(gzip, s_utf8WithMark))
        {
            writer.Write(text);
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// The envelope of <paramref name="data"/> gzipped straight behind <paramref name="headerBytes"/> free bytes, with
    /// no text in between: what a frame is made of. Null (logged) when the message cannot be written or its text is
    /// above <paramref name="maxBytes"/> bytes, which no receiver would read.
    /// </summary>
    public static byte[]? ZipEnvelope(MPDataBase data, int headerBytes, int maxBytes = int.MaxValue)
    {
        var buffer = t_zipBuffer ??= new MemoryStream();
        var text = t_envelopeText ??= new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        buffer.SetLength(headerBytes);
        buffer.Position = headerBytes;
        text.GetStringBuilder().Clear();
        byte[]? utf8 = null;
        try
        {
            WriteEnvelope(text, data);
            var chars = text.GetStringBuilder();
            utf8 = System.Buffers.ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(chars.Length));
            var length = 0;
            foreach (var chunk in chars.GetChunks())
            {
                length += Encoding.UTF8.GetBytes(chunk.Span, utf8.AsSpan(length));
            }

            if (length + s_utf8WithMark.Preamble.Length > maxBytes)
            {
                Log.Error($"Message is too big! {data.GetType().Name} of {length} bytes, above {maxBytes}");
                return null;
            }

            using (var gzip = new GZipStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                gzip.Write(s_utf8WithMark.Preamble);
                gzip.Write(utf8, 0, length);
            }

            return buffer.ToArray();
        }
        catch (Exception ex)
        {
            Log.Exception("MPUtils.ZipEnvelope: Failed!", ex);
            return null;
        }
        finally
        {
            if (utf8 is not null)
            {
                System.Buffers.ArrayPool<byte>.Shared.Return(utf8);
            }

            if (buffer.Capacity > LARGEST_KEPT_BUFFER || text.GetStringBuilder().Capacity > LARGEST_KEPT_BUFFER)
            {
                t_zipBuffer = null;
                t_envelopeText = null;
            }
        }
    }

    /// <summary>
    /// The decompressed text without its byte-order mark; null (logged) when the bytes are no gzip of text or inflate
    /// beyond <paramref name="maxChars"/> characters or <paramref name="maxBytes"/> bytes. Nothing beyond the cap is
    /// allocated. Refusals go to <paramref name="refusals"/> when given (a peer's flood), else each to the log.
    /// </summary>
    public static string? Unzip(byte[]? bytes, int maxChars = int.MaxValue, int maxBytes = int.MaxValue, ThrottledLog? refusals = null)
    {
        // Every received message passes here, several a frame in a full room: the bytes are read into a kept buffer
        // and made text once. A character takes at most three bytes of UTF-8, so more than that many are too many.
        var buffer = t_unzipBuffer ??= new byte[UNZIP_CHUNK_BYTES];
        var cap = (int)Math.Min(Math.Min((long)maxChars * 3L + 4L, maxBytes), int.MaxValue - 1);
        try
        {
            using var gzip = new GZipStream(new MemoryStream(bytes ?? throw new ArgumentNullException(nameof(bytes))), CompressionMode.Decompress);
            var length = 0;
            int read;
            while ((read = gzip.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
                if (length > cap)
                {
                    throw new InvalidDataException($"decompressed text above {Math.Min(maxChars, maxBytes)}");
                }

                if (length == buffer.Length)
                {
                    // Grow up to one byte past the cap, so that a bomb is caught without taking more.
                    Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, cap + 1L));
                    t_unzipBuffer = buffer.Length > LARGEST_KEPT_BUFFER ? null : buffer;
                }
            }

            var text = DecodeText(buffer.AsSpan(0, length));
            if (text.Length > maxChars)
            {
                throw new InvalidDataException($"decompressed text above {maxChars} characters");
            }

            return text;
        }
        catch (Exception ex) when (refusals is not null)
        {
            refusals.Report("MPUtils.Unzip: Failed! " + ex.Message);
            return null;
        }
        catch (Exception ex)
        {
            Log.Exception("MPUtils.Unzip: Failed!", ex);
            return null;
        }
    }

    // UTF-8 with or without its mark, as every player sends; any other mark is left to the reader that knows them all.
    private static string DecodeText(ReadOnlySpan<byte> bytes)
    {
        var mark = s_utf8WithMark.Preamble;
        if (bytes.StartsWith(mark))
        {
            return Encoding.UTF8.GetString(bytes[mark.Length..]);
        }

        if (bytes.Length >= 2 && (bytes[0] is 0xFE or 0xFF || bytes[0] == 0 && bytes[1] == 0))
        {
            using var reader = new StreamReader(new MemoryStream(bytes.ToArray()), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }

        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Consecutive slices of <paramref name="maxLength"/> elements, the last one shorter.</summary>
    public static List<T[]> SliceArrayToArrays<T>(T[] array, int maxLength)
    {
        var slices = new List<T[]>(Math.Max(1, (array.Length + maxLength - 1) / maxLength));
        if (array.Length <= maxLength)
        {
            slices.Add(array);
            return slices;
        }

        for (var start = 0; start < array.Length; start += maxLength)
        {
            slices.Add(array[start..Math.Min(array.Length, start + maxLength)]);
        }

        return slices;
    }

    public static T[] AddValueAtTheBeginning<T>(T[] array, params T[] prefix)
    {
        var result = new T[prefix.Length + array.Length];
        prefix.CopyTo(result, 0);
        array.CopyTo(result, prefix.Length);
        return result;
    }

    /// <summary>
    /// The error message in the player's language (the tables' text of <paramref name="key"/>, else <paramref name="english"/>),
    /// with <paramref name="argument"/> in its {0}, unless a message window is already in front (a refused join's pop-up, say).
    /// </summary>
    public static void ShowErrorMessageIfNoMessageActive(string key, string english, string? argument = null)
    {
        var sentence = KelmCore.LocalizationManager.instance?.GetLocalizedTextDic().GetValueOrDefault(key);
        var words = sentence?.sentence ?? english;
        var text = argument is null ? words : string.Format(words, argument);
        var message = TrovUtils.ShowErrorMessageIfNoMessageActive(text);

        // The tables' words take their language's font and reading direction, as a window's own labels do.
        if (sentence is not null && message?.text is { } body &&
            (body.GetComponent<KelmCore.LocalizedText>() ?? Lumora.Content.WindowArt.Localize(body, key)) is { } localized)
        {
            localized.key = key;
            localized.ChangeText(text, sentence.fontType);
        }
    }

    // [meta, message] with the shared settings.
    private static void WriteEnvelope(TextWriter text, MPDataBase data)
    {
        using var json = new JsonTextWriter(text) { CloseOutput = false };
        json.WriteStartArray();
        s_serializer.Serialize(json, new MPMetaData { dataType = MPDataTypesMap.GetDataTypeFromClassType(data.GetType()) });
        s_serializer.Serialize(json, data);
        json.WriteEndArray();
    }

    /// <summary>A level exists and has not finished its post-init: what is made now is not yet named alike on every device.</summary>
    public static bool IsLevelInitialising() => LevelManager.Instance.IsAlive() && !LevelManager.IsManagerPostInit();
}
