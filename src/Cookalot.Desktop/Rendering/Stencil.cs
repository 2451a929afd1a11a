using System.Runtime.InteropServices;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// The few OpenGL stencil calls sprite masks need, which the drawing library does not wrap.
/// The window is created with a stencil buffer; if the functions cannot be found masks draw unmasked.
/// Sprite masks use the low bits; the top bit is the hole of a UI cutout, written and used one
/// image at a time, so the two never disturb each other.
/// </summary>
static unsafe class Stencil
{
    const uint GL_STENCIL_TEST = 0x0B90, GL_STENCIL_BUFFER_BIT = 0x0400;
    const uint SpriteBits = 0x7F, CutoutBit = 0x80;
    const uint GL_ALWAYS = 0x0207, GL_EQUAL = 0x0202, GL_NOTEQUAL = 0x0205, GL_KEEP = 0x1E00, GL_REPLACE = 0x1E01;

    static delegate* unmanaged<uint, void> enable, disable;
    static delegate* unmanaged<uint, int, uint, void> func;
    static delegate* unmanaged<uint, uint, uint, void> op;
    static delegate* unmanaged<uint, void> clear, mask;
    static delegate* unmanaged<int, void> clearStencil;
    static delegate* unmanaged<byte, byte, byte, byte, void> colorMask;

    public static bool Available { get; private set; }

    public static void Load()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(name, out var lib))
            return;
        bool ok = true;
        nint Get(string f)
        {
            if (NativeLibrary.TryGetExport(lib, f, out var p))
                return p;
            ok = false;
            return 0;
        }
        enable = (delegate* unmanaged<uint, void>)Get("glEnable");
        disable = (delegate* unmanaged<uint, void>)Get("glDisable");
        func = (delegate* unmanaged<uint, int, uint, void>)Get("glStencilFunc");
        op = (delegate* unmanaged<uint, uint, uint, void>)Get("glStencilOp");
        clear = (delegate* unmanaged<uint, void>)Get("glClear");
        mask = (delegate* unmanaged<uint, void>)Get("glStencilMask");
        clearStencil = (delegate* unmanaged<int, void>)Get("glClearStencil");
        colorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Get("glColorMask");
        Available = ok;
    }

    public static void Clear()
    {
        if (!Available) return;
        mask(0xFF);
        clearStencil(0);
        clear(GL_STENCIL_BUFFER_BIT);
    }

    /// <summary>Following draws write 1 into the stencil where they cover, and no colour.</summary>
    public static void BeginWriteMask()
    {
        if (!Available) return;
        enable(GL_STENCIL_TEST);
        mask(SpriteBits);
        func(GL_ALWAYS, 1, SpriteBits);
        op(GL_KEEP, GL_KEEP, GL_REPLACE);
        colorMask(0, 0, 0, 0);
    }

    public static void EndWriteMask()
    {
        if (!Available) return;
        colorMask(1, 1, 1, 1);
        disable(GL_STENCIL_TEST);
    }

    /// <summary>Following draws show only inside (or only outside) what the masks wrote.</summary>
    public static void Test(bool inside)
    {
        if (!Available) return;
        enable(GL_STENCIL_TEST);
        mask(0x00);
        func(inside ? GL_EQUAL : GL_NOTEQUAL, 1, SpriteBits);
        op(GL_KEEP, GL_KEEP, GL_KEEP);
    }

    /// <summary>Following draws mark a cutout's hole (the last hole is wiped first, within the scissor), and no colour.</summary>
    public static void BeginWriteHole()
    {
        if (!Available) return;
        enable(GL_STENCIL_TEST);
        mask(CutoutBit);
        clearStencil(0);
        clear(GL_STENCIL_BUFFER_BIT);
        func(GL_ALWAYS, (int)CutoutBit, CutoutBit);
        op(GL_KEEP, GL_KEEP, GL_REPLACE);
        colorMask(0, 0, 0, 0);
    }

    /// <summary>Following draws show only outside the hole just written.</summary>
    public static void TestOutsideHole()
    {
        if (!Available) return;
        colorMask(1, 1, 1, 1);
        mask(0x00);
        func(GL_NOTEQUAL, (int)CutoutBit, CutoutBit);
        op(GL_KEEP, GL_KEEP, GL_KEEP);
    }

    public static void Off()
    {
        if (!Available) return;
        disable(GL_STENCIL_TEST);
    }
}
