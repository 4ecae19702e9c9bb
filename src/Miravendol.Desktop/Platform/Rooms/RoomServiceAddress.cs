/*
 * Turns the settings into a function that yields the room server's address, which
 * SignalRRoomService calls anew on each connect. A configured address is checked straight away and
 * wins over the backend; without one, the function waits for the backend to start.
 */
using Miravendol.Desktop.Settings;

namespace Miravendol.Desktop.Platform.Rooms;

/// <summary>Where the room service is: the "Rooms:BaseAddress" setting, else the backend's own server.</summary>
public static class RoomServiceAddress
{
    public static Func<CancellationToken, Task<Uri>> From(GameSettings settings, EmbeddedBackend backend)
    {
        var configured = settings.RoomsBaseAddress;
        if (!string.IsNullOrWhiteSpace(configured))
        {
            // A wrong setting becomes a failing task instead of an exception here, so installing
            // goes on and the game hears of it as a failed connect.
            if (!Uri.TryCreate(configured, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                return _ => Task.FromException<Uri>(new InvalidOperationException("Rooms:BaseAddress is not an http(s) address: " + configured));
            return _ => Task.FromResult(uri);
        }
        return async _ =>
        {
            // BaseAddress is read only once the backend is ready; if it is still null, the connect
            // fails.
            await backend.WhenReady.ConfigureAwait(false);
            return backend.BaseAddress ?? throw new InvalidOperationException("The backend is not available");
        };
    }

    /// <summary>The desktop's room service for the game's composition root.</summary>
    public static SignalRRoomService CreateService(GameSettings settings, EmbeddedBackend backend, Action<Action> mainThreadPost) =>
        SignalRRoomService.Create(From(settings, backend), mainThreadPost);
}
