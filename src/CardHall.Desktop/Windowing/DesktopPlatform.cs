/*
 * Gives the engine the services of the desktop through SDL, and the network state through .NET.
 * The network is followed only if the back end is on another machine; otherwise it counts as
 * reachable throughout. Text entry and its caret are tied to the window passed in, whose pixel
 * density converts the engine's pixels.
 */
using System.Net.NetworkInformation;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using SDL;
using static SDL.SDL3;

namespace CardHall.Desktop.Windowing;

/// <summary>The desktop's clipboard, browser, screen saver, network state and input method.</summary>
public sealed unsafe class DesktopPlatform : IPlatform, IDisposable
{
    private readonly GameWindow _window;
    private readonly bool _watchesNetwork;
    /// <summary>
    /// Volatile because .NET raises the network event on a thread of its own.
    /// </summary>
    private volatile bool _reachable = true;

    /// <param name="backEndIsLocal">A back end on this machine is reachable with no network at all.</param>
    public DesktopPlatform(GameWindow window, bool backEndIsLocal)
    {
        (_window, _watchesNetwork) = (window, !backEndIsLocal);
        if (!_watchesNetwork)
            return;
        _reachable = NetworkInterface.GetIsNetworkAvailable();
        NetworkChange.NetworkAvailabilityChanged += OnNetworkChanged;
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool IsNetworkReachable => _reachable;

    public void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    public void KeepScreenAwake(bool awake) => _ = awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    public void SetTextEntry(Rect? caret)
    {
        if (caret is not { } pixels)
        {
            SDL_StopTextInput(_window.Handle);
            return;
        }

        // SDL wants window units, not pixels. The cast cuts off fractions, so the added 1 keeps a
        // thin caret from vanishing: 1 pixel at density 2 is 0.5, which becomes 0 + 1.
        var (corner, size) = (pixels.Min / _window.PixelDensity, pixels.Size / _window.PixelDensity);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X + 1, h = (int)size.Y };
        SDL_SetTextInputArea(_window.Handle, &area, 0);
        if (!SDL_TextInputActive(_window.Handle))
            SDL_StartTextInput(_window.Handle);
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep this object alive.
        if (_watchesNetwork)
            NetworkChange.NetworkAvailabilityChanged -= OnNetworkChanged;
    }

    private void OnNetworkChanged(object? sender, NetworkAvailabilityEventArgs change) => _reachable = change.IsAvailable;
}
