using System.Collections.Concurrent;
using BridalStudio.Engine;

namespace BridalStudio.Automation;

/// <summary>
/// The driver beside the window: request lines are read on a worker as they come and handled between the
/// window's frames on its main thread, where the game runs; a request that lets time pass is answered once the
/// window has run that many frames, at the window's own pace. The run ends on a quit request, or once the
/// input has ended and every request is answered.
/// </summary>
internal sealed class WindowDriver
{
    private readonly AutomationDriver _driver;
    private readonly TextWriter _output;
    private readonly ConcurrentQueue<string> _lines = new();
    private volatile bool _inputEnded;
    private DriverReply? _waiting;
    private int _framesRun;
    private bool _outputLost;

    public WindowDriver(Runtime runtime, TextReader input, TextWriter output)
    {
        _driver = new AutomationDriver(runtime);
        _output = output;
        new Thread(() => Read(input)) { IsBackground = true, Name = "Driver input" }.Start();
    }

    public bool Finished => _driver.Finished || _outputLost || (_inputEnded && _lines.IsEmpty && _waiting == null);

    /// <summary>True once the input has been read to its end.</summary>
    public bool InputEnded => _inputEnded;

    /// <summary>Call once a frame before the game's tick: counts the frame just run for a waiting request, then answers the lines that came in.</summary>
    public void BetweenFrames()
    {
        if (_waiting is { } waiting)
        {
            _framesRun++;
            if (_framesRun < waiting.Frames && !Platform.App.QuitRequested) return;
            _waiting = null;
            Write(_driver.Finish(waiting, _framesRun));
        }
        while (!Finished && _lines.TryDequeue(out var line))
        {
            var reply = _driver.Begin(line);
            if (reply.Answer != null) Write(reply.Answer);
            else if (reply.Frames == 0) Write(_driver.Finish(reply, 0));
            else
            {
                _waiting = reply;
                _framesRun = 0;
                return;
            }
        }
    }

    private void Read(TextReader input)
    {
        try
        {
            while (input.ReadLine() is { } line) _lines.Enqueue(line);
        }
        catch (Exception e)
        {
            Log.Warning($"The driver's input could not be read: {e.Message}");
        }
        _inputEnded = true;
    }

    private void Write(string answer)
    {
        try
        {
            _output.WriteLine(answer);
            _output.Flush();
        }
        catch (Exception e)
        {
            // Whoever reads the answers has gone; the run ends instead of failing the frame.
            _outputLost = true;
            Log.Warning($"The driver's answers could not be written: {e.Message}");
        }
    }
}
