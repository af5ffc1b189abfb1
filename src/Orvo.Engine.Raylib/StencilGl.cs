using System.Runtime.InteropServices;

namespace Orvo.Engine.RaylibBackend;

/// The few OpenGL calls the library does not wrap, for sprite masks in the window's stencil buffer. They are bound
/// from the system's OpenGL library once the window's context is current on the calling thread, and only used on
/// that thread. <see cref="TryBind"/> is false when a call is missing or the window has no stencil bits: masks then
/// keep to their off-screen target.
internal static unsafe class StencilGl
{
    public const int StencilTest = 0x0B90;
    public const int Always = 0x0207, Equal = 0x0202, NotEqual = 0x0205;
    public const int Keep = 0x1E00, Replace = 0x1E01;
    public const int StencilBufferBit = 0x0400;
    const int DrawFramebuffer = 0x8CA9, Stencil = 0x1802, StencilSize = 0x2217, StencilBits = 0x0D57;

    static delegate* unmanaged<int, void> _enable;
    static delegate* unmanaged<int, void> _disable;
    static delegate* unmanaged<int, int, uint, void> _stencilFunc;
    static delegate* unmanaged<int, int, int, void> _stencilOp;
    static delegate* unmanaged<uint, void> _stencilMask;
    static delegate* unmanaged<int, void> _clearStencil;
    static delegate* unmanaged<int, void> _clear;
    static delegate* unmanaged<int, int, int, int*, void> _attachmentParameter;
    static delegate* unmanaged<int, int*, void> _getInteger;
    static delegate* unmanaged<int> _getError;
    static bool _bound;

    /// Binds the calls (once a process) and reads the window's stencil depth; true when masks can use it.
    public static bool TryBind()
    {
        if (!_bound && !Bind())
            return false;
        for (int i = 0; i < 16 && _getError() != 0; i++)
        {
        }
        // The old query answers in a compatibility context; a core one answers only the attachment query.
        int bits = 0;
        _getInteger(StencilBits, &bits);
        if (_getError() != 0)
        {
            bits = 0;
            _attachmentParameter(DrawFramebuffer, Stencil, StencilSize, &bits);
            if (_getError() != 0)
                return false;
        }
        return bits > 0;
    }

    static bool Bind()
    {
        if (!TryLoadLibrary(out var library))
            return false;
        nint wglGetProcAddress = 0;
        if (OperatingSystem.IsWindows())
            NativeLibrary.TryGetExport(library, "wglGetProcAddress", out wglGetProcAddress);
        // Windows' library exports only the oldest calls: the rest come through the context's own lookup.
        nint Find(string name)
        {
            if (NativeLibrary.TryGetExport(library, name, out var address))
                return address;
            if (wglGetProcAddress == 0)
                return 0;
            var namePtr = Marshal.StringToHGlobalAnsi(name);
            try
            {
                return ((delegate* unmanaged<nint, nint>)wglGetProcAddress)(namePtr);
            }
            finally
            {
                Marshal.FreeHGlobal(namePtr);
            }
        }
        nint enable = Find("glEnable"), disable = Find("glDisable"), func = Find("glStencilFunc"), op = Find("glStencilOp"),
            mask = Find("glStencilMask"), clearStencil = Find("glClearStencil"), clear = Find("glClear"),
            attachment = Find("glGetFramebufferAttachmentParameteriv"), getInteger = Find("glGetIntegerv"), getError = Find("glGetError");
        // A failed lookup may also return a small non-zero code on Windows.
        if (new[] { enable, disable, func, op, mask, clearStencil, clear, attachment, getInteger, getError }.Any(a => a is >= -1 and <= 3))
            return false;
        _enable = (delegate* unmanaged<int, void>)enable;
        _disable = (delegate* unmanaged<int, void>)disable;
        _stencilFunc = (delegate* unmanaged<int, int, uint, void>)func;
        _stencilOp = (delegate* unmanaged<int, int, int, void>)op;
        _stencilMask = (delegate* unmanaged<uint, void>)mask;
        _clearStencil = (delegate* unmanaged<int, void>)clearStencil;
        _clear = (delegate* unmanaged<int, void>)clear;
        _attachmentParameter = (delegate* unmanaged<int, int, int, int*, void>)attachment;
        _getInteger = (delegate* unmanaged<int, int*, void>)getInteger;
        _getError = (delegate* unmanaged<int>)getError;
        _bound = true;
        return true;
    }

    static bool TryLoadLibrary(out nint library)
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out library))
                return true;
        }
        library = 0;
        return false;
    }

    public static void Enable(int capability) => _enable(capability);

    public static void Disable(int capability) => _disable(capability);

    public static void Func(int function, int reference, uint mask) => _stencilFunc(function, reference, mask);

    public static void Op(int fail, int depthFail, int pass) => _stencilOp(fail, depthFail, pass);

    public static void WriteMask(uint mask) => _stencilMask(mask);

    /// Clears the whole stencil buffer (within the scissor, when one is on) to zero.
    public static void ClearToZero()
    {
        _clearStencil(0);
        _clear(StencilBufferBit);
    }
}
