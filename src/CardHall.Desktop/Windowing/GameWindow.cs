/*
 * Opens the window through SDL, creates an OpenGL 3.3 core context for it and offers what a frame
 * loop needs: sizes, presenting, icon and cursor. The constructor depends on its order: hints come
 * before SDL starts, context attributes before the window, and the function loader after the
 * context. A failure on the way ends in a StartException. Dispose takes things down in reverse and
 * shuts SDL down for the whole process.
 */
using CardHall.Engine.Drawing;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace CardHall.Desktop.Windowing;

/// <summary>The native window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private readonly SDL_GLContextState* _context;
    private readonly Dictionary<Cursor, nint> _cursors = [];
    private Cursor _cursor;

    /// <param name="offscreen">Whether to draw into memory, with no display at all.</param>
    /// <exception cref="StartException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(bool offscreen = false)
    {
        ProcessMemory.ReturnLargeBlocks();
        StartVideo(offscreen);
        // SDL reads these attributes when it creates the window and the context, so setting them
        // later would have no effect on either.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        var size = offscreen ? Stage.Size : FirstSize();
        Handle = SDL_CreateWindow("Card Hall", (int)size.X, (int)size.Y,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        // A failed window leaves the context null as well, so the one test below covers both
        // failures.
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw new StartException($"Card Hall needs OpenGL 3.3, and this machine does not offer it ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(Handle, 640, 360);
        SDL_GL_SetSwapInterval(1);
        // Function addresses are looked up in the current context, which SDL_GL_CreateContext has
        // just set.
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>
    /// The size in pixels, not in window units: a window of 1280 by 720 at density 2 gives 2560 by
    /// 1440.
    /// </summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels per unit of the window system's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    internal SDL_Window* Handle { get; }

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void SetIcon(Pixels icon)
    {
        // The surface borrows these bytes instead of copying them, so it has to be destroyed
        // before the array is unpinned. A row is four bytes per pixel, with no padding.
        fixed (byte* rgba = icon.Rgba)
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)rgba, icon.Width * 4);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void ShowCursor(Cursor cursor)
    {
        // FrameLoop calls this in each update, so an unchanged cursor returns early, and a shape
        // once created is kept for the next time.
        if (cursor == _cursor)
            return;
        if (!_cursors.TryGetValue(cursor, out var shape))
            _cursors[cursor] = shape = (nint)SDL_CreateSystemCursor(SystemCursor(cursor));
        SDL_SetCursor((SDL_Cursor*)shape);
        _cursor = cursor;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo(bool offscreen)
    {
        // The click that brings the window forward also counts, and an input method's draft is drawn in the field.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // Leaves SIGINT and SIGTERM to the process; FrameLoop registers its own handlers for them.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Card Hall");
        if (offscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);

        // Without a display the library falls back on a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || (!offscreen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
            throw new StartException("Card Hall needs a display to open its window, and none was found.");
    }

    private static Vector2 FirstSize()
    {
        SDL_Rect screen;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen))
            return Stage.Size;
        var wanted = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        // The largest scale at which the stage still fits the usable screen. If the display's own
        // scale fits, it is taken; if not, the window stays a little below the limit: wanted 1.5
        // with room for 1.2 gives 1.2 * 0.92 = 1.104.
        var room = Math.Min(screen.w / Stage.Size.X, screen.h / Stage.Size.Y);
        return Stage.Size * (room >= wanted ? wanted : room * 0.92f);
    }

    private static SDL_SystemCursor SystemCursor(Cursor cursor) => cursor switch
    {
        Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
        Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
        _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
    };
}
