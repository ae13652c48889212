using Engine;
using Lumora.Content;
using Lumora.Content.World;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.WorldReset;

namespace Lumora.Tests.content.world;

public sealed class WorldMapAvatarButtonsTests
{
    /// <summary>
    /// The map's avatar button slides out a people's and a pets' button; each opens the lobby of its kind with its own
    /// switch lit, the other switch reopens the lobby for the other kind, and back leads to the map. A second tap on
    /// the avatar button slides the pair away.
    /// </summary>
    [Theory]
    [InlineData(WorldMapAmbience.PEOPLE_LOBBY_BUTTON, AvatarType.Human, AvatarType.Pet)]
    [InlineData(WorldMapAmbience.PETS_LOBBY_BUTTON, AvatarType.Pet, AvatarType.Human)]
    public void The_avatar_button_slides_out_a_lobby_button_per_kind_and_the_lobby_switches_kind(string button, AvatarType kind, AvatarType other)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        Assert.Null(Objects.Find(button));

        game.Tap(WorldMapAmbience.AVATAR_BUTTON);
        game.Seconds(WorldAvatarMakerButtonsHolder.SLIDE_SECONDS + 0.1f);
        Assert.NotNull(Objects.Find(button));
        game.Tap(WorldMapAmbience.AVATAR_BUTTON);
        game.Seconds(WorldAvatarMakerButtonsHolder.SLIDE_SECONDS + 0.1f);
        Assert.Null(Objects.Find(button));

        game.Tap(WorldMapAmbience.AVATAR_BUTTON);
        game.Seconds(WorldAvatarMakerButtonsHolder.SLIDE_SECONDS + 0.1f);
        game.Tap(button);
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerLobbyScene.NAME && AvatarMakerLobbyManager.Instance is not null));
        Assert.Equal(kind, AvatarMakerManager.GetAvatarType());
        game.Seconds(0.5f);
        AssertLit(kind, other);

        game.Tap(kind + " Lobby");
        game.Seconds(0.5f);
        Assert.Equal(kind, AvatarMakerManager.GetAvatarType());

        var lobby = AvatarMakerLobbyManager.Instance;
        game.Tap(other + " Lobby");
        Assert.True(game.RunUntil(() => AvatarMakerLobbyManager.Instance is { } reopened && reopened != lobby));
        Assert.Equal(other, AvatarMakerManager.GetAvatarType());
        game.Seconds(0.5f);
        AssertLit(other, kind);

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME));
        Assert.Empty(game.Errors);
    }

    private static void AssertLit(AvatarType lit, AvatarType dark)
    {
        var buttons = Objects.FindAll<AvatarMakerLobbyAvatarTypeButton>().ToDictionary(b => b._avatarType);
        Assert.True(buttons[lit]._selectedIndicator!.ActiveSelf, $"the {lit} switch is not lit");
        Assert.False(buttons[dark]._selectedIndicator!.ActiveSelf, $"the {dark} switch is lit");
    }
}
