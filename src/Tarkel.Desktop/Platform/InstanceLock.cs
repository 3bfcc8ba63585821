using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Tarkel.Game.Localisation;

namespace Tarkel.Desktop.Platform;

/// <summary>
/// One game window per data folder: an exclusive lock on tarkel.lock in the folder, held while
/// the game runs. The system drops the lock with the process, however it ends, so a crash never
/// leaves a stale lock behind. The file holds nothing; only its lock counts.
/// </summary>
internal sealed partial class InstanceLock : IDisposable
{
    public const string FileName = "tarkel.lock";

    private readonly IDisposable _file;

    private InstanceLock(IDisposable file) => _file = file;

    /// <summary>
    /// Takes the lock of <paramref name="dataDir"/>, or returns null with one line in
    /// <paramref name="problem"/>: another game holds it, or it cannot be taken at all (the name is
    /// a folder, the folder may not be written), and then no game may run on the folder. Whatever
    /// else lies at the name (a link, dangling or not, a FIFO) is replaced by a new file, never
    /// followed.
    /// </summary>
    public static InstanceLock? Take(string dataDir, out string problem)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            problem = "";
            return OperatingSystem.IsLinux() ? TakeOnLinux(path, dataDir, ref problem) : TakeElsewhere(path, dataDir, ref problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Unusable(path, e.Message);
            return null;
        }
    }

    public void Dispose() => _file.Dispose();

    private static string AlreadyRunning(string dataDir) => Texts.Format("problem.running", ("folder", dataDir));

    private static string Unusable(string path, string why) => Texts.Format("problem.lock", ("path", path), ("why", why));

    private static InstanceLock? TakeOnLinux(string path, string dataDir, ref string problem)
    {
        for (var attempt = 1; ; attempt++)
        {
            var fd = Open(path, ReadWrite | Create | NoFollow | NonBlock | CloseOnExec, OwnerReadWrite);
            if (fd < 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                if (errno is LoopErrno && attempt < 3)
                {
                    // A symbolic link, dangling or not: the link goes, never what it points to.
                    File.Delete(path);
                    continue;
                }
                problem = Unusable(path, errno is IsFolderErrno ? Texts.Get("problem.lockIsFolder") : Marshal.GetPInvokeErrorMessage(errno));
                return null;
            }
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            if (Seek(fd, 0, FromHere) < 0 && attempt < 3)
            {
                // A FIFO where the file should be, which cannot seek: replaced by a file.
                handle.Dispose();
                File.Delete(path);
                continue;
            }
            if (Lock(fd, Exclusive | NoWait) == 0)
            {
                return new InstanceLock(handle);
            }
            var lockErrno = Marshal.GetLastPInvokeError();
            handle.Dispose();
            problem = lockErrno is WouldBlockErrno ? AlreadyRunning(dataDir) : Unusable(path, Marshal.GetPInvokeErrorMessage(lockErrno));
            return null;
        }
    }

    /// <summary>Where flock is not at hand: an unshared open, which the system keeps exclusive.</summary>
    private static InstanceLock? TakeElsewhere(string path, string dataDir, ref string problem)
    {
        if (Directory.Exists(path))
        {
            problem = Unusable(path, Texts.Get("problem.lockIsFolder"));
            return null;
        }
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0));
        }
        catch (IOException) when (File.Exists(path))
        {
            problem = AlreadyRunning(dataDir);
            return null;
        }
    }

    // Linux's values for open(2), lseek(2) and flock(2).
    private const int ReadWrite = 0x2;
    private const int Create = 0x40;
    private const int NonBlock = 0x800;
    private const int NoFollow = 0x20000;
    private const int CloseOnExec = 0x80000;
    private const int OwnerReadWrite = 0x1A4; // 0644
    private const int FromHere = 1;
    private const int Exclusive = 2;
    private const int NoWait = 4;
    private const int WouldBlockErrno = 11;
    private const int IsFolderErrno = 21;
    private const int LoopErrno = 40;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "lseek")]
    private static partial long Seek(int fd, long offset, int whence);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int fd, int operation);
}
