/*
 * Checks that HeadStartWorker runs its work away from the calling thread and turns a fault into a
 * count of 0 plus one logged error.
 */
using Engine.Tests.Skeletal;

namespace Engine.Tests.Core;

public sealed class HeadStartWorkerTests
{
    [Fact]
    public async Task Work_ahead_gives_its_count_off_the_calling_thread_and_a_fault_is_logged_as_none_done()
    {
        using var log = new LogCapture();
        var caller = Environment.CurrentManagedThreadId;
        // Starts as the caller's id, so work that ran on the calling thread, or not at all, fails
        // the comparison below.
        var ranOn = caller;

        var counted = await HeadStartWorker.Start("Ahead test", () => { ranOn = Environment.CurrentManagedThreadId; return 3; }, "Ahead: stopped", "done later");
        // Awaiting does not throw. The exception's type and message are logged between the two
        // given texts.
        var faulted = await HeadStartWorker.Start("Ahead test", () => throw new InvalidDataException("bad list"), "Ahead: stopped", "done later");

        Assert.Equal((3, 0), (counted, faulted));
        Assert.NotEqual(caller, ranOn);
        Assert.Equal(["Ahead: stopped (InvalidDataException: bad list); done later"], log.Errors);
    }
}
