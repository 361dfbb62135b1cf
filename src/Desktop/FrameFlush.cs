using System.Runtime.InteropServices;

namespace Pinewhisker.Desktop;

/// <summary>
/// Asks the driver to start on what it has been handed (<c>glFlush</c>) without waiting for it:
/// llvmpipe's threads then fill the frame while the main thread goes on. MonoGame has no call for
/// it; the function comes from the window's GL context through SDL, on the main thread.
/// </summary>
static class FrameFlush
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void GlFlush();

    [DllImport("SDL2", CallingConvention = CallingConvention.Cdecl)]
    static extern IntPtr SDL_GL_GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string proc);

    static GlFlush? flush;
    static bool looked;

    public static void Flush()
    {
        if (!looked)
        {
            looked = true;
            SdlEventWatch.SetResolver();
            var at = SDL_GL_GetProcAddress("glFlush");
            // without it a frame is still drawn, at the latest when it is shown
            if (at == IntPtr.Zero) Engine.Log.Write("no glFlush from the GL context; frames are filled when they are shown");
            else flush = Marshal.GetDelegateForFunctionPointer<GlFlush>(at);
        }
        flush?.Invoke();
    }
}
