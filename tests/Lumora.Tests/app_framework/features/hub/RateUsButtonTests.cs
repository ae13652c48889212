/*
 * Instantiates the hub's rate-us widget under a canvas and checks whether it is still alive a
 * frame later. The answer depends on the stored user type, the count of created characters and the
 * hide-for-ever preference, so all three are set before the widget is made.
 */
using Engine;
using Engine.Resources;
using Engine.Storage;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Lumora.Tests.app_framework.storage;

namespace Lumora.Tests.app_framework.features.hub;

/// <summary>Who the hub's rate-us widget asks: not a device with no cloud user until a few characters were made.</summary>
public sealed class RateUsButtonTests : IDisposable
{
    private readonly TestEngine _t = TestEngine.Create();

    public RateUsButtonTests()
    {
        KelmApi.Use(new FakeKelmApi());
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        RateUsTemplates.Register();
        // These frames let the keychain manager get ready, which the test asserts before it stores
        // a user type.
        _t.Frames(2);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Without a user, 2 characters are too few and 3 are enough; an Anon or Signed user needs
    /// none. Hiding for ever wins even with 5.
    /// </summary>
    [Theory]
    [InlineData(false, UserType.None, 0, false)]
    [InlineData(false, UserType.None, 2, false)]
    [InlineData(false, UserType.None, 3, true)]
    [InlineData(false, UserType.Anon, 0, true)]
    [InlineData(false, UserType.Signed, 0, true)]
    [InlineData(true, UserType.Anon, 5, false)]
    public void The_widget_stays_only_for_a_player_it_may_ask(bool hiddenForEver, UserType user, int created, bool shown)
    {
        Assert.True(KeychainManager.IsReady);
        // For None nothing is written, so the widget meets a device with no stored user type.
        if (user != UserType.None)
        {
            KelmCloud.User.SetUserType(user);
        }

        Preferences.SetInt(RateUsButton.CREATED_CHARACTERS_COUNT_KEY, created);
        Preferences.SetInt(Utils.HIDE_RATE_US_FOREVER_PREFERENCE_KEY, hiddenForEver ? 1 : 0);
        var footer = new SceneObject("Footer");
        footer.AddComponent<UiCanvas>();
        var widget = Objects.Instantiate(Resources.Load<IObjectTemplate>(RateUsTemplates.HUB_RATE_US_BUTTON_TEMPLATE)!, footer.Transform)!;
        Assert.NotNull(widget.GetComponent<RateUsButton>());
        _t.Frames(1);

        Assert.Equal(shown, widget.IsAlive());
    }
}
