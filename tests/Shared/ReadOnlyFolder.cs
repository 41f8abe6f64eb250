/*
 * Locks an existing folder in the constructor, proves with a probe write that the lock holds, and
 * unlocks it again in Dispose. Dispose has to run before the folder is deleted or written to.
 */
using System.Diagnostics;

namespace Skimmer.Testing;

/// <summary>
/// Makes a folder that nothing can be written into for the life of the object, as a locked-down or
/// full profile would be. Root ignores permission bits, so as root the folder is made immutable.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _path;
    /// <summary>
    /// Chosen once, so Dispose undoes the same kind of lock the constructor made.
    /// </summary>
    private readonly bool _immutable;

    public ReadOnlyFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("Read-only folders are made the Unix way.");
        }

        _path = path;
        _immutable = Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root";
        if (_immutable)
        {
            Run("chattr", "+i", path);
        }
        else
        {
            // Read and execute let the owner list and enter the folder; without the write bit no
            // entry can be added or removed.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        // Here a failing write is the good outcome, so both catches are empty. If the write
        // succeeds, the probe is deleted, the lock undone, and the InvalidOperationException
        // passes both catches to the caller.
        try
        {
            File.WriteAllText(System.IO.Path.Combine(path, "probe"), "");
            File.Delete(System.IO.Path.Combine(path, "probe"));
            Dispose();
            throw new InvalidOperationException($"The folder {path} could not be made read-only on this machine.");
        }
        catch (UnauthorizedAccessException)
        {
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        if (_immutable)
        {
            Run("chattr", "-i", _path);
        }
        else if (!OperatingSystem.IsWindows())
        {
            // Gives the owner full access and others none, whatever the mode was before.
            File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static void Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{command} did not start.");
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{command} {string.Join(' ', args)} failed: {process.StandardError.ReadToEnd()}");
        }
    }
}
