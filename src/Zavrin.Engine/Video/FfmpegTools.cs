using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Zavrin.Engine.Video;

/// <summary>
/// The ffmpeg and ffprobe programs (Debian package "ffmpeg") that decode video. Both are started with an
/// argument list, never through a shell, and read local files only.
/// </summary>
public static class FfmpegTools
{
    /// <summary>The decoder; a bare name is looked up on the PATH.</summary>
    public static string FfmpegPath { get; set; } = "ffmpeg";

    /// <summary>The prober; a bare name is looked up on the PATH.</summary>
    public static string FfprobePath { get; set; } = "ffprobe";

    /// <summary>What the player reports when the programs are missing.</summary>
    public const string MissingMessage = "ffmpeg is not installed (apt-get install ffmpeg); videos cannot play.";

    /// <summary>ffmpeg's name for a local file, so that a path can never be read as another protocol.</summary>
    internal static string FileInput(string path) => "file:" + Path.GetFullPath(path);

    /// <summary>Starts a program with piped output; stderr is collected (its last 4 KB) for error messages.</summary>
    internal static RunningTool Start(string program, IEnumerable<string> arguments, bool redirectInput = false)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = redirectInput,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            var process = Process.Start(start) ?? throw new VideoException($"{program} could not be started.");
            return new RunningTool(process);
        }
        catch (Win32Exception e)
        {
            throw new VideoException(MissingMessage, e);
        }
    }
}

/// <summary>A started ffmpeg or ffprobe process: its output stream and the tail of its error output.</summary>
internal sealed class RunningTool : IDisposable
{
    private const int ErrorTail = 4096;
    private readonly StringBuilder _errors = new();

    public RunningTool(Process process)
    {
        Process = process;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (_errors)
            {
                _errors.AppendLine(e.Data);
                if (_errors.Length > ErrorTail)
                    _errors.Remove(0, _errors.Length - ErrorTail);
            }
        };
        process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public Stream Output => Process.StandardOutput.BaseStream;

    /// <summary>The last lines the tool wrote to its error output.</summary>
    public string Errors
    {
        get
        {
            lock (_errors)
                return _errors.ToString().Trim();
        }
    }

    public void Dispose()
    {
        try
        {
            if (!Process.HasExited)
                Process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It ended between the check and the kill.
        }
        Process.Dispose();
    }
}

/// <summary>A video that cannot be opened or decoded.</summary>
public sealed class VideoException : Exception
{
    /// <summary>A failure with its message.</summary>
    public VideoException(string message) : base(message) { }

    /// <summary>A failure with its message and cause.</summary>
    public VideoException(string message, Exception inner) : base(message, inner) { }

    /// <summary>A failure without a message.</summary>
    public VideoException() { }
}
