using System.Reflection;
using System.Runtime.InteropServices;
using Pinewhisker.Engine;

namespace Pinewhisker.Desktop;

/// <summary>
/// Listens to the window's own event stream beside MonoGame, so that every press, release, move, wheel
/// step and key change reaches the game in the order it happened, even when a press and its release fall
/// between two frames (a quick click, a touchpad tap, a quick Esc). Reading the mouse and keyboard state
/// once a frame would miss those.
/// <para>
/// SDL calls the watch from inside its event pump, on the thread that runs the game loop, so the queue
/// needs no lock. The queue keeps its room from frame to frame: nothing is allocated in steady play.
/// </para>
/// </summary>
public sealed class SdlEventWatch : IDisposable
{
    // SDL_EventType values and the offsets of the fields read here, from SDL2's SDL_events.h
    const uint windowEvent = 0x200, keyDown = 0x300, keyUp = 0x301;
    const uint mouseMotion = 0x400, mouseButtonDown = 0x401, mouseButtonUp = 0x402, mouseWheel = 0x403;
    const byte focusLost = 13;
    const byte leftButton = 1;
    const int windowEventAt = 12, buttonAt = 16, buttonXAt = 20, buttonYAt = 24;
    const int motionXAt = 20, motionYAt = 24;
    const int wheelYAt = 20, wheelDirectionAt = 24;
    const int keyRepeatAt = 13, keyCodeAt = 20;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userData);

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    static extern void SDL_SetWindowMinimumSize(IntPtr window, int width, int height);

    static bool resolverSet;

    readonly List<RawInput> queue = new(64);
    // held here so the collector does not take the delegate SDL still calls
    readonly EventFilter filter;
    bool installed;

    SdlEventWatch() => filter = OnEvent;

    /// <summary>The events reported since the last <see cref="Clear"/>, oldest first.</summary>
    public IReadOnlyList<RawInput> Pending => queue;

    public void Clear() => queue.Clear();

    /// <summary>Starts listening; null (with a log line) where SDL cannot be reached, and the host reads the state per frame instead.</summary>
    public static SdlEventWatch? TryInstall()
    {
        try
        {
            SetResolver();
            var watch = new SdlEventWatch();
            SDL_AddEventWatch(watch.filter, IntPtr.Zero);
            watch.installed = true;
            return watch;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Write($"window events unavailable ({e.Message}); reading the mouse once a frame");
            return null;
        }
    }

    /// <summary>Below this size the window does not shrink, so the interface keeps a readable scale.</summary>
    public static void SetMinimumSize(IntPtr window, int width, int height)
    {
        try
        {
            SetResolver();
            SDL_SetWindowMinimumSize(window, width, height);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Write($"no minimum window size ({e.Message})");
        }
    }

    public void Dispose()
    {
        if (!installed) return;
        installed = false;
        try { SDL_DelEventWatch(filter, IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    int OnEvent(IntPtr userData, IntPtr e)
    {
        // nothing may be thrown back into SDL
        try { Record(e); }
        catch (Exception ex) { Log.Write($"window event not read: {ex.Message}"); }
        return 1;
    }

    void Record(IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e);
        switch (type)
        {
            case mouseButtonDown or mouseButtonUp:
                if (Marshal.ReadByte(e, buttonAt) != leftButton) return;
                queue.Add(new RawInput(type == mouseButtonDown ? RawInputKind.ButtonDown : RawInputKind.ButtonUp,
                    Marshal.ReadInt32(e, buttonXAt), Marshal.ReadInt32(e, buttonYAt), 0, 0f));
                break;
            case mouseMotion:
                queue.Add(new RawInput(RawInputKind.Motion, Marshal.ReadInt32(e, motionXAt), Marshal.ReadInt32(e, motionYAt), 0, 0f));
                break;
            case mouseWheel:
                int notches = Marshal.ReadInt32(e, wheelYAt);
                // a "natural scrolling" system reports the wheel flipped
                if (Marshal.ReadInt32(e, wheelDirectionAt) == 1) notches = -notches;
                if (notches != 0) queue.Add(new RawInput(RawInputKind.Wheel, 0, 0, 0, notches));
                break;
            case keyDown:
                bool repeat = Marshal.ReadByte(e, keyRepeatAt) != 0;
                queue.Add(new RawInput(repeat ? RawInputKind.KeyRepeat : RawInputKind.KeyDown, 0, 0, Marshal.ReadInt32(e, keyCodeAt), 0f));
                break;
            case keyUp:
                queue.Add(new RawInput(RawInputKind.KeyUp, 0, 0, Marshal.ReadInt32(e, keyCodeAt), 0f));
                break;
            case windowEvent:
                if (Marshal.ReadByte(e, windowEventAt) == focusLost) queue.Add(new RawInput(RawInputKind.FocusLost, 0, 0, 0, 0f));
                break;
        }
    }

    // MonoGame ships SDL under its platform's file name; point our imports at the same library
    internal static void SetResolver()
    {
        if (resolverSet) return;
        resolverSet = true;
        NativeLibrary.SetDllImportResolver(typeof(SdlEventWatch).Assembly, Resolve);
    }

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != "SDL2") return IntPtr.Zero;
        string[] candidates = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2-2.0.so", "libSDL2.so"];
        foreach (var candidate in candidates)
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle)) return handle;
        return IntPtr.Zero;
    }
}
