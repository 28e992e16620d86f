using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pellowyn.Tests.Playtest;

/// <summary>The playtest tool, run as a process of its own.</summary>
internal sealed class DriverProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _log = [];
    private readonly Thread _logReader;

    public DriverProcess(string dataFolder, string? programFolder = null)
    {
        var program = Path.Combine(programFolder ?? AppContext.BaseDirectory, "Pellowyn.Playtest.dll");
        _process = Process.Start(new ProcessStartInfo("dotnet", [program, "--data", dataFolder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _logReader = new Thread(() =>
        {
            while (_process.StandardError.ReadLine() is { } line)
            {
                _log.Enqueue(line);
            }
        });
        _logReader.Start();
    }

    /// <summary>The lines of the log; all of them once the process has ended.</summary>
    public IEnumerable<string> Log => _log;

    public void Send(string command) => _process.StandardInput.WriteLine(command);

    /// <summary>Waits for the next answer; there is none once the process has ended and all are read.</summary>
    public string? ReadAnswer() => _process.StandardOutput.ReadLine();

    /// <summary>Ends the commands and answers the exit code.</summary>
    public int Finish()
    {
        _process.StandardInput.Close();
        WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Ends the process where it stands, with a signal that it can't catch.</summary>
    public void Kill()
    {
        _process.Kill();
        WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private void WaitForExit()
    {
        _process.WaitForExit();
        _logReader.Join();
    }
}
