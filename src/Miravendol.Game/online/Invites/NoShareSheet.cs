using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>Sharing before the host installs a share sheet: the share is logged and reported as not shared.</summary>
public sealed class NoShareSheet : IShareSheet
{
    public static readonly NoShareSheet Instance = new();

    public void Share(string imagePath, string subject, string text, Action<string, string>? completed = null)
    {
        Log.Info("No share sheet: " + subject);
        completed?.Invoke("NotShared", "");
    }
}
