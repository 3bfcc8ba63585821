/*
 * Checks that FaultLog.Write, called in an exception filter, logs a fault and returns false, so
 * that the catch is passed over and the exception reaches the caller.
 */
using Tarkel.Desktop.Hosting;
using Tarkel.Engine.Services;

namespace Tarkel.Desktop.Tests.Hosting;

public class FaultLogTests
{
    [Fact]
    public void A_fault_reaches_the_log_with_its_trace_and_goes_on_to_the_caller()
    {
        var log = new Log();
        var lines = new List<string>();
        log.LineWritten += lines.Add;

        var thrown = Assert.Throws<InvalidOperationException>(() =>
        {
            try
            {
                Fail();
            }
            catch (Exception e) when (FaultLog.Write(log, e))
            {
            }
        });

        Assert.Equal("fault: System.InvalidOperationException: 'Canvas' is not in a scene.", lines[0]);
        // The message does not hold the method's name, so a match proves that the stack trace was
        // logged.
        Assert.Contains(lines, l => l.StartsWith("fault:", StringComparison.Ordinal) && l.Contains(nameof(Fail), StringComparison.Ordinal));
        // Each line of the trace must be a log line of its own, not joined to others by an escaped
        // line break.
        Assert.All(lines, l => Assert.DoesNotContain("\\n", l, StringComparison.Ordinal));
        Assert.Equal("'Canvas' is not in a scene.", thrown.Message);
    }

    private static void Fail() => throw new InvalidOperationException("'Canvas' is not in a scene.");
}
