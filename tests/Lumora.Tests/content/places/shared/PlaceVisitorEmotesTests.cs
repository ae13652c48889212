/*
 * Loads a place and checks the emote handlers its characters carry, then plays the emotes of one
 * handler on one character. Each pair in Places is a separate run with a freshly loaded scene, and
 * the outcome is read from the animation name on the character's track 0.
 */
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Airport;
using Lumora.Content.Places.DoctorOffice;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.MovieStudio;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.shared;

/// <summary>The emotes a place hands its visitors: every person there has them, and each one plays on the person's skeleton.</summary>
public sealed class PlaceVisitorEmotesTests
{
    /// <summary>
    /// A scene with two handler types appears twice, once per type, so a failure names the handler
    /// concerned.
    /// </summary>
    public static TheoryData<string, Type> Places => new()
    {
        { AirportScene.NAME, typeof(LevelCAAirportF2CharacterHandler) },
        { AirportScene.NAME, typeof(LevelCAWalkwayCharacterHandler) },
        { DoctorOfficeScene.NAME, typeof(LevelCAHospitalCharacterHandler) },
        { DoctorOfficeScene.NAME, typeof(LevelCAHospitalIllCharacterHandler) },
        { MovieStudioScene.NAME, typeof(LevelCAStarsBoulevardCharacterHandler) },
        { ParkScene.NAME, typeof(LevelCAFarmingFieldsCharacterHandler) },
        { FashionShopScene.NAME, typeof(LevelCAKPopShopCharacterHandler) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_person_of_the_place_has_its_emotes_and_each_plays(string scene, Type emotes)
    {
        using var t = LoadPlace(scene, 0f);
        var people = Engine.Objects.FindAll<LevelCharacter>().Where(p => p.ID != -1).ToList();
        // Guards the steps below: a check over all people proves nothing on an empty list, and
        // people[0] would throw.
        Assert.NotEmpty(people);
        // Compares exact types, so a derived handler does not count, and Single also rejects the
        // same handler added twice.
        Assert.All(people, p => Assert.Single(p.CAHandlers, h => h.GetType() == emotes));

        var person = people[0];
        var handler = person.CAHandlers.Single(h => h.GetType() == emotes);
        foreach (var config in handler.GetAnimations())
        {
            person.PlayContextualAnimation(handler, config);
            // Gives the engine a few frames to put the animation on the track before its name is
            // compared.
            t.Frames(3);
            Assert.Equal(LevelCAConfig.CreateAnimationName(handler, config), Track0(person));
        }

        Assert.Empty(t.Errors);
    }
}
