/*
 * Registers the doctor's office as a scene and fills it when the scene manager calls Build.
 * Register first sets up the templates for people, pharmacy, baby and prize jar, then hands over
 * Build as a callback. Build lays down the room, camera and canvas, adds the patient and the
 * groups of props inside one object-building scope, and dresses the room and its walls afterwards.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.DoctorOffice;

/// <summary>
/// The doctor's office, entered by the doctor's house on the map: a patient, a person scale, a height rod, a table
/// scale with a kettlebell, a balance, an x-ray light box with films, a machine that turns prescriptions into pill boxes,
/// and past it a waiting room.
/// </summary>
public static class DoctorOfficeScene
{
    public static readonly string NAME = LevelType.DoctorOffice_L17.GetSceneName();

    public const float HALF_WIDTH = 10f;
    /// <summary>
    /// Follows from the waiting room: 10.5 + 12 = 22.5, so widening that room also lengthens the
    /// setting, furnishing, posters and indoor weather.
    /// </summary>
    public const float RIGHT_END = DoctorOfficeWaitingRoom.LEFT_X + DoctorOfficeWaitingRoom.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "30c96754-8f0f-4d4a-a271-a10bcfbcafb4";
    public const string PATIENT_GUID = "1e5c91b9-015b-441c-b00f-768e267cbaff";
    public const int PATIENT_ID = 251_814;
    public const float PATIENT_X = -8f;
    public const string HINT = "Weigh and measure the patient!";
    public const string HINT_KEY = "level_doctor_office_hint";

    /// <summary>
    /// Shared by the room setting and the indoor weather, so that both use the same windows; the
    /// one at 16 lies in the waiting room.
    /// </summary>
    private static readonly float[] s_windowXs = [-4f, 4f, 16f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        DoctorOfficePharmacy.RegisterTemplates();
        DoctorOfficeNewBaby.RegisterTemplate();
        DoctorOfficePrizeJar.RegisterTemplate();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH, RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceVisitorEmotes.Add(Game.Level.ContextualAnimation.LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAHospitalCharacterHandler);
        PlaceVisitorEmotes.Add(Game.Level.ContextualAnimation.LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAHospitalIllCharacterHandler);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        using (Objects.BeginBuild())
        {
            // If no person or look comes back, only the colouring is skipped and the rest of the
            // office is still built.
            if (PlacePeople.Person("Patient", PATIENT_GUID, PATIENT_ID, new Vector2(PATIENT_X, GROUND_TOP))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
            {
                look.Hair = ContentArt.Cocoa;
                look.Shirt = ContentArt.Sky;
            }

            DoctorOfficeScales.Build(GROUND_TOP);
            DoctorOfficePharmacy.Build(GROUND_TOP);
            DoctorOfficeWaitingRoom.Build(GROUND_TOP);
            DoctorOfficeNewBaby.Build(GROUND_TOP);
            DoctorOfficePrizeJar.Build(GROUND_TOP);
        }

        DoctorOfficeFurnishing.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);
        // Comes after the props and furnishing, because posters go only where the wall is still
        // clear.
        DoctorOfficeWallPosters.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);

        World.LocationWeather.AddIndoor(RIGHT_END, s_windowXs);
    }
}
