/*
 * Opens SDL's file dialog without waiting for it and later hands the caller one path, or null.
 * Show sends the caller's delegate through native code as a pointer to a GC handle. SDL calls
 * OnClosed, perhaps on another thread, which turns the pointer back into the delegate and posts
 * the result to the main thread.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lumivor.Desktop.Windowing;

namespace Lumivor.Desktop.Devices;

/// <summary>The system's file dialog, showing pictures.</summary>
static unsafe class PicturePicker
{
    // SDL reads the filter for as long as a dialog is open, so it is never freed.
    static readonly SDL_DialogFileFilter* Filter = NewFilter("JPEG, PNG", "jpg;jpeg;png");

    public static void Show(GameWindow window, string title, Action<string?> done)
    {
        var options = SDL_CreateProperties();
        SDL_SetStringProperty(options, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_SetPointerProperty(options, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)window.Handle);
        SDL_SetPointerProperty(options, SDL_PROP_FILE_DIALOG_FILTERS_POINTER, (nint)Filter);
        SDL_SetNumberProperty(options, SDL_PROP_FILE_DIALOG_NFILTERS_NUMBER, 1);
        // The handle keeps the delegate from being collected while only native code refers to it.
        // OnClosed frees it, so each handle serves a single callback.
        var callback = GCHandle<Action<string?>>.ToIntPtr(new(done));
        SDL_ShowFileDialogWithProperties(SDL_FileDialogType.SDL_FILEDIALOG_OPENFILE, &OnClosed, callback, options);
        SDL_DestroyProperties(options);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnClosed(nint callback, byte** files, int filter)
    {
        using var handle = GCHandle<Action<string?>>.FromIntPtr(callback);
        var done = handle.Target;
        if (files is null)
            Log.Warning($"No file dialog could be opened: {SDL_GetError()}");

        // A null list means an error and a null first entry means that the player cancelled. Both
        // reach the caller as null.
        var path = files is null ? null : Marshal.PtrToStringUTF8((nint)files[0]);
        MainThread.Post(() => done(path is "" ? null : path));
    }

    static SDL_DialogFileFilter* NewFilter(string name, string pattern)
    {
        // The struct and its strings lie in unmanaged memory, which the garbage collector does not
        // move, so SDL can keep the pointers after Show returns.
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(pattern);
        return filter;
    }
}
