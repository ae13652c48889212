/*
 * Asks for a product and closes after one answer, right or wrong. Init draws the factors and the
 * right button's index, fills the labels and opens the window; Hide compares the tapped index with
 * _correctAnswerIndex. Hide and OnCloseButtonClick both end through PlayClose, which runs the
 * callbacks once the closing animation is done. Taps are ignored while the window animates.
 */
using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>The math gate: the product of two small numbers, with three answer buttons of which one is right.</summary>
public sealed class ParentalGateMath : Component
{
    public const string DRILL_FORMAT = "{0}x{1}=";
    public const int ANSWER_COUNT = 3;
    public const int MIN_FACTOR = 2;
    public const int MAX_FACTOR = 5;
    public const int MIN_WRONG_ANSWER = 1;
    public const int MAX_WRONG_ANSWER = 25;

    internal WindowWithCat? _windowWithCat;
    public UiText? drill;
    public UiText?[] answersTexts = new UiText?[ANSWER_COUNT];
    private Action? _onRightAnswer;
    private Action? _onWrongAnswer;
    private int _correctAnswerIndex;
    private string _context = string.Empty;

    /// <summary>Raised whenever the gate closes: true when it was passed.</summary>
    public static event Action<bool>? OnCloseAction;

    public int CorrectAnswerIndex => _correctAnswerIndex;

    /// <summary>
    /// The three answers: the product at <paramref name="correctIndex"/>, and on the other buttons, in index order, a drawn
    /// number moved up past the product and past earlier wrong answers, so no answer shows twice.
    /// </summary>
    public static int[] BuildAnswers(int a, int b, int correctIndex, Func<int> drawWrongAnswer)
    {
        var product = a * b;
        var answers = new int[ANSWER_COUNT];
        var shown = new List<int>(ANSWER_COUNT);
        for (var i = 0; i < ANSWER_COUNT; i++)
        {
            if (i == correctIndex)
            {
                answers[i] = product;
                continue;
            }

            var c = drawWrongAnswer();
            // Moves up until the number is free. With product 12 at index 1 and draws of 12 and
            // 12, index 0 gets 13 and index 2 goes past 12 and 13 to 14. A moved number may pass
            // MAX_WRONG_ANSWER: product 25 and a draw of 25 give 26.
            while (c == product || shown.Contains(c))
            {
                c++;
            }

            shown.Add(c);
            answers[i] = c;
        }

        return answers;
    }

    public void Init(Action? onRightAnswer, Action? onWrongAnswer, string context)
    {
        _context = context;
        _onRightAnswer = onRightAnswer;
        _onWrongAnswer = onWrongAnswer;
        // The clock's ticks do not fit an int, so unchecked keeps their low 32 bits, which are
        // then mixed with the system's tick count.
        var random = new Random(unchecked((int)WallClock.LocalTicks ^ Environment.TickCount));
        _correctAnswerIndex = random.Next(0, ANSWER_COUNT);
        // The upper bound of Next is excluded, hence the + 1: factors run from 2 to 5 and products
        // from 4 to 25.
        var a = random.Next(MIN_FACTOR, MAX_FACTOR + 1);
        var b = random.Next(MIN_FACTOR, MAX_FACTOR + 1);
        if (drill is not null)
        {
            drill.Text = string.Format(DRILL_FORMAT, a, b);
        }

        var answers = BuildAnswers(a, b, _correctAnswerIndex, () => random.Next(MIN_WRONG_ANSWER, MAX_WRONG_ANSWER + 1));
        for (var i = 0; i < ANSWER_COUNT && i < answersTexts.Length; i++)
        {
            if (answersTexts[i] is { } label)
            {
                label.Text = answers[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        ParentalGateEvents.Report(ParentalGateOutcome.Opened, ParentalGateType.Math, _context);
        SceneObject.SetActive(true);
        _windowWithCat?.PlayOpenAnimation();
    }

    /// <summary>An answer button (0 to 2); the back key passes -1, which is always wrong.</summary>
    public void Hide(int buttonIndex)
    {
        // Also keeps a second tap during the closing animation from giving another answer.
        if (IsAnimating())
        {
            return;
        }

        var right = buttonIndex == _correctAnswerIndex;
        // The result is reported at the tap, before the animation; only the callbacks wait for its
        // end.
        ParentalGateEvents.Report(right ? ParentalGateOutcome.Succeeded : ParentalGateOutcome.Failed, ParentalGateType.Math, _context);
        PlayClose(() =>
        {
            SceneObject.SetActive(false);
            if (right)
            {
                _onRightAnswer?.Invoke();
                OnCloseAction?.Invoke(true);
            }
            else
            {
                // A wrong answer gives two reports, Failed at the tap and Closed here, whereas a
                // right one gives Succeeded alone.
                ParentalGateEvents.Report(ParentalGateOutcome.Closed, ParentalGateType.Math, _context);
                _onWrongAnswer?.Invoke();
                OnCloseAction?.Invoke(false);
                WindowManager.Instance?.PlayHideSound();
            }
        });
    }

    public void OnCloseButtonClick()
    {
        if (IsAnimating())
        {
            return;
        }

        // Leaving without an answer reports Closed but not Failed, and still runs the wrong-answer
        // callback.
        ParentalGateEvents.Report(ParentalGateOutcome.Closed, ParentalGateType.Math, _context);
        PlayClose(() =>
        {
            SceneObject.SetActive(false);
            _onWrongAnswer?.Invoke();
            OnCloseAction?.Invoke(false);
            WindowManager.Instance?.PlayHideSound();
        });
    }

    protected override void OnCreate() => _windowWithCat?.Init();

    private bool IsAnimating() => _windowWithCat?.IsTweenInProgress == true;

    private void PlayClose(Action onFinish)
    {
        if (_windowWithCat is null)
        {
            // Without a window to animate, the callbacks run at once, inside the tap.
            onFinish();
            return;
        }

        _windowWithCat.PlayCloseAnimation(onFinish);
    }
}
