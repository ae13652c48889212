/*
 * Checks that dance levels added through CAAnimationsExtensionsUtils can still be read after the
 * stored file key is removed or overwritten between two engine runs. Both StartStorage calls get
 * the same FakeKelmApi, so the relaunched engine starts from the altered key store. Levels 0 and 1
 * go in before the damage, and level 2 goes in after it to show that writing works too.
 */
using KelmCore;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.app_framework.storage;
using Trov;
using Trov.ContextualAnimation;

namespace Lumora.Tests.game_framework.contextual_animation;

/// <summary>A keychain damaged between two launches never takes away the dances a child unlocked.</summary>
public sealed class ExtraAnimationsKeychainDamageTests
{
    private const string GIFT = GiftBox.CLASS_NAME;

    [Theory]
    [InlineData("key deleted")]
    [InlineData("key emptied")]
    [InlineData("key replaced by junk")]
    [InlineData("another install's key")]
    public void The_unlocked_dances_stay_after_the_keychain_is_damaged(string damage)
    {
        var keychain = new FakeKelmApi();
        var t = TestEngine.Create();
        ExtraAnimationsRoom.StartStorage(t, keychain);
        CAAnimationsExtensionsUtils.AddAnimationGroup(GIFT, 0);
        CAAnimationsExtensionsUtils.AddAnimationGroup(GIFT, 1);
        var key = KeychainManager.GetKeyForEnvironment(TrovDeviceDataUtils.FILE_KEY_KEYCHAIN_KEY);
        // If the key were stored under another name, the switch below would damage nothing and the
        // test would pass without testing anything.
        Assert.True(keychain.Store.ContainsKey(key));

        switch (damage)
        {
            case "key deleted":
                keychain.Store.Remove(key);
                break;
            case "key emptied":
                keychain.Store[key] = string.Empty;
                break;
            case "key replaced by junk":
                keychain.Store[key] = "%%not a key%%";
                break;
            default:
                keychain.Store[key] = "c29tZSBvdGhlciBpbnN0YWxsJ3Mga2V5IG9mIDMyIGJ5dGVz";
                break;
        }

        using var next = t.Relaunch();
        ExtraAnimationsRoom.StartStorage(next, keychain);

        Assert.Equal([0, 1], CAAnimationsExtensionsUtils.GetExtraAnimationUserData().GetGroup(GIFT)!.levels);

        // A dance unlocked now is saved beside them and read back.
        CAAnimationsExtensionsUtils.AddAnimationGroup(GIFT, 2);
        // Level 2 joins 0 and 1 in the same group, so a write after the damage extends the
        // surviving list instead of starting a new one.
        Assert.Equal([0, 1, 2], CAAnimationsExtensionsUtils.GetExtraAnimationUserData().GetGroup(GIFT)!.levels);
    }
}
