/*
 * Tests the callback queue by itself, without a hub or frames: Post stores a callback, and
 * DeliverPending runs those stored before it began.
 */
using Skimmer.Engine.Logging;
using Skimmer.Engine.Services;

namespace Skimmer.Engine.Tests.Services;

public sealed class CallbackQueueTests
{
    [Fact]
    public void A_callback_posted_during_delivery_waits_for_the_next_one()
    {
        var queue = new CallbackQueue(new Log());
        var seen = new List<string>();
        queue.Post(() =>
        {
            seen.Add("first");
            // If this ran in the same delivery, a callback that posts itself again could keep that
            // delivery from ending.
            queue.Post(() => seen.Add("posted while delivering"));
        });

        Assert.Empty(seen);
        queue.DeliverPending();
        Assert.Equal(["first"], seen);
        queue.DeliverPending();
        Assert.Equal(["first", "posted while delivering"], seen);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_stack_and_the_rest_still_run()
    {
        var log = new Log();
        var queue = new CallbackQueue(log);
        var ran = 0;
        queue.Post(() => ran++);
        // The throwing callback sits between two good ones, so a count of 2 shows that the one
        // behind it still ran.
        queue.Post(() => throw new InvalidOperationException("handler broke"));
        queue.Post(() => ran++);

        queue.DeliverPending();

        Assert.Equal(2, ran);
        Assert.Equal(1, log.ExceptionCount);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("handler broke", line.Text);
        // The text " at " comes from the stack trace's frame lines, so a log entry with just the
        // message would fail.
        Assert.Contains(" at ", line.Text);
        Assert.Equal(0, queue.PendingCount);
    }
}
