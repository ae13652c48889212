using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Cafeteria;
using Lumora.Tests.game_framework.multiplayer;
using Trov.Level;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.cafeteria;

/// <summary>The cafeteria's noughts and crosses in shared play: the taps of one device spin the same cells on the other.</summary>
public sealed class CafeteriaTicTacToeReplayTests
{
    private const float SPIN_SECONDS = 0.6f;
    private const float QUICK = 1f / 60f;

    // The top row, the middle cell on to a cross, then the corner tapped thrice at once: the cell and the wait after each tap.
    private static readonly (int Cell, float Wait)[] Taps = [(0, SPIN_SECONDS), (1, SPIN_SECONDS), (2, SPIN_SECONDS), (4, SPIN_SECONDS), (4, SPIN_SECONDS), (8, QUICK), (8, QUICK), (8, QUICK)];

    /// <summary>
    /// The sender fills the top row with noughts, taps one cell on to a cross and taps another thrice at once; the
    /// other device, given those taps, shows one board: the same marks, one spin for the quick taps, the row's toy car,
    /// and no taps sent back.
    /// </summary>
    [Fact]
    public void Host_and_guest_see_one_board_and_one_toy_car_for_the_row()
    {
        TicTacToeState[] marks = [];
        var car = string.Empty;
        var sent = ReplaySession.Record(Load, t =>
        {
            foreach (var (cell, wait) in Taps)
            {
                TapCell(t, cell);
                Seconds(t, wait);
            }

            Seconds(t, 2f);
            marks = States();
            car = CarGuid();
        });

        Assert.Equal([TicTacToeState.O, TicTacToeState.O, TicTacToeState.O, TicTacToeState.None, TicTacToeState.X, TicTacToeState.None, TicTacToeState.None, TicTacToeState.None, TicTacToeState.O], marks);
        var taps = sent.OfType<MPData_Input>().ToList();
        Assert.Equal(Taps.Length, taps.Count);

        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        Load(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        var changes = new List<TicTacToeState>();
        Cell(8).StateChanged += (_, mark) => changes.Add(mark);

        // Each tap arrives as far after the one before as it was made.
        for (var i = 0; i < taps.Count; i++)
        {
            taps[i].CallHandleReceviedData();
            Seconds(t, Taps[i].Wait);
        }

        Seconds(t, 2f);
        Assert.Equal(marks, States());
        Assert.Equal([TicTacToeState.O], changes);
        Assert.Equal(car, CarGuid());
        Assert.DoesNotContain(session.ReadSent(), m => m is MPData_Input);
        Assert.DoesNotContain(t.Errors, e => e.Message.StartsWith("HandleReceviedData", StringComparison.Ordinal));
    }

    private static LevelTicTacToe Cell(int index) => Objects.Find($"Tic Tac Toe Cell {index + 1}")!.GetComponent<LevelTicTacToe>()!;

    // The one toy car the row gave, by the guid it was made under.
    private static string CarGuid()
    {
        Assert.True(Objects.FindFirst<LevelTicTacToeSecret>()!.GotCar);
        var car = Assert.Single(CafeteriaSecretsTests.Prefabs(CafeteriaSecrets.TOY_CAR_GUID));
        return car.GetComponent<PDSceneObject>()!.SceneGuid;
    }

    private static TicTacToeState[] States() => [.. Enumerable.Range(0, 9).Select(i => Cell(i).CurrentState)];

    private static void TapCell(TestEngine t, int index)
    {
        var at = Cell(index).Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y)), settleFrames: 1);
    }

    private static void Seconds(TestEngine t, float seconds) => t.Frames(Math.Max(1, (int)MathF.Round(seconds * 60f)));

    private static void Load(TestEngine t)
    {
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(CafeteriaScene.NAME);
        t.Frames(2);
        Trov.GameCamera.Current!.FocusOnXPosition(CafeteriaSecrets.BOARD_X);

        // As a shared game does on entering a level: its taps go through the shared-play pointer module, which sends them.
        var events = Engine.Input.PointerEventSystem.Current!.SceneObject;
        Objects.DestroyImmediate(events.GetComponent<Engine.Input.TouchMouseInputModule>());
        events.AddComponent<Trov.Multiplayer.MPStandaloneInputModule>();
        t.Frames(30);
    }
}
