using System.IO.MemoryMappedFiles;

namespace Pinewhisker.Desktop;

/// <summary>
/// A font file mapped read-only into memory. StbTrueType reads its tables in place, so the font
/// costs only the pages of the file it reads (the glyphs drawn and the tables that find them, and
/// the neighbours the kernel maps with each) and those are the file's own pages, shared with the
/// system's file cache, rather than a private copy of the whole megabyte. The pointer is good
/// until <see cref="Dispose"/>.
/// </summary>
public sealed unsafe class FontFile : IDisposable
{
    // the table directory of the smallest font there can be
    const int SmallestFont = 12;

    readonly MemoryMappedFile map;
    readonly MemoryMappedViewAccessor view;
    byte* start;

    FontFile(string path, MemoryMappedFile map, MemoryMappedViewAccessor view, long length)
    {
        Path = path;
        this.map = map;
        this.view = view;
        Length = length;
        byte* pointer = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        start = pointer + view.PointerOffset;
    }

    public string Path { get; }
    public long Length { get; }

    /// <summary>Maps the file; an empty or truncated file is refused here, before anything reads it.</summary>
    public static FontFile Open(string path)
    {
        var length = new FileInfo(path).Length;
        if (length < SmallestFont) throw new InvalidDataException($"{path} is too short to be a font ({length} bytes)");
        var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            var view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            return new FontFile(path, map, view, length);
        }
        catch
        {
            map.Dispose();
            throw;
        }
    }

    /// <summary>The first byte of the file.</summary>
    public byte* Start => start != null ? start : throw new ObjectDisposedException(Path);

    public bool IsDisposed => start == null;

    public void Dispose()
    {
        if (start == null) return;
        start = null;
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        map.Dispose();
    }
}
