using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Groundworks.Engine.Storage;

/// <summary>
/// What stands at a path, a link followed to what it leads to, found without opening it: opening a
/// named pipe waits for a writer that never comes. On Linux the kernel is asked (statx); elsewhere
/// only a folder is told apart, and every other entry counts as a file.
/// </summary>
internal static class FileKind
{
    public enum Kind { Missing, File, Folder, Pipe, Device, Socket, Loop, NoAccess }

    // statx(2): a fixed layout on every architecture; stx_mode is at byte 28.
    const int AtCurrentDirectory = -100;
    const uint WantType = 0x1;
    const int BufferSize = 256, ModeOffset = 28;
    const int TypeMask = 0xF000, Fifo = 0x1000, CharacterDevice = 0x2000, Folder = 0x4000, BlockDevice = 0x6000, Regular = 0x8000, UnixSocket = 0xC000;
    const int NoEntry = 2, NotFolder = 20, AccessDenied = 13, NotPermitted = 1, TooManyLinks = 40;

    public static Kind Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var status = new byte[BufferSize];
            try
            {
                if (statx(AtCurrentDirectory, path, 0, WantType, status) == 0)
                    return FromMode(BinaryPrimitives.ReadUInt16LittleEndian(status.AsSpan(ModeOffset)));
                return Marshal.GetLastPInvokeError() switch
                {
                    NoEntry or NotFolder => Kind.Missing,
                    AccessDenied or NotPermitted => Kind.NoAccess,
                    TooManyLinks => Kind.Loop,
                    // Anything else the open will meet and say.
                    _ => Kind.File,
                };
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                // A C library from before statx: told apart as elsewhere.
            }
        }
        return Directory.Exists(path) ? Kind.Folder : File.Exists(path) ? Kind.File : Kind.Missing;
    }

    /// <summary>The kind in a player's words, as the end of "it is ...".</summary>
    public static string Words(Kind kind) => kind switch
    {
        Kind.Folder => "a folder",
        Kind.Pipe => "a named pipe",
        Kind.Device => "a device",
        Kind.Socket => "a socket",
        Kind.Loop => "a link that leads round in a circle",
        _ => "not a file",
    };

    static Kind FromMode(int mode) => (mode & TypeMask) switch
    {
        Regular => Kind.File,
        Folder => Kind.Folder,
        Fifo => Kind.Pipe,
        CharacterDevice or BlockDevice => Kind.Device,
        UnixSocket => Kind.Socket,
        _ => Kind.Device,
    };

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern int statx(int directory, string path, int flags, uint mask, [Out] byte[] status);
}
