/*
 * Shows SDL's open-file dialog and passes the outcome to a callback through the frame loop. Show
 * hands SDL a GCHandle to the object, which keeps it alive while only native code refers to it.
 * OnClosed turns the handle back into the object and frees it, then Finish posts the clean-up and
 * the callback. Each object serves one dialog, because Finish frees its native memory.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quiddlet.Engine;
using SDL;
using static SDL.SDL3;

namespace Quiddlet.Desktop;

/// <summary>The system's dialog for opening a file. It answers later, on a thread of its choosing.</summary>
internal sealed unsafe class FileDialog
{
    // SDL reads the filter for as long as the dialog is open, so it cannot live on the stack.
    private readonly SDL_DialogFileFilter* _filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
    private readonly Action<FileChoice> _onDone;

    private FileDialog(string kind, IReadOnlyList<string> extensions, Action<FileChoice> onDone)
    {
        _filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(kind);
        // SDL wants one string, so "png" and "jpg" become "png;jpg".
        _filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(string.Join(';', extensions));
        _onDone = onDone;
    }

    public static void Show(GameWindow window, string kind, IReadOnlyList<string> extensions, Action<FileChoice> onDone)
    {
        var dialog = new FileDialog(kind, extensions, onDone);
        SDL_ShowOpenFileDialog(&OnClosed, GCHandle.ToIntPtr(GCHandle.Alloc(dialog)), window.Handle, dialog._filter, 1, (byte*)null, false);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnClosed(nint dialogHandle, byte** paths, int filterIndex)
    {
        var handle = GCHandle.FromIntPtr(dialogHandle);
        var dialog = (FileDialog)handle.Target!;
        handle.Free();

        // A null list means an error, and a list whose first entry is null means nothing was
        // chosen, which gives a null path. The path becomes a managed string here, before SDL's
        // memory goes.
        dialog.Finish(paths is null
            ? new FileChoice(Error: SDL_GetError() ?? "")
            : new FileChoice(PtrToStringUTF8(*paths) is { Length: > 0 } path ? path : null));
    }

    private void Finish(FileChoice choice) => FrameLoop.Post(() =>
    {
        // Freed before the callback runs, so an exception there leaks nothing.
        Marshal.FreeCoTaskMem((nint)_filter->name);
        Marshal.FreeCoTaskMem((nint)_filter->pattern);
        NativeMemory.Free(_filter);
        _onDone(choice);
    });
}
