using System.ComponentModel;
using System.Diagnostics;

namespace Pellowyn.Tests;

/// <summary>A real file system of one megabyte, which can be filled or made read-only, even against root.</summary>
/// <remarks>A shell mounts it in a namespace of its own, so it needs no rights and goes away with the shell.</remarks>
internal sealed class SmallDisk : IDisposable
{
    private readonly DirectoryInfo _mountPoint = Directory.CreateTempSubdirectory();
    private readonly Process _shell;

    public SmallDisk()
    {
        _shell = Process.Start(new ProcessStartInfo("unshare", "--map-root-user --mount sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        Mount("-t tmpfs -o size=1m none");
    }

    /// <summary>Whether this machine lets a test make one.</summary>
    public static bool IsAvailable { get; } = CanMount();

    /// <summary>The disk as it is reached from outside the namespace.</summary>
    public string Folder => $"/proc/{_shell.Id}/root{_mountPoint.FullName}";

    private string Ballast => Path.Combine(Folder, "ballast");

    public void Fill()
    {
        using var file = new FileStream(Ballast, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        Assert.Throws<IOException>(() => file.Write(new byte[2 << 20]));
    }

    public void MakeReadOnly() => Mount("-o remount,bind,ro");

    /// <summary>Makes the disk writable and roomy again.</summary>
    public void Mend()
    {
        Mount("-o remount,bind,rw");
        File.Delete(Ballast);
    }

    public void Dispose()
    {
        _shell.StandardInput.Close();
        _shell.WaitForExit();
        _shell.Dispose();
        _mountPoint.Delete();
    }

    private static bool CanMount()
    {
        try
        {
            var start = new ProcessStartInfo("unshare", "--map-root-user --mount mount -t tmpfs none /mnt");
            using var trial = Process.Start(start)!;
            trial.WaitForExit();
            return trial.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    private void Mount(string options)
    {
        _shell.StandardInput.WriteLine($"mount {options} '{_mountPoint.FullName}'; echo $?");
        Assert.Equal("0", _shell.StandardOutput.ReadLine());
    }
}
