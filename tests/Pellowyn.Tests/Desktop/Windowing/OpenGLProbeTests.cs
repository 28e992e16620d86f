using System.Diagnostics;
using Pellowyn.Desktop.Windowing;

namespace Pellowyn.Tests.Desktop.Windowing;

public sealed class OpenGLProbeTests : IDisposable
{
    // Far beyond what an answer takes, since a full run of the tests may keep the thread pool that reads it busy for a
    // few seconds, yet far short of how long the stand-ins linger.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Short = TimeSpan.FromSeconds(0.3);

    // Where a stand-in, as $0, writes the number of each process it starts.
    private readonly string _started = Path.GetTempFileName();

    public void Dispose() => File.Delete(_started);

    // Each stand-in, and what it starts, lingers far beyond the patience unless the probe ends it.
    [Theory]
    [InlineData("echo; echo yes", true, "said yes")]
    [InlineData("echo driver chatter; echo; echo no", false, "said no")]
    [InlineData("sleep 120 & echo $! >> $0; echo; echo yes", true, "said yes")]
    [InlineData("sleep 120 & echo $! >> $0; echo; echo no; wait", false, "said no")]
    [InlineData("echo; echo yes; exec >&-; sleep 120", true, "said yes")]
    [InlineData("exec >&-; sleep 120", false, "ended its output without an answer")]
    [InlineData("sleep 120 & echo $! >> $0; kill -SEGV $$", false, "crashed, ended by signal 11")]
    [InlineData("exit 3", false, "failed with exit code 3")]
    public void TheAnswerIsTheFirstLineOrAFailedExitAndNeverWaitsForTheEndOfTheOutput(
        string script, bool isYes, string reason)
    {
        var (verdict, took) = Ask(script, Patience, out var child);

        Assert.Equal(new(isYes, reason), verdict);
        Assert.True(took < Patience, $"took {took}");
        AssertEnded([child, .. Started()]);
    }

    [Fact]
    public void ACopyThatSaysNothingIsEndedAtTheEndOfThePatienceWithAllItStarted()
    {
        var (verdict, took) = Ask("sleep 120 & echo $! >> $0; echo; sleep 120", Short, out var child);

        Assert.Equal(new(false, "gave no answer within 0.3 s"), verdict);
        // A timed wait may wake a tick of the system's clock early.
        Assert.InRange(took, Short - TimeSpan.FromMilliseconds(15), Patience);
        AssertEnded([child, .. Started()]);
    }

    [Fact]
    public void AProgramThatCantStartSaysNo()
    {
        Assert.False(OpenGLProbe.Answer(OpenGLProbe.Start(Path.Combine(Path.GetTempPath(), Path.GetRandomFileName()), [])).IsYes);
    }

    private static void AssertEnded(IEnumerable<int> processes)
    {
        var clock = Stopwatch.StartNew();
        foreach (var id in processes)
        {
            while (IsRunning(id))
            {
                Assert.True(clock.Elapsed < Patience, $"the process {id} still runs");
                Thread.Sleep(10);
            }
        }
    }

    // One that has ended but waits for its new parent to collect it counts as ended.
    private static bool IsRunning(int id)
    {
        try
        {
            return File.ReadAllText($"/proc/{id}/stat").Split(") ")[1][0] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }

    private (OpenGLProbe.Verdict Verdict, TimeSpan Took) Ask(string script, TimeSpan patience, out int child)
    {
        var probe = OpenGLProbe.Start("sh", ["-c", script, _started]);
        Assert.NotNull(probe);
        child = probe.Id;
        var clock = Stopwatch.StartNew();
        return (OpenGLProbe.Answer(probe, patience), clock.Elapsed);
    }

    private IEnumerable<int> Started() => File.ReadAllLines(_started).Select(int.Parse);
}
