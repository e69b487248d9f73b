using System.Diagnostics;
using BridalStudio.Automation;
using BridalStudio.Engine;

namespace BridalStudio.Tests.Program;

/// <summary>
/// The driver's side of a run beside the window, with a headless host standing in for the window's loop: the
/// loop calls it between frames, and it answers in order, holding back a request that lets time pass until
/// the loop has run its frames.
/// </summary>
public sealed class WindowDriverTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly StringWriter _output = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Beside_the_window_a_step_is_answered_after_its_frames_and_the_lines_after_it_wait_their_turn()
    {
        var driver = Start("{\"cmd\":\"scene\"}\n{\"cmd\":\"frames\",\"count\":3}\n{\"cmd\":\"scene\"}\nnonsense\n");
        var answersByFrame = new List<int>();
        for (int frame = 0; frame < 6; frame++)
        {
            driver.BetweenFrames();
            answersByFrame.Add(Answers().Length);
            _host.Frame();
        }

        var answers = Answers();
        Assert.Equal([1, 1, 1, 4, 4, 4], answersByFrame);
        Assert.Equal("""{"ok":true,"value":3}""", answers[1]);
        Assert.StartsWith("""{"ok":false""", answers[3]);
        Assert.True(driver.Finished);
    }

    [Fact]
    public void Beside_the_window_the_run_ends_at_quit_and_later_lines_are_left_unanswered()
    {
        var driver = Start("{\"cmd\":\"quit\"}\n{\"cmd\":\"scene\"}\n");
        driver.BetweenFrames();

        Assert.True(driver.Finished);
        Assert.Single(Answers());
    }

    /// <summary>A driver whose input is <paramref name="lines"/>, once its reader has taken them all in.</summary>
    private WindowDriver Start(string lines)
    {
        var driver = new WindowDriver(_host.Runtime, new StringReader(lines), _output);
        var clock = Stopwatch.StartNew();
        // The reader is a thread of its own; the test goes on once it has read to the end.
        while (!driver.InputEnded && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);
        Assert.True(driver.InputEnded, "the driver's reader did not read its input");
        return driver;
    }

    private string[] Answers() => _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
}
