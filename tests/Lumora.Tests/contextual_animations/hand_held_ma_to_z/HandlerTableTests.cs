/*
 * Checks a long table of handler types against the skeletons and pictures they depend on, one test
 * run per type. Each run makes the handler alone on a new scene object, asks it for its skeleton
 * and its animations, and looks up every resulting name in that skeleton's data. Nothing is played
 * and nobody holds or wears anything, so a failure points at a wrong name or a missing resource
 * and not at behaviour in a scene.
 */
using Engine;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

/// <summary>Every handler of the people's own, place, seat, worn and held kinds made on a thing of its own, without a being.</summary>
public sealed class HandlerTableTests
{
    /// <summary>
    /// Each entry becomes a separate run of the test below, so one broken handler does not hide the
    /// others. An entry must be a component type that derives from LevelCAHandlerBase, since the
    /// test adds it by type and casts the result. The table is written out by hand: a new handler
    /// is not covered here until its type is added. The order has no effect on the result.
    /// </summary>
    public static TheoryData<Type> Handlers =>
    [
        typeof(LevelCAAirportF2CharacterHandler),
        typeof(LevelCABabyBathtubCharacterDropAreaHandler),
        typeof(LevelCABabyChangingTableDropAreaHandler),
        typeof(LevelCABabyCribCharacterDropAreaHandler),
        typeof(LevelCABagSpineSkinHandler),
        typeof(LevelCABalletMatDropAreaHandler),
        typeof(LevelCABalletPianoSitAreaHandler),
        typeof(LevelCABarreDropAreaHandler),
        typeof(LevelCABigAquariumDropAreaHandler),
        typeof(LevelCABirthdayChairSitAreaHandler),
        typeof(LevelCABirthdayPhotoBoothDropAreaHandler),
        typeof(LevelCABlindfoldedClothingSpineSkinHandler),
        typeof(LevelCABrouchureStandDropAreaHandler),
        typeof(LevelCABusSitAreaHandler),
        typeof(LevelCABusStationDropAreaHandler),
        typeof(LevelCACEOOfficeDropAreaHandler),
        typeof(LevelCACEOOfficeSitAreaHandler),
        typeof(LevelCACashierDropAreaHandler),
        typeof(LevelCACashierWithoutAMachineDropAreaHandler),
        typeof(LevelCACatSuitSpineSkinHandler),
        typeof(LevelCACharacterHandler),
        typeof(LevelCAChickenDanceMatDropAreaHandler),
        typeof(LevelCAChristmasDanceMatDropAreaHandler),
        typeof(LevelCAChristmasSantaClothingSpineSkinHandler),
        typeof(LevelCACliquesGeekClothingSpineSkinHandler),
        typeof(LevelCACliquesGothBagsSpineSkinHandler),
        typeof(LevelCACliquesGothNeckSpineSkinHandler),
        typeof(LevelCACliquesSkaterClothingSpineSkinHandler),
        typeof(LevelCACypherCircleDropAreaHandler),
        typeof(LevelCADJTableDropAreaHandler),
        typeof(LevelCADanceFloorDropAreaHandler),
        typeof(LevelCADanceMatDropAreaHandler),
        typeof(LevelCAFarmingFieldsCharacterHandler),
        typeof(LevelCAFlightAttendantHatClothingSpineSkinHandler),
        typeof(LevelCAFloatSitAreaHandler),
        typeof(LevelCAFoodTableDropAreaHandler),
        typeof(LevelCAFurnitrueStoreClothingSpineSkinHandler),
        typeof(LevelCAFurnitureShopCharacterHandler),
        typeof(LevelCAFurnitureShopSitAreaHandler),
        typeof(LevelCAFurnitureShopSleepAreaHandler),
        typeof(LevelCAFurnitureShopToddlerSleepAreaHandler),
        typeof(LevelCAGamerChairSitAreaHandler),
        typeof(LevelCAGlovesSpineSkinHandler),
        typeof(LevelCAGoalKeeperDropAreaHandler),
        typeof(LevelCAGraduateHatClothingSpineSkinHandler),
        typeof(LevelCAGuardHatClothingSpineSkinHandler),
        typeof(LevelCAGymMatDropAreaHandler),
        typeof(LevelCAHipHopBarreDropAreaHandler),
        typeof(LevelCAHospitalCharacterHandler),
        typeof(LevelCAHospitalIllCharacterHandler),
        typeof(LevelCAInfantsPlayMatDropAreaHandler),
        typeof(LevelCAKPopShopCharacterHandler),
        typeof(LevelCAKawaiiBearDropAreaHandler),
        typeof(LevelCAKawaiiShopBrandPhotoBoothDropAreaHandler),
        typeof(LevelCALadderDropAreaHandler),
        typeof(LevelCALemonadeHatClothingSpineSkinHandler),
        typeof(LevelCALifeJacketClothingSpineSkinHandler),
        typeof(LevelCALimoDriverHatClothingSpineSkinHandler),
        typeof(LevelCALuxuryMirrorDropAreaHandler),
        typeof(LevelCAMeetingRoomSitAreaHandler),
        typeof(LevelCAMenuDropAreaHandler),
        typeof(LevelCAMicHeadphonesHatClothingSpineSkinHandler),
        typeof(LevelCAMirrorDropAreaHandler),
        typeof(LevelCAMovingWalkwayDropAreaHandler),
        typeof(LevelCAMusicStudioCharacterHandler),
        typeof(LevelCAOxygenMaskSpineSkinHandler),
        typeof(LevelCAPetEnclosureDropAreaHandler),
        typeof(LevelCAPhotoBoothDropAreaHandler),
        typeof(LevelCAPhotoBoothPackDropAreaHandler),
        typeof(LevelCAPianoSitAreaHandler),
        typeof(LevelCAPlateItemHandler),
        typeof(LevelCAPointUpTalkingDropAreaHandler),
        typeof(LevelCAPompomsItemHandler),
        typeof(LevelCAPoolDanceFloorDropAreaHandler),
        typeof(LevelCAPregnancyClothingSpineSkinHandler),
        typeof(LevelCAPrinceCrownClothingSpineSkinHandler),
        typeof(LevelCAPrincessCrownClothingSpineSkinHandler),
        typeof(LevelCAPrincessDanceMatDropAreaHandler),
        typeof(LevelCAPrincessPhotoBoothDropAreaHandler),
        typeof(LevelCAPrincessThroneSitAreaHandler),
        typeof(LevelCAPrincipalChairCharacterSitAreaHandler),
        typeof(LevelCAPrincipalDecorationsItemHandler),
        typeof(LevelCAPrincipalMicrophoneSitAreaHandler),
        typeof(LevelCAPrincipalStudentChairCharacterSitAreaHandler),
        typeof(LevelCAPromotionContractItemHandler),
        typeof(LevelCARainCharacterHandler),
        typeof(LevelCAReadingAloudItemHandler),
        typeof(LevelCAReadingInfantsBookItemHandler),
        typeof(LevelCAReadingItemHandler),
        typeof(LevelCAReceptionDeskSitAreaHandler),
        typeof(LevelCARefCardItemHandler),
        typeof(LevelCARefFlagItemHandler),
        typeof(LevelCARefWhistleItemHandler),
        typeof(LevelCAResistanceBandItemHandler),
        typeof(LevelCARingSpineSkinHandler),
        typeof(LevelCARollingPinItemHandler),
        typeof(LevelCARoyaltyHatClothingSpineSkinHandler),
        typeof(LevelCARubberballItemHandler),
        typeof(LevelCARugDropAreaHandler),
        typeof(LevelCARulerItemHandler),
        typeof(LevelCASchoolBoardDropAreaHandler),
        typeof(LevelCASchoolEntranceDropAreaHandler),
        typeof(LevelCASecretKeyItemHandler),
        typeof(LevelCASecurityGuardClothingSpineSkinHandler),
        typeof(LevelCASecurityGuardEarPieceClothingSpineSkinHandler),
        typeof(LevelCAShampooItemHandler),
        typeof(LevelCAShoeShopBrandPhotoBoothDropAreaHandler),
        typeof(LevelCAShoesMirrorDropAreaHandler),
        typeof(LevelCAShopDisplayDropAreaHandler),
        typeof(LevelCASmellingItemHandler),
        typeof(LevelCASoccerBallItemHandler),
        typeof(LevelCASocksSpineSkinHandler),
        typeof(LevelCASofaSitAreaHandler),
        typeof(LevelCASpoonItemHandler),
        typeof(LevelCASportsCardItemHandler),
        typeof(LevelCAStarsBoulevardCharacterHandler),
        typeof(LevelCAStencilItemHandler),
        typeof(LevelCAStickerItemHandler),
        typeof(LevelCAStopSignItemHandler),
        typeof(LevelCAStressBallItemHandler),
        typeof(LevelCAStudentDeskSitAreaHandler),
        typeof(LevelCASuspiciousGlassesClothingSpineSkinHandler),
        typeof(LevelCATalkingCharacterHandler),
        typeof(LevelCATerrasseSitAreaHandler),
        typeof(LevelCAToiletSitAreaHandler),
        typeof(LevelCAWalkwayCharacterHandler),
        typeof(LevelCAWeightHeightMeasureDropAreaHandler),
        typeof(LevelCAYardMatDropAreaHandler),
        typeof(LevelCAYogaBouncingChairDropAreaHandler),
        typeof(LevelCAYogaMatDropAreaHandler),
        typeof(LevelCAComputerDeskSitAreaHandler),
    ];

    /// <summary>Each animation a handler lists, its held pose and its alternate idles are in its species' skeleton, and each has a picture.</summary>
    [Theory]
    [MemberData(nameof(Handlers))]
    public void Each_animation_is_in_the_skeleton_and_has_a_picture(Type type)
    {
        // Made before any scene object, and disposed when the run ends, so each type gets an
        // engine and an error list of its own.
        using var t = TestEngine.Create();
        // The object carries nothing but the handler and has no parent, so listing animations must
        // work without a holder, an item or a drop area. A type that is no handler fails at the
        // cast. Handlers for worn skins also need to know their skeleton and skin, so they alone
        // are given the character skeleton and a trial skin name before anything is asked of them.
        var handler = (LevelCAHandlerBase)new SceneObject(type.Name).AddComponent(type)!;
        (handler as LevelCASpineSkinHandlerBase)?.Init(SpineType.Character, "Trial_Skin/1");
        // The handler decides which skeleton its names are looked up in, so this is read only
        // after a skin handler has been initialised. The answer also forms the resource path:
        // Character leads to Skeletons/Character/Character.
        var spine = handler.GetSpineType();
        // The result is taken as present. If the skeleton could not be loaded, the run would fail
        // with a null reference at the first name looked up, not with a message about the path.
        var data = Resources.Load<RigData>($"Skeletons/{spine}/{spine}")!;

        // Names come from three sources. A listed animation's name is built from the handler and
        // its config; alternate idles and pre-animations are taken as they stand, so they must
        // already be full names; the locked pose comes last. Only the locked name may be null. The
        // others use an empty string for none, which the filter drops. Two animations with one
        // alternate idle, no pre-animation and no locked pose give 2 + 4 + 1 = 7 entries, of which
        // 4 are empty and 3 are checked.
        var names = handler.GetAnimations().Select(c => LevelCAConfig.CreateAnimationName(handler, c))
            .Concat(handler.GetAnimations().SelectMany(c => new[] { c.alternateIdleAnimation, c.preAnimation }))
            .Append(handler.GetLockedAnimationName() ?? string.Empty)
            .Where(name => name.Length > 0);
        // The name doubles as the failure message, so the report says which animation the skeleton
        // lacks. An empty list passes, so a handler that lists no animations and has no locked
        // pose is accepted here.
        Assert.All(names, name => Assert.True(data.HasAnimation(name), name));
        // Pictures are looked up by config, so they are required for the listed animations only.
        // Alternate idles, pre-animations and the locked pose have no slot of their own to show.
        Assert.All(handler.GetAnimations(), c => Assert.NotNull(PlaceAnimationMenu.Thumb(handler, c)));
        // Comes last so that it also catches problems that were logged, not thrown, while the
        // handler was made, its skeleton loaded or its pictures fetched.
        Assert.Empty(t.Errors);
    }
}
