using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// Takes the backend's copy of the player's name on the home screen: asks for the player's own row once the
/// network is reachable, and after a failure asks again later, each time a little later still.
/// </summary>
public sealed class HomeMyPlace : Component
{
    /// <summary>The wait before the first new try of a failed my-place request; it doubles up to <see cref="PlaceRetryMaxSeconds"/>.</summary>
    public const float PlaceRetryFirstSeconds = 2f;
    public const float PlaceRetryMaxSeconds = 60f;

    /// <summary>A my-place request is in flight or has been answered.</summary>
    public bool oneTimeSendRequest;

    /// <summary>The name the backend holds for this player.</summary>
    public string myNameInJadval = "";

    /// <summary>That name has been taken over into the store.</summary>
    public bool myNameInJadvalSaved;

    private float _placeRetryWait;
    private float _placeRetryDelay = PlaceRetryFirstSeconds;

    protected override void OnUpdate(float dt)
    {
        // In flight or answered: nothing to do until a failure asks again.
        if (oneTimeSendRequest || myNameInJadvalSaved) return;
        if (!this.Services().Reachability.IsReachable) return;
        if (_placeRetryWait > 0)
        {
            _placeRetryWait -= dt;
            return;
        }
        oneTimeSendRequest = true;
        BackendClient.Send(this, BackendPaths.MyPlace, BackendForms.MyPlace(), OnMyPlaceReply);
    }

    /// <summary>The player's own row: the backend's name becomes the local one.</summary>
    public void OnMyPlaceReply(WebReply reply)
    {
        if (!reply.Succeeded)
        {
            Log.Info("RESULT:" + reply.Error);
            // A backend that is down is not sent a request every frame.
            oneTimeSendRequest = false;
            _placeRetryWait = _placeRetryDelay;
            _placeRetryDelay = Math.Min(_placeRetryDelay * 2, PlaceRetryMaxSeconds);
            return;
        }
        var fields = reply.Text.Split('_');
        if (fields[0].Length == 0 || fields.Length < 3) return;
        myNameInJadval = fields[2];
        CPlayerPrefs.SetString("userName2", myNameInJadval);
        CPlayerPrefs.Save();
        myNameInJadvalSaved = true;
    }
}
