/*
 * Tests the two parental gates, a multiplication with three answers and a year of birth, from the
 * pure rules up to the windows. The window tests open a gate through the manager of a
 * WindowFixture, let its animation pass with Seconds, answer or press Escape, then compare the
 * callbacks with the outcomes in Reports. The waits matter, because the math gate ignores answers
 * while it is opening and the date gate ignores taps once its fourth digit is in.
 */
using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.shell.windows;

public sealed class ParentalGateTests
{
    [Fact]
    public void Math_answers_never_repeat_for_any_question_and_draw()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        for (var a = ParentalGateMath.MIN_FACTOR; a <= ParentalGateMath.MAX_FACTOR; a++)
        {
            for (var b = ParentalGateMath.MIN_FACTOR; b <= ParentalGateMath.MAX_FACTOR; b++)
            {
                for (var correct = 0; correct < ParentalGateMath.ANSWER_COUNT; correct++)
                {
                    for (var round = 0; round < 50; round++)
                    {
                        // Draws run from 1 to 25, as the upper bound is exclusive, so they often
                        // hit the product or each other and exercise the stepping.
                        var answers = ParentalGateMath.BuildAnswers(a, b, correct, () => random.Next(1, 26));
                        Assert.Equal(a * b, answers[correct]);
                        Assert.Equal(ParentalGateMath.ANSWER_COUNT, answers.Distinct().Count());
                    }
                }
            }
        }
    }

    /// <summary>
    /// In the first row the product 25 sits in slot 1. Slot 0 draws 25, which is taken, and steps
    /// to 26; slot 2 draws 25, passes 25 and 26 and lands on 27.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 1, new[] { 25, 25 }, new[] { 26, 25, 27 })]
    [InlineData(2, 3, 2, new[] { 6, 7 }, new[] { 7, 8, 6 })]
    [InlineData(2, 2, 0, new[] { 1, 1 }, new[] { 4, 1, 2 })]
    public void Math_wrong_answers_step_up_past_the_product_and_earlier_ones(int a, int b, int correct, int[] draws, int[] expected)
    {
        var next = 0;
        // There are two draws, one for each wrong slot. A third call would run off the array and
        // fail the test.
        Assert.Equal(expected, ParentalGateMath.BuildAnswers(a, b, correct, () => draws[next++]));
    }

    [Fact]
    public void Math_gate_shows_the_product_on_the_right_button_and_only_a_right_answer_goes_on()
    {
        using var f = new WindowFixture();
        var passed = 0;
        var failed = 0;
        f.Manager.OpenPerentalControlWithAction(() => passed++, () => failed++, useDate: false, "Store");
        var gate = f.Manager.GetParentalGateMath()!;
        // Takes the factors from the text on screen, a product sign between them and an equals
        // sign at the end, so the shown question is compared with the shown answer.
        var factors = gate.drill!.Text.TrimEnd('=').Split('x').Select(int.Parse).ToArray();
        Assert.Equal((factors[0] * factors[1]).ToString(), gate.answersTexts[gate.CorrectAnswerIndex]!.Text);
        Assert.Equal(3, gate.answersTexts.Select(t => t!.Text).Distinct().Count());

        // Pressed during the open animation: ignored.
        gate.Hide(gate.CorrectAnswerIndex);
        f.Seconds(0.6f);
        Assert.True(gate.SceneObject.ActiveSelf);

        gate.Hide(gate.CorrectAnswerIndex);
        f.Seconds(0.6f);
        Assert.False(gate.SceneObject.ActiveSelf);
        Assert.Equal((1, 0), (passed, failed));
        // A right answer reports success and no separate closing, unlike Escape.
        Assert.Equal([ParentalGateOutcome.Opened, ParentalGateOutcome.Succeeded], f.Reports);
    }

    [Fact]
    public void Escape_on_the_math_gate_counts_as_failed_then_closed()
    {
        using var f = new WindowFixture();
        f.Manager.prentelControlHideSoundName = "Hide";
        var failed = 0;
        // Nullable so that a callback that never came differs from one that passed false; the
        // assertion below fails on null.
        bool? closedAs = null;
        Action<bool> onClose = passed => closedAs = passed;
        ParentalGateMath.OnCloseAction += onClose;
        try
        {
            f.Manager.OpenPerentalControlWithAction(null, () => failed++, useDate: false, "Store");
            f.Seconds(0.6f);
            f.PressEscape();
            f.Seconds(0.6f);
        }
        finally
        {
            ParentalGateMath.OnCloseAction -= onClose;
        }

        Assert.False(f.Manager.GetParentalGateMath()!.SceneObject.ActiveSelf);
        Assert.Equal([ParentalGateOutcome.Opened, ParentalGateOutcome.Failed, ParentalGateOutcome.Closed], f.Reports);
        Assert.Equal(1, failed);
        Assert.False(closedAs);
        Assert.Contains(("Hide", WindowSounds.DEFAULT_CHANNEL), f.Sounds);
    }

    /// <summary>
    /// Both limits are exclusive. In 2025, 2007 is 18 years ago and fails while 2006 passes; 1905
    /// is 120 years ago and fails while 1906 passes.
    /// </summary>
    [Theory]
    [InlineData(2007, false)]
    [InlineData(2006, true)]
    [InlineData(1905, false)]
    [InlineData(1906, true)]
    public void Date_gate_passes_only_years_strictly_between_120_and_18_years_ago(int year, bool passes)
    {
        Assert.Equal(passes, ParentalGateDate.IsAdultYear(year, 2025));

        var previous = WallClock.Current;
        // The gate takes the current year from this shared clock, so it is set before the window
        // opens and put back in the finally block.
        WallClock.Current = new FixedWallClock(new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        try
        {
            using var f = new WindowFixture();
            var passed = 0;
            f.Manager.OpenPerentalControlWithAction(() => passed++, null, useDate: true, "Parents");
            var gate = f.Manager.GetParentalGateDate()!;
            foreach (var digit in year.ToString())
            {
                // Subtracting '0' turns the character into its digit. The fourth tap completes the
                // year and sets off the check without a confirm button.
                gate.OnTapNumber(digit - '0');
            }

            f.Seconds(0.4f);
            Assert.Equal(passes ? 1 : 0, passed);
            Assert.Equal(!passes, gate.SceneObject.ActiveSelf);
            Assert.Equal(passes ? ParentalGateOutcome.Succeeded : ParentalGateOutcome.Failed, f.Reports[^1]);
            if (!passes)
            {
                // The shake is over: the digits are cleared for another try.
                Assert.False(gate.IsInputLocked);
                Assert.Equal(string.Empty, gate.EnteredDigits);
            }
        }
        finally
        {
            WallClock.Current = previous;
        }
    }

    [Fact]
    public void Date_gate_reads_the_four_digits_shown_after_undo_and_ignores_taps_while_closing()
    {
        using var f = new WindowFixture();
        f.Manager.OpenPerentalControlWithAction(null, null, useDate: true, "Parents");
        var gate = f.Manager.GetParentalGateDate()!;
        foreach (var digit in new[] { 1, 9, 8 })
        {
            gate.OnTapNumber(digit);
        }

        gate.OnTapUndo();
        gate.OnTapUndo();
        gate.OnTapNumber(9);
        gate.OnTapNumber(7);
        // 198 loses two digits to leave 1, then 9 and 7 are added.
        Assert.Equal("197", gate.EnteredDigits);
        gate.OnTapNumber(0);
        Assert.Equal("1970", gate.EnteredDigits);
        // The lock is set within the fourth tap itself, so the extra digit and the undo that
        // follow change nothing.
        Assert.True(gate.IsInputLocked);

        gate.OnTapNumber(5);
        gate.OnTapUndo();
        Assert.Equal("1970", gate.EnteredDigits);
    }

    [Fact]
    public void Escape_on_the_date_gate_closes_it_as_not_passed()
    {
        using var f = new WindowFixture();
        var failed = 0;
        f.Manager.OpenPerentalControlWithAction(null, () => failed++, useDate: true, "Parents");
        var gate = f.Manager.GetParentalGateDate()!;
        Assert.Same(gate, f.Manager.GetActiveWindow());

        f.PressEscape();
        // Tapped while the gate is closing, this must add no outcome to the reports.
        gate.OnTapNumber(1);
        f.Seconds(0.4f);

        Assert.False(gate.SceneObject.ActiveSelf);
        Assert.Equal(1, failed);
        // Escape here runs the failed callback but reports Closed alone, whereas the math gate
        // reports Failed first.
        Assert.Equal([ParentalGateOutcome.Opened, ParentalGateOutcome.Closed], f.Reports);
        Assert.DoesNotContain(f.Sounds, s => s.Name != ParentalGateDate.BUTTON_CLICK_SOUND);
    }

    [Fact]
    public void Gate_protects_opening_a_window()
    {
        using var f = new WindowFixture();
        f.Manager.OpenWindowWithPerentalControl(WindowManager.PRIVACY_POLICY_WINDOW, useDate: false, "Settings");
        var gate = f.Manager.GetParentalGateMath()!;
        f.Seconds(0.6f);
        // Picks a wrong answer whatever the right one is; the remainder wraps the last index, so 2
        // becomes 0.
        gate.Hide((gate.CorrectAnswerIndex + 1) % ParentalGateMath.ANSWER_COUNT);
        f.Seconds(0.6f);
        Assert.Empty(f.Manager.OpenWindows);

        f.Manager.OpenWindowWithPerentalControl(WindowManager.PRIVACY_POLICY_WINDOW, useDate: false, "Settings");
        f.Seconds(0.6f);
        // The gate variable from the first opening is used again, as the manager reuses one math
        // gate; its right index is read afresh after the second opening.
        gate.Hide(gate.CorrectAnswerIndex);
        f.Seconds(0.6f);
        Assert.IsType<PrivacyPolicy>(Assert.Single(f.Manager.OpenWindows));
    }
}
