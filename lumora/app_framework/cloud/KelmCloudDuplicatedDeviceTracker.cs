using System.Globalization;

namespace KelmCore;

/// <summary>
/// Gives this installation a random identifier and counts its device registrations, so that the cloud can tell one
/// device that registers several times; also reports which of the device's stores can be written.
/// </summary>
public static class KelmCloudDuplicatedDeviceTracker
{
    public const string AID_KEY = "KelmCore_Fenk_AID";
    public const string REGISTER_DEVICE_CALL_COUNT_KEY = "KelmCore_Fenk_RegisterDeviceCallCount";
    private const string WRITE_TEST_NAME = "rd_test";

    public static string GetAID()
    {
        if (CloudAltData.TryGetValue(AID_KEY, out var aid) && aid.Length > 0)
        {
            return aid;
        }

        aid = Guid.NewGuid().ToString("D");
        CloudAltData.SetValue(AID_KEY, aid);
        return aid;
    }

    public static int GetRegisterDeviceCallCount()
    {
        if (CloudAltData.TryGetValue(REGISTER_DEVICE_CALL_COUNT_KEY, out var text) &&
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
        {
            return count;
        }

        CloudAltData.SetValue(REGISTER_DEVICE_CALL_COUNT_KEY, "0");
        return 0;
    }

    public static void IncrementRegisterDeviceCallCounter() =>
        CloudAltData.SetValue(REGISTER_DEVICE_CALL_COUNT_KEY, (GetRegisterDeviceCallCount() + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds the registration's tracker fields, in order.</summary>
    public static void AddData(Dictionary<string, object?> data)
    {
        data["registerDevice_aid"] = GetAID();
        data["registerDevice_call_count"] = GetRegisterDeviceCallCount();
        data["keychain_test"] = KeychainManager.SetString(WRITE_TEST_NAME, "1");
        data["sharedfile_test"] = FileManager.Instance?.SaveSharedTextFile(WRITE_TEST_NAME, "1") ?? false;
        data["file_test"] = FileManager.Instance?.SaveTextFile(WRITE_TEST_NAME, "1") ?? false;
    }
}
