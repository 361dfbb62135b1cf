using System.Runtime.InteropServices;

namespace Pinewhisker.Desktop;

/// <summary>
/// What the window's GL context tells about filling frames: whether its renderer draws on the
/// processor (llvmpipe and its kin fill a frame on their own threads when it is shown), and a way
/// to ask it to start on what it has been handed (<c>glFlush</c>) without waiting for it. MonoGame
/// has calls for neither; the functions come from the context through SDL, on the main thread.
/// </summary>
static class FrameFlush
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void GlFlush();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate IntPtr GlGetString(int name);

    const int GL_RENDERER = 0x1F01;

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    static extern IntPtr SDL_GL_GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string proc);

    static GlFlush? flush;
    static bool looked;

    /// <summary>The renderer's name as the context gives it; empty until <see cref="Look"/>.</summary>
    public static string Renderer { get; private set; } = "";

    /// <summary>Whether the renderer fills frames on the processor (a GPU's driver keeps its own queue instead).</summary>
    public static bool FillsOnProcessor { get; private set; }

    /// <summary>Finds the functions, once the window's context is current.</summary>
    public static void Look()
    {
        if (looked) return;
        looked = true;
        SdlEventWatch.SetResolver();
        var at = SDL_GL_GetProcAddress("glFlush");
        // without it a frame is still drawn, at the latest when it is shown
        if (at != IntPtr.Zero) flush = Marshal.GetDelegateForFunctionPointer<GlFlush>(at);
        var getString = SDL_GL_GetProcAddress("glGetString");
        if (getString != IntPtr.Zero)
        {
            var name = Marshal.GetDelegateForFunctionPointer<GlGetString>(getString)(GL_RENDERER);
            Renderer = name == IntPtr.Zero ? "" : Marshal.PtrToStringUTF8(name) ?? "";
        }
        FillsOnProcessor = IsSoftware(Renderer) && flush != null;
    }

    /// <summary>Whether a renderer of this name draws on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase);

    public static void Flush() => flush?.Invoke();
}
