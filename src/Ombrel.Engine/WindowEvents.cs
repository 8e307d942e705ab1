using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Ombrel.Engine;

/// <summary>A mouse button going down or up, where and in which order it happened (window pixels).</summary>
public readonly record struct MouseButtonEvent(int Button, bool Pressed, Point Position);

/// <summary>
/// Every event of the window as the SDL library that the window runs on sees it, through an event watch:
/// the watch is called when an event enters SDL's queue, whatever the frame rate. Reading the mouse once
/// per frame misses a press and release that fall between two frames (a touchpad tap sends both at once);
/// the watch keeps each of them, in order, for the host to hand to the widgets. Any event at all also tells
/// the host that the next frame has something to draw. Without the library (or its watch) the host falls
/// back to reading the mouse once per frame, as before.
/// </summary>
public static class WindowEvents
{
    // SDL2's event types and window event ids (SDL_events.h, SDL_video.h).
    const uint SdlWindowEvent = 0x200;
    const uint SdlKeyDown = 0x300, SdlKeyUp = 0x301, SdlTextEditing = 0x302, SdlTextInput = 0x303;
    const uint SdlMouseMotion = 0x400, SdlMouseButtonDown = 0x401, SdlMouseButtonUp = 0x402, SdlMouseWheel = 0x403;
    const uint SdlFingerDown = 0x700, SdlFingerMotion = 0x702;
    const byte SdlWindowExposed = 3, SdlWindowResized = 5, SdlWindowSizeChanged = 6, SdlWindowRestored = 9;

    /// <summary>SDL_Event is a 56-byte union; 64 leaves room on every platform.</summary>
    const int SdlEventSize = 64;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void AddEventWatchFn(EventFilter filter, IntPtr userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int PushEventFn(IntPtr sdlEvent);

    static readonly object s_Lock = new();
    static readonly Queue<MouseButtonEvent> s_Buttons = new();
    static EventFilter? s_Watch;   // held here: the library calls it for as long as the process runs
    static PushEventFn? s_Push;
    static bool s_Tried;
    static int s_Seen;

    /// <summary>True once the watch is in place.</summary>
    public static bool IsWatching => s_Watch != null;

    /// <summary>Puts the watch in place, once per process; false (and one log line) when the library refuses.</summary>
    public static bool Install()
    {
        lock (s_Lock)
        {
            if (s_Tried) return s_Watch != null;
            s_Tried = true;
        }
        try
        {
            var library = LoadSdl();
            if (library == IntPtr.Zero)
            {
                Logger.Info("No SDL library found to watch the window's events; the mouse is read once per frame");
                return false;
            }
            var add = Marshal.GetDelegateForFunctionPointer<AddEventWatchFn>(NativeLibrary.GetExport(library, "SDL_AddEventWatch"));
            s_Push = Marshal.GetDelegateForFunctionPointer<PushEventFn>(NativeLibrary.GetExport(library, "SDL_PushEvent"));
            var watch = new EventFilter(OnEvent);
            add(watch, IntPtr.Zero);
            s_Watch = watch;
            return true;
        }
        catch (Exception e)
        {
            Logger.Info("The window's events cannot be watched (" + e.Message + "); the mouse is read once per frame");
            return false;
        }
    }

    // MonoGame has already loaded the library by the time the window exists; loading it again by the same
    // name hands back that same copy.
    static IntPtr LoadSdl()
    {
        string[] names = OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
            : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };
        var rid = RuntimeInformation.RuntimeIdentifier;
        var arch = RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "arm64" : "x64";
        var os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        var folders = new[]
        {
            AppContext.BaseDirectory,
            Path.Combine(AppContext.BaseDirectory, "runtimes", os + "-" + arch, "native"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", os, "native"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native"),
        };
        foreach (var name in names)
        {
            foreach (var folder in folders)
                if (File.Exists(Path.Combine(folder, name)) && NativeLibrary.TryLoad(Path.Combine(folder, name), out var handle)) return handle;
            if (NativeLibrary.TryLoad(name, out var byName)) return byName;
        }
        return IntPtr.Zero;
    }

    // Called by SDL on whichever thread queues the event (the window's own thread, or a pushing one).
    static int OnEvent(IntPtr userData, IntPtr ev)
    {
        try
        {
            var type = (uint)Marshal.ReadInt32(ev, 0);
            switch (type)
            {
                case SdlMouseButtonDown or SdlMouseButtonUp:
                    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state,
                    // clicks, padding (1 byte each), x, y.
                    var button = Marshal.ReadByte(ev, 16);
                    var position = new Point(Marshal.ReadInt32(ev, 20), Marshal.ReadInt32(ev, 24));
                    lock (s_Lock)
                    {
                        s_Buttons.Enqueue(new MouseButtonEvent(button, type == SdlMouseButtonDown, position));
                        s_Seen++;
                    }
                    break;
                case SdlWindowEvent:
                    var id = Marshal.ReadByte(ev, 12);
                    if (id is SdlWindowExposed or SdlWindowResized or SdlWindowSizeChanged or SdlWindowRestored) Seen();
                    break;
                case SdlMouseMotion or SdlMouseWheel or (>= SdlKeyDown and <= SdlTextInput) or (>= SdlFingerDown and <= SdlFingerMotion):
                    Seen();
                    break;
            }
        }
        catch
        {
            // An exception must never cross back into the library.
        }
        return 1;
    }

    static void Seen()
    {
        lock (s_Lock) s_Seen++;
    }

    /// <summary>
    /// The button presses and releases queued since the last call, oldest first, and whether any event that
    /// changes what the window shows came in meanwhile.
    /// </summary>
    public static (List<MouseButtonEvent> Buttons, bool AnySeen) Take()
    {
        lock (s_Lock)
        {
            var buttons = s_Buttons.ToList();
            s_Buttons.Clear();
            var seen = s_Seen > 0;
            s_Seen = 0;
            return (buttons, seen);
        }
    }

    /// <summary>
    /// Queues a mouse button event into the window's own event queue, as the system would (tests, and tools
    /// that click for a player); false when there is no library to queue it in.
    /// </summary>
    public static bool PushMouseButton(int button, bool pressed, Point position) => Push(ev =>
    {
        Marshal.WriteInt32(ev, 0, (int)(pressed ? SdlMouseButtonDown : SdlMouseButtonUp));
        Marshal.WriteByte(ev, 16, (byte)button);
        Marshal.WriteByte(ev, 17, (byte)(pressed ? 1 : 0));
        Marshal.WriteByte(ev, 18, 1);
        Marshal.WriteInt32(ev, 20, position.X);
        Marshal.WriteInt32(ev, 24, position.Y);
    });

    /// <summary>
    /// Queues a key going down or up into the window's own event queue, by its SDL key code (the character
    /// for printable keys, 8 for Backspace, 13 for Enter, 27 for Escape); false without the library.
    /// </summary>
    public static bool PushKey(int sdlKeycode, bool pressed) => Push(ev =>
    {
        Marshal.WriteInt32(ev, 0, (int)(pressed ? SdlKeyDown : SdlKeyUp));
        Marshal.WriteByte(ev, 12, (byte)(pressed ? 1 : 0));
        Marshal.WriteInt32(ev, 20, sdlKeycode);
    });

    /// <summary>Queues typed text (at most 31 bytes of UTF-8) into the window's own event queue; false without the library.</summary>
    public static bool PushText(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        if (bytes.Length > 31) throw new ArgumentException("At most 31 bytes of text fit one event", nameof(text));
        return Push(ev =>
        {
            Marshal.WriteInt32(ev, 0, (int)SdlTextInput);
            for (int i = 0; i < bytes.Length; i++) Marshal.WriteByte(ev, 12 + i, bytes[i]);
        });
    }

    static bool Push(Action<IntPtr> fill)
    {
        if (!Install() || s_Push == null) return false;
        var ev = Marshal.AllocHGlobal(SdlEventSize);
        try
        {
            for (int i = 0; i < SdlEventSize; i += 4) Marshal.WriteInt32(ev, i, 0);
            fill(ev);
            return s_Push(ev) == 1;
        }
        finally { Marshal.FreeHGlobal(ev); }
    }

    /// <summary>Forgets queued events (between tests; the watch itself stays for the process).</summary>
    public static void Clear()
    {
        lock (s_Lock)
        {
            s_Buttons.Clear();
            s_Seen = 0;
        }
    }
}
