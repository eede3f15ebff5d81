/*
 * Thin bindings to the system's libGL.so.1, for state changes and queries made directly on OpenGL.
 * The calls act on the context current on the calling thread, so a window must be open first. The
 * two query wrappers turn a missing library or entry point into a fallback value; DepthFunc,
 * Enable and Disable let that exception reach the caller.
 */
using System.Runtime.InteropServices;

namespace Zoravi.Desktop;

internal static partial class OpenGl
{
    private const uint GL_VENDOR = 0x1F00;
    private const uint GL_RENDERER = 0x1F01;
    private const uint GL_VERSION = 0x1F02;

    public const uint GL_MULTISAMPLE = 0x809D;
    private const uint GL_SAMPLES = 0x80A9;

    /// <summary>
    /// At equal depth GL_LESS rejects a fragment and GL_LEQUAL lets it pass.
    /// </summary>
    public const uint GL_LESS = 0x0201;
    public const uint GL_LEQUAL = 0x0203;

    [LibraryImport("libGL.so.1", EntryPoint = "glDepthFunc")]
    public static partial void DepthFunc(uint func);

    [LibraryImport("libGL.so.1", EntryPoint = "glEnable")]
    public static partial void Enable(uint cap);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    public static partial void Disable(uint cap);

    /// <summary>
    /// Receives a single integer, so pass only names that return one value.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(uint name, out int value);

    /// <summary>Samples per pixel of the bound framebuffer (0 or 1: not multisampled).</summary>
    public static int FramebufferSamples()
    {
        try
        {
            GetIntegerv(GL_SAMPLES, out var samples);
            return samples;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Zero is below 2, so a Multisampling given this count switches nothing.
            return 0;
        }
    }

    /// <summary>
    /// Returned as a raw pointer because GL owns the string: it is copied, never freed.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);

    /// <summary>Whether the GL renderer described is drawing on the processor (Mesa's llvmpipe and softpipe, SwiftShader).</summary>
    public static bool IsSoftware(string description) =>
        description.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || description.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || description.Contains("swiftshader", StringComparison.OrdinalIgnoreCase)
        || description.Contains("software rasterizer", StringComparison.OrdinalIgnoreCase);

    /// <summary>The renderer's name from the current GL context (call after the window opens).</summary>
    public static string DescribeRenderer()
    {
        try
        {
            var renderer = Marshal.PtrToStringUTF8(GetString(GL_RENDERER));
            var vendor = Marshal.PtrToStringUTF8(GetString(GL_VENDOR));
            var version = Marshal.PtrToStringUTF8(GetString(GL_VERSION));
            // A null pointer from GL becomes a null string and ends here; IsSoftware finds no
            // match in "unknown".
            if (string.IsNullOrEmpty(renderer)) return "unknown";
            return $"{renderer} ({vendor}; OpenGL {version})";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "unknown";
        }
    }
}
